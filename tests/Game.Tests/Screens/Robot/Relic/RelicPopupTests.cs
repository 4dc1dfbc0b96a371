/*
 * Tests the relic popup over the battle screen: the upgrade button of a cell, locked relics, the
 * order of the list and the ways to open and close the window. Relics and time stones live in the
 * static player record, so the helpers read and set them there while the popup draws from the same
 * data. Tests set the balance and any owned relic first, then open the popup and press the cells'
 * handlers. The two list tests alter the shared item table and must put it back.
 */
using Engine.Widgets;
using Game.Tests.Screens.Battle;

namespace Game.Tests.Screens.Robot.Relic;

using Relic = Vortane.QX.Relic;

/// <summary>The relic popup over the battle screen, reached by the battle screen's relic button.</summary>
public sealed class RelicPopupTests : BattleScreenFixture
{
    private const int Gear = 10400001, Lens = 10400004;

    private static RelicInventory Relics => VNRecord.itemRecord!.relicInv;

    private static VNWealth Wealth => VNRecord.wealth!;

    private static long TimeStones => Wealth.GetWealth(VNWealth.WealthType.timeStone);

    /// <summary>
    /// Spends the whole balance before adding the amount, so the result is exact whatever was held
    /// before.
    /// </summary>
    private static void SetTimeStones(long amount)
    {
        Wealth.SpendWealth(VNWealth.WealthType.timeStone, TimeStones);
        Wealth.IncreaseWealth(VNWealth.WealthType.timeStone, amount, false, false);
    }

    private static Relic Own(int id) => Relics.AddItem(ItemTable.GetItem(ItemTable.ItemType.Relic, id)!, 1, false);

    /// <summary>
    /// Goes through the real button on the battle screen and gives the window time to open before
    /// it is looked up.
    /// </summary>
    private RelicPopup Open()
    {
        Screen.relicBtn!.SceneObject.GetComponent<UIButton>()!.Click();
        Host.RunFor(1.5f);
        return UI.GetWindow<RelicPopup>(UIManager.UIWindowType.RelicPopup)!;
    }

    /// <summary>
    /// Inactive cells are skipped, and Single fails if the relic is missing or drawn twice.
    /// </summary>
    private static RelicListItem Cell(RelicPopup popup, int id) =>
        popup.listView!.SceneObject.GetComponentsInChildren<RelicListItem>().Single(c => c.SceneObject.ActiveSelf && c.itemData?.id == id);

    [Fact]
    public void Upgrades_run_from_one_of_ten_to_max_and_stop_there()
    {
        var relic = Own(Gear);
        SetTimeStones(10_000);
        var cell = Cell(Open(), Gear);
        // The label counts one above upgradeLevel: level 0 reads 1/10 and level 9 reads 10/10.
        // That is why nine presses reach 10/10 without being at the maximum, and the tenth turns
        // the label to MAX.
        Assert.Equal("LV. [48ed83][1/10][-]", cell.levelLabel!.Text);
        Assert.Equal(RelicListItem.ButtonBlue, cell.btnFrame!.SpriteName);
        Assert.True(cell.priceObj!.ActiveSelf);

        for (var i = 0; i < 9; i++)
            cell.OnClickUpgrade();
        Assert.Equal("LV. [48ed83][10/10][-]", cell.levelLabel.Text);
        Assert.False(cell.maxLevelObj!.ActiveSelf);

        // The tenth upgrade costs 55, bringing the total to 10 + 15 + ... + 55 = 325.
        cell.OnClickUpgrade();
        Assert.True(relic.IsMaxUpgrade);
        Assert.Equal("LV. [fbe52a]MAX[-]", cell.levelLabel.Text);
        Assert.Equal(RelicListItem.ButtonRed, cell.btnFrame.SpriteName);
        Assert.False(cell.priceObj.ActiveSelf);
        Assert.True(cell.maxLevelObj.ActiveSelf);
        Assert.Equal(relic.GetDesc(-1), cell.statusLabel!.Text);

        // Ten prices from 10 rising by 5 each; a press at the top spends nothing.
        Assert.Equal(10_000 - 325, TimeStones);
        cell.OnClickUpgrade();
        Assert.Equal(10, relic.upgradeLevel);
        Assert.Equal(10_000 - 325, TimeStones);
        // The record counts ten upgrades, so the refused eleventh press is not recorded.
        Assert.Equal(10, VNRecord.questRecord!.GetRecord(PeriodType.Total, RecordType.relic_upgrade, 0));
    }

    /// <summary>
    /// The first price is 10. A balance of 10 buys level 1 and leaves 0; a balance of 9 stays
    /// untouched, and the toast is the sole effect.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, false)]
    [InlineData(9, 0, 9, true)]
    public void An_upgrade_takes_exactly_its_price_and_a_short_balance_only_toasts(long balance, int level, long left, bool toast)
    {
        var relic = Own(Gear);
        SetTimeStones(balance);
        var cell = Cell(Open(), Gear);

        cell.OnClickUpgrade();
        Host.RunFor(0.2f);

        Assert.Equal(level, relic.upgradeLevel);
        Assert.Equal(left, TimeStones);
        Assert.Equal(toast ? Term(RelicListItem.ShortTerm) : null, ShownToast());
        // The price moves from 10 to 15 with the level, and stays at 10 when the upgrade was
        // refused.
        Assert.Equal(level == 1 ? 15 : 10, relic.upgradePrice);
        // Just one relic is owned, so the inventory's total must equal that relic's own value,
        // whether or not the upgrade went through.
        Assert.Equal(relic.GetStatus(StatusItem.atk), Relics.GetStatus(StatusItem.atk));
    }

