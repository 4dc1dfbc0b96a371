using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>The player's daily reward passes: one per row of the daily reward table, one column each.</summary>
public class DailyRewardRecord : EntryColumnsRecord<DailyRewardInfo>
{
    public const string RecordKey = "DRRecord";

    private readonly Dictionary<int, DailyRewardInfo> dailyRewards = [];

    public DailyRewardRecord(string recordKey)
    {
        key = recordKey;
        foreach (var row in DailyRewardTable.datas.Values)
        {
            var info = new DailyRewardInfo(row);
            info.OnChange += OnChangePass;
            dailyRewards[row.id] = info;
        }
    }

    /// <summary>Raised with the pass that changed, or null when any may have (an import).</summary>
    public event Action<DailyRewardInfo?>? OnChangeDailyReward;

    public IReadOnlyDictionary<int, DailyRewardInfo> DailyRewards => dailyRewards;

    protected override IEnumerable<DailyRewardInfo> Entries => dailyRewards.Values;

    public DailyRewardInfo? GetDailyReward(int id) => dailyRewards.GetValueOrDefault(id);

    /// <summary>Passes whose column the gate lets through take it; a column of a pass no longer in the table is ignored.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        foreach (var info in dailyRewards.Values)
        {
            if (data.Get(info.key, this) is not null)
                info.ImportData(data.GetJSONObject(info.key));
        }
        OnChangeDailyReward?.Invoke(null);
        return true;
    }

    private void OnChangePass(DailyRewardInfo info)
    {
        AddUpdateColumn(info.key);
        OnChangeDailyReward?.Invoke(info);
    }
}
