namespace Vortane.QX;

/// <summary>A list of rolled drops three to a row: currencies as prices, items as item cards, robots as robot cards.</summary>
public sealed class DropResultListView : CellListGrid
{
    public List<DropResult>? dropResultList;

    public DropResultListView() => rowCount = 3;

    public void ShowUI(List<DropResult>? list)
    {
        dropResultList = list;
        ShowUI();
    }

    protected override List<ListDataBase> GetList() =>
        dropResultList is null ? [] : CellRow<DropResult>.Cut(dropResultList, rowCount, row => new DropResultScrollData(row));
}
