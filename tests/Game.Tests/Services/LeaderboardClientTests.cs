/*
 * Exercises the game's leaderboard calls against a running local service, plus the parsing of
 * scores and reward bands. InitializeAsync loads the tables, signs in a guest, fetches the user's
 * data and adds two boards to the service, only one of which the game has configured. RankAsync
 * and OnAsync turn callback calls into awaited ones by running frames until an answer arrives.
 * Tests that need a known board first call GetLeaderboardList, which fills leaderboardDatas.
 */
using Game.Tests.Support;
using ServiceKits.Backend;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Game.Tests.Services;

/// <summary>Rank tables on the real local service as the game reads and writes them.</summary>
public sealed class LeaderboardClientTests : IAsyncLifetime
{
    /// <summary>
    /// Id of a board that exists on the service but that the game must leave out of its list.
    /// </summary>
    private const string Unconfigured = "00000000-0000-4000-8000-000000000999";
    private GameHarness game = null!;

    private static string LevelBoard => BackendManager.GetLeaderboardID(LeaderboardType.UserLevelRank);

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        await game.GatewayGuestLoginAsync();
        // The user's data is fetched only after the guest login, and frames must run for the
        // routine to finish; its row's InDate is later compared with the board's tableIndate.
        var routine = game.Routines.StartRoutine(VNRecord.userInfo!.StartGetData());
        await game.RunUntilAsync(() => routine.IsDone);
        await game.OperateAsync("board", "add", "--uuid", LevelBoard, "--title", "Level", "--table", "UserInfo", "--column", "level", "--term", "week");
        await game.OperateAsync("board", "add", "--uuid", Unconfigured, "--title", "Other", "--table", "UserInfo", "--column", "level", "--term", "never");
        LeaveCalculationHour();
    }

    /// <summary>Moves the game clock an hour on when the real one is in the boards' calculation hour.</summary>
    private static void LeaveCalculationHour()
    {
        // Inside that hour UpdateRTRank answers true without sending, so tests that expect a rank
        // or a failure would go wrong depending on when they run. The timestamp counts
        // milliseconds, so one hour adds 3,600,000.
        if (LeaderboardData.IsCalc(Timef.time))
            Timef.timestamp += (long)TimeSpan.FromHours(1).TotalMilliseconds;
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    private async Task<(bool Ok, List<RankingData>? Rows)> RankAsync(Action<Action<bool, List<RankingData>?>> call)
    {
        (bool, List<RankingData>?)? answer = null;
        // The answer stays null until the callback runs, which tells no answer yet apart from a
        // failure or an empty list.
        call((ok, rows) => answer = (ok, rows));
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>A call of a second player's kit, which the test polls itself.</summary>
    private async Task<BackendReply> OnAsync(BackendKit kit, Action<Action<BackendReply>> call)
    {
        BackendReply? reply = null;
        call(r => reply = r);
        // The game's own wait does not cover this second kit, so its WhenSettledAsync is passed in
        // to let its requests finish between frames.
        await FrameWait.UntilAsync(game.Host, () => reply is not null, kit.WhenSettledAsync, () => "the second player's call unanswered");
        return reply!;
    }

    [Fact]
    public async Task The_board_list_keeps_only_configured_boards()
    {
        Assert.True(await game.AnswerAsync(game.Gateway.GetLeaderboardList));

        // The service holds two boards, so a single entry shows that the unconfigured one was
        // dropped.
        var board = Assert.Single(game.Gateway.leaderboardDatas.Values);
        Assert.Equal((LeaderboardType.UserLevelRank, "week", "Level", "user"), (board.leaderboardType, board.resetTerm, board.title, board.rankType));
        Assert.Equal(VNRecord.userInfo!.InDate, board.tableIndate);
    }

    [Fact]
    public async Task Without_a_score_the_own_rank_is_an_empty_success_and_a_written_score_is_ranked()
    {
        Assert.True(await game.AnswerAsync(game.Gateway.GetLeaderboardList));
        // A player without a score is not an error: the call succeeds and the list is null.
        Assert.Equal((true, null), await RankAsync(done => game.Gateway.GetMyRankList(LeaderboardType.UserLevelRank, 0, done)));

        Assert.True(await game.AnswerAsync(done => game.Gateway.UpdateRTRank(LeaderboardType.UserLevelRank, 7, done)));
        var (ok, rows) = await RankAsync(done => game.Gateway.GetRank(LeaderboardType.UserLevelRank, done));

        Assert.True(ok);
        var mine = Assert.Single(rows!);
        Assert.Equal((7L, 1, true), (mine.score, mine.rank, mine.isMyInfo));
        // GetRank also stores its result: the player's row becomes the board's myRanking, as the
        // same object, and the rows become its rankingList.
        Assert.Same(mine, game.Gateway.GetLeaderboard(LeaderboardType.UserLevelRank)!.myRanking);
        Assert.Equal(rows, game.Gateway.GetLeaderboard(LeaderboardType.UserLevelRank)!.rankingList);
    }

    [Fact]
    public async Task Two_accounts_on_one_service_see_each_other_in_a_ranking()
    {
        Assert.True(await game.AnswerAsync(game.Gateway.GetLeaderboardList));
        Assert.True(await game.AnswerAsync(done => game.Gateway.UpdateRTRank(LeaderboardType.UserLevelRank, 7, done)));
        // The separate credential folder keeps the two guests apart, so the login below creates a
        // second player and does not reuse the game's.
        using var other = new BackendKit(new BackendKitOptions { ServiceAddress = new Uri(game.Service.Address), CredentialFolder = Path.Combine(game.Folder, "other") });
        other.StartQueue();
        Assert.True((await OnAsync(other, other.GuestLogin)).IsSuccess());
        Assert.True((await OnAsync(other, done => other.UpdateNickname("Rival", done))).IsSuccess());
        // Insert answers with the new row's inDate, which UpdateUserScore needs to know the row
        // the score belongs to.
        var row = TypedJson.Text((await OnAsync(other, done => other.Insert("UserInfo", new() { ["level"] = 9 }, done))).Json, "inDate");
        Assert.True((await OnAsync(other, done => other.UpdateUserScore(LevelBoard, "UserInfo", row, new BackendParams().Add("level", 9L), done))).IsSuccess());

        var (ok, rows) = await RankAsync(done => game.Gateway.GetRankList(LeaderboardType.UserLevelRank, 10, 0, done));

        Assert.True(ok);
        // The rival's 9 beats the game's 7 and takes rank 1. The game's player never chose a
        // nickname, so its row has an empty name and is recognised by isMyInfo.
        Assert.Equal([("Rival", 9L, 1, false), ("", 7L, 2, true)], rows!.Select(r => (r.nickname, r.score, r.rank, r.isMyInfo)));
    }

    [Fact]
    public async Task A_failed_score_answers_false_and_one_in_the_calculation_hour_sends_nothing_and_answers_true()
    {
        Assert.True(await game.AnswerAsync(game.Gateway.GetLeaderboardList));
        game.Service.Faults.Answer("PUT", $"/backend/boards/{LevelBoard}/score", 500, "InternalServerError", "down", times: 1);

        Assert.False(await game.AnswerAsync(done => game.Gateway.UpdateRTRank(LeaderboardType.UserLevelRank, 7, done)));

        // The first fault was used up by the call above, so a fresh one is set to catch a request
        // during the calculation hour.
        game.Service.Faults.Answer("PUT", $"/backend/boards/{LevelBoard}/score", 500, "InternalServerError", "must not be reached", times: 1);
        var outside = Timef.timestamp;
        // Puts the game clock at 01:30 UTC, inside the calculation hour, as milliseconds since the
        // Unix epoch. The old value returns right after the call, so the last assertion runs
        // outside that hour.
        Timef.timestamp = (long)(new DateTime(2026, 3, 4, 1, 30, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalMilliseconds;
        var answers = new List<bool>();
        game.Gateway.UpdateRTRank(LeaderboardType.UserLevelRank, 8, answers.Add);
        Timef.timestamp = outside;

        // No frame has run since the call, so the answer came synchronously.
        Assert.Equal([true], answers);
        // The fault set before the calculation hour is still waiting: nothing was sent during it.
        Assert.False(await game.AnswerAsync(done => game.Gateway.UpdateRTRank(LeaderboardType.UserLevelRank, 8, done)));
    }

    [Fact]
    public async Task Pages_and_scores_of_a_board_not_configured_answer_success_without_a_list()
    {
        // The board list is not loaded here and this type has no board on the service; the gateway
        // treats that as nothing to do, not as a failure.
        Assert.Equal((true, null), await RankAsync(done => game.Gateway.GetRankList(LeaderboardType.DPSRank_2, 10, 0, done)));
        Assert.True(await game.AnswerAsync(done => game.Gateway.UpdateRTRank(LeaderboardType.DPSRank_2, 5, done)));
    }

    /// <summary>
    /// The floor is the score divided by 10,000,000 and the time is the remainder in hundredths:
    /// 120,034,567 gives floor 12 and a remainder of 34,567, so 345.67. Types other than the
    /// wormhole one leave both at zero.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardType.WormholeRank_2, 120_034_567L, 12, 345.67f)]
    [InlineData(LeaderboardType.UserLevelRank, 120_034_567L, 0, 0f)]
    public void A_wormhole_score_splits_into_floor_and_clear_time(LeaderboardType type, long score, int floor, float time)
    {
        var row = new RankingData(type, "p", "row", score, 1);

        Assert.Equal((floor, time), (row.clearfloor, row.cleartime));
    }

    [Fact]
    public void A_reward_band_reads_either_spelling()
    {
        var bands = new LeaderboardData(LeaderboardType.UserLevelRank, "week");
        // The first band spells its keys reword and the second reward, and both must be read. Item
        // type 0 gives gold and 1 gives cash, although the types arrive as text.
        bands.UpdateRewardList(System.Text.Json.Nodes.JsonNode.Parse("""
            [{"startRank":"1","endRank":"3","rewordItems":{"itemType":"0","itemId":"0"},"rewordItemCount":50},
             {"startRank":"4","endRank":"9","rewardItems":{"itemType":"1","itemId":"0"},"rewardItemCount":5}]
            """)!.AsArray());

        Assert.Equal([(RewardType.gold, 50), (RewardType.cash, 5)], bands.rewardList.Select(b => (b.reward!.rewardType, b.reward.rewardVal)));
    }
}
