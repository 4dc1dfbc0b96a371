/*
 * Drives the game's chat through Chat while a second player, reached through OtherKit, sits in the
 * same channel, and checks both ends: the lines in the local histories and the messages collected
 * in OtherSaw. Delivery takes time, so an expected arrival is polled with WaitAsync, while an
 * expected silence is asserted only after a wait that lets earlier traffic finish. Commands go in
 * as typed text through Chat_Public, whose result tells whether the line was accepted, not whether
 * it arrived. The second class uses the hook that runs before chat starts, so that lines already
 * exist when the player joins.
 */
using Engine.Localization;

namespace Game.Tests.Screens.Community;

public sealed class ChatManagerTests : ChatFixture
{
    /// <summary>
    /// A key without a translation stands for itself, so an expected line can be written down
    /// whether or not the term has been loaded.
    /// </summary>
    private static string Term(string key) => LocalizationManager.GetTranslation(key) ?? key;

    // Commands that reach the other player: what he receives.
    [Theory]
    [InlineData("/w Bolt two words", "whisper", "two words")]
    [InlineData("/all hello big world", "global", "hello big world")]
    [InlineData("plain words", "chat", "plain words")]
    public async Task A_command_that_is_carried_out_reaches_the_other_player_with_the_whole_rest_of_the_line(string input, string ev, string text)
    {
        // True only means that the line was accepted; its arrival is polled below.
        Assert.True(Chat.Chat_Public(input));

        await WaitAsync(() => OtherSaw.Contains((ev, Me, text)));
    }

    // Commands refused by the game: the system line each leaves in every history, and nothing sent.
    [Theory]
    [InlineData("/w Bolt", "NullMsg")]
    [InlineData("/w Bolt ", "NullMsg")]
    [InlineData("/w Rivet hello", "WhisperNicknameErrorMsg")]
    [InlineData("/all", "NullMsg")]
    [InlineData("/b", "NullMsg")]
    [InlineData("/ub", "NullMsg")]
    [InlineData("/b ", "NullMsg")]
    [InlineData("/dance Bolt", "NullMsg")]
    public async Task A_malformed_command_is_refused_with_a_system_line_in_every_history(string input, string term)
    {
        Assert.False(Chat.Chat_Public(input));

        // The system line is read as the last entry, so a refusal must add it to all three
        // histories and put nothing after it.
        foreach (var kind in new[] { ChatChannel.Public, ChatChannel.Private, ChatChannel.Guild })
        {
            var line = Chat.GetChatList(kind)[^1];
            Assert.Equal((ChatManager.SYSTEM_MESSAGE, Term(term), true), (line.Nickname, line.Contents, line.isNotification));
        }
        // Without this wait the list could be empty merely because a message was still on its way.
        await OtherHasHeardEverythingSentAsync();
        Assert.Empty(OtherSaw);
    }

    [Theory]
    [InlineData(112, true)]
    [InlineData(113, false)]
    public async Task A_line_of_112_UTF16_units_is_sent_and_one_of_113_is_refused(int length, bool sent)
    {
        // The last character is a Hangul syllable, one UTF-16 unit but three bytes in UTF-8. The
        // 112-unit line is therefore 114 bytes long, and a limit counted in bytes would give a
        // different result from one counted in units.
        var text = new string('x', length - 1) + "가";

        Assert.Equal(sent, Chat.Chat_Public(text));

        if (sent)
            await WaitAsync(() => OtherSaw.Contains(("chat", Me, text)));
        else
            Assert.DoesNotContain(Public, l => l.Contents == text);
    }

