namespace Vortane.QX;

/// <summary>
/// One possession: a stack of a use item or product receipt, or (through subclasses) one part or
/// relic. Joins the owned state to the item row found by its data id; ids 70000 to 79999 are option
/// kits, which take their texts and price from row 14900 and their option from the mod options.
/// </summary>
public partial class Item : BackendEntity, IItemGetter, IParamGetter, IStatusGetter
{
    public const int OPTION_KIT_DEFAULT_ID = 14900;
    public const int MAX_QUANTITY = 99999999;
    public const int FirstOptionKitId = 70000;
    public const int LastOptionKitId = 79999;

    private int quantityValue;

    public Item(ItemData data)
    {
        key = Util.GetUniqueID();
        dataID = data.id;
        quantity = 1;
        itemLevel = data.itemLv_min == data.itemLv_max ? data.itemLevel : Util.Rand(data.itemLv_min, data.itemLv_max);
    }

    public Item(ModOptionData? option)
    {
        key = Util.GetUniqueID();
        itemLevel = 1;
        quantity = 1;
        if (option is not null)
            dataID = option.id;
    }

    public Item(ItemData data, int itemLevel)
        : this(data)
    {
        this.itemLevel = itemLevel;
    }

    /// <summary>Subclasses that read saved data chain here with no data and import themselves.</summary>
    protected Item()
    {
    }

    public event Action<Item>? OnSpend;

    public event Action<Item>? OnAdd;

    public event Action<Item>? OnChangeBroken;

    public int dataID { get; set; } = -1;

    /// <summary>Every write is clamped into 0..99,999,999.</summary>
    public int quantity
    {
        get => quantityValue;
        set => quantityValue = Math.Clamp(value, 0, MAX_QUANTITY);
    }

    public int reinforce { get; set; } = 1;

    public int coreReinforce { get; set; }

    public bool broken { get; private set; }

    public float itemLevel { get; set; }

    public bool isLock { get; set; }

    public bool isNew { get; set; }

    public bool IsOptionKit => dataID is >= FirstOptionKitId and <= LastOptionKitId;

    public ItemData? data => ItemTable.GetItem(IsOptionKit ? OPTION_KIT_DEFAULT_ID : dataID);

    public ModOptionData? optionData => IsOptionKit ? ModOptionTable.GetOption(dataID) : null;

    public virtual string name => data is not { } row ? "" : IsOptionKit ? Format(row.name, optionData?.desc) : row.name ?? "";

    public virtual string desc => data is not { } row ? "" : IsOptionKit ? Format(row.desc, optionData?.desc, optionData?.targetTypeText) : row.desc ?? "";

    public virtual string icon => data is not { } row ? "" : !IsOptionKit ? row.icon : optionData?.optionType switch
    {
        1 => "icon_exportkit_1",
        0 => "icon_exportkit_3",
        _ => "icon_exportkit_2",
    };

    public virtual string smallIcon => data?.smallIcon ?? "";

    public virtual int grade => data?.grade ?? 0;

    public RewardData? rewardData => data?.rewardData;

    public RewardType rewardType => rewardData?.rewardType ?? RewardType.none;

    public int group => data?.group ?? 0;

    public int tier => data?.tier ?? 0;

    public ItemTable.ItemType itemType => data?.itemType ?? ItemTable.ItemType.None;

    /// <summary>The row's slot type; <see cref="ItemTable.PartsType.OutOfIndex"/> without a row, so no slot takes the item.</summary>
    public ItemTable.PartsType partsType => data?.partsType ?? ItemTable.PartsType.OutOfIndex;

    /// <summary>The row's weapon type; none without a row.</summary>
    public ItemTable.WeaponType weaponType => data?.weaponType ?? ItemTable.WeaponType.none;

    public string iconColor => data?.GetParam(ParamType.iconColor) ?? "";

    public WealthInfo needPrice => RequiredRow.needWealth;

    public bool isMaxQuantity => quantity >= MAX_QUANTITY;

    /// <summary>The row's grade; 0 without a row, so nothing reinforces it.</summary>
    public virtual int maxReinforce => data?.grade ?? 0;

    public bool isMaxReinforce => reinforce >= maxReinforce;

    public virtual int maxCoreReinforce => PartsReinforceTable.GetReinforceList(grade).Count;

    public bool isMaxCoreReinforce => coreReinforce >= maxCoreReinforce;

    private ItemData RequiredRow => data ?? throw new InvalidOperationException($"Item {key} has no row for id {dataID}.");

    // 64-bit arithmetic: a large count saturates at the cap instead of wrapping.
    public void Add(int n)
    {
        quantity = (int)Math.Clamp((long)quantity + n, 0, MAX_QUANTITY);
        OnAdd?.Invoke(this);
    }

    public void Spend(int n)
    {
        quantity = (int)Math.Clamp((long)quantity - n, 0, MAX_QUANTITY);
        OnSpend?.Invoke(this);
    }

    public virtual void ToggleLock() => isLock = !isLock;

    public void SetBroken(bool value)
    {
        broken = value;
        OnChangeBroken?.Invoke(this);
    }

    /// <summary>The row's sell price times the count; gold 0 for an item whose row is gone.</summary>
    public WealthInfo GetSellPrice(int count)
    {
        if (data is not { } row)
            return new WealthInfo(VNWealth.WealthType.gold, 0);
        var price = row.sellPrice;
        return new WealthInfo(price.wealthType, price.wealth * count);
    }

    /// <summary>Whole numbers: the row's value rounded down.</summary>
    public virtual float GetStatus(StatusItem item) => data is { } row ? MathF.Floor(row.GetStatus(item)) : 0;

    public virtual float GetBaseStatus(StatusItem item) => GetStatus(item);

    public virtual float GetTotalStatus(StatusItem item) => GetStatus(item);

    public virtual string GetParam(ParamType type) => data?.GetParam(type) ?? "";

    public virtual bool ContainsParam(ParamType type) => data?.ContainsParam(type) ?? false;

    private static string Format(string? format, params object?[] args)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format ?? "", args);
        }
        catch (FormatException)
        {
            return format ?? "";
        }
    }
}
