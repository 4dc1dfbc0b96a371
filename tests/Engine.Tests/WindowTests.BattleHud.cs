using Vortane.QX;

namespace Engine.Tests;

// The battle HUD's right column (the shortcuts and Boost) stays clear of what follows the enemies.
public sealed partial class WindowTests
{
    // Right of the shortcut buttons, over the hills and the ground, where an enemy in a far place stands.
    private static readonly (int X, int Y, int W, int H) RightOfShortcuts = (1129, 330, 7, 100);

    [WindowFact]
    public async Task Enemy_names_and_bars_keep_beside_the_right_column_of_buttons()
    {
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        // An enemy in a far place stands under the column: its panel is held beside it.
        for (var held = 1; held <= 3; held++)
        {
            await game.WaitForCountAsync(@"\[UIFollowUnit\] Condition_Enemy_\d held at the right limit", held);
            var image = await game.CaptureAsync(Path.Combine(Shots, $"hud-{held}.png"));
            var bar = Share(image, RightOfShortcuts, (r, g, b) => r > 170 && g < 70 && b < 80);
            var name = Share(image, RightOfShortcuts, (r, g, b) => r > 230 && g > 230 && b > 230);
            Assert.True(bar == 0 && name == 0, $"enemy {held}: a bar ({bar:P1}) or a name ({name:P1}) right of the shortcuts:\n{game.Log}");
        }
    }
}
