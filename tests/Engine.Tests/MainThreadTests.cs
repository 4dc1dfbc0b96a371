/*
 * Checks how actions posted to MainThread are run by the frame loop. A test posts closures that
 * write to local lists or flags, then calls host.Step to run one frame, and only then looks at
 * what they wrote. The host is made anew for each test, since xUnit builds a new instance of the
 * class per test.
 */
namespace Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task Work_queued_from_another_thread_runs_on_the_frame_loop_in_order()
    {
        var order = new List<int>();
        var threads = new List<bool>();
        await Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                var n = i;
                MainThread.Post(() =>
                {
                    order.Add(n);
                    threads.Add(MainThread.IsCurrent);
                });
            }
        });
        // The posts are finished but no frame has run, so an action run directly by Post would
        // show here.
        Assert.Empty(order);
        host.Step();
        Assert.Equal(Enumerable.Range(0, 100), order);
        Assert.All(threads, Assert.True);
    }

    [Fact]
    public void Work_queued_while_the_queue_runs_waits_for_the_next_frame()
    {
        var ran = new List<string>();
        MainThread.Post(() =>
        {
            ran.Add("first");
            // Posted from inside a running action, so it must wait for the second Step and not
            // extend the first one.
            MainThread.Post(() => ran.Add("second"));
        });
        host.Step();
        Assert.Equal(["first"], ran);
        host.Step();
        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_still_run()
    {
        using var capture = Log.Capture();
        var ran = false;
        MainThread.Post(() => throw new InvalidOperationException("queued failure"));
        MainThread.Post(() => ran = true);
        host.Step();
        Assert.True(ran);
        Assert.True(capture.Contains(LogLevel.Error, "queued failure"));
    }
}
