/*
 * Checks how the game's gateway reads what an operator posts. InitializeAsync starts a harness,
 * loads the tables and signs in as a guest; then OperateAsync posts a notice, mail or coupon to
 * the local service, a gateway call fetches or claims it, and the test checks the gateway's lists
 * and the player's wealth. Some tests feed literal JSON or refusal texts straight to the parsers,
 * and others arm the service with a fault to see how the gateway answers.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;
using ServiceKits.Backend;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Services;

/// <summary>Notices, mail and coupons that an operator posts on the real local service, as the game reads them.</summary>
public sealed class OperatorDataClientTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        // xUnit runs this before each test case. Asserting here stops a case at its setup, so a
        // failed table load or guest login is not mistaken for a mail or coupon failure.
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        var signedIn = await game.GatewayGuestLoginAsync();
        Assert.Equal((true, "", ""), signedIn);
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>
    /// Turns the coupon callback into an awaited result. The nullable tuple keeps "no answer yet"
    /// apart from a refusal, which is an answer too.
    /// </summary>
    private async Task<(bool Ok, int Code, List<RewardData> Rewards)> CouponAsync(string code)
    {
        (bool, int, List<RewardData>)? answer = null;
        game.Gateway.UseCoupon(code, (ok, result, rewards) => answer = (ok, result, rewards));
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    [Fact]
    public async Task Notices_are_read_at_most_once_a_minute_and_none_at_all_is_an_empty_success()
    {
        Assert.True(await game.AnswerAsync(done => game.Gateway.GetNotice(done)));
        Assert.Empty(game.Gateway.noticeList);

        // "not found" left the fetch time alone: the next call asks the service again.
        await game.OperateAsync("notice", "add", "--title", "Maintenance", "--content", "Tonight");
        Assert.True(await game.AnswerAsync(done => game.Gateway.GetNotice(done)));
        Assert.Equal("Maintenance", Assert.Single(game.Gateway.noticeList).title);
        Assert.True(game.Gateway.IsUnreadNotice);

        await game.OperateAsync("notice", "add", "--title", "Second", "--content", "Later");
        var answers = new List<bool>();
        // This call falls within a minute of the last successful fetch. It comes back already
        // completed and without a reply, still answers true, and leaves the list as it was, so
        // "Second" is missing from it.
        var throttled = game.Gateway.GetNotice(answers.Add);

        Assert.True(throttled.Completed);
        Assert.Null(throttled.Bro);
        Assert.Equal([true], answers);
        Assert.Single(game.Gateway.noticeList);
    }

    [Fact]
    public async Task A_post_pays_once_leaves_the_mailbox_and_a_second_claim_is_refused()
    {
        await game.OperateAsync("mail", "send", "--to", BackendManager.Indate, "--title", "Sorry", "--item", "0:0", "--count", "500", "--days", "2");
        Assert.True(await game.AnswerAsync(done => game.Gateway.MessageGet(done)));
        var post = Assert.Single(game.Gateway.messageList);
        Assert.Equal(VNMessage.AdminSender, post.sender);
        // The expire time is the time left, which has been running since the mail was sent; hence
        // a window of one minute below the two days.
        Assert.InRange(post.expireTime, TimeSpan.FromDays(2) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(2));
        // Read before the claim, since the guest may already own gold and just the difference
        // matters.
        var gold = VNRecord.wealth!.GetWealth(WealthType.gold);

        Assert.True(await game.AnswerAsync(post.confirm));
        // The same post is confirmed again although it has left the list. The refusal must come
        // without pay: gold rises by 500, not 1000.
        Assert.False(await game.AnswerAsync(post.confirm));

        Assert.Equal(gold + 500, VNRecord.wealth.GetWealth(WealthType.gold));
        Assert.Empty(game.Gateway.messageList);
    }

    [Fact]
    public async Task Of_two_claims_at_once_one_receives_the_post()
    {
        await game.OperateAsync("mail", "send", "--to", BackendManager.Indate, "--title", "Gift", "--sender", "Crew", "--item", "0:0", "--count", "5");
        Assert.True(await game.AnswerAsync(done => game.Gateway.MessageGet(done)));
        var post = Assert.Single(game.Gateway.messageList);
        Assert.Equal("Crew", post.sender);

        bool? viaGateway = null;
        BackendReply? direct = null;
        // Both claims start before the game takes a step, so neither waits for the other's result.
        // Either may win, so the test asks just that the two outcomes differ.
        game.Gateway.MessageReceive(post, ok => viaGateway = ok);
        game.Kit.ReceivePost(post.messageId, reply => direct = reply);
        await game.RunUntilAsync(() => viaGateway is not null && direct is not null);

        Assert.NotEqual(viaGateway, direct!.IsSuccess());
    }

    /// <summary>
    /// Read gives null for a post with no item and for one whose item type is a word and not a
    /// number. The third post differs from the second in that type alone, and is read even without
    /// a title or sender.
    /// </summary>
    [Fact]
    public void A_post_without_a_readable_item_is_skipped()
    {
        Assert.Null(VNMessage.Read(JsonNode.Parse("""{"inDate":"p","content":"x","itemCount":5}""")));
        Assert.Null(VNMessage.Read(JsonNode.Parse("""{"inDate":"p","item":{"itemType":"gold","itemId":"0"},"itemCount":5}""")));
        Assert.NotNull(VNMessage.Read(JsonNode.Parse("""{"inDate":"p","item":{"itemType":"0","itemId":"0"},"itemCount":5}""")));
    }

    /// <summary>
    /// The second row has neither sender nor item: the sender falls back to AdminSender and the
    /// reward stays null, where the first row gives "ops" and 7.
    /// </summary>
    [Theory]
    [InlineData("""{"inDate":"r1","title":"Week 1","content":"Top 10","senderInDate":"ops","item":{"itemType":"0","itemId":"0"},"itemCount":7}""", "ops", 7L)]
    [InlineData("""{"inDate":"r2","title":"Week 2","content":"Top 100"}""", VNMessage.AdminSender, null)]
    public void A_ranking_reward_post_reads_its_sender_and_reward_as_a_mailbox_post_does(string json, string sender, long? gold)
    {
        var row = JsonNode.Parse(json);
        var data = new RankingRewardData(row);

        Assert.Equal((row!["inDate"]!.GetValue<string>(), row["title"]!.GetValue<string>(), row["content"]!.GetValue<string>(), sender), (data.inDate, data.title, data.content, data.sender));
        Assert.Equal(gold, data.reward?.rewardVal);
    }

    [Fact]
    public async Task A_coupon_is_redeemed_once_its_code_trimmed_and_a_second_use_is_refused()
    {
        await game.OperateAsync("coupon", "add", "--code", "SPRING-2026", "--item", "0:0", "--count", "50");

        var first = await CouponAsync("  SPRING-2026 ");
        var second = await CouponAsync("SPRING-2026");

        Assert.True(first.Ok);
        Assert.Equal(0, first.Code);
        Assert.Equal((RewardType.gold, 50), (Assert.Single(first.Rewards).rewardType, first.Rewards[0].rewardVal));
        // A refused coupon still hands back a list, an empty one, so callers need no null check; 3
        // is the code for a coupon already used.
        Assert.Equal((false, 3), (second.Ok, second.Code));
        Assert.Empty(second.Rewards);
    }

    /// <summary>
    /// The codes are empty, blank, contain characters other than letters, digits and dashes, or are
    /// too long: the last has 26 letters and 7 digits, 33 characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("DROP TABLE;")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456")]
    public async Task A_code_the_service_cannot_know_is_refused_without_asking_it(string code)
    {
        game.Service.Faults.Answer("POST", "/backend/coupons/redeem", 500, "InternalServerError", "must not be reached", times: 1);

        var (ok, result, _) = await CouponAsync(code);

        Assert.Equal((false, 3), (ok, result));
        Assert.False((await game.CallAsync(done => game.Kit.UseCoupon("X", done))).IsSuccess());
    }

    /// <summary>
    /// The result code is picked from the refusal text. A wrong number and a coupon already used
    /// both give 3, a coupon with no uses left gives 2, and the expired text gives 4.
    /// </summary>
    [Theory]
    [InlineData("틀린 번호입니다", 3)]
    [InlineData("쿠폰을 전부 사용했습니다", 2)]
    [InlineData("이미 사용하신 쿠폰입니다", 3)]
    [InlineData("this coupon has expired", 4)]
    public void A_refused_coupon_is_told_by_its_text(string message, int code) =>
        Assert.Equal(code, BackendManager.CouponFailure(message));

    [Fact]
    public async Task A_coupon_reply_the_default_check_takes_over_still_answers()
    {
        // The gateway's default reply check deals with this 401 itself. The coupon callback must
        // still be called, here with code 4, or the caller would wait for good.
        game.Service.Faults.Answer("POST", "/backend/coupons/redeem", 401, "BadUnauthorizedException", "bad accessToken", times: 1);

        var (ok, code, _) = await CouponAsync("ANY");

        Assert.Equal((false, 4), (ok, code));
    }
}
