/*
 * Sets up attendance boards and events for the tests that derive from it. The constructor writes
 * and loads the board table and then the event table, and only afterwards puts fresh account and
 * attendance records into the static VNRecord hub, so that the records find their tables loaded.
 * Dispose empties the preferences before the base fixture cleans up.
 */
using static Game.Tests.Tables.TableFixture;
using Board = Vortane.QX.AttendanceBoardData;

namespace Game.Tests.Records;

/// <summary>
/// Attendance boards of every kind, each paying its own currency (day n pays n + 1), a May and a
/// June event on the event board, a buff event and the attendance-quest event; the account,
/// quest and attendance records of the hub built from them.
/// </summary>
public class AttendanceFixture : QuestFixture
{
    /// <summary>
    /// Group ids of the boards. They link the table rows, the events' eventValue and the lookups
    /// through BoardOf.
    /// </summary>
    public const int AutoRepeat = 1;
    public const int AutoOnce = 2;
    public const int ManualRepeat = 3;
    public const int EventBoard = 4;
    public const int Days = 7;
    public const int EventDays = 3;
    public const string MayEvent = "may";
    public const string JuneEvent = "june";
    public const string BuffEvent = "buff";
    public const string QuestEvent = "visits";
    public const int BuffId = 3;

    private static readonly string[] BoardColumns = ["attendanceGroup", "openType", "completeType", "acceptType", "rewardType", "rewardID", "rewardVal"];
    private static readonly string[] EventColumns = ["uuid", "name", "startTime", "expireTime", "openCondition", "openConditionValue", "eventType", "eventValue", "icon"];

    public AttendanceFixture()
    {
        // The store opens in this fixture's data folder, not one a previous test left behind.
        Preferences.Reset();
        var rows = new List<string> { Row(BoardColumns) };
        rows.AddRange(Group(AutoRepeat, Board.OpenType.None, Board.CompleteType.Repeat, Board.AcceptType.Auto, RewardType.gold, Days));
        rows.AddRange(Group(AutoOnce, Board.OpenType.None, Board.CompleteType.Onece, Board.AcceptType.Auto, RewardType.cash, Days));
        rows.AddRange(Group(ManualRepeat, Board.OpenType.None, Board.CompleteType.Repeat, Board.AcceptType.Manual, RewardType.lightStone, Days));
        rows.AddRange(Group(EventBoard, Board.OpenType.Event, Board.CompleteType.Repeat, Board.AcceptType.Auto, RewardType.repairKit, EventDays));
        Write(AttendanceTable.TableName, rows.ToArray());
        AttendanceTable.LoadTable();
        // May and June do not overlap and both point to EventBoard, so the date decides which
        // event the board belongs to. The buff event is the one row with an open condition, and
        // the visits event lies far outside both months.
        Write(EventTable.TableName, Row(EventColumns),
            Row(MayEvent, "May", "20240501000000", "20240531235959", 0, "", VNEvent.KindAttendanceBoard, EventBoard, "i"),
            Row(JuneEvent, "June", "20240601000000", "20240630235959", 0, "", VNEvent.KindAttendanceBoard, EventBoard, "i"),
            Row(BuffEvent, "Boost", "20240501000000", "20240531235959", 1, "10", VNEvent.KindBuff, BuffId, "i"),
            Row(QuestEvent, "Visits", "20990101000000", "20990102000000", 0, "", VNEvent.KindAttendanceQuest, 0, "i"));
        EventTable.LoadTable();
        VNRecord.userInfo = new UserInfo { LoadStatus = 1 };
        VNRecord.attendanceRecord = new AttendanceRecord { LoadStatus = 1 };
    }

    /// <summary>
    /// Reads the hub on each access, so a test that replaces the record sees the new one.
    /// </summary>
    public AttendanceRecord Attendance => VNRecord.attendanceRecord!;

    public AttendanceBoard BoardOf(int group) => Attendance.GetAttendanceBoard(group)!;

    /// <summary>
    /// The cast goes through the number, so it fits only rewards whose number is the same in both
    /// enums.
    /// </summary>
    public long Balance(RewardType type) => Wealth.GetWealth((VNWealth.WealthType)(int)type);

    public override void Dispose()
    {
        // Entries are deleted first; the Reset after that lets the next fixture open its own
        // store.
        Preferences.DeleteAll();
        Preferences.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Yields one row per day in the order of BoardColumns, with enums written as numbers. Days
    /// count from zero, so seven days pay 1 to 7.
    /// </summary>
    private static IEnumerable<string> Group(int group, Board.OpenType open, Board.CompleteType complete, Board.AcceptType accept, RewardType reward, int days) =>
        Enumerable.Range(0, days).Select(day => Row(group, (int)open, (int)complete, (int)accept, (int)reward, 0, day + 1));
}
