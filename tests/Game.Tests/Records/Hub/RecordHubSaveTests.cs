/*
 * Exercises the static record hub VNRecord: table loading, record creation, the order of the save
 * list, device saves and uploads to the local service. Records exist only once the tables have
 * loaded and Init has run, so the tests that need them call Init, then LoadData for the device
 * copies and GetData for the server rows, in that order. Answers arrive through callbacks; where
 * the service is involved, the game is stepped until the callback has run. Because the hub is
 * static, a restart is played by Reset, LoadTable, Init and LoadData.
 */
using Game.Tests.Support;

namespace Game.Tests.Records.Hub;

public class RecordHubSaveTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        // Asserted here so that a table that cannot be read fails at set-up, not later as a
        // missing record.
        Assert.True(VNRecord.LoadTable().Success);
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    private async Task RunAsync(System.Collections.IEnumerator steps)
    {
        // A routine advances only while the game is stepped, so awaiting it means running the game
        // until IsDone.
        var routine = game.Routines.StartRoutine(steps);
        await game.RunUntilAsync(() => routine.IsDone);
    }

    /// <summary>
    /// Turns the callback into an awaitable result. The nullable answer tells "not called yet" from
    /// a failure, since (false, code) is also a valid answer.
    /// </summary>
    private async Task<(bool Success, int Code)> ManualExportAsync(BackendEntity[]? targets = null, bool isAll = false)
    {
        (bool, int)? answer = null;
        VNRecord.ManualExportDataToServer((s, c) => answer = (s, c), false, isAll, 0, targets);
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>
    /// Counts what the service holds instead of asking the records, which lets a test tell a device
    /// save from an upload.
    /// </summary>
    private async Task<int> ServerRowCountAsync(string table) =>
        (await game.CallAsync(done => game.Kit.GetMyData(table, null, null, null, done))).Rows.Count;

    [Fact]
    public void Records_are_placed_in_save_list_order_whatever_order_they_come_in()
    {
        // One slot can hold several records. These four are placed between other slots and must
        // still come out together, in the order 0 to 3 in which they were placed.
        var wormholes = Enumerable.Range(0, 4).Select(i => new SampleRecord($"Wormhole_{i}_StageRecord")).ToList();
        var list = new SaveList()
            .Place(SaveSlot.Attendance, new SampleRecord("AttendanceRecord"))
            .Place(SaveSlot.Option, new SampleRecord("OptionRecord"))
            .Place(SaveSlot.Wormhole, wormholes[0])
            .Place(SaveSlot.UserInfo, new SampleRecord("UserInfo"))
            .Place(SaveSlot.Wormhole, wormholes[1])
            .Place(SaveSlot.Battle, new SampleRecord("BattleRecord"))
            .Place(SaveSlot.Wormhole, wormholes[2])
            .Place(SaveSlot.Wormhole, wormholes[3])
            .Place(SaveSlot.Wealth, null)
            .Build();

        // Nine placements give eight keys: the null put in the Wealth slot is left out of the list
        // and leaves no gap.
        Assert.Equal(
            ["UserInfo", "BattleRecord", "Wormhole_0_StageRecord", "Wormhole_1_StageRecord", "Wormhole_2_StageRecord", "Wormhole_3_StageRecord", "OptionRecord", "AttendanceRecord"],
            list.Select(r => r.key));
    }

    [Fact]
    public void The_hub_builds_its_save_list_in_the_fixed_order()
    {
        var config = TableStorage.GetTablePath(GameConfig.TableName);
        Directory.CreateDirectory(Path.GetDirectoryName(config)!);
        // A header row and one value row, separated by tabs. The wormholeCount of 2 is what puts
        // Wormhole_0 and Wormhole_1, and no third one, in the expected list. It must be loaded
        // before Init, which creates the records.
        File.WriteAllText(config, Tables.TableFixture.Encrypt("robotMaxLevel\tlaboGroupOpen\trecreateRobotPrice\twormholeCount\n30/40/50\t0/20\t100/200\t2"));
        GameConfig.LoadTable();
        VNRecord.Init();

        Assert.Equal(
            ["UserInfo", "ZDWealth", "QuestRecord", "ShopRecord", "PlayerLaboratoryRecord", "UseItem_Inventory", "Parts_Inventory", "ProductReceipt_Inventory", "Relic_Inventory", "SkillRecord", "RobotRecord",
                "BattleRecord", "Wormhole_0_StageRecord", "Wormhole_1_StageRecord", "OptionRecord", "DropPartsRecord", "IntroRecord", "DRRecord", "UserBuffRecord", "AttendanceRecord"],
            VNRecord.entityDatas.Select(r => r.key));
        // The dropped-parts record has a place in the save list although it has no server row, so
        // code that uploads or downloads has to filter on serverData.
        Assert.False(VNRecord.dropPartsRecord!.serverData);
        // The player's camp reads the very instance the hub created, not a copy; the enemy camp
        // has no laboratory.
        Assert.Same(VNRecord.laboratoryRecord, CampStatusSources.Laboratory(BattleCamp.Player));
        Assert.Null(CampStatusSources.Laboratory(BattleCamp.Enemy));
    }

    [Fact]
    public void LoadData_before_Init_does_nothing_and_Init_twice_creates_the_records_once()
    {
        VNRecord.LoadData();
        Assert.Null(VNRecord.userInfo);

        VNRecord.Init();
        var first = VNRecord.userInfo;
        VNRecord.Init();

        // The second Init must keep the existing instances, otherwise references taken after the
        // first would point at records the hub no longer saves.
        Assert.Same(first, VNRecord.userInfo);
    }

    [Fact]
    public void A_table_that_fails_to_decode_is_reported_deleted_and_creates_no_records()
    {
        var file = TableStorage.GetTablePath(GameConfig.TableName);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The exclamation marks are outside the Base64 alphabet, so decoding fails before any
        // column is read.
        File.WriteAllText(file, "this is not base64 !!!");

        var report = VNRecord.LoadTable();
        VNRecord.Init();

        Assert.False(report.Success);
        Assert.Equal(nameof(GameConfig), report.TableName);
        Assert.Contains(GameConfig.TableName, report.Error);
        // The unreadable file is removed, so the next load does not meet it again.
        Assert.False(File.Exists(file));
        // Init ran after the failed load and must have refused: neither the flag nor a record is
        // set.
        Assert.False(VNRecord.inited);
        Assert.Null(VNRecord.userInfo);
    }

    [Fact]
    public void The_record_preference_is_written_and_read_back_with_a_shorter_auto_sell_list()
    {
        VNRecord.Init();
        VNRecord.SetIndate("row-1");
        VNRecord.showNoticeList.Add("notice-a");
        // Ten tiers go in, but only the first seven come back after the reload.
        VNRecord.ApplyAutoSellTier([1, 2, 3, 4, 5, 1, 2, 3, 4, 5]);

        // Reset clears the hub's memory, so the values below can only come from what was stored on
        // the device.
        VNRecord.Reset();
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        VNRecord.LoadData();

        Assert.Equal("row-1", VNRecord.Indate);
        Assert.Equal(["notice-a"], VNRecord.showNoticeList);
        Assert.Equal([1, 2, 3, 4, 5, 1, 2], VNRecord.auto_sell_grade);
        // The argument counts from 1: 7 reads the seventh entry, which is 2. Both 0 and 8 fall
        // outside the seven entries and answer 0 instead of throwing.
        Assert.Equal(0, VNRecord.GetAutoSellTier(0));
        Assert.Equal(0, VNRecord.GetAutoSellTier(8));
        Assert.Equal(2, VNRecord.GetAutoSellTier(7));
    }

    [Fact]
    public async Task ExportDataToServer_saves_on_the_device_and_sends_nothing()
    {
        VNRecord.Init();
        VNRecord.LoadData();
        VNRecord.userInfo!.SetProfileUnitID(1005);

        (bool, int)? answer = null;
        VNRecord.ExportDataToServer((s, c) => answer = (s, c));

        // Checked without stepping the game: a device save answers before the call returns.
        Assert.Equal((true, 200), answer);
        Assert.Equal(0, await ServerRowCountAsync(UserInfo.RecordKey));
        // The device copy is Base64 over UTF-8 text, so it has to be decoded before the profile id
        // can be looked for.
        Assert.Contains("1005", System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(Preferences.GetString(UserInfo.RecordKey))));
    }

    [Fact]
    public async Task A_returning_players_rows_are_asked_for_at_once_not_one_round_trip_a_record()
    {
        VNRecord.Init();
        VNRecord.LoadData();
        await RunAsync(VNRecord.GetData());
        VNRecord.userInfo!.SetProfileUnitID(1007);
        // The first pass puts rows on the service, so that the second GetData has something to
        // download.
        Assert.Equal((true, 200), await ManualExportAsync(isAll: true));

        VNRecord.Init();
        var records = VNRecord.entityDatas.Count(r => r.serverData);
        var routine = game.Routines.StartRoutine(VNRecord.GetData());
        var frames = 0;
        // The second operand is never true; it is there to count. Each check that finds the
        // routine unfinished adds one to frames.
        await game.RunUntilAsync(() => routine.IsDone || ++frames < 0);

        Assert.True(VNRecord.IsGetData);
        Assert.Equal(1007, VNRecord.userInfo!.profileUnitID);
        Assert.All(VNRecord.entityDatas.Where(r => r.serverData), r => Assert.Equal(2, r.LoadStatus));
        // Waiting for one answer before asking for the next record would take at least a frame for
        // each record, so staying under half that number shows the requests overlap.
        Assert.True(frames < records / 2, $"{frames} frames for {records} records");
    }

    [Fact]
    public void ExportDataToServer_answers_failure_when_the_device_write_fails()
    {
        VNRecord.Init();
        VNRecord.LoadData();
        // A directory at the path of the preferences file makes the write fail on the device.
        Directory.CreateDirectory(Preferences.Store.Path);

        (bool, int)? answer = null;
        VNRecord.ExportDataToServer((s, c) => answer = (s, c));

        Assert.Equal((false, VNRecord.DeviceSaveFailed), answer);
    }

    [Fact]
    public async Task ManualExportDataToServer_uploads_every_changed_record_in_transactions_of_at_most_five()
    {
        VNRecord.Init();
        VNRecord.LoadData();
        await RunAsync(VNRecord.GetData());
        // Guards the test itself: with no more records than one transaction takes, a single
        // request would do and splitting would go untested.
        Assert.True(VNRecord.entityDatas.Count(r => r.serverData) > BackendTransactionUpdateCall.MaxRecords);
        VNRecord.userInfo!.SetProfileUnitID(1007);
        VNRecord.optionRecord!.isOnAutoTower = true;
        // Assigning the field does not mark the column for upload, so the mark is added by hand.
        // SetProfileUnitID needs no such step.
        VNRecord.optionRecord.AddUpdateColumn(OptionRecord.AutoTowerColumn);

        var answer = await ManualExportAsync(isAll: true);

        Assert.Equal((true, 200), answer);
        var user = (await game.CallAsync(done => game.Kit.GetMyData(UserInfo.RecordKey, null, null, null, done))).Rows[0];
        Assert.Equal(1007, user.GetInt(UserInfo.ProfileColumn));
        var option = (await game.CallAsync(done => game.Kit.GetMyData(OptionRecord.RecordKey, null, null, null, done))).Rows[0];
        Assert.True(option.GetBoolean(OptionRecord.AutoTowerColumn));
        // A successful upload clears the mark, so the same column is not sent again.
        Assert.False(VNRecord.optionRecord.HasUpdateMark(OptionRecord.AutoTowerColumn));
    }

    [Fact]
    public async Task ManualExportDataToServer_reports_a_failed_transaction_and_keeps_the_marks()
    {
        VNRecord.Init();
        VNRecord.LoadData();
        await RunAsync(VNRecord.GetData());
        VNRecord.userInfo!.SetProfileUnitID(1007);
        game.Service.Faults.Answer("POST", "/backend/transactions", 500, "InternalServerError", "down");

        var answer = await ManualExportAsync([VNRecord.userInfo]);

        Assert.Equal((false, 500), answer);
        // The mark survives the failure, so a later upload still includes the change.
        Assert.True(VNRecord.userInfo.HasUpdateMark(UserInfo.ProfileColumn));
    }

    [Fact]
    public void ManualExportDataToServer_without_a_gateway_answers_minus_one()
    {
        VNRecord.Init();
        // Destroyed at once, so the hub finds no gateway in the same frame and answers -1 without
        // a request.
        Component.DestroyImmediate(game.Gateway);
        (bool, int)? answer = null;

        VNRecord.ManualExportDataToServer((s, c) => answer = (s, c));

        Assert.Equal((false, -1), answer);
    }

    [Fact]
    public void UnloadData_resets_every_device_copy_and_empties_the_account_row_id()
    {
        VNRecord.Init();
        VNRecord.LoadData();
        VNRecord.SetIndate("row-1");
        VNRecord.userInfo!.SetReviewWrite(1);
        VNRecord.introRecord!.ShowIntro("intro_1");
        // Writes the changed values to the device first; without this there would be nothing for
        // UnloadData to erase.
        VNRecord.SaveData(false);

        VNRecord.UnloadData();
        // Drops the memory as well, so the empty values below prove that the stored copies were
        // reset and not just the live records.
        VNRecord.Reset();
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        VNRecord.LoadData();

        Assert.Equal("", VNRecord.Indate);
        Assert.Equal(0, VNRecord.userInfo!.IsReviewWrite);
        Assert.Empty(VNRecord.introRecord!.showList);
    }
}
