namespace Vortane;

/// <summary>A keyed table of <see cref="VNData"/> rows: a later row of a known key is read again over the first.</summary>
public abstract class VNDataTable<TKey, TRow> : KeyedTable<TKey, TRow> where TKey : notnull where TRow : VNData
{
    protected VNDataTable(Dictionary<TKey, TRow> rows, Func<JSONObject, TRow> read, Func<TRow, TKey> keyOf)
        : base(rows, read, keyOf)
    {
    }

    /// <summary>Whether a row has no id, or id 0.</summary>
    protected static bool HasNoId(JSONObject row) => row.GetInt(VNData.IdColumn, 0) == 0;

    protected sealed override void Reread(TRow known, JSONObject row) => known.SetDatas(row, true);
}
