/*
 * Puts operator data into the running service, mostly through its stores and once through
 * OperatorCommand, and reads or claims it over HTTP as a guest player. Time comes from the
 * service's test clock, which moves by Advance, so expiry and season changes can be checked to the
 * second. Tests that need a board create it under the shared BoardId, since scores, ranks and
 * rewards are addressed by that id. Score tests insert a UserInfo row first, because a score is
 * written through a row the player owns.
 */
using System.Text.Json.Nodes;
using Server.Backend;
using Server.Backend.Boards;
using Server.Backend.Coupons;
using Server.Backend.Mail;
using Server.Backend.Notices;
using Server.Operators;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>What operators publish and players read or claim: notices, mail, coupons, rank tables, and the operators' command line.</summary>
public sealed class OperatorDataTests : ServiceTests
{
    private const string BoardId = "5d9b6c1e-0f4a-4f2e-9a51-0c3c2f7d8e11";
    /// <summary>
    /// The arguments are item type, item id and count, as the replies show: itemType "3", itemId
    /// "7", itemCount 150.
    /// </summary>
    private static readonly Reward Gems = new(3, 7, 150);

    private Server.Hosting.RunningService Running => service.Running;

    [Fact]
    public async Task Players_see_the_notices_showing_now_newest_first_and_none_is_not_found()
    {
        var player = await service.GuestAsync();
        // Asked before a notice exists: an empty list answers 404 with "not found" in its message,
        // not an empty array.
        var none = await player.GetAsync("/backend/notices?limit=100");
        var now = service.Clock.GetUtcNow();
        // The first date is when a notice starts to show and the one after it when it stops, with
        // null for no end. Of the four, Later has not started and Ended stopped a day ago, which
        // leaves New and Old.
        await Running.Context.Notices.AddAsync(new NoticeStore.Notice("Old", "first", now.AddDays(-2), null, null, null, null, null));
        await Running.Context.Notices.AddAsync(new NoticeStore.Notice("New", "second", now.AddHours(-1), null, "https://img/1.png", "https://site", "Open", "Team"));
        await Running.Context.Notices.AddAsync(new NoticeStore.Notice("Later", "not yet", now.AddDays(1), null, null, null, null, null));
        await Running.Context.Notices.AddAsync(new NoticeStore.Notice("Ended", "gone", now.AddDays(-3), now.AddDays(-1), null, null, null, null));

        var rows = (await player.GetAsync("/backend/notices?limit=100")).Rows;

        Assert.Equal((404, true), (none.Status, none.Message.Contains("not found", StringComparison.Ordinal)));
        Assert.Equal(["New", "Old"], rows.Select(r => (string)r!["title"]!));
        var newest = rows[0]!;
        Assert.Equal(("second", "https://img/1.png", "https://site", "Open", "Team"),
            ((string)newest["content"]!, (string)newest["imageKey"]!, (string)newest["linkUrl"]!, (string)newest["linkButtonName"]!, (string)newest["author"]!));
        // The notice is added without an id, so the uuid must come from the service.
        Assert.True(Guid.TryParse((string)newest["uuid"]!, out _));
        // Old was added with a null author, and the reply fills in "Admin".
        Assert.Equal("Admin", (string)rows[1]!["author"]!);
    }

