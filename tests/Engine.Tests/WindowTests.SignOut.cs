using Server.Hosting;

namespace Engine.Tests;

// A player logs out in the settings and signs in again: the game starts afresh, start-up popups and all.
public sealed partial class WindowTests
{
    // The title's guest button, right of the Google and Apple buttons (the settings' logout button is
    // the handled-failure tests'). The yes button of both questions is the quit question's.
    private static readonly (int X, int Y) TitleGuest = (818, 490);

    // The event list's empty frame below its two rows, edge to edge once the popup stands in place.
    private static readonly (int X, int Y, int W, int H) EventListFrame = (170, 360, 790, 180);

    [WindowFact]
    public async Task A_player_who_logs_out_and_signs_in_again_gets_the_start_up_popups_again()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        await using var service = await LocalService.StartAsync(options);
        await using var game = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await WalkInAsync(game, "Rivet");

        await OpenSettingsAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(SettingsLogout), @"\[UIManager\] Window YesNoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "logout-question.png"), image => FrameShare(image, QuestionFrame) > 0.9, "the logout question in place");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[Title\] Title shown");

        // The title alone, its sign-in buttons back; nothing of the battle shows through.
        await game.CaptureUntilAsync(Path.Combine(Shots, "logout-title.png"), image => TitleButtonShare(image) > 0.8 && FrameShare(image, TitleBand) > 0.9, "the title's sign-in buttons");
        await game.RepeatUntilAsync(() => game.ClickAsync(TitleGuest), @"\[UIManager\] Window YesNoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "logout-guest.png"), image => FrameShare(image, QuestionFrame) > 0.9, "the guest question in place");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[GameSystem\] GameStart\(\) CALLED");

        // The same account starts again, and as at the first start the event list opens over the main UI.
        await game.WaitForCountAsync(@"\[UIManager\] Window EventListPopup is open", 2);
        await game.CaptureUntilAsync(Path.Combine(Shots, "logout-events.png"), image => FrameShare(image, EventListFrame) > 0.97, "the event list after signing in again");
        Assert.Equal(1, game.Count(@"\[BackendManager\] Logout"));
    }

    // A band of a question dialog's frame above its buttons; a band of the title's frame under its name.
    private static readonly (int X, int Y, int W, int H) QuestionFrame = (310, 355, 516, 20), TitleBand = (210, 280, 716, 8);

    /// <summary>Share of the three sign-in buttons' row in the blue, grey and orange of their faces.</summary>
    private static double TitleButtonShare(WindowImage image) =>
        Share(image, (215, 472, 700, 6), (r, g, b) => (b > 180 && r < 110) || (r > 200 && g > 130 && b < 80) || (r is > 90 and < 140 && g is > 95 and < 145 && b > 120));
}
