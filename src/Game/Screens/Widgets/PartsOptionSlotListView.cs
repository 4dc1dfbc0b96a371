namespace Vortane.QX;

/// <summary>The scrolling list of a part's option slots, in slot order.</summary>
public sealed class PartsOptionSlotListView : ListGridBase
{
    public PartsItem? partsItem { get; private set; }

    /// <summary>The part's slots in order; empty without a part or slots.</summary>
    public List<ListDataBase> GetList() => [.. partsItem?.optionSlots ?? []];

    public void ShowUI(PartsItem? part)
    {
        partsItem = part;
        SceneObject.SetActive(true);
        UpdateData(GetList(), -1);
    }

    /// <summary>Redraws every live cell in place.</summary>
    public void Refresh() => SetAllItemImgLoad();

    /// <summary>Same count: the cells redraw in place; else a refill that keeps the place, or follows the end when near it.</summary>
    public void RefreshItemList() => Reload(GetList());
}
