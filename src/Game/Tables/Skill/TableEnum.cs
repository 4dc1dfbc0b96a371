namespace Vortane.QX;

/// <summary>Enumeration cells of the action and skill tables: a missing, empty or single-blank cell takes the default.</summary>
public static class TableEnum
{
    public static T Read<T>(JSONObject row, string column, T defaultValue) where T : struct, Enum
    {
        var text = TableCell.Text(row, column);
        return string.IsNullOrWhiteSpace(text) ? defaultValue : TableCell.Enum(row, column, defaultValue);
    }

    /// <summary>As <see cref="Read{T}"/>, but the column itself must exist.</summary>
    public static T ReadRequired<T>(JSONObject row, string column, T defaultValue) where T : struct, Enum =>
        row.Data?.ContainsKey(column) == true
            ? Read(row, column, defaultValue)
            : throw new TableCellException(row, column, "the column is missing.");
}
