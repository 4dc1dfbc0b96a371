namespace Vortane.QX;

/// <summary>
/// Follows the equip event of the formation of one type while switched on; a new type moves the handler
/// to that formation.
/// </summary>
public sealed class FormationFollower(Action<EquipRobotSlotInfo> onEquip)
{
    private readonly EventFollower<RobotEquipSlot> follower = new(f => f.OnEquip += onEquip, f => f.OnEquip -= onEquip);

    public RobotEquipSlotType equipType { get; private set; } = RobotEquipSlotType.Normal;

    public bool isOn { get; private set; }

    /// <summary>The player's formation of <see cref="equipType"/>, or none before the records load.</summary>
    public RobotEquipSlot? formation => VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType);

    public void SetOn(bool on)
    {
        if (isOn == on)
            return;
        isOn = on;
        follower.Follow(on ? formation : null);
    }

    public void SetEquipType(RobotEquipSlotType type)
    {
        equipType = type;
        if (isOn)
            follower.Follow(formation);
    }
}
