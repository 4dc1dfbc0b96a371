using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// The held relics and the sum of their statuses, which every player robot and the account add as a
/// status source. A relic is held at most once: a second copy is sold on arrival.
/// </summary>
public class RelicInventory : HeldItemsInventory<Relic>, IStatusGetter
{
    public RelicInventory()
    {
        key = EnumHelper.FastToString(inventoryType) + "_Inventory";
    }

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public event Action? OnRefreshStatus;

    public ItemTable.ItemType inventoryType => ItemTable.ItemType.Relic;

    public BattleStatus totalStatus { get; } = new();

    public Relic? FindItem(int dataID) => hasItems.Find(r => r.dataID == dataID);

    public Relic? FindItem(string key) => key.Length == 0 ? null : hasItems.Find(r => r.key == key);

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
        MarkItems();
        RefreshStatus();
        if (isSave)
            Save();
        OnChangeInven?.Invoke(inventoryType);
        return relic;
    }

    public float GetStatus(StatusItem item) => totalStatus.GetStatus(item);

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    protected override void OnRemoved(Relic item) => RefreshStatus();

    public override void ResetData()
    {
        base.ResetData();
        totalStatus.ClearData();
    }

    /// <summary>The status sum is taken again even when the column is absent.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        RefreshStatus();
        return true;
    }

    protected override Relic? Restore(JsonNode? element)
    {
        var relic = new Relic(element);
        return relic.data is null ? null : relic;
    }

    protected override void Subscribe(Relic relic)
    {
        relic.OnAdd += OnRelicAdd;
        relic.OnSpend += OnRelicSpend;
        relic.OnUpgrade += OnRelicUpgrade;
    }

    protected override void Unsubscribe(Relic relic)
    {
        relic.OnAdd -= OnRelicAdd;
        relic.OnSpend -= OnRelicSpend;
        relic.OnUpgrade -= OnRelicUpgrade;
    }

    private void OnRelicAdd(Item relic)
    {
        MarkItems();
        RefreshStatus();
    }

    private void OnRelicSpend(Item relic)
    {
        RemoveCheck(relic, false);
        MarkItems();
    }

    private void OnRelicUpgrade(Relic relic)
    {
        MarkItems();
        RefreshStatus();
    }

    private void RefreshStatus()
    {
        totalStatus.ClearData();
        foreach (var relic in hasItems)
        {
            foreach (var status in relic.relicData?.statusList ?? [])
                totalStatus.AddStatus(status, relic.GetStatus(status));
        }
        OnRefreshStatus?.Invoke();
    }
}
