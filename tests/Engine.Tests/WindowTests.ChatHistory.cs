using Server.Hosting;
using Vortane.QX;

namespace Engine.Tests;

// Two players on one service whisper to each other; one blocks the other, who then whispers to his
// own nickname and once more to the first. Every focus change between their windows leaves and joins
// the channel again: both histories keep every line, in the order it came. Lines said in the channel
// keep the speech box of their sender, the player's own in green, after the rejoin and under the pointer.
public sealed partial class WindowTests
{
    // A point of the chat popup's history that a tap leaves as it is; the middle of the history's first speech box.
    private static readonly (int X, int Y) ChatQuiet = (568, 100), FirstSpeechBox = (568, 156);

    [WindowFact]
    public async Task Whispers_a_block_and_a_whisper_to_oneself_stay_in_both_histories_in_their_order_across_focus_changes()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        await using var service = await LocalService.StartAsync(options);
        // The screen stays awake while a player waits for the other.
        foreach (var nickname in new[] { "Rivet", "Bolt" })
            SaveOptions(Path.Combine(folder, nickname), new OptionRecord { isOnSleep = false });
        await using var rivet = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await WalkInAsync(rivet, "Rivet");
        await using var bolt = PlayerOnService(display.Display, service.Address, "Bolt", null);
        await WalkInAsync(bolt, "Bolt");
        await bolt.RepeatUntilAsync(() => bolt.ClickAsync(ChatLineMiddle), @"\[Chat\] Popup shows 0 lines");
        await rivet.RepeatUntilAsync(() => rivet.ClickAsync(ChatLineMiddle), @"\[Chat\] Popup shows 0 lines");

        await SendAsync(rivet, "/w Bolt hi bolt", @"1 lines, by ""to Bolt"" \(7\)");
        await SendAsync(bolt, "/w Rivet hi rivet", @"2 lines, by ""from Rivet"" \(7\), ""to Rivet"" \(8\)");
        await SendAsync(bolt, "/b Rivet", @"3 lines, by ""from Rivet"" \(7\), ""to Rivet"" \(8\), ""SYSTEM"" \(\d+\)");
        // A whisper to oneself is refused with a system line, and the field keeps what was typed.
        await SendAsync(rivet, "/w Rivet me", @"3 lines, by ""to Bolt"" \(7\), ""from Bolt"" \(8\), ""SYSTEM"" \(\d+\)");
        await rivet.WaitForAsync(@"\[Chat\] Input holds 11 characters$");
        await SendAsync(rivet, "/w Bolt again", @"4 lines, by ""to Bolt"" \(7\), ""from Bolt"" \(8\), ""SYSTEM"" \(\d+\), ""to Bolt"" \(5\)");

        // Each window in turn loses the focus and gets it back: each joins its channel again.
        foreach (var player in new[] { bolt, rivet })
        {
            var joins = player.Count(@"\[Chat\] In channel ");
            await player.MoveAsync(ChatQuiet);
            await player.WaitForCountAsync(@"\[Chat\] In channel ", joins + 1);
        }
        Assert.Equal(4, await ShownAsync(rivet));
        Assert.Equal(3, await ShownAsync(bolt));

        // Oldest at the top: his own whisper, the answer, the refusal, the whisper after the block.
        var capture = await rivet.CaptureUntilAsync(Path.Combine(Shots, "chat-history-rivet.png"), image => SpeechBoxOrder(image) == "own other other own", "four speech boxes in their order");
        Assert.True(FrameShare(capture, (218, 40, 700, 60)) > 0.3, "no chat popup frame");
        await bolt.CaptureUntilAsync(Path.Combine(Shots, "chat-history-bolt.png"), image => SpeechBoxOrder(image) == "other own other", "three speech boxes in their order");

