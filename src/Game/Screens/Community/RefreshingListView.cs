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
        Fill(_GetList(), -1);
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
        if (list.Count == mDataList.Count)
        {
            mDataList = list;
            SetAllItemImgLoad();
            return;
        }
        UpdateData(list, RobotSelectGrid.RefillPosition(currentIndex_float, list.Count));
    }

    private void Fill(List<ListDataBase> list, float index)
    {
        emptyObj?.SetActive(list.Count == 0);
        UpdateData(list, index);
    }
}
