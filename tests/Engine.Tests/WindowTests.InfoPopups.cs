/*
 * Walks one running game through four popups in a single session and passes if it then exits with
 * code 0. Each step repeats a click or key press until the log names the window or screen it leads
 * to, and a capture then checks that the popup is drawn, since a log line alone shows only that it
 * opened. The steps depend on each other: every click point is valid only on the screen the step
 * before has reached, so popups are closed from the top down before the next tab is clicked. Click
 * points and colour areas that are not declared here come from other parts of the same partial
 * class.
 */
namespace Engine.Tests;

// The credits, the information popup, the product information and the board rewards, each opened from its button.
public sealed partial class WindowTests
{
    /// <summary>
    /// Each point is tied to one screen: the credits button to the settings, the skill list button
    /// to the skill tab, the weapon's info button to the skill list, the product's to the shop, and
    /// the rewards button to the leaderboard.
    /// </summary>
    private static readonly (int X, int Y) SettingsCredits = (328, 120), SkillListButton = (878, 84), WeaponSkillInfo = (148, 60),
        FirstProductInfo = (193, 220), BattleTab = (538, 41), FirstBoardRewards = (480, 308);

    // The gold OK buttons of the credits and product popups (above their captions) and of the information popup.
    private static readonly (int X, int Y, int W, int H) CreditsOk = (480, 480, 170, 4), InfoOk = (480, 418, 170, 4), RewardFrame = (300, 160, 40, 300);

    [WindowFact]
    public async Task The_credits_information_product_and_board_reward_popups_open_from_their_buttons()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[Battle\] Stage 60001 started");
        await game.WaitForAsync(@"\[UIManager\] Window MainUI is open");
        // The baseline for the side menu check, so it has to be taken while the menu is still
        // closed.
        var battle = await game.CaptureAsync(Path.Combine(folder, "battle.png"));

        // No log line is awaited here; the picture decides. The button share must beat the closed
        // menu's by more than 0.15, so a baseline of 0.10 needs over 0.25.
        await game.RepeatUntilAsync(() => game.ClickAsync(SideArrow), Path.Combine(folder, "side.png"),
            image => ButtonShare(image, SideButtons) > ButtonShare(battle, SideButtons) + 0.15, "the side menu open");
        await game.RepeatUntilAsync(() => game.ClickAsync(SideSettings), @"\[UIManager\] Window SettingPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(SettingsCredits), @"\[UIManager\] Window CreditPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "credits.png"), image => StartShare(image, CreditsOk) > 0.6, "the credits with their OK button");
        // The credits lie over the settings, so they are closed first; each Escape waits for its
        // own window's closing line.
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window CreditPopup is closed");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window SettingPopup is closed");

        await game.RepeatUntilAsync(() => game.ClickAsync(SkillTab), @"\[MainUI\] Screen Skill is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(SkillListButton), @"\[UIManager\] Window SkillListPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(WeaponSkillInfo), @"\[UIManager\] Window InfoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "information.png"), image => StartShare(image, InfoOk) > 0.6, "the information popup with its OK button");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window InfoPopup is closed");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window SkillListPopup is closed");

        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[MainUI\] Screen Shop is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstProductInfo), @"\[UIManager\] Window ProductInfoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "product.png"), image => StartShare(image, CreditsOk) > 0.6, "the product information with its OK button");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ProductInfoPopup is closed");

        // The leaderboard shortcut is pressed from the battle screen, so the walk leaves the shop
        // first.
        await game.RepeatUntilAsync(() => game.ClickAsync(BattleTab), @"\[MainUI\] Screen Battle is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(RankShortcut), @"\[MainUI\] Screen LeaderboardScreen is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstBoardRewards), @"\[UIManager\] Window LeaderboardRewardPopup is open");
        // The frame counts as drawn when over 80% of its strip is dark blue: blue from 31 to 109
        // and more than 10 above red. (40, 50, 70) passes, (40, 50, 45) does not; green is
        // ignored.
        await game.CaptureUntilAsync(Path.Combine(folder, "board-rewards.png"),
            image => Share(image, RewardFrame, (r, g, b) => b > r + 10 && b is > 30 and < 110) > 0.8, "the board rewards in place");

        // The rewards popup is still open here, so the clean exit is checked with a window on
        // screen.
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
