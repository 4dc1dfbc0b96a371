namespace Engine.Tests;

// The menu bar's selected tab keeps its lit frame through a click and through a press that a window opened over.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) SelectedBattleTab = (538, 24), AwayFromTabs = (700, 400);

    // The Battle tab's frame beside its caption.
    private static readonly (int X, int Y, int W, int H) BattleTabFrame = (496, 8, 14, 28);

    // The selected tab's gold untinted: the hover and press tints darken it below this red.
    private static bool IsLitTab(int r, int g, int b) => IsGold(r, g, b) && r > 220;

    [WindowFact]
    public async Task The_selected_battle_tab_stays_lit_after_a_click_and_a_press_whose_release_came_under_the_exit_dialog()
    {
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new Vortane.QX.OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);
        await game.CaptureUntilAsync(Path.Combine(Shots, "tab-before.png"), image => Share(image, BattleTabFrame, IsLitTab) > 0.8, "the Battle tab lit");

        // A click on the tab of the screen shown ends in its lit frame.
        await game.ClickAsync(SelectedBattleTab);
        await game.MoveAsync(AwayFromTabs);
        await game.CaptureUntilAsync(Path.Combine(Shots, "tab-clicked.png"), image => Share(image, BattleTabFrame, IsLitTab) > 0.8, "the Battle tab lit after a click");

        // Held on the tab, the back key opens the exit dialog over it; the release comes under the dialog.
        await game.HoldAsync(SelectedBattleTab);
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.ReleaseAsync();
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is closed");
        await game.MoveAsync(AwayFromTabs);

        var after = await game.CaptureUntilAsync(Path.Combine(Shots, "tab-after.png"), image => Share(image, BattleTabFrame, IsLitTab) > 0.8, "the Battle tab lit once the dialog is gone");
        Assert.True(Share(after, BattleTabFrame, IsLitTab) > 0.8, game.Log);
    }
}
