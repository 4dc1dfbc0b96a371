/*
 * Checks when saving a record writes a new device copy and when it leaves the stored one alone.
 * Every test starts from copies already saved by the constructor, changes something or nothing,
 * saves again and compares what Preferences holds. Where references are compared, an equal text
 * written anew would also count as a new copy.
 */
using Game.Tests.Economy;

namespace Game.Tests.Records;

/// <summary>A record that can tell its content keeps the device copy it wrote until that content changes.</summary>
public sealed class DeviceCopyReuseTests : IDisposable
{
    private readonly RobotFixture fx = new();

    public DeviceCopyReuseTests()
    {
        // The default robots must exist before the first save, because the tests pick one of them
        // and need a stored copy to compare with.
        fx.Robots.AddDefaultData();
        fx.Robots.Save();
        fx.Items.partsInv.Save();
    }

    public void Dispose() => fx.Dispose();

    private static string Stored(BackendEntity record) => Preferences.GetString(record.key, "");

    /// <summary>
    /// Moves time on, so that a rewritten copy would carry a different save time from the first
    /// one.
    /// </summary>
    private void OneMinuteLater()
    {
        fx.Clock.Advance(TimeSpan.FromMinutes(1));
        fx.Clock.Sync();
    }

    [Fact]
    public void An_unchanged_record_keeps_its_copy_and_the_save_time_of_its_content()
    {
        var robots = Stored(fx.Robots);
        var parts = Stored(fx.Items.partsInv);
        var savedAt = fx.Robots.SaveTime;
        OneMinuteLater();

        fx.Robots.Save();
        fx.Items.partsInv.Save();

        Assert.Same(robots, Stored(fx.Robots));
        Assert.Same(parts, Stored(fx.Items.partsInv));
        // The save time belongs to the content: a save that finds nothing changed must not move
        // it.
        Assert.Equal(savedAt, fx.Robots.SaveTime);
    }

    /// <summary>
    /// Each text must match a case in the switch below. One without a case would change nothing and
    /// fail, since the copy would be kept.
    /// </summary>
    public static TheoryData<string> RobotChanges => ["a robot added", "damage taken in battle", "a formation changed", "the stored copy replaced", "the record imported"];

    [Theory]
    [MemberData(nameof(RobotChanges))]
    public void Any_change_of_the_robot_record_writes_a_new_copy(string change)
    {
        var before = Stored(fx.Robots);
        var robot = fx.Inventory.hasRobot.Values.First();
        OneMinuteLater();
        switch (change)
        {
            case "a robot added":
                fx.Robot(RobotFixture.Sword2);
                break;
            case "damage taken in battle":
                robot.Damage(1);
                break;
            case "a formation changed":
                Assert.True(fx.Robots.EquipRobot(RobotEquipSlotType.Tower, robot));
                break;
            // The record itself is unchanged here, so the save must also notice that the stored
            // text is no longer the one it wrote.
            case "the stored copy replaced":
                Preferences.SetString(fx.Robots.key, "");
                break;
            // Importing its own copy brings back the same content, yet still has to lead to a new
            // copy.
            case "the record imported":
                Assert.True(fx.Robots.ImportDeviceCopy(before));
                break;
        }

        fx.Robots.Save();

        Assert.NotSame(before, Stored(fx.Robots));
        Assert.Equal(fx.Clock.Now, fx.Robots.SaveTime);
    }

    [Fact]
    public void A_part_gained_writes_a_new_parts_copy()
    {
        // The clock stands still in this test, so the texts can't differ merely by a later save
        // time.
        var before = Stored(fx.Items.partsInv);

        fx.Part(EconomyFixture.Weapon1);
        fx.Items.partsInv.Save();

        Assert.NotEqual(before, Stored(fx.Items.partsInv));
    }
}
