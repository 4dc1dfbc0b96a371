/*
 * Checks the price, level cap, status sum, opening condition, logging and export of laboratory
 * researches. The constructor writes seven rows to a table, loads it, gives the player 1,000,000
 * gold and builds one LaboratoryRecord on it. Tests place a research at a starting level with
 * SetLevel, act through the record, then read the level, the gold or the logged events. The table,
 * wealth and record are static state, so they are set before a test body runs and the last two are
 * cleared in Dispose.
 */
using System.Text.Json.Nodes;
using Game.Tests.Tables;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

public sealed class LaboratoryTests : TableFixture
{
    private readonly LaboratoryRecord record;
    private readonly List<string> events = [];

    public LaboratoryTests()
    {
        // The table is static, so it is emptied before this class's own rows are written and
        // loaded. The record comes after LoadTable because the tests look its researches up by the
        // ids of these rows.
        LaboTable.Clear();
        Write(LaboTable.TableName, Row("id", "name", "decript", "group", "maxLevel", "subOpenCondition", "statusType", "increaseVal", "defaultPrice", "increasePrice"),
            Row(1, "Armour", "Attack +{0}", 2, 200, "", "atk", 0.5, 100, 10),
            Row(2, "Barrels", "Attack +{0}", 2, 5, "", 4, 2, 100, 10),
            Row(3, "Shields", "", 1, 50, "", "hp", 1, 10, 0),
            Row(5, "Sensors", "", 1, 50, "", "hp", 1, 10, 0),
            Row(6, "Reactor", "", 1, 50, "3/10/5/20", "hp", 1, 10, 0),
            Row(7, "Coils", "", 1, 50, "3/10/5", "hp", 1, 10, 0),
            Row(8, "Relay", "", 1, 50, "99/10/3/10", "hp", 1, 10, 0));
        LaboTable.LoadTable();
        VNRecord.wealth = new VNWealth();
        VNRecord.wealth.SetWealth(VNWealth.WealthType.gold, 1_000_000);
        record = new LaboratoryRecord(LaboratoryRecord.PlayerKey);
        VNRecord.laboratoryRecord = record;
        SendLog.OnTrack += Track;
    }

    public override void Dispose()
    {
        VNRecord.wealth = null;
        VNRecord.laboratoryRecord = null;
        base.Dispose();
    }

    private void Track(string name, IReadOnlyDictionary<string, string> data) => events.Add(name);

    private LaboratoryInfo Labo(int id) => record.GetLaboInfo(id)!;

    /// <summary>
    /// Imports a JSON object that holds just the level column, so a test can start at a chosen
    /// level without buying the steps before it.
    /// </summary>
    private static void SetLevel(LaboratoryInfo info, int level) => info.ImportData(new JsonObject { ["level"] = level });

    /// <summary>
    /// A single level costs defaultPrice + level * increasePrice. From level 0, ten levels cost 10
    /// * 100 + 10 * (0 + ... + 9) = 1450; from level 20, one level costs 100 + 20 * 10 = 300.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(0, 10, 1450)]
    [InlineData(20, 1, 300)]
    public void A_price_sums_the_single_level_prices_upward(int level, int count, int price)
    {
        SetLevel(Labo(1), level);

        Assert.Equal(price, Labo(1).GetUpgradePrice(count));
    }

