using ServiceKits.Backend;

namespace Vortane.QX;

// The operations that change a held part for a price. None of them saves: the calling screen does.
// Every refusal pays nothing and changes nothing.
public partial class PartsInventory
{
    public const string CoreReinforceLog = "core_reinforce_parts";
    public const string RepairLog = "PartsRepair";
    public const string CoreResetLog = "core_reinforce_reset_parts";
    public const string QualityResetLog = "quality_reset_parts";
    public const string ExportOptionLog = "ExportOption";

    /// <summary>
    /// The target is below its maximum, and the materials, taken once each by key, are all held here,
    /// none locked and none the target itself.
    /// </summary>
    public bool IsAvailableReinfoce(PartsItem? target, List<PartsItem>? materials) =>
        target is not null && !target.isMaxReinforce && materials is { Count: > 0 }
        && materials.TrueForAll(m => m is not null && IsAvailableReinfoce(target, m) && hasItems.Contains(m));

    public bool IsAvailableReinfoce(PartsItem target, PartsItem material) => material.key != target.key && !material.isLock;

    /// <summary>What the materials give, each counted once however often it is listed.</summary>
    public int CalcReinforceGauge(PartsItem target, List<PartsItem> materials) =>
        DistinctByKey(materials).Sum(m => m.ExportReinforceGauge());

    /// <summary>Consumes the materials (taken off their robots first) and feeds their gauge to the target.</summary>
    public bool ReinforceParts(PartsItem target, List<PartsItem> materials)
    {
        if (!IsAvailableReinfoce(target, materials))
            return false;
        var spent = DistinctByKey(materials);
        var gauge = CalcReinforceGauge(target, spent);
        foreach (var material in spent)
        {
            TakeOff(material);
            RemoveParts(material, false);
        }
        target.AddReinforceGauge(gauge, true);
        return true;
    }

    public bool IsAvailableCoreReinfoce(PartsItem target)
    {
        if (target.isMaxCoreReinforce || target.broken)
            return false;
        if (PartsReinforceTable.GetData(target.grade, target.coreReinforce) is not { } step || VNRecord.wealth is not { } wealth)
            return false;
        return wealth.CheckWealth(VNWealth.WealthType.gold, step.needGold)
            && wealth.CheckWealth(VNWealth.WealthType.hyperCoreStone, step.needHyperCoreStone);
    }

    /// <summary>Pays the step, draws its outcome and applies it; <paramref name="useProtecton"/> changes nothing.</summary>
    public bool CoreReinforceParts(PartsItem target, bool useProtecton, out int reinforceResult)
    {
        reinforceResult = 0;
        if (!IsAvailableCoreReinfoce(target))
            return false;
        var step = PartsReinforceTable.GetData(target.grade, target.coreReinforce)!;
        var wealth = VNRecord.wealth!;
        var prevGold = wealth.GetWealth(VNWealth.WealthType.gold);
        var prevStone = wealth.GetWealth(VNWealth.WealthType.hyperCoreStone);
        wealth.SpendWealth(VNWealth.WealthType.gold, step.needGold);
        wealth.SpendWealth(VNWealth.WealthType.hyperCoreStone, step.needHyperCoreStone);
        reinforceResult = step.Reinforce();
        var prevLevel = target.coreReinforce;
        target.ApplyCoreReinforceResult(reinforceResult);
        if (reinforceResult == PartsItem.DestroyedResult)
            OnChangePartsBroken?.Invoke();
        MarkItems();
        var param = new BackendParams()
            .Add("target", target.ExportData(true))
            .Add("result", CoreResultText(reinforceResult))
            .Add("prevCR", prevLevel)
            .Add("CR", target.coreReinforce)
            .Add("ratio", EntityJson.Round5(step.success_rate))
            .Add("broken", target.broken);
        if (step.dropRatioInfos.Count > 0)
            param.Add("totalRatio", EntityJson.Round5(step.dropRatioInfos[^1].ratio));
        param.Add("needHyperCoreStone", step.needHyperCoreStone)
            .Add("needGold", step.needGold)
            .Add("remain_hyperCoreStone", wealth.GetWealth(VNWealth.WealthType.hyperCoreStone))
            .Add("remain_gold", wealth.GetWealth(VNWealth.WealthType.gold))
            .Add("prev_hyperCoreStone", prevStone)
            .Add("prev_gold", prevGold);
        EconomyLog.Send(CoreReinforceLog, param);
        return true;
    }

