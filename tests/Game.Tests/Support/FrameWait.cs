using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>
/// Runs a host's frames until a condition holds, letting what lies outside the stepped clock (the
/// service's replies, web requests, sockets) arrive between them. The one bound is on the wall
/// clock and generous for a busy machine; running out of it fails with what was last seen.
/// </summary>
public static class FrameWait
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static async Task UntilAsync(HeadlessHost host, Func<bool> done, Func<Task> between, Func<object?>? seen = null)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!done())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException($"The condition did not hold within {Patience.TotalSeconds} s ({frames} frames); last seen: {seen?.Invoke() ?? "nothing described"}.");
            await between();
            host.Step();
            frames++;
        }
    }
}
