/*
 * Checks how item rows from four files (parts, product receipts, use items and relics) are loaded
 * into ItemTable and found again by id. The id alone decides the item type, so the sample ids sit
 * on the edges of the ranges. LoadItems writes the files and loads them; the tests then read
 * prices, rewards, growth, filters and relic upgrades from the items.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class ItemTableTests : TableFixture
{
    /// <summary>
    /// Empty cells, zeros and odd letter case are deliberate: later tests rely on them for the
    /// price, sell, growth and filter rules. Changing a grade or id here also changes the lists the
    /// filter test expects.
    /// </summary>
    private void LoadItems()
    {
        Write("Table/parts",
            Row("id", "grade", "partsType", "weaponType", "itemLv_min", "itemLv_max", "growth_min", "growth_max", "atk"),
            Row(10999, 3, "Weapon", "rifle", 10, 20, 0.5, 1.5, 30),
            Row(1, 0, "engine", "", 5, 5, 0.8, 2, 0),
            Row(2, 3, "", "", 0, 0, 1, 1, 0),
            Row(10100000, 2, "Leg", "", 0, 0, 1, 1, 0));
        Write("Table/productReceipt", Row("id", "grade"), Row(11000, 1), Row(11999, 2));
        Write("Table/useItem",
            Row("id", "need_gold", "need_cash", "need_hyperCoreStone", "sellPrice_gold", "sellPrice_timeStone", "reward_type", "reward_id", "reward_value"),
            Row(12000, 0, 5, "", 0, 300, 52, 14001, 3),
            Row(10099999, "", 5, 1, "", 300, -1, 0, 0));
        Write("Table/relic",
            Row("id", "grade", "relic_status_0_type", "relic_status_0_value", "relic_status_0_increase",
                "relic_status_1_type", "relic_status_1_value", "relic_status_1_increase",
                "relic_status_2_type", "relic_status_2_value", "relic_status_2_increase",
                "upgradePrice", "increasePrice", "maxUpgrade"),
            Row(10400000, 2, 4, 10, 2, 2, 100, 10, 1, 5, 5, 100, 50, 10));
        ItemTable.LoadTable();
    }

    [Theory]
    [InlineData(10999, ItemTable.ItemType.Parts)]
    [InlineData(11000, ItemTable.ItemType.ProductReceipt)]
    [InlineData(11999, ItemTable.ItemType.ProductReceipt)]
    [InlineData(12000, ItemTable.ItemType.UseItem)]
    [InlineData(10099999, ItemTable.ItemType.UseItem)]
    [InlineData(10100000, ItemTable.ItemType.Parts)]
    [InlineData(10400000, ItemTable.ItemType.Relic)]
    public void The_id_range_finds_the_map_of_its_type(int id, ItemTable.ItemType type)
    {
        LoadItems();

        Assert.Equal(type, ItemTable.GetItem(id)!.itemType);
    }

    /// <summary>
    /// The type comes from the number alone, even when no row exists: 70005 lies between 12000 and
    /// 10099999 and is a UseItem, and negative ids count as Parts. GetItem still answers null for
    /// them.
    /// </summary>
    [Theory]
    [InlineData(10500000, ItemTable.ItemType.None)]
    [InlineData(-5, ItemTable.ItemType.Parts)]
    [InlineData(70005, ItemTable.ItemType.UseItem)]
    public void Ids_outside_the_ranges_have_the_documented_type(int id, ItemTable.ItemType type)
    {
        Assert.Equal(type, ItemTable.TypeOfId(id));
        Assert.Null(ItemTable.GetItem(id));
    }

    /// <summary>
    /// Gold is 0 in the first row and empty in the second, so both move on to cash. The second row
    /// also costs 1 hyperCoreStone, which loses because cash has the lower number.
    /// </summary>
    [Fact]
    public void The_price_is_the_lowest_numbered_currency_above_zero()
    {
        LoadItems();

        Assert.Equal(new WealthInfo(VNWealth.WealthType.cash, 5), ItemTable.GetItem(12000)!.needWealth);
        Assert.Equal(new WealthInfo(VNWealth.WealthType.cash, 5), ItemTable.GetItem(10099999)!.needWealth);
    }

    [Fact]
    public void A_file_with_a_gold_sell_column_sells_for_gold_even_when_empty()
    {
        LoadItems();
        // This file has no gold sell column, so its timeStone price of 300 counts. In useItem the
        // gold column exists and wins with 0, even though those rows also hold 300 timeStone.
        Write("Table/productReceipt", Row("id", "sellPrice_timeStone"), Row(11000, 300));
        // LoadTable does nothing once the table is loaded, so without Clear the rewritten file
        // would not be read.
        ItemTable.Clear();
        ItemTable.LoadTable();

        Assert.Equal(new WealthInfo(VNWealth.WealthType.gold, 0), ItemTable.GetItem(12000)!.sellPrice);
        Assert.Equal(new WealthInfo(VNWealth.WealthType.gold, 0), ItemTable.GetItem(10099999)!.sellPrice);
        Assert.Equal(new WealthInfo(VNWealth.WealthType.timeStone, 300), ItemTable.GetItem(11000)!.sellPrice);
    }

    [Fact]
    public void The_use_reward_is_read_unless_its_type_is_minus_one()
    {
        LoadItems();

        var reward = ItemTable.GetItem(12000)!.rewardData!;
        Assert.Equal((RewardType.useItem, 14001, 3), (reward.rewardType, reward.rewardID, reward.rewardVal));
        Assert.Null(ItemTable.GetItem(10099999)!.rewardData);
    }

    /// <summary>
    /// Item 10999 grows from 0.5 at level 10 to 1.5 at level 20. Level 15 is halfway, 0.5 + 0.5 *
    /// 1.0 = 1.0, and levels outside the span keep the nearer end. Item 1 has equal level bounds,
    /// so there is no span to divide by and it stays at growth_min, 0.8.
    /// </summary>
    [Theory]
    [InlineData(15, 1.0f)]
    [InlineData(25, 1.5f)]
    [InlineData(5, 0.5f)]
    public void Growth_is_linear_across_the_item_levels(float level, float expected)
    {
        LoadItems();

        Assert.Equal(expected, ItemTable.GetItem(10999)!.GetGrowth(level), 5);
        Assert.Equal(0.8f, ItemTable.GetItem(1)!.GetGrowth(level));
    }

    /// <summary>
    /// Grade 0 is a wildcard on both sides: item 1 with grade 0 passes the filter for grade 3, and
    /// a filter of 0 accepts any grade. The parts type has no such rule for items, so item 2, whose
    /// empty cell reads as All, is not among the weapons.
    /// </summary>
    [Fact]
    public void Filters_treat_grade_zero_as_any_and_parts_types_exactly()
    {
        LoadItems();

        var grade3 = ItemTable.GetItems(ItemTable.ItemType.Parts, 3, 0, ItemTable.PartsType.All, ItemTable.WeaponType.all)!.Select(i => i.id);
        var weapons = ItemTable.GetItems(ItemTable.ItemType.Parts, 0, 0, ItemTable.PartsType.Weapon, ItemTable.WeaponType.all)!.Select(i => i.id);

        Assert.Equal([10999, 1, 2], grade3);
        Assert.Equal([10999], weapons);
        Assert.Equal(ItemTable.PartsType.Engine, ItemTable.GetItem(1)!.partsType);
        Assert.Equal(ItemTable.PartsType.All, ItemTable.GetItem(2)!.partsType);
        Assert.Null(new ItemTableProbe().ItemsOfMissingType());
    }

    /// <summary>
    /// Type 1 in the third group ends the status list, leaving atk (4) and hp (2). A status is its
    /// value plus level times increase, 10 + 3 * 2 = 16 for atk, and the upgrade price is 100 + 50
    /// * level.
    /// </summary>
    [Fact]
    public void A_relic_reads_statuses_until_a_current_value_type_and_prices_its_upgrades()
    {
        LoadItems();
        var relic = ItemTable.GetItem(10400000)!.relicData!;

        Assert.Equal([StatusItem.atk, StatusItem.hp], relic.statusList);
        Assert.Equal(16f, relic.GetStatus(StatusItem.atk, 3));
        Assert.Equal(100f, relic.GetStatus(StatusItem.hp));
        Assert.Equal([100, 150, 200], Enumerable.Range(0, 3).Select(relic.GetUpgradePrice));
        Assert.Equal(10, relic.maxUpgrade);
        Assert.Equal("icon_relic_frame_2", ItemTable.GetItem(10400000)!.frame);
    }

    /// <summary>
    /// The second LoadTable ignores the rewritten parts file, so 10999 is still found.
    /// </summary>
    [Fact]
    public void The_table_loads_once_per_process()
    {
        LoadItems();
        Write("Table/parts", Row("id", "grade"), Row(5, 1));

        ItemTable.LoadTable();

        Assert.NotNull(ItemTable.GetItem(10999));
        Assert.Equal(ItemTable.CLASS_ICON[0], ItemTable.CLASS_ICON[1]);
    }

    private sealed class ItemTableProbe
    {
        /// <summary>
        /// ItemType.None has no item map, and GetItems answers null for it, not an empty list.
        /// </summary>
        public List<ItemData>? ItemsOfMissingType() =>
            ItemTable.GetItems(ItemTable.ItemType.None, 0, 0, ItemTable.PartsType.All, ItemTable.WeaponType.all);
    }
}
