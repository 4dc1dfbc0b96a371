using Vortane.QX;

namespace Vortane;

public static partial class VNRecord
{
    /// <summary>
    /// Binds every server event to what it drives: an attendance event to its board (attached, and
    /// the board becomes the event's target), a buff event to its buff (the event becomes the buff's
    /// schedule), the attendance-quest event to the quest record. When several events name one board
    /// or buff, an event that is off never displaces a running one: an ended event must not restart a
    /// board in the middle of the event that followed it.
    /// </summary>
    public static void ApplyEvent()
    {
        foreach (var vnEvent in EventTable.datas.Values)
        {
            switch (vnEvent.eventType)
            {
                case VNEvent.KindAttendanceBoard:
                    var board = attendanceRecord?.GetAttendanceBoard(vnEvent.eventValue);
                    vnEvent.target = board;
                    if (board is not null && Displaces(vnEvent, board.attatchEvent))
                        board.AttatchEvent(vnEvent);
                    break;
                case VNEvent.KindBuff:
                    if (userBuffRecord?.GetBuffInfo(vnEvent.eventValue) is { } buff && Displaces(vnEvent, buff.scheduler))
                        buff.SetScheduler(vnEvent);
                    break;
                case VNEvent.KindAttendanceQuest:
                    vnEvent.target = questRecord;
                    break;
            }
        }
    }

    private static bool Displaces(VNEvent candidate, IScheduleInfo? current) =>
        current is null || ReferenceEquals(current, candidate) || candidate.IsOn || !current.IsOn;
}
