namespace Engine.Tests;

// The launch bonus runs from level 5: its icon stands right of the beginner quest's head, off its title.
public sealed partial class WindowTests
{
    // The head's left end, where the title's first letters stand; the icon's place right of the head.
    private static readonly (int X, int Y, int W, int H) QuestTitleStart = (150, 147, 36, 30), FirstBuffIcon = (368, 150, 28, 26);

    private static bool IsBuffMark(int r, int g, int b) => r > 200 && g > 180 && b < 120;

    [WindowFact]
    public async Task The_gold_bonus_icon_stands_beside_the_beginner_quest_title_not_on_it()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveBlueprintPlayer(data, 5);
        SaveOptions(data, new Vortane.QX.OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.WaitForAsync(@"\[Battle\] Battle, \d+ enemies");
        // The yellow mark of the default buff icon fills its place; over the title only the letters' strokes are yellow.
        var image = await game.CaptureUntilAsync(Path.Combine(Shots, "buff-row.png"), image => Share(image, FirstBuffIcon, IsBuffMark) > 0.1, "the gold bonus icon beside the quest head");
        var overTitle = Share(image, QuestTitleStart, IsBuffMark);
        Assert.True(overTitle < 0.1, $"the title's start is {overTitle:P0} yellow: an icon stands on it");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
