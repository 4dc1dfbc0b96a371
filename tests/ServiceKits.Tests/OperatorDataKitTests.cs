/*
 * Puts notices, mail, a coupon and a ranking board into the service through the operators' command
 * line, then reads and uses them through the kit as a signed-in guest. Both sides meet in the
 * fixture's service folder, which the commands are pointed at while the service is running. The
 * order matters: the guest, the operator data and the guest's row must exist before the calls that
 * use them.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;
using ServiceKits.Tests.Support;

namespace ServiceKits.Tests;

/// <summary>The kit's calls of operator data against the real service, with the data put there by the operators' command line.</summary>
public sealed class OperatorDataKitTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by the command that adds the board and the kit calls that score and read it.
    /// </summary>
    private const string BoardId = "7a1c2d3e-4f50-4a6b-8c7d-9e0f1a2b3c4d";
    private readonly KitFixture fixture = new();

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    [Fact]
    public async Task Notices_posts_coupons_and_boards_reach_the_game_through_the_kit()
    {
        await fixture.CallAsync(fixture.Kit.GuestLogin);
        await Operator("notice", "add", "--title", "Hello", "--content", "World");
        await Operator("mail", "send", "--all", "--title", "Gift", "--item", "3:7", "--count", "20");
        await Operator("coupon", "add", "--code", "KIT-1", "--item", "1:2", "--count", "5");
        await Operator("board", "add", "--uuid", BoardId, "--title", "Level", "--table", "UserInfo", "--column", "level", "--term", "day");
        var row = TypedJson.Text((await fixture.CallAsync(done => fixture.Kit.Insert("UserInfo", new JsonObject { ["level"] = 1 }, done))).Json, "inDate");

        var notices = await fixture.CallAsync(done => fixture.Kit.GetNoticeList(100, done));
        var posts = await fixture.CallAsync(fixture.Kit.GetPostList);
        // The post's inDate is the key for receiving it, taken here from the operators' part of
        // the list.
        var post = TypedJson.Text(posts.Json?["fromAdmin"]?[0], "inDate");
        var received = await fixture.CallAsync(done => fixture.Kit.ReceivePost(post, done));
        // Received a second time on purpose: the item is handed out once, and the repeat answers
        // 404.
        var twice = await fixture.CallAsync(done => fixture.Kit.ReceivePost(post, done));
        var coupon = await fixture.CallAsync(done => fixture.Kit.UseCoupon("KIT-1", done));
        // The row was inserted with level 1, so the 12 expected in the ranking can come only from
        // this update.
        var score = await fixture.CallAsync(done => fixture.Kit.UpdateUserScore(BoardId, "UserInfo", row, new BackendParams().Add("level", 12L), done));
        var boards = await fixture.CallAsync(fixture.Kit.GetRankTableList);
        var ranks = await fixture.CallAsync(done => fixture.Kit.GetRankList(BoardId, 10, 0, done));
        var mine = await fixture.CallAsync(done => fixture.Kit.GetMyRank(BoardId, 0, done));
        var rewards = await fixture.CallAsync(done => fixture.Kit.GetRankRewardList(BoardId, done));

        Assert.Equal("Hello", TypedJson.Text(notices.Rows[0], "title"));
        Assert.Equal(("3", "404"), (TypedJson.Text(received.Json?["item"], "itemType"), twice.StatusCode));
        // ToJsonString keeps the JSON kind: the number 5 gives 5, while a string would give it in
        // quotes and fail.
        Assert.Equal("5", coupon.Json?["itemsCount"]?.ToJsonString());
        Assert.True(score.IsSuccess());
        Assert.Equal("day", TypedJson.Text(boards.Rows[0], "date"));
        Assert.Equal(("12", "1"), (ranks.Rows[0]?["score"]?.ToJsonString(), mine.Rows[0]?["rank"]?.ToJsonString()));
        Assert.True(rewards.IsSuccess());
    }

    /// <summary>
    /// Runs the command inside the test process and adds the data folder to its arguments. An exit
    /// code other than 0 fails the test at the command instead of at a later read.
    /// </summary>
    private async Task Operator(params string[] args) =>
        Assert.Equal(0, await Server.Program.Main([.. args, "--data", Path.Combine(fixture.Folder, "service")]));
}
