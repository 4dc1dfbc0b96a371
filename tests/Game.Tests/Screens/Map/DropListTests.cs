/*
 * Checks the popups that list dropped parts and items, whether they come from a run, a stage, a
 * drop row or a ready list. The view turns its source into rows of up to five entries, each a
 * DropItemScrollData, and the grid draws them as row objects. Tests therefore look either at
 * _GetList for the rows as data or at Drawn for the cells on screen. Two rules return throughout:
 * sorting must not touch the source list, and a reused popup must drop its earlier source.
 */
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Map;

public sealed class DropListTests : MapFixture
{
    /// <summary>
    /// Runs before every test: the template has to be registered before a card can open the item
    /// info, and the battle must be started for Running to exist.
    /// </summary>
    public DropListTests()
    {
        // The item info popup, where its own is not built.
        Resources.RegisterTemplate(UIManager.WindowPath(W.ItemInfoPopup), () => WindowLayout.Popup<InfoStandIn>("ItemInfoPopup", 200, 100, out _, out _).Root);
        StartBattle();
    }

    private static ItemData Part(int grade) => ItemTable.datas[ItemTable.ItemType.Parts].Values.First(i => i.grade == grade);

    /// <summary>
    /// Every grade gives a new PartsItem, so two parts of the same grade can still be told apart by
    /// reference.
    /// </summary>
    private static List<PartsItem> Parts(params int[] grades) => [.. grades.Select(g => new PartsItem(Part(g)))];

    private static DropPartsListView PartsView(DropPartsListPopup popup) => popup.listView!;

    private List<T> Drawn<T>(ListGridBase grid) where T : ListObjectBase
    {
        // Gives the grid time to build its rows. Rows that are inactive or hold no data are left
        // out, and the rest are put in row order by index, as the search follows the object tree.
        Host.RunFor(2f);
        return [.. grid.SceneObject.GetComponentsInChildren<T>().Where(r => r.SceneObject.ActiveSelf && r.data is not null).OrderBy(r => r.index)];
    }

