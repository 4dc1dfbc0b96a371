using Vortane.QX;

namespace Engine.Tests;

// A finger held on a unit slot's skill button shows what the skill does until it is lifted.
public sealed partial class WindowTests
{
    // The first slot's skill button, and the tooltip's frame and name line up and to the right of it.
    private static readonly (int X, int Y) FirstSkillButton = (104, 548);
    private static readonly (int X, int Y, int W, int H) SkillTooltipName = (150, 382, 120, 10);

    [WindowFact]
    public async Task Holding_a_skill_button_shows_the_skills_tooltip_until_the_finger_lifts()
    {
        var data = Path.Combine(folder, "data");
        SaveStrongTeamBefore(data, 60010);
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        // A hold that comes before the slot's skill is in place is the slot's own long press, which opens
        // the robot's status: that is closed before the next hold.
        await game.RepeatUntilAsync(async () =>
        {
            await game.ReleaseAsync();
            if (game.Count(@"\[UIManager\] Window RobotStatusScreen is open") > game.Count(@"\[UIManager\] Window RobotStatusScreen is closed"))
                await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window RobotStatusScreen is closed");
            await game.HoldAsync(FirstSkillButton);
        }, @"\[SkillBtn\] Slot 0 shows the tooltip of skill 0");
        await game.CaptureUntilAsync(Path.Combine(Shots, "skill-tooltip.png"),
            image => Share(image, SkillTooltipName, IsTooltipName) > 0.05, "the skill's name in the tooltip");

        await game.ReleaseAsync();
        await game.WaitForAsync(@"\[SkillBtn\] Slot 0 hides the skill tooltip");
        await game.CaptureUntilAsync(Path.Combine(Shots, "skill-tooltip-after.png"),
            image => Share(image, SkillTooltipName, IsTooltipName) == 0, "the tooltip gone");
    }

    // The yellow of the tooltip's name.
    private static bool IsTooltipName(int r, int g, int b) => r > 220 && g > 190 && b < 110;
}
