/*
 * Checks how a PartsInventory adds, finds, sells, marks and saves its parts. EconomyFixture
 * supplies the item rows and the wealth, and its Part method yields a part that the inventory
 * already holds. Tests then call the inventory and compare the held parts with the gold gained.
 * The auto-sell setting lives in static VNRecord state outside the fixture, so Dispose resets it
 * separately.
 */
using System.Text.Json.Nodes;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class PartsInventoryTests : IDisposable
{
    private readonly EconomyFixture fx = new();

    private PartsInventory Parts => fx.Items.partsInv;

    public void Dispose()
    {
        // Writes zero for every entry of the setting, the value at which a part is kept, so a
        // setting made here does not reach later tests.
        VNRecord.ApplyAutoSellTier([.. Enumerable.Repeat(0, VNRecord.auto_sell_grade.Count)]);
        fx.Dispose();
    }

    /// <summary>
    /// Weapon1 sells for 100 under setting 3, BowPart1 is above that tier and stays, and setting 0
    /// keeps even Weapon1.
    /// </summary>
    [Theory]
    [InlineData(3, EconomyFixture.Weapon1, true)]
    [InlineData(3, EconomyFixture.BowPart1, false)]
    [InlineData(0, EconomyFixture.Weapon1, false)]
    public void Auto_sell_sells_a_part_whose_tier_is_within_the_grade_setting(int setting, int partId, bool sold)
    {
        VNRecord.ApplyAutoSellTier([setting]);
        var part = fx.Part(partId);
        var gold = fx.Wealth.GetWealth(WealthType.gold);

        Assert.Equal(sold, Parts.AutoSell(part));

        Assert.Equal(!sold, Parts.hasItems.Contains(part));
        Assert.Equal(gold + (sold ? 100 : 0), fx.Wealth.GetWealth(WealthType.gold));
    }

    [Fact]
    public void The_inventory_is_full_from_999_parts()
    {
        // 998 parts are one short of the limit, so the next single part must turn the inventory
        // full and bring the rate to 100.
        Parts.AddParts(fx.ItemRow(EconomyFixture.Weapon1), 998, false);
        Assert.False(Parts.IsMaxInventory());
        Parts.AddParts(fx.ItemRow(EconomyFixture.Weapon1), false);
        Assert.True(Parts.IsMaxInventory());
        Assert.Equal(100, Parts.GetInventoryCapacityRate());
    }

    [Fact]
    public void Adding_three_parts_rolls_each_and_raises_one_change()
    {
        var changes = 0;
        Parts.OnChangeInven += _ => changes++;
        var added = Parts.AddParts(fx.ItemRow(EconomyFixture.Weapon1), 3, false);

        Assert.Equal(3, added.Select(p => p.key).Distinct().Count());
        Assert.All(added, p => Assert.True(p.isNew));
        // The event is raised once for the whole batch, so a listener must not count parts by
        // counting calls.
        Assert.Equal(1, changes);
        Assert.True(added.Select(p => p.itemLevel).Distinct().Count() > 1);
    }

    [Fact]
    public void The_same_part_object_is_held_once()
    {
        var part = fx.Part(EconomyFixture.Weapon1);
        Parts.AddParts(part, false);
        Assert.Single(Parts.hasItems);
    }

    [Fact]
    public void Selling_pays_each_held_part_once_and_nothing_for_one_not_held()
    {
        var a = fx.Part(EconomyFixture.Weapon1);
        var b = fx.Part(EconomyFixture.Engine5);
        var stranger = new PartsItem(fx.ItemRow(EconomyFixture.Weapon7));
        var gold = fx.Wealth.GetWealth(WealthType.gold);

        // Weapon1 is worth 100 and Engine5 500. The second mention of a and the part that is not
        // held add nothing, and the quoted price must equal what Sell pays.
        Assert.Equal(600, Parts.GetSellPrice([a, a, b, stranger]).wealth);
        Assert.Equal(600, Parts.Sell([a, a, b, stranger]).wealth);
        Assert.Equal(0, Parts.Sell(stranger).wealth);

        Assert.Equal(gold + 600, fx.Wealth.GetWealth(WealthType.gold));
        Assert.Empty(Parts.hasItems);
    }

    [Fact]
    public void A_spend_list_sells_its_parts_and_leaves_other_items()
    {
        var a = fx.Part(EconomyFixture.Weapon1);
        var b = fx.Part(EconomyFixture.Weapon1);
        var stack = fx.Items.useItemInv.AddItem(fx.ItemRow(EconomyFixture.Stack), 4, false)!;

        // The quantity is not used for parts: a is sold although its entry says 0. The stack is no
        // part, so it keeps its 4 pieces and adds nothing to the price.
        var price = Parts.Sell([new ItemSpendInfo(a, 0), new ItemSpendInfo(b, 1), new ItemSpendInfo(stack, 4)]);

        Assert.Equal(200, price.wealth);
        Assert.Empty(Parts.hasItems);
        Assert.Equal(4, stack.quantity);
    }

    [Fact]
    public void Finding_by_weapon_keeps_the_weapon_type_of_weapons_only()
    {
        var sword = fx.Part(EconomyFixture.Weapon1);
        var bow = fx.Part(EconomyFixture.BowPart1);
        fx.Part(EconomyFixture.Engine5);

        Assert.Equal([bow], Parts.FindParts(ItemTable.PartsType.Weapon, ItemTable.WeaponType.bow, false));
        Assert.Equal([sword, bow], Parts.FindParts(ItemTable.PartsType.Weapon, ItemTable.WeaponType.all, false));
        // The weapon type filters just when weapons are asked for. With PartsType.All the bow
        // filter is ignored, and the sword, the bow and the engine are returned.
        Assert.Equal(3, Parts.FindParts(ItemTable.PartsType.All, ItemTable.WeaponType.bow, false).Count);
        Assert.Empty(Parts.FindParts(ItemTable.PartsType.All, ItemTable.WeaponType.all, true));
    }

    [Fact]
    public void A_change_of_a_held_part_marks_the_column()
    {
        var part = fx.Part(EconomyFixture.Weapon1);
        // Clears the marks left by adding the part, so the mark checked below can come from the
        // lock change alone.
        Parts.UpdateInfo.Clear();
        part.ToggleLock();
        Assert.True(Parts.HasUpdateMark(HeldItemsColumn.Name));
    }

    [Fact]
    public void Saved_parts_come_back_unmarked_and_an_empty_array_clears()
    {
        var part = fx.Part(EconomyFixture.Weapon6);
        part.AddReinforceGauge(60, false);
        var saved = Parts.ExportDataDic(true);

        var fresh = new PartsInventory();
        Assert.True(fresh.ImportData(saved));
        var back = Assert.Single(fresh.hasItems);
        Assert.Equal((part.key, part.reinforce), (back.key, back.reinforce));
        // The tolerance is needed because saved levels are cut to three decimals.
        Assert.Equal(part.itemLevel, back.itemLevel, 0.001f);
        Assert.False(back.isNew);

        // A missing column means no change, so the part stays. A present column replaces the held
        // parts, and its value is JSON text, which is why the empty list is written as the string
        // "[]".
        Assert.True(fresh.ImportData(new JsonObject()));
        Assert.Single(fresh.hasItems);
        Assert.True(fresh.ImportData(new JsonObject { [HeldItemsColumn.Name] = "[]" }));
        Assert.Empty(fresh.hasItems);
    }
}
