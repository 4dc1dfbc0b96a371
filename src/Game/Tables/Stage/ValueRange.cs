namespace Vortane.QX;

/// <summary>
/// An inclusive whole-number range from a cell: "a/b", "a~b" or a single number for both ends; an
/// empty cell is 1 to 1. Ends written the wrong way round are put in order.
/// </summary>
public readonly record struct ValueRange(int min, int max)
{
    public static ValueRange Read(JSONObject row, string column)
    {
        var text = TableCell.Text(row, column);
        if (string.IsNullOrWhiteSpace(text))
            return new ValueRange(1, 1);
        var pieces = text.Split('/', '~');
        var first = TableCell.ParseInt(row, column, pieces[0]);
        var second = pieces.Length > 1 ? TableCell.ParseInt(row, column, pieces[1]) : first;
        return new ValueRange(Math.Min(first, second), Math.Max(first, second));
    }

    /// <summary>The minimum when both ends are equal (no draw), else a uniform draw, both ends included.</summary>
    public int Roll() => min == max ? min : Util.Rand(min, max);
}
