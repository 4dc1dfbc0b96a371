using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The player's actions on a stack. Every check runs before anything is spent; a refusal changes nothing.
public partial class Item
{
    public const int ModdingKitGroup = 1;

    /// <summary>
    /// A modding kit: an option kit, or an item whose reward is an option or an option group; the other
    /// items of the kits' group (currencies, guards, exporters) put no option into a slot.
    /// </summary>
    public bool IsModdingKit => IsOptionKit || rewardType is RewardType.mod_option or RewardType.mod_option_group;

    /// <summary>The choose-one set of a select-reward item, else none.</summary>
    public SelectRewardData? selectRewardData =>
        rewardType == RewardType.selectReward && rewardData is { } reward ? SelectRewardTable.GetData(reward.rewardID) : null;

    public bool UseItem(out List<BackendEntity>? reward) => UseStack(1, false, out reward);

    /// <summary>Uses <paramref name="useCount"/> items at once for one price of count x the use price.</summary>
    public bool UseItem(out List<BackendEntity>? reward, int useCount) => UseStack(useCount, true, out reward);

    /// <summary>Opens a choose-one reward and takes entry <paramref name="selectIndex"/> (from 0).</summary>
    public bool SelectReward(int selectIndex, out SelectRewardResult? result)
    {
        result = null;
        // The set and the index are checked before the price and the item are spent.
        if (quantity <= 0 || IsPart || selectRewardData is not { } choices || choices.GetChoice(selectIndex) is not { } choice)
            return false;
        var price = needPrice;
        if (!Pay(price, 1) || !choices.SelectReward(selectIndex, out result))
            return false;
        var dropList = result!.dropResult;
        var log = UseLog(price)
            .Add("reward_id", choice.rewardID)
            .Add("reward_type", (int)choice.rewardType)
            .Add("reward_value", choice.rewardVal);
        if (dropList is not null)
            log.Add("reward_dropList", Exports(dropList));
        EconomyLog.Send("UseItem_SelectReward", log);
        return true;
    }

    /// <summary>
    /// Applies this modding kit to an option slot: the kit's own option, or one its reward gives the
    /// slot's part. Returns the option now in the slot; null, with nothing spent, when none is given.
    /// </summary>
    public ModOptionData? UseKit(OptionSlot target)
    {
        if (quantity <= 0 || itemType != ItemTable.ItemType.UseItem || group != ModdingKitGroup)
            return null;
        if (!IsOptionKit && rewardData is null)
            return null;
        var price = needPrice;
        if (VNRecord.wealth is not { } wallet || !wallet.CheckWealth(price))
            return null;
        var previous = target.optionID;
        var parts = target.parentItem;
        var option = IsOptionKit ? optionData : rewardData!.UseKit(SlotTypeOf(parts));
        if (option is null || !Pay(price, 1))
            return null;
        target.SetOption(option);
        var log = UseLog(price);
        if (parts is not null)
        {
            log.Add("target_parts", parts.ExportData(true))
                .Add("slot_index", parts.FindOptionSlotIndex(target))
                .Add("slot_prev_option", previous)
                .Add("slot_option", option.id);
        }
        EconomyLog.Send("use_kit", log);
        return option;
    }

    /// <summary>The options this kit can give the part, best grade first, then option type, then highest id.</summary>
    public List<ModOptionData> GetDropOptionList(PartsItem? target)
    {
        List<ModOptionData> options = IsOptionKit
            ? optionData is { } own ? [own] : []
            : rewardData?.GetDropOptionList(SlotTypeOf(target)) ?? [];
        return [.. options.OrderByDescending(o => o.grade).ThenBy(o => o.optionType).ThenByDescending(o => o.id)];
    }

    /// <summary>Spends items of a stack; false for a part, a count below 1 or more than is held.</summary>
    public bool SpendItem(int n)
    {
        if (n < 1 || quantity < n || IsPart)
            return false;
        Spend(n);
        return true;
    }

    /// <summary>Sells up to the held quantity and credits the price; a count below 1 sells nothing.</summary>
    public WealthInfo Sell(int count)
    {
        count = Math.Min(count, quantity);
        var price = GetSellPrice(Math.Max(count, 0));
        if (count < 1)
            return price;
        Spend(count);
        VNRecord.wealth?.IncreaseWealth(price, true, true);
        return price;
    }

    private bool IsPart => this is PartsItem || itemType == ItemTable.ItemType.Parts;

    private static ItemTable.PartsType? SlotTypeOf(PartsItem? parts) => parts?.data is null ? null : parts.partsType;

    private static IEnumerable<JsonObject> Exports(List<BackendEntity> entities) => entities.Select(e => e.ExportData(true));

    private bool UseStack(int count, bool withCount, out List<BackendEntity>? reward)
    {
        reward = [];
        if (count < 1 || quantity < count || itemType is ItemTable.ItemType.Parts or ItemTable.ItemType.Relic || rewardData is not { } payment)
            return false;
        var price = new WealthInfo(needPrice.wealthType, needPrice.wealth * count);
        if (!Pay(price, count))
            return false;
        reward = payment.Payment(count);
        var log = new BackendParams().Add("useItem", ExportData(true));
        if (withCount)
            log.Add("useCount", count);
        log.Add("spend_wealth_type", EconomyLog.Name(price)).Add("spend_wealth", price.wealth);
        if (reward is not null)
            log.Add("reward", Exports(reward));
        EconomyLog.Send(itemType == ItemTable.ItemType.UseItem ? "use_item" : "use_blueprint", log);
        return true;
    }

    /// <summary>Spends the price and the items when the price is held; false with nothing spent otherwise.</summary>
    private bool Pay(WealthInfo price, int count)
    {
        if (VNRecord.wealth is not { } wallet || !wallet.CheckWealth(price))
            return false;
        wallet.SpendWealth(price);
        Spend(count);
        return true;
    }

    private BackendParams UseLog(WealthInfo price) => new BackendParams()
        .Add("useItem", ExportData(true))
        .Add("spend_wealth_type", EconomyLog.Name(price))
        .Add("spend_wealth", price.wealth);
}
