using System.Text.Json.Nodes;

namespace Vortane;

/// <summary>
/// A record whose entries each save as one column under the entry's key: resets, calendar checks
/// and exports walk the entries; a partial export writes only the entries marked as changed.
/// </summary>
public abstract class EntryColumnsRecord<TEntry> : BackendEntity where TEntry : BackendEntity
{
    protected abstract IEnumerable<TEntry> Entries { get; }

    public override void ResetData()
    {
        base.ResetData();
        foreach (var entry in Entries)
            entry.ResetData();
    }

    /// <summary>Each entry checks the calendar itself; the record as a whole never resets.</summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        foreach (var entry in Entries)
            entry.ResetCheck(flag);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        foreach (var entry in Entries)
        {
            if (isAll || HasUpdateMark(entry.key))
                data[entry.key] = entry.ExportDataDic(isAll);
        }
        return data;
    }
}
