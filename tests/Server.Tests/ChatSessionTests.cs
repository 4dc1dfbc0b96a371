/*
 * Drives chat through real sockets, each opened by ChatSocket for an account of a service started
 * for that test. Sessions are ended, refreshed or renamed over HTTP, in the account store or by
 * moving the manual clock, and the frames on the sockets show the effect. To prove that something
 * did not arrive, a test sends a later marker and looks through the frames received up to it. That
 * works only while frames keep their order, so the waits between steps matter.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Chat under a hostile or careless client: a socket lives only as long as its session, speaks and is
/// spoken to as its account whatever the nickname did since it connected, and one account takes one
/// seat and a few sockets; what a line shows is visible text only.
/// </summary>
public sealed class ChatSessionTests
{
    /// <summary>
    /// Each case ends the listener's session in another way while its socket sends nothing, so the
    /// service cannot wait for the next message to notice. A blocked account is told
    /// ForbiddenException, the other three BadUnauthorizedException.
    /// </summary>
    [Theory]
    [InlineData("logout", "BadUnauthorizedException")]
    [InlineData("withdrawal", "BadUnauthorizedException")]
    [InlineData("block", "ForbiddenException")]
    [InlineData("expiry", "BadUnauthorizedException")]
    public async Task A_socket_that_only_listens_is_closed_once_its_session_ends(string end, string code)
    {
        await using var service = await TestService.StartAsync();
        await using var listener = await ChatSocket.JoinAsync(service, "Listener");
        await using var talker = await ChatSocket.JoinAsync(service, "Talker");

        switch (end)
        {
            case "logout":
                Assert.Equal(200, (await listener.Account.PostAsync("/backend/auth/logout", new JsonObject())).Status);
                break;
            case "withdrawal":
                Assert.Equal(200, (await listener.Account.PostAsync("/backend/auth/withdraw", new JsonObject { ["reason"] = "" })).Status);
                break;
            case "block":
                // Set in the account store directly, so the socket must notice a change that no
                // request of the listener's brought about.
                await service.Running.Context.Accounts.SetBlockedAsync(listener.Account.InDate, true);
                break;
            case "expiry":
                // One second past 24 hours. The clock belongs to the whole service, so the
                // talker's session runs out as well, which is why the checks on the talker below
                // are left out for this case.
                service.Clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));
                break;
        }

        // The error frame with the reason comes before the close, so it has to be read first.
        Assert.Equal(code, (string?)(await listener.NextAsync("error"))["code"]);
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "session ended"), await listener.ClosedAsync());
        if (end != "expiry")
        {
            Assert.Equal("Listener", (string?)(await talker.NextAsync("offline"))["nickname"]);
            await talker.SayAsync("still here");
            await talker.LineAsync("still here");
        }
    }

    [Fact]
    public async Task A_refreshed_session_keeps_its_socket_which_then_ends_with_the_new_token()
    {
        await using var service = await TestService.StartAsync();
        await using var listener = await ChatSocket.JoinAsync(service, "Listener");
        await using var talker = await ChatSocket.JoinAsync(service, "Talker");
        var refreshed = await Reply.ReadAsync(await service.Http.PostAsync("/backend/auth/refresh",
            System.Net.Http.Json.JsonContent.Create(new JsonObject { ["refreshToken"] = listener.Account.RefreshToken })));
        Assert.Equal(200, refreshed.Status);

        await talker.SayAsync("after the refresh");
        await listener.LineAsync("after the refresh");
        // Logs out with the new token, though the socket was opened with the old one. The close
        // below shows that the socket was carried over to the refreshed session.
        await new Account(service.Http, refreshed.Body).PostAsync("/backend/auth/logout", new JsonObject());

        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "session ended"), await listener.ClosedAsync());
    }

    [Fact]
    public async Task A_renamed_player_speaks_under_the_new_name_and_whispers_to_his_old_name_reach_its_new_owner_only()
    {
        await using var service = await TestService.StartAsync();
        await using var renamed = await ChatSocket.JoinAsync(service, "Xeno");
        await using var listener = await ChatSocket.JoinAsync(service, "Zed");
        Assert.Equal(200, (await renamed.Account.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = "Xylo" })).Status);
        // The rename is shown to the channel as a join under the new name. Waiting for it makes
        // sure that Xeno is free before the heir takes it.
        Assert.Equal("Xylo", (string?)(await listener.NextAsync("join", f => (string?)f["nickname"] == "Xylo"))["nickname"]);
        await using var heir = await ChatSocket.JoinAsync(service, "Xeno");

        await listener.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = "Xeno", ["text"] = "to the new Xeno" });
        await renamed.SayAsync("said after the rename");

        Assert.Equal("to the new Xeno", (string?)(await heir.NextAsync("whisper"))["text"]);
        Assert.Equal("Xylo", (string?)(await listener.LineAsync("said after the rename"))["nickname"]);
        // A whisper to his new name comes after anything the first one could have brought him.
        await listener.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = "Xylo", ["text"] = "to Xylo" });
        // The slice drops the last frame, which is the expected whisper itself; any whisper before
        // it would be the one meant for the heir.
        Assert.DoesNotContain((await renamed.UntilAsync(f => (string?)f["text"] == "to Xylo"))[..^1], f => (string?)f["ev"] == "whisper");

        // The new owner's block holds on every socket under the name, the old owner's included.
        await heir.SendAsync(new JsonObject { ["op"] = "block", ["nickname"] = "Zed" });
        // The block must be confirmed before Zed whispers again, or the whisper could overtake it.
        Assert.True((bool)(await heir.NextAsync("block"))["ok"]!);
        await listener.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = "Xeno", ["text"] = "blocked now" });
        // The sender still sees his own whisper.
        await listener.NextAsync("whisper", f => (string?)f["text"] == "blocked now");
        // The service has handled the whisper: a line each says now comes back after anything it brought.
        await heir.SayAsync("heir here");
        // No slice is needed here: the last frame is the heir's own chat line, not a whisper.
        Assert.DoesNotContain(await heir.UntilLineAsync("heir here"), f => (string?)f["ev"] == "whisper");
        await renamed.SayAsync("Xylo here");
        Assert.DoesNotContain(await renamed.UntilLineAsync("Xylo here"), f => (string?)f["ev"] == "whisper");
    }

    [Fact]
    public async Task An_account_takes_one_seat_whatever_its_sockets_and_holds_at_most_its_share_of_sockets()
    {
        await using var service = await TestService.StartAsync(o => o.Chat.Capacity = 2);
        await using var hog = await ChatSocket.JoinAsync(service, "Hog");
        var more = new List<ChatSocket>();
        try
        {
            // Counts from 1 because the socket opened above is already one of the share. With a
            // share of 3 the loop opens two more, and the next attempt is one too many.
            for (var i = 1; i < service.Running.Context.Chat.Options.SocketsPerAccount; i++)
            {
                more.Add(await ChatSocket.ConnectAsync(service, hog.Account, "Hog"));
                await more[^1].JoinChannelAsync("public-1");
            }
            // The refusal comes while connecting, so the client sees an exception rather than an
            // error frame.
            var refused = await Assert.ThrowsAsync<WebSocketException>(() => ChatSocket.ConnectAsync(service, hog.Account, "Hog"));

            Assert.Equal(1, (int)(await hog.Account.GetAsync("/backend/chat/channels?group=NormalGroup")).Rows[0]!["joinedUserCount"]!);
            // With a capacity of 2 the guest gets in only if all the hog's sockets share one seat.
            // He then fills the channel, so Late must be told Full.
            await using var guest = await ChatSocket.JoinAsync(service, "Guest");
            await using var late = await ChatSocket.JoinAsync(service, "Late", "public-2");
            await late.SendAsync(new JsonObject { ["op"] = "join", ["kind"] = 0, ["group"] = "NormalGroup", ["channel"] = "public-1" });
            Assert.Equal("Full", (string?)(await late.NextAsync("joinResult"))["code"]);
        }
        finally
        {
            // Sockets in a list are not covered by await using, so they are closed here even when
            // a check fails.
            foreach (var socket in more)
                await socket.DisposeAsync();
        }
    }

    /// <summary>
    /// NUL and direction marks vanish, and a line break of two characters becomes one space. An
    /// escape character goes but the visible rest of its sequence stays. In the last case hidden
    /// characters split two filtered words; they must go first, or the filter would not see the
    /// words whole.
    /// </summary>
    [Theory]
    [InlineData("nul\0here", "nulhere")]
    [InlineData("two\r\nlines", "two lines")]
    [InlineData("\u001b[31mred\u001b[0m", "[31mred[0m")]
    [InlineData("abc\u202edcba", "abcdcba")]
    [InlineData("sh\u200bit and \u2066fu\u00adck\u2069", "**** and ****")]
    public async Task A_line_reaches_others_without_control_and_format_characters_and_is_filtered_after_they_go(string sent, string shown)
    {
        await using var service = await TestService.StartAsync();
        await using var sender = await ChatSocket.JoinAsync(service, "Sender");
        await using var reader = await ChatSocket.JoinAsync(service, "Reader");

        await sender.SayAsync(sent);
        // The same text goes by whisper too, since both ways of sending must clean it.
        await sender.SendAsync(new JsonObject { ["op"] = "whisper", ["to"] = "Reader", ["text"] = sent });

        Assert.Equal(shown, (string?)(await reader.NextAsync("chat"))["text"]);
        Assert.Equal(shown, (string?)(await reader.NextAsync("whisper"))["text"]);
    }

    [Fact]
    public async Task A_line_of_nothing_but_invisible_characters_is_refused()
    {
        await using var service = await TestService.StartAsync();
        await using var sender = await ChatSocket.JoinAsync(service, "Sender");

        await sender.SayAsync("\u200b\u200d\u202e\0");

        // Nothing is left once the invisible characters are gone, and an empty line is answered
        // with the same code as one that is too long.
        Assert.Equal("TooLong", (string?)(await sender.NextAsync("error"))["code"]);
    }

    [Fact]
    public async Task Joins_and_block_toggles_are_held_to_a_rate_like_lines()
    {
        await using var service = await TestService.StartAsync();
        await using var toggler = await ChatSocket.JoinAsync(service, "Toggler");
        await using var watcher = await ChatSocket.JoinAsync(service, "Watcher");
        var allowed = service.Running.Context.Chat.Options.BurstActs;

        // Sends 400 acts, toggles and joins in turn, so both kinds draw on the allowance. The join
        // target alternates too, starting with the channel the toggler is not in.
        for (var i = 0; i < 200; i++)
        {
            await toggler.SendAsync(new JsonObject { ["op"] = i % 2 == 0 ? "block" : "unblock", ["nickname"] = "Watcher" });
            await toggler.SendAsync(new JsonObject { ["op"] = "join", ["kind"] = 0, ["group"] = "NormalGroup", ["channel"] = i % 2 == 0 ? "public-2" : "public-1" });
        }
        var answers = new List<JsonObject>();
        // A refused act is answered as well, under the same event name with a code, so exactly 400
        // answers can be awaited.
        for (var i = 0; i < 400; i++)
            answers.Add(await toggler.NextAsync(null, f => (string?)f["ev"] is "block" or "unblock" or "joinResult"));

        // The manual clock stands still, so the burst is all there is (one of it spent on the first join).
        var toggles = answers.Where(f => (string?)f["ev"] is "block" or "unblock").ToList();
        // One act went on the first join, so a burst of 10 would leave at most 9 toggles.
        Assert.InRange(toggles.Count(f => (bool?)f["ok"] == true), 1, allowed - 1);
        Assert.Contains(toggles, f => (string?)f["code"] == "RateLimited");
        Assert.Contains(answers, f => (string?)f["ev"] == "joinResult" && (string?)f["code"] == "RateLimited");
        // Every act has been answered: a line the watcher says now comes back after every join he was shown.
        await watcher.SayAsync("watching");
        var seenJoins = (await watcher.UntilLineAsync("watching")).Count(f => (string?)f["ev"] is "join" && (string?)f["nickname"] == "Toggler");
        // Without the limit the watcher could be shown the toggler coming back to public-1 a
        // hundred times.
        Assert.InRange(seenJoins, 0, allowed);
    }
}