    [Fact]
    public async Task A_post_lists_with_its_item_and_expiry_and_a_sender_only_when_one_was_named()
    {
        var player = await service.GuestAsync();
        var other = await service.GuestAsync();
        // A null recipient addresses each player, while an account's inDate addresses that account
        // alone. That is why the other guest sees one post and this player two.
        await Running.Context.Posts.SendAsync(null, new PostStore.Post("For all", "hello", null, Gems, TimeSpan.FromDays(2)));
        await Running.Context.Posts.SendAsync(player.InDate, new PostStore.Post("For you", "gift", "Events", new Reward(1, 2, 5), TimeSpan.FromDays(7)));

        var mine = (JsonArray)(await player.GetAsync("/backend/posts")).Body["fromAdmin"]!;
        var theirs = (JsonArray)(await other.GetAsync("/backend/posts")).Body["fromAdmin"]!;

        Assert.Equal(["For all", "For you"], mine.Select(p => (string)p!["title"]!));
        Assert.Equal(["For all"], theirs.Select(p => (string)p!["title"]!));
        var all = mine[0]!;
        // Checks that the key itself is missing. Reading it through the indexer would give null
        // for a missing key and for a null value alike.
        Assert.False(((JsonObject)all).ContainsKey("senderInDate"));
        // Item type and id travel as strings, the count as a number.
        Assert.Equal(("3", "7", 150L), ((string)all["item"]!["itemType"]!, (string)all["item"]!["itemId"]!, (long)all["itemCount"]!));
        // The expiry is the time of sending plus the post's span. The exact comparison holds
        // because the clock does not move between sending and this line.
        Assert.Equal(service.Clock.GetUtcNow().AddDays(2), DateTimeOffset.Parse((string)all["expirationDate"]!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("Events", (string)mine[1]!["senderInDate"]!);
    }

    [Fact]
    public async Task Receiving_a_post_pays_once_and_removes_it_also_when_two_clients_claim_it_at_once()
    {
        var player = await service.GuestAsync();
        var other = await service.GuestAsync();
        var post = await Running.Context.Posts.SendAsync(null, new PostStore.Post("For all", "", null, Gems, TimeSpan.FromDays(2)));
        // The post's key is escaped so that it stays a single path segment.
        var path = $"/backend/posts/{Uri.EscapeDataString(post)}/receive";

        // WhenAll starts the six claims before awaiting them, so they overlap at the service. A
        // payout that checked first and marked the post later could pay more than one of them.
        var claims = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => player.PostAsync(path, new JsonObject())));
        var again = await player.PostAsync(path, new JsonObject());
        // A post to everyone is claimed per account: one player's claim must not use it up for
        // another.
        var othersClaim = await other.PostAsync(path, new JsonObject());

        var paid = Assert.Single(claims, c => c.Status == 200);
        Assert.Equal(("3", 150L), ((string)paid.Body["item"]!["itemType"]!, (long)paid.Body["itemCount"]!));
        // The five claims that lost and the later one answer 404, just like a post that does not
        // exist.
        Assert.All(claims.Where(c => c != paid).Append(again), c => Assert.Equal(404, c.Status));
        Assert.Empty((JsonArray)(await player.GetAsync("/backend/posts")).Body["fromAdmin"]!);
        Assert.Equal(200, othersClaim.Status);
    }

    [Fact]
    public async Task An_expired_post_is_neither_listed_nor_received_and_receive_all_takes_the_rest()
    {
        var player = await service.GuestAsync();
        var brief = await Running.Context.Posts.SendAsync(player.InDate, new PostStore.Post("Brief", "", null, Gems, TimeSpan.FromHours(1)));
        await Running.Context.Posts.SendAsync(player.InDate, new PostStore.Post("Long", "", null, Gems, TimeSpan.FromDays(3)));
        await Running.Context.Posts.SendAsync(null, new PostStore.Post("All", "", null, new Reward(1, 1, 1), TimeSpan.FromDays(3)));
        // Two hours pass: Brief, good for one hour, has expired, while Long and All still have
        // most of their three days.
        service.Clock.Advance(TimeSpan.FromHours(2));

        var expired = await player.PostAsync($"/backend/posts/{Uri.EscapeDataString(brief)}/receive", new JsonObject());
        var all = await player.PostAsync("/backend/posts/receive-all", new JsonObject());
        var empty = await player.PostAsync("/backend/posts/receive-all", new JsonObject());

        Assert.Equal(404, expired.Status);
        // Receive-all takes both kinds, the post to this player (Long) and the post to everyone
        // (All). The expired one is not among them.
        Assert.Equal(2, ((JsonArray)all.Body["posts"]!).Count);
        // With nothing left to take, the reply still holds an array, an empty one, unlike the
        // notice list, which answers 404.
        Assert.Empty((JsonArray)empty.Body["posts"]!);
    }

