/*
 * Covers the ordinary course of chat: joining channels, lines, whispers, blocks, history, global
 * lines, operator notices and reports. Each test starts its own service, some with smaller limits
 * set through the options callback, and plays the players through ChatSocket and their accounts'
 * HTTP calls. NextAsync and LineAsync wait for a frame that must come. Where a frame must not
 * come, a later line serves as a marker, and the frames up to it are searched.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Server.Operators;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class ChatTests
{
    [Fact]
    public async Task Two_players_in_a_channel_see_each_other_join_and_every_line_reaches_both()
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        await using var bolt = await ChatSocket.JoinAsync(service, "Bolt");
        // Rivet was in the channel first, so he is the one to be shown a join. The filter picks
        // Bolt's.
        Assert.Equal("Bolt", (string?)(await rivet.NextAsync("join", f => (string?)f["nickname"] == "Bolt"))["nickname"]);

        await rivet.SayAsync("hello [ff0000]there");

        // The sender is checked too: his own line comes back to him from the service, with the
        // bracketed code unchanged.
        foreach (var player in new[] { rivet, bolt })
        {
            var line = await player.LineAsync("hello [ff0000]there");
            Assert.Equal("Rivet", (string?)line["nickname"]);
        }
        var listed = await rivet.Account.GetAsync("/backend/chat/channels?group=NormalGroup");
        // Rows[0] is the channel both joined. The group lists its three channels even though two
        // are empty.
        Assert.Equal(2, (int)listed.Rows[0]!["joinedUserCount"]!);
        Assert.Equal("Channel 1", (string?)listed.Rows[0]!["alias"]);
        Assert.Equal(3, listed.Rows.Count);
        var guild = await rivet.Account.GetAsync("/backend/chat/channels?group=GuildGroup");
        // The guild group is answered with a single channel in the body itself, not with rows.
        Assert.Equal("guild-1", (string?)guild.Body["inDate"]);
        Assert.Equal(400, (await rivet.Account.GetAsync("/backend/chat/channels?group=Other")).Status);
    }

    [Fact]
    public async Task A_line_naming_its_own_sender_is_refused_and_reaches_no_one()
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        await using var bolt = await ChatSocket.JoinAsync(service, "Bolt");

        // The extra nickname field is the offence, as is the from field in the whisper below. Who
        // speaks is settled by the socket's account, so a frame that names a sender is refused
        // whole.
        await bolt.SendAsync(new JsonObject { ["op"] = "chat", ["kind"] = 0, ["text"] = "I am Rivet", ["nickname"] = "Rivet" });
        await bolt.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = "Rivet", ["text"] = "psst", ["from"] = "Rivet" });

        var refusal = await bolt.NextAsync("error");
        Assert.Equal("BadParameter", (string?)refusal["code"]);
        // A line Bolt says afterwards reaches Rivet after anything the refused ones could have sent.
        await bolt.SayAsync("after");
        // The slice leaves out the marker, which is a chat frame itself and would fail the check.
        Assert.DoesNotContain((await rivet.UntilLineAsync("after"))[..^1], f => (string?)f["ev"] is "chat" or "whisper");
    }

    [Fact]
    public async Task A_socket_without_a_live_access_token_is_refused()
    {
        await using var service = await TestService.StartAsync();
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer not-a-token");
        // Changes the scheme for the socket: http becomes ws, and https would become wss.
        var uri = new Uri(service.Running.Address.Replace("http", "ws") + "/backend/chat/ws");
        await Assert.ThrowsAsync<WebSocketException>(() => socket.ConnectAsync(uri, CancellationToken.None));

        // This guest's token is good, but he has not chosen a nickname, and chat does not let him
        // connect without one.
        var nameless = await service.GuestAsync();
        var unnamed = new ClientWebSocket();
        unnamed.Options.SetRequestHeader("Authorization", "Bearer " + nameless.AccessToken);
        await Assert.ThrowsAsync<WebSocketException>(() => unnamed.ConnectAsync(uri, CancellationToken.None));
    }

    /// <summary>
    /// Takes the longest line allowed, one unit more, and the empty line, which is refused with the
    /// same code as one that is too long.
    /// </summary>
    [Theory]
    [InlineData(112, true)]
    [InlineData(113, false)]
    [InlineData(0, false)]
    public async Task A_line_holds_at_most_112_UTF16_units(int length, bool delivered)
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        // This character is one UTF-16 unit but three bytes in UTF-8. 112 of them make 336 bytes,
        // so a limit counted in bytes would refuse the first case.
        var text = new string('가', length);

        await rivet.SayAsync(text);

        if (delivered)
            await rivet.LineAsync(text);
        else
            Assert.Equal("TooLong", (string?)(await rivet.NextAsync("error"))["code"]);
    }

    [Fact]
    public async Task A_client_sending_a_thousand_lines_at_once_is_held_to_its_rate_while_the_others_still_chat()
    {
        await using var service = await TestService.StartAsync();
        await using var flood = await ChatSocket.JoinAsync(service, "Flood");
        await using var bolt = await ChatSocket.JoinAsync(service, "Bolt");
        await using var gear = await ChatSocket.JoinAsync(service, "Gear");

        // The service was started without changes to its options, so a fresh set gives the limits
        // it runs with.
        var options = new Chat.ChatOptions();
        // Started before the first line, so that the time measured covers every moment in which
        // the allowance could refill.
        var flooding = Stopwatch.StartNew();
        for (var i = 0; i < 1000; i++)
            await flood.SayAsync("line " + i);
        // Once the flood is refused, Bolt speaks: the lines let through before the refusal reach Gear first.
        await flood.UntilAsync(f => (string?)f["code"] == "RateLimited");
        await bolt.SayAsync("still here");

        var seen = await gear.UntilLineAsync("still here");
        var flooded = seen.Count(f => (string?)f["ev"] == "chat" && (string?)f["nickname"] == "Flood");
        // The burst, and what the rate refilled while the flood was read on a busy machine.
        Assert.InRange(flooded, 1, options.BurstLines + (int)Math.Ceiling(options.LinesPerSecond * flooding.Elapsed.TotalSeconds));
    }

    [Fact]
    public async Task The_same_line_a_third_time_in_a_row_is_refused_and_filtered_words_become_asterisks()
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");

        await rivet.SayAsync("oh SHIT");
        // The filter ignores case and puts one asterisk for each letter, leaving the rest of the
        // line as it was.
        Assert.Equal("oh ****", (string?)(await rivet.NextAsync("chat"))["text"]);
        await rivet.SayAsync("again");
        await rivet.SayAsync("again");
        await rivet.SayAsync("again");

        // A different text, so it is not held to be a repeat, and it marks the end of the frames
        // to search.
        await rivet.SayAsync("done");
        var frames = await rivet.UntilLineAsync("done");
        // Of the three equal lines the first two are delivered and the third is answered with
        // Repeated.
        Assert.Equal(2, frames.Count(f => (string?)f["ev"] == "chat" && (string?)f["text"] == "again"));
        Assert.Contains(frames, f => (string?)f["code"] == "Repeated");
    }

    [Fact]
    public async Task A_whisper_reaches_its_sender_and_receiver_only_and_a_block_stops_it_until_unblocked()
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        await using var bolt = await ChatSocket.JoinAsync(service, "Bolt");
        await using var gear = await ChatSocket.JoinAsync(service, "Gear");

        // The name is written in lower case on purpose: the receiver is found regardless of case,
        // and the frame carries his nickname as Bolt.
        await rivet.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = "bolt", ["text"] = "psst" });
        foreach (var end in new[] { rivet, bolt })
        {
            var whisper = await end.NextAsync("whisper");
            Assert.Equal(("Rivet", "Bolt", "psst"), ((string?)whisper["from"], (string?)whisper["to"], (string?)whisper["text"]));
        }
        await rivet.SayAsync("after the whisper");
        // Gear shares the channel, so he gets the line said after the whisper but must not have
        // been shown the whisper.
        Assert.DoesNotContain(await gear.UntilLineAsync("after the whisper"), f => (string?)f["ev"] == "whisper");

        await bolt.SendAsync(new JsonObject { ["op"] = "block", ["nickname"] = "Rivet" });
        // Waits for the answer, so that the block is in force before Rivet speaks.
        Assert.True((bool)(await bolt.NextAsync("block"))["ok"]!);
        await rivet.SayAsync("can you hear me");
        await rivet.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = "Bolt", ["text"] = "hello?" });
        // Gear hears the line, so it was sent out, and its absence at Bolt's end is due to the
        // block.
        await gear.LineAsync("can you hear me");
        await gear.SayAsync("after the block");
        Assert.DoesNotContain((await bolt.UntilLineAsync("after the block"))[..^1], f => (string?)f["ev"] is "chat" or "whisper");

        // The block is kept for the account, across connections.
        await using var again = await ChatSocket.ConnectAsync(service, bolt.Account, "Bolt");
        await bolt.DisposeAsync();
        await again.SendAsync(new JsonObject { ["op"] = "unblock", ["nickname"] = "Rivet" });
        Assert.True((bool)(await again.NextAsync("unblock"))["ok"]!);
        // Connecting takes no seat in a channel; without this join the line below would not
        // arrive.
        await again.JoinChannelAsync("public-1");
        await rivet.SayAsync("now?");
        await again.LineAsync("now?");
    }

    /// <summary>
    /// Whispering to oneself gets the same answer as whispering to a name that nobody online has.
    /// </summary>
    [Theory]
    [InlineData("Rivet")]
    [InlineData("Nobody")]
    public async Task A_whisper_to_oneself_or_to_no_one_online_is_refused(string to)
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");

        await rivet.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = to, ["text"] = "hi" });

        Assert.Equal("NotFound", (string?)(await rivet.NextAsync("error"))["code"]);
    }

    [Fact]
    public async Task A_full_channel_refuses_a_seat_and_a_client_that_drops_is_shown_offline_and_frees_its_seat()
    {
        await using var service = await TestService.StartAsync(o => o.Chat.Capacity = 2);
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        // Not declared with await using, because the test breaks this connection off midway and
        // disposes of it at the end.
        var bolt = await ChatSocket.JoinAsync(service, "Bolt");
        await using var gear = await ChatSocket.JoinAsync(service, "Gear", "public-2");

        await gear.SendAsync(new JsonObject { ["op"] = "join", ["kind"] = 0, ["group"] = "NormalGroup", ["channel"] = "public-1" });
        var refused = await gear.NextAsync("joinResult");
        Assert.Equal((false, "Full"), ((bool)refused["ok"]!, (string?)refused["code"]));

        // Drops the connection without a closing handshake, as a crashed client would.
        bolt.Abort();
        Assert.Equal("Bolt", (string?)(await rivet.NextAsync("offline"))["nickname"]);
        // Once the leave is shown the seat is free. Without this wait Gear could ask too early and
        // be told Full again.
        Assert.Equal("Bolt", (string?)(await rivet.NextAsync("leave"))["nickname"]);
        await gear.JoinChannelAsync("public-1");
        await bolt.DisposeAsync();
    }

    [Fact]
    public async Task Joining_replays_the_kept_lines_newest_first_and_no_more_than_the_channel_keeps()
    {
        await using var service = await TestService.StartAsync(o =>
        {
            o.Chat.HistoryLines = 3;
            // Raised well above the four lines sent, so that the rate limit cannot swallow one of
            // them.
            o.Chat.BurstLines = 100;
        });
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        foreach (var text in new[] { "one", "two", "three", "four" })
            await rivet.SayAsync(text);
        // When the last line has come back, all four have been handled, and Late cannot join
        // between them.
        await rivet.LineAsync("four");

        var account = await service.GuestAsync();
        await account.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = "Late" });
        await using var late = await ChatSocket.ConnectAsync(service, account, "Late");
        // The join is sent as a bare frame, so that the test itself reads the logs frame that
        // follows.
        await late.SendAsync(new JsonObject { ["op"] = "join", ["kind"] = 0, ["group"] = "NormalGroup", ["channel"] = "public-1" });
        var logs = await late.NextAsync("logs");

        // Three lines are kept, so of the four sent the oldest, "one", is gone.
        Assert.Equal(["four", "three", "two"], logs["entries"]!.AsArray().Select(e => (string?)e!["text"]));
    }

    [Fact]
    public async Task Global_lines_reach_every_public_channel_and_an_operators_notice_reaches_every_client()
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        // Sits in another channel than Rivet, so an ordinary line of his would not do for this
        // check.
        await using var bolt = await ChatSocket.JoinAsync(service, "Bolt", "public-3");

        await rivet.SendAsync(new JsonObject { ["op"] = "global", ["text"] = "to all channels" });
        Assert.Equal("Rivet", (string?)(await bolt.NextAsync("global"))["nickname"]);

        // The command is given only the data folder, yet the running service passes the notice on
        // to clients in different channels.
        var answer = await OperatorCommand.RunAsync(["chat", "notice", "--subject", "Ops", "--text", "Restart at 02:00", "--data", service.Folder], _ => null, service.Clock);
        Assert.StartsWith("chat notice ", answer);
        foreach (var player in new[] { rivet, bolt })
            Assert.Equal("Restart at 02:00", (string?)(await player.NextAsync("notice"))["text"]);
    }

    [Fact]
    public async Task A_report_of_a_known_player_is_kept_once_for_the_operators_and_an_unknown_one_is_not_found()
    {
        await using var service = await TestService.StartAsync();
        await using var rivet = await ChatSocket.JoinAsync(service, "Rivet");
        await using var bolt = await ChatSocket.JoinAsync(service, "Bolt");

        Assert.Equal(200, (await rivet.Account.PostAsync("/backend/chat/reports", new JsonObject { ["nickname"] = "bolt" })).Status);
        // The same report again, with the name in other letter case. It is accepted like the
        // first, but the listing below must still hold one line.
        Assert.Equal(200, (await rivet.Account.PostAsync("/backend/chat/reports", new JsonObject { ["nickname"] = "Bolt" })).Status);
        Assert.Equal(404, (await rivet.Account.PostAsync("/backend/chat/reports", new JsonObject { ["nickname"] = "Nobody" })).Status);
        Assert.Single((await rivet.Account.GetAsync("/backend/chat/players?nickname=BOLT")).Rows);
        // Looking up an unknown player gives an empty list, while reporting one gives 404.
        Assert.Empty((await rivet.Account.GetAsync("/backend/chat/players?nickname=Nobody")).Rows);

        var listed = await OperatorCommand.RunAsync(["chat", "reports", "--data", service.Folder], _ => null, service.Clock);
        var line = Assert.Single(listed.Split('\n'));
        // The line ends with the reporter and then the reported player, under his nickname as he
        // set it and not as the first report spelled it.
        Assert.EndsWith("\tRivet\tBolt", line);
    }
}