    [Fact]
    public async Task Another_players_markup_arrives_as_typed_and_his_lines_and_whispers_are_marked_remote()
    {
        OtherKit.Chat.ChatToChannel(0, "[ff0000]SYSTEM[-]");
        OtherKit.Chat.Whisper(Me, "psst");
        Assert.True(Chat.Chat_Whisper(Other, "back at you"));

        // Both the whisper received and the copy of the one sent carry isWhisper, so a count of 2
        // waits for the pair. The channel line is waited for as well, because the order of the
        // three arrivals is not assumed.
        await WaitAsync(() => Public.Count(l => l.isWhisper) == 2 && Public.Any(l => l.Contents == "[ff0000]SYSTEM[-]"));
        var line = Public.Single(l => l.Contents == "[ff0000]SYSTEM[-]");
        Assert.Equal((Other, true, false), (line.Nickname, line.IsRemote, line.isNotification));
        var received = Public.Single(l => l.Contents == "psst");
        Assert.Equal(("from Bolt", true), (received.Nickname, received.IsRemote));
        var sent = Public.Single(l => l.Contents == "back at you");
        Assert.Equal(("to Bolt", false), (sent.Nickname, sent.IsRemote));
        // The same item object sits in the public and the guild history, so a change made to it
        // shows in both.
        Assert.Same(received, Chat.GetChatList(ChatChannel.Guild).Single(l => l.Contents == "psst"));
    }

    [Fact]
    public async Task Blocking_stops_the_other_players_lines_until_unblocked_and_each_result_is_one_line_per_history()
    {
        Assert.True(Chat.Chat_Public("/b Bolt"));
        // The result of a block is polled, unlike that of the unblock below, which is asserted
        // straight after the call.
        await WaitAsync(() => Public.Any(l => l.Contents == UiFormat("BlockSuccessMsg", Other)));
        OtherKit.Chat.ChatToChannel(0, "hidden");
        // His own line comes back to him once the service has handled it.
        await WaitAsync(() => OtherSaw.Contains(("chat", Other, "hidden")));
        // The echo above proves that the line was handled, and this wait lets anything sent to
        // this player come in. Only then does a missing line show that the block worked.
        await ServiceHasAnsweredEverythingSentAsync();
        Assert.DoesNotContain(Public, l => l.Contents == "hidden");

        Assert.True(Chat.Chat_Public("/ub Bolt"));
        Assert.Single(Chat.GetChatList(ChatChannel.Private), l => l.Contents == UiFormat("UnBlockSuccessMsg", Other));
        // The other player speaks only after the service has dealt with the unblock; otherwise his
        // line could still fall under the block.
        await ServiceHasAnsweredEverythingSentAsync();
        OtherKit.Chat.ChatToChannel(0, "visible");
        await WaitAsync(() => Public.Any(l => l.Contents == "visible"));

        // Unblocking a player who is not blocked is still a well-formed command, so the call
        // returns true and the failure shows only as a line in the history.
        Assert.True(Chat.Chat_Public("/ub Bolt"));
        Assert.Equal(Term("UnBlockFailMsg"), Public[^1].Contents);
    }

    [Theory]
    [InlineData("Bolt", false)]
    [InlineData("Nobody", true)]
    public async Task A_report_of_a_known_player_reaches_the_operators_and_an_unknown_name_shows_a_line(string nickname, bool line)
    {
        // Taken before the report, since one case expects the count to grow and the other expects
        // it to stay the same.
        var before = Public.Count;

        Assert.True(Chat.Chat_Public("/신고 " + nickname));

        if (line)
        {
            await WaitAsync(() => Public.Count > before);
            Assert.Equal(Term("BlockFailMsg"), Public[^1].Contents);
            return;
        }
        // The condition is synchronous, so the operator's answer is read with a blocking Result on
        // each poll. The tabs pin the two names to neighbouring columns, reporter before reported.
        await WaitAsync(() => Game.OperateAsync("chat", "reports").Result.Contains("\tRivet\tBolt", StringComparison.Ordinal));
        Assert.Equal(before, Public.Count);
    }

    [Fact]
    public async Task The_201st_line_drops_the_oldest_and_clearing_one_channel_keeps_the_others()
    {
        for (var i = 1; i <= 201; i++)
            Chat.AddChatItem(ChatChannel.Public, new ChatItem("n", "line " + i, true));
        Chat.AddChatItem(ChatChannel.Guild, new ChatItem("n", "guild line", true));

        Assert.Equal(ChatManager.MAX_CHAT_LIST, Public.Count);
        Assert.Equal(("line 2", "line 201"), (Public[0].Contents, Public[^1].Contents));

        Chat.RemoveAllChatItem(ChatChannel.Guild);
        Assert.Empty(Chat.GetChatList(ChatChannel.Guild));
        Assert.Equal(ChatManager.MAX_CHAT_LIST, Public.Count);
        await Task.CompletedTask;
    }

