namespace Engine.Tests;

// A walk through the main UI with the mouse and the Escape key, looked at in captures of the window.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) NicknameField = (568, 330), NicknameOK = (568, 424);

    // The nickname dialog's frame between its field and its OK button.
    private static readonly (int X, int Y, int W, int H) NicknameFrame = (640, 365, 120, 24);
    private static readonly (int X, int Y) SideArrow = (48, 150), SideSettings = (48, 370);

    // The settings popup's frame and the rows of side-menu buttons it reveals.
    private static readonly (int X, int Y, int W, int H) SettingsArea = (300, 140, 540, 330), SideButtons = (14, 180, 68, 270);

    // The settings' frame fills more than 0.4 of its area; the main UI without it, less than this.
    private const double UncoveredShare = 0.2;

    // The story's skip button, the guide dialog's frame below its text and its text, the daily-reward
    // shortcut at the right edge, a plain band across the three pass cards, the back button.
    private static readonly (int X, int Y) StorySkip = (1048, 44), GuideText = (568, 540), DailyRewardShortcut = (1084, 224), BackButton = (115, 84);
    private static readonly (int X, int Y, int W, int H) GuideArea = (400, 588, 300, 28), CardBand = (160, 251, 850, 7);

    // Between the first two cards, where the quit question's frame shows over the shop's dark cover.
    private static readonly (int X, int Y, int W, int H) CardGap = (431, 190, 10, 80);

    // The quit question's Yes button.
    private static readonly (int X, int Y) ExitYes = (448, 414);

    [WindowFact]
    public async Task The_main_UI_walks_through_the_side_menu_the_settings_and_the_daily_reward_shop_with_the_mouse_and_Escape()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--data", Path.Combine(folder, "data"));

        // Once the dialog stands in place, one quick click each on the field and on OK sends the name:
        // a click released within one frame counts.
        // The program opens on the logo splash, which hands over to the title.
        await game.WaitForAsync(@"\[Splash\] Logo shown");
        await game.WaitForAsync(@"\[Title\] Title shown");
        await game.WaitForAsync("asked for a nickname");
        await game.CaptureUntilAsync(Path.Combine(folder, "nickname.png"), image => FrameShare(image, NicknameFrame) > 0.9, "the nickname dialog in place");
        await game.TypeCheckedAsync(NicknameField, "Rivet", "[InputPopup] The field");
        await game.ClickAsync(NicknameOK);
        await game.WaitForAsync(@"\[GameSystem\] GameStart\(\) CALLED", TimeSpan.FromSeconds(30));
        Assert.DoesNotContain("a click shorter than a frame may be lost", game.Log);

        // A new player's opening story comes first; skipping it fades to the main UI, where the guide speaks.
        await SkipStoryAsync(game);
        // Each tap shows the guide's next message; the last one closes it.
        await game.RepeatUntilAsync(() => game.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));
        // The main UI's own panels (the quest panel, the chat line) take a little of the settings' area.
        var battle = await game.CaptureUntilAsync(Path.Combine(folder, "main.png"),
            image => FrameShare(image, GuideArea) < 0.5 && FrameShare(image, SettingsArea) < UncoveredShare, "the main UI uncovered");

        await game.RepeatUntilAsync(() => game.ClickAsync(SideArrow), Path.Combine(folder, "side.png"),
            image => ButtonShare(image, SideButtons) > ButtonShare(battle, SideButtons) + 0.15, "the side menu open");

        await game.RepeatUntilAsync(() => game.ClickAsync(SideSettings), @"\[UIManager\] Window \w*Setting\w* is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "settings.png"), image => FrameShare(image, SettingsArea) > 0.4, "the settings popup");

        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window \w*Setting\w* is closed");
        var closed = await game.CaptureUntilAsync(Path.Combine(folder, "closed.png"), image => FrameShare(image, SettingsArea) < UncoveredShare, "the settings closed");

        await game.RepeatUntilAsync(() => game.ClickAsync(DailyRewardShortcut), @"\[MainUI\] Screen DailyReward\w* is shown");
        var shop = await game.CaptureUntilAsync(Path.Combine(folder, "shop.png"), image => FrameShare(image, CardBand) > 0.6, "the daily-reward cards");
        // The side menu opened on the battle closed with the change of screen.
        Assert.True(ButtonShare(shop, SideButtons) < ButtonShare(battle, SideButtons) + 0.05,
            $"the side menu still open on the shop: {ButtonShare(shop, SideButtons):0.00}\n{game.Log}");

        // The back key never leaves a main screen: on the main UI alone it asks whether to quit.
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "exit.png"), image => FrameShare(image, CardGap) > 0.5, "the exit question");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is closed");
        var kept = await game.CaptureUntilAsync(Path.Combine(folder, "kept.png"), image => FrameShare(image, CardGap) < 0.05, "the exit question gone");
        Assert.True(FrameShare(kept, CardBand) > 0.6, $"the shop was left\n{game.Log}");

        // The on-screen back button goes back to the battle, which ran on behind the shop.
        await game.RepeatUntilAsync(() => game.ClickAsync(BackButton), @"\[MainUI\] Screen Battle is shown");
        var back = await game.CaptureUntilAsync(Path.Combine(folder, "back.png"), image => FrameShare(image, CardBand) < 0.05, "the shop gone");
        Assert.NotEqual(Checksum(closed), Checksum(back));

        // Yes to the quit question ends the program cleanly.
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[Host\] Application quitting");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>A new player names himself "Rivet" and skips the opening story; then the guide speaks.</summary>
    private async Task SignUpAsync(RunningGame game)
    {
        await game.WaitForAsync("asked for a nickname");
        await game.CaptureUntilAsync(Path.Combine(folder, "nickname.png"), image => FrameShare(image, NicknameFrame) > 0.9, "the nickname dialog in place");
        await game.TypeCheckedAsync(NicknameField, "Rivet", "[InputPopup] The field");
        await game.ClickAsync(NicknameOK);
        await SkipStoryAsync(game);
    }

    /// <summary>
    /// Skips a new player's opening story; the main UI opens with the start-up's event list (the events
    /// are new to him), which the back key closes, and then the guide speaks.
    /// </summary>
    private static async Task SkipStoryAsync(RunningGame game)
    {
        await game.RepeatUntilAsync(() => game.ClickAsync(StorySkip), @"\[UIManager\] Window EventListPopup is open");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window GuideMessagePopup is open");
    }

    /// <summary>Share of the area in the popup frame's dark blue (2d3550 to 1f2538).</summary>
    private static double FrameShare(WindowImage image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => r is >= 28 and <= 48 && g is >= 34 and <= 56 && b is >= 52 and <= 84 && b - r >= 20);

    /// <summary>Share of the area in the blue of the side menu's buttons.</summary>
    private static double ButtonShare(WindowImage image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => b >= 180 && r <= 110 && g >= 90);

    private static double Share(WindowImage image, (int X, int Y, int W, int H) area, Func<int, int, int, bool> match)
    {
        var hits = 0;
        for (var y = area.Y; y < area.Y + area.H; y++)
        {
            for (var x = area.X; x < area.X + area.W; x++)
            {
                var at = ((y * image.Width) + x) * 4;
                if (match(image.Rgba[at], image.Rgba[at + 1], image.Rgba[at + 2]))
                    hits++;
            }
        }
        return hits / (double)(area.W * area.H);
    }

    private static int Checksum(WindowImage image)
    {
        var hash = new HashCode();
        hash.AddBytes(image.Rgba);
        return hash.ToHashCode();
    }
}
