/*
 * Runs robot and parts code against a live game harness, checking what an upload stores and what
 * the service logs contain. xUnit awaits InitializeAsync before each test and DisposeAsync after
 * it, so the setup can wait for the harness. Record loading is a routine that RunAsync hands to
 * the harness, and logs arrive some time after the call that causes them. The tests therefore keep
 * the harness running until a condition holds.
 */
using Game.Tests.Support;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class RobotServerTests : IAsyncLifetime
{
    private RobotFixture fx = null!;
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        // The harness resets the record hub, so the fixture's records are made after it.
        game = await GameHarness.StartAsync();
        fx = new RobotFixture();
    }

    public async Task DisposeAsync()
    {
        // The fixture goes first, the reverse of creation, so its hooks are cleared before the
        // harness stops.
        fx.Dispose();
        await game.DisposeAsync();
    }

    [Fact]
    public async Task A_robot_record_uploaded_to_the_service_reads_back_equal_into_a_fresh_record()
    {
        var record = fx.Robots;
        await RunAsync(record.StartGetData());
        var robot = fx.Robot(RobotFixture.Sword3, 2);
        var part = fx.Part(EconomyFixture.Weapon1);
        robot.EquipParts(ItemTable.PartsType.Weapon, part, true);
        record.EquipRobot(RobotEquipSlotType.Normal, robot);
        record.EquipRobot(RobotEquipSlotType.Dungeon_3, fx.Robot(RobotFixture.Bow1));
        Assert.True((await game.UploadAsync(true, record)).Ok);

        // The second record takes over both static hooks before loading, so robots read from the
        // service attach to it and not to the first record.
        var fresh = new RobotRecord { LoadStatus = 1 };
        Vortane.QX.Robot.Keeper = fresh;
        VNRecord.robotRecord = fresh;
        await RunAsync(fresh.StartGetData());

        Assert.Equal(Text(record), Text(fresh));
        Assert.Same(part, fresh.robotInv.FindItem(robot.key)!.GetParts(ItemTable.PartsType.Weapon));
        Assert.Equal(robot.key, fresh.mainEquipSlot.equipSlots[0].robot!.key);
    }

    [Fact]
    public async Task A_batch_below_one_sends_no_log_and_a_batch_sends_its_robots()
    {
        fx.Give(WealthType.gold, 1000);
        var factory = fx.Robots.robotFactory;
        // A batch of zero makes no robots and returns null. The single log found below, with a
        // count of 2, shows that it sent nothing either.
        Assert.Null(factory.CreateRobot_ScrapIron(0));
        var robots = factory.CreateRobot_ScrapIron(2)!;

        await game.RunUntilAsync(() => ServiceLogs.Read(game.Folder, RobotFactory.GoldLog).Count > 0);

        var log = Assert.Single(ServiceLogs.Read(game.Folder, RobotFactory.GoldLog));
        Assert.Equal(2, (int)log["createCount"]!);
        // Spending is the batch size times the price of one robot: 2 * 100 = 200.
        Assert.Equal(2 * RobotFixture.MakeGold, (int)log["spend_scrapIron"]!);
        Assert.Equal(robots.Select(r => r.key), log["result"]!.AsArray().Select(r => (string)r!["key"]!));
    }

    [Fact]
    public async Task A_penalty_at_core_level_zero_is_logged_with_both_levels_zero()
    {
        var part = fx.Part(EconomyFixture.Engine5);
        fx.Items.partsInv.CoreReinforceParts(part, false, out _);

        await game.RunUntilAsync(() => ServiceLogs.Read(game.Folder, PartsInventory.CoreReinforceLog).Count > 0);

        var log = Assert.Single(ServiceLogs.Read(game.Folder, PartsInventory.CoreReinforceLog));
        // A penalty has no level to take away at zero, so the core level stays at 0 and does not
        // go negative.
        Assert.Equal(("Penalty", 0, 0), ((string)log["result"]!, (int)log["prevCR"]!, (int)log["CR"]!));
        Assert.Equal(0, (double)log["ratio"]!);
        Assert.Equal(100, (double)log["totalRatio"]!);
    }

    private static string Text(RobotRecord record)
    {
        var columns = record.ExportDataDic(true);
        // The save time is removed so that the comparison covers only the robots, formations and
        // factory data.
        columns.Remove(BackendEntity.SaveTimeMember);
        return columns.ToJsonString();
    }

    private async Task RunAsync(System.Collections.IEnumerator steps)
    {
        // Starting the routine does not finish it, so the harness is run until it reports that it
        // is done.
        var routine = game.Routines.StartRoutine(steps);
        await game.RunUntilAsync(() => routine.IsDone);
    }
}
