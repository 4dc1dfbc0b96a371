/*
 * Checks how a LanguageSource stores texts and finds them again. A term keeps one slot per
 * language, in the order in which the languages were added; lookups go by key and language name,
 * while SetText and GetText take the slot index.
 */
using Engine.Localization;

namespace Engine.Tests.Localization;

public sealed class LanguageSourceTests
{
    /// <summary>
    /// English gets slot 0 and Korean slot 1, the indexes that the tests pass to SetText and
    /// GetText.
    /// </summary>
    private static LanguageSource TwoLanguages()
    {
        var source = new LanguageSource();
        source.AddLanguage("English", "en");
        source.AddLanguage("Korean", "ko");
        return source;
    }

    [Fact]
    public void AddTermReturnsTheKnownTermWithItsTexts()
    {
        var source = TwoLanguages();
        source.AddTerm("name_1").SetText(1, "Robot KO");

        var again = source.AddTerm("name_1");

        Assert.Same(source.GetTermData("name_1"), again);
        Assert.Equal("Robot KO", again.GetText(1));
        // A slot that was never set reads as null.
        Assert.Null(again.GetText(0));
        Assert.Single(source.Terms);
    }

    [Fact]
    public void LookupIsByLanguageNameInAnyCase()
    {
        var source = TwoLanguages();
        var term = source.AddTerm("hello");
        term.SetText(0, "Hello");
        term.SetText(1, "Annyeong");

        Assert.Equal("Annyeong", source.GetTranslation("hello", "korean"));
        Assert.Equal("Hello", source.GetTranslation("hello", "English"));
        // An unknown language or key gives null and does not throw.
        Assert.Null(source.GetTranslation("hello", "French"));
        Assert.Null(source.GetTranslation("missing", "English"));
    }

    [Fact]
    public void LanguageAddedLaterGivesExistingTermsAnEmptySlot()
    {
        var source = TwoLanguages();
        var term = source.AddTerm("t");

        Assert.Equal(2, source.AddLanguage("Japanese", "ja"));
        // The name is already known in another case, so its existing index comes back and no
        // fourth slot appears.
        Assert.Equal(1, source.AddLanguage("KOREAN", "ko"));

        Assert.Equal(3, term.Count);
        term.SetText(2, "T-ja");
        Assert.Equal("T-ja", source.GetTranslation("t", "Japanese"));
    }

    [Fact]
    public void SettingASlotBeyondTheLanguagesIsRefused()
    {
        var term = TwoLanguages().AddTerm("t");

        // Two languages allow only slots 0 and 1. Writing beyond them throws, while reading there
        // just gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => term.SetText(2, "x"));
        Assert.Null(term.GetText(7));
    }
}
