using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// One thing the player receives: a kind, an id read per kind, and an amount. Every table that hands
/// something out holds these; <see cref="Payment(int)"/> is the one place a reward reaches the records.
/// </summary>
public partial class RewardData : ListDataBase
{
    public const int OptionIdMin = DropResult.OptionIdMin;
    public const int OptionIdMax = DropResult.OptionIdMax;

    public RewardData(RewardType rewardType, int rewardID, int rewardVal)
    {
        this.rewardType = rewardType;
        this.rewardID = rewardID;
        this.rewardVal = rewardVal;
    }

    /// <summary>A reward whose kind follows from the id's range.</summary>
    public RewardData(int rewardID, int rewardVal)
        : this(TypeOfId(rewardID), rewardID, rewardVal)
    {
    }

    /// <summary>The saved form in the game's JSON tree; an unknown or empty type name raises.</summary>
    public RewardData(JSONObject? data)
    {
        if (data is null)
            return;
        rewardType = Util.Parse<RewardType>(data.GetString("rewardType"));
        rewardID = data.GetInt("rewardID");
        rewardVal = data.GetInt("rewardVal");
    }

    /// <summary>The saved form in the service's JSON; absent numbers read 0, an unknown type name raises.</summary>
    public RewardData(JsonNode? data)
    {
        if (data is not JsonObject)
            return;
        rewardType = Util.Parse<RewardType>(data.GetString("rewardType"));
        rewardID = data.GetInt("rewardID");
        rewardVal = data.GetInt("rewardVal");
    }

    public RewardType rewardType { get; set; } = RewardType.none;

    public int rewardID { get; set; }

    public int rewardVal { get; set; }

    public bool isOwne => false;

    /// <summary>The kinds whose id is an item row (or an item-backed currency).</summary>
    public bool isItemType => rewardType is >= RewardType.parts and <= RewardType.relic or RewardType.wealthItem;

    /// <summary>The kinds whose amount is scaled with the account level first.</summary>
    public bool isScaledType => (int)rewardType is >= (int)RewardType.gold_sp and <= (int)RewardType.wealth_sp;

    /// <summary>The kind of a reward given by id alone, by the id's range, tested top to bottom.</summary>
    public static RewardType TypeOfId(int id) => id switch
    {
        <= 999 => (RewardType)id,
        <= 2999 => RewardType.unit,
        <= 5999 => RewardType.drop,
        <= 10999 => RewardType.parts,
        <= 11999 => RewardType.productReceipt,
        >= 10400000 and <= 10499999 => RewardType.relic,
        >= 14001 and <= 14999 => RewardType.wealthItem,
        _ => RewardType.useItem,
    };

    public JsonObject ExportDataDic() => new()
    {
        ["rewardType"] = EnumHelper.FastToString(rewardType),
        ["rewardID"] = rewardID,
        ["rewardVal"] = rewardVal,
    };

    public JsonObject ExportData() => ServerRow.From(ExportDataDic());

    public ItemData? GetItemData() => isItemType ? ItemTable.GetItem(rewardID) : null;

    /// <summary>The option a kit of this reward gives a part of the given slot type, or null.</summary>
    public ModOptionData? UseKit(ItemTable.PartsType? targetPartsType) => rewardType switch
    {
        RewardType.mod_option => ModOptionTable.GetOption(rewardID),
        RewardType.mod_option_group => ModOptionTable.GetGroup(rewardID)?.Drop(targetPartsType),
        _ => null,
    };

    /// <summary>Every option a kit of this reward may give a part of the given slot type.</summary>
    public List<ModOptionData> GetDropOptionList(ItemTable.PartsType? targetPartsType)
    {
        switch (rewardType)
        {
            case RewardType.mod_option when ModOptionTable.GetOption(rewardID) is { } option:
                return [option];
            case RewardType.mod_option_group when ModOptionTable.GetGroup(rewardID) is { } group:
                return group.GetDropOptionList(targetPartsType);
            default:
                return [];
        }
    }
}
