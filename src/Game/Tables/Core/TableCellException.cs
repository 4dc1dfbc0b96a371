namespace Vortane;

/// <summary>A cell that cannot be read as its column requires; the loader adds the table and row.</summary>
public sealed class TableCellException : FormatException
{
    public TableCellException(JSONObject row, string column, string message)
        : base(message)
    {
        Row = row;
        Column = column;
    }

    public JSONObject Row { get; }

    public string Column { get; }
}
