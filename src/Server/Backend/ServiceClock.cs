using System.Globalization;

namespace Server.Backend;

/// <summary>The service's times, all UTC, from the clock it was started with.</summary>
internal sealed class ServiceClock(TimeProvider clock)
{
    public DateTimeOffset Now => clock.GetUtcNow();

    public long UnixMilliseconds => Now.ToUnixTimeMilliseconds();

    /// <summary>Round-trip ISO 8601 text in UTC, which the game reads with the invariant culture.</summary>
    public string Text => Format(Now);

    public static string Format(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
