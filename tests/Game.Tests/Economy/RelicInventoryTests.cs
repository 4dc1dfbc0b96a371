/*
 * Tests the relic inventory on a fresh economy fixture per case: upgrades paid in time stones,
 * duplicates turned into gold, events, saving and removal. The inventory keeps a sum of the
 * statuses of the relics it holds, and most tests read that sum after a change, since adding,
 * upgrading, importing or spending a relic must each bring it up to date.
 */
using System.Text.Json.Nodes;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Economy;

public class RelicInventoryTests : IDisposable
{
    private readonly EconomyFixture fx = new();

    private RelicInventory Relics => fx.Items.relicInv;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Attack is 10 + 2 × level and the next price 10 + 5 × level: level 3 gives 16 and 25. Level 3
    /// is also the top, yet a next price is still reported.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(3, 16, 25)]
    public void A_relic_status_and_next_price_grow_with_its_level(int level, float atk, int price)
    {
        var relic = Relics.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 1, false);
        fx.Give(WealthType.timeStone, 1000);
        for (var i = 0; i < level; i++)
            Assert.True(relic.UpgradeRelic());

        Assert.Equal(atk, relic.GetStatus(StatusItem.atk));
        Assert.Equal(price, relic.upgradePrice);
    }

    [Fact]
    public void An_upgrade_spends_time_stones_and_stops_at_the_top_or_when_short()
    {
        var relic = Relics.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 1, false);
        // No stones have been given yet, so this refusal comes from the balance.
        Assert.False(relic.UpgradeRelic());
        // Exactly the prices of levels 0, 1 and 2, so the third upgrade uses up the last stone.
        fx.Give(WealthType.timeStone, 10 + 15 + 20);
        var upgrades = 0;
        relic.OnUpgrade += _ => upgrades++;

        // The upgrades happen in the condition; the loop ends at the first refusal.
        while (relic.UpgradeRelic())
        {
        }

        Assert.Equal(3, relic.upgradeLevel);
        Assert.True(relic.IsMaxUpgrade);
        Assert.Equal(0, fx.Wealth.GetWealth(WealthType.timeStone));
        Assert.Equal(3, upgrades);
        // The inventory's own sum has to follow the upgrades, not only the relic's status.
        Assert.Equal(16, Relics.GetStatus(StatusItem.atk));
    }

    [Fact]
    public void A_second_copy_is_sold_for_its_price_and_changes_nothing_else()
    {
        Relics.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 1, false);
        // Adding the first relic may leave entries here; clearing them makes the later check speak
        // for the second add alone.
        Relics.UpdateInfo.Clear();
        var events = 0;
        Relics.OnChangeInven += _ => events++;
        Relics.OnRefreshStatus += () => events++;
        var gold = fx.Wealth.GetWealth(WealthType.gold);

        var copy = Relics.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 5, false);

        // Relics do not stack. The five extra copies bring 500 gold, and the returned relic has
        // quantity 0 to show that nothing was kept.
        Assert.Equal(0, copy.quantity);
        Assert.Equal(gold + 500, fx.Wealth.GetWealth(WealthType.gold));
        Assert.Single(Relics.hasItems);
        Assert.Empty(Relics.UpdateInfo);
        Assert.Equal(0, events);
    }

    [Fact]
    public void A_new_relic_raises_each_event_once_and_sums_shared_statuses()
    {
        var refreshes = 0;
        var changes = 0;
        Relics.OnRefreshStatus += () => refreshes++;
        Relics.OnChangeInven += _ => changes++;

        Relics.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 1, false);
        Assert.Equal((1, 1), (refreshes, changes));
        // One relic can carry several statuses: this one gives 10 attack and 50 health. The second
        // relic adds 100 health to the same sum.
        Assert.Equal((10f, 50f), (Relics.GetStatus(StatusItem.atk), Relics.GetStatus(StatusItem.hp)));

        Relics.AddItem(fx.ItemRow(EconomyFixture.HpRelic), 1, false);
        Assert.Equal(150, Relics.GetStatus(StatusItem.hp));
    }

    [Fact]
    public void Saved_relics_come_back_with_their_levels_and_an_empty_text_clears_the_sum()
    {
        var relic = Relics.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 1, false);
        fx.Give(WealthType.timeStone, 10);
        relic.UpgradeRelic();
        var saved = Relics.ExportDataDic(true);

        // A separate inventory, so the key, the level and the sum can only come from the saved
        // data. Attack 12 is the level 1 value, which shows the sum is rebuilt on import.
        var fresh = new RelicInventory();
        fresh.ImportData(saved);
        var back = Assert.IsType<Relic>(Assert.Single(fresh.hasItems));
        Assert.Equal((relic.key, 1), (back.key, back.upgradeLevel));
        Assert.Equal(12, fresh.GetStatus(StatusItem.atk));

        // An empty text stands for no relics. Importing it replaces the contents, and the old sum
        // must go with them.
        fresh.ImportData(new JsonObject { [HeldItemsColumn.Name] = "" });
        Assert.Empty(fresh.hasItems);
        Assert.Equal(0, fresh.GetStatus(StatusItem.atk));
    }

    [Fact]
    public void Spending_a_relic_to_nothing_takes_it_and_its_status_out()
    {
        var relic = Relics.AddItem(fx.ItemRow(EconomyFixture.AtkRelic), 1, false);
        // The quantity falls from 1 to 0, which removes the relic from the list and its attack
        // from the sum.
        relic.Spend(1);
        Assert.Empty(Relics.hasItems);
        Assert.Equal(0, Relics.GetStatus(StatusItem.atk));
    }
}
