using Engine;

namespace Vortane.QX;

/// <summary>
/// A list rebuilt from its owner's data at each refresh: the same count only redraws the rows, another
/// count refills, keeping the place or following the end when near it.
/// </summary>
public abstract class RefreshingListView : ListGridBase
{
    public SceneObject? emptyObj;

    public bool isShow { get; private set; }

    public abstract List<ListDataBase> _GetList();

    public void ShowUI()
    {
        isShow = true;
        SceneObject.SetActive(true);
        mDefaultArea?.SetActive(true);
        Fill(_GetList());
    }

    public void HideUI()
    {
        isShow = false;
        emptyObj?.SetActive(false);
        mDefaultArea?.SetActive(false);
        SceneObject.SetActive(false);
    }

    public void Refresh()
    {
        if (SceneObject.ActiveInHierarchy)
            RefreshItemList();
    }

    public void RefreshItemList()
    {
        var list = _GetList();
        emptyObj?.SetActive(list.Count == 0);
        Reload(list);
    }

    // A first fill starts at the top; a later one keeps the place (-1).
    private void Fill(List<ListDataBase> list)
    {
        emptyObj?.SetActive(list.Count == 0);
        UpdateData(list, mItemN == 0 ? 0 : -1);
    }
}
