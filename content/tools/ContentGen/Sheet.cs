using System.Globalization;
using System.Text;

namespace ContentGen;

/// <summary>One table file being written: a header, then rows of cells in header order, tab-separated, "\n" line ends.</summary>
public sealed class Sheet
{
    private readonly string[] columns;
    private readonly StringBuilder text = new();

    public Sheet(params string[] columns)
    {
        this.columns = columns;
        text.Append(string.Join('\t', columns)).Append('\n');
    }

    public int Rows { get; private set; }

    /// <summary>Adds a row; the cells must match the header one to one.</summary>
    public void Add(params object?[] cells)
    {
        if (cells.Length != columns.Length)
            throw new ArgumentException($"{cells.Length} cells for {columns.Length} columns (first cell {cells[0]}).");
        text.Append(string.Join('\t', cells.Select(Cell))).Append('\n');
        Rows++;
    }

    public override string ToString() => text.ToString();

    /// <summary>Numbers in plain invariant decimals (no grouping, no exponent), everything else as text.</summary>
    public static string Cell(object? value) => value switch
    {
        null => "",
        float f => Number(f),
        double d => Number(d),
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static string Number(double value) =>
        Math.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
