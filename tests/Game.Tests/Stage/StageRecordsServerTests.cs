/*
 * Saves battle, wormhole and drop records through the real local service or to the device, then
 * loads them into fresh objects and compares. Each test gets its own harness and fixture, created
 * in that order and disposed in reverse. Server tests run the record's download routine, change
 * the record, upload it with SaveAsync and download it again into a new instance. The helpers step
 * game frames until a reply or routine finishes, because answers arrive only through frames.
 */
using Game.Tests.Support;

namespace Game.Tests.Stage;

public class StageRecordsServerTests : IAsyncLifetime
{
    private GameHarness game = null!;
    private StageRecordsFixture fx = null!;

    public async Task InitializeAsync()
    {
        // The harness resets the record hub, so the fixture's records are made after it.
        game = await GameHarness.StartAsync();
        fx = new StageRecordsFixture();
    }

    public async Task DisposeAsync()
    {
        // The fixture goes first, while the harness and its service still exist; the harness then
        // stops the service and resets the game's statics.
        fx.Dispose();
        await game.DisposeAsync();
    }

    /// <summary>
    /// Touches many parts of the record (stage progress, tower, toggles, gold, damage report) so
    /// that a column lost on the way shows up in the text comparison. The selected stage is run
    /// state: it is set in the saved record but must be null in the downloaded one.
    /// </summary>
    [Fact]
    public async Task The_battle_record_row_reads_back_equal_into_a_fresh_record_without_its_run_state()
    {
        var battle = fx.Battle;
        await RunAsync(battle.StartGetData());
        battle.StartStage(StageType.Normal, 2, StageRecordsFixture.Planet2, true);
        battle.normalStageDic[2].ClearStage(StageRecordsFixture.Planet2);
        battle.towerRecord!.ResetCheck_Tower();
        battle.towerRecord.ClearStage(StageRecordsFixture.Floor1);
        battle.towerRecord.RefreshHighTowerFloor();
        battle.ToggleAutoSkill();
        battle.ToggleHeroSpell();
        battle.IncreaseGainGold(90);
        battle.UpdateGoldCheck(12.5f);
        battle.battleReport.AddDamage(BattleCamp.Enemy, battle.selectStageInfo!.currentWave!.appearEnemy[0], 77);
        Assert.True(await SaveAsync(battle));

        var fresh = new BattleRecord { LoadStatus = 1 };
        await RunAsync(fresh.StartGetData());

        Assert.Equal(Text(battle), Text(fresh));
        Assert.Null(fresh.selectStageInfo);
        Assert.Equal(77, fresh.battleReport.enemyTotalDamage);
        Assert.Equal(1, await RowCountAsync(BattleRecord.RecordKey));
    }

    [Fact]
    public async Task A_wormhole_row_carries_its_score_and_the_drop_list_never_reaches_the_service()
    {
        // Index 1 must match the index given to the fresh record below, since the two have to
        // address the same row.
        var wormhole = fx.Battle.wormholeRecords[1];
        wormhole.LoadStatus = 1;
        await RunAsync(wormhole.StartGetData());
        wormhole.SelectStage(StageRecordsFixture.Wormhole1);
        wormhole.ClearStage(StageRecordsFixture.Wormhole1);
        wormhole.RefreshScore_Wormhole(5, 12.5, null);
        // A single parts row is enough to build the item that makes the drop list non-empty; with
        // an empty list, the row count of zero would prove nothing.
        fx.Write("Table/parts", "id\tgrade\tpartsType", "6001\t2\tWeapon");
        ItemTable.LoadTable();
        var drops = new DropPartsRecord { LoadStatus = 1 };
        drops.AddDropPartsInfo(new PartsItem(ItemTable.GetItem(6001)!), false);
        // The upload still answers success with the drop list among the records, although no row
        // is written for it.
        Assert.True(await SaveAsync(wormhole, drops));

        var fresh = new WormholeStageRecord(StageType.Wormhole, 1, 3);
        await RunAsync(fresh.StartGetData());

        Assert.Equal((wormhole.Score, StageRecordsFixture.Wormhole1), (fresh.Score, fresh.lastClearStage));
        Assert.Equal([StageRecordsFixture.Wormhole1], fresh.clearStages);
        // The score was refreshed just before saving and waits for the board locally; that waiting
        // state must not come back from the server.
        Assert.False(fresh.scorePending);
        Assert.Equal(0, await RowCountAsync(DropPartsRecord.RecordKey));
    }

    [Fact]
    public async Task The_device_copies_of_the_battle_and_wormhole_records_round_trip()
    {
        var battle = fx.Battle;
        // With -1 for chapter and stage, the run lands on Normal1. Starting the tower then selects
        // Floor1 and keeps Normal1 as the previous stage, so the copy has two runs to restore.
        battle.StartStage(StageType.Normal, -1, -1, true);
        battle.StartCurrentTower();
        var wormhole = battle.wormholeRecords[0];
        wormhole.LoadStatus = 1;
        wormhole.RefreshScore_Wormhole(2, 3, null);
        battle.Save();
        wormhole.Save();

        var copy = new BattleRecord();
        copy.Load();
        var wormholeCopy = new WormholeStageRecord(StageType.Wormhole, 0, 3);
        wormholeCopy.Load();

        Assert.Equal(Text(battle), Text(copy));
        Assert.Equal((StageType.Tower, StageRecordsFixture.Floor1, StageRecordsFixture.Normal1), (copy.selectMode, copy.selectStageInfo!.dataID, copy.prevStageInfo!.dataID));
        Assert.Equal(wormhole.Score, wormholeCopy.Score);
        await Task.CompletedTask;
    }

    /// <summary>
    /// Exports the record as JSON text without its save time, which can differ between two
    /// otherwise equal records.
    /// </summary>
    private static string Text(BackendEntity record)
    {
        var columns = record.ExportDataDic(true);
        columns.Remove(BackendEntity.SaveTimeMember);
        return columns.ToJsonString();
    }

    /// <summary>
    /// Uploads every column, not just the changed ones, and runs frames until the gateway answers.
    /// The result code is dropped; only success is returned.
    /// </summary>
    private async Task<bool> SaveAsync(params BackendEntity[] records)
    {
        (bool Success, int Code)? answer = null;
        game.Gateway.SaveDataToServer((s, c) => answer = (s, c), false, true, 0, records);
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value.Success;
    }

    private async Task<int> RowCountAsync(string table) =>
        (await game.CallAsync(done => game.Kit.GetMyData(table, null, null, null, done))).Rows.Count;

    /// <summary>
    /// Runs a record's coroutine on the harness's component and steps frames until it is done;
    /// enumerating it directly would bypass the frames that deliver replies.
    /// </summary>
    private async Task RunAsync(System.Collections.IEnumerator steps)
    {
        var routine = game.Routines.StartRoutine(steps);
        await game.RunUntilAsync(() => routine.IsDone);
    }
}
