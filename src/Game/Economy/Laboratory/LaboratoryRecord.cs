using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The levels of every research, one column each; their statuses add up to a bonus for the camp.
/// The player's copy is "PlayerLaboratoryRecord"; the battle keeps an opponent copy.
/// </summary>
public sealed class LaboratoryRecord : BackendEntity, IStatusGetter
{
    public const string PlayerKey = "PlayerLaboratoryRecord";

    /// <summary>Made after the laboratory table has loaded: one research at level 0 per row.</summary>
    public LaboratoryRecord(string key)
    {
        this.key = key;
        foreach (var data in LaboTable.s_datas.Values)
            laboItems[data.id] = new LaboratoryInfo(data, this);
    }

    public event Action<LaboratoryInfo>? OnLevelUP;

    public Dictionary<int, LaboratoryInfo> laboItems { get; } = [];

    public LaboratoryInfo? GetLaboInfo(int laboID) => laboItems.GetValueOrDefault(laboID);

    public List<LaboratoryInfo> GetLaboInfos(int group) => laboItems.Values.Where(i => i.group == group).ToList();

    public float GetStatus(StatusItem item)
    {
        // Asked for every unit's status each frame: summed without a closure (in double, as Sum does).
        var sum = 0d;
        foreach (var info in laboItems.Values)
            sum += info.GetStatus(item);
        return (float)sum;
    }

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    public bool LevelUPLaboItem(LaboratoryInfo laboData, int levelupCount)
    {
        if (!laboData.IsValidLevelUP(levelupCount) || !laboData.LevelUP(levelupCount))
            return false;
        OnLevelUP?.Invoke(laboData);
        return true;
    }

    public override void ResetData()
    {
        base.ResetData();
        foreach (var info in laboItems.Values)
            info.Reset();
    }

    /// <summary>Researches whose column is present and passes the column check take their level; others keep theirs.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        foreach (var info in laboItems.Values)
        {
            if (data.Get(info.key, this) is JsonNode column)
                info.ImportData(LitJsonExtentions.Unwrap(column));
        }
        return true;
    }

    /// <summary>A partial export writes the researches marked as changed.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        foreach (var info in laboItems.Values)
        {
            if (isAll || HasUpdateMark(info.key))
                data[info.key] = info.ExportDataDic(isAll);
        }
        return data;
    }
}
