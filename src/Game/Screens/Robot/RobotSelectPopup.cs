/*
 * Lets another screen have the player choose one robot. ShowUI reads its arguments by position: a
 * pick type or a unit, the chosen unit, the required kind, and the robots to leave out. It then
 * makes itself the grid's owner, and the grid calls GetList for its units and SelectRobot on a
 * tap, which runs the action from SetSelectAction and closes the popup. The chosen unit and the
 * ignore list are kept in step by SetSelectRobot.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Picks one robot for another screen: a new extend target, or a fully extended material of one kind
/// for mythic creation. The robot now chosen heads the list; without a chosen tab the popup itself
/// is the grid's filter (the required kind).
/// </summary>
public sealed class RobotSelectPopup : ListPopup, IRobotGridParent, IRobotFilter
{
    public enum SelectType
    {
        All = 0,
        Extend = 1,
        MythCreate = 2,
    }

    public int filter_id = -1;
    public int filter_Grade = -1;
    public ItemTable.WeaponType filter_WeaponType = ItemTable.WeaponType.all;
    public RobotSelectGrid? listView;
    public UILabel? titleLabel;

    /// <summary>
    /// Robots that GetList keeps out of the inventory's part of the list: those the caller excluded
    /// and the chosen one, which is added separately.
    /// </summary>
    private readonly List<Robot> mIngoreList = [];
    private Action<Robot>? mSelectAction;

    public SelectType selectType { get; private set; }

    public IReadOnlyList<Robot> ingoreList => mIngoreList;

    public IUnitGetter? selectUnit { get; private set; }

    public int id => filter_id;

    public int grade => filter_Grade;

    public ItemTable.WeaponType weaponType => filter_WeaponType;

    /// <summary>The title term: the extend pick, the mythic material pick, or the general pick.</summary>
    public static string TitleTerm(SelectType type, int kind) => type switch
    {
        SelectType.Extend when kind == -1 => "RobotExtendSelectTitle",
        SelectType.Extend => "MythCreate_Text_4",
        _ => "RobotReinforceSelectTitle",
    };

    /// <summary>
    /// Chooses the inventory mask for GetList. The names do not pair up: an Extend pick uses
    /// MaxExtend, and a MythCreate pick uses Extend.
    /// </summary>
    public static RobotInventory.RobotFilterMask Mask(SelectType type) => type switch
    {
        SelectType.Extend => RobotInventory.RobotFilterMask.MaxExtend,
        SelectType.MythCreate => RobotInventory.RobotFilterMask.Extend,
        _ => RobotInventory.RobotFilterMask.None,
    };

    public void SetSelectAction(Action<Robot>? action) => mSelectAction = action;

    public override void ShowUI(object[] datas)
    {
        // Both are reset before the arguments are read. With the old unit left in place,
        // SetSelectRobot would return early for the same robot and leave it off the emptied ignore
        // list.
        mIngoreList.Clear();
        selectUnit = null;
        switch (datas.Length > 0 ? datas[0] : null)
        {
            case SelectType type:
                selectType = type;
                break;
            case IUnitGetter unit:
                selectType = SelectType.All;
                SetSelectRobot(unit);
                break;
            default:
                selectType = SelectType.All;
                break;
        }
        // A unit given here replaces one given as the first argument.
        if (datas.Length > 1 && datas[1] is IUnitGetter chosen)
            SetSelectRobot(chosen);
        var others = datas.Length > 3 ? datas[3] as Robot?[] : null;
        // The kind counts only together with an array of excluded robots in the fourth place,
        // which also proves that index 2 exists. Otherwise -1 stands for no kind, as in TitleTerm.
        filter_id = others is not null && datas[2] is int kind ? kind : -1;
        foreach (var robot in others ?? [])
        {
            // The chosen robot may already be listed, and the array may hold empty entries.
            if (robot is not null && !mIngoreList.Contains(robot))
                mIngoreList.Add(robot);
        }
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(TitleTerm(selectType, filter_id));
        // Must precede the grid's ShowUI, since a grid without an owner lists the player's robots
        // itself.
        if (listView is not null)
            listView.parentView = this;
        UISound.Play("pop_up");
        base.ShowUI(datas);
        listView?.ShowUI(0);
    }

    /// <summary>The chosen unit, listed once at the head: a robot moves into the ignore list in place of the previous one.</summary>
    public void SetSelectRobot(IUnitGetter? unit)
    {
        if (ReferenceEquals(unit, selectUnit))
            return;
        // Only robots enter the ignore list; another kind of unit can be the chosen one but is
        // neither ignored nor put at the head.
        if (selectUnit is Robot previous)
            mIngoreList.Remove(previous);
        selectUnit = unit;
        if (unit is Robot robot)
            mIngoreList.Add(robot);
    }

    protected override void RefreshList() => listView?.Refresh();

    public void SetRobotGrid(IRobotGrid grid)
    {
    }

    public bool IsSelectRobot(IUnitGetter unit) => ReferenceEquals(unit, selectUnit);

    public bool IsDeselectRobot(IUnitGetter unit) => false;

    public bool IsEquipRobot(IUnitGetter unit) => false;

    public bool SelectRobot(IUnitGetter unit) => RobotScreenPopup.Pick(this, mSelectAction, unit);

    public void DeselectRobot()
    {
    }

    public void LongPressRobot(IUnitGetter unit) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotStatusScreen, unit);

    public List<IUnitGetter> GetList(IRobotFilter? filter)
    {
        var list = new List<IUnitGetter>();
        if (selectUnit is Robot head)
            list.Add(head);
        // With A chosen, the list starts with A and the inventory adds the others, since A is
        // ignored there. The grid then applies its chosen tab to the whole result, so a head that
        // does not match the tab drops out.
        if (VNRecord.robotRecord?.robotInv is { } inventory)
            list.AddRange(inventory.GetRobotList(Mask(selectType), mIngoreList, filter ?? this));
        return list;
    }
}
