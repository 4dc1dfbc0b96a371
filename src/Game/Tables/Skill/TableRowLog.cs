namespace Vortane.QX;

/// <summary>The log line of a table row that could not be read and was left out.</summary>
public static class TableRowLog
{
    public static void Skipped(string table, string file, int row, TableCellException error) =>
        Log.i(table, $"{file} row {row} column \"{error.Column}\" value \"{TableCell.Text(error.Row, error.Column)}\": {error.Message} The row is skipped.");
}
