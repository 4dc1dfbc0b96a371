namespace Engine.Tests;

// The core screen's header: its balances beside the close button, and the core level line.
public sealed partial class WindowTests
{
    // Between the stone balance's field and the close button; the core level line "Core level +0".
    private static readonly (int X, int Y, int W, int H) BeforeCloseButton = (1016, 38, 40, 22), CoreLevelLine = (455, 127, 160, 22);

    [WindowFact]
    public async Task The_core_screen_keeps_its_balances_clear_of_the_close_button_and_spaces_its_level_line()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCorePlayer(data, 123_456);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);
        var screen = await OpenCoreScreenAsync(game);
        File.Copy(Path.Combine(folder, "core-screen.png"), Path.Combine(Shots, "core-header.png"), true);

        Assert.True(Share(screen, BeforeCloseButton, IsLight) < 0.01, $"the stone balance runs under the close button\n{game.Log}");
        // Three words: "Core", "level" and the level, each apart.
        Assert.True(WordGaps(screen, CoreLevelLine, IsLight) == 2, $"{WordGaps(screen, CoreLevelLine, IsLight)} gaps between the words of the core level\n{game.Log}");
    }

    // Runs of at least six columns without a matching pixel between columns with one: the gaps between words.
    private static int WordGaps(WindowImage image, (int X, int Y, int W, int H) area, Func<int, int, int, bool> match)
    {
        var gaps = 0;
        var empty = -1;
        for (var x = area.X; x < area.X + area.W; x++)
        {
            if (Share(image, (x, area.Y, 1, area.H), match) == 0)
            {
                if (empty >= 0)
                    empty++;
                continue;
            }
            if (empty >= 6)
                gaps++;
            empty = 0;
        }
        return gaps;
    }
}
