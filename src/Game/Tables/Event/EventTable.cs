namespace Vortane.QX;

/// <summary>The timed events of "Table/eventList" by uuid, in file order, and the event button's two questions.</summary>
public sealed class EventTable() : KeyedTable<string, VNEvent>(datas, row => new VNEvent(row), e => e.uuid)
{
    public const string TableName = "Table/eventList";

    public static Dictionary<string, VNEvent> datas { get; } = new();

    /// <summary>Raised after the new flag of the running events was set.</summary>
    public static event Action? OnChangeNewFlag;

    /// <summary>No event loaded and no one listening, as before the first load.</summary>
    internal static void Clear()
    {
        datas.Clear();
        OnChangeNewFlag = null;
    }

    /// <summary>Whether some running event is new to the player; setting it marks every running event.</summary>
    public static bool IsNew
    {
        get => datas.Values.Any(e => e.IsOn && e.IsNew);
        set
        {
            foreach (var e in datas.Values.Where(e => e.IsOn))
                e.IsNew = value;
            OnChangeNewFlag?.Invoke();
        }
    }

    /// <summary>Whether some running event holds a reward to take.</summary>
    public static bool IsAccept => datas.Values.Any(e => e.IsOn && e.IsAccept());

    public static void LoadTable() => new EventTable().Load(TableName);

    /// <summary>A repeated uuid re-reads the later row into the first event.</summary>
    protected override void Reread(VNEvent known, JSONObject row) => known.SetData(row);

    /// <summary>Bad dates are logged with their row.</summary>
    protected override void Inserted(VNEvent data, int rowNumber)
    {
        foreach (var cell in data.BadCells)
            Log.i(nameof(EventTable), $"{TableName} row {rowNumber} (uuid {data.uuid}), {cell} is not a date {VNEvent.TimeFormat}; it counts as not set.");
    }

    public static VNEvent? GetData(string uuid) => datas.GetValueOrDefault(uuid);
}
