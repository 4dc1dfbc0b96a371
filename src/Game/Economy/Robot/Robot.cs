using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// A combat robot of the player: a unit that wears up to five parts, one per slot, and takes its
/// weapon type, weapon and effect resources and part statuses from them. The slots hold part keys;
/// the parts themselves live in the parts inventory.
/// </summary>
public sealed partial class Robot : Unit
{
    public const ItemTable.WeaponType DefaultWeapon = ItemTable.WeaponType.dagger;

    /// <summary>The slots in the order parameters and weapons are looked up.</summary>
    public static readonly ItemTable.PartsType[] Slots =
    [
        ItemTable.PartsType.Weapon, ItemTable.PartsType.Engine, ItemTable.PartsType.Sensor, ItemTable.PartsType.Suit, ItemTable.PartsType.Leg,
    ];

    public Robot(UnitData data, int level, BattleCamp camp)
        : base(null)
    {
        key = Util.GetUniqueID();
        unitType = UnitType.Robot;
        campType = camp;
        dataID = data.id;
        this.level = level;
        highLevel = level;
        skills = BuildSkills();
        currentHP = GetTotalStatus(StatusItem.hp);
    }

    public Robot(JsonNode? data, BattleCamp camp)
        : base(null)
    {
        unitType = UnitType.Robot;
        campType = camp;
        ImportData(data);
    }

    public Robot(JSONObject? data, BattleCamp camp)
        : this(EntityJson.ToNode(data), camp)
    {
    }

    /// <summary>The records that hold robots and parts; none until the robot record is made.</summary>
    public static IRobotKeeper? Keeper { get; set; }

    /// <summary>Slot to part key; an empty text or a missing entry is an empty slot.</summary>
    public Dictionary<ItemTable.PartsType, string> partsDic { get; } = [];

    public bool isEquiped => Keeper?.IsEquiped(this) ?? false;

    public bool CheckEquiped(RobotEquipSlotType slotType) => Keeper?.IsEquiped(this, slotType) ?? false;

    /// <summary>Set when the inventory takes the robot in; not saved, so a restored robot is not new.</summary>
    public bool isNew { get; set; }

    /// <summary>The row's weapon type; for a row without one the weapon part's, else a dagger.</summary>
    public override ItemTable.WeaponType weaponType =>
        data?.weaponType is { } own && own != ItemTable.WeaponType.none ? own
        : GetParts(ItemTable.PartsType.Weapon) is { data: not null } weapon ? weapon.weaponType
        : DefaultWeapon;

    /// <summary>The unit's maximum plus the player's maxLevel status, truncated.</summary>
    public override int maxLevel => base.maxLevel + (int)(VNRecord.userInfo?.GetStatus(StatusItem.maxLevel) ?? 0);

    public PartsItem? GetParts(ItemTable.PartsType partsType) =>
        partsDic.TryGetValue(partsType, out var partsKey) && partsKey.Length > 0 ? Keeper?.FindParts(partsKey) : null;

    public override bool IsCanEquip(ISkillGetter? skill) => SkillFits(skill, weaponType);

    /// <summary>
    /// Row resources for the look; the attack motion falls back to the weapon's; weapon, effect and
    /// sound names come from the first part that names one.
    /// </summary>
    public override string GetParam(ParamType type)
    {
        var own = data?.GetParam(type) ?? "";
        if (type <= ParamType.typeIcon)
            return own;
        if (type == ParamType.actionMotion)
            return own.Length > 0 ? own : EnumHelper.FastToString(weaponType) + "_attack_01";
        foreach (var slot in Slots)
        {
            if (GetParts(slot)?.GetParam(type) is { Length: > 0 } fromPart)
                return fromPart;
        }
        return own;
    }

    public override bool ContainsParam(ParamType type) =>
        Slots.Any(slot => GetParts(slot)?.ContainsParam(type) ?? false) || (data?.ContainsParam(type) ?? false);

    /// <summary>Pays the level and refreshes the best team power.</summary>
    public override bool LevelUP(bool callEvent)
    {
        if (!base.LevelUP(callEvent))
            return false;
        Keeper?.RefreshTeamPower();
        Keeper?.MarkRobotInventory();
        return true;
    }

    public override bool ResetLevel(bool callEvent)
    {
        if (!base.ResetLevel(callEvent))
            return false;
        Keeper?.MarkRobotInventory();
        return true;
    }
}
