using Server.Hosting;
using Server.Operators;

namespace Engine.Tests;

// The settings' copy button and the coupon entry, as a player uses them.
public sealed partial class WindowTests
{
    // The settings' copy button and coupon button; the coupon popup's field and its OK button.
    private static readonly (int X, int Y) SettingsCopy = (768, 120), SettingsCoupon = (436, 480), CouponField = (568, 300), CouponOK = (568, 400);

    // The tops of the copy and coupon buttons where the settings stand once slid in.
    private static readonly (int X, int Y, int W, int H) SettingsCopyFace = (722, 102, 90, 6), SettingsCouponFace = (396, 462, 80, 6);

    // The text of a message dialog, between its title bar and its OK button.
    private static readonly (int X, int Y, int W, int H) CouponMessageText = (330, 250, 476, 110);

    [WindowFact]
    public async Task The_settings_copy_button_says_the_nickname_was_copied()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));
        await OpenSettingsAsync(game);

        await PressLockedAsync(game, SettingsCopy, "Copied to the clipboard.", "copy");
    }

    [WindowFact]
    public async Task A_coupon_the_operator_added_says_what_it_gave()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        await using var service = await LocalService.StartAsync(options);
        // Gold is reward type 0.
        await OperatorCommand.RunAsync(["coupon", "add", "--code", "GEARS-2026", "--item", "0:0", "--count", "4321", "--data", options.DataFolder], _ => null, TimeProvider.System);
        await using var game = PlayerOnService(display.Display, service.Address, "Sprocket", null);
        await WalkInAsync(game, "Sprocket");

        await OpenSettingsAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(SettingsCoupon), @"\[UIManager\] Window CouponPopup is open");
        await game.TypeCheckedAsync(CouponField, "GEARS-2026", "[CouponPopup] The field");
        var redeemed = await game.RepeatUntilAsync(() => game.ClickAsync(CouponOK), @"\[CouponPopup\] Redeemed: (.*)");
        Assert.Contains("4321", redeemed.Groups[1].Value);
        await game.WaitForAsync(@"\[UIManager\] Window OKPopup is open");

        // The success line and the reward under it: two lines of text in the message.
        await game.CaptureUntilAsync(Path.Combine(Shots, "coupon-message.png"), image => TextLines(image, CouponMessageText) >= 2, "the coupon message with its reward line");
    }

    private async Task OpenSettingsAsync(RunningGame game)
    {
        await game.RepeatUntilAsync(async () =>
        {
            var image = await game.CaptureAsync(Path.Combine(folder, "side-menu.png"));
            await game.ClickAsync(ButtonShare(image, SideButtons) > 0.3 ? SideSettings : SideArrow);
        }, @"\[UIManager\] Window SettingPopup is open", TimeSpan.FromSeconds(2));
        // Its buttons take presses where they stand once it has slid in.
        await game.CaptureUntilAsync(Path.Combine(Shots, "settings.png"), image => FrameShare(image, SettingsArea) > 0.4 && ButtonShare(image, SettingsCopyFace) > 0.9 && ButtonShare(image, SettingsCouponFace) > 0.9,
            "the settings popup in place");
    }

    /// <summary>Runs of pixel rows holding near-white text in the area, each at least a few rows tall.</summary>
    private static int TextLines(WindowImage image, (int X, int Y, int W, int H) area)
    {
        var lines = 0;
        var run = 0;
        for (var y = area.Y; y <= area.Y + area.H; y++)
        {
            var lit = y < area.Y + area.H && Share(image, (area.X, y, area.W, 1), (r, g, b) => r > 220 && g > 220 && b > 220) > 0.01;
            if (lit)
                run++;
            else
            {
                if (run >= 6)
                    lines++;
                run = 0;
            }
        }
        return lines;
    }
}
