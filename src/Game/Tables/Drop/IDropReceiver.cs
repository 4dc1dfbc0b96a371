namespace Vortane.QX;

/// <summary>
/// The player records a rolled drop is paid into. The record hub provides it; each operation returns
/// the entity it created (an item, skill ball or robot), or null when it created none.
/// </summary>
public interface IDropReceiver
{
    /// <summary>Credits a currency (the wealth type of the same number) and records the gain.</summary>
    void IncreaseWealth(VNWealth.WealthType type, long amount);

    /// <summary>Grows the skill-ball creation gauge.</summary>
    void IncreaseCreateGauge(float increase);

    /// <summary>Grows the battle record's boss-search gauge.</summary>
    void IncreaseSearchBoss(float increase);

    /// <summary>Adds one option kit of the mod option to the use-item inventory.</summary>
    object? AddOptionKit(ModOptionData option);

    /// <summary>Adds one item of the row to the inventory of its item type.</summary>
    object? AddItem(ItemData item);

    /// <summary>Adds <paramref name="count"/> skill balls of the row; the last one added.</summary>
    object? AddSkillBall(SkillBallData skillBall, int count);

    /// <summary>Creates a level-1 robot of the unit row in the robot inventory.</summary>
    object? AddRobot(UnitData unit, object? param);
}
