using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// An inventory saved as the one column "hasItems": the held list, its new marks, and the read-back
/// that lets go of the old items' events before it holds the restored ones.
/// </summary>
public abstract class HeldItemsInventory<T> : BackendEntity
    where T : Item
{
    public List<T> hasItems { get; private set; } = [];

    /// <summary>Some item is new; setting false clears every mark, setting true does nothing.</summary>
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

    /// <summary>Lets go of every held item and empties the list.</summary>
    public override void ResetData()
    {
        base.ResetData();
        ReleaseAll();
    }

    /// <summary>An absent column keeps the held list; a damaged one is refused before anything changes.</summary>
    public override bool ImportData(JsonNode? data)
    {
        var saved = HeldItemsColumn.Read(data);
        if (!base.ImportData(data))
            return false;
        if (saved is null)
            return true;
        ReleaseAll();
        foreach (var element in saved)
        {
            var item = Restore(element);
            if (item is not null)
                Hold(item);
        }
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => HeldItemsColumn.Write(base.ExportDataDic(isAll), this, isAll, hasItems);

    /// <summary>The item of one saved element, or null when it names no known row and is dropped.</summary>
    protected abstract T? Restore(JsonNode? element);

    protected abstract void Subscribe(T item);

    protected abstract void Unsubscribe(T item);

    protected void Hold(T item)
    {
        hasItems.Add(item);
        Subscribe(item);
    }

    /// <summary>Takes the item out and lets go of its events; false when it was not held.</summary>
    protected bool Drop(T item)
    {
        if (!hasItems.Remove(item))
            return false;
        Unsubscribe(item);
        return true;
    }

    protected void MarkItems() => AddUpdateColumn(HeldItemsColumn.Name);

    /// <summary>Takes an emptied stack out of the inventory.</summary>
    public void RemoveCheck(Item item, bool isSave)
    {
        if (item.quantity <= 0 && item is T held && Drop(held))
        {
            MarkItems();
            OnRemoved(held);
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

    /// <summary>Called after an emptied stack left the inventory.</summary>
    protected virtual void OnRemoved(T item)
    {
    }

    /// <summary>Every change of the items marks the column, so the inventory's own changes tell the content.</summary>
    protected override string? DeviceContentStamp => ContentVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ReleaseAll()
    {
        foreach (var item in hasItems)
            Unsubscribe(item);
        hasItems = [];
    }
}
