using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// The robot room's first robot extended to the maximum in the extend popup, its five marks over the model.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) RoomExtendButton = (645, 580), FirstSpareCell = (218, 462), ExtendPopupButton = (928, 315);

    // The extend popup's gold extend button; the fifth mark, beside the title; the band under the marks, over
    // the model's head; the critical chance's red star, which the extend's message covers while it shows.
    private static readonly (int X, int Y, int W, int H) ExtendButtonArea = (838, 303, 180, 24), FifthExtendMark = (286, 26, 24, 24),
        UnderExtendMarks = (150, 52, 176, 36), CriticalStar = (472, 250, 18, 16);

    [WindowFact]
    public async Task A_robot_extended_to_the_maximum_shows_its_five_marks_clear_of_its_model()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        // The room's first robot one extend short of the maximum, with a spare of its kind to spend.
        SaveRobots(data, [], robots =>
        {
            var first = robots.robotInv.GetRobotList_SortingEquip(RobotEquipSlotType.Normal, RobotInventory.RobotFilterMask.None, null)[0];
            first.setExtend(Unit.MAX_EXTEND_COUNT - 1);
            robots.robotInv.AddRobot(first.data!, null);
        });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(RoomExtendButton), @"\[UIManager\] Window RobotExtendPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstSpareCell), Path.Combine(Shots, "extend-chosen.png"),
            image => Share(image, ExtendButtonArea, IsGold) > 0.3, "the extend button lit for the spare");
        await game.PressOnceAsync(() => game.ClickAsync(ExtendPopupButton), $@"\[RobotExtendPopup\] .+ extended to {Unit.MAX_EXTEND_COUNT}");
        await game.WaitForAsync(@"\[UIManager\] Window TextMessagePopup is closed");

        var maxed = await game.CaptureUntilAsync(Path.Combine(Shots, "extend-maxed.png"),
            image => Share(image, FifthExtendMark, IsMark) > 0.1 && Share(image, CriticalStar, IsStarRed) > 0.1, "the fifth mark with the message gone");
        var under = Share(maxed, UnderExtendMarks, IsPopupBack);
        Assert.True(under > 0.99, $"the model reaches the marks: {under:0.000}");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    private static bool IsMark(int r, int g, int b) => r > 120 && Math.Abs(r - g) < 30 && Math.Abs(g - b) < 30;

    private static bool IsStarRed(int r, int g, int b) => r > 200 && g < 100 && b < 100;

    private static bool IsPopupBack(int r, int g, int b) => r < 70 && g < 75 && b < 100 && b > r;
}
