/*
 * Checks how LangPack reads its tab-separated table, picks a language and feeds labels. Tests
 * register a table as a resource, set langType and then read keys. LangPack holds static state, so
 * the constructor resets it before each test and Dispose resets the managers afterwards.
 */
using Engine.Widgets;
using Log = Engine.Log;

namespace Game.Tests.Services;

public sealed class LangPackTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LangPackTests() => LangPack.Reset();

    public void Dispose()
    {
        host.Dispose();
        GameManagers.Reset();
    }

    private static void Table(params string[] lines) => Resources.RegisterAsset(LangPack.TableName, string.Join("\r\n", lines));

    [Fact]
    public void Only_the_stored_language_is_kept_and_the_first_line_of_a_key_wins()
    {
        // The header's lower-case fre still matches FRE. The second hello is ignored, the line
        // with an empty key and the one without columns give no entry, and a backslash followed by
        // n in the text becomes a real line break.
        Table("Key\tENG\tfre", "hello\tHello\tbonjour", "hello\tHi\tsalut", "\tlost\tperdu", "short", "two\tLine one\\nLine two\tDeux");
        LangPack.langType = LangPack.LangType.FRE;

        Assert.Equal("bonjour", LangPack.Get("hello"));
        Assert.Equal("Deux", LangPack.Get("two"));
        Assert.Equal("missing", LangPack.Get("missing"));
        Assert.False(LangPack.ContainsKey("short"));

        LangPack.ChangeLangType(LangPack.LangType.ENG);

        // Only French was held until now, so the change has to read the table again to give
        // English texts.
        Assert.Equal(("Hello", "Line one\nLine two"), (LangPack.Get("hello"), LangPack.Get("two")));
    }

    [Fact]
    public void Without_a_table_the_error_is_logged_and_keys_come_back_unchanged()
    {
        // Capture starts before the first Get, because that read is what logs the error.
        using var log = Log.Capture();

        Assert.Equal("hello", LangPack.Get("hello"));

        Assert.True(log.Contains(LogLevel.Error, "File not found or not readable"));
    }

    /// <summary>
    /// The code zh cannot separate the two Chinese scripts, so the language name decides;
    /// Portuguese shows the fallback to English.
    /// </summary>
    [Theory]
    [InlineData("ko", "Korean", LangPack.LangType.KOR)]
    [InlineData("ja", "Japanese", LangPack.LangType.JPN)]
    [InlineData("zh", "Chinese (Traditional)", LangPack.LangType.CHI_T)]
    [InlineData("zh", "Chinese (Simplified)", LangPack.LangType.ENG)]
    [InlineData("pt", "Portuguese", LangPack.LangType.ENG)]
    public void The_system_language_picks_a_language_and_simplified_chinese_is_english(string code, string name, LangPack.LangType expected) =>
        Assert.Equal(expected, LangPack.FromSystemLanguage(code, name));

    [Fact]
    public void A_label_shows_its_key_in_the_current_language_and_follows_a_change()
    {
        Table("Key\tKOR\tENG", "start\t시작\tStart");
        LangPack.langType = LangPack.LangType.KOR;
        var label = new SceneObject("Label").AddComponent<UILabel>();
        label.Text = "start";
        var widget = label.SceneObject.AddComponent<LangPackUI>();
        widget.isUpper = true;
        host.Step();
        Assert.Equal("시작", label.Text);

        LangPack.ChangeLangType(LangPack.LangType.ENG);

        // No frame runs after the change, so the label is updated within ChangeLangType. By then
        // its text was the Korean word, so the widget must have kept the key start itself. Upper
        // case shows only here, as Hangul has none.
        Assert.Equal("START", label.Text);
    }
}
