using Engine;

namespace Vortane.QX;

public sealed partial class InventoryPopup
{
    /// <summary>The price of the choice: the parts' prices on the parts tab, else the chosen counts of the kind.</summary>
    public WealthInfo ChoicePrice()
    {
        var entries = sellList.Values.ToList();
        if (VNRecord.itemRecord is not { } record)
            return new WealthInfo(VNWealth.WealthType.gold, 0);
        return isPartsTab ? record.partsInv.GetSellPrice(entries) : KindInventory(record).GetSellPrice(entries);
    }

    public void OnClickSellBtn()
    {
        if (sellList.Keys.Any(i => i is PartsItem { reinforce: > 0 } or PartsItem { coreReinforce: > 0 }))
        {
            UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Term(ReinforcedTerm), UIText.Term("Btn_Yes"), UIText.Term("Btn_No"), CheckAndSell, null);
            return;
        }
        CheckAndSell();
    }

    /// <summary>
    /// Sells the choice after the token check. Parts locked or put on a robot since they were chosen are
    /// dropped from the choice first and stay in the bag.
    /// </summary>
    public void SellChoice()
    {
        if (VNRecord.itemRecord is not { } record)
            return;
        foreach (var part in sellList.Keys.OfType<PartsItem>().Where(p => p.isLock || p.isEquiped).ToList())
            sellList.Remove(part);
        if (sellList.Count == 0)
        {
            Refresh();
            return;
        }
        UISound.Play("cash_sound");
        var entries = sellList.Values.ToList();
        WealthInfo paid;
        if (isPartsTab)
        {
            paid = record.partsInv.Sell(entries);
            VNRecord.questRecord?.IncreaseRecord(RecordType.parts_sell, 0, entries.Count);
        }
        else
        {
            paid = KindInventory(record).Sell(entries);
        }
        Log.Info(nameof(InventoryPopup), "Sold " + entries.Count + " " + EnumHelper.FastToString(filterItemType) + " for " + paid.wealth + " " + EnumHelper.FastToString(paid.wealthType));
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false,
            UIText.Format(UIText.Term(GetMessageTerm), UIText.Term(EnumHelper.FastToString(paid.wealthType)), paid.wealth));
        sellList.Clear();
        cachedList = null;
        Refresh();
        VNRecord.ExportDataToServer(null, true);
    }

    private void CheckAndSell()
    {
        if (sellList.Count == 0)
            return;
        TokenCheck.Run(SellChoice);
    }

    private ItemInventory KindInventory(ItemRecord record) => record.invDic.GetValueOrDefault(filterItemType) ?? record.useItemInv;
}
