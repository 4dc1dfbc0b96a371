using Engine;

namespace Vortane.QX;

/// <summary>
/// The scrolling grid of robot cards, six to a row, with optional filter tabs. Its owner supplies
/// the units and reacts to taps; a grid without an owner lists the player's robots itself.
/// </summary>
public sealed class RobotSelectGrid : ListGridBase, IRobotGrid
{
    public bool isShow;
    public IRobotGridParent? parentView;
    public int rowCount = 6;
    public SceneObject? emptyObj;
    public Transform? filterParent;
    public readonly List<IRobotFilter> filterList = [];

    public IRobotFilter? selectFilter { get; private set; }

    /// <summary>Whether a unit passes a tab in the grid's own step: the tab's grade is one grade here.</summary>
    public static bool PassesFilter(IRobotFilter filter, IUnitGetter unit) =>
        (filter.weaponType is ItemTable.WeaponType.all or ItemTable.WeaponType.none || filter.weaponType == unit.weaponType)
        && (filter.grade <= 0 || filter.grade == unit.grade);

    public void ShowUI(int filterIndex)
    {
        isShow = true;
        SceneObject.SetActive(true);
        for (var i = 0; i < filterList.Count; i++)
        {
            if (i == filterIndex)
                selectFilter = filterList[i];
            filterList[i].Refresh();
        }
        var rows = _GetList();
        UpdateData(rows, -1);
    }

    public void HideUI()
    {
        isShow = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Redraws the grid while it shows; else shows it from the first filter.</summary>
    public void ShowOrRefresh()
    {
        if (isShow)
            Refresh();
        else
            ShowUI(0);
    }

    public void Refresh()
    {
        if (!SceneObject.ActiveInHierarchy || !Enabled)
            return;
        foreach (var filter in filterList)
            filter.Refresh();
        RefreshItemList();
    }

    public void RefreshItemList()
    {
        Reload(_GetList());
    }

    public void SelectFilter(IRobotFilter? filter, bool refresh)
    {
        selectFilter = filter;
        if (refresh)
            Refresh();
    }

    /// <summary>The rows of the units to show: the owner's list, or the player's robots, filtered by the chosen tab.</summary>
    public List<ListDataBase> _GetList()
    {
        var units = Units();
        if (selectFilter is { } filter)
            units.RemoveAll(u => !PassesFilter(filter, u));
        var rows = new List<ListDataBase>();
        for (var start = 0; start < units.Count; start += rowCount)
        {
            var row = new ListDataBase?[rowCount];
            for (var i = 0; i < rowCount && start + i < units.Count; i++)
                row[i] = units[start + i] as ListDataBase;
            rows.Add(new RobotSelectData(parentView, row));
        }
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    protected override void Awake()
    {
        base.Awake();
        if (filterParent is null)
            return;
        foreach (var component in filterParent.SceneObject.GetComponentsInChildren<Component>(true))
        {
            if (component is not IRobotFilter filter)
                continue;
            filterList.Add(filter);
            filter.SetRobotGrid(this);
        }
    }

    protected override void OnSubscribe(bool on) => VNRecord.robotRecord?.robotInv?.FollowChanges(Refresh, on);

    // A copy: the owner may keep the list it returns.
    private List<IUnitGetter> Units()
    {
        if (parentView is not null)
            return [.. parentView.GetList(selectFilter)];
        if (VNRecord.robotRecord?.robotInv is not { } inventory)
            return [];
        List<Robot> robots = selectFilter is { } filter
            ? inventory.GetRobotList(filter.grade, filter.weaponType)
            : inventory.FindRobotList(RobotInventory.RobotFilterMask.None, null, -1, ItemTable.WeaponType.none, -1);
        return [.. robots];
    }
}
