/*
 * Gathers attendance rows into one board per group in a shared dictionary, which LoadTable empties
 * and refills and GetData reads, answering null for an unknown group.
 */
namespace Vortane.QX;

/// <summary>The attendance boards of "Table/attendanceBoard" by group, in the order of the groups' first rows.</summary>
public sealed class AttendanceTable : DataTable
{
    public const string TableName = "Table/attendanceBoard";

    public static Dictionary<int, AttendanceBoardData> datas { get; } = new();

    public static void LoadTable()
    {
        // Otherwise boards from an earlier load would take the new rows as further days.
        datas.Clear();
        new AttendanceTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows)
    {
        foreach (var row in rows)
        {
            var group = row.GetInt("attendanceGroup", 0);
            if (datas.TryGetValue(group, out var board))
                board.AddReward(row);
            else
                datas.Add(group, new AttendanceBoardData(row));
        }
    }

    public static AttendanceBoardData? GetData(int group) => datas.GetValueOrDefault(group);
}
