using Engine;

namespace Vortane.QX;

/// <summary>
/// One item row: a part, a product receipt, a use item or a relic. Live items keep only an id and
/// read everything fixed from here.
/// </summary>
public sealed class ItemData : VNData, IStatusGetter, IParamGetter
{
    public ItemData(ItemTable.ItemType itemType, JSONObject? row)
        : base(null)
    {
        this.itemType = itemType;
        if (row is not null)
            SetDatas(row, true);
    }

    /// <summary>Present only on relic rows.</summary>
    public RelicData? relicData { get; private set; }

    public string? dropEffect { get; private set; }

    public Color iconColor { get; private set; }

    public int grade { get; private set; }

    public int group { get; private set; }

    /// <summary>The rank of a part inside its grade.</summary>
    public int tier { get; private set; }

    public int reinforce_exp { get; private set; }

    public int need_reinforce_exp { get; private set; }

    public float growth_min { get; private set; }

    public float growth_max { get; private set; }

    /// <summary>What using the item gives; null when the row names no reward.</summary>
    public RewardData? rewardData { get; private set; }

    public ItemTable.ItemType itemType { get; }

    public ItemTable.PartsType partsType { get; private set; } = ItemTable.PartsType.All;

    public ItemTable.WeaponType weaponType { get; private set; }

    public int itemLv_min { get; private set; }

    public int itemLv_max { get; private set; }

    /// <summary>The price of using the item: the first currency, by number, with a "need_" cell above 0.</summary>
    public WealthInfo needWealth { get; private set; }

    public WealthInfo sellPrice { get; private set; }

    public BattleStatus status { get; } = new();

    public ParamDic paramDic { get; } = new();

    public string icon => GetParam(ParamType.icon);

    public string smallIcon => icon + "_s";

    public string typeIcon => "";

    public string frame => itemType switch
    {
        ItemTable.ItemType.ProductReceipt => "ingame_cha_frame_" + grade,
        ItemTable.ItemType.Relic => "icon_relic_frame_" + grade,
        _ => "icon_cha_front",
    };

    /// <summary>The item level of a bare row.</summary>
    public float itemLevel => itemLv_min;

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        status.ClearData();
        status.SetData(data);
        paramDic.Init(data);
        dropEffect = data.GetString("dropEffect");
        grade = data.GetInt("grade");
        group = data.GetInt("group");
        tier = data.GetInt("tier", 0);
        reinforce_exp = data.GetInt("reinforce_exp");
        need_reinforce_exp = data.GetInt("need_reinforce_exp");
        itemLv_min = data.GetInt("itemLv_min");
        itemLv_max = data.GetInt("itemLv_max");
        growth_min = data.GetFloat("growth_min");
        growth_max = data.GetFloat("growth_max");
        partsType = TableCell.Enum(data, "partsType", ItemTable.PartsType.All);
        weaponType = TableCell.Enum(data, "weaponType", ItemTable.WeaponType.none);
        var color = GetParam(ParamType.iconColor);
        iconColor = Util.hexToColor(string.IsNullOrEmpty(color) ? UnitData.DefaultIconColor : color);
        var rewardType = data.GetInt("reward_type", -1);
        rewardData = rewardType == -1 ? null : new RewardData((RewardType)rewardType, data.GetInt("reward_id", -1), data.GetInt("reward_value", 0));
        needWealth = ReadNeedWealth(data);
        sellPrice = ReadSellPrice(data);
        if (itemType == ItemTable.ItemType.Relic)
            relicData = new RelicData(this, data);
    }

    public float GetStatus(StatusItem item) => status.GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public void SetStatus(StatusItem item, float value) => status.SetStatus(item, value);

    public string GetParam(ParamType type) => paramDic.GetParam(type);

    public bool ContainsParam(ParamType type) => paramDic.ContainsParam(type);

    /// <summary>The growth factor at an item level: linear from growth_min at itemLv_min to growth_max at itemLv_max.</summary>
    public float GetGrowth(float itemLevel)
    {
        var t = 0f;
        if (itemLv_min != itemLv_max)
            t = (Math.Clamp(itemLevel, itemLv_min, itemLv_max) - itemLv_min) / (itemLv_max - itemLv_min);
        return growth_min + t * (growth_max - growth_min);
    }

    private static WealthInfo ReadNeedWealth(JSONObject data)
    {
        var types = EnumValues<VNWealth.WealthType>.All;
        var names = EnumValues<VNWealth.WealthType>.Names;
        for (var i = 0; i < types.Count; i++)
        {
            var column = "need_" + names[i];
            if (data.Get(column) is long or int && data.GetLong(column) > 0)
                return new WealthInfo(types[i], data.GetLong(column));
        }
        return new WealthInfo(VNWealth.WealthType.gold, 0);
    }

    // A file with a "sellPrice_gold" column sells every item for gold, even when the cell is empty.
    private static WealthInfo ReadSellPrice(JSONObject data)
    {
        if (data.Get("sellPrice_gold") is not null)
            return new WealthInfo(VNWealth.WealthType.gold, data.GetLong("sellPrice_gold"));
        if (data.Get("sellPrice_timeStone") is not null)
            return new WealthInfo(VNWealth.WealthType.timeStone, data.GetLong("sellPrice_timeStone"));
        return new WealthInfo(VNWealth.WealthType.gold, 0);
    }
}
