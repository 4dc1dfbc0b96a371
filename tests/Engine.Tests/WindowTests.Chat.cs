using Server.Hosting;
using Server.Operators;

namespace Engine.Tests;

// Two players on one local service chat through the battle screen's chat line and the chat popup.
public sealed partial class WindowTests
{
    // The battle screen's chat line, the popup's input field and send button, and a band of the
    // popup's history where the other player's speech box shows.
    private static readonly (int X, int Y) ChatLine = (568, 210), ChatInput = (478, 550), ChatSend = (838, 550);
    private static readonly (int X, int Y, int W, int H) ChatHistory = (218, 120, 700, 380);

    [WindowFact]
    public async Task Two_players_on_one_service_chat_through_the_chat_popup_opened_from_the_battle_screen()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        await using var service = await LocalService.StartAsync(options);
        var shot = Path.Combine(folder, "chat-bolt.png");
        await using var rivet = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await WalkInAsync(rivet, "Rivet");
        await using var bolt = PlayerOnService(display.Display, service.Address, "Bolt", shot);
        await WalkInAsync(bolt, "Bolt");

        // A notice from the service shows on each chat line for a moment; a tap on it opens the popup.
        foreach (var player in new[] { rivet, bolt })
        {
            await player.RepeatUntilAsync(async () =>
            {
                await OperatorCommand.RunAsync(["chat", "notice", "--text", "Welcome to the channel", "--data", options.DataFolder], _ => null, TimeProvider.System);
                await Task.Delay(1200);
                await player.ClickAsync(ChatLine);
            }, @"\[Chat\] Popup shows");
        }

        await rivet.TypeCheckedAsync(ChatInput, "hello from Rivet [ff0000]red", "[Chat] Input");
        await rivet.ClickAsync(ChatSend);
        await rivet.WaitForAsync(@"\[Chat\] Sent a line");

        // Pointing at the other window gives it the focus back; its popup shows the line as typed.
        await bolt.ClickAsync(ChatLine with { Y = 60 });
        await bolt.WaitForAsync(@"\[Chat\] Popup shows \d+ lines, by .*""Rivet"" \(28\)$");
        // A focus change leaves the channel and joins it again: look again within a bound.
        var capture = await bolt.CaptureUntilAsync(Path.Combine(folder, "chat-bolt-live.png"), image => SpeechShare(image) > 0.02, "the other player's speech box");
        Assert.True(FrameShare(capture, (218, 40, 700, 60)) > 0.3, "no chat popup frame");
        Assert.True(SpeechShare(capture) > 0.02, "no speech box in the history");

        // Asked to quit, the program writes its last frame, the popup still open, to its --screenshot file.
        await bolt.SignalAsync("TERM");
        var (exitCode, log) = await bolt.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var (width, height, rgba) = PngPixels.Read(shot);
        var last = new WindowImage(width, height, rgba);
        Assert.True(FrameShare(last, (218, 40, 700, 60)) > 0.3, "no chat popup frame on the last frame");
        Assert.True(SpeechShare(last) > 0.02, "no speech box on the last frame");
    }

    /// <summary>Share of the history band in the light fill of the speech boxes.</summary>
    private static double SpeechShare(WindowImage image) =>
        Share(image, ChatHistory, (r, g, b) => r > 190 && g > 215 && b > 200);

    // A new player on the given service: nickname, the opening story skipped and the guide tapped away.
    private RunningGame PlayerOnService(string display, string service, string nickname, string? screenshot)
    {
        string[] shot = screenshot is null ? [] : ["--screenshot", screenshot];
        return RunningGame.Start(display, ["--frames", "40000", "--service", service, "--data", Path.Combine(folder, nickname), .. shot]);
    }

    private async Task WalkInAsync(RunningGame game, string nickname)
    {
        await EnterNicknameAsync(game, nickname);
        await SkipStoryAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));
    }

    private async Task EnterNicknameAsync(RunningGame game, string nickname)
    {
        await game.WaitForAsync("asked for a nickname");
        await game.CaptureUntilAsync(Path.Combine(folder, nickname + "-nickname.png"), image => FrameShare(image, NicknameFrame) > 0.9, "the nickname dialog in place");
        await game.RepeatUntilAsync(async () =>
        {
            await game.TypeCheckedAsync(NicknameField, nickname, "[InputPopup] The field");
            await game.ClickAsync(NicknameOK);
        }, @"\[GameSystem\] GameStart\(\) CALLED", TimeSpan.FromSeconds(30));
    }
}
