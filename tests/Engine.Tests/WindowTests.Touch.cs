namespace Engine.Tests;

// The touch effect: wherever the player touches, the window manager plays a ring of light there.
public sealed partial class WindowTests
{
    // An empty stretch of the item gallery's background, and the square the ring spreads over around it.
    private static readonly (int X, int Y) EmptyBackground = (150, 575);
    private static readonly (int X, int Y, int W, int H) TouchRing = (110, 535, 80, 80);

    [WindowFact]
    public async Task A_touch_on_the_window_shows_the_touch_effect_where_it_landed()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "gallery-items", "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[Startup\] first frame");
        var before = await game.CaptureAsync(Path.Combine(Shots, "touch-before.png"));
        Assert.True(Share(before, TouchRing, IsTouchLight) == 0, "the background already shows the touch colour");

        var touched = await game.RepeatUntilAsync(() => game.ClickAsync(EmptyBackground), Path.Combine(Shots, "touch-ring.png"),
            image => Share(image, TouchRing, IsTouchLight) > 0.01, "the touch ring");

        Assert.True(Share(touched, TouchRing, IsTouchLight) > 0.01, "no touch ring:\n" + game.Log);
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // The ring's pale cyan light.
    private static bool IsTouchLight(int r, int g, int b) => b > 180 && g > 170 && r > 110 && b > r + 15;
}
