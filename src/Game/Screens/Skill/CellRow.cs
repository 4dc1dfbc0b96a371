namespace Vortane.QX;

/// <summary>One row of a grid of cells: its entries in list order, the last row padded with empty ones.</summary>
public class CellRow<T>(T?[] datas) : ListDataBase where T : class
{
    public T?[] datas { get; } = datas;

    /// <summary>The entries cut into rows of <paramref name="perRow"/>.</summary>
    public static List<ListDataBase> Cut(IReadOnlyList<T> items, int perRow, Func<T?[], CellRow<T>> make)
    {
        var rows = new List<ListDataBase>();
        for (var start = 0; start < items.Count; start += perRow)
        {
            var row = new T?[perRow];
            for (var i = 0; i < perRow && start + i < items.Count; i++)
                row[i] = items[start + i];
            rows.Add(make(row));
        }
        return rows;
    }

    public T? At(int index) => index >= 0 && index < datas.Length ? datas[index] : null;
}
