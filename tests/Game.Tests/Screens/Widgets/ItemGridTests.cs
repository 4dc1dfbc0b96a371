namespace Game.Tests.Screens.Widgets;

public sealed class ItemGridTests : ItemWidgetFixture
{
    /// <summary>
    /// Builds a grid for the owner, shows it and runs two seconds, so the rows are in place when
    /// the test looks at them.
    /// </summary>
    private ItemGrid Grid(Owner owner)
    {
        ItemGrid grid;
        using (SceneObject.DeferCreationCalls())
        {
            var layout = new WindowLayout("Grids", UI.Transform);
            grid = ItemGridLayouts.Grid(layout, layout.Root, 0, 0, 3, "EmptyItemList");
        }
        // Must come before ShowUI, which asks the owner for the list. Without an owner the grid
        // would fall back on the player's own items.
        grid.parentView = owner;
        grid.ShowUI();
        Host.RunFor(2f);
        return grid;
    }

    /// <summary>
    /// Rows that hold no data are skipped, the others are sorted by index because the order of
    /// components need not be the order on screen, and cells without an item are dropped.
    /// </summary>
    private static List<ItemGridScrollItem> Cells(ItemGrid grid) =>
        [.. grid.SceneObject.GetComponentsInChildren<ItemGridScrollItems>(false).Where(r => r.scrollData is not null)
            .OrderBy(r => r.index).SelectMany(r => r.items).Where(c => c.item is not null)];

    private static Item Box(int quantity) => new(Row(PartsBox)) { quantity = quantity };

