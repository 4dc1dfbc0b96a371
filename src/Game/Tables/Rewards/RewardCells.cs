namespace Vortane.QX;

/// <summary>
/// Reads reward lists from three "/"-joined cells (types, ids, values): one reward per value; a
/// shorter type or id list repeats its last entry.
/// </summary>
public static class RewardCells
{
    /// <summary>
    /// The rewards of the three cells; null when the first type entry is empty. Types are numbers
    /// or, when <paramref name="typeNames"/>, <see cref="RewardType"/> names (case ignored; an unknown
    /// name is gold). An empty type entry after the first, or an id or value that is no integer, raises.
    /// </summary>
    public static List<RewardData>? Read(JSONObject row, string typeColumn, string idColumn, string valueColumn, bool typeNames)
    {
        var types = (TableCell.Text(row, typeColumn) ?? "").Split('/');
        if (types[0].Length == 0)
            return null;
        var ids = (TableCell.Text(row, idColumn) ?? "").Split('/');
        var values = (TableCell.Text(row, valueColumn) ?? "").Split('/');
        var rewards = new List<RewardData>();
        for (var i = 0; i < values.Length; i++)
        {
            var type = ReadType(row, typeColumn, types[Math.Min(i, types.Length - 1)], typeNames);
            var id = TableCell.ParseInt(row, idColumn, ids[Math.Min(i, ids.Length - 1)]);
            rewards.Add(new RewardData(type, id, TableCell.ParseInt(row, valueColumn, values[i])));
        }
        return rewards;
    }

    private static RewardType ReadType(JSONObject row, string column, string piece, bool typeNames)
    {
        if (piece.Trim().Length == 0)
            throw new TableCellException(row, column, "an empty reward type.");
        if (!typeNames || int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
            return (RewardType)TableCell.ParseInt(row, column, piece);
        return Util.TryParse<RewardType>(piece.Trim(), out var named) && Enum.IsDefined(named) ? named : RewardType.gold;
    }
}
