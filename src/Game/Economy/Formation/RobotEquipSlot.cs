using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// One formation: the five places of the robots that fight one kind of stage. Placing swaps a robot
/// already in the formation; automatic filling takes a wanted weapon type first.
/// </summary>
public class RobotEquipSlot : BackendEntity
{
    public const int MAX_EQUIP_SLOT = 5;

    public RobotEquipSlot(RobotEquipSlotType slotType)
    {
        equipSlotType = slotType;
        key = EnumHelper.FastToString(slotType);
        equipSlots = new EquipRobotSlotInfo[MAX_EQUIP_SLOT];
        for (var i = 0; i < MAX_EQUIP_SLOT; i++)
            equipSlots[i] = new EquipRobotSlotInfo(slotType, key, i, null);
    }

    /// <summary>Raised once for each place whose content an operation sets.</summary>
    public event Action<EquipRobotSlotInfo>? OnEquip;

    public RobotEquipSlotType equipSlotType { get; private set; }

    public EquipRobotSlotInfo[] equipSlots { get; }

    public EquipRobotSlotInfo? GetEquipSlot(int index) => index is >= 0 and < MAX_EQUIP_SLOT ? equipSlots[index] : null;

    public bool isEquip(Robot robot) => equipSlots.Any(s => s.robot == robot);

    /// <summary>Filled places for <c>none</c>; otherwise the held robots of that weapon type.</summary>
    public int GetEquipUnitCount(ItemTable.WeaponType attribute) =>
        GetEquipRobots().Count(r => attribute == ItemTable.WeaponType.none || r.weaponType == attribute);

    public int GetTeamPower() => GetEquipRobots().Sum(r => (int)MathF.Floor(r.power));

    public long GetTotalTeamPower() => GetEquipRobots().Sum(r => (long)MathF.Floor(r.GetTotalStatus(StatusItem.power)));

    public EquipRobotSlotInfo? GetEquipedSlot(Robot? robot) => robot is null ? null : equipSlots.FirstOrDefault(s => s.robot == robot);

    public int GetEquipedSlotIndex(Robot? robot) => GetEquipedSlot(robot)?.index ?? -1;

    public List<Robot> GetEquipRobots() => [.. equipSlots.Select(s => s.robot).OfType<Robot>()];

    public int GetEmptySlotIndex() => Array.FindIndex(equipSlots, s => s.robot is null);

    public bool Equip(int slotNum, Robot? unit) => GetEquipSlot(slotNum) is { } slot && Equip(slot, unit);

    /// <summary>Places a robot (none empties the place); a robot already placed elsewhere swaps with the one displaced.</summary>
    public bool Equip(EquipRobotSlotInfo? slot, Robot? unit)
    {
        if (slot is null || Array.IndexOf(equipSlots, slot) < 0)
            return false;
        var previous = GetEquipedSlotIndex(unit);
        var displaced = slot.robot;
        slot.Equip(unit);
        if (previous != -1 && previous != slot.index)
        {
            equipSlots[previous].Equip(displaced);
            OnEquip?.Invoke(equipSlots[previous]);
        }
        OnEquip?.Invoke(slot);
        Save();
        return true;
    }

    /// <summary>
    /// Refills the whole formation from the list: first up to <paramref name="needCount"/> robots of the
    /// wanted weapon type, then the rest in list order. The list order is the only ranking.
    /// </summary>
    public bool AutoEquip(List<Robot>? hasRobot, ItemTable.WeaponType elemental, int needCount)
    {
        if (hasRobot is not { Count: > 0 })
            return false;
        foreach (var slot in equipSlots)
            slot.Equip(null);
        var rest = new List<Robot>(hasRobot);
        var filled = 0;
        if (elemental is not (ItemTable.WeaponType.all or ItemTable.WeaponType.none))
        {
            foreach (var robot in hasRobot.Where(r => r.weaponType == elemental).Take(Math.Clamp(needCount, 0, MAX_EQUIP_SLOT)))
            {
                equipSlots[filled].Equip(robot);
                rest.Remove(robot);
                OnEquip?.Invoke(equipSlots[filled]);
                filled++;
            }
        }
        for (var i = filled; i < MAX_EQUIP_SLOT; i++)
        {
            equipSlots[i].Equip(i - filled < rest.Count ? rest[i - filled] : null);
            OnEquip?.Invoke(equipSlots[i]);
        }
        Save();
        return true;
    }

    public void RecoveryComplete()
    {
        foreach (var robot in GetEquipRobots())
            robot.RecoveryComplete();
    }

    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        key = data.Has("key") ? data.GetString("key") : key;
        equipSlotType = (RobotEquipSlotType)data.GetInt("equipSlotType");
        var saved = data.GetJSONList("equipSlots");
        for (var i = 0; i < Math.Min(saved.Count, MAX_EQUIP_SLOT); i++)
            equipSlots[i].ImportData(saved[i]);
        return true;
    }

    /// <summary>A hash of what the saved form holds: the key, the kind and each slot's robot.</summary>
    internal int SavedStateHash()
    {
        var hash = new HashCode();
        hash.Add(key);
        hash.Add(equipSlotType);
        foreach (var slot in equipSlots)
            hash.Add(HashCode.Combine(slot.index, slot.robotID));
        return hash.ToHashCode();
    }

    /// <summary>Everything the saved form holds, exactly: the record's changes and each slot's robot.</summary>
    protected override string? DeviceContentStamp =>
        ContentVersion.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + key + ":" + (int)equipSlotType + ":"
            + string.Join(",", equipSlots.Select(s => s.index + "=" + s.robotID));

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["key"] = key,
        ["equipSlotType"] = (int)equipSlotType,
        ["equipSlots"] = new JsonArray([.. equipSlots.Select(s => (JsonNode)s.ExportDataDic(isAll))]),
    };
}
