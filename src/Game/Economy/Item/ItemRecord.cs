namespace Vortane.QX;

/// <summary>
/// Owns the item inventories and routes additions to the inventory of the row's kind: parts become
/// separate items, every other kind is stacked.
/// </summary>
public class ItemRecord : BackendEntity
{
    public const string RecordKey = "ItemRecord";

    public ItemRecord()
    {
        key = RecordKey;
        partsInv = Relay(new ItemInventory(ItemTable.ItemType.Parts));
        relicInv = Relay(new ItemInventory(ItemTable.ItemType.Relic));
        invDic[ItemTable.ItemType.ProductReceipt] = Relay(new ItemInventory(ItemTable.ItemType.ProductReceipt));
        invDic[ItemTable.ItemType.UseItem] = Relay(new ItemInventory(ItemTable.ItemType.UseItem));
    }

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public Dictionary<ItemTable.ItemType, ItemInventory> invDic { get; } = [];

    public ItemInventory partsInv { get; }

    public ItemInventory relicInv { get; }

    public ItemInventory productReciptInv => invDic[ItemTable.ItemType.ProductReceipt];

    public ItemInventory useItemInv => invDic[ItemTable.ItemType.UseItem];

    /// <summary>
    /// Adds <paramref name="addCount"/> of the row: new parts, or the one stack of any other kind (a null
    /// entry when that stack was full).
    /// </summary>
    public List<Item?> AddItem(ItemData data, int addCount, bool isSave)
    {
        if (data.itemType != ItemTable.ItemType.Parts)
            return [InventoryOf(data.itemType).AddItem(data, addCount, isSave)];
        var parts = new List<Item?>();
        for (var i = 0; i < addCount; i++)
            parts.Add(partsInv.Append(new Item(data)));
        if (isSave)
            partsInv.Save();
        return parts;
    }

    public Item? AddItem(ItemData data) => AddItem(data, 1, false)[0];

    /// <summary>Adds option kits of the mod option to the use-item inventory, without saving.</summary>
    public Item? AddItem(ModOptionData option, int addCount) => useItemInv.AddItem(option, addCount, false);

    public override void ResetData()
    {
        base.ResetData();
        partsInv.ResetData();
        productReciptInv.ResetData();
        useItemInv.ResetData();
        relicInv.ResetData();
    }

    private ItemInventory InventoryOf(ItemTable.ItemType type) =>
        type == ItemTable.ItemType.Relic ? relicInv : invDic.GetValueOrDefault(type) ?? useItemInv;

    private ItemInventory Relay(ItemInventory inventory)
    {
        inventory.OnChangeInven += type => OnChangeInven?.Invoke(type);
        return inventory;
    }
}
