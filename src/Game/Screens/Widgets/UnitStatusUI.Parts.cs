namespace Vortane.QX;

// The part places, wearing the best free parts, and taking all parts off.
public sealed partial class UnitStatusUI
{
    public readonly List<PartsSlot> partsSlots = [];
    public PartsAutoSelectBtn? autoSelectBtn;

    /// <summary>The five part types in the order the best parts are chosen.</summary>
    public static readonly ItemTable.PartsType[] PartsOrder =
    [
        ItemTable.PartsType.Weapon, ItemTable.PartsType.Engine, ItemTable.PartsType.Sensor, ItemTable.PartsType.Suit, ItemTable.PartsType.Leg,
    ];

    public void AutoSelectAllParts(bool high)
    {
        if (m_data is not Robot)
            return;
        foreach (var type in PartsOrder)
            AutoSelectParts(type, high);
        Refresh();
    }

    /// <summary>
    /// Wears the free part of the type with the highest item level (lowest when not <paramref name="high"/>)
    /// when it is strictly above the one worn; a part worn by any robot is never a candidate.
    /// </summary>
    public void AutoSelectParts(ItemTable.PartsType partsType, bool high)
    {
        if (m_data is not Robot robot || VNRecord.itemRecord?.partsInv is not { } parts)
            return;
        var current = robot.GetParts(partsType);
        var free = parts.FindParts(partsType, robot.weaponType, false);
        var candidates = high ? free.OrderByDescending(p => p.itemLevel) : free.OrderBy(p => p.itemLevel);
        if (candidates.FirstOrDefault() is not { } best)
            return;
        if (current is not null && !(best.itemLevel > current.itemLevel))
            return;
        robot.EquipParts(partsType, best, true);
    }

    public void UnequipAllParts()
    {
        UISound.Play("equip");
        if (m_data is not Robot robot)
            return;
        robot.UnequipAllParts();
        Refresh();
    }

    // Only a robot wears parts.
    private void DrawPartsSlots()
    {
        foreach (var slot in partsSlots)
        {
            if (m_data is Robot robot)
                slot.ShowUI([robot]);
            else
                slot.HideUI();
        }
    }
}
