using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One grid row of a drop list: its cells' entries (item rows, items or drop shares; none past the end) and how it lays them out.</summary>
public class DropItemScrollData : ListDataBase
{
    public DropItemScrollData(object?[] datas, Pivot pivot)
    {
        this.datas = datas;
        this.pivot = pivot;
    }

    public object?[] datas { get; }

    public Pivot pivot { get; } = Pivot.Center;
}

/// <summary>One grid row of a parts list or a dropped-item grid.</summary>
public sealed class DropPartsScrollData : DropItemScrollData
{
    public DropPartsScrollData(object?[] datas, Pivot pivot)
        : base(datas, pivot)
    {
    }
}

/// <summary>
/// A drop list: a flat list of entries cut into rows of <see cref="rowCount"/> cells, the last padded
/// with empty ones; a refresh of the same number of rows keeps the scroll position.
/// </summary>
public abstract class DropGridBase : ListGridBase
{
    public int rowCount = 5;
    public Engine.SceneObject? emptyObj;

    public bool isShow => SceneObject.ActiveInHierarchy;

    /// <summary>The entries in the order shown, and whether the rows stay centred however many there are.</summary>
    protected abstract (IReadOnlyList<object> Entries, bool AlwaysCentred) Entries();

    protected virtual ListDataBase Row(object?[] cells, Pivot pivot) => new DropItemScrollData(cells, pivot);

    public List<ListDataBase> _GetList()
    {
        var (entries, centred) = Entries();
        var rows = new List<ListDataBase>();
        var pivot = centred || entries.Count <= rowCount ? Pivot.Center : Pivot.Left;
        for (var start = 0; start < entries.Count; start += rowCount)
        {
            var cells = new object?[rowCount];
            for (var i = 0; i < rowCount && start + i < entries.Count; i++)
                cells[i] = entries[start + i];
            rows.Add(Row(cells, pivot));
        }
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }

    /// <summary>Builds the rows and shows them from the top.</summary>
    protected void Rebuild()
    {
        SceneObject.SetActive(true);
        var rows = _GetList();
        Engine.Log.Info($"[DropList] {GetType().Name} shows {rows.Count} rows");
        UpdateData(rows, -1);
    }

    public void Refresh() => SetAllItemImgLoad();

    /// <summary>Same count: the cells reload in place; else a refill that keeps the place, or follows the end when near it.</summary>
    public void RefreshItemList()
    {
        Reload(_GetList());
    }
}

/// <summary>A row object of a drop list: its cells, laid out centred or from the left by the row's pivot.</summary>
public abstract class DropRowBase<TCell> : ListObjectBase where TCell : DropCellBase
{
    public TCell[] items = [];
    public UIGrid? grid;

    public override void setLoad()
    {
        for (var i = 0; i < items.Length; i++)
            items[i].SetData(this, i);
        if (grid is null || data is not DropItemScrollData row)
            return;
        grid.Pivot = row.pivot;
        grid.Transform.LocalPosition = row.pivot == Pivot.Left
            ? new Vector3(Math.Max(items.Length - 1, 0) * grid.CellWidth * -0.5f, 0, 0)
            : Vector3.Zero;
        grid.Reposition();
    }
}

/// <summary>A cell of a drop list row: its entry and the item card that shows it.</summary>
public abstract class DropCellBase : ListObjectChildBase
{
    public PartsUI? partsUI;

    /// <summary>The row's entry at this cell, or none for a padding cell.</summary>
    public object? entry => data is DropItemScrollData row && index < row.datas.Length ? row.datas[index] : null;

    /// <summary>Shows the card with <paramref name="shown"/>; a cell without one hides.</summary>
    protected void ShowCard(object? shown)
    {
        if (shown is null)
        {
            Hide();
            return;
        }
        Show();
        partsUI?.ShowUI([shown]);
    }

    /// <summary>The item info popup in its confirmation-only view, once.</summary>
    protected static void OpenInfo(object shown)
    {
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.ItemInfoPopup, shown, true);
    }
}
