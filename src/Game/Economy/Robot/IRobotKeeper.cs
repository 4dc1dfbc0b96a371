namespace Vortane.QX;

/// <summary>
/// What a robot asks of the records that hold it: the parts inventory its slots point into and the
/// robot inventory and record it lives in. The robot record provides it once made.
/// </summary>
public interface IRobotKeeper
{
    /// <summary>The held part with the key; none for an empty or unknown key.</summary>
    PartsItem? FindParts(string key);

    /// <summary>Every held part, in order of arrival.</summary>
    IReadOnlyList<PartsItem> HeldParts { get; }

    /// <summary>The robot of the inventory with the key, or none.</summary>
    Robot? FindRobot(string key);

    /// <summary>Whether the robot sits in any formation.</summary>
    bool IsEquiped(Robot robot);

    /// <summary>Whether the robot sits in the formation of that kind.</summary>
    bool IsEquiped(Robot robot, RobotEquipSlotType slotType);

    /// <summary>Marks the robot inventory's column after a robot changed.</summary>
    void MarkRobotInventory();

    /// <summary>Takes a spent robot out of every formation, takes its parts off, then out of the inventory, and saves it.</summary>
    void RemoveRobot(Robot robot);

    /// <summary>Refreshes the player's best team power from the Normal formation.</summary>
    void RefreshTeamPower();
}
