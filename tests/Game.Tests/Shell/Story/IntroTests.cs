/*
 * Checks the story window that shows an intro row page by page: how taps turn pages, how it ends,
 * what happens to the music and when the caller's continuation runs. Row builds the table row,
 * OpenIntro opens the window with it and waits until it can be used, and the tests then call the
 * click handlers and run frames to reach exact moments of a fade. The last tests cover the page's
 * slide and the popup that lists the chapters. The intro record and table are static, so they are
 * set up before each test and emptied after it.
 */
using Engine.Localization;
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell.Story;

public sealed class IntroTests : WindowFixture
{
    public IntroTests()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
        StoryArt.RegisterAll();
        LocalizationManager.Source.ImportCsv("Key,English (en)\nt_title,Opening\nt_1,One\nt_2,Two\nt_3,Three\n");
        WindowCatalogue.Register();
        VNRecord.introRecord = new IntroRecord();
        IntroTable.datas.Clear();
    }

    public override void Dispose()
    {
        VNRecord.introRecord = null;
        IntroTable.datas.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The images are separated by slashes, one per page, and there may be fewer of them than
    /// pages. The text always lists three terms, while pageCount decides how many pages are shown.
    /// </summary>
    private static IntroData Row(string key, string bgm, int pages, string images) =>
        new(new JSONObject($$"""{"index":1,"key":"{{key}}","title":"t_title","bgm":"{{bgm}}","pageCount":{{pages}},"img":"{{images}}","text":"t_1/t_2/t_3","activeSound":"","targetStage":0}"""));

    /// <summary>
    /// Passes the continuation on even when it is null, as a replay has none. The 0.4 s let the
    /// window open far enough for callers to tap at once, though the first picture may still be
    /// fading in.
    /// </summary>
    private Intro OpenIntro(W type, IntroData row, Action? then)
    {
        var intro = Open(type, row, then!).GetComponent<Intro>()!;
        Host.RunFor(0.4f);
        return intro;
    }

    private static string PageText(Intro intro) => intro.introPage!.textLabel!.Text;

    private static Texture? Picture(Intro intro) => intro.introPage!.imgTexture!.MainTexture;

    [Fact]
    public void A_shared_picture_turns_only_the_text_and_a_new_picture_turns_behind_the_cover()
    {
        var intro = OpenIntro(W.Intro, Row("k", "", 3, "synopsis_1/synopsis_1/synopsis_2"), null);
        var first = Picture(intro);
        Assert.NotNull(first);
        Assert.Equal("Opening", intro.title!.Text);
        Assert.Equal("One", PageText(intro));
        Host.RunFor(0.5f);
        Assert.Equal(1f, intro.introPage!.imgTexture!.Alpha);

        // Pages one and two share synopsis_1, so the index and text change within the tap and the
        // picture stays fully visible; only the new text starts again from alpha 0.
        intro.OnClickBG();
        Assert.Equal(1, intro.currentIndex);
        Assert.Equal("Two", PageText(intro));
        Assert.Same(first, Picture(intro));
        Assert.False(intro.IsFading);
        Assert.Equal(1f, intro.introPage.imgTexture.Alpha);
        Assert.Equal(0f, intro.introPage.textLabel!.Alpha);

        // The marker is hidden for 0.3 s: taps meanwhile do nothing.
        intro.OnClickBG();
        Assert.Equal(1, intro.currentIndex);
        Host.RunFor(0.35f);

        // The third page brings another picture, so this tap only starts the cover's fade. The
        // index stays at 1 until the cover has closed, and a tap during the fade must not skip a
        // page.
        intro.OnClickBG();
        Assert.True(intro.IsFading);
        Assert.Equal(1, intro.currentIndex);
        intro.OnClickBG();
        // By now the page has been swapped behind the cover, with the new picture still at alpha
        // 0. The next 0.7 s open the cover and bring the marker back.
        Host.RunFor(0.32f);
        Assert.Equal(2, intro.currentIndex);
        Assert.Equal("Three", PageText(intro));
        Assert.NotSame(first, Picture(intro));
        Assert.Equal(0f, intro.introPage.imgTexture.Alpha);
        Host.RunFor(0.7f);
        Assert.False(intro.IsFading);
        Assert.True(intro.nextObj!.ActiveSelf);
        Assert.Equal(0, intro.fadeScreen!.Color.A);
    }

    [Fact]
    public void The_back_key_turns_the_page_and_the_last_page_closes_the_window_gives_the_music_back_and_continues()
    {
        var sound = SoundManager.instance!;
        sound.PlayBgm("bgm_battle");
        var ended = 0;
        var row = Row("chapter", "bgm_story", 2, "synopsis_1");
        var intro = OpenIntro(W.Intro, row, () => ended++);
        Assert.Equal("bgm_story", sound.GetPreBgmName());
        Assert.True(VNRecord.introRecord!.IsShowIntro(row));

        UI.OnBackButtonPressed();
        Assert.Equal(1, intro.currentIndex);
        Assert.True(UI.ContainsWindow(W.Intro));
        // Waits until the marker is shown again; the back key acts like a tap, and the next press
        // on the last page closes the window.
        Host.RunFor(0.35f);
        UI.OnBackButtonPressed();

        Assert.True(intro.isEnd);
        Assert.Equal(1, ended);
        Assert.False(UI.ContainsWindow(W.Intro));
        Assert.Equal("bgm_battle", sound.GetPreBgmName());
        // The window is gone but its object is still at hand: a late skip must not run the
        // continuation a second time.
        intro.OnClickSkip();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Skipping_a_replay_on_its_first_page_closes_it_and_restores_the_music()
    {
        var sound = SoundManager.instance!;
        sound.PlayBgm("bgm_camp");
        var intro = OpenIntro(W.Intro, Row("replay", "bgm_story", 3, "synopsis_1/synopsis_2"), null);

        intro.OnClickSkip();

        Assert.False(UI.ContainsWindow(W.Intro));
        Assert.Equal("bgm_camp", sound.GetPreBgmName());
    }

    [Fact]
    public void The_start_intro_stays_open_at_its_end_for_the_continuation()
    {
        var ended = 0;
        var intro = OpenIntro(W.StartIntro, Row("opening", "", 1, "synopsis_1"), () => ended++);
        Assert.True(intro.isStartIntro);

        // The only page is also the last, so this tap ends the intro. Unlike the ordinary window,
        // the start intro stays open, and a further tap must leave the count at 1.
        intro.OnClickBG();

        Assert.Equal(1, ended);
        Assert.True(UI.ContainsWindow(W.StartIntro));
        intro.OnClickBG();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_row_without_pages_closes_at_once_and_continues()
    {
        var ended = 0;
        // The cast matters: passed as a plain object, the lambda would become a Func<int>, because
        // ended++ has a value. No frame is run, so closing and continuing happen while the window
        // is being opened.
        UI.SpawnUIScreen(W.Intro, true, Row("empty", "", 0, ""), (Action)(() => ended++));

        Assert.Equal(1, ended);
        Assert.False(UI.ContainsWindow(W.Intro));
        Assert.True(VNRecord.introRecord!.IsShowIntro("empty"));
    }

    [Fact]
    public void A_page_slides_out_on_real_time_and_its_callback_waits_for_game_time()
    {
        var page = OpenIntro(W.Intro, Row("k", "", 3, "synopsis_1/synopsis_1/synopsis_2"), null).introPage!;
        var slid = 0;
        // With game time stopped the slide still reaches HiddenX, but its callback is held back
        // until the time scale returns to 1.
        Time.TimeScale = 0f;

        page._MovePosition(true, () => slid++);
        Host.RunFor(0.5f);
        Assert.Equal(IntroPage.HiddenX, page.Transform.LocalPosition.X);
        Assert.Equal(0, slid);

        Time.TimeScale = 1f;
        Host.RunFor(0.5f);
        Assert.Equal(1, slid);
        page._MovePosition(false, null);
        Host.RunFor(0.5f);
        Assert.Equal(0f, page.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_story_popup_shows_one_button_per_row_and_a_locked_chapter_stays_shut()
    {
        IntroTable.datas.AddRange([Row("a", "", 1, "synopsis_1"), Row("b", "", 1, "synopsis_2")]);
        var popup = Open(W.StoryPopup).GetComponent<StoryPopup>()!;
        Host.Step();

        // The grid has a button for every cell however many rows exist; those beyond the two rows
        // stay inactive.
        Assert.Equal(StoryLayouts.ChapterColumns * StoryLayouts.ChapterRows, popup.btns.Count);
        Assert.Equal([true, true, false], popup.btns.Take(3).Select(b => b.SceneObject.ActiveSelf));
        var first = popup.btns[0];
        Assert.Equal("NO.1", first.numberLabel!.Text);
        Assert.Equal("Opening", first.nameLabel!.Text);
        Assert.True(first.lockObj!.ActiveSelf);

        first.OnClickBtn();
        Assert.False(UI.ContainsWindow(W.Intro));
    }
}