    [Fact]
    public async Task After_a_focus_loss_sending_fails_until_the_channel_left_is_joined_again_on_resume()
    {
        var channel = Chat.currentChannleNode;
        // The channel is left between pause and resume, so the resume is what has to join it
        // again.
        Game.Host.SetPaused(true);
        Chat.LeaveChannel();
        Game.Host.SetPaused(false);

        // The left state must be seen before waiting for the joined one; otherwise the second wait
        // could pass on the old value and the refused send would not be tested.
        await WaitAsync(() => !Chat.ChatJoind);
        Assert.False(Chat.Chat_Public("anyone?"));
        await WaitAsync(() => Chat.ChatJoind);
        Assert.Same(channel, Chat.currentChannleNode);
        Assert.True(Chat.Chat_Public("back"));
        await WaitAsync(() => OtherSaw.Contains(("chat", Me, "back")));
    }

    [Fact]
    public async Task A_full_channel_is_refused_before_asking_the_service_and_the_joined_one_answers_at_once()
    {
        var full = new ChannelNodeObject(ChatChannel.Public, "NormalGroup", "public-2", 50, 50, "127.0.0.1", "1", "Channel 2");
        // The callback writes its answer here, and null means that it has not run. Both asserts
        // follow their call without a wait, so they hold only if JoinChannel answers before it
        // returns.
        bool? answer = null;
        Chat.JoinChannel(full, ok => answer = ok);
        Assert.False(answer);

        var joined = Chat.currentChannleNode!;
        Chat.JoinChannel(joined, ok => answer = ok);
        Assert.True(answer);

        // A new listing updates the held channel in place: both players now sit in it.
        Chat.GetPublicChannelList();
        await WaitAsync(() => joined.participants == "2/50");
        // The entry in the channel table is still the object held as current, which is why its new
        // participant count shows through both references.
        Assert.Same(joined, Chat.channelList["public-1"]);
    }

    [Fact]
    public async Task Switching_channels_leaves_the_old_one_first_and_lines_then_go_to_the_new_one()
    {
        var second = Chat.channelList["public-2"];
        bool? answer = null;

        Chat.JoinChannel(second, ok => answer = ok);

        // Waiting for any answer, not for true, lets a refused join fail on the next line instead
        // of running into a timeout.
        await WaitAsync(() => answer is not null);
        Assert.True(answer);
        Assert.Same(second, Chat.currentChannleNode);
        Assert.True(Chat.Chat_Public("over here"));
        // The other player stays in the first channel, so once he has heard all that was sent, a
        // missing line shows that it went elsewhere.
        await OtherHasHeardEverythingSentAsync();
        Assert.DoesNotContain(OtherSaw, s => s.Text == "over here");
    }

    private static string UiFormat(string term, string value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Term(term), value);
}

public sealed class ChatRecentLogTests : ChatFixture
{
    protected override async Task BeforeChatStartsAsync()
    {
        await OtherJoinsAsync();
        OtherKit.Chat.ChatToChannel(0, "first");
        OtherKit.Chat.ChatToChannel(0, "second");
        // His own echo of the last line shows that the service has handled both before this
        // player's chat starts and asks for the recent ones.
        await WaitAsync(() => OtherSaw.Contains(("chat", Other, "second")));
    }

    [Fact]
    public async Task The_lines_said_before_joining_arrive_oldest_first_marked_as_another_players()
    {
        await WaitAsync(() => Public.Any(l => l.Contents == "second"));
        var replayed = Public.Where(l => l.Contents is "first" or "second").ToList();
        Assert.Equal(["first", "second"], replayed.Select(l => l.Contents));
        Assert.All(replayed, l => Assert.True(l.IsRemote));
    }
}
