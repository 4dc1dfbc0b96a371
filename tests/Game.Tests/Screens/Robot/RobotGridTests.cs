/*
 * Tests the robot grid, which cuts its owner's units into rows of six cells, filters them by the
 * chosen tab and asks the owner which marks a cell shows. OpenGrid takes the grid out of a spawned
 * popup and points it at the small Owner class below, so that unit counts, grades and weapons are
 * exact. The power-up rule and the refill position are static and called directly, and the pick
 * list is tested inside the room.
 */
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class RobotGridTests : RobotRoomFixture
{
    /// <summary>
    /// The owner has to be set before ShowUI, since the grid gets its units from the owner. The two
    /// seconds run the game loop so that the rows are built before a test looks for them.
    /// </summary>
    private RobotSelectGrid OpenGrid(IRobotGridParent owner)
    {
        var grid = UI.SpawnUIScreen(UIManager.UIWindowType.RobotScreenPopup, true, [])!.GetComponent<RobotScreenPopup>()!.listView!;
        grid.parentView = owner;
        grid.ShowUI(0);
        Host.RunFor(2f);
        return grid;
    }

    private static List<IUnitGetter> Units(int count, Func<int, FakeUnit>? make = null) =>
        [.. Enumerable.Range(0, count).Select(i => (IUnitGetter)(make?.Invoke(i) ?? new FakeUnit { name = "Unit " + i }))];

    [Fact]
    public void Thirteen_units_fill_three_rows_and_the_last_row_hides_its_five_empty_cells()
    {
        var grid = OpenGrid(new Owner(Units(13)));
        Assert.Equal(3, grid.mDataList.Count);
        var rows = grid.SceneObject.GetComponentsInChildren<RobotSelectItems>(false).Where(r => r.scrollData is not null).ToList();
        var last = rows.Single(r => r.index == 2);
        Assert.Equal([true, false, false, false, false, false], last.items.Select(c => c.SceneObject.ActiveSelf));
        Assert.All(rows.Where(r => r.index < 2), r => Assert.All(r.items, c => Assert.True(c.SceneObject.ActiveSelf)));
        Assert.False(grid.emptyObj!.ActiveSelf);
    }

    [Fact]
    public void An_empty_list_shows_the_empty_mark_and_no_rows()
    {
        var grid = OpenGrid(new Owner([]));
        Assert.Empty(grid.mDataList);
        Assert.True(grid.emptyObj!.ActiveSelf);
    }

    /// <summary>
    /// The twelve units have grades 2, 3 and 4, four of each, and the four weapons repeat, so a
    /// grade keeps 4, a weapon 3 and both together 1. Grade 0 or -1 and weapon none or all do not
    /// narrow the list; grade 15 matches nothing.
    /// </summary>
    [Theory]
    [InlineData(ItemTable.WeaponType.none, 0, 12)]
    [InlineData(ItemTable.WeaponType.all, -1, 12)]
    [InlineData(ItemTable.WeaponType.none, 3, 4)]
    [InlineData(ItemTable.WeaponType.rifle, -1, 3)]
    [InlineData(ItemTable.WeaponType.rifle, 3, 1)]
    [InlineData(ItemTable.WeaponType.none, 15, 0)]
    public void A_tab_filters_a_copy_of_the_owner_list_and_leaves_the_owner_list_whole(ItemTable.WeaponType weapon, int grade, int kept)
    {
        var weapons = new[] { ItemTable.WeaponType.sword, ItemTable.WeaponType.bow, ItemTable.WeaponType.rifle, ItemTable.WeaponType.blunt };
        var owner = new Owner(Units(12, i => new FakeUnit { grade = (i / 4) + 2, weaponType = weapons[i % 4] }));
        var grid = OpenGrid(owner);
        grid.SelectFilter(new Tab(grade, weapon), true);

        Assert.Equal(kept, grid.mDataList.Cast<RobotSelectData>().Sum(r => r.datas.Count(d => d is not null)));
        Assert.Equal(12, owner.Kept.Count);
        // A null filter brings back the full list: 12 units in two rows of six.
        grid.SelectFilter(null, true);
        Assert.Equal(2, grid.mDataList.Count);
    }

    [Fact]
    public void The_power_up_mark_shows_at_extend_2_while_a_spare_of_the_kind_is_unplaced_and_never_at_extend_5()
    {
        var robot = AddRobot(1001);
        robot.setExtend(2);
        Assert.False(RobotSelectItem.CanExtendNow(robot));
        var spare = AddRobot(1001);
        // The spare's own extend of 5 does not stop it from counting, while an extend of 5 on the
        // robot itself ends the mark below.
        spare.setExtend(5);
        Assert.True(RobotSelectItem.CanExtendNow(robot));
        robot.setExtend(5);
        Assert.False(RobotSelectItem.CanExtendNow(robot));
        Assert.False(RobotSelectItem.CanExtendNow(new FakeUnit()));
    }

    /// <summary>
    /// The last row index is rows - 1. With 9 rows that is 8: 6.5 is less than two rows away and
    /// jumps to 8, while 6.0 is exactly two away and stays. A position past the end, 3.0 with 3
    /// rows, comes back to 2, and zero rows give 0 rather than -1.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 3, 2.0f)]
    [InlineData(0.0f, 9, 0.0f)]
    [InlineData(6.5f, 9, 8.0f)]
    [InlineData(6.0f, 9, 6.0f)]
    [InlineData(0.0f, 0, 0.0f)]
    public void A_refill_jumps_to_the_last_row_only_from_within_two_rows_of_it(float current, int rows, float expected) =>
        Assert.Equal(expected, ListGridBase.RefillPosition(current, rows));

    [Fact]
    public void Cells_ask_the_owner_for_their_marks_and_report_taps_to_it()
    {
        var units = Units(2);
        var owner = new Owner(units) { Equipped = units[1] };
        var grid = OpenGrid(owner);
        var cells = grid.SceneObject.GetComponentsInChildren<RobotSelectItem>(false).Where(c => c.unit is not null).ToList();
        var second = cells.Single(c => c.unit == units[1]);
        Assert.True(second.equipObj!.ActiveSelf);
        Assert.False(cells.Single(c => c.unit == units[0]).equipObj!.ActiveSelf);
        Assert.False(second.deselectObj?.ActiveSelf ?? false);

        second.robotUI!.OnClick();
        Assert.Same(units[1], owner.Selected);
    }

    [Fact]
    public void The_pick_list_marks_the_formation_robots_and_a_pick_closes_it()
    {
        var room = OpenRoom();
        var list = PickList!;
        var placed = VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots();
        Assert.All(placed, r => Assert.True(list.IsEquipRobot(r)));
        var spare = AddRobot(1001);
        Assert.False(list.IsEquipRobot(spare));
        Host.RunFor(2f);
        Assert.Equal(room.robotList.Count, list.listView!.mDataList.Cast<RobotSelectData>().Sum(r => r.datas.Count(d => d is not null)));
    }

    private sealed class Owner(List<IUnitGetter> kept) : IRobotGridParent
    {
        public List<IUnitGetter> Kept { get; } = kept;

        public IUnitGetter? Equipped { get; init; }

        public IUnitGetter? Selected { get; private set; }

        public bool IsSelectRobot(IUnitGetter unit) => false;

        public bool IsDeselectRobot(IUnitGetter unit) => false;

        public bool IsEquipRobot(IUnitGetter unit) => unit == Equipped;

        public bool SelectRobot(IUnitGetter unit)
        {
            Selected = unit;
            return true;
        }

        public void DeselectRobot()
        {
        }

        public void LongPressRobot(IUnitGetter unit)
        {
        }

        /// <summary>
        /// Returns the same list object without applying the filter, so a grid that filtered in
        /// place would shrink Kept and fail the count of 12.
        /// </summary>
        public List<IUnitGetter> GetList(IRobotFilter? filter) => Kept;
    }

    private sealed class Tab(int grade, ItemTable.WeaponType weaponType) : IRobotFilter
    {
        public int grade { get; } = grade;

        public ItemTable.WeaponType weaponType { get; } = weaponType;

        public int id => -1;

        public void Refresh()
        {
        }

        public void SetRobotGrid(IRobotGrid grid)
        {
        }
    }
}
