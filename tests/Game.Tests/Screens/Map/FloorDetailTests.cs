/*
 * Covers the tower's floor detail popup: which floor may start, how the weapon need is counted,
 * what refuses a start and what a successful one changes. Reach clears the floors below the wanted
 * one, AutoEquip or EmptyFormation sets the team, and OpenFloor passes the floor's StageData to
 * the popup. Both Reach and the formation act on shared Battle records, so they come before the
 * popup is opened and drawn. Starts are judged by Battle's mode and running stage.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Map;

public sealed class FloorDetailTests : MapFixture
{
    /// <summary>
    /// Clearing 60001 to 60008 opens the tower; Reach subtracts 60000 to get the count of 8.
    /// </summary>
    private const int OpensTower = 60008;

    private TowerRecord Tower => Battle.towerRecord!;

    private RobotEquipSlot Formation => ChallengeStart.Formation(RobotEquipSlotType.Tower)!;

    /// <summary>
    /// Floors count from 1 but the table's stage argument from 0, so floor 10 is looked up as 9.
    /// </summary>
    private static StageData Floor(int floor) => StageTable.GetStage(TowerRecord.Chapter, floor - 1, -1)!;

    /// <summary>The tower open with the floors below <paramref name="current"/> cleared.</summary>
    private void Reach(int current)
    {
        ClearEarth(Enumerable.Range(60001, OpensTower - 60000).ToArray());
        // The bound is exclusive: Reach(5) clears floors 1 to 4 and leaves 5 as the next, while
        // Reach(1) clears none.
        for (var f = 1; f < current; f++)
            Tower.ClearStage(Floor(f).id);
    }

    private void EmptyFormation()
    {
        for (var i = 0; i < RobotEquipSlot.MAX_EQUIP_SLOT; i++)
            Formation.Equip(i, null);
    }

    private TowerDetailPopup OpenFloor(int floor) => Open<TowerDetailPopup>(W.TowerStagePopup, Floor(floor));

    /// <summary>
    /// With floors 1 to 4 cleared, floor 4 is already done and floor 6 still locked, so both have a
    /// disabled start button. Their details open all the same.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Only_the_floor_to_play_next_can_be_started(int floor, bool enabled)
    {
        Reach(5);

        var popup = OpenFloor(floor);

        Assert.Equal(enabled, popup.startBtn!.IsEnabled);
        Assert.Equal(Floor(floor).floorText, popup.floorLabel!.Text);
    }

    [Fact]
    public void A_floor_short_of_its_weapon_counts_it_in_red_and_refuses_the_start()
    {
        // Floor 10 asks for two swords; the new player's team has one.
        Reach(10);
        ChallengeStart.AutoEquip(Formation, Floor(10));
        var swords = Formation.GetEquipUnitCount(ItemTable.WeaponType.sword);
        Assert.Equal(1, swords);

        var popup = OpenFloor(10);
        popup.OnClickStartBtn();

        Assert.Equal("[cdc199][c71839]1[-] / 2[-]", popup.needAttributeText!.Text);
        Assert.True(popup.needAttribute!.SceneObject.ActiveSelf);
        Assert.False(popup.needAttributeEmptyText!.SceneObject.ActiveSelf);
        Assert.Equal(Term("WarningNeedAttribute"), ShownToast());
        Assert.Equal(StageType.Normal, Battle.selectMode);
    }

    /// <summary>
    /// An empty team is short of swords too, so the robot warning shows that this check runs before
    /// the weapon check.
    /// </summary>
    [Fact]
    public void An_empty_formation_is_refused_before_the_weapon_is_looked_at()
    {
        Reach(10);
        EmptyFormation();

        OpenFloor(10).OnClickStartBtn();

        Assert.Equal(Term("WarningRobotEquip"), ShownToast());
    }

    /// <summary>
    /// No frame is stepped and Refresh is not called between the press and the check, so
    /// OnClickAutoEquip has to redraw the count and the slots itself.
    /// </summary>
    [Fact]
    public void Auto_fill_shows_the_new_count_at_once()
    {
        Reach(10);
        EmptyFormation();
        var popup = OpenFloor(10);
        Assert.Equal("[cdc199][c71839]0[-] / 2[-]", popup.needAttributeText!.Text);

        popup.OnClickAutoEquip();

        Assert.Equal("[cdc199][c71839]1[-] / 2[-]", popup.needAttributeText.Text);
        Assert.True(popup.equipSlotList[0].slot!.robot is not null);
    }

    [Fact]
    public void Without_a_floor_nothing_is_drawn_and_the_buttons_do_nothing()
    {
        Reach(1);
        EmptyFormation();
        // Opened without a StageData argument, which leaves mStageInfo null. The three handlers
        // must accept that without throwing, and the formation must stay as empty as it was made.
        var popup = Open<TowerDetailPopup>(W.TowerStagePopup);

        popup.OnClickAutoEquip();
        popup.OnClickEquipChangePopup();
        popup.OnClickStartBtn();
        Host.RunFor(0.5f);

        Assert.Null(popup.mStageInfo);
        Assert.Equal("", popup.floorLabel!.Text);
        Assert.Equal(0, Formation.GetEquipUnitCount(ItemTable.WeaponType.none));
        Assert.False(UI.ContainsWindow(W.RobotEquipPopup));
        Assert.Equal(StageType.Normal, Battle.selectMode);
    }

    [Fact]
    public void A_start_runs_the_current_floor_closes_the_popups_and_fades_to_the_battle()
    {
        Reach(2);
        ChallengeStart.AutoEquip(Formation, Floor(2));
        // The floor list is opened beneath the detail so that the test can see a start close both
        // windows.
        Open<TowerPopup>(W.TowerPopup);
        var popup = OpenFloor(2);

        popup.OnClickStartBtn();
        Host.RunFor(2f);

        Assert.Equal(StageType.Tower, Battle.selectMode);
        Assert.Equal(2, Running.floor);
        Assert.False(UI.ContainsWindow(W.TowerStagePopup));
        Assert.False(UI.ContainsWindow(W.TowerPopup));
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }

    [Fact]
    public void A_failed_save_shows_the_network_warning_once_and_starts_nothing()
    {
        Reach(2);
        ChallengeStart.AutoEquip(Formation, Floor(2));
        var popup = OpenFloor(2);
        var running = Battle.selectStageInfo;
        // The directory takes the save file's place, so the save made by the start fails. It is
        // removed before the frames run, and the same stage object must still be selected.
        Directory.CreateDirectory(Preferences.Store.Path);
        try
        {
            popup.OnClickStartBtn();
        }
        finally
        {
            Directory.Delete(Preferences.Store.Path);
        }
        Host.RunFor(0.5f);

        Assert.Equal(1, UI.GetContainsCount(W.OKPopup));
        Assert.Equal(Term("NetworkFail"), UI.GetWindow<OKPopup>(W.OKPopup)!.textLabel!.Text);
        Assert.Same(running, Battle.selectStageInfo);
        Assert.True(UI.ContainsWindow(W.TowerStagePopup));
    }

    [Fact]
    public void A_boss_enemy_reads_boss_in_red_with_its_reinforcement_just_right_of_the_name()
    {
        Reach(1);
        var popup = OpenFloor(1);
        // Gives the enemy list time to create and fill its rows before one is picked.
        Host.RunFor(2f);
        var boss = Floor(1).GetEnemyList().First(e => e.isBoss);
        boss.ImportData(new System.Text.Json.Nodes.JsonObject { ["reinforce"] = 3 });
        Assert.Equal(3, boss.reinforce);
        var row = popup.appearUnitList!.SceneObject.GetComponentsInChildren<UnitListItem>().First(r => r.unitData is Unit { isBoss: true });
        // The reinforcement was changed after the row had been drawn, so the row is given the boss
        // again and loaded by hand.
        row.SetData(boss);
        row.setLoad();

        Assert.Equal(UnitListItem.BossText, row.label_unitType!.Text);
        Assert.Equal(UIManager.TextColor_Red, row.label_unitType.Color);
        Assert.Equal("+3", row.label_reinforce!.Text);
        var name = row.label_name!;
        // The plus value starts half a letter height after the printed name: a name 80 wide at
        // font size 20 puts it at x = 90.
        Assert.Equal(name.PrintedSize.X + (name.FontSize / 2f), row.label_reinforce.Transform.LocalPosition.X, 0.01f);
        var enemy = popup.appearUnitList.SceneObject.GetComponentsInChildren<UnitListItem>().First(r => r.unitData is Unit { isBoss: false });
        Assert.Equal((UnitListItem.EnemyText, UIManager.TextColor_White), (enemy.label_unitType!.Text, enemy.label_unitType.Color));
    }
}
