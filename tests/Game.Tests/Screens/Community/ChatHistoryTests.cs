using System.Globalization;
using Engine.Localization;

namespace Game.Tests.Screens.Community;

/// <summary>
/// The public history after a run of chat steps: lines stay in their order of arrival and none is
/// lost or doubled, through a focus loss (the channel left and joined again) as much as without one.
/// </summary>
public sealed class ChatHistoryTests : ChatFixture
{
    // Steps: "say X" a public line; "whisper X" to the other player; "answer X" his whisper back;
    // "block" him; "self" a whisper to one's own nickname; "nobody" a whisper no player takes;
    // "focus" a focus loss and back; "switch" to the second public channel; "hear X" a line of the other player;
    // "return" to the first public channel, which replays its lines.
    [Theory]
    [InlineData("whisper psst|answer hi there|block|focus|say back",
        "to Bolt: psst|from Bolt: hi there|SYSTEM: {block}|Rivet: back")]
    [InlineData("say hello|whisper psst|self|whisper again|focus|say back",
        "Rivet: hello|to Bolt: psst|SYSTEM: {self}|to Bolt: again|Rivet: back")]
    [InlineData("say hello|nobody|answer still here|focus|say back",
        "Rivet: hello|from Bolt: still here|Rivet: back")]
    [InlineData("say hello|focus|focus|say back",
        "Rivet: hello|Rivet: back")]
    [InlineData("say hello|whisper psst|switch|say over here",
        "Rivet: over here")]
    public async Task The_history_holds_every_line_in_its_order_of_arrival(string steps, string expected)
    {
        foreach (var step in steps.Split('|'))
            await RunAsync(step);

        var wanted = expected.Replace("{block}", Format("BlockSuccessMsg", Other), StringComparison.Ordinal)
            .Replace("{self}", Term("WhisperNicknameErrorMsg"), StringComparison.Ordinal).Split('|');
        Assert.Equal(wanted, Public.Select(l => l.Nickname + ": " + l.Contents));
    }

    // Each line as "own" (the player's green box) or "other", then its sender and text.
    [Theory]
    [InlineData("say hello|hear hi|focus|say back",
        "own Rivet: hello|other Bolt: hi|own Rivet: back")]
    [InlineData("say hello|hear hi|say again|switch|return",
        "own Rivet: hello|other Bolt: hi|own Rivet: again")]
    [InlineData("say hello|switch|return|focus|hear hi",
        "own Rivet: hello|other Bolt: hi")]
    public async Task The_players_own_lines_stay_his_whether_held_through_a_focus_loss_or_replayed(string steps, string expected)
    {
        foreach (var step in steps.Split('|'))
            await RunAsync(step);

        Assert.Equal(expected.Split('|'), Public.Select(l => (l.IsRemote || l.isNotification ? "other " : "own ") + l.Nickname + ": " + l.Contents));
    }

    [Fact]
    public async Task A_line_said_while_the_window_had_lost_the_focus_follows_the_lines_held_before()
    {
        await RunAsync("say hello");
        await RunAsync("answer psst");
        Game.Host.SetPaused(true);
        Chat.LeaveChannel();
        OtherKit.Chat.ChatToChannel(0, "meanwhile");
        Game.Host.SetPaused(false);
        // The line may have come before the leave went through: the rejoin is waited on as well.
        await WaitAsync(() => !Chat.ChatJoind);
        await WaitAsync(() => Chat.ChatJoind && Public.Any(l => l.Contents == "meanwhile"));
        await RunAsync("say back");

        Assert.Equal(["Rivet: hello", "from Bolt: psst", "Bolt: meanwhile", "Rivet: back"], Public.Select(l => l.Nickname + ": " + l.Contents));
    }

    private async Task RunAsync(string step)
    {
        var (verb, text) = step.IndexOf(' ', StringComparison.Ordinal) is var blank and > 0 ? (step[..blank], step[(blank + 1)..]) : (step, "");
        switch (verb)
        {
            case "say":
                Assert.True(Chat.Chat_Public(text));
                await WaitAsync(() => Public.Any(l => l.Contents == text));
                break;
            case "whisper":
                Assert.True(Chat.Chat_Public($"/w {Other} {text}"));
                await WaitAsync(() => Public.Any(l => l.Contents == text));
                break;
            case "answer":
                OtherKit.Chat.Whisper(Me, text);
                await WaitAsync(() => Public.Any(l => l.Contents == text));
                break;
            case "block":
                Assert.True(Chat.Chat_Public("/b " + Other));
                await WaitAsync(() => Public.Any(l => l.Contents == Format("BlockSuccessMsg", Other)));
                break;
            case "self":
                Assert.False(Chat.Chat_Public($"/w {Me} hello me"));
                break;
            case "nobody":
                Assert.True(Chat.Chat_Public("/w Nobody are you there"));
                break;
            case "focus":
                var rejoined = Chat.currentChannleNode;
                Game.Host.SetPaused(true);
                Chat.LeaveChannel();
                Game.Host.SetPaused(false);
                await WaitAsync(() => !Chat.ChatJoind);
                await WaitAsync(() => Chat.ChatJoind);
                Assert.Same(rejoined, Chat.currentChannleNode);
                break;
            case "hear":
                OtherKit.Chat.ChatToChannel(0, text);
                await WaitAsync(() => Public.Any(l => l.Contents == text));
                break;
            case "switch":
                await JoinAsync("public-2");
                break;
            case "return":
                await JoinAsync("public-1");
                await WaitAsync(() => Public.Count > 0);
                break;
            default:
                throw new ArgumentException("no such step: " + step, nameof(step));
        }
    }

    private async Task JoinAsync(string channel)
    {
        bool? joined = null;
        Chat.JoinChannel(Chat.channelList[channel], ok => joined = ok);
        await WaitAsync(() => joined is not null);
        Assert.True(joined);
    }

    private static string Term(string key) => LocalizationManager.GetTranslation(key) ?? key;

    private static string Format(string term, string value) => string.Format(CultureInfo.InvariantCulture, Term(term), value);
}
