using System.Globalization;

namespace Vortane.QX;

/// <summary>
/// One step of a skill (one skill-table row): the action it plays, its power and how that grows with
/// the skill level, its trigger, how long its effect lasts, how it picks targets and its cool time.
/// </summary>
public class SkillAction : VNData, IStatusGetter, IAttributeGetter, IParamGetter
{
    public const string HighlightFormat = "[48ed83]{0}[-]";

    public SkillAction(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>A step made in code: Command trigger, Time check, Time apply, default targeting, no parameters.</summary>
    public SkillAction(string key, string actionKey, float power, float applyPower)
        : base(null)
    {
        this.key = key;
        this.actionKey = actionKey;
        this.power = power;
        this.applyPower = applyPower;
        triggerType = TriggerType.Command;
        triggerCheck = TriggerCheck.Time;
        applyType = ApplyType.Time;
    }

    public string key { get; private set; } = "";

    /// <summary>The key of the <see cref="ActionData"/> the step plays.</summary>
    public string actionKey { get; private set; } = "";

    public ParamDic paramDic { get; } = new();

    /// <summary>Percent of the damage or heal formula, percent chance of a condition, a buff's change or a passive's factor.</summary>
    public float power { get; private set; }

    public float increasePowerForLv { get; private set; }

    public TriggerType triggerType { get; private set; }

    public TriggerCheck triggerCheck { get; private set; } = TriggerCheck.Time;

    public float triggerVal { get; private set; }

    public TargetInfo targetInfo { get; } = new();

    public ApplyType applyType { get; private set; }

    /// <summary>Seconds (Time) or a count of hits or actions that the applied state lasts.</summary>
    public float applyPower { get; private set; }

    public float increaseApplyPowerForLv { get; private set; }

    /// <summary>Seconds.</summary>
    public float coolTime { get; private set; }

    /// <summary>Looked up on every read; null when the key is unknown.</summary>
    public ActionData? actionData => ActionTable.GetData(actionKey);

    public string actionIcon => actionData?.icon ?? "";

    public ActionType actionType => actionData?.actionType ?? ActionType.None;

    public StatusItem baseStatus => actionData?.baseStatus ?? StatusItem.atk;

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        if (data is null)
            return;
        // Enumerations first: a bad cell raises before anything of the step has changed.
        var readTrigger = TableEnum.Read(data, "triggerType", TriggerType.Command);
        var readCheck = TableEnum.Read(data, "triggerCheck", TriggerCheck.Time);
        var readApply = TableEnum.Read(data, "applyType", ApplyType.None);
        var readGroup = TableEnum.Read(data, "targetGroup", TargetGroup.None);
        var readTarget = TableEnum.Read(data, "targetType", TargetType.None);
        base.SetDatas(data, initialize);
        key = data.GetString("key") ?? "";
        actionKey = data.GetString("action") ?? "";
        paramDic.Init(data);
        power = data.GetFloat("power", 0);
        increasePowerForLv = data.GetFloat("increasePowerForLv", 0);
        triggerType = readTrigger;
        triggerCheck = readCheck;
        triggerVal = data.GetFloat("triggerVal", 0);
        applyType = readApply;
        applyPower = data.GetFloat("applyPower", 0);
        increaseApplyPowerForLv = data.GetFloat("increaseApplyPowerForLv", 0);
        targetInfo.SetInfo(readGroup, readTarget, data.GetInt("targetCount", 0), data.GetFloat("range", 0), data.GetFloat("areaRange", 0));
        coolTime = data.GetFloat("coolTime", 0);
    }

    public float GetPower(int lv) => power + increasePowerForLv * Math.Max(lv - 1, 0);

    public float GetApplyPower(int lv) => applyPower + increaseApplyPowerForLv * Math.Max(lv - 1, 0);

    public virtual float GetTotalStatus(StatusItem item) => actionData?.GetTotalStatus(item) ?? 0;

    public virtual float GetStatus(StatusItem item) => actionData?.GetStatus(item) ?? 0;

    public virtual float GetBaseStatus(StatusItem item) => actionData?.GetBaseStatus(item) ?? 0;

    public virtual float GetAttribute(Attribute attribute) => actionData?.GetAttribute(attribute) ?? 0;

    public virtual string GetParam(ParamType type) => paramDic.GetParam(type);

    public virtual bool ContainsParam(ParamType type) => paramDic.ContainsParam(type);

    public bool ContainsBattleCondition(BattleConditionType type) => actionData?.battleCondition.Contains(type) == true;

    /// <summary>The step's description used as a format: {0} trigger value, {1} power, {2} apply power, {3} cool time.</summary>
    public string GetDescript(int lv, bool isFloor) => Describe(lv, isFloor, false);

    /// <summary>As <see cref="GetDescript"/> with the two powers in highlight colour.</summary>
    public string GetDescript_hight(int lv, bool isFloor) => Describe(lv, isFloor, true);

    private string Describe(int lv, bool isFloor, bool highlight)
    {
        var format = desc ?? "";
        var powerText = Number(GetPower(lv), isFloor);
        var applyText = Number(GetApplyPower(lv), isFloor);
        if (highlight)
        {
            powerText = string.Format(CultureInfo.InvariantCulture, HighlightFormat, powerText);
            applyText = string.Format(CultureInfo.InvariantCulture, HighlightFormat, applyText);
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, triggerVal, powerText, applyText, coolTime);
        }
        catch (FormatException)
        {
            Log.i(nameof(SkillAction), $"Step {key} (id {id}): the description is no valid format text: {format}");
            return format;
        }
    }

    private static string Number(float value, bool isFloor) =>
        isFloor
            ? Math.Floor(value).ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
}
