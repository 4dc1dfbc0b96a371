using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// The player's attendance boards, one per board group of the attendance table, saved together as
/// the column "Boards". Boards check in once per calendar day and open when the account levels up.
/// </summary>
public sealed class AttendanceRecord : BackendEntity
{
    public const string RecordKey = "AttendanceRecord";
    public const string BoardsColumn = "Boards";

    private readonly OrderedDictionary<int, AttendanceBoard> attendanceBoards = new();

    public AttendanceRecord()
    {
        key = RecordKey;
        foreach (var row in AttendanceTable.datas.Values)
        {
            if (attendanceBoards.ContainsKey(row.attendanceGroup))
                continue;
            var board = new AttendanceBoard(row);
            board.OnChange += OnChangeAttendanceBoard;
            attendanceBoards.Add(row.attendanceGroup, board);
        }
    }

    public event Action<AttendanceBoard>? OnChangeBoard;

    /// <summary>Raised for a board that a level rise opened and checked in.</summary>
    public event Action<AttendanceBoard>? OnOpenBoard;

    public IReadOnlyDictionary<int, AttendanceBoard> AttendanceBoards => attendanceBoards;

    public AttendanceBoard? GetAttendanceBoard(int groupID) => attendanceBoards.GetValueOrDefault(groupID);

    /// <summary>The daily check-in of every board that is on; the hub runs it at each synchronised reset check.</summary>
    public void AttendanceCheck()
    {
        foreach (var board in attendanceBoards.Values.Where(b => b.IsOn).ToList())
            board.Attendance();
    }

    /// <summary>A level rise checks in on boards that are on and have not started, and reports them opened.</summary>
    public void OnChangeUserLevel()
    {
        foreach (var board in attendanceBoards.Values.Where(b => b.IsOn && b.attendance == 0).ToList())
        {
            board.Attendance();
            OnOpenBoard?.Invoke(board);
        }
    }

    public override void ResetData()
    {
        foreach (var board in attendanceBoards.Values)
            board.ResetData();
        base.ResetData();
    }

    /// <summary>Boards that are off (an event board without a running event) are left out.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        if (isAll || HasUpdateMark(BoardsColumn))
            data[BoardsColumn] = new JsonArray(attendanceBoards.Values.Where(b => b.IsOn).Select(b => (JsonNode?)b.ExportDataDic(true)).ToArray());
        return data;
    }

    /// <summary>Each stored board goes into the held board of its group; boards of groups no longer held are dropped.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        if (data.Get(BoardsColumn, this) is null)
            return true;
        foreach (var stored in data.GetJSONList(BoardsColumn))
        {
            if (GetAttendanceBoard(stored.GetInt(AttendanceBoard.GroupMember)) is { } board)
                board.ImportData(stored);
        }
        return true;
    }

    private void OnChangeAttendanceBoard(AttendanceBoard board)
    {
        AddUpdateColumn(BoardsColumn);
        OnChangeBoard?.Invoke(board);
    }
}