    [Fact]
    public void Levels_stop_at_the_highest_and_the_gold_is_paid()
    {
        var barrels = Labo(2);
        var levelled = new List<LaboratoryInfo>();
        record.OnLevelUP += levelled.Add;

        // Barrels stops at level 5, so a request for ten is refused as a whole and not cut down to
        // five. The gold sum below relies on this call paying nothing.
        Assert.False(record.LevelUPLaboItem(barrels, 10));
        for (var i = 0; i < 5; i++)
            Assert.True(record.LevelUPLaboItem(barrels, 1));

        Assert.True(barrels.isMaxLevel);
        Assert.False(record.LevelUPLaboItem(barrels, 1));
        Assert.Equal(5, levelled.Count);
        Assert.Equal(1_000_000 - (5 * 100) - (10 * (0 + 1 + 2 + 3 + 4)), VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_count_below_one_is_refused_and_never_pays(int count)
    {
        Assert.False(record.LevelUPLaboItem(Labo(1), count));

        Assert.Equal(0, Labo(1).level);
        Assert.Equal(1_000_000, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
    }

    [Fact]
    public void Short_gold_refuses_without_change()
    {
        // One gold less than the 100 that the first level costs.
        VNRecord.wealth!.SetWealth(VNWealth.WealthType.gold, 99);

        Assert.False(record.LevelUPLaboItem(Labo(1), 1));

        Assert.Equal((0, 99L), (Labo(1).level, VNRecord.wealth.GetWealth(VNWealth.WealthType.gold)));
    }

    [Fact]
    public void Levels_of_researches_on_one_status_add_up()
    {
        SetLevel(Labo(1), 30);
        SetLevel(Labo(2), 2);

        // Armour gives 30 * 0.5 = 15 and Barrels 2 * 2 = 4. Barrels names its status by the number
        // 4 in the table, and the sum shows that it lands on atk like Armour's text form.
        Assert.Equal(19f, record.GetStatus(StatusItem.atk));
        Assert.Equal(15f, Labo(1).GetTotalStatus(StatusItem.atk));
        Assert.Equal(0f, Labo(1).GetStatus(StatusItem.hp));
        // A level of -1 describes the current level 30, while 31 previews the next one: 31 * 0.5 =
        // 15.5.
        Assert.Equal("Attack +15", Labo(1).GetDesc(-1));
        Assert.Equal("Attack +15.5", Labo(1).GetDesc(31));
    }

    /// <summary>
    /// The event name ends in status, group and the multiple reached. Going from 95 to 105 crosses
    /// 100 and is logged although no purchase stops there; starting at 100 does not log it again,
    /// and 150 to 160 crosses nothing.
    /// </summary>
    [Theory]
    [InlineData(95, 10, "dev_b_atk_2_100")]
    [InlineData(99, 1, "dev_b_atk_2_100")]
    [InlineData(100, 1, null)]
    [InlineData(150, 10, null)]
    [InlineData(199, 1, "dev_b_atk_2_200")]
    public void Passing_a_multiple_of_100_is_logged(int from, int count, string? expected)
    {
        SetLevel(Labo(1), from);

        Assert.True(record.LevelUPLaboItem(Labo(1), count));

        Assert.Equal(expected is null ? [] : [expected], events);
    }

    /// <summary>
    /// The condition is a list of id/level pairs, and an empty one is open at once. Reactor's
    /// "3/10/5/20" needs Shields at 10 and Sensors at 20. Coils' "3/10/5" ends in an id without a
    /// level, which does not hold it back. Relay names research 99, which has no row, and opens on
    /// its other pair.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 20, true)]
    [InlineData(6, 10, 19, false)]
    [InlineData(6, 9, 20, false)]
    [InlineData(7, 10, 0, true)]
    [InlineData(7, 9, 0, false)]
    [InlineData(8, 10, 0, true)]
    [InlineData(1, 0, 0, true)]
    public void A_research_opens_once_the_named_researches_reach_their_levels(int id, int shields, int sensors, bool open)
    {
        SetLevel(Labo(3), shields);
        SetLevel(Labo(5), sensors);

        Assert.Equal(open, Labo(id).isOpen);
    }

    [Fact]
    public void A_partial_export_writes_the_researches_that_changed_and_an_import_takes_each_present_column()
    {
        record.LoadStatus = 1;
        record.LevelUPLaboItem(Labo(3), 4);

        var partial = record.ExportDataDic(false);
        Assert.True(partial.ContainsKey("LaboratoryInfo_3"));
        Assert.False(partial.ContainsKey("LaboratoryInfo_1"));
        // A full export has one entry for each of the seven rows plus two further entries.
        Assert.Equal(7, record.ExportDataDic(true).Count - 2);

        var copy = new LaboratoryRecord("EnemyLabo");
        // Level 7 is set on a research that the partial data lacks, to show that the import leaves
        // it alone while Shields takes its level 4.
        SetLevel(copy.GetLaboInfo(1)!, 7);
        Assert.True(copy.ImportData(partial));
        Assert.Equal((4, 7), (copy.GetLaboInfo(3)!.level, copy.GetLaboInfo(1)!.level));
        Assert.False(copy.ImportData(null));
    }
}
