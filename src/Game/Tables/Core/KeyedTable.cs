namespace Vortane;

/// <summary>
/// A table whose rows live in a dictionary by a key of the row, in file order. A row the table
/// <see cref="Skips"/> is left out before it is read; a later row of a known key re-reads into the
/// row first made (<see cref="Reread"/>), which keeps its object and its place.
/// </summary>
public abstract class KeyedTable<TKey, TRow> : DataTable where TKey : notnull
{
    private readonly Dictionary<TKey, TRow> rows;
    private readonly Func<JSONObject, TRow> read;
    private readonly Func<TRow, TKey> keyOf;

    protected KeyedTable(Dictionary<TKey, TRow> rows, Func<JSONObject, TRow> read, Func<TRow, TKey> keyOf)
    {
        this.rows = rows;
        this.read = read;
        this.keyOf = keyOf;
    }

    /// <summary>Empties the rows and reads one file into them.</summary>
    public void Load(string tableName)
    {
        rows.Clear();
        LoadFile(tableName);
    }

    public sealed override void InsertData(List<JSONObject> datas)
    {
        for (var i = 0; i < datas.Count; i++)
        {
            var row = datas[i];
            if (Skips(row))
                continue;
            var data = read(row);
            if (rows.TryGetValue(keyOf(data), out var known))
            {
                Reread(known, row);
                data = known;
            }
            else
            {
                rows.Add(keyOf(data), data);
            }
            Inserted(data, i + 1);
        }
    }

    /// <summary>Whether a row is left out unread; none is by default.</summary>
    protected virtual bool Skips(JSONObject row) => false;

    /// <summary>Reads a later row of a known key into the row first made.</summary>
    protected abstract void Reread(TRow known, JSONObject row);

    /// <summary>Called with the row that holds a file row after it was read, and the file row's number (1 = first).</summary>
    protected virtual void Inserted(TRow data, int rowNumber)
    {
    }
}
