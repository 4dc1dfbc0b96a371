using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.UI;

public sealed class SplashTests : IDisposable
{
    private const string Next = "after-splash";
    private const float Frame = 0.05f;
    private readonly HeadlessHost host = new(GameApplication.Description);
    private int nextLoads;

    public SplashTests()
    {
        SceneManager.Register(new SplashScene().Name, new SplashScene().Build);
        SceneManager.Register(Next, () => nextLoads++);
        SplashUI.NextScene = Next;
        SceneManager.LoadScene(SplashScene.SceneName);
    }

    public void Dispose()
    {
        // NextScene is static, so it is put back for whatever runs after this class.
        SplashUI.NextScene = GameScene.SceneName;
        host.Dispose();
    }

    private static SplashUI Splash => SceneObject.FindFirstObjectOfType<SplashUI>()!;

    [Fact]
    public void The_logo_shows_for_two_point_one_seconds_then_the_front_background_fades_for_point_four_and_the_game_scene_loads()
    {
        host.Step(Frame);
        // Kept in a variable because the lookup could no longer find it once the next scene has
        // replaced the splash.
        var splash = Splash;
        Assert.Equal((SplashUI.animationStep.Logo_Show, true), (splash.mStep, splash.isStart));
        Assert.Equal(0, splash.logo_2!.Alpha);

        var alphas = new List<(float time, float alpha)>();
        // About 2.0 s of frames, stopping just short of the 2.1 s showing.
        for (var t = Frame; t < 2.05f; t += Frame)
        {
            host.Step(Frame);
            alphas.Add((t, splash.logo!.Alpha));
        }
        Assert.Equal(SplashUI.animationStep.Logo_Show, splash.mStep);
        // Up to full by 0.44 of the showing, held, back down near the end.
        Assert.All(alphas.Where(a => a.time is > 0.95f and < 1.15f), a => Assert.Equal(1f, a.alpha, 3));
        Assert.True(alphas[2].alpha is > 0 and < 1);
        Assert.True(alphas[^1].alpha < 0.1f);
        Assert.Equal(1f, splash.bg_2!.Alpha);

        host.Step(3, Frame);
        Assert.Equal(SplashUI.animationStep.Delay, splash.mStep);
        // Four frames are 0.2 s, about half of the 0.4 s fade; the wide range absorbs where
        // exactly the fade began.
        host.Step(4, Frame);
        Assert.InRange(splash.bg_2.Alpha, 0.2f, 0.8f);
        Assert.Equal(0, nextLoads);

        host.Step(6, Frame);
        Assert.Equal(1, nextLoads);
        Assert.Equal(Next, SceneManager.ActiveScene);
    }

    [Fact]
    public void A_tap_skips_to_the_game_scene_at_once()
    {
        host.Step(10, Frame);
        host.PointerDown(new Vector2(500, 300));
        host.Step(Frame);
        host.PointerUp();
        host.Step(Frame);

        Assert.Equal(1, nextLoads);
        // Three more seconds outlast the whole normal run of 2.5 s, so the skipped timeline must
        // not load the scene again.
        host.Step(60, Frame);
        Assert.Equal(1, nextLoads);
    }

    /// <summary>
    /// Both eases are quarter sines over 0.44 of the showing. At 0.22, halfway in, alpha is sin 45°
    /// = 0.7071; at 0.78, halfway out, it is 1 - 0.7071 = 0.2929.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.22f, 0.7071f)]
    [InlineData(0.44f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.78f, 0.2929f)]
    [InlineData(1f, 0f)]
    public void The_logo_eases_in_to_0_44_holds_and_eases_out_from_0_56(float share, float alpha) =>
        Assert.Equal(alpha, SplashUI.LogoAlpha(share), 3);
}
