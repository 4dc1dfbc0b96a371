using Server.Hosting;
using Vortane.QX;

namespace Engine.Tests;

// A reply the default error check handles shows its dialog alone: a robot reset, the coupon's OK and the
// nickname input, pressed while the service is in maintenance or refuses the access token, open nothing over it.
public sealed partial class WindowTests
{
    private const string HandledDialogOpen = @"\[UIManager\] Window WarningOKPopup_NotCancel is open";
    private const string OtherDialogOpen = @"\[UIManager\] Window (OKPopup|YesNoPopup|TextMessagePopup) is open";

    // The warning dialog in place: the middle of its diamond and its OK button, at the window's centre.
    private static readonly (int X, int Y, int W, int H) WarningDiamond = (558, 160, 20, 20), WarningOK = (470, 398, 196, 30);

    [WindowFact]
    public async Task In_maintenance_a_robot_reset_and_the_coupons_OK_show_only_the_maintenance_dialog() =>
        await PressWhileFailingAsync("maintenance", service => service.Operator.Maintenance = true, service => service.Operator.Maintenance = false);

    [WindowFact]
    public async Task With_a_rejected_token_a_robot_reset_and_the_coupons_OK_show_only_the_token_dialog() =>
        await PressWhileFailingAsync("token", service =>
        {
            service.Faults.Answer("GET", "/backend/auth/check", 401, "BadUnauthorizedException", "bad accessToken");
            service.Faults.Answer("POST", "/backend/coupons/redeem", 401, "BadUnauthorizedException", "bad accessToken");
        }, service => service.Faults.Clear());

    // The settings' logout and withdrawal buttons, right of the story button in the coupon row.
    private static readonly (int X, int Y) SettingsLogout = (700, 480), SettingsWithdraw = (832, 480);

    [WindowFact]
    public async Task With_a_rejected_token_the_settings_logout_and_withdrawal_show_only_the_token_dialog()
    {
        using var display = await DisplayServer.StartAsync();
        await using var service = await StartFaultingServiceAsync();
        // This player is no guest: the logout goes at once, the withdrawal asks first.
        service.Faults.Clear();
        await using (var game = await StartSignedInAsync(display.Display, service, Path.Combine(folder, "logout")))
        {
            await OpenSettingsAsync(game);
            service.Faults.Answer("POST", "/backend/auth/logout", 401, "BadUnauthorizedException", "bad accessToken");
            await AssertOnlyHandledDialogAsync(game, () => game.ClickAsync(SettingsLogout), "handled-token-logout.png");
            await QuitAsync(game);
        }

        service.Faults.Clear();
        await using (var game = await StartSignedInAsync(display.Display, service, Path.Combine(folder, "withdrawal")))
        {
            await OpenSettingsAsync(game);
            await game.RepeatUntilAsync(() => game.ClickAsync(SettingsWithdraw), @"\[UIManager\] Window YesNoPopup is open");
            await game.CaptureUntilAsync(Path.Combine(Shots, "handled-withdrawal-question.png"), image => Share(image, ExitYesArea, IsGold) > 0.5, "the question in place");
            service.Faults.Answer("POST", "/backend/auth/withdraw", 401, "BadUnauthorizedException", "bad accessToken");
            await AssertOnlyHandledDialogAsync(game, () => game.ClickAsync(ExitYes), "handled-token-withdrawal.png");
            await QuitAsync(game);
        }
    }

