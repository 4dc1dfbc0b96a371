using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Engine;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// Base of every saved piece of player state. Holds the storage key (also the server table name),
/// the time of the data held, the change marks (column to time of its last change since the last
/// successful upload), the device copy and one import that decides whether incoming data, from the
/// device or a server row, may replace what is held.
/// </summary>
public partial class BackendEntity : ListDataBase
{
    public const string SaveTimeMember = "SaveTime";
    public const string OverrideMember = "Override";

    public BackendEntity()
    {
        LastUpdateTime = DeviceClock.UtcNow;
    }

    public virtual string key { get; set; } = "";

    private DateTime saveTime = RecordTime.NeverSaved;

    /// <summary>Time of the data held; stamped at each device save that writes changed content once loaded.</summary>
    public DateTime SaveTime
    {
        get => saveTime;
        set
        {
            saveTime = value;
            NoteContentChange();
        }
    }

    /// <summary>Counts the changes to what the record holds: marks, imports, resets and save times.</summary>
    protected long ContentVersion { get; private set; }

    public bool schemaInfo { get; set; }

    /// <summary>False for device-only records, which have no server table.</summary>
    public bool serverData { get; set; } = true;

    public string mTableName { get; set; } = "";

    public string SubTableName { get; set; } = "";

    public bool GetCompleted { get; set; }

    /// <summary>0 not loaded; 1 loaded from the device; 2 a server row exists.</summary>
    public int LoadStatus { get; set; }

    /// <summary>Row id of the player's row in the record's server table.</summary>
    public string InDate { get; set; } = "";

    /// <summary>Change marks: column name to the time text of its last change.</summary>
    public Dictionary<string, string> UpdateInfo { get; set; } = [];

    public DateTime LastUpdateTime { get; set; }

    public string TableName => mTableName.Length > 0 ? mTableName : key;

    /// <summary>Records that a column changed; ignored until the record is loaded.</summary>
    public virtual void AddUpdateColumn(string column)
    {
        NoteContentChange();
        if (LoadStatus <= 0)
            return;
        var now = Timef.time;
        UpdateInfo[column] = RecordTime.ToText(now);
        LastUpdateTime = now;
    }

    public bool HasUpdateMark(string column) => UpdateInfo.ContainsKey(column);

    /// <summary>The marks as the upload about to start sends them.</summary>
    public virtual Dictionary<string, string> CloneUpdateInfo()
    {
        LastUpdateTime = Timef.time;
        return new Dictionary<string, string>(UpdateInfo);
    }

    /// <summary>After a successful upload: drops the marks the upload sent, keeps those renewed since.</summary>
    public virtual void ApplyUpdateData(IReadOnlyDictionary<string, string> snapshot)
    {
        foreach (var (column, mark) in snapshot)
        {
            if (UpdateInfo.TryGetValue(column, out var current) && current == mark)
            {
                UpdateInfo.Remove(column);
                NoteContentChange();
            }
        }
    }

    /// <summary>Whether there is something to upload and the last change is older than the term.</summary>
    public virtual bool CheckUpdate(int termSecond) => UpdateInfo.Count > 0 && TermPassed(termSecond);

    /// <summary>
    /// Whether the last change is more than the term old. A term of 0 (or less) waits for nothing, so
    /// an upload asked for right after a change (the save before it marks the play time) still takes it.
    /// </summary>
    protected bool TermPassed(int termSecond) => termSecond <= 0 || LastUpdateTime.AddSeconds(termSecond) < Timef.time;

    /// <summary>
    /// Whether an import may take the column: there is no mark for it, or the mark is not newer than
    /// the save time (which an accepted import has just set to the incoming time).
    /// </summary>
    public bool CheckSaveTime_Column(string column) =>
        !UpdateInfo.TryGetValue(column, out var mark) || RecordTime.Parse(mark) <= SaveTime;

    public virtual void UnLoadData()
    {
        ResetData();
        LoadStatus = 0;
    }

    public virtual void ResetData()
    {
        SaveTime = RecordTime.NeverSaved;
        UpdateInfo.Clear();
    }

    /// <summary>Records that what the record holds changed in a way no mark shows.</summary>
    protected void NoteContentChange() => ContentVersion++;

    public virtual bool ResetCheck(VNResetFlag flag) => false;

    public virtual void UpdateTimer()
    {
    }

    /// <summary>
    /// The acceptance rule: data as new as what is held (or newer) is accepted, older data only with
    /// "Override" true, which also clears every mark. On acceptance the marks come from
    /// "CalculationInfo" when it is given (device copies only) and the save time from "SaveTime".
    /// Everything is read before anything changes, so malformed data raises with the record intact.
    /// </summary>
    public virtual bool ImportData(JsonNode? data) => AcceptImport(data);

    /// <summary>The opening of an entity's own import: anything but an object is refused; a given "key" is taken.</summary>
    protected bool ImportKey([NotNullWhen(true)] JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        if (data.Has("key"))
            key = data.GetString("key");
        return true;
    }

    /// <summary>The acceptance rule of <see cref="ImportData"/>, for records whose own import does not chain to it.</summary>
    protected bool AcceptImport(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        var incomingTime = data.Has(SaveTimeMember) ? RecordTime.Parse(data.GetString(SaveTimeMember)) : RecordTime.NeverSaved;
        var calculation = data.GetString(DeviceCopyMarksMember);
        var marks = calculation.Length > 0 ? ParseMarks(calculation) : null;
        NoteContentChange();
        if (SaveTime > incomingTime)
        {
            if (!data.GetBoolean(OverrideMember))
                return false;
            UpdateInfo.Clear();
        }
        if (marks is not null)
            UpdateInfo = marks;
        if (data.Has(SaveTimeMember))
            SaveTime = incomingTime;
        return true;
    }

    /// <summary>The record JSON shape for the device: the base members, then the derived class's columns.</summary>
    public virtual JsonObject ExportDataDic(bool isAll) => AddSaveMembers(new JsonObject());

    /// <summary>Adds the base members that date the data: "SaveTime" and "Override" (false).</summary>
    protected JsonObject AddSaveMembers(JsonObject data)
    {
        data[SaveTimeMember] = RecordTime.ToText(SaveTime);
        data[OverrideMember] = false;
        return data;
    }
}
