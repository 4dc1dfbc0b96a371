namespace Vortane.QX;

// Wearing parts: a part is worn by at most one robot and a slot holds at most one part.
public sealed partial class Robot
{
    /// <summary>
    /// Puts the part into the slot (none empties it). A part of another slot type is refused; it only
    /// lets go of this robot when it names it without being held. A part worn by another robot is
    /// taken off that robot first.
    /// </summary>
    public override void EquipParts(ItemTable.PartsType partsType, PartsItem? parts, bool updateColumn)
    {
        if (parts is not null && parts.partsType != partsType)
        {
            if (parts.equipUnitID == key && GetParts(parts.partsType) != parts)
                parts.equipUnitID = "";
            return;
        }
        if (GetParts(partsType) is { } current)
            current.equipUnitID = "";
        // Another robot by key: a preview copy carries its source's key while it imports, and must
        // not take the parts off the source.
        if (parts is not null && parts.equipUnitID != key && parts.equipUnit is { } wearer && !ReferenceEquals(wearer, this))
            wearer.EquipParts(partsType, null, true);
        partsDic[partsType] = parts?.key ?? "";
        parts?.SetEquipUnit(this);
        RaiseChangeParts(partsType);
        if (updateColumn)
            Keeper?.MarkRobotInventory();
    }

    public override void UnequipAllParts()
    {
        foreach (var slot in Slots)
        {
            if (GetParts(slot) is { } worn)
                worn.equipUnitID = "";
            partsDic[slot] = "";
        }
        RaiseChangeParts(ItemTable.PartsType.All);
        Keeper?.MarkRobotInventory();
    }

    /// <summary>Links every worn part to this robot again.</summary>
    public void RefreshEquipPartsInfo()
    {
        foreach (var slot in Slots)
            EquipParts(slot, GetParts(slot), false);
    }

    /// <summary>The equipped parts' total of a status; an empty slot adds nothing.</summary>
    public override float GetAllPartsStatus(StatusItem item)
    {
        var sum = 0f;
        foreach (var slot in Slots)
            sum += GetParts(slot)?.GetTotalStatus(item) ?? 0;
        return sum;
    }

    /// <summary>
    /// Whether a slot could be improved: a held part of the same slot and weapon with a higher item
    /// level, an unworn weapon of the robot's weapon type, or any unworn part for another empty slot.
    /// </summary>
    public bool HasEquipHighParts()
    {
        if (Keeper is not { } keeper)
            return false;
        var unworn = keeper.HeldParts.Where(p => p.data is not null && !p.isEquiped).ToList();
        foreach (var slot in Slots)
        {
            var worn = GetParts(slot);
            var better = worn is { data: not null }
                ? unworn.Exists(p => p.partsType == slot && p.weaponType == worn.weaponType && p.itemLevel > worn.itemLevel)
                : unworn.Exists(p => p.partsType == slot && (slot != ItemTable.PartsType.Weapon || p.weaponType == weaponType));
            if (better)
                return true;
        }
        return false;
    }
}
