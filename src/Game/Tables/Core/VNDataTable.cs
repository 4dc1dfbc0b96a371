namespace Vortane;

/// <summary>
/// A keyed table of <see cref="VNData"/> rows: a later row of a known key is read again over the
/// first, or left out when the first row stands.
/// </summary>
public abstract class VNDataTable<TKey, TRow> : KeyedTable<TKey, TRow> where TKey : notnull where TRow : VNData
{
    private readonly bool firstRowStands;

    protected VNDataTable(Dictionary<TKey, TRow> rows, Func<JSONObject, TRow> read, Func<TRow, TKey> keyOf, bool firstRowStands = false)
        : base(rows, read, keyOf)
    {
        this.firstRowStands = firstRowStands;
    }

    /// <summary>Whether a row has no id, or id 0.</summary>
    protected static bool HasNoId(JSONObject row) => row.GetInt(VNData.IdColumn, 0) == 0;

    protected override void Reread(TRow known, JSONObject row)
    {
        if (!firstRowStands)
            known.SetDatas(row, true);
    }
}