    [Fact]
    public void Thirteen_items_fill_three_rows_and_the_last_row_hides_its_five_empty_cells()
    {
        var grid = Grid(new Owner([.. Enumerable.Range(0, 13).Select(_ => Box(1))]));

        // Six cells make a row, so 13 items need 6 + 6 + 1. The third row, with index 2, shows one
        // cell and hides five.
        Assert.Equal(3, grid.mDataList.Count);
        var last = grid.SceneObject.GetComponentsInChildren<ItemGridScrollItems>(false).Single(r => r.scrollData is not null && r.index == 2);
        Assert.Equal([true, false, false, false, false, false], last.items.Select(c => c.SceneObject.ActiveSelf));
        Assert.False(grid.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void An_empty_list_shows_the_empty_mark_and_no_rows()
    {
        var grid = Grid(new Owner([]));

        Assert.Empty(grid.mDataList);
        Assert.True(grid.emptyObj!.ActiveSelf);
    }

    /// <summary>
    /// 999 is the highest count shown as it is, and 1500 is cut to the same text, so the label does
    /// not tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(1500, "+999")]
    [InlineData(999, "+999")]
    [InlineData(12, "+12")]
    public void A_stack_count_shows_capped_at_999(int quantity, string text)
    {
        var cell = Cells(Grid(new Owner([Box(quantity)]))).Single();

        Assert.Equal(text, cell.countLabel!.Text);
        Assert.True(cell.countLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_part_shows_no_count_and_no_sell_controls_even_in_sell_mode()
    {
        // Sell mode is on, so only the kind of item can be what hides the controls. A part is a
        // single piece and has no amount to choose.
        var cell = Cells(Grid(new Owner([new PartsItem(Row(Grade3Weapon), 7, 1, 0)]) { Selling = true })).Single();

        Assert.False(cell.countLabel!.SceneObject.ActiveSelf);
        Assert.False(cell.sellObj!.ActiveSelf);
    }

    [Fact]
    public void In_sell_mode_a_tap_on_a_usable_item_does_nothing_while_plus_and_minus_count_it()
    {
        var box = Box(5);
        var part = new PartsItem(Row(Grade3Weapon), 7, 1, 0);
        var owner = new Owner([box, part]) { Selling = true };
        var cells = Cells(Grid(owner));
        var boxCell = cells.Single(c => c.item == box);
        Assert.True(boxCell.sellObj!.ActiveSelf);
        // The owner has no spending entry for the box, and the cell shows this as 0.
        Assert.Equal("0", boxCell.sellCountLabel!.Text);

        // In sell mode the amount of a stack is set by plus and minus, so a tap must not reach the
        // owner. A part has no such buttons, and its tap further down does select it.
        boxCell.OnClickItem();
        Assert.Empty(owner.Calls);

        boxCell.OnClickPlus();
        boxCell.OnPressPlus();
        boxCell.OnClickMinus();
        cells.Single(c => c.item == part).OnClickItem();

        // A click on plus and a held plus each select once. The items' own keys are swapped for
        // plain words so that the expected order can be written out.
        Assert.Equal(["Select box", "Select box", "Deselect box", "Select part"], owner.Calls.Select(c => c.Replace(box.key, "box").Replace(part.key, "part")));
    }

    [Fact]
    public void Outside_sell_mode_plus_and_minus_do_nothing_and_a_tap_selects()
    {
        var box = Box(5);
        var owner = new Owner([box]);
        var cell = Cells(Grid(owner)).Single();

        cell.OnClickPlus();
        cell.OnClickMinus();
        cell.OnClickItem();
        // A long press works outside sell mode too, and the owner hears it apart from the tap.
        cell.LongPress();

        Assert.Equal(["Select " + box.key, "LongPress " + box.key], owner.Calls);
        Assert.False(cell.sellObj!.ActiveSelf);
    }

    [Fact]
    public void The_release_that_ends_a_long_press_is_no_tap_but_the_next_touch_is()
    {
        var box = Box(5);
        var owner = new Owner([box]);
        var cell = Cells(Grid(owner)).Single();

        // The long press swallows the one click that ends it. The next press clears that state, so
        // the second click counts as a tap again.
        cell.OnPressItem(true);
        cell.LongPress();
        cell.OnClickItem();
        cell.OnPressItem(true);
        cell.OnClickItem();

        Assert.Equal(["LongPress " + box.key, "Select " + box.key], owner.Calls);
    }

    [Fact]
    public void The_marks_and_the_chosen_count_follow_the_owner()
    {
        var box = Box(5);
        var owner = new Owner([box]) { Selling = true, Marked = true };
        // Entered before the grid is built, because the cells read the owner when they are drawn.
        // The cell shows the 3 chosen, not the 5 held.
        owner.Spend[box] = new ItemSpendInfo(box, 3);
        box.isNew = true;

        var cell = Cells(Grid(owner)).Single();

        Assert.Equal("3", cell.sellCountLabel!.Text);
        // Three of the marks come from the owner, which answers true to each question through
        // Marked. The badge comes from the item's own isNew.
        Assert.True(cell.selectObj!.ActiveSelf && cell.equipObj!.ActiveSelf && cell.deselectObj!.ActiveSelf && cell.badgeObj!.ActiveSelf);
    }

    [Fact]
    public void Removing_items_within_the_same_row_count_redraws_in_place()
    {
        var items = Enumerable.Range(0, 8).Select(_ => Box(2)).ToList();
        var owner = new Owner(items);
        var grid = Grid(owner);
        var before = grid.mDataList;

        // Going from 8 items to 7 still needs two rows, so the row count alone would not reveal a
        // grid that failed to redraw. The new data list and the seven filled cells do.
        owner.Kept.RemoveAt(7);
        grid.Refresh();

        Assert.NotSame(before, grid.mDataList);
        Assert.Equal(2, grid.mDataList.Count);
        Assert.Equal(7, Cells(grid).Count);
    }

    [Fact]
    public void A_grid_without_an_owner_lists_the_usable_items_best_grade_first()
    {
        // The box is added first but expected last, so the result cannot simply be the order in
        // which the items were added.
        Items.AddItem(Row(PartsBox), 2, false);
        Items.AddItem(Row(12002), 1, false);
        ItemGrid grid;
        using (SceneObject.DeferCreationCalls())
        {
            var layout = new WindowLayout("Grids", UI.Transform);
            grid = ItemGridLayouts.Grid(layout, layout.Root, 0, 0, 3, "EmptyItemList");
        }

        // The list is asked for directly, without ShowUI or an owner. Both items fit in one row,
        // which Single confirms.
        var rows = grid._GetList().Cast<ItemGridData>().ToList();

        Assert.Equal([12002, PartsBox], rows.Single().datas.OfType<Item>().Select(i => i.dataID));
    }

    /// <summary>
    /// Answers the grid from fixed settings and records what the cells ask of it, without changing
    /// any item.
    /// </summary>
    private sealed class Owner(List<Item> items) : IItemGridParent
    {
        /// <summary>
        /// The caller's own list and not a copy, so an item removed through it is gone at the next
        /// Refresh.
        /// </summary>
        public List<Item> Kept { get; } = items;

        /// <summary>
        /// Holds each call with the item's key, in the order made, so tests can check order and
        /// number together.
        /// </summary>
        public List<string> Calls { get; } = [];

        public Dictionary<Item, ItemSpendInfo> Spend { get; } = [];

        public bool Selling { get; init; }

        public bool Marked { get; init; }

        public IItemFilter? selectFilter => null;

        public bool IsSelect(Item item) => Marked;

        public bool IsDeselect(Item item) => Marked;

        public bool IsEquip(Item item) => Marked;

        public bool IsSell() => Selling;

        /// <summary>
        /// Gives null for an item without an entry, which means that none of it has been chosen.
        /// </summary>
        public ItemSpendInfo? GetSpendInfo(Item item) => Spend.GetValueOrDefault(item);

        public bool Select(Item item)
        {
            Calls.Add("Select " + item.key);
            return true;
        }

        public void Deselect(Item item) => Calls.Add("Deselect " + item.key);

        public void LongPress(Item item) => Calls.Add("LongPress " + item.key);

        /// <summary>
        /// Filters play no part in these tests, so the choice is dropped and selectFilter stays
        /// null.
        /// </summary>
        public void SelectFilter(IItemFilter? filter, bool refresh)
        {
        }

        public List<Item> GetList() => Kept;
    }
}
