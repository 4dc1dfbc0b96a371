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
        await using var rivet = await PlayerOnServiceAsync(display.Display, service.Address, "Rivet", null);
        await using var bolt = await PlayerOnServiceAsync(display.Display, service.Address, "Bolt", shot);

        // A notice from the service shows on each chat line for a moment; a tap on it opens the popup.
        foreach (var player in new[] { rivet, bolt })
        {
            await player.RepeatUntilAsync(async () =>
            {
                await OperatorCommand.RunAsync(["chat", "notice", "--text", "Welcome to the channel", "--data", options.DataFolder], _ => null, TimeProvider.System);
                await Task.Delay(1200);
                await player.ClickAsync(ChatLine);
            }, @"\[Chat\] Popup shows", tries: 8);
        }

        await rivet.ClickAsync(ChatInput);
        await rivet.XdoAsync("type", "--delay", "60", "hello from Rivet [ff0000]red");
        await rivet.RepeatUntilAsync(() => rivet.ClickAsync(ChatSend), @"\[Chat\] Sent a line", tries: 2);

        // Pointing at the other window gives it the focus back; its popup shows the line as typed.
        await bolt.ClickAsync(ChatLine with { Y = 60 });
        await bolt.WaitForAsync(@"\[Chat\] Popup shows \d+ lines, last ""Rivet: hello from Rivet \[ff0000\]red""");
        // A focus change refills the history from the channel's kept lines: look again within a bound.
        var capture = await bolt.CaptureAsync(Path.Combine(folder, "chat-bolt-live.png"));
        for (var look = 0; look < 5 && SpeechShare(capture) <= 0.02; look++)
        {
            await Task.Delay(500);
            capture = await bolt.CaptureAsync(Path.Combine(folder, "chat-bolt-live.png"));
        }
        Assert.True(FrameShare(capture, (218, 40, 700, 60)) > 0.3, "no chat popup frame");
        Assert.True(SpeechShare(capture) > 0.02, "no speech box in the history");

        // Asked to quit, the program writes its last frame, the popup still open, to its --screenshot file.
        using (var quit = System.Diagnostics.Process.Start("kill", ["-TERM", bolt.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await quit.WaitForExitAsync();
        var (exitCode, log) = await bolt.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var last = PngPixels.Read(shot);
        Assert.True(FrameShare(last, (218, 40, 700, 60)) > 0.3, "no chat popup frame on the last frame");
        Assert.True(SpeechShare(last) > 0.02, "no speech box on the last frame");
    }

    /// <summary>Share of the history band in the light fill of the speech boxes.</summary>
    private static double SpeechShare((int Width, int Height, byte[] Rgba) image) =>
        Share(image, ChatHistory, (r, g, b) => r > 190 && g > 215 && b > 200);

    // A new player on the given service: nickname, the opening story skipped and the guide tapped away.
    private async Task<RunningGame> PlayerOnServiceAsync(string display, string service, string nickname, string? screenshot)
    {
        string[] shot = screenshot is null ? [] : ["--screenshot", screenshot];
        var game = await RunningGame.StartAsync(display, ProgramStart(display, ["--frames", "40000", "--service", service, "--data", Path.Combine(folder, nickname), .. shot]));
        await game.WaitForAsync("asked for a nickname");
        // On a busy machine the popup may not take the first input: type and confirm again, within a bound.
        await game.RepeatUntilAsync(async () =>
        {
            await game.ClickAsync(NicknameField);
            await game.XdoAsync("type", "--delay", "60", nickname);
            await game.ClickAsync(NicknameOK);
        }, @"\[GameSystem\] GameStart\(\) CALLED", tries: 4);
        await Task.Delay(2500);
        await game.ClickAsync(StorySkip);
        await Task.Delay(3500);
        for (var tap = 0; tap < 8 && FrameShare(await game.CaptureAsync(Path.Combine(folder, nickname + "-guide.png")), GuideArea) > 0.5; tap++)
        {
            await game.ClickAsync(GuideText);
            await Task.Delay(900);
        }
        return game;
    }
}
