namespace Vortane.QX;

/// <summary>A schedule: its start, its end, the time left and whether it runs now.</summary>
public interface IScheduleInfo
{
    DateTime startTime { get; }

    DateTime expireTime { get; }

    TimeSpan remainTime { get; }

    bool IsOn { get; }
}
