using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// One part of robot equipment, never stacked, with its own quality roll (a level per status), a
/// reinforce level fed by consumed parts, a core reinforce level and, from grade 6, option slots.
/// </summary>
public partial class PartsItem : Item
{
    public const int FirstOptionGrade = 6;
    public const float LowerHalfChance = 60;
    public const int LevelSteps = 10000;
    public const int DestroyedResult = -10;

    public PartsItem(ItemData data)
        : base(data)
    {
        reinforce = 0;
        _InitItemLevel();
        _InitOptionSlot();
    }

    public PartsItem(ItemData data, int itemLevel)
        : base(data)
    {
        reinforce = 0;
        _InitItemLevel(itemLevel);
        _InitOptionSlot();
    }

    public PartsItem(ItemData data, int itemLevel, int reinforce, int coreReinforce)
        : this(data, itemLevel)
    {
        this.reinforce = reinforce;
        this.coreReinforce = coreReinforce;
    }

    public PartsItem(JsonNode? json)
    {
        ImportData(json);
    }

    public PartsItem(JSONObject? json)
        : this(EntityJson.ToNode(json))
    {
    }

    public event Action? OnReinforceUP;

    public event Action? OnChangeCoreReinforce;

    public event Action? OnChangeToggle;

    public event Action? OnResetQuality;

    public Dictionary<StatusItem, float>? statusLevelDic { get; private set; }

    public OptionSlot[]? optionSlots { get; private set; }

    public int reinforceGauge { get; private set; }

    /// <summary>The key of the robot that wears the part; not saved.</summary>
    public string equipUnitID { get; set; } = "";

    public int needReinforceGauge => GetNeedReinforce(reinforce);

    /// <summary>The statuses that carry a level: hp..drain and hpFactor..criDmgReduceFactor with a row value.</summary>
    public static bool CarriesLevel(StatusItem item) =>
        item is >= StatusItem.hp and <= StatusItem.drain or >= StatusItem.hpFactor and <= StatusItem.criDmgReduceFactor;

    public OptionSlot? GetOptionSlot(int index) =>
        optionSlots is { } slots && index >= 0 && index < slots.Length ? slots[index] : null;

    public int FindOptionSlotIndex(OptionSlot slot) => optionSlots is null ? -1 : Array.IndexOf(optionSlots, slot);

    public override void ToggleLock()
    {
        base.ToggleLock();
        OnChangeToggle?.Invoke();
    }

    /// <summary>A copy outside every inventory and robot, keyed by this part's key followed by "Clone".</summary>
    public PartsItem Clone()
    {
        var copy = new PartsItem(ExportDataDic(true));
        copy.key = key + "Clone";
        copy.equipUnitID = "";
        return copy;
    }

    /// <summary>
    /// The robot that wears the part: the robot of the inventory with <see cref="equipUnitID"/> whose slot
    /// really holds this part. A stale key is cleared.
    /// </summary>
    public Robot? equipUnit
    {
        get
        {
            if (equipUnitID.Length == 0)
                return null;
            if (Robot.Keeper?.FindRobot(equipUnitID) is { } robot && robot.GetParts(partsType) == this)
                return robot;
            equipUnitID = "";
            return null;
        }
    }

    public bool isEquiped => equipUnit is not null;

    public void SetEquipUnit(Unit? robot) => equipUnitID = robot?.key ?? "";

    public virtual int GetNeedReinforce(int level)
    {
        var need = data?.need_reinforce_exp ?? 0;
        return need + (int)Math.Floor(need * level * 0.5);
    }

    /// <summary>The base value, everything invested, and the gauge: what the part gives when consumed.</summary>
    public int ExportReinforceGauge()
    {
        var total = (data?.reinforce_exp ?? 0) + reinforceGauge;
        for (var v = 0; v < reinforce; v++)
            total += GetNeedReinforce(v);
        return total;
    }

    /// <summary>Adds gauge and applies the levels it pays for, up to the grade; the remainder stays.</summary>
    public int AddReinforceGauge(int addGauge, bool callEvent)
    {
        reinforceGauge += addGauge;
        if (reinforce >= maxReinforce)
            return 0;
        var gained = 0;
        while (reinforce < maxReinforce && reinforceGauge >= GetNeedReinforce(reinforce))
        {
            reinforceGauge -= GetNeedReinforce(reinforce);
            reinforce++;
            gained++;
        }
        if (gained > 0 && callEvent)
        {
            OnReinforceUP?.Invoke();
            NotifyWearer();
        }
        return gained;
    }

    public PartsItem CalcReinforce(int addGauge)
    {
        var copy = Clone();
        copy.AddReinforceGauge(addGauge, false);
        return copy;
    }

    /// <summary>0 keeps the level; -10 destroys (broken, level kept); any other value moves the level within 0..max.</summary>
    public void ApplyCoreReinforceResult(int result)
    {
        if (result == 0)
            return;
        if (result == DestroyedResult)
            SetBroken(true);
        else
            coreReinforce = Math.Clamp(coreReinforce + result, 0, maxCoreReinforce);
        OnChangeCoreReinforce?.Invoke();
        NotifyWearer();
    }

    public void ResetCoreReinforce()
    {
        coreReinforce = 0;
        _InitOptionSlot();
    }

    protected void NotifyWearer()
    {
        equipUnit?.CatchPartsLevelUP(this);
    }

    protected void RaiseResetQuality() => OnResetQuality?.Invoke();
}