    /// <summary>
    /// The last value is a piece of text the reply's message must contain. An unknown and a
    /// malformed code share both status and text, whereas a code used up by others (400) and one
    /// this player has already used (409) differ in both.
    /// </summary>
    public static TheoryData<string, int, string> CouponRefusals => new()
    {
        { "unknown", 404, "틀린 번호" },
        { "malformed", 404, "틀린 번호" },
        { "used up", 400, "전부" },
        { "used by me", 409, "사용하신" },
        { "expired", 400, "expired" },
    };

    [Theory]
    [MemberData(nameof(CouponRefusals))]
    public async Task A_coupon_refusal_carries_the_text_the_game_tells_apart(string fault, int status, string text)
    {
        var player = await service.GuestAsync();
        var now = service.Clock.GetUtcNow();
        // After the reward come the number of uses and the expiry, null meaning no limit. ONCE can
        // be redeemed one time, OLD ran out a minute ago, and OPEN has neither limit.
        await Running.Context.Coupons.AddAsync(new CouponStore.Coupon("ONCE", Gems, 1, null));
        await Running.Context.Coupons.AddAsync(new CouponStore.Coupon("OLD", Gems, null, now.AddMinutes(-1)));
        await Running.Context.Coupons.AddAsync(new CouponStore.Coupon("OPEN", Gems, null, null));
        // "used by me" falls to the last arm and gets OPEN. With no limit on uses, only the
        // player's own earlier use can cause that refusal.
        var code = fault switch { "unknown" => "NOPE", "malformed" => "a b'; --", "used up" => "ONCE", "expired" => "OLD", _ => "OPEN" };
        // Another guest spends the single use, so the refusal is not about this player. The
        // lower-case code must match ONCE: otherwise the use would remain and the call below would
        // answer 200.
        if (fault == "used up")
            await (await service.GuestAsync()).PostAsync("/backend/coupons/redeem", new JsonObject { ["code"] = "once" });
        // The first redemption must succeed, or the refusal below could have another cause.
        if (fault == "used by me")
            Assert.Equal(200, (await player.PostAsync("/backend/coupons/redeem", new JsonObject { ["code"] = code })).Status);

        var reply = await player.PostAsync("/backend/coupons/redeem", new JsonObject { ["code"] = code });

        Assert.Equal(status, reply.Status);
        Assert.Contains(text, reply.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_redeemed_coupon_answers_its_item_and_count()
    {
        var player = await service.GuestAsync();
        await Running.Context.Coupons.AddAsync(new CouponStore.Coupon("WELCOME-1", Gems, null, null));

        // Sent in lower case although stored in capitals, so case must not matter.
        var reply = await player.PostAsync("/backend/coupons/redeem", new JsonObject { ["code"] = "welcome-1" });

        Assert.Equal(200, reply.Status);
        // Coupons answer under items and itemsCount, whereas posts use item and itemCount.
        Assert.Equal(("3", "7", 150L), ((string)reply.Body["items"]!["itemType"]!, (string)reply.Body["items"]!["itemId"]!, (long)reply.Body["itemsCount"]!));
    }

    [Fact]
    public async Task Two_accounts_see_each_other_ranked_by_score_with_their_own_rank_and_neighbours()
    {
        await Running.Context.Boards.AddAsync(new BoardStore.Board(BoardId, "Level", "UserInfo", "level", ResetTerm.Never));
        var players = new List<(Account Account, string Row)>();
        // Ana and Cy tie on purpose. The ranks expected below are 2 and 3, so equal scores do not
        // share a rank.
        foreach (var (name, level) in new[] { ("Ana", 30), ("Bo", 50), ("Cy", 30) })
        {
            var account = await service.GuestAsync();
            await account.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = name });
            // The row starts with another level and a gold value, so the last check can tell that
            // the score reached its own column and left the other alone.
            var inDate = await account.InsertAsync("UserInfo", new JsonObject { ["level"] = 1, ["gold"] = 9 });
            Assert.Equal(200, (await WriteScore(account, inDate, level)).Status);
            players.Add((account, inDate));
        }
        // This guest never writes a score: it can read the whole board, but asking for its own
        // rank answers 404.
        var stranger = await service.GuestAsync();

        var page = await stranger.GetAsync($"/backend/boards/{BoardId}/ranks?limit=10&offset=0");
        // The offset skips Bo, and a limit of 1 leaves only Ana.
        var second = await stranger.GetAsync($"/backend/boards/{BoardId}/ranks?limit=1&offset=1");
        // The gap is the number of neighbours on each side. Cy is last, so there is Ana above and
        // nobody below, which makes two rows and not three.
        var mine = await players[2].Account.GetAsync($"/backend/boards/{BoardId}/ranks/mine?gap=1");
        var noScore = await stranger.GetAsync($"/backend/boards/{BoardId}/ranks/mine?gap=0");
        var row = Assert.Single((await players[0].Account.GetAsync("/backend/rows/UserInfo")).Rows)!;

        Assert.Equal([("Bo", 50L, 1L), ("Ana", 30L, 2L), ("Cy", 30L, 3L)], page.Rows.Select(r => ((string)r!["nickname"]!, (long)r["score"]!, (long)r["rank"]!)));
        Assert.Equal(3L, (long)page.Body["totalCount"]!);
        Assert.Equal(["Ana"], second.Rows.Select(r => (string)r!["nickname"]!));
        Assert.Equal(["Ana", "Cy"], mine.Rows.Select(r => (string)r!["nickname"]!));
        Assert.Equal(players[2].Account.InDate, (string)mine.Rows[1]!["gamerInDate"]!);
        Assert.Equal((404, true), (noScore.Status, noScore.Message.Contains("not found", StringComparison.Ordinal)));
        // Writing a score also updates the player's row: Ana's level went from 1 to 30, and gold
        // is still 9.
        Assert.Equal((30, 9), ((int)row["level"]!, (int)row["gold"]!));
    }

