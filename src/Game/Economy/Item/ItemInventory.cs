namespace Vortane.QX;

/// <summary>
/// The stacks of one kind of item, in order of arrival. Adding stacks up by item id; a stack that
/// is spent to nothing leaves the inventory.
/// </summary>
public class ItemInventory : BackendEntity
{
    public const string ItemsColumn = "hasItems";

    public ItemInventory(ItemTable.ItemType type)
    {
        inventoryType = type;
        key = EnumHelper.FastToString(type) + "_Inventory";
    }

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public ItemTable.ItemType inventoryType { get; }

    public List<Item> hasItems { get; private set; } = [];

    public Item? FindItem(int dataID) => hasItems.Find(i => i.dataID == dataID);

    public Item? AddItem(ItemData data, int addCount, bool isSave) =>
        AddToStack(data.id, () => new Item(data), addCount, isSave);

    public Item? AddItem(ModOptionData option, int addCount, bool isSave) =>
        AddToStack(option.id, () => new Item(option), addCount, isSave);

    /// <summary>Appends a new item of its own (parts are never stacked) and marks the column.</summary>
    public Item Append(Item item)
    {
        Hold(item);
        item.isNew = true;
        AddUpdateColumn(ItemsColumn);
        OnChangeInven?.Invoke(inventoryType);
        return item;
    }

    /// <summary>Takes an emptied stack out of the inventory.</summary>
    public void RemoveCheck(Item item, bool isSave)
    {
        if (item.quantity <= 0 && hasItems.Remove(item))
        {
            item.OnAdd -= OnStackAdd;
            item.OnSpend -= OnStackSpend;
            AddUpdateColumn(ItemsColumn);
        }
        if (isSave)
            Save();
    }

    public override void ResetData()
    {
        base.ResetData();
        hasItems = [];
    }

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
                AddUpdateColumn(ItemsColumn);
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

    private void OnStackAdd(Item item) => AddUpdateColumn(ItemsColumn);

    private void OnStackSpend(Item item)
    {
        RemoveCheck(item, false);
        AddUpdateColumn(ItemsColumn);
    }
}
