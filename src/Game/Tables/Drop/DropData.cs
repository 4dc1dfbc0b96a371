namespace Vortane.QX;

/// <summary>
/// One drop row: a weighted choice among targets (ids, grades or groups, as <see cref="targetType"/>
/// says) and a count range. Rolling it gives one <see cref="DropResult"/>; a <c>drop</c> row rolls the
/// row it picks instead.
/// </summary>
public sealed partial class DropData : VNData
{
    /// <summary>How many <c>drop</c> rows may lead to one another in one roll; beyond it a chain drops nothing.</summary>
    public const int MaxChainDepth = 8;

    public DropData(JSONObject? row)
        : base(row)
    {
    }

    public RewardType dropType { get; private set; } = RewardType.none;

    public int targetType { get; private set; }

    /// <summary>Group filter when the targets are grades (0: any).</summary>
    public int dropGroup { get; private set; }

    /// <summary>Parts-type filter for item rows (-1: any).</summary>
    public int dropGroup2 { get; private set; } = -1;

    /// <summary>Weapon-type filter for item rows (-1: any).</summary>
    public int dropGroup3 { get; private set; } = -1;

    public int dropCount_Min { get; private set; }

    public int dropCount_Max { get; private set; }

    public List<DropRatioInfo> dropRatioInfos { get; } = [];

    /// <summary>The smallest target (99 without entries); the shop shows it as the lowest grade of a parts drop.</summary>
    public int dropGrade_Min => dropRatioInfos.Aggregate(99, (min, e) => Math.Min(min, e.target));

    /// <summary>The largest target (0 without entries).</summary>
    public int dropGrade_Max => dropRatioInfos.Aggregate(0, (max, e) => Math.Max(max, e.target));

    private ItemTable.ItemType itemKind => ItemTable.ConvertRewardTypeToItemType(dropType);

    private bool isItemRow => itemKind != ItemTable.ItemType.None;

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        var typeText = TableCell.Text(data, "dropType");
        dropType = !string.IsNullOrEmpty(typeText) && Util.TryParse<RewardType>(typeText, out var type) ? type : RewardType.none;
        dropGroup = data.GetInt("dropGroup", 0);
        dropGroup2 = data.GetInt("dropGroup2", -1);
        dropGroup3 = data.GetInt("dropGroup3", -1);
        dropCount_Min = data.GetInt("dropCount_Min", 0);
        dropCount_Max = data.GetInt("dropCount_Max", 0);
        targetType = data.GetInt("targetType", 0);
        dropRatioInfos.Clear();
        if (TableCell.IsEmpty(data, "dropTarget") || data.Get("dropRatio") is null)
            return;
        dropRatioInfos.AddRange(DropRatioInfo.Build(TableCell.IntList(data, "dropTarget"), TableCell.FloatList(data, "dropRatio")));
    }

    /// <summary>One roll of the row.</summary>
    public DropResult Drop() => Drop(0);

    private DropResult Drop(int depth)
    {
        var result = new DropResult(dropType, -1, 0);
        var picked = DropRatioInfo.Pick(dropRatioInfos)?.target ?? 0;
        result.dropCount = dropCount_Min == dropCount_Max
            ? dropCount_Min
            : Util.Rand(Math.Min(dropCount_Min, dropCount_Max), Math.Max(dropCount_Min, dropCount_Max));

        if (dropType == RewardType.drop)
            return Referenced(picked, depth)?.Drop(depth + 1) ?? new DropResult(RewardType.none, -1, 0);

        var candidates = Candidates(picked);
        if (candidates is null)
            result.dropID = picked;
        else if (candidates.Count == 1)
            result.dropID = candidates[0];
        else if (candidates.Count > 1)
            result.dropID = candidates[Util.Rand(0, candidates.Count - 1)];
        return result;
    }

    // Null when the pick itself is the id; otherwise the ids among which one is chosen uniformly.
    private List<int>? Candidates(int picked)
    {
        var byId = targetType == (int)DropTargetType.ID;
        switch (dropType)
        {
            case RewardType.skillBall:
                return byId ? null : SkillBallTable.FindDatas(picked, dropGroup).Select(d => d.id).ToList();
            case RewardType.unit:
                return byId ? null : BODataTable.FindUnits(ClassType.Robot, picked, dropGroup, ItemTable.WeaponType.all).Select(d => d.id).ToList();
            case var _ when isItemRow:
                return byId ? null : (ItemQuery(picked) ?? []).Select(d => d.id).ToList();
            default:
                // Currencies and the rest: the type's own number; the pick is not used.
                return [(int)dropType];
        }
    }

    private List<ItemData>? ItemQuery(int target) =>
        targetType == (int)DropTargetType.Group
            ? ItemTable.GetItems(itemKind, 0, target, (ItemTable.PartsType)dropGroup2, (ItemTable.WeaponType)dropGroup3)
            : ItemTable.GetItems(itemKind, target, dropGroup, (ItemTable.PartsType)dropGroup2, (ItemTable.WeaponType)dropGroup3);

    // A drop row that names a missing row, or a chain deeper than the limit (a loop), gives nothing.
    private DropData? Referenced(int target, int depth)
    {
        if (depth >= MaxChainDepth)
        {
            Log.i(nameof(DropData), $"Drop row {id}: chain of drop rows deeper than {MaxChainDepth}; nothing dropped.");
            return null;
        }
        var row = DropTable.GetData(target);
        if (row is null)
            Log.i(nameof(DropData), $"Drop row {id}: refers to drop row {target}, which does not exist; nothing dropped.");
        return row;
    }
}
