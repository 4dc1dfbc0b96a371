namespace Vortane.QX;

/// <summary>The relic rows of the item table by grade, then id, lowest first.</summary>
public sealed class RelicListGrid : ListGridBase
{
    public RelicPopup? parentPopup;

    public bool isShow => SceneObject.ActiveInHierarchy;

    /// <summary>Every relic row; empty when the table holds none.</summary>
    public static List<ListDataBase> GetList() =>
        [.. (ItemTable.GetItems(ItemTable.ItemType.Relic, 0, 0, ItemTable.PartsType.All, ItemTable.WeaponType.all) ?? [])
            .OrderBy(r => r.grade).ThenBy(r => r.id)];

    public void ShowUI()
    {
        SceneObject.SetActive(true);
        UpdateData(GetList(), -1);
    }

    public void Refresh() => RefreshItemList();

    /// <summary>Same count: the cells redraw in place; else a refill that keeps the place, or follows the end when near it.</summary>
    public void RefreshItemList()
    {
        var list = GetList();
        if (list.Count == mDataList.Count)
        {
            mDataList = list;
            SetAllItemImgLoad();
            return;
        }
        UpdateData(list, RobotSelectGrid.RefillPosition(currentIndex_float, list.Count));
    }
}
