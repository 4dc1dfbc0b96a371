namespace Vortane.QX;

/// <summary>A weighted choice of grades for one option type; rolling it gives one fitting option of the rolled grade.</summary>
public sealed class ModOptionGroup : VNData
{
    public ModOptionGroup(JSONObject? row)
        : base(row)
    {
    }

    public int optionType { get; private set; }

    public List<DropRatioInfo> dropRatioInfos { get; } = [];

    /// <summary>The smallest grade, starting from 99.</summary>
    public int dropGrade_Min => dropRatioInfos.Aggregate(99, (min, e) => Math.Min(min, e.target));

    /// <summary>The largest grade, starting from 0.</summary>
    public int dropGrade_Max => dropRatioInfos.Aggregate(0, (max, e) => Math.Max(max, e.target));

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        optionType = data.GetInt("optionType", 0);
        dropRatioInfos.Clear();
        if (TableCell.IsEmpty(data, "targetGrade"))
            return;
        if (data.Get("targetRatio") is null)
            throw new TableCellException(data, "targetRatio", "the cell is required when targetGrade has grades.");
        dropRatioInfos.AddRange(DropRatioInfo.Build(TableCell.IntList(data, "targetGrade"), TableCell.FloatList(data, "targetRatio")));
    }

    /// <summary>Every option the group could give, for a preview (grades from min to max).</summary>
    public List<ModOptionData> GetDropOptionList(ItemTable.PartsType? targetPartsType) =>
        ModOptionTable.GetOptionList(dropGrade_Min, dropGrade_Max, optionType, PartsTypeNumber(targetPartsType));

    public List<ModOptionData> GetDropOptionList(int targetGrade, ItemTable.PartsType? targetPartsType) =>
        ModOptionTable.GetOptionList(targetGrade, optionType, PartsTypeNumber(targetPartsType));

    /// <summary>Rolls a grade by weight, then one fitting option of it uniformly; null when none fits.</summary>
    public ModOptionData? Drop(ItemTable.PartsType? targetPartsType)
    {
        var grade = DropRatioInfo.Pick(dropRatioInfos)?.target ?? 0;
        var candidates = GetDropOptionList(grade, targetPartsType);
        return candidates.Count switch
        {
            0 => null,
            1 => candidates[0],
            _ => candidates[Util.Rand(0, candidates.Count - 1)],
        };
    }

    private static int PartsTypeNumber(ItemTable.PartsType? partsType) => partsType is { } type ? (int)type : -1;
}
