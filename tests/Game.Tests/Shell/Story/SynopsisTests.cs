/*
 * Checks the chapter dialogue window: its labels, its message boxes for the two sides, the speaker
 * names, and the way it closes and continues. Show opens a chapter with an optional continuation,
 * and Turn moves the page on by one line while checking that taps during the fade are ignored. The
 * constructor adds a scene of a single line under chapter 90 for the shortest possible dialogue.
 * Ending goes through a black fade, so the window closes first and the continuation follows later.
 */
using Engine.Localization;
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell.Story;

public sealed class SynopsisTests : WindowFixture
{
    public const int OneLine = 90;

    public SynopsisTests()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
        PortraitArt.RegisterAll();
        LocalizationManager.Source.ImportCsv("Key,English (en)\nCHAPTER_1,Chapter 1\nchapter_name_1,Scrapyard\nsynopsis_name_commander,Commander\nsynopsis_1_1,Hold the line.\n");
        WindowCatalogue.Register();
        // Sets up a page with one line and only the player's message box; the enemy's is left
        // unset, so the page has to work without it.
        Resources.RegisterTemplate(Synopsis.ScenePath(OneLine), () =>
        {
            var root = new SceneObject("synopsis_one");
            var page = root.AddComponent<SynopsisPage>();
            page.playerMessageBox = new SceneObject("Box", root.Transform).AddComponent<SynopsisMessageBox>();
            page.synopsisDatas = [new SynopsisData { nameKey = "synopsis_name_commander", descKey = "synopsis_1_1" }];
            return root;
        });
    }

    /// <summary>
    /// The window takes its arguments in this order: the continuation, then the chapter. No frames
    /// are run, so callers see the page as it is on its first line.
    /// </summary>
    private Synopsis Show(int chapter, Action? then) =>
        UI.SpawnUIScreen(W.Synopsis, true, then!, chapter)!.GetComponent<Synopsis>()!;

    [Fact]
    public void A_one_line_dialogue_ends_on_the_first_tap_behind_the_black_fade_then_continues()
    {
        var continued = 0;
        var synopsis = Show(OneLine, () => continued++);
        var page = synopsis.synopsisPage!;
        Assert.Equal(0, page.currentIndex);
        Assert.Equal(Synopsis.Music, SoundManager.instance!.GetPreBgmName());

        page.OnClickBG();
        Assert.True(page.isEnd);
        // The dialogue has already ended, so this tap must neither start a second fade nor cause a
        // second continuation.
        page.OnClickBG();
        // Halfway through, the window is closed behind the black but the continuation has not run.
        // It comes only in the second 0.9 s, when the fade has cleared.
        Host.RunFor(0.9f);
        Assert.False(UI.ContainsWindow(W.Synopsis));
        Assert.Equal(0, continued);
        Host.RunFor(0.9f);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void Lines_of_one_side_keep_its_box_and_a_change_of_side_hides_the_other()
    {
        var synopsis = Show(1, null);
        Assert.Equal("Chapter 1", synopsis.chapterLabel!.Text);
        Assert.Equal("Scrapyard", synopsis.cahpterNameLabel!.Text);
        var page = synopsis.synopsisPage!;
        var player = page.playerMessageBox!;
        var enemy = page.enemyMessageBox!;
        Assert.True(player.SceneObject.ActiveSelf);
        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.Equal("Hold the line.", player.descLabel!.Text);
        Assert.Equal("Commander", player.nameLabel!.Text);
        Assert.Equal(SynopsisPage.EnemyNameX, enemy.nameLabel!.Transform.LocalPosition.X);

        Turn(page);
        Assert.Equal(1, page.currentIndex);
        Assert.False(player.SceneObject.ActiveSelf);
        Assert.True(enemy.SceneObject.ActiveSelf);
        var portrait = enemy.iconTexture!.MainTexture;
        Assert.NotNull(portrait);

        // The third line is spoken by the same side as the second, so the enemy box stays up and
        // only its portrait changes.
        Turn(page);
        Assert.Equal(2, page.currentIndex);
        Assert.True(enemy.SceneObject.ActiveSelf);
        Assert.NotSame(portrait, enemy.iconTexture.MainTexture);
        Assert.Equal(1f, page.messgeWidget!.Alpha);
    }

    /// <summary>
    /// The first wait lets the current line finish appearing, so that the tap is taken. The second
    /// tap falls into the fade and must be dropped, which is why callers find the index raised by
    /// exactly one.
    /// </summary>
    private void Turn(SynopsisPage page)
    {
        Host.RunFor(0.7f);
        page.OnClickBG();
        Assert.True(page.IsFading);
        page.OnClickBG();
        Host.RunFor(0.65f);
        Assert.False(page.IsFading);
    }

    [Fact]
    public void A_chapter_without_its_terms_shows_empty_labels_and_a_skip_during_another_fade_is_refused_and_can_be_repeated()
    {
        // Removes the terms the constructor imported. Missing chapter terms must give empty
        // labels, not the raw keys.
        LocalizationManager.Reset();
        var continued = 0;
        var synopsis = Show(2, () => continued++);
        Assert.Equal("", synopsis.chapterLabel!.Text);
        Assert.Equal("", synopsis.cahpterNameLabel!.Text);

        // Another fade is now running, so the skip cannot start its own. It must leave isEnd
        // false, since an ended page would refuse the repeated skip below. The 0.5 s outlast this
        // fade.
        Assert.True(UI.FadeInOutScreen(new Color(0, 0, 0, 255), 0.2f, null, null));
        synopsis.OnClickSkip();
        Assert.False(synopsis.synopsisPage!.isEnd);
        Host.RunFor(0.5f);

        synopsis.OnClickSkip();
        Assert.True(synopsis.synopsisPage.isEnd);
        Host.RunFor(1.8f);
        Assert.Equal(1, continued);
    }

    /// <summary>
    /// 1001 has a unit row and gives that unit's name, 1999 is all digits but has no row and gives
    /// an empty text, and a key that is not a number is looked up as a term.
    /// </summary>
    [Theory]
    [InlineData("1001", "Rustbolt")]
    [InlineData("1999", "")]
    [InlineData("synopsis_name_commander", "Commander")]
    public void A_speaker_key_of_digits_names_the_unit_row_and_any_other_key_is_translated(string key, string shown)
    {
        LocalizationManager.Source.AddTerm(VNData.NameTerm(1001)).SetText(0, "Rustbolt");
        BODataTable.units[1001] = new UnitData(new JSONObject("""{"id":1001,"model":"robot_sword"}"""));
        try
        {
            Assert.Equal(shown, SynopsisMessageBox.SpeakerName(key));
        }
        finally
        {
            BODataTable.units.Clear();
        }
    }

    [Fact]
    public void A_chapter_without_a_scene_is_logged_closes_and_continues()
    {
        var continued = 0;
        using var log = Engine.Log.Capture();

        // Chapter 77 has no scene, so there is nothing to fade: the window closes and the
        // continuation runs within this call. The cast keeps the lambda an Action, since
        // continued++ alone would make it a Func<int>.
        UI.SpawnUIScreen(W.Synopsis, true, (Action)(() => continued++), 77);

        Assert.Equal(1, continued);
        Assert.False(UI.ContainsWindow(W.Synopsis));
        Assert.Contains(log.Entries, e => e.Message.Contains("synopsis_77", StringComparison.Ordinal));
        Assert.False(Synopsis.HasSynopsis(77));
        Assert.True(Synopsis.HasSynopsis(1));
    }
}
