namespace Vortane.QX;

// The quality reset redraw and the prices the repair and reset dialogs show.
public partial class PartsItem
{
    /// <summary>Every status level redrawn from the row's quality ranges; the item level becomes their mean.</summary>
    public void InitItemLevel(QualityResetData row)
    {
        statusLevelDic = new Dictionary<StatusItem, float>();
        if (data is not { } itemRow)
            return;
        int min = itemRow.itemLv_min, max = itemRow.itemLv_max;
        foreach (var item in LevelledStatuses(itemRow))
            statusLevelDic[item] = min == max ? min : row.GetQuality() * (max - min) + min;
        itemLevel = MeanLevel(min);
        RaiseResetQuality();
        NotifyWearer();
    }

    /// <summary>The hyper reset stones that repair a part broken at its current core level.</summary>
    public WealthInfo repair_price => CurrentStep?.GetRepairPrice() ?? new WealthInfo(VNWealth.WealthType.scroll_2, 0);

    /// <summary>The cash a core reset costs.</summary>
    public WealthInfo reset_price => CurrentStep?.resetPrice ?? new WealthInfo(VNWealth.WealthType.cash, 0);

    /// <summary>What a core reset refunds: gold and hyper core stones.</summary>
    public List<WealthInfo> reset_reward => CurrentStep?.GetResetReward() ?? [];

    // The step that produced the current core level.
    private PartsReinforceData? CurrentStep => PartsReinforceTable.GetData(grade, coreReinforce - 1);
}
