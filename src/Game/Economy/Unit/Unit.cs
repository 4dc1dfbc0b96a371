using System.Text.Json.Nodes;
using Engine.Localization;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A combat unit kept as data, a robot or an enemy: its row id, level, extend and reinforcement, hit
/// points, life state and repair timer, and its skills. Every status is computed on demand from the
/// unit tables, the level, the extend count, the parts (through the robot) and outside sources.
/// </summary>
public abstract partial class Unit : BackendEntity, IUnitGetter, IStatusGetter, IParamGetter, IModelGetter
{
    public const int MAX_REINFORCE_COUNT = 10;
    public const int MAX_EXTEND_COUNT = 5;
    public const int MAX_GRADE = 6;

    private int extendValue;
    private float remainRepairTimeValue;
    private UnitData? mCachedData;

    protected Unit(JsonNode? data)
    {
        ImportData(data);
    }

    public event Action<Unit, UnitState>? OnChangeState;

    public event Action? OnChangeRepairTime;

    public event Action? OnChangeLevel;

#pragma warning disable CS0067 // the screens subscribe to it; nothing a unit does raises it
    public event Action? OnChangeExp;
#pragma warning restore CS0067

    public event Action? OnReinforceUP;

    public event Action? OnExtendUP;

    public event Action<ItemTable.PartsType>? OnChangeParts;

    public event Action<ItemTable.PartsType>? OnLevelUPParts;

    public UnitType unitType { get; protected set; } = UnitType.Hero;

    public BattleCamp campType { get; set; } = BattleCamp.Player;

    public UnitState unitState { get; private set; } = UnitState.Idle;

    public int level { get; protected set; } = 1;

    public int highLevel { get; protected set; } = 1;

    /// <summary>0 to 5; every write is clamped to at most 5.</summary>
    public int extend
    {
        get => extendValue;
        protected set => extendValue = Math.Min(value, MAX_EXTEND_COUNT);
    }

    public int reinforce { get; protected set; }

    /// <summary>Points not yet turned into counts; not capped.</summary>
    public int reinforceGauge { get; protected set; }

    public float currentHP { get; protected set; } = -1;

    public int dataID { get; protected set; } = -1;

    public List<Skill> skills { get; protected set; } = [];

    public float remainRepairTime
    {
        get => remainRepairTimeValue;
        protected set
        {
            remainRepairTimeValue = value;
            OnChangeRepairTime?.Invoke();
        }
    }

    /// <summary>The unit's row, cached while its id equals <see cref="dataID"/>; a warning per failed lookup.</summary>
    public UnitData? data
    {
        get
        {
            if (mCachedData is not null && mCachedData.id == dataID)
                return mCachedData;
            mCachedData = BODataTable.GetUnitData(dataID);
            if (mCachedData is null)
                Engine.Log.Warning("dataID : " + dataID);
            return mCachedData;
        }
    }

    public string name => data?.name ?? "";

    public string nameEng => data?.nameEng ?? "";

    public string desc => data?.desc ?? "";

    public int grade => data?.grade ?? 0;

    public string gradeText => LocalizationManager.GetTranslation("Grade_" + grade) ?? "";

    public virtual string icon => data?.icon ?? "";

    public string illust => data?.illist ?? "";

    public bool isSpecial => data?.isSpecial ?? false;

    public bool isBoss => data?.isBoss ?? false;

    public ClassType classType => data?.classType ?? ClassType.Robot;

    public virtual ItemTable.WeaponType weaponType => data?.weaponType ?? ItemTable.WeaponType.none;

    public float power => GetStatus(StatusItem.power);

    public void SetLevel(int value) => level = value;

    public void setExtend(int value) => extend = value;

    public List<Skill> GetSkillList() => skills;

    public List<Skill> GetSkillList(SkillType skillType, bool isMatch) =>
        skills.Where(s => (s.skillType == skillType) == isMatch).ToList();

    /// <summary>The row's basic attack as a skill without owner, else the shared default attack.</summary>
    public Skill GetBasicAction()
    {
        var basic = string.IsNullOrEmpty(data?.basicAction) ? null : SkillTable.GetData(data.basicAction);
        return basic is null ? SkillTable.defaultAttack : new Skill(basic, null);
    }

    public abstract bool IsCanEquip(ISkillGetter? skill);

    /// <summary>Skills of another weapon do not fit; a skill or unit without a weapon type fits any.</summary>
    public static bool SkillFits(ISkillGetter? skill, ItemTable.WeaponType unitWeapon) =>
        skill is not null && (skill.weaponType == ItemTable.WeaponType.none || unitWeapon == ItemTable.WeaponType.none || skill.weaponType == unitWeapon);

    public abstract string GetParam(ParamType type);

    public abstract bool ContainsParam(ParamType type);

    /// <summary>The row's model template; null without a row.</summary>
    public virtual string? GetModelPrefab() => data?.GetModelPrefab();

    public virtual void CatchPartsLevelUP(PartsItem? parts)
    {
        if (parts is not null)
            OnLevelUPParts?.Invoke(parts.partsType);
    }

    public virtual void EquipParts(ItemTable.PartsType partsType, PartsItem? parts, bool updateColumn) => RaiseChangeParts(partsType);

    public virtual void UnequipAllParts() => RaiseChangeParts(ItemTable.PartsType.All);

    /// <summary>One skill owned by this unit per skill key of the row, in row order; none without a row.</summary>
    protected List<Skill> BuildSkills() => data?.hasSkill is { } keys
        ? keys.Select(k => SkillTable.GetData(k) is { } definition ? new Skill(definition, this) : new Skill(new JsonObject { ["key"] = k }, this)).ToList()
        : [];

    protected void RaiseChangeParts(ItemTable.PartsType partsType) => OnChangeParts?.Invoke(partsType);

    protected void RaiseChangeLevel() => OnChangeLevel?.Invoke();

    protected void RaiseExtendUP() => OnExtendUP?.Invoke();
}
