/*
 * Edits one formation by taps on robots and places. SelectRobot and SelectEquipSlot share
 * selectRobot: the first tap picks a robot, the next tap on a place puts it there. The follower
 * holds the formation type and reports changes to OnEquip, which redraws the grid and the place
 * row. It is switched on and off with the component, so changes made elsewhere reach the view only
 * while this part is enabled.
 */
namespace Vortane.QX;

/// <summary>
/// The formation popup's editing part: the grid of the player's robots over the formation's places.
/// A tapped robot is selected (or, in equip mode, placed in the first free place), a tapped place takes
/// the selected robot, a tapped placed robot leaves the formation.
/// </summary>
public sealed class RobotEquipList : UIParts, IRobotGridParent
{
    public enum SelectType
    {
        Select = 0,
        Equip = 1,
    }

    public SelectType selectType = SelectType.Select;
    public RobotSelectGrid? listView;
    public RobotSlotListUI? slotListUI;
    public bool isClickSlotUnequip;

    private readonly FormationFollower follower;

    public RobotEquipList() => follower = new FormationFollower(OnEquip);

    public Robot? selectRobot { get; private set; }

    public bool mInjected => follower.isOn;

    /// <summary>The formation edited, as its equip listener holds it.</summary>
    private RobotEquipSlotType currentEquipType => follower.equipType;

    /// <summary>The formation edited; a new value moves the listener and the place row to it.</summary>
    public RobotEquipSlotType equipType
    {
        get => currentEquipType;
        set
        {
            // An unchanged value returns early, so the place row is not touched; ShowUI therefore
            // passes the type to the row again.
            if (currentEquipType == value)
                return;
            follower.SetEquipType(value);
            if (slotListUI is not null)
                slotListUI.equipType = value;
        }
    }

    private RobotEquipSlot? Formation => follower.formation;

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        selectRobot = null;
        if (listView is not null)
        {
            listView.parentView = this;
            listView.ShowUI(0);
        }
        if (slotListUI is not null)
        {
            slotListUI.listView = this;
            slotListUI.equipType = equipType;
            slotListUI.ShowUI([]);
        }
        Engine.Log.Info($"[RobotEquipList] Shown for {EnumHelper.FastToString(equipType)} with {GetList(null).Count} robots");
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.Refresh();
        slotListUI?.Refresh();
    }

    public void SelectEquipSlot(RobotSlot slot)
    {
        if (selectRobot is { } robot)
        {
            // Cleared before Equip so that a redraw raised through OnEquip no longer shows the
            // robot as selected.
            selectRobot = null;
            Formation?.Equip(slot.slot, robot);
        }
        else if (isClickSlotUnequip)
        {
            // With no robot selected, a tap empties the place only if isClickSlotUnequip is set;
            // otherwise it changes nothing.
            Formation?.Equip(slot.slot, null);
        }
        else
        {
            return;
        }
        Refresh();
    }

    /// <summary>Refills the formation, the stage's wanted weapon type first; a formation without a stage wants none.</summary>
    public void OnClickAutoEquip()
    {
        UISound.Play("equip");
        var stage = VNRecord.battleRecord?.GetSelectStageInfo(equipType);
        var robots = VNRecord.robotRecord?.robotInv.GetRobotList(RobotInventory.RobotFilterMask.None, null, null);
        // There is no Refresh call here; the redraw comes through OnEquip as places change.
        Formation?.AutoEquip(robots, stage?.needAttribute ?? ItemTable.WeaponType.none, stage?.needAttributeCount ?? 0);
    }

    public bool IsSelectRobot(IUnitGetter unit) => selectRobot is not null && ReferenceEquals(unit, selectRobot);

    /// <summary>
    /// True for the other robots while one is selected, and false for all of them when none is.
    /// </summary>
    public bool IsDeselectRobot(IUnitGetter unit) => selectRobot is not null && !ReferenceEquals(unit, selectRobot);

    public bool IsEquipRobot(IUnitGetter unit) => unit is Robot robot && robot.CheckEquiped(equipType);

    /// <summary>
    /// The order of the tests decides what a tap means. With A selected, a tap on A changes
    /// nothing, and a tap on B only clears the selection; B needs a second tap to be selected. With
    /// nothing selected, a robot already in this formation is taken out before the mode is looked
    /// at, so Equip mode places only robots not yet in it. The result is true on every path, even
    /// when placing fails.
    /// </summary>
    public bool SelectRobot(IUnitGetter? unit)
    {
        if (unit is not null && ReferenceEquals(unit, selectRobot))
            return true;
        if (unit is null || selectRobot is not null)
        {
            selectRobot = null;
            UISound.Play("equip");
            Refresh();
            return true;
        }
        if (unit is not Robot robot || VNRecord.robotRecord is not { } record)
            return true;
        if (robot.CheckEquiped(equipType))
        {
            record.UnequipRobot(equipType, robot);
            Refresh();
            return true;
        }
        if (selectType == SelectType.Equip)
        {
            if (record.EquipRobot(equipType, robot))
            {
                UISound.Play("equip");
                Refresh();
            }
            else
            {
                UISound.Fail();
            }
            return true;
        }
        selectRobot = robot;
        Engine.Log.Info($"[RobotEquipList] {robot.name} selected");
        UISound.Play("equip");
        Refresh();
        return true;
    }

    public void DeselectRobot()
    {
        // The check avoids a needless sound and redraw, since SelectRobot(null) does both even
        // with nothing selected.
        if (selectRobot is not null)
            SelectRobot(null);
    }

    public void LongPressRobot(IUnitGetter unit) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, unit);

    /// <summary>
    /// Without a robot record the result is an empty list, not null.
    /// </summary>
    public List<IUnitGetter> GetList(IRobotFilter? filter) =>
        [.. VNRecord.robotRecord?.robotInv.GetRobotList_SortingEquip(equipType, RobotInventory.RobotFilterMask.None, filter) ?? []];

    protected override void OnEnable() => follower.SetOn(true);

    protected override void OnDisable() => follower.SetOn(false);

    protected override void OnDestroy() => follower.SetOn(false);

    private void OnEquip(EquipRobotSlotInfo changed)
    {
        Engine.Log.Info($"[RobotEquipList] {EnumHelper.FastToString(equipType)} slot {changed.index}: {(changed.robot?.name is { } name ? name : "empty")}");
        Refresh();
    }
}
