/*
 * Checks how an intro maps page numbers to images, texts and sounds, and how a stage finds its
 * intro. The constructor loads three rows and adds the two text terms that the page test looks up.
 */
using Engine.Localization;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables.Quests;

public sealed class IntroTableTests : TableFixture
{
    public IntroTableTests()
    {
        IntroTable.datas.Clear();
        // The first row has five pages but three images and two texts, so the later pages run past
        // both lists.
        Write(IntroTable.TableName, Row("id", "index", "key", "title", "bgm", "pageCount", "img", "text", "activeSound", "targetStage"),
            Row(1, 1, "opening", "intro_title_1", "bgm_story", 5, "p1/p2/p3", "intro_1_1/intro_1_2", "", 0),
            Row(2, 2, "chapter2", "intro_title_2", "", 2, "c2", "intro_2_1", "snd_a/", 1010),
            Row(3, 3, "chapter2b", "intro_title_3", "", 1, "c3", "intro_3_1", "", 1010));
        IntroTable.LoadTable();
        LocalizationManager.Source.AddTerm("intro_1_1").SetText(0, "First page");
        LocalizationManager.Source.AddTerm("intro_1_2").SetText(0, "Second page");
    }

    public override void Dispose()
    {
        IntroTable.datas.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Page numbers are clamped to each list on its own: page 2 shows the third image but the
    /// second text.
    /// </summary>
    [Theory]
    [InlineData(0, "p1", "First page")]
    [InlineData(2, "p3", "Second page")]
    [InlineData(4, "p3", "Second page")]
    [InlineData(-1, "p1", "First page")]
    public void Later_pages_reuse_the_last_entry_and_early_ones_the_first(int page, string image, string text)
    {
        var intro = IntroTable.datas[0];

        Assert.Equal(image, intro.GetImage(page));
        Assert.Equal(text, intro.GetText(page));
        Assert.Equal("", intro.GetSound(page));
    }

    [Fact]
    public void A_stage_gets_its_first_intro_and_one_entry_serves_every_page()
    {
        var intro = IntroTable.GetData(1010)!;

        // Two rows name stage 1010; the earlier one is returned.
        Assert.Equal("chapter2", intro.key);
        Assert.Equal(["c2", "c2"], new[] { intro.GetImage(0), intro.GetImage(1) });
        // The trailing slash in "snd_a/" makes an empty second entry, which silences page 1
        // instead of repeating the sound.
        Assert.Equal(["snd_a", ""], new[] { intro.GetSound(0), intro.GetSound(1) });
        Assert.Null(IntroTable.GetData(99));
        Assert.Null(intro.GetImageTexture(""));
    }
}
