using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// Every part the player owns, each a single item, in order of arrival. Any change of a held part
/// marks the one column "hasItems"; the upgrade operations are in the other part of this class.
/// </summary>
public partial class PartsInventory : HeldItemsInventory<PartsItem>
{
    public const int DEFAULT_INVENTORY_SIZE = 999;
    public const string RecordKey = "Parts_Inventory";

    public PartsInventory()
    {
        key = RecordKey;
    }

    public event Action<PartsItem>? OnChangePartsOption;

    public event Action? OnResetPartsQuality;

    public event Action? OnChangePartsBroken;

    public event Action<ItemTable.ItemType>? OnChangeInven;

    public int GetInventorySize() => DEFAULT_INVENTORY_SIZE;

    public bool IsMaxInventory() => hasItems.Count > DEFAULT_INVENTORY_SIZE - 1;

    public float GetInventoryCapacityRate() => hasItems.Count / (float)DEFAULT_INVENTORY_SIZE * 100;

    public PartsItem? FindParts(string key) => key.Length == 0 ? null : hasItems.Find(p => p.key == key);

    public List<PartsItem> FindParts(ItemTable.PartsType type) =>
        type == ItemTable.PartsType.All ? [.. hasItems] : hasItems.FindAll(p => p.partsType == type);

    public List<PartsItem> FindParts(ItemTable.PartsType type, ItemTable.WeaponType weapon, bool equiped) =>
        hasItems.FindAll(p => p.isEquiped == equiped
            && (type == ItemTable.PartsType.All || p.partsType == type)
            && (type != ItemTable.PartsType.Weapon || weapon is ItemTable.WeaponType.all or ItemTable.WeaponType.none || p.weaponType == weapon));

    /// <summary>The unworn parts of the same slot and weapon type with a higher item level, best first; none for a part without a slot.</summary>
    public List<PartsItem> FindParts_ItemLevelHigh(PartsItem part) =>
        [.. hasItems.Where(p => !p.isEquiped && p.partsType == part.partsType && part.partsType != ItemTable.PartsType.OutOfIndex && p.weaponType == part.weaponType && p.itemLevel > part.itemLevel)
            .OrderByDescending(p => p.itemLevel)];

    public List<PartsItem> FindItems_Grade(int minGrade, int maxGrade) => hasItems.FindAll(p => p.grade >= minGrade && p.grade <= maxGrade);

    /// <summary>New parts, each with its own quality roll; no capacity check, callers test <see cref="IsMaxInventory"/>.</summary>
    public List<PartsItem> AddParts(ItemData data, int addCount, bool isSave)
    {
        var parts = new List<PartsItem>();
        for (var i = 0; i < addCount; i++)
        {
            var part = new PartsItem(data);
            AddParts(part, false);
            parts.Add(part);
        }
        if (isSave)
            Save();
        OnChangeInven?.Invoke(ItemTable.ItemType.Parts);
        return parts;
    }

    public PartsItem AddParts(ItemData data, bool isSave) => AddParts(data, 1, isSave)[0];

    public void AddParts(PartsItem part, bool isSave)
    {
        if (hasItems.Contains(part))
            return;
        Hold(part);
        part.isNew = true;
        MarkItems();
        if (isSave)
            Save();
    }

    public void RemoveParts(PartsItem part, bool isSave)
    {
        if (Drop(part))
            MarkItems();
        if (isSave)
            Save();
    }

    public void RemoveParts(List<PartsItem> parts, bool isSave)
    {
        foreach (var part in parts)
            RemoveParts(part, false);
        if (isSave)
            Save();
    }

    /// <summary>Sells a held part for gold, whatever currency its row names; a part not held pays nothing.</summary>
    public WealthInfo Sell(PartsItem part) => Sell([part]);

    /// <summary>Sells the distinct held parts of the list once each; the sum is credited as gold.</summary>
    public WealthInfo Sell(List<PartsItem> parts)
    {
        var sold = HeldDistinct(parts);
        var sum = SumPrice(sold);
        VNRecord.wealth?.IncreaseWealth(VNWealth.WealthType.gold, sum, true, true);
        foreach (var part in sold)
            RemoveParts(part, false);
        return new WealthInfo(VNWealth.WealthType.gold, sum);
    }

    /// <summary>The parts of the list are sold; other items are skipped and the counts play no part.</summary>
    public WealthInfo Sell(List<ItemSpendInfo> list) => Sell(PartsOf(list));

    public WealthInfo GetSellPrice(List<PartsItem> parts) => new(VNWealth.WealthType.gold, SumPrice(HeldDistinct(parts)));

    public WealthInfo GetSellPrice(List<ItemSpendInfo> list) => GetSellPrice(PartsOf(list));

    /// <summary>Sells a dropped part at pick-up when the tier chosen for its grade reaches the part's tier.</summary>
    public bool AutoSell(PartsItem part)
    {
        var tier = VNRecord.GetAutoSellTier(part.grade);
        if (tier == 0 || tier < part.tier)
            return false;
        Sell(part);
        OnChangeInven?.Invoke(ItemTable.ItemType.Parts);
        return true;
    }

    /// <summary>Takes every worn part off its robot, then empties the inventory.</summary>
    public override void ResetData()
    {
        foreach (var part in hasItems)
            TakeOff(part);
        base.ResetData();
    }

    protected override PartsItem Restore(JsonNode? element) => new(element);

    protected override void Subscribe(PartsItem part)
    {
        part.OnChangeCoreReinforce += OnPartChanged;
        part.OnReinforceUP += OnPartChanged;
        part.OnResetQuality += OnPartChanged;
        part.OnChangeToggle += OnPartChanged;
    }

    protected override void Unsubscribe(PartsItem part)
    {
        part.OnChangeCoreReinforce -= OnPartChanged;
        part.OnReinforceUP -= OnPartChanged;
        part.OnResetQuality -= OnPartChanged;
        part.OnChangeToggle -= OnPartChanged;
    }

    /// <summary>The robot wearing the part lets go of it.</summary>
    private static void TakeOff(PartsItem part) => part.equipUnit?.EquipParts(part.partsType, null, true);

    private static List<PartsItem> PartsOf(List<ItemSpendInfo> list) => [.. list.Select(e => e?.targetItem).OfType<PartsItem>()];

    private static long SumPrice(List<PartsItem> parts) => parts.Sum(p => p.GetSellPrice(1).wealth);

    private List<PartsItem> HeldDistinct(List<PartsItem> parts) => [.. parts.Where(p => p is not null && hasItems.Contains(p)).Distinct()];

    private void OnPartChanged() => MarkItems();
}
