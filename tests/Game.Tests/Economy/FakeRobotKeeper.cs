/*
 * Backs a robot's calls to its keeper with in-memory lists and counters, so a test can fill them
 * through Add and afterwards read what the robot asked for.
 */
namespace Game.Tests.Economy;

/// <summary>The robot and parts inventories as plain lists, counting what a robot asks of them.</summary>
public sealed class FakeRobotKeeper : IRobotKeeper
{
    public List<Robot> Robots { get; } = [];

    public List<PartsItem> Parts { get; } = [];

    public List<Robot> Removed { get; } = [];

    public int Marks { get; private set; }

    public int PowerRefreshes { get; private set; }

    public IReadOnlyList<PartsItem> HeldParts => Parts;

    public PartsItem? FindParts(string key) => Parts.Find(p => p.key == key);

    public Robot? FindRobot(string key) => Robots.Find(r => r.key == key);

    /// <summary>
    /// Answers false for every robot, so behaviour that depends on an equipped robot cannot be
    /// reached with this keeper.
    /// </summary>
    public bool IsEquiped(Robot robot) => false;

    public void MarkRobotInventory() => Marks++;

    public void RemoveRobot(Robot robot)
    {
        Robots.Remove(robot);
        // Recorded even when the robot was not in the list, so repeated removals show up as
        // repeated entries.
        Removed.Add(robot);
    }

    public void RefreshTeamPower() => PowerRefreshes++;

    public Robot Add(Robot robot)
    {
        Robots.Add(robot);
        return robot;
    }

    public PartsItem Add(PartsItem part)
    {
        Parts.Add(part);
        return part;
    }
}
