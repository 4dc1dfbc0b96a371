using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    /// <summary>The currencies.</summary>
    public static VNWealth? wealth { get; set; }

    /// <summary>The statistics counters and quests.</summary>
    public static QuestRecord? questRecord { get; set; }

    /// <summary>The item inventories; not in the save list itself.</summary>
    public static ItemRecord? itemRecord { get; set; }

    /// <summary>The robots: inventory, factory and formations.</summary>
    public static RobotRecord? robotRecord { get; set; }

    /// <summary>The battle state and the stage progress records; set by <see cref="Init"/> (and by tests that build records alone).</summary>
    public static BattleRecord? battleRecord { get; internal set; }

    /// <summary>The last items that dropped in battle; kept on the device only.</summary>
    public static DropPartsRecord? dropPartsRecord { get; internal set; }

    /// <summary>The daily reward passes.</summary>
    public static DailyRewardRecord? dailyRewardRecord { get; set; }

    /// <summary>The timed account buffs.</summary>
    public static UserBuffRecord? userBuffRecord { get; set; }

    /// <summary>The attendance boards.</summary>
    public static AttendanceRecord? attendanceRecord { get; set; }
}
