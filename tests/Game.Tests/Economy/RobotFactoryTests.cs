/*
 * Tests building robots in batches: the price, the drop row each robot is rolled from, the quest
 * count and the refusals. The fixture's rows give fixed grades, so a robot's grade tells which row
 * it came from: 5 for the better cash row, 2 for the gold row. Refused batches return null and
 * must leave wallet and inventory untouched.
 */
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class RobotFactoryTests : IDisposable
{
    private readonly RobotFixture fx = new();

    private RobotFactory Factory => fx.Robots.robotFactory;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// One robot is free from ten on, not one in every ten: 25 robots cost 24. The better row is
    /// used at each tenth position, so 25 robots contain two from it, the 10th and the 20th.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(10, 9, 1)]
    [InlineData(11, 10, 1)]
    [InlineData(25, 24, 2)]
    public void A_cash_batch_has_a_free_robot_from_ten_and_every_tenth_from_the_better_row(int count, int paid, int better)
    {
        fx.Give(WealthType.cash, 1000);
        // Read after the gift, so the fixture's starting cash does not matter to the comparison.
        var cash = fx.Wealth.GetWealth(WealthType.cash);

        Assert.Equal(paid * RobotFixture.MakeCash, Factory.GetCreatePrice(WealthType.cash, count).wealth);
        var robots = Factory.CreateRobot(WealthType.cash, count)!;

        Assert.Equal(count, robots.Count);
        Assert.Equal(cash - paid * RobotFixture.MakeCash, fx.Wealth.GetWealth(WealthType.cash));
        Assert.Equal(better, robots.Count(r => r.grade == 5));
        // The index starts at 0, so i + 1 is the position within the batch.
        Assert.All(robots.Where((_, i) => (i + 1) % 10 == 0), r => Assert.Equal(5, r.grade));
        Assert.Equal(count, fx.Inventory.hasRobotCount);
        // The quest counts robots built, including the free one.
        Assert.Equal(count, fx.Quests.GetRecord(PeriodType.Total, RecordType.unit_cash_make, 0));
    }

    [Fact]
    public void A_gold_batch_pays_every_robot_and_rolls_the_gold_row()
    {
        fx.Give(WealthType.gold, 1000);
        var gold = fx.Wealth.GetWealth(WealthType.gold);

        var robots = Factory.CreateRobot(WealthType.gold, 10)!;

        // Ten robots cost ten full prices: the free robot belongs to cash batches only.
        Assert.Equal(gold - 10 * RobotFixture.MakeGold, fx.Wealth.GetWealth(WealthType.gold));
        Assert.All(robots, r => Assert.Equal(2, r.grade));
        Assert.Equal(10, fx.Quests.GetRecord(PeriodType.Total, RecordType.unit_gold_make, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_batch_below_one_is_refused_and_pays_nothing(int count)
    {
        // Both balances are kept because a negative count multiplied by a price would add money
        // instead of taking it.
        var before = (fx.Wealth.GetWealth(WealthType.gold), fx.Wealth.GetWealth(WealthType.cash));
        Assert.Null(Factory.CreateRobot(WealthType.gold, count));
        Assert.Null(Factory.CreateRobot(WealthType.cash, count));
        Assert.Equal(before, (fx.Wealth.GetWealth(WealthType.gold), fx.Wealth.GetWealth(WealthType.cash)));
        Assert.Equal(0, fx.Inventory.hasRobotCount);
    }

    [Fact]
    public void An_unaffordable_batch_or_a_missing_row_builds_nothing()
    {
        // No gold is given here, and the starting amount does not cover six robots.
        Assert.Null(Factory.CreateRobot(WealthType.gold, 6));
        // A single robot never reaches the tenth position, yet the missing better row still stops
        // the batch. The unchanged cash shows that this happens before anything is paid.
        DropTable.dropDatas.Remove(RobotFactory.CASH_10_DROP_ID);
        Assert.Null(Factory.CreateRobot(WealthType.cash, 1));
        Assert.Equal(Game.Tests.Records.RecordsFixture.StartCash, fx.Wealth.GetWealth(WealthType.cash));
    }

    [Fact]
    public void Another_currency_is_priced_free_but_builds_on_the_cash_path()
    {
        // GetCreatePrice answers 0 for light stones, while CreateRobot handles them like cash and
        // takes two cash prices for two robots.
        Assert.Equal(0, Factory.GetCreatePrice(WealthType.lightStone, 3).wealth);
        var cash = fx.Wealth.GetWealth(WealthType.cash);
        Assert.Equal(2, Factory.CreateRobot(WealthType.lightStone, 2)!.Count);
        Assert.Equal(cash - 2 * RobotFixture.MakeCash, fx.Wealth.GetWealth(WealthType.cash));
    }
}
