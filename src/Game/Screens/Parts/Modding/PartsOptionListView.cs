namespace Vortane.QX;

/// <summary>The options the modding slot popup's chosen kit can give the slot's part; the empty text while there is none.</summary>
public sealed class PartsOptionListView : ListGridBase
{
    public PartsModSlotPopup? modSlotPopup;
    public Engine.SceneObject? emptyLabel;
    public bool isShow;

    public List<ListDataBase> GetList() =>
        modSlotPopup?.selectItem is { } kit ? [.. kit.GetDropOptionList(modSlotPopup.targetSlot?.parentItem)] : [];

    public void ShowUI()
    {
        isShow = true;
        SceneObject.SetActive(true);
        var list = GetList();
        emptyLabel?.SetActive(list.Count == 0);
        UpdateData(list, mItemN == 0 ? 0 : -1);
    }

    public void HideUI()
    {
        isShow = false;
        SceneObject.SetActive(false);
    }

    public void Refresh() => RefreshItemList();

    /// <summary>Same count: the cells redraw in place; else a refill that keeps the place, or follows the end when near it.</summary>
    public void RefreshItemList()
    {
        var list = GetList();
        emptyLabel?.SetActive(list.Count == 0);
        Reload(list);
    }
}
