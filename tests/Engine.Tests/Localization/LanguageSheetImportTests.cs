/*
 * Checks the import of a CSV sheet of translations into a LanguageSource. Good sheets must replace
 * the languages and terms that were there, and malformed ones must fail with a message that points
 * to the fault and leave the source as it was.
 */
using Engine.Localization;

namespace Engine.Tests.Localization;

public sealed class LanguageSheetImportTests
{
    /// <summary>
    /// The sheet mixes both kinds of line ending and has a quoted comma, doubled quotes, a line
    /// break inside quotes, a blank line and no newline at its end.
    /// </summary>
    private const string Sheet =
        "Key,English (en),Korean (ko)\n" +
        "Retry_Btn,Retry,RetryKO\r\n" +
        "\"quoted,key\",\"Say \"\"hi\"\", then\nwave\",\n" +
        "\n" +
        "Exit_Btn,Exit,ExitKO";

    [Fact]
    public void ImportReadsLanguagesInOrderAndEveryTerm()
    {
        var source = new LanguageSource();
        source.ImportCsv(Sheet);

        Assert.Equal([new LanguageData("English", "en"), new LanguageData("Korean", "ko")], source.Languages);
        // The blank line adds no term, and the line break inside quotes does not split its row.
        Assert.Equal(3, source.Terms.Count);
        Assert.Equal("RetryKO", source.GetTranslation("Retry_Btn", "Korean"));
        Assert.Equal("Say \"hi\", then\nwave", source.GetTranslation("quoted,key", "English"));
        // An empty cell gives an empty string, not the null that stands for a missing translation.
        Assert.Equal("", source.GetTranslation("quoted,key", "Korean"));
        Assert.Equal("Exit", source.GetTranslation("Exit_Btn", "English"));
    }

    [Fact]
    public void ImportReplacesTermsAndLanguagesThatWereThere()
    {
        var source = new LanguageSource();
        source.AddLanguage("German", "de");
        // Slot 0 is German, the only language so far.
        source.AddTerm("old").SetText(0, "alt");

        source.ImportCsv(Sheet);

        Assert.False(source.ContainsTerm("old"));
        Assert.Equal(-1, source.GetLanguageIndex("German"));
    }

    /// <summary>
    /// Lines count from 1 with the header included. A row may not have more cells than the header,
    /// so "x,y,z" under two columns is refused, and language names are compared without case, so
    /// "english" repeats "English".
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("Term,English (en)\nx,y", "line 1")]
    [InlineData("Key,English\nx,y", "'English' is not of the form")]
    [InlineData("Key,English (en),english (en2)\n", "repeated")]
    [InlineData("Key,English (en)\nx,y,z", "line 2: 3 cells")]
    [InlineData("Key,English (en)\nx,y\nx,z", "line 3: the key 'x' is repeated")]
    [InlineData("Key,English (en)\n,y", "key cell is empty")]
    [InlineData("Key,English (en)\nx,\"never closed", "never closed")]
    [InlineData("Key,English (en)\nx,a\"b", "quote inside")]
    public void MalformedSheetIsRefusedWithItsLineAndChangesNothing(string csv, string expected)
    {
        var source = new LanguageSource();
        source.AddLanguage("English", "en");
        // This term must survive even when the fault comes late, as in the sheet whose third line
        // repeats a key after a good second line.
        source.AddTerm("kept").SetText(0, "still here");

        var error = Assert.Throws<FormatException>(() => source.ImportCsv(csv));

        Assert.Contains(expected, error.Message);
        Assert.Equal("still here", source.GetTranslation("kept", "English"));
    }

    [Fact]
    public void QuotedCellsSpanningLinesKeepLaterLineNumbersRight()
    {
        var source = new LanguageSource();
        var error = Assert.Throws<FormatException>(() =>
            source.ImportCsv("Key,English (en)\na,\"one\ntwo\"\nb,c,d"));

        Assert.Contains("line 4", error.Message);
    }
}
