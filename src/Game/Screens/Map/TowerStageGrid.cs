namespace Vortane.QX;

/// <summary>The floors of the tower or the laboratory stage, one row each.</summary>
public sealed class TowerStageGrid : ListGridBase
{
    public StageType stageType = StageType.Tower;

    public bool isShow => SceneObject.ActiveInHierarchy;

    /// <summary>A fresh list of the record's floors.</summary>
    private List<ListDataBase> GetList() =>
        VNRecord.battleRecord?.GetStageRecord(stageType, -1) is { } record ? [.. record.stageDataList] : [];

    /// <summary>Shows the floors scrolled to row <paramref name="index"/>.</summary>
    public void ShowUI(int index)
    {
        SceneObject.SetActive(true);
        setData(GetList(), index);
    }

    /// <summary>Same count: the rows redraw in place; else a refill that keeps the place, or follows the end when near it.</summary>
    public void RefreshItemList()
    {
        Reload(GetList());
    }

    public void Refresh() => SetAllItemImgLoad();
}
