using Engine;

namespace Vortane.QX;

/// <summary>A grid of cards in rows that its owner shows and hides; it draws the rows <see cref="_GetList"/> answers.</summary>
public abstract class CardRowsGrid : ListGridBase
{
    public bool isShow;
    public SceneObject? emptyObj;

    public void HideUI()
    {
        isShow = false;
        SceneObject.SetActive(false);
    }

    public void Refresh()
    {
        if (SceneObject.ActiveInHierarchy && Enabled)
            RefreshItemList();
    }

    /// <summary>Rebuilds the rows: redrawn in place while their count stays, else refilled near where the view is.</summary>
    public void RefreshItemList()
    {
        Reload(_GetList());
    }

    /// <summary>Redraws the grid while it shows; else shows it.</summary>
    public void ShowOrRefresh()
    {
        if (isShow)
            Refresh();
        else
            Show();
    }

    /// <summary>The rows to draw; shows <see cref="emptyObj"/> when there are none.</summary>
    public abstract List<ListDataBase> _GetList();

    protected void Show()
    {
        isShow = true;
        SceneObject.SetActive(true);
        UpdateData(_GetList(), -1);
    }
}
