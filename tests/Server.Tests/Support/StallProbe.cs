using System.Diagnostics;

namespace Server.Tests.Support;

/// <summary>
/// How long this machine keeps a ready thread waiting: a thread of its own sleeps a millisecond at a
/// time and keeps the worst lateness of its wake-ups (the scheduler's queue and the test process's
/// collections). A latency bound adds what the machine itself withheld, which is not the service's.
/// </summary>
internal sealed class StallProbe : IDisposable
{
    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(1);

    private readonly Thread thread;
    private volatile bool stopping;
    private long worstTicks;

    public StallProbe()
    {
        thread = new Thread(Watch) { IsBackground = true, Name = "stall probe", Priority = ThreadPriority.Normal };
        thread.Start();
    }

    /// <summary>The longest a wake-up came late so far.</summary>
    public TimeSpan Worst => TimeSpan.FromTicks(Interlocked.Read(ref worstTicks));

    private void Watch()
    {
        var clock = Stopwatch.StartNew();
        while (!stopping)
        {
            var before = clock.Elapsed;
            Thread.Sleep(Nap);
            var late = clock.Elapsed - before - Nap;
            if (late.Ticks > Interlocked.Read(ref worstTicks))
                Interlocked.Exchange(ref worstTicks, late.Ticks);
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }
}
