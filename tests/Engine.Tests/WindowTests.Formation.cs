namespace Engine.Tests;

// The normal team edited from the battle screen's formation button, by taps on the list and a place.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) FormationButton = (676, 551), FirstListCell = (218, 410), ThirdListCell = (498, 410), FifthPlace = (868, 160);

    // The popup's frame and the first place's card.
    private static readonly (int X, int Y, int W, int H) FormationFrame = (100, 60, 940, 540), FirstPlace = (208, 100, 120, 140);

    [WindowFact]
    public async Task The_battle_formation_button_opens_the_normal_team_and_taps_move_a_robot_to_an_empty_place()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");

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

    private static double FormationFrameShare(WindowImage image) => Share(image, FormationFrame, (r, g, b) => Math.Abs(r - g) < 24 && b > r && b < 90);

    private static double FirstPlaceShare(WindowImage image) => Share(image, FirstPlace, (r, g, b) => r > 200 && g > 150 && b < 100);
}
