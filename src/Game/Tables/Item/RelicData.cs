using System.Globalization;
using Engine.Localization;

namespace Vortane.QX;

/// <summary>The relic part of an item row: its statuses, their rise per upgrade level, and the upgrade prices.</summary>
public sealed class RelicData : IStatusGetter
{
    private const int MaxStatusColumns = 10;

    public RelicData(ItemData itemData, JSONObject row)
    {
        parent = itemData;
        for (var i = 0; i < MaxStatusColumns; i++)
        {
            var prefix = "relic_status_" + i.ToString(CultureInfo.InvariantCulture);
            if (row.Get(prefix + "_type") is null)
                break;
            var type = row.GetInt(prefix + "_type");
            // The two current-value stats (and negative numbers) end the list.
            if (type < (int)StatusItem.hp)
                break;
            var item = (StatusItem)type;
            parent.SetStatus(item, row.GetFloat(prefix + "_value"));
            increaseStatus.SetStatus(item, row.GetFloat(prefix + "_increase"));
            statusList.Add(item);
        }
        upgradePrice = row.GetInt("upgradePrice");
        increasePrice = row.GetInt("increasePrice");
        maxUpgrade = row.GetInt("maxUpgrade");
    }

    public ItemData parent { get; }

    public int maxUpgrade { get; }

    public BattleStatus increaseStatus { get; } = new();

    public int upgradePrice { get; }

    public int increasePrice { get; }

    public List<StatusItem> statusList { get; } = [];

    public float GetStatus(StatusItem statusItem, int upgradeLevel) =>
        parent.GetStatus(statusItem) + increaseStatus.GetStatus(statusItem) * upgradeLevel;

    public float GetTotalStatus(StatusItem statusItem) => GetStatus(statusItem, 0);

    public float GetStatus(StatusItem statusItem) => GetStatus(statusItem, 0);

    public float GetBaseStatus(StatusItem statusItem) => GetStatus(statusItem, 0);

    /// <summary>The time-stone price of the upgrade from <paramref name="level"/> to the next.</summary>
    public int GetUpgradePrice(int level) => unchecked(upgradePrice + level * increasePrice);

    /// <summary>One line per status: the term "{status}_value" used as a format of the value at that level.</summary>
    public string GetDesc(int targetLevel) =>
        string.Join("\n", statusList.Select(s =>
            string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetTranslation(EnumHelper.FastToString(s) + "_value") ?? "{0}", GetStatus(s, targetLevel))));
}
