using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// Owns the four item inventories: routes additions to the inventory of the row's kind, relays their
/// change events, and answers the filtered lists of the item screens. Not saved itself: each
/// inventory is a record of the save list.
/// </summary>
public class ItemRecord : BackendEntity
{
    public const string RecordKey = "ItemRecord";
    public const int CoreReinforceMinGrade = 6;

    public ItemRecord()
    {
        key = RecordKey;
        partsInv = new PartsInventory();
        partsInv.OnChangeInven += Relay;
        relicInv = new RelicInventory();
        relicInv.OnChangeInven += Relay;
        invDic[ItemTable.ItemType.ProductReceipt] = Relayed(new ItemInventory(ItemTable.ItemType.ProductReceipt));
        invDic[ItemTable.ItemType.UseItem] = Relayed(new ItemInventory(ItemTable.ItemType.UseItem));
    }

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public event Action<ItemTable.ItemType>? OnClearNewMark;

    public Dictionary<ItemTable.ItemType, ItemInventory> invDic { get; } = [];

    public RelicInventory relicInv { get; }

    public PartsInventory partsInv { get; }

    public ItemInventory productReciptInv => invDic[ItemTable.ItemType.ProductReceipt];

    public ItemInventory useItemInv => invDic[ItemTable.ItemType.UseItem];

    /// <summary>
    /// Adds <paramref name="addCount"/> of the row: the relic (or its sold copy), that many new parts,
    /// or the one stack of any other kind (a null entry when that stack was full).
    /// </summary>
    public List<Item?> AddItem(ItemData data, int addCount, bool isSave) => data.itemType switch
    {
        ItemTable.ItemType.Relic => [relicInv.AddItem(data, addCount, isSave)],
        ItemTable.ItemType.Parts => [.. partsInv.AddParts(data, addCount, isSave)],
        _ => [InventoryOf(data.itemType).AddItem(data, addCount, isSave)],
    };

    public Item? AddItem(ItemData data) => AddItem(data, 1, false)[0];

    /// <summary>Adds option kits of the mod option to the use-item inventory, without saving.</summary>
    public Item? AddItem(ModOptionData option, int addCount) => useItemInv.AddItem(option, addCount, false);

    /// <summary>Parts first, then use items, product receipts and relics.</summary>
    public Item? FindItem(string key) =>
        partsInv.FindParts(key) ?? useItemInv.FindItem(key) ?? productReciptInv.FindItem(key) ?? relicInv.FindItem(key);

    /// <summary>The remove check of stacked kinds; parts and relics leave their inventories themselves.</summary>
    public void RemoveCheck(Item item)
    {
        if (item.itemType is ItemTable.ItemType.Parts or ItemTable.ItemType.Relic)
            return;
        InventoryOf(item.itemType).RemoveCheck(item, false);
    }

    /// <summary>
    /// A new list of one kind. For parts: leaving out worn parts, locked parts, and with
    /// <paramref name="isAvalidCoreReinforce"/> every part below grade 6 or short of its maximum reinforce.
    /// </summary>
    public List<Item> GetItemList(ItemTable.ItemType type, bool ignoreEquip, bool ignoreLock, bool isAvalidCoreReinforce) => type switch
    {
        ItemTable.ItemType.Relic => [.. relicInv.hasItems],
        ItemTable.ItemType.Parts => [.. partsInv.hasItems.Where(p =>
            !(ignoreEquip && p.isEquiped)
            && !(ignoreLock && p.isLock)
            && !(isAvalidCoreReinforce && (p.grade < CoreReinforceMinGrade || !p.isMaxReinforce)))],
        _ => [.. InventoryOf(type).hasItems],
    };

    public List<Item> GetItemList(ItemTable.ItemType type, int group) => type switch
    {
        ItemTable.ItemType.Parts => [.. partsInv.hasItems.Where(p => p.group == group)],
        ItemTable.ItemType.Relic => [.. relicInv.hasItems.Where(i => i.group == group && i.itemType == type)],
        _ => InventoryOf(type).hasItems.FindAll(i => i.group == group && i.itemType == type),
    };

    /// <summary>New parts, receipts or use items; relics keep their own mark.</summary>
    public bool IsNewItem() => partsInv.IsNew || productReciptInv.IsNew || useItemInv.IsNew;

    public bool IsNewItem(ItemTable.ItemType type) => type switch
    {
        ItemTable.ItemType.Parts => partsInv.IsNew,
        _ => invDic.TryGetValue(type, out var inventory) && inventory.IsNew,
    };

    public void ClearNewMark(ItemTable.ItemType type)
    {
        if (type == ItemTable.ItemType.Parts)
            partsInv.IsNew = false;
        else if (invDic.TryGetValue(type, out var inventory))
            inventory.IsNew = false;
        else
            return;
        OnClearNewMark?.Invoke(type);
    }

    public override void ResetData()
    {
        base.ResetData();
        partsInv.ResetData();
        productReciptInv.ResetData();
        useItemInv.ResetData();
        relicInv.ResetData();
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (data.GetJSONObject("partsInv") is { } parts)
            partsInv.ImportData(parts);
        if (data.GetJSONObject("productReciptInv") is { } receipts)
            productReciptInv.ImportData(receipts);
        if (data.GetJSONObject("useItemInv") is { } useItems)
            useItemInv.ImportData(useItems);
        if (data.GetJSONObject("relicInv") is { } relics)
            relicInv.ImportData(relics);
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = base.ExportDataDic(isAll);
        json["partsInv"] = partsInv.ExportDataDic(isAll);
        json["productReciptInv"] = productReciptInv.ExportDataDic(isAll);
        json["useItemInv"] = useItemInv.ExportDataDic(isAll);
        json["relicInv"] = relicInv.ExportDataDic(isAll);
        return json;
    }

    /// <summary>Use items stand for every kind without an inventory of its own.</summary>
    private ItemInventory InventoryOf(ItemTable.ItemType type) => invDic.GetValueOrDefault(type) ?? useItemInv;

    private void Relay(ItemTable.ItemType type) => OnChangeInven?.Invoke(type);

    private ItemInventory Relayed(ItemInventory inventory)
    {
        inventory.OnChangeInven += Relay;
        return inventory;
    }
}
