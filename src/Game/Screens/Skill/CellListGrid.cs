using Engine;

namespace Vortane.QX;

/// <summary>
/// A recycling grid of rows of cells, filled from <see cref="GetList"/>: shown with the view at its
/// place, refreshed in place while the row count stays, else refilled near where the view is.
/// </summary>
public abstract class CellListGrid : ListGridBase
{
    public int rowCount = 2;
    public SceneObject? emptyObj;

    public bool isShow => SceneObject.ActiveInHierarchy;

    /// <summary>The rows to show; shows <see cref="emptyObj"/> when there are none.</summary>
    public List<ListDataBase> GetRows()
    {
        var rows = GetList();
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    public void ShowUI()
    {
        SceneObject.SetActive(true);
        UpdateData(GetRows(), -1);
    }

    /// <summary>Redraws the rows on show.</summary>
    public void Refresh() => SetAllItemImgLoad();

    public void RefreshItemList()
    {
        Reload(GetRows());
    }

    protected abstract List<ListDataBase> GetList();
}
