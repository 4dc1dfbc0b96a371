/*
 * Tests how DropResult hands a rolled reward to the static Receiver and what it keeps afterwards.
 * The constructor installs a recording receiver and writes small tables, so that a test can
 * compare the recorded calls with the kind, id and count it asked for. AddIventory chooses the
 * receiver method from the reward type and the tables, and the entity that comes back is held as
 * dropEntity, from which the part or robot is read. Dispose removes the receiver again, since it
 * is shared by all results.
 */
using ServiceKits.Backend;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class DropResultTests : TableFixture
{
    /// <summary>
    /// Stands in for the player's records by writing each call as one line of text. The methods for
    /// wealth and gauges return nothing, while the others return a real entity for DropResult to
    /// keep.
    /// </summary>
    private sealed class Receiver : IDropReceiver
    {
        public List<string> Calls { get; } = [];

        public void IncreaseWealth(VNWealth.WealthType type, long amount) => Calls.Add($"wealth {type} {amount}");

        public void IncreaseCreateGauge(float increase) => Calls.Add($"soul {increase}");

        public void IncreaseSearchBoss(float increase) => Calls.Add($"search {increase}");

        public object? AddOptionKit(ModOptionData option) => Record($"kit {option.id}", new Item(option));

        /// <summary>
        /// Parts must come back as PartsItem and other items as Item, because GetDropPartsItem
        /// tells them apart by what was delivered.
        /// </summary>
        public object? AddItem(ItemData item) =>
            Record($"item {item.itemType} {item.id}", item.itemType == ItemTable.ItemType.Parts ? new PartsItem(item) : new Item(item));

        public object? AddSkillBall(SkillBallData skillBall, int count) => Record($"balls {skillBall.id} x{count}", new SkillBall(skillBall));

        /// <summary>
        /// Writes the number of entries in the passed parameters, which shows that they reached the
        /// receiver. When param is null or of another type the number is left blank.
        /// </summary>
        public object? AddRobot(UnitData unit, object? param) =>
            Record($"robot {unit.id} {(param as BackendParams)?.Count}", new Robot(unit, 1, BattleCamp.Player));

        /// <summary>
        /// Logs the call before returning the entity, so Calls keeps the order of delivery.
        /// </summary>
        private BackendEntity Record(string call, BackendEntity entity)
        {
            Calls.Add(call);
            return entity;
        }
    }

    private readonly Receiver receiver = new();

    /// <summary>
    /// Each table is written before it is loaded. Id 70005 stands both in the use items and in the
    /// mod options, which lets the tests see which of the two a reward type picks.
    /// </summary>
    public DropResultTests()
    {
        DropResult.Receiver = receiver;
        Write("Table/useItem", Row("id"), Row(12000), Row(70005));
        Write("Table/relic", Row("id"), Row(10400000));
        Write("Table/parts", Row("id", "partsType"), Row(6001, "Weapon"));
        ItemTable.LoadTable();
        Write(ModOptionTable.OptionTableName, Row("id", "grade"), Row(70005, 1));
        ModOptionTable.LoadTable();
        Write(SkillBallTable.TableName, Row("id", "grade"), Row(300, 1));
        SkillBallTable.LoadTable();
        Write(BODataTable.UnitTableName, Row("id", "model"), Row(1001, "bot"));
        BODataTable.LoadTable();
    }

    /// <summary>
    /// Clears the static receiver so that later tests do not write into this instance.
    /// </summary>
    public override void Dispose()
    {
        DropResult.Receiver = null;
        base.Dispose();
    }

    /// <summary>
    /// The reward type alone does not decide the call. Id 70005 becomes an option kit under parts
    /// but a use item under relic, and wealthItem 14001 turns into a currency. The count reaches
    /// currencies, gauges and skill balls, whereas a use item with count 5 is still a single
    /// AddItem call.
    /// </summary>
    [Theory]
    [InlineData(RewardType.gold, 0, 250, "wealth gold 250")]
    [InlineData(RewardType.challengeTicket_5, 24, 2, "wealth challengeTicket_5 2")]
    [InlineData(RewardType.soul, 30, 7, "soul 7")]
    [InlineData(RewardType.search, 31, 3, "search 3")]
    [InlineData(RewardType.parts, 70005, 1, "kit 70005")]
    [InlineData(RewardType.useItem, 12000, 5, "item UseItem 12000")]
    [InlineData(RewardType.relic, 70005, 1, "item UseItem 70005")]
    [InlineData(RewardType.relic, 10400000, 1, "item Relic 10400000")]
    [InlineData(RewardType.skillBall, 300, 3, "balls 300 x3")]
    [InlineData(RewardType.unit, 1001, 1, "robot 1001 1")]
    [InlineData(RewardType.wealthItem, 14001, 4, "wealth hyperCoreStone 4")]
    public void Each_kind_is_paid_into_its_record(RewardType type, int id, int count, string expected)
    {
        // One parameter is added, which is the final 1 in the expected text for the robot.
        new DropResult(type, id, count).AddIventory(new BackendParams().Add("log", 1));

        Assert.Equal([expected], receiver.Calls);
    }

    /// <summary>
    /// Covers ids without a row, a wealth item with a count of 0, and the kinds drop and none. Each
    /// must return null without reaching the receiver, so no half-made entry is recorded.
    /// </summary>
    [Theory]
    [InlineData(RewardType.wealthItem, -1, 4)]
    [InlineData(RewardType.wealthItem, 14001, 0)]
    [InlineData(RewardType.unit, 4242, 1)]
    [InlineData(RewardType.parts, 70999, 1)]
    [InlineData(RewardType.skillBall, 301, 1)]
    [InlineData(RewardType.drop, 1, 1)]
    [InlineData(RewardType.none, -1, 0)]
    public void Missing_rows_and_empty_kinds_deliver_nothing(RewardType type, int id, int count)
    {
        var result = new DropResult(type, id, count);

        Assert.Null(result.AddIventory(null));
        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void An_entity_is_created_once_while_currencies_pay_on_every_call()
    {
        var item = new DropResult(RewardType.useItem, 12000, 1);
        var gold = new DropResult(RewardType.gold, 0, 10);

        var first = item.AddIventory(null);
        // The second call returns the entity already held instead of asking the receiver again.
        // Gold has no entity to hold, so two calls pay 10 each.
        Assert.Same(first, item.AddIventory(null));
        gold.AddIventory(null);
        gold.AddIventory(null);

        Assert.Equal(["item UseItem 12000", "wealth gold 10", "wealth gold 10"], receiver.Calls);
        Assert.Same(first, item.dropEntity);
    }

    [Fact]
    public void The_part_and_the_robot_delivered_are_read_back_by_kind()
    {
        var part = new DropResult(RewardType.parts, 6001, 1);
        var robot = new DropResult(RewardType.unit, 1001, 1);
        var gold = new DropResult(RewardType.gold, 0, 5);

        // Before delivery there is no entity, so even a result of type parts has none to give.
        Assert.Null(part.GetDropPartsItem());
        part.AddIventory(null);
        robot.AddIventory(null);
        gold.AddIventory(null);

        Assert.Equal(6001, part.GetDropPartsItem()?.dataID);
        // Asking for the other kind gives null, not a cast error, and gold gives null for both.
        Assert.Null(part.GetDropRobot());
        Assert.Equal(1001, robot.GetDropRobot()?.dataID);
        Assert.Null(robot.GetDropPartsItem());
        Assert.Null(gold.GetDropPartsItem());
        Assert.Null(gold.GetDropRobot());
    }

    [Fact]
    public void The_saved_form_keeps_type_id_and_count_but_not_the_entity()
    {
        var result = new DropResult(RewardType.skillBall, 300, 2);
        // Delivers first, so that an entity exists which the saved form could wrongly include.
        result.AddIventory(null);

        var saved = result.ExportDataDic(false);
        var restored = new DropResult(new JSONObject(saved.ToJsonString()));

        // The type is saved as its number, 60 for skillBall, and the text must match exactly, so
        // renaming, reordering or adding a member fails here and could make older saves
        // unreadable.
        Assert.Equal("""{"dropType":60,"dropID":300,"dropCount":2}""", saved.ToJsonString());
        Assert.Equal((RewardType.skillBall, 300, 2), (restored.dropType, restored.dropID, restored.dropCount));
        Assert.Equal(3, result.ExportData(true).Count);
        Assert.Null(restored.dropEntity);
        // Built from a null object, the result has the type gold.
        Assert.Equal((RewardType.gold, 0, 0), (new DropResult((JSONObject?)null).dropType, 0, 0));
        // The reward form carries the same three values under its own names, here taken from the
        // restored result.
        var reward = restored.ExportRewardData();
        Assert.Equal((RewardType.skillBall, 300, 2), (reward.rewardType, reward.rewardID, reward.rewardVal));
    }
}
