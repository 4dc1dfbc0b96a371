using Engine;

namespace Vortane.QX;

/// <summary>
/// One unit row, a robot or an enemy: grade, group, class, weapon, size, base stats, resource names,
/// skills, basic attack, growth type and loot. Live units and battle objects read their fixed data here;
/// screens show a row as a unit at its starting state.
/// </summary>
public sealed class UnitData : VNData, IUnitGetter, IStatusGetter, IParamGetter, IModelGetter
{
    public const string ModelPath = "unit/";

    public const string DefaultIconColor = "f13c4d";
    public const int FirstEnemyId = 1200;
    public const int FirstBossId = 2400;
    public const int SpecialGroup = 10;

    public UnitData(JSONObject? row, int[]? actionOpenLv = null)
        : base(row)
    {
        _ = actionOpenLv;
    }

    public int grade { get; private set; }

    public int group { get; private set; }

    public Color iconColor { get; private set; }

    public float depth { get; private set; }

    /// <summary>The key of the unit's row in the growth table.</summary>
    public string? growthType { get; private set; }

    public ClassType classType { get; private set; }

    public ItemTable.WeaponType weaponType { get; private set; }

    public float height { get; private set; } = -1;

    public float width { get; private set; } = -1;

    /// <summary>Skill keys in cell order; null when the row has no "skillList" column.</summary>
    public List<string>? hasSkill { get; private set; }

    /// <summary>The loot the unit carries; null when the row has no "dropList" column.</summary>
    public DropInfo? dropInfo { get; private set; }

    /// <summary>The skill key of the basic attack.</summary>
    public string basicAction { get; private set; } = "";

    public BattleStatus status { get; } = new();

    public ParamDic paramDic { get; } = new();

    public string gradeText => Engine.Localization.LocalizationManager.GetTranslation("Grade_" + grade) ?? "";

    public int level => 1;

    public long exp => 0;

    public int reinforce => 0;

    public int extend => 0;

    public float power => 0;

    public bool isSpecial => group == SpecialGroup;

    public bool isBoss => id >= FirstBossId;

    public int maxLevel => GameConfig.GetRobotMaxLevel(grade - 1);

    public string icon => GetParam(ParamType.icon);

    /// <summary>The illustration of grade 6 and above.</summary>
    public string illist => grade >= 6 ? "unit_illust_" + id : "";

    public UnitGrowthData? growthData => growthType is null ? null : UnitGrowthTable.GetData(growthType);

    string IUnitGetter.name => name ?? "";

    string IUnitGetter.desc => desc ?? "";

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        (grade, group, iconColor, depth) = ReadLook(data);
        status.ClearData();
        status.SetData(data);
        paramDic.Init(data);
        classType = TableCell.Enum(data, "class", id < FirstEnemyId ? ClassType.Robot : ClassType.Enemy);
        weaponType = TableCell.Enum(data, "weaponType", ItemTable.WeaponType.none);
        growthType = data.GetString("growthType");
        height = data.GetFloat("height", -1);
        width = data.GetFloat("width", -1);
        dropInfo = data.Get("dropList") is null ? null : DropInfo.FromRow(data);
        hasSkill = data.Get("skillList") is null ? null : SkillKeys(data.GetString("skillList"));
        basicAction = data.GetString("basicAction") ?? "";
    }

    public float GetStatus(StatusItem item) => item switch
    {
        StatusItem.needExp => grade * 25,
        StatusItem.grade => grade,
        _ => status.GetStatus(item),
    };

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    /// <summary>Experience for a level: level x grade x 25, in 32-bit integers.</summary>
    public long GetNeedExp(int level) => unchecked(level * grade * 25);

    public string GetParam(ParamType type) => paramDic.GetParam(type);

    public bool ContainsParam(ParamType type) => paramDic.ContainsParam(type);

    /// <summary>The registered model template ("unit/{model}"); null when none is registered or the cell is no resource name.</summary>
    public string? GetModelPrefab() =>
        BattleResources.PathOf(ModelPath, GetParam(ParamType.model)) is { } path && Resources.HasTemplate(path) ? path : null;

    /// <summary>The basic attack's skill row; null when the row names none or the key has no row.</summary>
    public SkillData? GetBasicAction() => basicAction.Length == 0 ? null : SkillTable.GetData(basicAction);

    /// <summary>The skill rows of the row's keys in order, keys without a row skipped.</summary>
    public List<SkillData> GetSkillList() => (hasSkill ?? []).Select(SkillTable.GetData).OfType<SkillData>().ToList();

    /// <summary>A new skill per skill row whose type equals (isMatch) or differs from the given type.</summary>
    public List<Skill> GetSkillList(SkillType skillType, bool isMatch) =>
        GetSkillList().Where(s => (s.skillType == skillType) == isMatch).Select(s => new Skill(s, this)).ToList();

    /// <summary>A new skill of the key at a position; null outside the list or for a key without a row.</summary>
    public Skill? GetSkill(int index) =>
        hasSkill is { } keys && index >= 0 && index < keys.Count && SkillTable.GetData(keys[index]) is { } row ? new Skill(row, this) : null;

    public bool IsCanEquip(ISkillGetter? skill) => Unit.SkillFits(skill, weaponType);

    /// <summary>The grade, group, icon colour and depth columns of a unit row.</summary>
    internal static (int grade, int group, Color iconColor, float depth) ReadLook(JSONObject data) =>
        (data.GetInt("grade", 0), data.GetInt("group", 0), Util.hexToColor(IconColorText(data)), data.GetFloat("depth", 0));

    // A cell read as a non-zero integer keeps its digits as the hexadecimal text ("123456" stays "123456").
    private static string IconColorText(JSONObject data)
    {
        if (data.Get("iconColor") is null)
            return DefaultIconColor;
        var number = data.Get("iconColor") is long or int ? data.GetLong("iconColor") : 0;
        return number != 0 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : data.GetString("iconColor") ?? DefaultIconColor;
    }

    private static List<string> SkillKeys(string? cell) =>
        string.IsNullOrEmpty(cell) ? [] : [.. cell.Split('/')];
}
