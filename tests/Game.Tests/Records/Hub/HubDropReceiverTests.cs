/*
 * Pays drops into the hub's records, built over the authored tables, and checks that each arrives
 * in the right place. The hub is static, so setup has to run in order: start the harness, write
 * the tables, load them, then create the records. Tests compare with amounts read beforehand,
 * because a new player already owns things.
 */
using Game.Tests.Support;
using Game.Tests.Tables;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Records.Hub;

/// <summary>The hub over the authored tables: drops are paid into its records.</summary>
public class HubDropReceiverTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before each test. A constructor couldn't await
    /// the harness.
    /// </summary>
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        TableFixture.WriteContentTables();
        var report = VNRecord.LoadTable();
        // The report is passed as the message, so a table that fails to load is named in the test
        // output.
        Assert.True(report.Success, report.ToString());
        VNRecord.Init();
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    [Fact]
    public void Currencies_gauges_and_searches_are_paid_into_the_hub_records()
    {
        var stage = new StageInfo(StageTable.stageDatas.Values.First());
        // Search progress is paid to the selected stage, so one must be chosen before the drops
        // are added.
        VNRecord.battleRecord!.selectStageInfo = stage;
        try
        {
            var gold = VNRecord.wealth!.GetWealth(WealthType.gold);
            var gauge = VNRecord.skillRecord!.skillBallFactory.createGauge;

            new DropResult(RewardType.gold, 0, 50).AddIventory(null);
            new DropResult(RewardType.soul, 0, 3).AddIventory(null);
            new DropResult(RewardType.search, 0, 7).AddIventory(null);

            Assert.Equal(gold + 50, VNRecord.wealth.GetWealth(WealthType.gold));
            Assert.Equal(gauge + 3, VNRecord.skillRecord.skillBallFactory.createGauge);
            Assert.Equal(7, stage.searchProgress);
        }
        finally
        {
            // The selection lives in the static hub. Clearing it even after a failed assertion
            // keeps it from reaching a later test.
            VNRecord.battleRecord!.selectStageInfo = null;
        }
    }

    [Fact]
    public void Entity_drops_land_in_their_inventories_once()
    {
        var robots = VNRecord.robotRecord!.robotInv.hasRobotCount;
        var parts = VNRecord.itemRecord!.partsInv.hasItems.Count;
        var unitDrop = new DropResult(RewardType.unit, BODataTable.units.Keys.First(), 1);
        var partDrop = new DropResult(RewardType.parts, 10101, 1);
        var ballDrop = new DropResult(RewardType.skillBall, 4001, 2);

        var robot = unitDrop.AddIventory(null);
        // Adding the same drop twice returns the robot made the first time, which is why the count
        // below rises by one and not two.
        Assert.Same(robot, unitDrop.AddIventory(null));
        Assert.IsType<PartsItem>(partDrop.AddIventory(null));
        Assert.IsType<SkillBall>(ballDrop.AddIventory(null));

        Assert.IsType<Robot>(robot);
        Assert.Equal(robots + 1, VNRecord.robotRecord.robotInv.hasRobotCount);
        Assert.Equal(parts + 1, VNRecord.itemRecord.partsInv.hasItems.Count);
    }

    [Fact]
    public void A_new_player_starts_with_every_default_robot_of_the_authored_tables()
    {
        Assert.Equal(RobotRecord.DefaultRobotIds.Length, VNRecord.robotRecord!.robotInv.hasRobotCount);
    }

    [Fact]
    public void Without_records_a_drop_is_refused_rather_than_lost()
    {
        // With the records gone there is nowhere to pay the gold. An exception makes that visible,
        // where a silent return would lose the drop.
        VNRecord.Reset();

        Assert.Throws<InvalidOperationException>(() => new DropResult(RewardType.gold, 0, 50).AddIventory(null));
    }
}
