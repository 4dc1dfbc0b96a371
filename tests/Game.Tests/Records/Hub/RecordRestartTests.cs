/*
 * Runs one table of record cases through two restart scenarios. A test gets a case by its key,
 * reads the record, changes it, and compares the reading after further device starts. The folder
 * handed to StartDeviceAsync decides which device is playing: the same folder is a restart,
 * another one a second device of the account. A separate test compares the case keys with the
 * hub's save list, so a new server record cannot be left out unnoticed.
 */
using Game.Tests.Support;
using Game.Tests.Tables;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Records.Hub;

/// <summary>
/// Every record with a server row across a restart, over the authored tables and the real local
/// service: a change saved only on the device outlives the older row, and a newer row written from
/// another device of the account outlives the older device copy.
/// </summary>
public class RecordRestartTests : IAsyncLifetime
{
    private GameHarness game = null!;
    private GameClock clock = null!;
    private string device = "";

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        // The tests run on this controlled clock instead of the real time; it is handed to each
        // device start.
        clock = new GameClock(new DateTime(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        device = Path.Combine(game.Folder, "device");
    }

    public async Task DisposeAsync()
    {
        // Released before the harness, in the reverse order of creation.
        clock.Dispose();
        await game.DisposeAsync();
    }

    /// <summary>One record: a player's change of one of its columns and what the change leaves to read.</summary>
    private sealed record RecordCase(string Key, Action Change, Func<string> Read);

    /// <summary>
    /// Built when the class is first used, before any harness has loaded tables. Anything that
    /// needs a table or a record therefore stays inside the lambdas, which look it up through
    /// VNRecord at each call and so also see the records of a later start.
    /// </summary>
    private static readonly RecordCase[] Cases =
    [
        new(UserInfo.RecordKey, () => VNRecord.userInfo!.AddExp(7), () => $"{VNRecord.userInfo!.level}:{VNRecord.userInfo.exp}"),
        new(VNWealth.RecordKey, () => VNRecord.wealth!.IncreaseWealth(WealthType.gold, 1234, true, true), () => VNRecord.wealth!.GetWealth(WealthType.gold).ToString()),
        new(QuestRecord.RecordKey, () => VNRecord.questRecord!.IncreaseRecord(RecordType.gold_obtain, 0, 55),
            () => VNRecord.questRecord!.GetRecord(PeriodType.Total, RecordType.gold_obtain, 0).ToString()),
        new(ShopRecord.RecordKey, () => VNRecord.shopRecord!.ShowPackagePopup(FirstProduct), () => VNRecord.shopRecord!.IsShowPackagePopup(FirstProduct).ToString()),
        new(LaboratoryRecord.PlayerKey, () =>
        {
            // Provides gold before the level-up. The assertion on the next line makes a refused
            // level-up fail here, not later as an unchanged reading.
            VNRecord.wealth!.SetWealth(WealthType.gold, 1_000_000);
            Assert.True(FirstResearch.LevelUP(2));
        }, () => FirstResearch.level.ToString()),
        new("UseItem_Inventory", () => AddItem(12001, 2), () => Held(VNRecord.itemRecord!.useItemInv.hasItems)),
        new(PartsInventory.RecordKey, () => AddItem(10101, 1), () => Held(VNRecord.itemRecord!.partsInv.hasItems)),
        new("ProductReceipt_Inventory", () => AddItem(11001, 3), () => Held(VNRecord.itemRecord!.productReciptInv.hasItems)),
        new("Relic_Inventory", () => AddItem(10400001, 1), () => Held(VNRecord.itemRecord!.relicInv.hasItems)),
        new(SkillRecord.RecordKey, () => VNRecord.skillRecord!.skillBallInv.AddSkillBall(SkillBallTable.s_datas.Values.First(), 1),
            () => string.Join(",", VNRecord.skillRecord!.skillBallInv.hasSkillBalls.Select(b => b.dataID))),
        new(RobotRecord.RecordKey, () => new DropResult(RewardType.unit, BODataTable.units.Keys.Last(), 1).AddIventory(null),
            () => string.Join(",", VNRecord.robotRecord!.robotInv.hasRobot.Values.Select(r => r.dataID).Order())),
        new(BattleRecord.RecordKey, () => VNRecord.battleRecord!.ClearStage(new StageInfo(FirstNormalStage)),
            () => string.Join(",", VNRecord.battleRecord!.normalStageRecord!.clearStages)),
        // The authored tables have three wormholes.
        .. Enumerable.Range(0, 3).Select(WormholeCase),
        new(OptionRecord.RecordKey, () =>
        {
            // Toggled, not set, so the reading differs from the previous one whatever the option
            // was. A plain field leaves no upload mark, hence the explicit AddUpdateColumn.
            VNRecord.optionRecord!.isOnAutoTower = !VNRecord.optionRecord.isOnAutoTower;
            VNRecord.optionRecord.AddUpdateColumn(OptionRecord.AutoTowerColumn);
        }, () => VNRecord.optionRecord!.isOnAutoTower.ToString()),
        new(IntroRecord.RecordKey, () => VNRecord.introRecord!.ShowIntro("intro_opening"), () => string.Join(",", VNRecord.introRecord!.showList)),
        new(DailyRewardRecord.RecordKey, () => VNRecord.dailyRewardRecord!.GetDailyReward(801)!.RewardOn(),
            () => VNRecord.dailyRewardRecord!.GetDailyReward(801)!.expireTimeText),
        new(UserBuffRecord.RecordKey, () => VNRecord.userBuffRecord!.ChargeBuff(501, 30),
            () => VNRecord.userBuffRecord!.GetBuffInfo(501)!.expireTime.ToString("O")),
        new(AttendanceRecord.RecordKey, () => VNRecord.attendanceRecord!.AttendanceCheck(),
            () => string.Join(",", VNRecord.attendanceRecord!.AttendanceBoards.Values.Select(b => b.attendance))),
    ];

    /// <summary>
    /// Passes keys, not cases: xUnit can serialise a string and list each one as its own test,
    /// which it cannot do with delegates.
    /// </summary>
    public static TheoryData<string> CaseKeys => new(Cases.Select(c => c.Key));

    /// <summary>
    /// The index is captured by both lambdas, so each wormhole record is changed and read
    /// separately.
    /// </summary>
    private static RecordCase WormholeCase(int index) => new(
        $"Wormhole_{index}_StageRecord",
        () =>
        {
            var wormhole = VNRecord.battleRecord!.wormholeRecords[index];
            var first = wormhole.stageDataList[0].id;
            // The stage is selected, cleared and then scored, so one change touches each of the
            // values that the reading joins.
            wormhole.SelectStage(first);
            wormhole.ClearStage(first);
            wormhole.RefreshScore_Wormhole(3, 1.25, null);
        },
        () =>
        {
            var wormhole = VNRecord.battleRecord!.wormholeRecords[index];
            // Score, last cleared stage and cleared list go into one string, so losing any of them
            // in a restart shows up as a difference.
            return $"{wormhole.Score}:{wormhole.lastClearStage}:{string.Join(",", wormhole.clearStages)}";
        });

    /// <summary>
    /// Computed at each use, not stored: product keys are available only once the tables are
    /// loaded. The two properties below depend in the same way on the records of the current start.
    /// </summary>
    private static int FirstProduct => ProductTable.products.Keys.First();

    private static LaboratoryInfo FirstResearch => VNRecord.laboratoryRecord!.laboItems.Values.First();

    private static StageData FirstNormalStage => VNRecord.battleRecord!.normalStageRecord!.stageDataList[0];

    /// <summary>
    /// The result must not be empty, so an item the inventory refuses fails here and not as an
    /// unchanged reading.
    /// </summary>
    private static void AddItem(int id, int count) => Assert.NotEmpty(VNRecord.itemRecord!.AddItem(ItemTable.GetItem(id)!, count, false));

    /// <summary>
    /// Two of item 12001 read as "12001x2". The parts are sorted because only the contents are
    /// compared, not the order in which an inventory lists them after loading.
    /// </summary>
    private static string Held<T>(IEnumerable<T> items) where T : Item =>
        string.Join(",", items.Select(i => $"{i.dataID}x{i.quantity}").Order());

    /// <summary>No record is exempt; the device-only dropped-parts list has no row to compare with.</summary>
    [Fact]
    public async Task Every_record_with_a_server_row_has_a_case()
    {
        await StartDeviceAsync(device, firstTime: true);

        // Both sides are sorted, since the save order is not the subject. It also fails if the
        // tables stop having the three wormholes that the cases assume.
        Assert.Equal(
            VNRecord.entityDatas.Where(r => r.serverData).Select(r => r.key).Order(),
            Cases.Select(c => c.Key).Order());
    }

    [Theory]
    [MemberData(nameof(CaseKeys))]
    public async Task A_change_saved_only_on_the_device_outlives_a_restart_against_the_older_row_and_is_uploaded_after_it(string key)
    {
        var record = Cases.Single(c => c.Key == key);
        await StartDeviceAsync(device, firstTime: true);
        var before = record.Read();
        record.Change();
        var changed = record.Read();
        // Without this check, a change that does nothing would let the comparisons after the
        // restart pass with no proof.
        Assert.NotEqual(before, changed);
        // Saves on the device only, so the service still holds the row from before the change.
        VNRecord.ExportDataToServer();

        // Restarts in the same folder, where the newer device copy meets the older row and must
        // win.
        await StartDeviceAsync(device);
        Assert.Equal(changed, record.Read());

        // The restart must also keep the knowledge of what is not uploaded yet; otherwise this
        // upload would leave the change out.
        Assert.Equal((true, 200), await UploadAsync());
        // An empty folder has no device copy, so this reading shows what reached the service.
        await StartDeviceAsync(Path.Combine(game.Folder, "clean-device"));
        Assert.Equal(changed, record.Read());
    }

    [Theory]
    [MemberData(nameof(CaseKeys))]
    public async Task A_newer_row_from_another_device_outlives_the_older_device_copy(string key)
    {
        var record = Cases.Single(c => c.Key == key);
        await StartDeviceAsync(device, firstTime: true);
        // Leaves an unchanged copy in the first folder, which is older than the row written next.
        VNRecord.ExportDataToServer();

        // The second folder plays another device of the same account; its change goes to the
        // service and never touches the first folder.
        await StartDeviceAsync(Path.Combine(game.Folder, "other-device"));
        var before = record.Read();
        record.Change();
        var changed = record.Read();
        Assert.NotEqual(before, changed);
        Assert.Equal((true, 200), await UploadAsync());

        // Back on the first device, the old copy is still there, and the downloaded row must
        // replace it.
        await StartDeviceAsync(device);
        Assert.Equal(changed, record.Read());
    }

    /// <summary>
    /// Tests pass firstTime only for their opening start; later starts, even in an empty folder,
    /// return to the account it created.
    /// </summary>
    private Task StartDeviceAsync(string folder, bool firstTime = false) => DeviceStart.RunAsync(game, clock, folder, firstTime);

    /// <summary>The player's upload of what changed, asked for right after the change.</summary>
    private async Task<(bool, int)> UploadAsync()
    {
        (bool, int)? answer = null;
        // Passes no list of records, so the hub itself has to find what changed.
        VNRecord.ManualExportDataToServer((ok, code) => answer = (ok, code));
        await game.RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }
}
