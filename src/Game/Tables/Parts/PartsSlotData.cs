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

    /// <summary>
    /// Rolls a skill for the slot: a grade by weight, then a random skill of that grade, of the slot's
    /// type, fitting the weapon (-1: any) and open at the account level; an empty grade falls back to
    /// the grades below it down to 1.
    /// </summary>
    public Skill? GetSkill(ItemTable.WeaponType weaponType, List<SkillData> ingoreList)
    {
        var userLevel = AccountLevel.Current;
        if (dropRatioInfos.Count == 0)
            return null;
        var grade = RollGrade(Util.RandFloat(0, dropRatioInfos[^1].ratio));
        for (; grade >= 1; grade--)
        {
            var candidates = SkillTable.skillDatas.Values.Where(s => Fits(s, grade, weaponType, ingoreList, userLevel)).ToList();
            if (candidates.Count > 0)
                return new Skill(candidates[candidates.Count == 1 ? 0 : Util.Rand(0, candidates.Count - 1)], null);
        }
        return null;
    }

    private bool Fits(SkillData skill, int grade, ItemTable.WeaponType weaponType, List<SkillData> ingoreList, int userLevel) =>
        !ingoreList.Contains(skill)
        && skill.needUserLv <= userLevel
        && skill.grade == grade
        && (skill.weaponType == ItemTable.WeaponType.none || weaponType == ItemTable.WeaponType.all || skill.weaponType == weaponType)
        && (skillType == SkillType.None || skill.skillType == skillType);
}
