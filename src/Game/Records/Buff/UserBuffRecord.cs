using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// The player's timed account buffs: one entry per buff row present at creation, saved one column per
/// entry. Running buffs add their values to the account's status.
/// </summary>
public class UserBuffRecord : EntryColumnsRecord<UserBuffInfo>, IStatusGetter
{
    public const string RecordKey = "UserBuffRecord";

    private readonly Dictionary<int, UserBuffInfo> buffInfos = [];

    public UserBuffRecord(string recordKey)
    {
        key = recordKey;
        foreach (var row in BuffTable.datas.Values)
        {
            var info = new UserBuffInfo(row, 0);
            info.OnChange += OnChangeEntry;
            buffInfos[row.id] = info;
        }
    }

    /// <summary>Raised with the entry that changed, or null when any may have (an import).</summary>
    public event Action<UserBuffInfo?>? OnChangeBuffInfo;

    public IReadOnlyDictionary<int, UserBuffInfo> BuffInfos => buffInfos;

    protected override IEnumerable<UserBuffInfo> Entries => buffInfos.Values;

    public UserBuffInfo? GetBuffInfo(int id) => buffInfos.GetValueOrDefault(id);

    /// <summary>Charges the entry of that buff id; false when the record has none.</summary>
    public bool ChargeBuff(int id, long minute) => GetBuffInfo(id)?.ChargeBuff(minute) ?? false;

    public bool ChargeBuff(BuffData target, long minute) => ChargeBuff(target.id, minute);

    public bool IsOnBuff(StatusItem item) => buffInfos.Values.Any(b => b.IsOn && b.statusType == item);

    /// <summary>Every entry of that stat, running ones first, then by id.</summary>
    public List<UserBuffInfo> GetBuffList(StatusItem item) =>
        buffInfos.Values.Where(b => b.statusType == item).OrderByDescending(b => b.IsOn).ThenBy(b => b.dataID).ToList();

    /// <summary>The sum over the running entries of that stat; read by the account status every frame, so without a closure.</summary>
    public float GetStatus(StatusItem item)
    {
        var sum = 0d;
        foreach (var info in buffInfos.Values)
        {
            if (info.statusType == item && info.IsOn)
                sum += info.statusValue;
        }
        return (float)sum;
    }

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        foreach (var info in buffInfos.Values)
        {
            if (data.Has(info.key))
                info.ImportData(data.GetJSONObject(info.key));
        }
        OnChangeBuffInfo?.Invoke(null);
        return true;
    }

    private void OnChangeEntry(UserBuffInfo info)
    {
        if (info.scheduler is null)
            AddUpdateColumn(info.key);
        OnChangeBuffInfo?.Invoke(info);
    }
}
