using System.Text.RegularExpressions;

namespace Engine.Tests;

// A grade-4 skill ball dragged into the opening machine: the drop results show the part it rolled on its own card, with its star row.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) MachineSlot = (878, 290);

    // The third cell of the first row (the ball's part): the star row of its card, the reinforce steps it can take.
    private static readonly (int X, int Y, int W, int H) DropPartStars = (700, 266, 36, 14);

    [WindowFact]
    public async Task An_opened_skill_ball_shows_the_part_it_rolled_on_its_own_card()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveSkillBalls(data, 4004);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(SkillTab), @"\[SkillScreen\] Shown with 1 balls");
        await game.CaptureUntilAsync(Path.Combine(folder, "drop-room.png"), image => Share(image, MachineDome, IsDomeBlue) > 0.15, "the ball room");
        var place = Regex.Match(game.Log, @"\[Room\] Ball grade 4 at (\d+) (\d+)");
        var from = (X: Number(place.Groups[1]), Y: Number(place.Groups[2]));
        await PickUpBallAsync(game, 4, from, MachineSlot);
        await game.MoveAsync(MachineSlot);
        await game.ReleaseAsync();

        var shown = await game.WaitForAsync(@"\[DropResultListPopup\] Shown: gold \d+, lightStone \d+, parts (\d+)");
        await game.CaptureUntilAsync(Path.Combine(Shots, "drop-results.png"), image => Share(image, DropPartStars, IsStarBackground) > 0.06, $"the stars of part {shown.Groups[1].Value}");
    }

    // The grey-blue outline of an unlit star.
    private static bool IsStarBackground(int r, int g, int b) => r is >= 55 and <= 105 && g is >= 65 and <= 115 && b is >= 95 and <= 155;
}
