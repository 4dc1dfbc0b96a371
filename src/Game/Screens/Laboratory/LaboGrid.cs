namespace Vortane.QX;

/// <summary>The scrolling list of research cards of the group its owner shows.</summary>
public sealed class LaboGrid : ListGridBase
{
    public LaboScreen? parentView;
    public LaboPopup? parentPopup;

    public bool isShow => SceneObject.ActiveInHierarchy;

    public ILaboParent? parent => (ILaboParent?)parentView ?? parentPopup;

    /// <summary>The researches of the owner's group, in the laboratory's order; none without an owner.</summary>
    public List<ListDataBase> GetList() =>
        parent is { } owner && VNRecord.laboratoryRecord is { } record
            ? [.. record.GetLaboInfos(owner.currentGroup)]
            : [];

    public void ShowUI()
    {
        SceneObject.SetActive(true);
        UpdateData(GetList(), -1);
    }

    public void Refresh() => RefreshItemList();

    /// <summary>Same count: the cards redraw in place; else a refill that keeps the place, or follows the end when near it.</summary>
    public void RefreshItemList()
    {
        Reload(GetList());
    }
}
