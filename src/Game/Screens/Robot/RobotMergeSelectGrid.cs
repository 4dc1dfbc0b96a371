namespace Vortane.QX;

/// <summary>The chosen robots of the merge popup in rows of three, in the order chosen; one empty row while nothing is chosen.</summary>
public sealed class RobotMergeSelectGrid : CardRowsGrid
{
    public RobotMergePopup? parentView;
    public int rowCount = 3;

    public void ShowUI(int filterIndex) => Show();

    public override List<ListDataBase> _GetList()
    {
        var chosen = parentView?.selectRobots ?? [];
        var rows = new List<ListDataBase>();
        var start = 0;
        do
        {
            var row = new ListDataBase?[rowCount];
            for (var i = 0; i < rowCount && start + i < chosen.Count; i++)
                row[i] = chosen[start + i];
            rows.Add(new RobotMergeSelectData(parentView, row));
            start += rowCount;
        }
        while (start < chosen.Count);
        emptyObj?.SetActive(rows.Count == 0);
        return rows;
    }
}
