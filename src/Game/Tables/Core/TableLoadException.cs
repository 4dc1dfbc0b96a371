namespace Vortane;

/// <summary>
/// A table file that cannot be turned into rows. The message names the table and, for a bad cell, the
/// data row (1 = the first line after the header, empty lines not counted), its id and the column,
/// so the start-up step can report it and offer a retry.
/// </summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string tableName, string message, Exception? inner = null)
        : base($"Table '{tableName}': {message}", inner)
    {
        TableName = tableName;
    }

    public TableLoadException(string tableName, int rowNumber, TableCellException cell)
        : base($"Table '{tableName}', row {rowNumber} (id {IdText(cell.Row)}), column '{cell.Column}': {cell.Message}", cell)
    {
        TableName = tableName;
        RowNumber = rowNumber;
        Column = cell.Column;
    }

    public string TableName { get; }

    /// <summary>The data row, from 1; 0 when the fault is not in one row.</summary>
    public int RowNumber { get; }

    public string? Column { get; }

    private static string IdText(JSONObject row) => row.GetString("id") ?? "none";
}
