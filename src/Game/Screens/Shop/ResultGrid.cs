using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A grid of result cells, one per shown entry, made on demand by the layout's cell builder and reused.</summary>
public sealed class ResultGrid : UIParts
{
    public UIGrid? grid;
    public Func<SceneObject, UIParts>? makeCell;
    public readonly List<UIParts> cells = [];

    /// <summary>Shows one cell per entry (each entry is that cell's parameters) and hides the rest.</summary>
    public void Show(IReadOnlyList<object[]> entries)
    {
        SceneObject.SetActive(true);
        var parent = grid?.SceneObject ?? SceneObject;
        while (cells.Count < entries.Count && makeCell is not null)
            cells.Add(makeCell(parent));
        for (var i = 0; i < cells.Count; i++)
        {
            if (i < entries.Count)
                cells[i].ShowUI(entries[i]);
            else
                cells[i].HideUI();
        }
        grid?.Reposition();
    }

    public override void Refresh()
    {
        foreach (var cell in cells.Where(c => c.isShow))
            cell.Refresh();
    }
}