    /// <summary>Mends a broken part for the repair price of the step that made its core level.</summary>
    public bool CoreReinforceRepair(PartsItem target)
    {
        var price = target.repair_price;
        if (!target.broken || VNRecord.wealth is not { } wealth || !wealth.CheckWealth(price))
            return false;
        var param = new BackendParams().Add("target", target.ExportData(true));
        var (prev, remain) = EconomyLog.Pay(wealth, price);
        EconomyLog.AddSpend(param, price, prev, remain);
        target.SetBroken(false);
        OnChangePartsBroken?.Invoke();
        MarkItems();
        param.Add("result", target.ExportData(true));
        EconomyLog.Send(RepairLog, param);
        return true;
    }

    /// <summary>
    /// Back to core level 0 for the last step's reset price, refunding that step's gold and stones.
    /// Refused at level 0, where there is no step to undo and a reset would refund step 0 for free.
    /// </summary>
    public List<WealthInfo>? CoreReinforceReset(PartsItem target)
    {
        if (target.coreReinforce <= 0 || VNRecord.wealth is not { } wealth)
            return null;
        if (PartsReinforceTable.GetData(target.grade, target.coreReinforce - 1) is not { } step)
            return null;
        var param = new BackendParams().Add("target", target.ExportData(true));
        var price = step.resetPrice;
        if (!wealth.CheckWealth(price))
            return null;
        wealth.SpendWealth(price);
        param.Add("spend_" + EconomyLog.Name(price), price.wealth)
            .Add("remain_" + EconomyLog.Name(price), wealth.GetWealth(price.wealthType));
        target.ResetCoreReinforce();
        MarkItems();
        OnResetPartsQuality?.Invoke();
        param.Add("result", target.ExportData(true));
        var refund = step.GetResetReward();
        foreach (var entry in refund)
        {
            wealth.IncreaseWealth(entry, true, true);
            param.Add("reward_" + EconomyLog.Name(entry), entry.wealth)
                .Add("remain_" + EconomyLog.Name(entry), wealth.GetWealth(entry.wealthType));
        }
        EconomyLog.Send(CoreResetLog, param);
        return refund;
    }

    public bool IsAvailableQualityReset(PartsItem? target, int resetType) =>
        target is not null && QualityResetTable.FindData(resetType, target.data) is { } row
        && VNRecord.wealth?.CheckWealth(row.needWealths) == true;

    /// <summary>Redraws the part's quality for the row's prices; reinforce, core level, options and lock stay.</summary>
    public bool QualityReset(PartsItem target, int resetType)
    {
        if (!IsAvailableQualityReset(target, resetType))
            return false;
        var row = QualityResetTable.FindData(resetType, target.data)!;
        var wealth = VNRecord.wealth!;
        var param = new BackendParams().Add("target", target.ExportData(true));
        foreach (var cost in row.needWealths)
        {
            var (prev, remain) = EconomyLog.Pay(wealth, cost);
            EconomyLog.AddSpend(param, cost, prev, remain);
        }
        target.InitItemLevel(row);
        MarkItems();
        OnResetPartsQuality?.Invoke();
        param.Add("result", target.ExportData(true)).Add("resetType", resetType);
        if (row.dropRatioInfos.Count > 0)
            param.Add("totalRatio", EntityJson.Round5(row.dropRatioInfos[^1].ratio));
        EconomyLog.Send(QualityResetLog, param);
        return true;
    }

    /// <summary>Applies a modding kit to a slot; the kit checks and pays for itself.</summary>
    public ModOptionData? UseKit(OptionSlot slot, Item kit)
    {
        if (kit.UseKit(slot) is not { } option)
            return null;
        MarkItems();
        if (slot.parentItem is { } part)
            OnChangePartsOption?.Invoke(part);
        return option;
    }

    /// <summary>Takes the option out of its slot into a kit, for the option's exporter currency.</summary>
    public Item? ExportOption(OptionSlot? targetSlot)
    {
        if (targetSlot?.optionData is not { } option || VNRecord.wealth is not { } wealth || VNRecord.itemRecord is not { } items)
            return null;
        var price = new WealthInfo(option.exporter, option.exporterCnt);
        if (!wealth.CheckWealth(price))
            return null;
        wealth.SpendWealth(price);
        var kit = items.AddItem(option, 1);
        targetSlot.SetOption(-1);
        MarkItems();
        if (targetSlot.parentItem is { } part)
        {
            EconomyLog.Send(ExportOptionLog, new BackendParams()
                .Add("target_item", part.ExportData(true))
                .Add("target_slot", targetSlot.slotIndex)
                .Add("spend_exporter", EconomyLog.Name(price))
                .Add("result_item", kit?.ExportData(true) ?? []));
            OnChangePartsOption?.Invoke(part);
        }
        return kit;
    }

    private static string CoreResultText(int result) => result switch
    {
        > 0 => "Success",
        0 => "Fail",
        < -9 => "Destory",
        _ => "Penalty",
    };

    private static List<PartsItem> DistinctByKey(List<PartsItem> parts) => [.. parts.Where(p => p is not null).DistinctBy(p => p.key)];
}
