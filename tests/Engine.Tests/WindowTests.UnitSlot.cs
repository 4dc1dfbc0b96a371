using Vortane.QX;

namespace Engine.Tests;

// A unit slot along the battle screen's bottom bursts in its robot's grade when the robot's focused skill starts.
public sealed partial class WindowTests
{
    // The first slot, where a touch queues its robot's skill; strips just outside the first and the second
    // slot's frames, above and below, where the burst lights a border in the grade's colour.
    private static readonly (int X, int Y) FirstSlotCentre = (68, 582);
    // The top side of the first slot's frame.
    private static readonly (int X, int Y, int W, int H) FirstSlotFrame = (38, 534, 40, 3);
    private static readonly (int X, int Y, int W, int H)[] FirstSlotRim = [(30, 526, 46, 3), (30, 628, 76, 3)];
    private static readonly (int X, int Y, int W, int H)[] SecondSlotRim = [(146, 526, 46, 3), (146, 628, 76, 3)];

    [WindowFact]
    public async Task A_slot_bursts_in_its_robots_grade_when_the_robots_focused_skill_starts()
    {
        var data = Path.Combine(folder, "data");
        // Five mythic robots: the cyan burst of the first slot's, and none around the second.
        SaveStrongTeamBefore(data, 60010);
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        var still = await game.CaptureUntilAsync(Path.Combine(Shots, "slot-still.png"),
            image => Share(image, FirstSlotFrame, IsMythic) > 0.3, "the first slot with its mythic frame");
        Assert.True(RimShare(still, FirstSlotRim) < 0.05, $"a burst before any skill:\n{game.Log}");

        await game.RepeatUntilAsync(() => game.ClickAsync(FirstSlotCentre), @"\[SkillBtn\] Slot 0 queues skill 0");
        await game.WaitForAsync(@"\[SkillBtnSlot\] Slot 0 plays the mythic effect");
        var burst = await game.CaptureUntilAsync(Path.Combine(Shots, "slot-burst.png"),
            image => RimShare(image, FirstSlotRim) > 0.6, "the first slot's mythic burst");
        Assert.True(RimShare(burst, SecondSlotRim) < 0.05, $"the second slot burst with the first:\n{game.Log}");
        Assert.DoesNotContain("[SkillBtnSlot] Slot 1 plays", game.Log);
    }

    private static double RimShare(WindowImage image, (int X, int Y, int W, int H)[] rim) => rim.Average(strip => Share(image, strip, IsMythic));

    // The mythic cyan (6dfaeb), apart from the slot's light blue rim and the dark bar.
    private static bool IsMythic(int r, int g, int b) => g > 215 && b > 195 && r < 170;
}