        foreach (var player in new[] { rivet, bolt })
        {
            await player.SignalAsync("TERM");
            var (exitCode, log) = await player.EndAsync();
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        }
    }

    [WindowFact]
    public async Task Own_channel_lines_keep_their_green_when_the_rejoin_after_a_focus_loss_replays_them()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        await using var service = await LocalService.StartAsync(options);
        foreach (var nickname in new[] { "Rivet", "Bolt" })
            SaveOptions(Path.Combine(folder, nickname), new OptionRecord { isOnSleep = false });
        await using var rivet = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await WalkInAsync(rivet, "Rivet");
        await using var bolt = PlayerOnService(display.Display, service.Address, "Bolt", null);
        await WalkInAsync(bolt, "Bolt");
        await bolt.RepeatUntilAsync(() => bolt.ClickAsync(ChatLineMiddle), @"\[Chat\] Popup shows 0 lines");
        await rivet.RepeatUntilAsync(() => rivet.ClickAsync(ChatLineMiddle), @"\[Chat\] Popup shows 0 lines");

        await SendAsync(rivet, "first", @"1 lines, by ""Rivet"" \(5\)");
        await SendAsync(rivet, "second", @"2 lines, by ""Rivet"" \(5\), ""Rivet"" \(6\)");
        // Bolt was away while Rivet spoke: his rejoin replays both lines before his own.
        await SendAsync(bolt, "third", @"3 lines, by ""Rivet"" \(5\), ""Rivet"" \(6\), ""Bolt"" \(5\)");

        foreach (var player in new[] { rivet, bolt })
        {
            var joins = player.Count(@"\[Chat\] In channel ");
            await player.MoveAsync(ChatQuiet);
            await player.WaitForCountAsync(@"\[Chat\] In channel ", joins + 1);
        }
        await rivet.WaitForAsync(@"\[Chat\] Popup shows 3 lines, by ""Rivet"" \(5\), ""Rivet"" \(6\), ""Bolt"" \(5\)$");
        // The pointer coming back passes over his lines and rests on one: neither box changes.
        await rivet.MoveAsync(FirstSpeechBox);
        await rivet.MoveAsync(FirstSpeechBox with { Y = FirstSpeechBox.Y + 66 });

        await rivet.CaptureUntilAsync(Path.Combine(Shots, "chat-own-rivet.png"), image => SpeechBoxOrder(image) == "own own other", "his two lines green over the other's");
        await bolt.CaptureUntilAsync(Path.Combine(Shots, "chat-own-bolt.png"), image => SpeechBoxOrder(image) == "other other own", "the other's two lines over his own green one");

        foreach (var player in new[] { rivet, bolt })
        {
            await player.SignalAsync("TERM");
            var (exitCode, log) = await player.EndAsync();
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        }
    }

    // Types the line into the chat field, sends it and waits for the history it leaves.
    private static async Task SendAsync(RunningGame player, string line, string history)
    {
        await player.TypeCheckedAsync(ChatInput, line, "[Chat] Input");
        await player.PressAsync("Return");
        await player.WaitForAsync(@"\[Chat\] Popup shows " + history + "$");
    }

    /// <summary>How many lines the popup's history last showed.</summary>
    private static async Task<int> ShownAsync(RunningGame player) =>
        int.Parse((await player.LatestAsync(@"\[Chat\] Popup shows (\d+) lines")).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The speech boxes the history column crosses, top to bottom: "own" (green) or "other" (white).</summary>
    private static string SpeechBoxOrder(WindowImage image)
    {
        var (x, top, height) = SpeechColumn;
        var boxes = new List<string>();
        var (kind, run) = ("", 0);
        for (var y = top; y <= top + height; y++)
        {
            var at = ((y * image.Width) + x) * 4;
            var (r, g, b) = (image.Rgba[at], image.Rgba[at + 1], image.Rgba[at + 2]);
            var here = y == top + height ? "" : BoxKind(r, g, b);
            if (here == kind)
            {
                run++;
                continue;
            }
            if (run >= 20 && kind.Length > 0)
                boxes.Add(kind);
            (kind, run) = (here, 1);
        }
        return string.Join(' ', boxes);
    }

    // The green fill of the player's own lines, the white of the others and of system lines.
    private static string BoxKind(byte r, byte g, byte b) =>
        g > 230 && r is > 180 and < 220 && b is > 195 and < 230 ? "own" : r > 220 && g > 225 && b > 235 ? "other" : "";
}