    [Fact]
    public async Task A_score_is_refused_for_another_table_another_players_row_an_unknown_board_or_a_bad_number()
    {
        await Running.Context.Boards.AddAsync(new BoardStore.Board(BoardId, "Level", "UserInfo", "level", ResetTerm.Week));
        var player = await service.GuestAsync();
        var other = await service.GuestAsync();
        var row = await player.InsertAsync("UserInfo", new JsonObject { ["level"] = 1 });
        var othersRow = await other.InsertAsync("UserInfo", new JsonObject { ["level"] = 1 });

        // Each of the four calls breaks one rule and keeps the others: a table the board does not
        // use (400), a row of another player (404), a board that does not exist (404), and a score
        // that is not a number (400).
        var wrongTable = await player.PutAsync($"/backend/boards/{BoardId}/score", new JsonObject { ["table"] = "Other", ["inDate"] = row, ["columns"] = new JsonObject { ["level"] = 5 } });
        var notMine = await WriteScore(player, othersRow, 5);
        var unknown = await player.PutAsync("/backend/boards/0e0e0e0e-0000-4000-8000-000000000000/score", new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = new JsonObject { ["level"] = 5 } });
        var notWhole = await player.PutAsync($"/backend/boards/{BoardId}/score", new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = new JsonObject { ["level"] = "high" } });

        Assert.Equal((400, 404, 404, 400), (wrongTable.Status, notMine.Status, unknown.Status, notWhole.Status));
        // A refusal must leave no trace, so the other player's level is still 1 and the board has
        // no rows.
        Assert.Equal(1, (int)Assert.Single((await other.GetAsync("/backend/rows/UserInfo")).Rows)!["level"]!);
        Assert.Empty((await player.GetAsync($"/backend/boards/{BoardId}/ranks")).Rows);
    }

    [Fact]
    public async Task A_weekly_board_starts_empty_at_sunday_20_00_and_lists_its_term_season_and_rewards()
    {
        // The test clock starts on Sunday 2026-03-01 at 12:00 UTC.
        await Running.Context.Boards.AddAsync(new BoardStore.Board(BoardId, "Power", "UserInfo", "highTeamPower", ResetTerm.Week));
        // The two numbers are the first and last rank a reward covers: rank 1 alone, then ranks 2
        // to 10.
        await Running.Context.Boards.AddRewardAsync(BoardId, 1, 1, new Reward(3, 7, 500));
        await Running.Context.Boards.AddRewardAsync(BoardId, 2, 10, new Reward(3, 7, 100));
        var player = await service.GuestAsync();
        var row = await player.InsertAsync("UserInfo", new JsonObject { ["highTeamPower"] = 0 });
        // The board ranks highTeamPower, so the request names that column itself. WriteScore sends
        // level and would not fit.
        await player.PutAsync($"/backend/boards/{BoardId}/score", new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = new JsonObject { ["highTeamPower"] = 900 } });

        var board = Assert.Single((await player.GetAsync("/backend/boards")).Rows)!;
        var before = (await player.GetAsync($"/backend/boards/{BoardId}/ranks")).Rows;
        // From 12:00 this lands on 20:00 exactly, the moment the season turns. The turn already
        // belongs to the new season, so the score of 900 is no longer listed.
        service.Clock.Advance(TimeSpan.FromHours(8));
        var after = (await player.GetAsync($"/backend/boards/{BoardId}/ranks")).Rows;
        var rewards = (JsonArray)(await player.GetAsync($"/backend/boards/{BoardId}/rewards")).Body["row"]!;

        Assert.Equal((BoardId, "Power", "week"), ((string)board["uuid"]!, (string)board["title"]!, (string)board["date"]!));
        // At noon on Sunday the season is still the one that began the Sunday before at 20:00, and
        // it ends eight hours later.
        Assert.Equal(("2026-02-22T20:00:00.000Z", "2026-03-01T20:00:00.000Z"), ((string)board["rankStartDateTimeAndTime"]!, (string)board["rankEndDateAndTime"]!));
        Assert.Single(before);
        Assert.Empty(after);
        // The ranks come as strings and the counts as numbers. The names beginning with reword are
        // the reply's own spelling, so the lookups must match them letter for letter.
        Assert.Equal([("1", "1", 500L), ("2", "10", 100L)], rewards.Select(r => ((string)r!["startRank"]!, (string)r["endRank"]!, (long)r["rewordItemCount"]!)));
        Assert.Equal("7", (string)rewards[0]!["rewordItems"]!["itemId"]!);
    }

    /// <summary>
    /// The start belongs to the season and the end to the next one: at 19:59:59 on Sunday the old
    /// week still runs, and at 20:00:00 the new one has begun. Wednesday the 4th goes back to
    /// Sunday the 1st. Days and months turn at midnight UTC, so February ends at the start of 1
    /// March.
    /// </summary>
    [Theory]
    [InlineData(ResetTerm.Week, "2026-03-01T19:59:59Z", "2026-02-22T20:00:00Z", "2026-03-01T20:00:00Z")]
    [InlineData(ResetTerm.Week, "2026-03-01T20:00:00Z", "2026-03-01T20:00:00Z", "2026-03-08T20:00:00Z")]
    [InlineData(ResetTerm.Week, "2026-03-04T08:00:00Z", "2026-03-01T20:00:00Z", "2026-03-08T20:00:00Z")]
    [InlineData(ResetTerm.Day, "2026-03-04T23:59:59Z", "2026-03-04T00:00:00Z", "2026-03-05T00:00:00Z")]
    [InlineData(ResetTerm.Month, "2026-02-28T10:00:00Z", "2026-02-01T00:00:00Z", "2026-03-01T00:00:00Z")]
    public void A_season_runs_from_its_terms_turn_to_the_next(string term, string now, string start, string end)
    {
        // Season gives null for a term that does not reset, so the value is unwrapped here, and
        // the check for Never below expects that null.
        var season = ResetTerm.Season(term, DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture))!.Value;

        Assert.Equal((DateTimeOffset.Parse(start, System.Globalization.CultureInfo.InvariantCulture), DateTimeOffset.Parse(end, System.Globalization.CultureInfo.InvariantCulture)), (season.Start, season.End));
        Assert.Null(ResetTerm.Season(ResetTerm.Never, DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public async Task The_operators_command_line_writes_to_the_database_of_the_running_service()
    {
        var player = await service.GuestAsync();
        await player.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = "Pilot" });
        // The folder points the command at the service's own database. The service keeps running
        // throughout, so the reads below show that it picks up the changes without a restart.
        var data = new[] { "--data", service.Folder };

        await Run(["notice", "add", "--title", "Maintenance", "--content", "Tonight", .. data]);
        // The recipient is named by nickname, which is why the player set one first. The item is
        // written as type:id.
        await Run(["mail", "send", "--nickname", "Pilot", "--title", "Sorry", "--item", "3:7", "--count", "100", "--days", "3", .. data]);
        await Run(["coupon", "add", "--code", "SPRING", "--item", "1:2", "--count", "5", "--uses", "100", .. data]);
        // The board comes before its reward, because the reward refers to it by uuid.
        await Run(["board", "add", "--uuid", BoardId, "--title", "Level", "--table", "UserInfo", "--column", "level", "--term", "never", .. data]);
        await Run(["board", "reward", "--uuid", BoardId, "--ranks", "1-3", "--item", "3:7", "--count", "50", .. data]);
        // An option the command does not know must stop it, not be skipped. The message names the
        // option, and the last check finds that code X is still unknown, so nothing was written
        // before the error.
        var unknownOption = await Assert.ThrowsAsync<ArgumentException>(() => Run(["coupon", "add", "--code", "X", "--item", "1:2", "--count", "5", "--colour", "red", .. data]));

        Assert.Equal("Maintenance", (string)(await player.GetAsync("/backend/notices")).Rows[0]!["title"]!);
        Assert.Equal(100L, (long)((JsonArray)(await player.GetAsync("/backend/posts")).Body["fromAdmin"]!)[0]!["itemCount"]!);
        Assert.Equal(200, (await player.PostAsync("/backend/coupons/redeem", new JsonObject { ["code"] = "SPRING" })).Status);
        Assert.Equal(BoardId, (string)(await player.GetAsync("/backend/boards")).Rows[0]!["uuid"]!);
        Assert.Single((JsonArray)(await player.GetAsync($"/backend/boards/{BoardId}/rewards")).Body["row"]!);
        Assert.Contains("--colour", unknownOption.Message, StringComparison.Ordinal);
        Assert.Contains("틀린 번호", (await player.PostAsync("/backend/coupons/redeem", new JsonObject { ["code"] = "X" })).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The command gets the service's clock, so the times it works out, such as the three days of
    /// the mail, agree with the time the service goes by. The lookup passed beside it answers null
    /// to whatever it is asked.
    /// </summary>
    private Task<string> Run(string[] args) => OperatorCommand.RunAsync(args, _ => null, service.Clock);

    /// <summary>
    /// Fits boards that rank the level column of UserInfo. The row need not belong to the account,
    /// which the refusal test uses to try another player's row.
    /// </summary>
    private static Task<Reply> WriteScore(Account account, string row, long score) =>
        account.PutAsync($"/backend/boards/{BoardId}/score", new JsonObject { ["table"] = "UserInfo", ["inDate"] = row, ["columns"] = new JsonObject { ["level"] = score } });
}
