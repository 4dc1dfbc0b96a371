namespace Vortane.QX;

/// <summary>
/// One skill: the row that opens it gives the skill-level columns, and every row of the skill (the
/// opening one included) is one <see cref="SkillAction"/> step, in table order.
/// </summary>
public class SkillData : VNData, ISkillGetter, IParamGetter
{
    public const string TypeIcon = "type_iocn_skill";

    public SkillData(List<SkillAction> actions)
        : base(null)
    {
        skillActions = actions;
    }

    public SkillData(SkillTable.DataType dataType, JSONObject row)
        : base(null)
    {
        this.dataType = dataType;
        Init(row);
    }

    public SkillTable.DataType dataType { get; }

    public SkillType skillType { get; private set; }

    /// <summary>The account level needed.</summary>
    public int needUserLv { get; private set; }

    public int grade { get; private set; }

    public int group { get; private set; }

    public ItemTable.WeaponType weaponType { get; private set; }

    /// <summary>The hit bonus the evasion check adds.</summary>
    public float hit { get; private set; }

    public List<SkillAction> skillActions { get; } = [];

    /// <summary>The first step's icon parameter followed by "_s".</summary>
    public string icon { get; private set; } = "";

    public string key => FirstAction?.key ?? "";

    string ISkillGetter.name => name ?? "";

    public override string? desc => GetDescript(1, false);

    string ISkillGetter.desc => desc ?? "";

    public int level => 1;

    public string typeIcon => TypeIcon;

    public string smallIcon => icon;

    public ActionType actionType => FirstAction?.actionType ?? ActionType.None;

    public TriggerType triggerType => FirstAction?.triggerType ?? TriggerType.Command;

    public TriggerCheck triggerCheck => FirstAction?.triggerCheck ?? TriggerCheck.None;

    public float triggerVal => FirstAction?.triggerVal ?? 0;

    public float coolTime => FirstAction?.coolTime ?? 0;

    public TargetInfo? targetInfo => FirstAction?.targetInfo;

    public bool IsActiveSkill => weaponType != ItemTable.WeaponType.none;

    private SkillAction? FirstAction => skillActions.Count > 0 ? skillActions[0] : null;

    public override void Init(JSONObject data)
    {
        skillActions.Clear();
        SetDatas(data, true);
    }

    /// <summary>Appends the row as one more step; the skill-level columns are read only while the skill has no step.</summary>
    public override void SetDatas(JSONObject? data, bool initialize)
    {
        if (data is null)
            return;
        var step = new SkillAction(data);
        if (skillActions.Count == 0)
            ReadSkillColumns(data, initialize);
        skillActions.Add(step);
        icon = skillActions[0].GetParam(ParamType.icon) + "_s";
    }

    public string GetParam(ParamType type) => FirstAction?.GetParam(type) ?? "";

    public bool ContainsParam(ParamType type) => FirstAction?.ContainsParam(type) ?? false;

    public void AddAction(SkillAction action)
    {
        if (!skillActions.Contains(action))
            skillActions.Add(action);
    }

    public void RemoveAction(SkillAction action) => skillActions.Remove(action);

    public void ClearActions() => skillActions.Clear();

    /// <summary>One line per step, joined by line breaks.</summary>
    public string GetDescript(int lv, bool isFloor) =>
        string.Join("\n", skillActions.Select(a => a.GetDescript(lv, isFloor)));

    /// <summary>As <see cref="GetDescript"/> with the powers in highlight colour.</summary>
    public string GetDescript_hight(int lv, bool isFloor) =>
        string.Join("\n", skillActions.Select(a => a.GetDescript_hight(lv, isFloor)));

    private void ReadSkillColumns(JSONObject data, bool initialize)
    {
        var readType = TableEnum.Read(data, "skillType", SkillType.Default);
        var readWeapon = TableEnum.Read(data, "weaponType", ItemTable.WeaponType.none);
        base.SetDatas(data, initialize);
        skillType = readType;
        weaponType = readWeapon;
        grade = data.GetInt("grade", 0);
        group = data.GetInt("group", 0);
        needUserLv = data.GetInt("needUserLv", 0);
        hit = data.GetFloat("hit", 0);
    }
}
