namespace Game.Tests.Support;

/// <summary>
/// The game clock for a test: the device clock reads <see cref="Now"/>, and the synchronised clock
/// starts unsynchronised. Disposing puts both back.
/// </summary>
public sealed class GameClock : IDisposable
{
    private readonly IDisposable device;

    public GameClock(DateTime start)
    {
        Now = start;
        device = DeviceClock.Use(() => Now);
        Timef.Reset();
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;

    /// <summary>Synchronises the game clock to <see cref="Now"/>, as a server time reply does.</summary>
    public void Sync() => Timef.timestamp = (long)(Now - DateTime.UnixEpoch).TotalMilliseconds;

    public void Dispose()
    {
        device.Dispose();
        Timef.Reset();
    }
}
