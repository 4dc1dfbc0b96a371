using Engine;

namespace Vortane;

/// <summary>
/// The game's wall clock in UTC Unix milliseconds. It follows the device clock until the server's time
/// arrives; from then on it runs from the server's time by the real time elapsed since start-up, so a
/// change of the device clock no longer moves it.
/// </summary>
public static class Timef
{
    private const long TicksPerMillisecond = 10000;
    private const long UnixEpochMilliseconds = 62135596800000;

    /// <summary>True once the server's time has been set.</summary>
    public static bool Synced { get; private set; }

    /// <summary>Added to a time's milliseconds since 0001-01-01 to give the timestamp.</summary>
    public static long timeSyncPrefix { get; private set; } = -UnixEpochMilliseconds;

    /// <summary>The start of the application as the device clock saw it at the last sync.</summary>
    public static DateTime startTime { get; private set; }

    public static long timestamp
    {
        get
        {
            var basis = Synced
                ? startTime.AddMilliseconds(Math.Round(Time.RealtimeSinceStartup * 1000.0))
                : DeviceClock.UtcNow;
            return timeSyncPrefix + Milliseconds(basis);
        }
        set
        {
            var now = DeviceClock.UtcNow;
            startTime = now.AddMilliseconds(-Math.Round(Time.RealtimeSinceStartup * 1000.0));
            timeSyncPrefix = value - Milliseconds(now);
            Synced = true;
        }
    }

    public static DateTime time => ToDateTime(timestamp / 1000.0);

    /// <summary>1970-01-01 UTC plus the seconds (a negative count as 0), to the nearest millisecond.</summary>
    public static DateTime ToDateTime(double second) =>
        DateTime.UnixEpoch.AddMilliseconds(Math.Round(Math.Max(second, 0) * 1000.0));

    public static long ToTimestamp(DateTime time) => timeSyncPrefix + Milliseconds(time);

    /// <summary>Back to the unsynchronised start state (a new run).</summary>
    internal static void Reset()
    {
        Synced = false;
        timeSyncPrefix = -UnixEpochMilliseconds;
        startTime = default;
    }

    private static long Milliseconds(DateTime time) => time.Ticks / TicksPerMillisecond;
}
