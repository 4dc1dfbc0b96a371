using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>The player's daily reward passes: one per row of the daily reward table, one column each.</summary>
public class DailyRewardRecord : BackendEntity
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

    public DailyRewardInfo? GetDailyReward(int id) => dailyRewards.GetValueOrDefault(id);

    public override void ResetData()
    {
        base.ResetData();
        foreach (var info in dailyRewards.Values)
            info.ResetData();
    }

    public override bool ResetCheck(VNResetFlag flag)
    {
        foreach (var info in dailyRewards.Values)
            info.ResetCheck(flag);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        foreach (var info in dailyRewards.Values)
        {
            if (isAll || HasUpdateMark(info.key))
                data[info.key] = info.ExportDataDic(isAll);
        }
        return data;
    }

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
