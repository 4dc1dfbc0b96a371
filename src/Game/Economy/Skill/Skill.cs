using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A unit's own copy of a skill: its stored level, held copies, running cool-down and "new" mark.
/// The definition is looked up by key on every use; the level everyone sees adds a bonus from the
/// owning unit's level. Saved inside its robot.
/// </summary>
public class Skill : BackendEntity, ISkillGetter, IParamGetter, IStatusGetter
{
    public const int MAX_LEVEL = 100000;
    public const int MaxOwnerBonus = 29;

    private int storedLevel = 1;
    private float coolTimerValue;

    public Skill(SkillData data, IUnitGetter? owner)
    {
        this.owner = owner;
        key = data.key;
    }

    public Skill(JsonNode? data, IUnitGetter? owner)
    {
        this.owner = owner;
        ImportData(data);
    }

    public IUnitGetter? owner { get; set; }

    public int quantity { get; private set; }

    public bool isNew { get; set; }

    public bool isOwen => true;

    public SkillData? data => SkillTable.GetData(key);

    /// <summary>The stored level plus one for every ten owner levels (at most 29); setting stores within 1..100000.</summary>
    public int level
    {
        get => owner is null ? storedLevel : storedLevel + Math.Min(owner.level / 10, MaxOwnerBonus);
        set => storedLevel = Math.Clamp(value, 1, MAX_LEVEL);
    }

    /// <summary>The level without the owner bonus, as saved.</summary>
    public int storedLevelValue => storedLevel;

    public bool isMaxLevel => level > MAX_LEVEL - 1;

    public float coolTimer
    {
        get => coolTimerValue;
        set => coolTimerValue = Math.Max(value, 0);
    }

    public string name => data?.name ?? "";

    public string desc => data?.GetDescript(level, false) ?? "";

    public string icon => data?.icon ?? "";

    public string smallIcon => data?.smallIcon ?? "";

    public string typeIcon => data?.typeIcon ?? "";

    public int grade => data?.grade ?? 0;

    public ItemTable.WeaponType weaponType => data?.weaponType ?? ItemTable.WeaponType.none;

    public ActionType actionType => data?.actionType ?? ActionType.None;

    public TriggerType triggerType => data?.triggerType ?? TriggerType.Command;

    public TriggerCheck triggerCheck => data?.triggerCheck ?? TriggerCheck.None;

    public SkillType skillType => data?.skillType ?? SkillType.None;

    public float triggerVal => data?.triggerVal ?? 0;

    public TargetInfo? targetInfo => data?.targetInfo;

    public float coolTime => data?.coolTime ?? 0;

    public List<SkillAction> skillActions => (data ?? throw new InvalidOperationException($"Skill {key} has no definition.")).skillActions;

    public bool isSell => quantity > 0;

    public void AddQuantity(int add) => quantity += add;

    public void SpendQuantity(int spend) => quantity -= spend;

    public string GetParam(ParamType type) => data?.GetParam(type) ?? "";

    public bool ContainsParam(ParamType type) => data?.ContainsParam(type) ?? false;

    public void SetCoolTimer(float value) => coolTimer = value;

    public void ApplyCoolTime() => coolTimer = coolTime;

    /// <summary>An active skill is ready at once; every other kind waits its full cool time.</summary>
    public void ResetCollTimer() => coolTimer = skillType == SkillType.Active ? 0 : coolTime;

    /// <summary>A passive skill adds each step's stat value times the step's power at this skill's level.</summary>
    public virtual float GetStatus(StatusItem item)
    {
        if (skillType != SkillType.Passive || data is not { } definition)
            return 0;
        var sum = 0f;
        foreach (var action in definition.skillActions)
            sum += action.GetStatus(item) * action.GetPower(level);
        return sum;
    }

    public virtual float GetBaseStatus(StatusItem item) => GetStatus(item);

    public virtual float GetTotalStatus(StatusItem item) => GetStatus(item);

    public int GetNeedQuantity_LevelUP() => 0;

    public bool CheckQuantity() => quantity >= GetNeedQuantity_LevelUP();

    public bool IsLevelUP() => level < MAX_LEVEL && CheckQuantity();

    /// <summary>Raises the stored level by one (the owner bonus is not stored again).</summary>
    public bool LevelUP()
    {
        if (!IsLevelUP())
            return false;
        SpendQuantity(GetNeedQuantity_LevelUP());
        level = storedLevel + 1;
        return true;
    }

    public int GetNeedQuantity_LevelUPForSS() => 0;

    /// <summary>The light-stone price of a level-up is nothing, which every wallet holds.</summary>
    public bool CheckQuantityForSS() => GetNeedQuantity_LevelUPForSS() <= 0;

    public bool IsLevelUPForSS() => level < MAX_LEVEL && CheckQuantityForSS();

    public bool LevelUPForSS()
    {
        if (!IsLevelUPForSS())
            return false;
        level = storedLevel + 1;
        return true;
    }

    public long GetSellPrice(int sellCount) => sellCount * (long)Math.Floor(grade * 1.5);

    /// <summary>Takes up to the held copies; the caller credits the result.</summary>
    public long Sell(int sellCount)
    {
        var count = Math.Min(sellCount, quantity);
        if (count <= 0)
            return 0;
        quantity -= count;
        return (long)Math.Floor(grade * 1.5) * count;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!ImportKey(data))
            return false;
        return UpdateData(data);
    }

    public bool ImportData(JSONObject? data) => ImportData(EntityJson.ToNode(data));

    /// <summary>The saved values without the key: the robot applies its saved skills by position.</summary>
    public bool UpdateData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        if (data.Has("quantity"))
            quantity = data.GetInt("quantity");
        if (data.Has("level"))
            level = data.GetInt("level", 1);
        if (data.Has("coolTimer"))
            coolTimer = (float)data.GetDouble("coolTimer");
        return true;
    }

    public bool UpdateData(JSONObject? data) => UpdateData(EntityJson.ToNode(data));

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["key"] = key,
        ["level"] = storedLevel,
        ["quantity"] = quantity,
        ["coolTimer"] = EntityJson.Round5(coolTimer),
    };
}