    [Fact]
    public void A_relic_not_owned_is_locked_and_gaining_it_redraws_the_open_popup()
    {
        // Enough for a first upgrade, so an unchanged balance after the press shows that the lock
        // stopped it, not a lack of time stones.
        SetTimeStones(100);
        var popup = Open();
        var cell = Cell(popup, Lens);
        Assert.Equal("?", cell.statusLabel!.Text);
        Assert.Equal("", cell.levelLabel!.Text);
        Assert.Equal(RelicListItem.ButtonOff, cell.btnFrame!.SpriteName);
        Assert.True(cell.lockObj!.ActiveSelf);
        Assert.False(cell.priceObj!.ActiveSelf);
        cell.OnClickUpgrade();
        Assert.Equal(100, TimeStones);

        var relic = Own(Lens);
        // The cell is looked up again because the redraw may show the relic in another cell
        // object. The popup is not reopened in between.
        cell = Cell(popup, Lens);
        Assert.False(cell.lockObj!.ActiveSelf);
        Assert.Equal("LV. [48ed83][1/10][-]", cell.levelLabel!.Text);
        Assert.Equal(relic.GetDesc(-1), cell.statusLabel!.Text);
    }

    [Fact]
    public void The_list_holds_every_relic_by_grade_then_id_owned_or_not()
    {
        var map = ItemTable.datas[ItemTable.ItemType.Relic];
        // A copy of the content rows taken before the two rows are added, used below to work out
        // the expected order independently.
        var rows = new Dictionary<int, ItemData>(map);
        try
        {
            // Added after the content rows, so only sorting puts them in place.
            map[10400091] = Row(10400091, 3);
            map[10400090] = Row(10400090, 1);
            // The grade 3 row is owned and the grade 1 row is not, yet the grade 1 row must come
            // first: owning a relic does not move it up.
            Own(10400091);
            var ids = RelicListGrid.GetList().Cast<ItemData>().Select(r => r.id).ToList();
            Assert.Equal(rows.Count + 2, ids.Count);
            Assert.Equal(10400090, ids[0]);
            // The added grade 3 row lands behind the first three content relics and ahead of
            // 10400004, although its id is higher, because that relic has a higher grade.
            Assert.Equal([10400001, 10400002, 10400003, 10400091, 10400004], ids[1..6]);
            Assert.Equal(ids, rows.Values.Append(map[10400090]).Append(map[10400091]).OrderBy(r => r.grade).ThenBy(r => r.id).Select(r => r.id));
        }
        finally
        {
            // The table is static, so rows left behind would show up in other tests even if an
            // assertion above had failed.
            map.Remove(10400090);
            map.Remove(10400091);
        }
    }

    [Fact]
    public void Without_relic_rows_the_list_is_empty()
    {
        var map = ItemTable.datas[ItemTable.ItemType.Relic];
        // Removes the whole entry, not just its rows, so the list has to cope with a missing key.
        // The same map object is put back afterwards.
        ItemTable.datas.Remove(ItemTable.ItemType.Relic);
        try
        {
            Assert.Empty(RelicListGrid.GetList());
        }
        finally
        {
            ItemTable.datas[ItemTable.ItemType.Relic] = map;
        }
    }

    [Fact]
    public void The_unlocked_shortcut_opens_the_popup_and_the_close_button_closes_it()
    {
        Assert.True(WindowCatalogue.IsBuilt(UIManager.UIWindowType.RelicPopup));
        ShortcutWindows.Open(UIManager.UIWindowType.RelicPopup);
        Host.RunFor(1.5f);
        var popup = UI.GetWindow<RelicPopup>(UIManager.UIWindowType.RelicPopup)!;
        // The popup must hold the same relics in the same order as the list source.
        Assert.Equal(RelicListGrid.GetList().Cast<ItemData>().Select(r => r.id), popup.listView!.mDataList.Cast<ItemData>().Select(r => r.id));

        popup.OnCloseButtonPressed();
        Host.RunFor(1f);
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.RelicPopup));
    }

    /// <summary>
    /// Builds a row in which just the id and grade vary, so the sorting test depends on nothing
    /// else. The prices start at 10 and rise by 5, up to ten upgrades.
    /// </summary>
    private static ItemData Row(int id, int grade) => new(ItemTable.ItemType.Relic, new JSONObject(
        $"{{\"id\":{id},\"grade\":{grade},\"icon\":\"icon_relic_1\",\"relic_status_0_type\":32,\"relic_status_0_value\":1,\"relic_status_0_increase\":1,\"upgradePrice\":10,\"increasePrice\":5,\"maxUpgrade\":10}}"));
}
