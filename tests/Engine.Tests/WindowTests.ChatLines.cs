using Server.Hosting;

namespace Engine.Tests;

// A player opens chat from the battle screen before anybody has spoken, says two lines and whispers
// to the other player; the history shows all three, each in its own speech box.
public sealed partial class WindowTests
{
    // The middle of the battle screen's chat line, right of the beginner-quest panel.
    private static readonly (int X, int Y) ChatLineMiddle = (618, 210);

    // A column through the right end of the history's speech boxes, clear of their texts.
    private static readonly (int X, int Y, int H) SpeechColumn = (890, 120, 380);

    [WindowFact]
    public async Task Chat_opened_before_anybody_spoke_shows_two_lines_and_a_whisper_each_in_its_own_box()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        await using var service = await LocalService.StartAsync(options);
        await using var bolt = PlayerOnService(display.Display, service.Address, "Bolt", null);
        await WalkInAsync(bolt, "Bolt");
        await using var rivet = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await WalkInAsync(rivet, "Rivet");

        await rivet.CaptureUntilAsync(Path.Combine(folder, "chat-line.png"), image => FrameShare(image, (468, 200, 300, 20)) > 0.3, "the chat line's frame");
        await rivet.RepeatUntilAsync(() => rivet.ClickAsync(ChatLineMiddle), @"\[Chat\] Popup shows 0 lines");

        await rivet.TypeCheckedAsync(ChatInput, "first line", "[Chat] Input");
        await rivet.PressAsync("Return");
        await rivet.WaitForAsync(@"\[Chat\] Popup shows 1 lines, by ""Rivet"" \(10\)$");
        // The send button as well as the Enter key sends, and either leaves the field empty for the next line.
        await rivet.TypeCheckedAsync(ChatInput, "second line", "[Chat] Input");
        await rivet.ClickAsync(ChatSend);
        await rivet.WaitForAsync(@"\[Chat\] Popup shows 2 lines, by ""Rivet"" \(10\), ""Rivet"" \(11\)$");
        await rivet.TypeCheckedAsync(ChatInput, "/w Bolt psst", "[Chat] Input");
        await rivet.PressAsync("Return");
        await rivet.WaitForAsync(@"\[Chat\] Popup shows 3 lines, by .*, ""to Bolt"" \(4\)$");

        var capture = await rivet.CaptureUntilAsync(Path.Combine(folder, "chat-three.png"), image => SpeechBoxes(image) == 3, "three speech boxes");
        Assert.True(FrameShare(capture, (218, 40, 700, 60)) > 0.3, "no chat popup frame");

        await rivet.SignalAsync("TERM");
        var (exitCode, log) = await rivet.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>The speech boxes the history column crosses, in the green of the player's own lines.</summary>
    private static int SpeechBoxes(WindowImage image) => SpeechBoxOrder(image).Split(' ').Count(kind => kind == "own");
}
