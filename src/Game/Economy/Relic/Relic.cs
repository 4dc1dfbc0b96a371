using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// A collectible held at most once that raises the statuses of the whole player side; its upgrade
/// level, bought with time stones, raises each of its statuses by the row's increase.
/// </summary>
public class Relic : Item
{
    public const string UpgradeLevelMember = "upgradeLevel";

    public Relic(ItemData data)
        : base(data)
    {
        reinforce = 0;
    }

    public Relic(JsonNode? data)
    {
        ImportData(data);
    }

    public Relic(JSONObject? data)
        : this(EntityJson.ToNode(data))
    {
    }

    public event Action<Relic>? OnUpgrade;

    public int upgradeLevel { get; private set; }

    public RelicData? relicData => data?.relicData;

    public bool IsMaxUpgrade => upgradeLevel >= (relicData?.maxUpgrade ?? 0);

    /// <summary>Time stones for the next upgrade.</summary>
    public int upgradePrice => relicData?.GetUpgradePrice(upgradeLevel) ?? 0;

    /// <summary>One upgrade bought with time stones; false with nothing changed at the top or when short.</summary>
    public bool UpgradeRelic()
    {
        if (IsMaxUpgrade || VNRecord.wealth is not { } wealth)
            return false;
        if (!wealth.SpendWealth(VNWealth.WealthType.timeStone, upgradePrice))
            return false;
        upgradeLevel++;
        OnUpgrade?.Invoke(this);
        return true;
    }

    public override float GetStatus(StatusItem item) => relicData?.GetStatus(item, upgradeLevel) ?? 0;

    public override float GetBaseStatus(StatusItem item) => GetStatus(item);

    /// <summary>The description at a level; a negative level means the current one.</summary>
    public string GetDesc(int targetLevel) => relicData?.GetDesc(targetLevel < 0 ? upgradeLevel : targetLevel) ?? "";

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (data.Has(UpgradeLevelMember))
            upgradeLevel = Math.Max(data.GetInt(UpgradeLevelMember), 0);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = base.ExportDataDic(isAll);
        json[UpgradeLevelMember] = upgradeLevel;
        return json;
    }
}
