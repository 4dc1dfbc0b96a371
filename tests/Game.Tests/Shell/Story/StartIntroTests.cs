/*
 * Checks how GameSystem.ShowIntro puts the opening story before the game start. It returns true
 * when it takes charge of the continuation, which runs later, and false once the opening has been
 * seen. The constructor supplies a row with the key opening and a fresh record; the tests differ
 * in whether the window's template is registered.
 */
using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell.Story;

public sealed class StartIntroTests : WindowFixture
{
    private readonly GameSystem system;

    public StartIntroTests()
    {
        RegisterPlain(W.Title, WindowTransition.WindowType.Screen);
        VNRecord.introRecord = new IntroRecord();
        IntroTable.datas.Add(new IntroData(new JSONObject("""{"index":1,"key":"opening","title":"","bgm":"","pageCount":1,"img":"","text":"","activeSound":"","targetStage":60001}""")));
        system = new SceneObject("GameSystem").AddComponent<GameSystem>();
        Host.Step();
    }

    public override void Dispose()
    {
        VNRecord.introRecord = null;
        IntroTable.datas.Clear();
        base.Dispose();
    }

    [Fact]
    public void A_new_player_sees_the_opening_behind_a_fade_once_and_its_end_runs_the_continuation()
    {
        Resources.RegisterTemplate(UIManager.WindowPath(W.StartIntro), StoryLayouts.StartIntro);
        var continued = 0;
        Assert.True(system.ShowIntro(() => continued++));
        // The intro opens behind a fade, so it becomes the current window only after these frames.
        Host.RunFor(0.9f);

        var intro = UI.GetCurrentWindow()!.GetComponent<Intro>()!;
        Assert.Equal(W.StartIntro, intro.GetComponent<UIWindow>()!.UIType);
        Assert.Single(UI.WindowStack);
        Host.RunFor(1f);
        intro.OnClickSkip();

        Assert.Equal(1, continued);
        Assert.False(system.ShowIntro(() => continued++));
    }

    [Fact]
    public void Without_its_window_the_opening_does_not_hold_up_the_start()
    {
        var continued = 0;

        // With no template the call still returns true, so the continuation must run by itself
        // after the fade or the start would wait forever.
        Assert.True(system.ShowIntro(() => continued++));
        Host.RunFor(0.9f);

        Assert.Equal(1, continued);
    }
}
