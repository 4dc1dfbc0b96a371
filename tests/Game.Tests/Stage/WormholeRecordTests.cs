/*
 * Checks the best score, the cleared floors and the saved forms of a wormhole record. A score is
 * one number packing floor and time left, so comparing two runs is comparing two numbers.
 * RefreshScore_Wormhole keeps the better one, marks the column and leaves it pending; other tests
 * follow that pending state into the device copy, merge a server import with local clears, and ask
 * the battle record which floors are open.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Stage;

public sealed class WormholeRecordTests : StageRecordsFixture
{
    public WormholeRecordTests()
    {
        // The wormhole record has a load status of its own; the fixture sets only that of the
        // battle record.
        Wormhole.LoadStatus = 1;
    }

    private WormholeStageRecord Wormhole => Battle.wormholeRecords[0];

    /// <summary>
    /// The floor counts ten million each and the time is in hundredths: 12 × 10,000,000 + 3,567 =
    /// 120,003,567. The third decimal of 35.678 is cut off, not rounded up to 35.68.
    /// </summary>
    [Fact]
    public void A_score_packs_the_floor_and_the_hundredths_left_both_ways()
    {
        var score = WormholeStageRecord.ConvertWormScore(12, 35.678);
        WormholeStageRecord.WormScordDivide(score, out var floor, out var time);

        Assert.Equal(120_003_567, score);
        Assert.Equal((12, 35.67f), (floor, time));
    }

    /// <summary>
    /// 5,000 is below the ten million of one floor, so its remainder is not read as 50 seconds.
    /// </summary>
    [Fact]
    public void A_score_below_one_floor_has_neither_floor_nor_time()
    {
        Wormhole.Score = 5000;

        Assert.Equal((0, 0f), (Wormhole.GetScore_Floor(), Wormhole.GetScore_Time()));
    }

    [Fact]
    public void A_run_equal_to_the_best_answers_true_and_sends_nothing()
    {
        Wormhole.Score = WormholeStageRecord.ConvertWormScore(3, 20);
        bool? answer = null;

        Wormhole.RefreshScore_Wormhole(3, 20, ok => answer = ok);

        Assert.True(answer);
        Assert.False(Wormhole.scorePending);
        Assert.False(Wormhole.HasUpdateMark(WormholeStageRecord.ScoreColumn));
    }

    /// <summary>
    /// The floor outweighs the time: floor 3 with 20 seconds is 30,002,000, floor 2 with 50 seconds
    /// only 20,005,000.
    /// </summary>
    [Fact]
    public void A_better_run_raises_the_best_and_a_weaker_one_keeps_it_and_both_wait_for_the_board()
    {
        bool? answer = null;
        Wormhole.RefreshScore_Wormhole(3, 20, ok => answer = ok);
        var best = Wormhole.Score;

        Wormhole.RefreshScore_Wormhole(2, 50, ok => answer = ok);

        Assert.Equal(WormholeStageRecord.ConvertWormScore(3, 20), best);
        Assert.Equal(best, Wormhole.Score);
        Assert.True(answer);
        Assert.True(Wormhole.scorePending);
        Assert.True(Wormhole.HasUpdateMark(WormholeStageRecord.ScoreColumn));
    }

    [Fact]
    public void A_pending_score_survives_the_device_copy_but_never_reaches_the_server_row()
    {
        Wormhole.RefreshScore_Wormhole(4, 10, null);
        var restored = new WormholeStageRecord(StageType.Wormhole, 0, 3);

        Assert.True(restored.ImportDeviceCopy(Wormhole.ExportDeviceCopy()));

        Assert.True(restored.scorePending);
        Assert.Equal(Wormhole.Score, restored.Score);
        Assert.False(Wormhole.ExportData(true).ContainsKey(WormholeStageRecord.PendingColumn));
    }

    /// <summary>
    /// Times relative to Start: record saved at -60 s, incoming data at -30 s, clear at 0. The
    /// import is newer than the last save, so reset count and score are taken, but older than the
    /// clear, so the two clear columns keep their local values.
    /// </summary>
    [Fact]
    public void A_clear_marks_its_columns_and_an_import_of_data_older_than_the_clear_keeps_the_local_clears()
    {
        Wormhole.SaveTime = Start.AddMinutes(-1);
        Wormhole.ClearStage(Wormhole1);

        Assert.True(Wormhole.ImportData(new JsonObject
        {
            [BackendEntity.SaveTimeMember] = RecordTime.ToText(Start.AddSeconds(-30)),
            ["clearStages"] = new JsonArray(), ["lastClearStage"] = 0, ["resetCount"] = 2, ["score"] = 77,
        }));

        Assert.Equal([Wormhole1], Wormhole.clearStages);
        Assert.Equal((Wormhole1, 2, 77L), (Wormhole.lastClearStage, Wormhole.resetCount, Wormhole.Score));
    }

    /// <summary>
    /// Clearing the first floor opens the sixth, whose window is floors 1 to 5, but not the
    /// seventh, whose window is floors 2 to 6.
    /// </summary>
    [Fact]
    public void The_first_five_floors_are_open_and_a_later_one_once_one_of_the_five_before_it_is_cleared()
    {
        var sixth = StageTable.GetStage(Wormhole1 + 5)!;
        var seventh = StageTable.GetStage(Wormhole1 + 6)!;

        Assert.True(Battle.IsOpenStage(StageTable.GetStage(Wormhole1 + 4)!));
        Assert.False(Battle.IsOpenStage(sixth));
        Wormhole.ClearStage(Wormhole1);
        Assert.True(Battle.IsOpenStage(sixth));
        Assert.False(Battle.IsOpenStage(seventh));
    }
}