    [WindowFact]
    public async Task With_a_rejected_token_the_nickname_input_shows_only_the_token_dialog()
    {
        using var display = await DisplayServer.StartAsync();
        await using var service = await StartFaultingServiceAsync();
        await using var game = RunningGame.Start(display.Display, "--service", service.Address, "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync("asked for a nickname");
        await game.CaptureUntilAsync(Path.Combine(folder, "nickname.png"), image => FrameShare(image, NicknameFrame) > 0.9, "the nickname dialog in place");
        await game.TypeCheckedAsync(NicknameField, "Rivet", "[InputPopup] The field");
        service.Faults.Answer("PUT", "/backend/user/nickname", 401, "BadUnauthorizedException", "bad accessToken");

        await AssertOnlyHandledDialogAsync(game, () => game.ClickAsync(NicknameOK), "handled-token-nickname.png");
        Assert.True(game.Count(@"\[UIManager\] Window OKPopup is open") == 0, $"the service's text opened over the token dialog:\n{game.Log}");
    }

    /// <summary>
    /// Two players on one service, one after the other: a robot reset confirmed, then the coupon's OK
    /// pressed, each once the service fails; each ends in the handled failure's dialog and nothing else opens.
    /// </summary>
    private async Task PressWhileFailingAsync(string name, Action<RunningService> fail, Action<RunningService> recover)
    {
        using var display = await DisplayServer.StartAsync();
        await using var service = await StartFaultingServiceAsync();
        await using (var game = await StartSignedInAsync(display.Display, service, Path.Combine(folder, "robots")))
        {
            await WalkToRobotRoomAsync(game);
            await game.CaptureUntilAsync(Path.Combine(folder, "handled-room.png"),
                image => Share(image, LevelUpFrameTop, (r, g, b) => r < 110 && g > 200 && b is > 100 and < 170) > 0.5, "the level-up button clear");
            await game.PressOnceAsync(() => game.ClickAsync(LevelUpButton), @"\[RobotLevelUPBtn\] .+ level 1 -> 2");
            await game.RepeatUntilAsync(() => game.ClickAsync(StatusResetButton), @"\[UIManager\] Window RobotResetPopup is open");
            await game.CaptureUntilAsync(Path.Combine(folder, "handled-reset-popup.png"), image => Share(image, ResetConfirmArea, IsGold) > 0.3, "the reset popup with its reset lit");
            fail(service);
            await AssertOnlyHandledDialogAsync(game, () => game.ClickAsync(ResetConfirm), $"handled-{name}-robot.png");
            Assert.True(game.Count(@"\[RobotResetPopup\] .+ reset to level 1") == 0, $"the reset ran:\n{game.Log}");
            await QuitAsync(game);
        }

        recover(service);
        await using (var game = await StartSignedInAsync(display.Display, service, Path.Combine(folder, "coupon")))
        {
            await OpenSettingsAsync(game);
            await game.RepeatUntilAsync(() => game.ClickAsync(SettingsCoupon), @"\[UIManager\] Window CouponPopup is open");
            await game.TypeCheckedAsync(CouponField, "GEARS-2026", "[CouponPopup] The field");
            fail(service);
            await AssertOnlyHandledDialogAsync(game, () => game.ClickAsync(CouponOK), $"handled-{name}-coupon.png");
            await QuitAsync(game);
        }
    }

    // A service of this test's own, whose calls the test can make fail.
    private async Task<RunningService> StartFaultingServiceAsync()
    {
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        options.AllowFaults = true;
        return await LocalService.StartAsync(options);
    }

    // A player who never sleeps the screen, so the dialog stays in view however long the machine takes.
    private async Task<RunningGame> StartSignedInAsync(string display, RunningService service, string data)
    {
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        var game = await RunningGame.StartInBattleAsync(display, "--service", service.Address, "--data", data);
        await game.WaitForAsync(@"\[BattleSession\] Signed in, store loaded");
        return game;
    }

    // The press ends in the handled failure's dialog; the capture comes frames after the answer, so a
    // dialog the caller opened over it would have been logged by then.
    private async Task AssertOnlyHandledDialogAsync(RunningGame game, Func<Task> press, string shot)
    {
        var others = game.Count(OtherDialogOpen);
        await game.PressOnceAsync(press, HandledDialogOpen);
        await game.CaptureUntilAsync(Path.Combine(Shots, shot),
            image => Share(image, WarningDiamond, IsGold) > 0.6 && Share(image, WarningOK, IsGold) > 0.8 && TextLines(image, CouponMessageText) >= 1,
            "the warning dialog in place");
        Assert.True(game.Count(OtherDialogOpen) == others, $"another dialog opened over the handled failure's:\n{game.Log}");
        Assert.True(game.Count(HandledDialogOpen) == 1, $"the dialog opened {game.Count(HandledDialogOpen)} times:\n{game.Log}");
    }

    private static async Task QuitAsync(RunningGame game)
    {
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }
}
