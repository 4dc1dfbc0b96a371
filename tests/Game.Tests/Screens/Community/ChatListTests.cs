/*
 * Opens the chat popup on made-up histories and reads back the rows of its list table. Open fills
 * the list and Settle runs frames until its scrolling rests. Visible then returns the line numbers
 * on view and asserts on each row as it goes, so a call to it is a check in itself. It must be
 * given the same lines that were last handed to SpawnNewList, since rows are matched to them by
 * index and by reference. The last test leaves the list aside and reads the log instead.
 */
using Engine.Widgets;
using ServiceKits.Backend;

namespace Game.Tests.Screens.Community;

/// <summary>
/// The chat popup's history list over histories of every shape: what the player can see in the list's
/// view is each line's own sender, text and speech box, stacked in order, before and after scrolling.
/// </summary>
public sealed class ChatListTests : BattleScreenFixture
{
    /// <summary>
    /// The number goes into the text of each made-up line, so a row that shows a neighbour's text
    /// is caught.
    /// </summary>
    private static ChatItem Own(int i) => new(ChatMember.Empty, "Rivet", "own line " + i, false);

    private static ChatItem Remote(int i) => new(ChatMember.Empty, "Bolt", "remote line " + i, true);

    private static ChatItem WhisperFrom(int i) => new(ChatMember.Empty, "from Bolt", "whisper " + i, true, true);

    private static ChatItem WhisperTo(int i) => new(ChatMember.Empty, "to Bolt", "whisper back " + i, true, false);

    /// <summary>
    /// Only names are passed to the theories; each test builds its own lines from them through
    /// History.
    /// </summary>
    public static TheoryData<string> Histories => ["empty", "one", "page", "many", "mixed", "whispers"];

    /// <summary>
    /// The sizes run from 0 and 1 through 4 and 8 to 30 and 40 lines. "whispers" is handled by the
    /// last arm, which also takes any name without an arm of its own, so a new shape needs its arm
    /// above it.
    /// </summary>
    private static List<ChatItem> History(string shape) => shape switch
    {
        "empty" => [],
        "one" => [Remote(0)],
        "page" => [.. Enumerable.Range(0, 4).Select(i => i % 2 == 0 ? Own(i) : Remote(i))],
        "many" => [.. Enumerable.Range(0, 40).Select(Remote)],
        "mixed" => [.. Enumerable.Range(0, 30).Select(i => (i % 4) switch { 0 => Own(i), 1 => Remote(i), 2 => WhisperFrom(i), _ => WhisperTo(i) })],
        _ => [Remote(0), Own(1), .. Enumerable.Range(2, 6).Select(i => i % 2 == 0 ? WhisperTo(i) : WhisperFrom(i))],
    };

    private VNListTable Open(List<ChatItem> lines)
    {
        var window = UI.SpawnUIScreen(UIManager.UIWindowType.ChatPopup, true)!;
        var popup = window.GetComponent<ChatPopup>()!;
        Host.Step(2, 0.1f);
        // The second argument is the index of the newest line; for an empty history it is -1.
        popup.listView!.SpawnNewList(lines, lines.Count - 1);
        Settle(popup.listView);
        return popup.listView;
    }

    /// <summary>
    /// Steps until the panel's spring switches itself off, for at most 100 frames. A panel without
    /// a spring skips the loop, and two more frames run in either case. Reading rows earlier could
    /// catch them in mid-scroll.
    /// </summary>
    private void Settle(VNListTable list)
    {
        var spring = list.Panel!.GetComponent<SpringPanel>();
        for (var frame = 0; frame < 100 && spring is { Enabled: true }; frame++)
            Host.Step(0.05f);
        Host.Step(2, 0.05f);
    }

    /// <summary>The rows the view shows, top to bottom, each checked against its own line.</summary>
    private static List<int> Visible(VNListTable list, List<ChatItem> lines)
    {
        // Y grows upwards, so descending order reads from the top row down.
        var rows = list.Items.OfType<ChatListItem>().Where(r => r.isShow && r.IsInnerContent).OrderByDescending(r => r.Transform.Position.Y).ToList();
        float? above = null;
        foreach (var row in rows)
        {
            var line = lines[row.dataIndex];
            Assert.Same(line, row.chatItem);
            Assert.Equal((line.Nickname, line.Contents), (row.nickName!.Text, row.descLabel!.Text));
            Assert.Equal(line.IsRemote || line.isNotification ? ChatArt.TextBoxWhite : ChatArt.TextBoxGreen, row.textFrame!.SpriteName);
            Assert.True(row.descLabel.PrintedSize.Y > 0, $"row {row.dataIndex} draws no text");
            // The bounds are relative to the row's position. A row at -100 with centre -20 and
            // extent 20 reaches from -100 down to -140, so the next row's top may be at most
            // -139.5, with half a unit allowed for rounding.
            var (centre, extents) = row.bounds;
            var top = row.Transform.Position.Y + centre.Y + extents.Y;
            if (above is { } limit)
                Assert.True(top <= limit + 0.5f, $"row {row.dataIndex} overlaps the row above it");
            above = row.Transform.Position.Y + centre.Y - extents.Y;
        }
        var shown = rows.Select(r => r.dataIndex).ToList();
        // Line numbers must grow down the view. Sorting alone would let 3, 3, 4 pass, so doubles
        // are checked separately.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(shown.Count, shown.Distinct().Count());
        return shown;
    }

