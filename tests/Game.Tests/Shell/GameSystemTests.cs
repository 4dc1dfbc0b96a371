using Game.Tests.UI;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell;

public sealed class GameSystemTests : WindowFixture
{
    private readonly GameSystem system;

    public GameSystemTests()
    {
        RegisterPlain(W.MainUI, WindowTransition.WindowType.Screen);
        RegisterPlain(W.Title, WindowTransition.WindowType.Screen);
        system = new SceneObject("GameSystem").AddComponent<GameSystem>();
        Host.Step();
    }

    public override void Dispose()
    {
        // The title's step is static, so it is put back for later tests.
        Vortane.QX.Title.ResetStep();
        base.Dispose();
    }

    [Fact]
    public void The_first_frame_opens_the_title()
    {
        Assert.Equal(W.Title, UI.GetCurrentWindow()!.UIType);
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void A_change_without_fades_runs_both_completions_and_the_window_change_within_the_call()
    {
        var calls = new List<string>();

        // The second callback records the window it finds: "clear:MainUI" proves the window had
        // changed before it ran.
        system.ChangeScreen(W.MainUI, 0, () => calls.Add("covered"), () => calls.Add($"clear:{UI.GetCurrentWindow()!.UIType}"));

        Assert.Equal(["covered", "clear:MainUI"], calls);
        Assert.Equal(W.MainUI, system.screenType);
        Assert.False(system.IsChangingScreen);
    }

    [Fact]
    public void Of_two_quick_changes_only_the_first_takes_effect_and_the_fades_run_on_real_time()
    {
        var calls = new List<string>();
        // With scaled time stopped, the fades can only advance on real time.
        Time.TimeScale = 0;
        system.ChangeScreen(W.MainUI, 1, () => calls.Add("covered"), () => calls.Add("clear"));
        system.ChangeScreen(W.Title, 1, () => calls.Add("second covered"), () => calls.Add("second clear"));

        // Nothing has run at 0.8 seconds, the cover is complete by 0.9 and the screen is clear by
        // 1.8.
        Host.RunFor(0.8f);
        Assert.Empty(calls);
        Host.RunFor(0.1f);
        Assert.Equal(["covered"], calls);
        Assert.Equal(W.MainUI, UI.GetCurrentWindow()!.UIType);
        Host.RunFor(0.9f);

        Assert.Equal(["covered", "clear"], calls);
        Assert.Equal(W.MainUI, system.screenType);
        Assert.False(system.IsChangingScreen);
        Time.TimeScale = 1;
    }

    [Fact]
    public void A_game_start_before_the_server_data_changes_nothing()
    {
        system.GameStart();
        // Three seconds leave room for a delayed start to show itself.
        Host.RunFor(3);

        Assert.False(system.gameStart);
        Assert.Equal(W.Title, UI.GetCurrentWindow()!.UIType);
    }
}
