namespace Vortane.QX;

/// <summary>A scrolling list of units, one row each.</summary>
public sealed class UnitListView : ListGridBase
{
    public bool isShow => SceneObject.ActiveInHierarchy;

    /// <summary>Shows the units: table rows, owned units or enemies alike.</summary>
    public void ShowUI<T>(IEnumerable<T> units) where T : ListDataBase
    {
        SceneObject.SetActive(true);
        UpdateData([.. units], -1);
    }

    public void Refresh() => SetAllItemImgLoad();

    public void RefreshItemList() => SetAllItemImgLoad();
}
