namespace Vortane.QX;

/// <summary>
/// Every item row, one map per item type (parts, product receipts, use items, relics), each keyed by
/// id in file order; the id range tells the type when only an id is known.
/// </summary>
public sealed partial class ItemTable : DataTable
{
    private static readonly (string Name, ItemType Type)[] files =
    [
        ("Table/parts", ItemType.Parts),
        ("Table/productReceipt", ItemType.ProductReceipt),
        ("Table/useItem", ItemType.UseItem),
        ("Table/relic", ItemType.Relic),
    ];

    private ItemType dataType;

    public static Dictionary<ItemType, Dictionary<int, ItemData>> datas { get; } = new();

    public static bool isLoadTable { get; private set; }

    public static IReadOnlyDictionary<WeaponType, string> ATTRIBUTE_ICON { get; } = new Dictionary<WeaponType, string>
    {
        [WeaponType.all] = "",
        [WeaponType.none] = "",
        [WeaponType.sword] = "attribute_green",
        [WeaponType.bow] = "attribute_white",
        [WeaponType.rifle] = "attribute_black",
        [WeaponType.blunt] = "attribute_red",
        [WeaponType.dagger] = "attribute_blue",
    };

    public static IReadOnlyDictionary<int, string> CLASS_ICON { get; } = new Dictionary<int, string>
    {
        [0] = "class_d",
        [1] = "class_d",
        [2] = "class_c",
        [3] = "class_b",
        [4] = "class_a",
        [5] = "class_s",
        [6] = "class_s",
        [7] = "class_s",
    };

    /// <summary>Loads the four files once per process; later calls do nothing.</summary>
    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        var loader = new ItemTable();
        foreach (var (name, type) in files)
        {
            loader.dataType = type;
            loader.LoadFile(name);
        }
        isLoadTable = true;
    }

    /// <summary>Forgets every row and the loaded flag (tests and restarts).</summary>
    public static void Clear()
    {
        datas.Clear();
        isLoadTable = false;
    }

    /// <summary>Replaces the map of the file's type. A repeated id keeps the first row.</summary>
    public override void InsertData(List<JSONObject> rows)
    {
        if (!datas.TryGetValue(dataType, out var map))
            datas[dataType] = map = new Dictionary<int, ItemData>();
        map.Clear();
        foreach (var row in rows)
        {
            var data = new ItemData(dataType, row);
            map.TryAdd(data.id, data);
        }
    }

    public static ItemData? GetItem(ItemType itemType, int id) =>
        datas.TryGetValue(itemType, out var map) ? map.GetValueOrDefault(id) : null;

    /// <summary>The row of an id, its type taken from the id range.</summary>
    public static ItemData? GetItem(int id)
    {
        var type = TypeOfId(id);
        return type == ItemType.None ? null : GetItem(type, id);
    }

    /// <summary>The item type an id range stands for; <c>None</c> for ids of no type.</summary>
    public static ItemType TypeOfId(int id)
    {
        if (id <= 10999)
            return ItemType.Parts;
        if (id <= 11999)
            return ItemType.ProductReceipt;
        if (id < 10100000)
            return ItemType.UseItem;
        var quotient = (id - 10000000) / 100000;
        return quotient is >= 1 and <= 4 ? (ItemType)quotient : ItemType.None;
    }

    /// <summary>
    /// The rows of a type that match: grade or group 0 (or less) on either side matches any; parts and
    /// weapon types match exactly unless -1 is asked. Null when the type has no rows loaded.
    /// </summary>
    public static List<ItemData>? GetItems(ItemType itemType, int grade, int group, PartsType partsType, WeaponType weaponType)
    {
        if (!datas.TryGetValue(itemType, out var map))
            return null;
        return map.Values.Where(i =>
                (grade <= 0 || i.grade <= 0 || i.grade == grade)
                && (group <= 0 || i.group <= 0 || i.group == group)
                && (partsType == PartsType.All || i.partsType == partsType)
                && (weaponType == WeaponType.all || i.weaponType == weaponType))
            .ToList();
    }

    /// <summary>One matching row, each equally likely; null when none matches.</summary>
    public static ItemData? GetRandomItem(ItemType itemType, int grade, int group, PartsType partsType, WeaponType weaponType)
    {
        var items = GetItems(itemType, grade, group, partsType, weaponType);
        return items switch
        {
            null or { Count: 0 } => null,
            { Count: 1 } => items[0],
            _ => items[Util.Rand(0, items.Count - 1)],
        };
    }

    public static ItemData? GetRandomItem(ItemType itemType, int grade, int group, int partsType, int weaponType) =>
        GetRandomItem(itemType, grade, group, (PartsType)partsType, (WeaponType)weaponType);

    /// <summary>The item kind of a reward or drop type.</summary>
    public static ItemType ConvertRewardTypeToItemType(RewardType rewardType) => rewardType switch
    {
        RewardType.parts => ItemType.Parts,
        RewardType.productReceipt => ItemType.ProductReceipt,
        RewardType.useItem or RewardType.wealthItem => ItemType.UseItem,
        RewardType.relic => ItemType.Relic,
        _ => ItemType.None,
    };
}
