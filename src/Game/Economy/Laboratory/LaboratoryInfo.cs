using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>The player's level in one research; its key is also its column in the laboratory record.</summary>
public sealed class LaboratoryInfo : BackendEntity, IStatusGetter
{
    public const string KeyFormat = "LaboratoryInfo_{0}";
    public const string LevelUpLog = "labo_level_up";
    public const string MilestoneEvent = "dev_b_{0}_{1}_{2}";
    public const int Milestone = 100;

    private readonly LaboratoryRecord? owner;

    public LaboratoryInfo(LaboData data, LaboratoryRecord? owner = null)
    {
        this.owner = owner;
        dataID = data.id;
        key = string.Format(CultureInfo.InvariantCulture, KeyFormat, data.id);
    }

    public int dataID { get; }

    public int level { get; private set; }

    public LaboData? data => LaboTable.GetData(dataID);

    public StatusItem statusType => data?.statusType ?? default;

    public int maxLevel => data?.maxLevel ?? 0;

    public int group => data?.group ?? 0;

    public string name => data?.name ?? "";

    public string icon => data?.icon ?? "";

    public int upgradePrice => data?.GetUpgradePrice(level) ?? 0;

    public bool isMaxLevel => level >= maxLevel;

    /// <summary>
    /// Open unless a research named by the condition is below its required level; pairs naming a
    /// research the player's record lacks are skipped. The player's record decides, also for the enemy copy.
    /// </summary>
    public bool isOpen => GetSubOpenCondition().All(pair => pair.Key.level >= pair.Value);

    public void Reset() => level = 0;

    /// <summary>The sum of the single prices from the current level upward.</summary>
    public int GetUpgradePrice(int levelupCount)
    {
        var total = 0;
        for (var i = 0; i < levelupCount; i++)
            total += data?.GetUpgradePrice(level + i) ?? 0;
        return total;
    }

    public Dictionary<LaboratoryInfo, int> GetSubOpenCondition()
    {
        var result = new Dictionary<LaboratoryInfo, int>();
        var player = VNRecord.laboratoryRecord ?? owner;
        foreach (var (laboID, required) in data?.openConditions ?? [])
        {
            if (player?.GetLaboInfo(laboID) is { } info)
                result.TryAdd(info, required);
        }
        return result;
    }

    public float GetStatus(StatusItem s, int targetLevel) => (data?.GetStatus(s) ?? 0) * targetLevel;

    public float GetStatus(StatusItem item) => GetStatus(item, level);

    public float GetBaseStatus(StatusItem item) => GetStatus(item, level);

    public float GetTotalStatus(StatusItem item) => GetStatus(item, level);

    /// <summary>The description with the status at a level; a negative level means the current one.</summary>
    public string GetDesc(int targetLevel)
    {
        var at = targetLevel < 0 ? level : targetLevel;
        return string.Format(CultureInfo.InvariantCulture, data?.desc ?? "", GetStatus(statusType, at));
    }

    public bool CheckMaxLevel(int levelUpCount) => level + levelUpCount > maxLevel;

    /// <summary>At least one level, not past the highest, and the gold covers the price.</summary>
    public bool IsValidLevelUP(int levelUpCount) =>
        levelUpCount >= 1 && level + levelUpCount <= maxLevel
        && (VNRecord.wealth?.CheckWealth(VNWealth.WealthType.gold, GetUpgradePrice(levelUpCount)) ?? false);

    /// <summary>Pays and raises the level; passing a multiple of 100 is logged.</summary>
    public bool LevelUP(int levelUpCount)
    {
        if (!IsValidLevelUP(levelUpCount))
            return false;
        var before = level / Milestone;
        if (!VNRecord.wealth!.SpendWealth(VNWealth.WealthType.gold, GetUpgradePrice(levelUpCount)))
            return false;
        level += levelUpCount;
        var after = level / Milestone;
        if (after != before)
            SendMilestone(after * Milestone);
        (VNRecord.laboratoryRecord ?? owner)?.AddUpdateColumn(key);
        return true;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!ImportKey(data))
            return false;
        if (data.Has("level"))
            level = data.GetInt("level");
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["key"] = key,
        ["level"] = level,
    };

    private void SendMilestone(int milestone)
    {
        var statusName = EnumHelper.FastToString(statusType);
        EconomyLog.Send(LevelUpLog, new BackendParams()
            .Add("name", name)
            .Add("dataID", dataID)
            .Add("statusType", statusName)
            .Add("group", group)
            .Add("level", level));
        SendLog.TrackRichEvent(string.Format(CultureInfo.InvariantCulture, MilestoneEvent, statusName, group, milestone), null);
    }
}
