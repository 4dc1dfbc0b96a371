using System.Globalization;
using Engine;

namespace Vortane.QX;

/// <summary>A kind of skill slot on a part: the skill type it holds, its weighted skill grades, its icon.</summary>
public sealed class PartsSlotData : VNData
{
    public const string DefaultIconColor = "f13c4d";

    public PartsSlotData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>The type of skill the slot holds; Default when the cell is missing or empty.</summary>
    public SkillType skillType { get; private set; }

    /// <summary>Skill grades with their running weights.</summary>
    public List<DropRatioInfo> dropRatioInfos { get; private set; } = [];

    public string? icon { get; private set; }

    public Color iconColor { get; private set; }

    public int dropGrade_Min => dropRatioInfos.Aggregate(99, (min, e) => Math.Min(min, e.target));

    public int dropGrade_Max => dropRatioInfos.Aggregate(0, (max, e) => Math.Max(max, e.target));

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        skillType = TableCell.Enum(data, "skillType", SkillType.Default);
        dropRatioInfos = TableCell.IsEmpty(data, "dropGrade")
            ? []
            : DropRatioInfo.Build(TableCell.IntList(data, "dropGrade"), TableCell.FloatList(data, "dropRatio"));
        icon = data.GetString("icon");
        var colourNumber = data.GetInt("iconColor", 0);
        var colourText = colourNumber != 0
            ? colourNumber.ToString(CultureInfo.InvariantCulture)
            : data.GetString("iconColor") ?? DefaultIconColor;
        iconColor = Util.hexToColor(colourText);
    }

    /// <summary>The skill grade a given roll selects; 0 or less means the slot gives nothing.</summary>
    public int RollGrade(float roll)
    {
        var index = WeightedPick.Pick(dropRatioInfos.Select(e => e.ratio).ToList(), roll);
        return index < 0 ? 0 : dropRatioInfos[index].target;
    }
}
