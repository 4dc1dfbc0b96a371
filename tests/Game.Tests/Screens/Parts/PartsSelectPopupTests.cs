/*
 * Tests which parts the picker lists, in what order, and what a tap or a long press does. Each
 * test fills an inventory that the constructor has emptied, opens the window with a target part
 * and an optional core flag, and then reads either the popup's list or the cells really drawn in
 * the grid. Add and Open do the setup, while Cells and Cell look only at active cells, so a hidden
 * one never counts as shown.
 */
using Game.Tests.Screens.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Parts;

/// <summary>The part picker over the content's parts: 10x01 are weapons of grade x, whose top reinforcement is x.</summary>
public sealed class PartsSelectPopupTests : ItemWidgetFixture
{
    private const int Grade5 = 10501;
    private const int Grade6 = 10601;
    private const int Grade7 = 10701;
    private const int Grade6Engine = 10602;

    public PartsSelectPopupTests()
    {
        // Parts are taken off their units before the inventory is emptied, so no unit goes on
        // wearing a part that is no longer held. ToList walks a copy, which keeps the loop valid
        // if unequipping touches the collection.
        foreach (var part in Items.partsInv.hasItems.ToList())
            part.equipUnit?.EquipParts(part.partsType, null, false);
        Items.partsInv.ResetData();
    }

    private PartsItem Add(int id, int reinforce, float itemLevel = 40)
    {
        var part = new PartsItem(Row(id), 1, reinforce, 0) { itemLevel = itemLevel };
        Items.partsInv.AddParts(part, false);
        return part;
    }

    private PartsSelectPopup Open(params object[] datas)
    {
        var popup = UI.SpawnUIScreen(W.PartsSelectPopup, true, datas)!.GetComponent<PartsSelectPopup>()!;
        Host.RunFor(1.5f);
        return popup;
    }

    // The cards drawn, in grid order, each with whether its select mark shows.
    private static List<(Item Item, bool Marked)> Cells(PartsSelectPopup popup) =>
        [.. popup.itemGrid!.SceneObject.GetComponentsInChildren<ItemGridScrollItems>()
            .Where(r => r.SceneObject.ActiveSelf && r.data is ItemGridData)
            .OrderBy(r => popup.itemGrid.mDataList.IndexOf(r.data!))
            .SelectMany(r => r.items)
            .Where(c => c.SceneObject.ActiveSelf && c.item is not null)
            .Select(c => (c.item!, c.selectObj!.ActiveSelf))];

    [Fact]
    public void With_the_core_flag_only_top_reinforced_parts_of_grade_6_and_up_are_listed_the_target_first_and_marked()
    {
        // The target leads although its item level 31 is the lowest. After it come grade 7, then
        // the grade 6 parts by item level, 50 before 40, so being worn or locked does not exclude
        // a part. The last two drop out: one is at its top but only grade 5, the other is grade 6
        // but at 5 of 6.
        var target = Add(Grade6, 6, itemLevel: 31);
        var better = Add(Grade7, 7);
        var locked = Add(Grade6Engine, 6);
        locked.isLock = true;
        var worn = Add(Grade6, 6, itemLevel: 50);
        VNRecord.robotRecord!.robotInv.hasRobot.Values.First().EquipParts(worn.partsType, worn, false);
        Add(Grade5, 5);
        Add(Grade6, 5);

        var popup = Open(target, true);

        Assert.Equal([(target, true), (better, false), (worn, false), (locked, false)], Cells(popup));
        Assert.False(popup.itemGrid!.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void Without_the_flag_every_part_is_listed_by_grade_level_reinforcement_then_id_after_the_target()
    {
        // Each part differs from its neighbour in one key. Among grade 6, item level 55 beats 30;
        // at 30, reinforcement 2 beats 0; at 0, id 10601 precedes 10602. The grade 5 part comes
        // last despite its reinforcement of 5.
        var target = Add(Grade5, 0, itemLevel: 25);
        var high = Add(Grade6, 0, itemLevel: 30);
        var engine = Add(Grade6Engine, 0, itemLevel: 30);
        var reinforced = Add(Grade6, 2, itemLevel: 30);
        var fine = Add(Grade6, 0, itemLevel: 55);
        var low = Add(Grade5, 5, itemLevel: 30);

        var popup = Open(target);

        Assert.False(popup.mCoreReforceMaterial);
        Assert.Equal([target, fine, reinforced, high, engine, low], popup.GetList());
        Assert.Equal([true, false, false, false, false, false], Cells(popup).Select(c => c.Marked));
    }

    [Fact]
    public void A_tap_hands_the_part_to_the_opener_and_leaves_the_mark_where_it_was()
    {
        var target = Add(Grade6, 6);
        var other = Add(Grade7, 7);
        var popup = Open(target, true);
        var chosen = new List<Item>();
        popup.SetSelectAction(chosen.Add);

        // Tapping the part already marked still calls the opener. The popup neither moves its mark
        // nor closes, so closing it is left to the opener.
        Cell(popup, target).OnClickItem();
        Cell(popup, other).OnClickItem();

        Assert.Equal([target, other], chosen);
        Assert.Same(target, popup.selectItem);
        Assert.True(Cell(popup, target).selectObj!.ActiveSelf);
        Assert.True(UI.ContainsWindow(W.PartsSelectPopup));
    }

    [Fact]
    public void No_part_to_pick_shows_the_empty_text_and_a_long_press_opens_the_information_once()
    {
        // A grade 5 part is held, so the list is empty because of the core filter and not because
        // the inventory is.
        Add(Grade5, 5);
        var popup = Open(null!, true);
        Assert.Empty(Cells(popup));
        Assert.True(popup.itemGrid!.emptyObj!.ActiveSelf);
        popup.OnClickCloseBtn();
        Host.RunFor(1f);
        Assert.False(UI.ContainsWindow(W.PartsSelectPopup));

        var part = Add(Grade6, 6);
        popup = Open(part, true);
        Assert.Equal([(part, true)], Cells(popup));
        // No frame runs between the two presses, so the second must be refused at once and cannot
        // rely on the first popup having finished opening.
        popup.LongPress(part);
        popup.LongPress(part);
        Host.RunFor(1f);
        Assert.Equal(1, UI.GetContainsCount(W.ItemInfoPopup));
    }

    /// <summary>
    /// Compares by reference because several held parts can share one id; Single fails the test if
    /// the part is drawn twice or not at all.
    /// </summary>
    private static ItemGridScrollItem Cell(PartsSelectPopup popup, Item item) =>
        popup.itemGrid!.SceneObject.GetComponentsInChildren<ItemGridScrollItem>().Single(c => c.SceneObject.ActiveSelf && ReferenceEquals(c.item, item));
}
