using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// The stacks of one kind of item (product receipts or use items), in order of arrival. Adding
/// stacks up by item id; a stack that is spent or sold to nothing leaves the inventory.
/// </summary>
public class ItemInventory : BackendEntity
{
    public ItemInventory(ItemTable.ItemType type)
    {
        inventoryType = type;
        key = EnumHelper.FastToString(type) + "_Inventory";
    }

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public ItemTable.ItemType inventoryType { get; }

    public List<Item> hasItems { get; private set; } = [];

    /// <summary>Some stack is new; setting false clears every mark, setting true does nothing.</summary>
    public bool IsNew
    {
        get => hasItems.Exists(i => i.isNew);
        set
        {
            if (value)
                return;
            foreach (var item in hasItems)
                item.isNew = false;
        }
    }

    public Item? FindItem(string key) => key.Length == 0 ? null : hasItems.Find(i => i.key == key);

    public Item? FindItem(int dataID) => hasItems.Find(i => i.dataID == dataID);

    public List<Item> FindItems(ItemTable.ItemType type) => hasItems.FindAll(i => i.itemType == type);

    public List<Item> FindItems_Grade(int minGrade, int maxGrade) => hasItems.FindAll(i => i.grade >= minGrade && i.grade <= maxGrade);

    public Item? AddItem(ItemData data, int addCount, bool isSave) =>
        AddToStack(data.id, () => new Item(data), addCount, isSave);

    public Item? AddItem(ModOptionData option, int addCount, bool isSave) =>
        AddToStack(option.id, () => new Item(option), addCount, isSave);

    /// <summary>Takes an emptied stack out of the inventory.</summary>
    public void RemoveCheck(Item item, bool isSave)
    {
        if (item.quantity <= 0 && hasItems.Remove(item))
        {
            item.OnAdd -= OnStackAdd;
            item.OnSpend -= OnStackSpend;
            AddUpdateColumn(HeldItemsColumn.Name);
        }
        if (isSave)
            Save();
    }

    public void RemoveCheck(List<Item> items, bool isSave)
    {
        foreach (var item in items)
            RemoveCheck(item, false);
        if (isSave)
            Save();
    }

    /// <summary>Sells each entry's count of its stack (each at its own price) and answers the sum as gold.</summary>
    public WealthInfo Sell(List<ItemSpendInfo> list)
    {
        long sum = 0;
        var sold = new List<Item>();
        foreach (var entry in SellableEntries(list))
        {
            sum += entry.targetItem.Sell(entry.spendCount).wealth;
            if (!sold.Contains(entry.targetItem))
                sold.Add(entry.targetItem);
        }
        RemoveCheck(sold, false);
        return new WealthInfo(VNWealth.WealthType.gold, sum);
    }

    public WealthInfo GetSellPrice(List<ItemSpendInfo> list) =>
        new(VNWealth.WealthType.gold, SellableEntries(list).Sum(e => e.targetItem.GetSellPrice(e.spendCount).wealth));

    public override void ResetData()
    {
        base.ResetData();
        hasItems = [];
    }

    public override bool ImportData(JsonNode? data)
    {
        var saved = HeldItemsColumn.Read(data);
        if (!base.ImportData(data))
            return false;
        if (saved is null)
            return true;
        foreach (var item in hasItems)
            Release(item);
        hasItems = [];
        foreach (var element in saved)
        {
            var item = new Item(element);
            if (item.data is not null)
                Hold(item);
        }
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => HeldItemsColumn.Write(base.ExportDataDic(isAll), this, isAll, hasItems);

    private static IEnumerable<ItemSpendInfo> SellableEntries(List<ItemSpendInfo> list) =>
        list.Where(e => e?.targetItem is not null && e.spendCount > 0);

    /// <summary>Finds or creates the stack; null when it is already full. A created stack counts as one.</summary>
    private Item? AddToStack(int dataID, Func<Item> create, int addCount, bool isSave)
    {
        var stack = FindItem(dataID);
        var rest = addCount;
        if (stack is null)
        {
            stack = create();
            Hold(stack);
            rest--;
            if (rest <= 0)
                AddUpdateColumn(HeldItemsColumn.Name);
        }
        if (stack.isMaxQuantity)
            return null;
        if (rest >= 1)
            stack.Add(rest);
        stack.isNew = true;
        if (isSave)
            Save();
        OnChangeInven?.Invoke(inventoryType);
        return stack;
    }

    private void Hold(Item item)
    {
        hasItems.Add(item);
        item.OnAdd += OnStackAdd;
        item.OnSpend += OnStackSpend;
    }

    private void Release(Item item)
    {
        item.OnAdd -= OnStackAdd;
        item.OnSpend -= OnStackSpend;
    }

    private void OnStackAdd(Item item) => AddUpdateColumn(HeldItemsColumn.Name);

    private void OnStackSpend(Item item)
    {
        RemoveCheck(item, false);
        AddUpdateColumn(HeldItemsColumn.Name);
    }
}
