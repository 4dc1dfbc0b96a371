using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// The stacks of one kind of item (product receipts or use items), in order of arrival. Adding
/// stacks up by item id; a stack that is spent or sold to nothing leaves the inventory.
/// </summary>
public class ItemInventory : HeldItemsInventory<Item>
{
    public ItemInventory(ItemTable.ItemType type)
    {
        inventoryType = type;
        key = EnumHelper.FastToString(type) + "_Inventory";
    }

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public ItemTable.ItemType inventoryType { get; }

    public Item? FindItem(string key) => key.Length == 0 ? null : hasItems.Find(i => i.key == key);

    public Item? FindItem(int dataID) => hasItems.Find(i => i.dataID == dataID);

    public List<Item> FindItems(ItemTable.ItemType type) => hasItems.FindAll(i => i.itemType == type);

    public List<Item> FindItems_Grade(int minGrade, int maxGrade) => hasItems.FindAll(i => i.grade >= minGrade && i.grade <= maxGrade);

    public Item? AddItem(ItemData data, int addCount, bool isSave) =>
        AddToStack(data.id, () => new Item(data), addCount, isSave);

    public Item? AddItem(ModOptionData option, int addCount, bool isSave) =>
        AddToStack(option.id, () => new Item(option), addCount, isSave);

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

    protected override Item? Restore(JsonNode? element)
    {
        var item = new Item(element);
        return item.data is null ? null : item;
    }

    protected override void Subscribe(Item item)
    {
        item.OnAdd += OnStackAdd;
        item.OnSpend += OnStackSpend;
    }

    protected override void Unsubscribe(Item item)
    {
        item.OnAdd -= OnStackAdd;
        item.OnSpend -= OnStackSpend;
    }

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
                MarkItems();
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

    private void OnStackAdd(Item item) => MarkItems();

    private void OnStackSpend(Item item)
    {
        RemoveCheck(item, false);
        MarkItems();
    }
}
