/*
 * Works out what a drop row can give without rolling it: the set of possible items, and each
 * item's share of a roll. Both walks go through dropRatioInfos and, for a drop row, recurse into
 * the referenced rows with depth + 1, so Referenced cuts a looping chain at MaxChainDepth. The
 * share walk fills one dictionary passed down the whole chain.
 */
namespace Vortane.QX;

public sealed partial class DropData
{
    /// <summary>The distinct items the row can give, in order of first appearance; <c>None</c> keeps every type.</summary>
    public List<ItemData> GetDropItems(ItemTable.ItemType fillterType) => GetDropItems(fillterType, 0);

    /// <summary>Each item's share of one roll, scaled by <paramref name="totalRate"/>; the count range plays no part.</summary>
    public Dictionary<ItemData, double> GetDropItemList(ItemTable.ItemType fillterType, double totalRate)
    {
        var shares = new Dictionary<ItemData, double>();
        AddShares(shares, fillterType, totalRate, 0);
        return shares;
    }

    private List<ItemData> GetDropItems(ItemTable.ItemType filter, int depth)
    {
        var items = new List<ItemData>();
        foreach (var entry in dropRatioInfos)
            items.AddRange(EntryItems(entry, filter, depth));
        return items.Distinct().Where(i => filter == ItemTable.ItemType.None || i.itemType == filter).ToList();
    }

    private IEnumerable<ItemData> EntryItems(DropRatioInfo entry, ItemTable.ItemType filter, int depth)
    {
        if (dropType == RewardType.drop)
            return Referenced(entry.target, depth)?.GetDropItems(filter, depth + 1) ?? [];
        if (!isItemRow)
            return [];
        if (targetType == (int)DropTargetType.ID)
            return ItemTable.GetItem(itemKind, entry.target) is { } item ? [item] : [];
        return ItemQuery(entry.target) ?? [];
    }

    private void AddShares(Dictionary<ItemData, double> shares, ItemTable.ItemType filter, double totalRate, int depth)
    {
        // The last running total is the sum of the weights: 70 and 30 are stored as ratios 70 and
        // 100, giving 100. The empty case only avoids indexing an empty list.
        double total = dropRatioInfos.Count == 0 ? 100 : dropRatioInfos[^1].ratio;
        if (dropType == RewardType.drop)
        {
            // Shares multiply along the chain: weight 30 of 100 with totalRate 1 hands 0.3 to the
            // referenced row.
            foreach (var entry in dropRatioInfos)
                Referenced(entry.target, depth)?.AddShares(shares, filter, entry.rate / total * totalRate, depth + 1);
            return;
        }
        if (!isItemRow || (filter != ItemTable.ItemType.None && filter != itemKind))
            return;
        foreach (var entry in dropRatioInfos)
        {
            var share = entry.rate / total * totalRate;
            if (targetType == (int)DropTargetType.ID)
            {
                if (ItemTable.GetItem(itemKind, entry.target) is { } item)
                    shares[item] = shares.GetValueOrDefault(item) + share;
                continue;
            }
            // An entry without candidates adds nothing, so the shares can sum to less than
            // totalRate.
            var candidates = ItemQuery(entry.target);
            if (candidates is null || candidates.Count == 0)
                continue;
            // The roll picks uniformly among candidates, so 0.3 over three gives 0.1 each, added
            // to what other entries gave the same item.
            foreach (var item in candidates)
                shares[item] = shares.GetValueOrDefault(item) + share / candidates.Count;
        }
    }
}
