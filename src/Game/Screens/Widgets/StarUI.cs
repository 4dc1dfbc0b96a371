using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A row of stars over their backgrounds, for grades and reinforcement levels. Each cell of the grid is
/// a background whose first child is its star; the cells narrow so the shown stars fit
/// <see cref="maxWidthVal"/> (−1: no limit).
/// </summary>
public sealed class StarUI : UIParts
{
    public UIGrid? starGrid;
    public readonly List<Transform> starBGList = [];
    public readonly List<Transform> starList = [];
    public int m_activeStarCnt;
    public int m_activeStarBGCnt;
    public float maxWidthVal = 70;
    public float m_defaultCellWidth;

    public bool inited { get; private set; }

    /// <summary>(stars [, backgrounds]): backgrounds default to the star count; no int first means none of either.</summary>
    public override void ShowUI(object[] datas)
    {
        (m_activeStarCnt, m_activeStarBGCnt) = datas switch
        {
            [int stars, int backgrounds, ..] => (stars, backgrounds),
            [int stars, ..] => (stars, stars),
            _ => (0, 0),
        };
        base.ShowUI(datas);
    }

    /// <summary>The cell width for a star count: the built width, narrowed when the row would pass the maximum.</summary>
    public static float CellWidthFor(float defaultCellWidth, float maxWidth, int stars) =>
        maxWidth != -1 && stars > 0 && maxWidth < defaultCellWidth * stars ? maxWidth / stars : defaultCellWidth;

    public override void Refresh()
    {
        Init();
        if (!inited || starGrid is null)
            return;
        starGrid.CellWidth = CellWidthFor(m_defaultCellWidth, maxWidthVal, m_activeStarCnt);
        Show(starList, m_activeStarCnt);
        Show(starBGList, m_activeStarBGCnt);
        Reposition();
    }

    public void Reposition() => starGrid?.Reposition();

    protected override void Awake() => Init();

    protected override void OnEnable() => Refresh();

    // The cells are read once, from the grid as built; a layout adds them after the component.
    private void Init()
    {
        if (inited || starGrid is null || starGrid.Transform.ChildCount == 0)
            return;
        foreach (var cell in starGrid.Transform.Children)
        {
            starBGList.Add(cell);
            starList.Add(cell.ChildCount > 0 ? cell.GetChild(0) : cell);
        }
        m_defaultCellWidth = starGrid.CellWidth;
        inited = true;
    }

    private static void Show(List<Transform> cells, int count)
    {
        for (var i = 0; i < cells.Count; i++)
            cells[i].SceneObject.SetActive(i < count);
    }
}
