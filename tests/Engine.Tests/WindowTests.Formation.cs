using Vortane.QX;

namespace Engine.Tests;

// The normal team edited from the battle screen's formation button by taps, and from the robot room's list by a drag.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) FormationButton = (676, 551), FirstListCell = (218, 410), ThirdListCell = (498, 410), FifthPlace = (868, 160);

    // The popup's frame and the first place's card.
    private static readonly (int X, int Y, int W, int H) FormationFrame = (100, 60, 940, 540), FirstPlace = (208, 100, 120, 140);

    [WindowFact]
    public async Task The_battle_formation_button_opens_the_normal_team_and_taps_move_a_robot_to_an_empty_place()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", Path.Combine(folder, "data"));

        await game.RepeatUntilAsync(() => game.ClickAsync(FormationButton), @"\[RobotEquipList\] Shown for Normal with 3 robots");
        // The popup slides in after its log line: capture until it stands.
        var popup = await game.CaptureUntilAsync(Path.Combine(folder, "formation.png"), image => FormationFrameShare(image) > 0.5 && FirstPlaceShare(image) > 0.05, "the formation popup in place");
        var (frame, card) = (FormationFrameShare(popup), FirstPlaceShare(popup));
        Assert.True(frame > 0.5, $"no popup frame drawn: {frame:0.00}");
        Assert.True(card > 0.05, $"no robot in the first place: {card:0.000}");

        // The first robot of the list sits in place 0: a tap takes it out, and it moves to the end of the list.
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstListCell), @"\[RobotEquipList\] Normal slot 0: empty");
        await game.RepeatUntilAsync(() => game.ClickAsync(ThirdListCell), @"\[RobotEquipList\] .+ selected");
        await game.RepeatUntilAsync(() => game.ClickAsync(FifthPlace), @"\[RobotEquipList\] Normal slot 4: \S+");

        // The first back key closes the popup, a later one asks whether to quit.
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[Host\] Application quitting");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var taken = System.Text.RegularExpressions.Regex.Match(log, @"\[RobotEquipList\] (.+) selected").Groups[1].Value;
        Assert.Contains($"[RobotEquipList] Normal slot 4: {taken}", log, StringComparison.Ordinal);
    }

    [WindowFact]
    public async Task A_long_press_on_a_team_robot_in_the_formation_list_opens_its_status_and_keeps_it_in_the_team()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(FormationButton), @"\[RobotEquipList\] Shown for Normal with 3 robots");
        await game.CaptureUntilAsync(Path.Combine(folder, "formation.png"), image => FormationFrameShare(image) > 0.5 && FirstPlaceShare(image) > 0.05, "the formation popup in place");
        // The list's first robot stands in place 0: held until its status opens, then let go.
        await game.RepeatUntilAsync(async () =>
        {
            await game.ReleaseAsync();
            await game.HoldAsync(FirstListCell);
        }, @"\[UIManager\] Window RobotStatusScreen is open");
        await game.ReleaseAsync();
        await game.CaptureUntilAsync(Path.Combine(Shots, "formation-long-press-status.png"), image => Share(image, StatusOkArea, IsGold) > 0.5, "the robot status over the formation");

        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window RobotStatusScreen is closed");
        // The status's OK button slides out along the bottom as it closes: gone, the formation stands alone.
        var back = await game.CaptureUntilAsync(Path.Combine(Shots, "formation-long-press-after.png"),
            image => Share(image, StatusSlideBand, IsGold) < 0.01 && FormationFrameShare(image) > 0.5, "the formation popup again");
        Assert.True(FirstPlaceShare(back) > 0.05, $"the first place is empty:\n{game.Log}");
        Assert.DoesNotContain("[RobotEquipList] Normal slot 0: empty", game.Log);
    }

    private static readonly (int X, int Y, int W, int H) StatusSlideBand = (340, 550, 796, 60);

    private static readonly (int X, int Y) RoomFormationButton = (298, 106), FirstRobotCell = (143, 350), FifthListPlace = (625, 124);

    // The robot list popup's mode button.
    private static readonly (int X, int Y, int W, int H) ListModeButton = (524, 236, 128, 26);

    [WindowFact]
    public async Task A_robot_dragged_from_the_robot_list_onto_an_empty_place_joins_the_normal_team_and_is_saved()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(RoomFormationButton), @"\[UIManager\] Window RobotListPopup is open");
        var popup = await game.CaptureUntilAsync(Path.Combine(folder, "robot-list.png"), image => ModeButtonShare(image) > 0.5, "the robot list popup in place");
        Assert.True(ModeButtonShare(popup) > 0.5, $"no mode button drawn:\n{game.Log}");

        // Held until the robot lifts off its cell, then carried over the fifth place and let go there.
        var lifted = await game.RepeatUntilAsync(async () =>
        {
            await game.ReleaseAsync();
            await game.HoldAsync(FirstRobotCell);
        }, @"\[RobotDragUI\] Dragging (.+) from Ivn");
        var robot = lifted.Groups[1].Value;
        foreach (var step in new[] { (250, 300), (400, 220), (560, 150), FifthListPlace })
            await game.MoveAsync(step);
        await game.ReleaseAsync();
        var dropped = await game.WaitForAsync(@"\[RobotDragUI\] (.+) \((\S+)\) dropped on Normal slot 4");
        Assert.Equal(robot, dropped.Groups[1].Value);
        await game.WaitForAsync($@"\[RobotListView\] Normal slot 4: {System.Text.RegularExpressions.Regex.Escape(robot)}");

        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[Host\] Application quitting");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");

        // The formation's device copy, read back as the game reads it, names the dragged robot in place 4.
        var saved = new RobotEquipSlot(RobotEquipSlotType.Normal);
        Assert.True(saved.ImportDeviceCopy(new PreferenceStore(Path.Combine(data, Preferences.FileName)).GetString(saved.key)), log);
        Assert.Equal(dropped.Groups[2].Value, saved.equipSlots[4].robotID);
    }

    private static double ModeButtonShare(WindowImage image) => Share(image, ListModeButton, (r, g, b) => b > 180 && r < 120);

    private static double FormationFrameShare(WindowImage image) => Share(image, FormationFrame, (r, g, b) => Math.Abs(r - g) < 24 && b > r && b < 90);

    private static double FirstPlaceShare(WindowImage image) => Share(image, FirstPlace, (r, g, b) => r > 200 && g > 150 && b < 100);
}
