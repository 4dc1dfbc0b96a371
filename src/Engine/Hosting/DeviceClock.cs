namespace Engine;

/// <summary>
/// The device's wall clock in UTC, which the player can change at will. Game clocks that must not
/// follow such changes anchor themselves to it once; tests put a clock of their own in its place.
/// </summary>
public static class DeviceClock
{
    private static Func<DateTime> source = SystemUtcNow;

    public static DateTime UtcNow => source();

    /// <summary>Reads the wall clock from <paramref name="clock"/> until the returned scope is disposed.</summary>
    public static IDisposable Use(Func<DateTime> clock)
    {
        var previous = source;
        source = clock;
        return new Restore(previous);
    }

#pragma warning disable RS0030 // This is the one place that reads the machine's wall clock.
    private static DateTime SystemUtcNow() => DateTime.UtcNow;
#pragma warning restore RS0030

    private sealed class Restore(Func<DateTime> previous) : IDisposable
    {
        public void Dispose() => source = previous;
    }
}
