/*
 * Answers a robot's questions from the parts inventory, the robot inventory and the formations,
 * and passes its changes back to them.
 */
namespace Vortane.QX;

// What a robot asks of the records that hold it.
public partial class RobotRecord : IRobotKeeper
{
    public IReadOnlyList<PartsItem> HeldParts => VNRecord.itemRecord?.partsInv.hasItems ?? [];

    public PartsItem? FindParts(string key) => VNRecord.itemRecord?.partsInv.FindParts(key);

    public Robot? FindRobot(string key) => robotInv.FindItem(key);

    public bool IsEquiped(Robot robot) => IsEquipedRobot(robot);

    public bool IsEquiped(Robot robot, RobotEquipSlotType slotType) => IsEquipedRobot(slotType, robot);

    public void MarkRobotInventory() => robotInv.AddUpdateColumn(RobotInventory.Column);

    public void RemoveRobot(Robot robot)
    {
        // Retire empties its formation places and unequips its parts before removing it, so the
        // inventory is saved only once all that is done.
        Retire(robot, true);
        robotInv.Save();
    }

    public void RefreshTeamPower() => RefreshTeamPower(RobotEquipSlotType.Normal);
}
