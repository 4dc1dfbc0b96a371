using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// The held relics and the sum of their statuses, which every player robot and the account add as a
/// status source. A relic is held at most once: a second copy is sold on arrival.
/// </summary>
public class RelicInventory : BackendEntity, IStatusGetter
{
    public RelicInventory()
    {
        key = EnumHelper.FastToString(inventoryType) + "_Inventory";
    }

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public event Action? OnRefreshStatus;

    public ItemTable.ItemType inventoryType => ItemTable.ItemType.Relic;

    /// <summary>The held relics, in the order acquired.</summary>
    public List<Item> hasItems { get; private set; } = [];

    public BattleStatus totalStatus { get; } = new();

    public bool IsNew
    {
        get => hasItems.Exists(i => i.isNew);
        set
        {
            if (value)
                return;
            foreach (var relic in hasItems)
                relic.isNew = false;
        }
    }

    public Relic? FindItem(int dataID) => hasItems.OfType<Relic>().FirstOrDefault(r => r.dataID == dataID);

    public Relic? FindItem(string key) => key.Length == 0 ? null : hasItems.OfType<Relic>().FirstOrDefault(r => r.key == key);

    /// <summary>
    /// Adds one relic of the row, or, when one is held already, credits the new copy's sell price and
    /// answers it with quantity 0; callers tell a sold duplicate by that quantity.
    /// </summary>
    public Relic AddItem(ItemData data, int addCount, bool isSave)
    {
        var relic = new Relic(data);
        if (FindItem(data.id) is not null)
        {
            VNRecord.wealth?.IncreaseWealth(relic.GetSellPrice(1), true, true);
            relic.quantity = 0;
            return relic;
        }
        Hold(relic);
        AddUpdateColumn(HeldItemsColumn.Name);
        RefreshStatus();
        if (isSave)
            Save();
        OnChangeInven?.Invoke(inventoryType);
        return relic;
    }

    public float GetStatus(StatusItem item) => totalStatus.GetStatus(item);

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    public void RemoveCheck(Item item, bool isSave)
    {
        if (item.quantity <= 0 && item is Relic relic && hasItems.Remove(relic))
        {
            Release(relic);
            AddUpdateColumn(HeldItemsColumn.Name);
            RefreshStatus();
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

    public override void ResetData()
    {
        base.ResetData();
        foreach (var relic in hasItems.OfType<Relic>())
            Release(relic);
        hasItems = [];
        totalStatus.ClearData();
    }

    public override bool ImportData(JsonNode? data)
    {
        var saved = HeldItemsColumn.Read(data);
        if (!base.ImportData(data))
            return false;
        if (saved is not null)
        {
            foreach (var relic in hasItems.OfType<Relic>())
                Release(relic);
            hasItems = [];
            foreach (var element in saved)
            {
                var relic = new Relic(element);
                if (relic.data is not null)
                    Hold(relic);
            }
        }
        RefreshStatus();
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll) => HeldItemsColumn.Write(base.ExportDataDic(isAll), this, isAll, hasItems);

    private void Hold(Relic relic)
    {
        hasItems.Add(relic);
        relic.OnAdd += OnRelicAdd;
        relic.OnSpend += OnRelicSpend;
        relic.OnUpgrade += OnRelicUpgrade;
    }

    private void Release(Relic relic)
    {
        relic.OnAdd -= OnRelicAdd;
        relic.OnSpend -= OnRelicSpend;
        relic.OnUpgrade -= OnRelicUpgrade;
    }

    private void OnRelicAdd(Item relic)
    {
        AddUpdateColumn(HeldItemsColumn.Name);
        RefreshStatus();
    }

    private void OnRelicSpend(Item relic)
    {
        RemoveCheck(relic, false);
        AddUpdateColumn(HeldItemsColumn.Name);
    }

    private void OnRelicUpgrade(Relic relic)
    {
        AddUpdateColumn(HeldItemsColumn.Name);
        RefreshStatus();
    }

    private void RefreshStatus()
    {
        totalStatus.ClearData();
        foreach (var relic in hasItems.OfType<Relic>())
        {
            foreach (var status in relic.relicData?.statusList ?? [])
                totalStatus.AddStatus(status, relic.GetStatus(status));
        }
        OnRefreshStatus?.Invoke();
    }
}