    [Theory]
    [MemberData(nameof(Histories))]
    public void Every_history_opens_on_its_newest_line_and_shows_each_line_as_its_own_while_scrolled_both_ways(string shape)
    {
        var lines = History(shape);
        var list = Open(lines);

        var opened = Visible(list, lines);
        if (lines.Count == 0)
        {
            Assert.Empty(opened);
            return;
        }
        Assert.Contains(lines.Count - 1, opened);
        // Up to four lines fit into the view together, so none may be missing there.
        if (lines.Count <= 4)
            Assert.Equal(Enumerable.Range(0, lines.Count), opened);

        // A positive notch scrolls towards the oldest line, a negative one back to the newest.
        ScrollUntilShown(list, lines, 0, 1);
        ScrollUntilShown(list, lines, lines.Count - 1, -1);
    }

    /// <summary>Turns the wheel a notch a frame until the line's row is in view, checking what shows on the way.</summary>
    private void ScrollUntilShown(VNListTable list, List<ChatItem> lines, int line, float notch)
    {
        // The rows are read on every fifth step only, so the wheel may turn up to four notches
        // past the first sight of the line. After 600 steps the loop gives up and the assertion
        // below decides.
        for (var step = 0; step < 600; step++)
        {
            if (step % 5 == 0 && Visible(list, lines).Contains(line))
                break;
            list.ScrollView!.Scroll(notch);
            Host.Step(0.05f);
        }
        // The view may still move after the last notch, so the line is looked for again once it
        // rests.
        Settle(list);
        Assert.Contains(line, Visible(list, lines));
    }

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_line_arriving_at_the_bottom_comes_into_view_with_the_lines_before_it(string shape)
    {
        var lines = History(shape);
        var list = Open(lines);

        // Each arrival makes a new list holding the old items and one more, and the variable is
        // replaced so that Visible compares with what the table was given last.
        lines = [.. lines, WhisperFrom(99)];
        list.SpawnNewList(lines, lines.Count - 1);
        Settle(list);
        lines = [.. lines, WhisperTo(100)];
        list.SpawnNewList(lines, lines.Count - 1);
        Settle(list);

        var shown = Visible(list, lines);
        Assert.Equal(lines.Count - 1, shown[^1]);
        // The empty history has only two lines by now, so two are enough there; every other shape
        // must show at least three.
        Assert.True(shown.Count >= Math.Min(lines.Count, 3), $"only rows {string.Join(", ", shown)} of {lines.Count} show");
    }

    [Fact]
    public void A_speech_box_keeps_its_box_and_colour_while_the_pointer_rests_on_it_presses_it_and_leaves()
    {
        var lines = History("page");
        var list = Open(lines);

        foreach (var box in list.Items.OfType<ChatListItem>().Where(r => r.isShow && r.IsInnerContent).Select(r => r.textFrame!))
        {
            UICamera.Notify(box.SceneObject, "OnHover", true);
            Host.Step(0.05f);
            // White means the sprite is drawn untinted, so neither hovering nor pressing may
            // colour the box.
            Assert.Equal(Color.White, box.Color);
            UICamera.Notify(box.SceneObject, "OnPress", true);
            Host.Step(0.05f);
            Assert.Equal(Color.White, box.Color);
            UICamera.Notify(box.SceneObject, "OnPress", false);
            UICamera.Notify(box.SceneObject, "OnHover", false);
            Host.Step(0.05f);
        }

        // Reading the rows once more also checks that each box still has the sprite that fits its
        // line.
        Assert.Equal(Enumerable.Range(0, lines.Count), Visible(list, lines));
    }

    [Fact]
    public void What_is_typed_and_said_in_chat_stays_out_of_the_log_which_names_only_senders_and_lengths()
    {
        var chat = ChatManager.Instance!;
        // Capturing starts before the popup opens, so whatever opening it logs is checked too.
        using var log = Engine.Log.Capture();
        var popup = UI.SpawnUIScreen(UIManager.UIWindowType.ChatPopup, true)!.GetComponent<ChatPopup>()!;
        Host.Step(2, 0.1f);

        popup.inputText!.Value = "/w Bolt meet";
        // This second value is 20 characters long, the count expected in the log below; the
        // whisper's text has 21.
        popup.inputText.Value = "/w Bolt meet at dawn";
        chat.AddChatItem(ChatChannel.Public, new ChatItem(ChatMember.Empty, "from Bolt", "the gate code is 4711", true, true));
        Host.Step(2, 0.1f);

        // "meet" is in both typed values and "4711" only in the received whisper, so typing and
        // receiving are both covered.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("meet", StringComparison.Ordinal) || e.Message.Contains("4711", StringComparison.Ordinal));
        Assert.Contains(log.Entries, e => e.Message == "[Chat] Input holds 20 characters");
        Assert.Contains(log.Entries, e => e.Message.EndsWith("lines, by \"from Bolt\" (21)", StringComparison.Ordinal));
        Assert.All(log.Entries.Where(e => e.Message.StartsWith("[Chat]", StringComparison.Ordinal)), e => Assert.Equal(Engine.LogLevel.Info, e.Level));
    }
}