    /// <summary>
    /// Up to five parts fit one centred row. A sixth starts a second row, and then both rows align
    /// left.
    /// </summary>
    [Theory]
    [InlineData(3, 1, Pivot.Center)]
    [InlineData(5, 1, Pivot.Center)]
    [InlineData(6, 2, Pivot.Left)]
    public void A_run_s_parts_fill_rows_of_five_centred_only_when_they_fit_one(int count, int rows, Pivot pivot)
    {
        Running.acquiredPartsList = Parts([.. Enumerable.Repeat(1, count)]);
        var view = Open<DropPartsListPopup>(W.DropPartsListPopup).listView!;
        // Set before ShowUI, as the view shows the run's acquired parts only in this list type.
        view.listType = DropPartsListView.ListType.Current;

        view.ShowUI(Running);
        var drawn = Drawn<DropPartsScrollItems>(view);

        Assert.Equal(rows, drawn.Count);
        Assert.All(drawn, r => Assert.Equal(pivot, ((DropItemScrollData)r.data!).pivot));
        var last = drawn[^1].items;
        // The last row holds what the full rows leave over: 6 parts in 2 rows leave 6 - 5 = 1
        // cell.
        Assert.Equal(count - ((rows - 1) * 5), last.Count(c => c.SceneObject.ActiveSelf));
        // A left-aligned grid begins two cells left of the middle, where the first cell of a full
        // centred row of five would stand.
        Assert.Equal(pivot == Pivot.Left ? -2 * DropListLayout.CellWidth : 0, drawn[0].grid!.Transform.LocalPosition.X);
        Assert.False(view.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void The_run_s_parts_show_best_grade_first_and_the_run_keeps_its_order()
    {
        var parts = Parts(3, 5, 3);
        Running.acquiredPartsList = parts;
        // A copy taken beforehand; comparing with the same list would hide a sort done in place.
        var order = parts.ToList();
        var view = PartsView(Open<DropPartsListPopup>(W.DropPartsListPopup));
        view.listType = DropPartsListView.ListType.Current;

        view.ShowUI(Running);
        var cells = Drawn<DropPartsScrollItems>(view)[0].items;

        Assert.Same(parts[1], cells[0].itemData);
        Assert.Equal(order, Running.acquiredPartsList);
    }

    [Fact]
    public void A_given_result_list_is_shown_sorted_without_being_reordered()
    {
        var parts = Parts(2, 4, 1);
        var view = PartsView(Open<DropPartsListPopup>(W.DropPartsListPopup));

        view.ShowUI(parts);

        // Passing a plain list switches the view to DropResult by itself, unlike a run, for which
        // the tests set the type.
        Assert.Equal(DropPartsListView.ListType.DropResult, view.listType);
        Assert.Equal([4, 2, 1], ((DropItemScrollData)view._GetList()[0]).datas.Take(3).Select(p => ((PartsItem)p!).grade));
        Assert.Equal([2, 4, 1], parts.Select(p => p.grade));
    }

    [Fact]
    public void A_drop_row_switches_the_list_to_its_parts_and_keeps_it_centred_past_one_row()
    {
        // More than five parts are needed for a second row, where a run's list would turn to the
        // left.
        var drop = DropTable.dropDatas.Values.First(d => d.GetDropItems(ItemTable.ItemType.Parts).Count > 5);

        var view = PartsView(Open<DropPartsListPopup>(W.DropPartsListPopup, drop));

        Assert.Equal(DropPartsListView.ListType.DropList, view.listType);
        var rows = view._GetList();
        Assert.True(rows.Count > 1);
        Assert.All(rows, r => Assert.Equal(Pivot.Center, ((DropItemScrollData)r).pivot));
    }

    [Fact]
    public void A_reused_parts_popup_shows_only_the_new_source_in_the_template_s_list_type()
    {
        var drop = DropTable.dropDatas.Values.First(d => d.GetDropItems(ItemTable.ItemType.Parts).Count > 0);
        var stage = StageTable.GetStage(60001)!;
        var popup = Open<DropPartsListPopup>(W.DropPartsListPopup, drop);

        // Spawned again while the first popup is still open, so the same window object gets new
        // arguments. Its list type must return to All, and the drop row must be forgotten.
        UI.SpawnUIScreen(W.DropPartsListPopup, true, [stage]);
        Host.RunFor(0.5f);

        Assert.Same(popup, UI.GetWindow<DropPartsListPopup>(W.DropPartsListPopup));
        Assert.Equal(DropPartsListView.ListType.All, popup.listView!.listType);
        Assert.Null(popup.listView.dropData);
        // OfType also skips the null entries a row may contain.
        var shown = popup.listView._GetList().SelectMany(r => ((DropItemScrollData)r).datas).OfType<ItemData>();
        Assert.Equal(stage.rewardPartsList, shown);
    }

    [Fact]
    public void A_reused_drop_list_forgets_the_earlier_run_for_the_new_stage()
    {
        var stage = StageTable.GetStage(60001)!;
        Running.acquiredItemList = [new PartsItem(Part(1))];
        var popup = Open<DropListPopup>(W.DropListPopup, Running, ItemTable.ItemType.None, "run");

        // The 7 takes the place where the first call passed its title text. It is not a string, so
        // the title must be empty and not keep "run".
        UI.SpawnUIScreen(W.DropListPopup, true, [stage, ItemTable.ItemType.Parts, 7]);
        Host.RunFor(0.5f);

        var view = popup.listView!;
        Assert.Null(view.stageInfo);
        Assert.Same(stage, view.stageData);
        Assert.Equal(ItemTable.ItemType.Parts, view.filterType);
        Assert.Equal("", popup.titleLabel!.Text);
        var entries = view._GetList().SelectMany(r => ((DropItemScrollData)r).datas).OfType<ItemData>().ToList();
        // The stage's own drop query with the same filter gives the expected entries, including
        // their order.
        Assert.Equal(stage.GetDropItems(StageData.RespawnData.RespawnType.OutOfIndex, ItemTable.ItemType.Parts), entries);
        Assert.All(entries, i => Assert.Equal(ItemTable.ItemType.Parts, i.itemType));
    }

    [Fact]
    public void A_stage_without_reward_parts_shows_the_empty_notice()
    {
        // Looks through the stages of every type, so the test does not depend on the id of one
        // stage without reward parts.
        var stage = Enum.GetValues<StageType>().SelectMany(StageTable.GetStageList_StageType).First(s => s.rewardPartsList.Count == 0);

        var view = PartsView(Open<DropPartsListPopup>(W.DropPartsListPopup, stage));

        Assert.Empty(view._GetList());
        Assert.True(view.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void A_parts_card_opens_the_item_info_to_look_at_once_and_an_empty_cell_is_refused()
    {
        Running.acquiredPartsList = Parts(2);
        var view = PartsView(Open<DropPartsListPopup>(W.DropPartsListPopup));
        view.listType = DropPartsListView.ListType.Current;
        view.ShowUI(Running);
        var cells = Drawn<DropPartsScrollItems>(view)[0].items;

        cells[0].OnClickItem();
        Host.RunFor(0.5f);
        cells[0].OnClickItem();
        Host.RunFor(0.5f);
        // The run has a single part, so the second cell of the row is empty and its press gets the
        // fail sound.
        cells[1].OnClickItem();

        Assert.Equal(1, UI.GetContainsCount(W.ItemInfoPopup));
        // The card passes its own item and a true flag; the second press has not opened another
        // window.
        Assert.Equal([Running.acquiredPartsList[0], true], UI.GetWindow<InfoStandIn>(W.ItemInfoPopup)!.Shown);
        Assert.True(Played("btn_fail"));
    }

    [Fact]
    public void Dropped_items_mark_a_used_up_relic_with_its_price_and_the_run_keeps_its_order()
    {
        var relicRow = ItemTable.datas[ItemTable.ItemType.Relic].Values.First();
        // A quantity of 0 makes the relic a used-up one, which the list marks as sold.
        var relic = new Item(relicRow) { quantity = 0 };
        var part = new PartsItem(Part(5));
        // Set before the popup opens, because its list is drawn from the run without another
        // ShowUI.
        Running.acquiredItemList = [relic, part];
        var grid = Open<WormholeResultPopup>(W.WormholeResultPopup).listView!;

        var cells = Drawn<DropItemGridItems>(grid)[0].items;

        var relicCell = cells.Single(c => c.item == relic);
        // The part comes first although the run lists the relic first, so the view sorts its own
        // copy.
        Assert.Same(part, cells[0].item);
        Assert.True(relicCell.autoSellObj!.ActiveSelf);
        // The price shown is that of one piece, even though the quantity left is 0.
        Assert.Equal(relic.GetSellPrice(1).wealth.ToString(System.Globalization.CultureInfo.InvariantCulture), relicCell.sellPrice!.Text);
        Assert.False(cells[0].autoSellObj!.ActiveSelf);
        Assert.Equal([relic, part], Running.acquiredItemList);

        // A card marked as sold does not react: neither the item info nor the press sound may
        // follow.
        relicCell.OnClickItem();
        Assert.False(UI.ContainsWindow(W.ItemInfoPopup));
        Assert.False(Played("btn_main"));
    }

    public sealed class InfoStandIn : UIPopup
    {
        /// <summary>
        /// Hands out the arguments the window was spawned with, so a test can check what the card
        /// passed on.
        /// </summary>
        public object[] Shown => m_datas;
    }
}
