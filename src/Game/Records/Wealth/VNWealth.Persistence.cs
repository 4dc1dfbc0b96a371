/*
 * Turns the player's currency balances and totals into JSON columns and back, and builds the table
 * of icon sprite names. Export and import walk the same held types and get column names from the
 * same helpers, so a changed name on one side would leave stored amounts unread. The base class
 * handles its own members first in both directions, and its import can refuse the whole row.
 */
using System.Text.Json.Nodes;
using Vortane.QX;

namespace Vortane;

public partial class VNWealth
{
    /// <summary>Icon sprite of every type.</summary>
    public static IReadOnlyDictionary<WealthType, string> WELTH_ICON { get; } = BuildIcons();

    /// <summary>The base members, then the balances and then the totals, each when marked or when all are asked.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        foreach (var type in HeldTypes)
        {
            var column = EnumHelper.FastToString(type);
            if (isAll || HasUpdateMark(column))
                data[column] = wealths[type];
        }
        foreach (var type in HeldTypes)
        {
            // Totals carry their own marks, so a partial export can hold a type's total without
            // its balance, or the reverse.
            var column = TotalColumn(type);
            if (isAll || HasUpdateMark(column))
                data[column] = totalWealths[type];
        }
        return data;
    }

    /// <summary>
    /// Takes each present column the gate lets through; absent or held-back columns keep their value.
    /// A stored negative amount (which no operation can make) is read as 0.
    /// </summary>
    public override bool ImportData(JsonNode? data)
    {
        // A refusal here returns before any column is read, so both dictionaries stay as they
        // were.
        if (!base.ImportData(data))
            return false;
        foreach (var type in HeldTypes)
        {
            Read(data, EnumHelper.FastToString(type), wealths, type);
            Read(data, TotalColumn(type), totalWealths, type);
        }
        return true;
    }

    /// <summary>
    /// The gate is asked per column, so one import may replace a type's total while its balance is
    /// held back.
    /// </summary>
    private void Read(JsonNode? data, string column, Dictionary<WealthType, long> target, WealthType type)
    {
        if (data.Get(column, this) is not null)
            target[type] = Math.Max(data.GetLong(column), 0);
    }

    /// <summary>
    /// Runs once, for the static property's initialiser. A type without an entry makes an indexer
    /// lookup throw.
    /// </summary>
    private static Dictionary<WealthType, string> BuildIcons()
    {
        var icons = new Dictionary<WealthType, string>
        {
            [WealthType.gold] = "icon_scrapiron",
            [WealthType.cash] = "icon_dia",
            [WealthType.lightStone] = "icon_lightstone",
            [WealthType.repairKit] = "icon_gasoline",
            [WealthType.challengeTicket_1] = "dailyTicket",
            [WealthType.challengeTicket_2] = "dailyTicket",
            [WealthType.challengeTicket_3] = "dailyTicket",
            [WealthType.challengeTicket_4] = "dailyTicket",
            [WealthType.challengeTicket_5] = "icon_wormhole_cube",
            [WealthType.market] = "market",
            [WealthType.ad] = "icon_ad_green",
            [WealthType.hyperCoreStone] = "icon_hyper_corestone",
            [WealthType.timeStone] = "icon_timestone",
            [WealthType.scroll_1] = "icon_scroll_1",
            [WealthType.scroll_2] = "icon_scroll_2",
            [WealthType.CoreReinforceProtect] = "icon_core_reinforce_protect",
        };
        // Relies on consecutive enum values: i = 10 sets planetToken_1 + 9 to "icon_token_10".
        for (var i = 1; i <= 10; i++)
            icons[WealthType.planetToken_1 + (i - 1)] = "icon_token_" + i;
        for (var i = 1; i <= 4; i++)
            icons[WealthType.kit_1 + (i - 1)] = "icon_shop_remodel_kit_" + i;
        for (var i = 1; i <= 3; i++)
            icons[WealthType.option_exporter_1 + (i - 1)] = "icon_parts_export_" + i + "_s";
        // Five consecutive values share one sprite, so the offset starts at 0.
        for (var i = 0; i < 5; i++)
            icons[WealthType.MythToken_1 + i] = "icon_powerstone";
        return icons;
    }
}
