using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// One stack of a held item. Ids 70000 to 79999 are option kits: their row is the shared kit row
/// and their option the mod option of the id.
/// </summary>
public class Item : BackendEntity
{
    public const int OPTION_KIT_DEFAULT_ID = 14900;
    public const int MAX_QUANTITY = 99999999;

    private int mQuantity;

    public Item(ItemData data)
    {
        key = Util.GetUniqueID();
        dataID = data.id;
        quantity = 1;
    }

    public Item(ModOptionData? option)
    {
        key = Util.GetUniqueID();
        if (option is not null)
            dataID = option.id;
        quantity = 1;
    }

    public event Action<Item>? OnSpend;

    public event Action<Item>? OnAdd;

    public int dataID { get; set; } = -1;

    /// <summary>The stack size; every write is clamped to 0..<see cref="MAX_QUANTITY"/>.</summary>
    public int quantity
    {
        get => mQuantity;
        set => mQuantity = Math.Clamp(value, 0, MAX_QUANTITY);
    }

    public bool isNew { get; set; }

    public bool isOptionKit => dataID is >= DropResult.OptionIdMin and <= DropResult.OptionIdMax;

    public ItemData? data => ItemTable.GetItem(isOptionKit ? OPTION_KIT_DEFAULT_ID : dataID);

    public ModOptionData? optionData => isOptionKit ? ModOptionTable.GetOption(dataID) : null;

    public ItemTable.ItemType itemType => data?.itemType ?? ItemTable.ItemType.None;

    public bool isMaxQuantity => quantity >= MAX_QUANTITY;

    public string name => data?.name ?? "";

    /// <summary>Adds to the stack in 64-bit arithmetic, so a large count saturates instead of wrapping.</summary>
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

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["key"] = key,
        ["did"] = dataID,
        ["cnt"] = quantity,
    };
}
