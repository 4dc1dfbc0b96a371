using System.Threading.Channels;
using Engine;

namespace ServiceKits.Backend;

/// <summary>
/// The send queue. Calls are sent one after another on a worker; direct calls go at once beside it.
/// Each reply is handed over once: to the engine's dispatcher, whose work runs at the start of a
/// frame, so a callback never runs in the frame that made its call. While paused no queued call is
/// sent and a reply that arrives is held until the queue resumes; stopping drops whatever is pending,
/// callbacks included.
/// </summary>
internal sealed class BackendSendQueue
{
    private readonly Channel<Call> calls = Channel.CreateUnbounded<Call>(new UnboundedChannelOptions { SingleReader = true });
    // Replies that reached the main thread while paused. Main thread only.
    private readonly List<(BackendReply Reply, Action<BackendReply>? Done)> held = [];
    private readonly CancellationTokenSource stopping = new();
    private readonly Lock gate = new();
    private TaskCompletionSource resumed = NewGate(open: true);
    private TaskCompletionSource settled = NewGate(open: true);
    private int outstanding;
    private bool started;

    public bool IsPaused { get; private set; }

    public bool IsStopped => stopping.IsCancellationRequested;

    public void Start()
    {
        lock (gate)
        {
            if (started || IsStopped)
                return;
            started = true;
        }
        _ = Task.Run(WorkAsync);
    }

    public void Pause()
    {
        lock (gate)
        {
            if (IsPaused)
                return;
            IsPaused = true;
            resumed = NewGate(open: false);
        }
    }

    /// <summary>Sends on; the replies held while paused follow in the next frame. Main thread only.</summary>
    public void Resume()
    {
        lock (gate)
        {
            IsPaused = false;
            resumed.TrySetResult();
        }
        var waiting = held.ToArray();
        held.Clear();
        foreach (var (reply, done) in waiting)
            MainThread.Post(() => Deliver(reply, done));
    }

    public void Stop()
    {
        stopping.Cancel();
        calls.Writer.TryComplete();
        held.Clear();
        lock (gate)
        {
            resumed.TrySetResult();
            outstanding = 0;
            settled.TrySetResult();
        }
    }

    /// <summary>Queues a call; its reply reaches <paramref name="done"/> in a later frame.</summary>
    public void Enqueue(Func<CancellationToken, Task<BackendReply>> send, Action<BackendReply>? done)
    {
        if (!Track())
            return;
        calls.Writer.TryWrite(new Call(send, done));
    }

    /// <summary>Sends at once, not behind the queued calls; the reply still arrives in a later frame.</summary>
    public void SendDirect(Func<CancellationToken, Task<BackendReply>> send, Action<BackendReply>? done)
    {
        if (!Track())
            return;
        _ = Task.Run(async () => HandOver(await send(stopping.Token), done));
    }

    /// <summary>
    /// Completes once every call made so far has had its reply handed to the dispatcher: from then on
    /// the next frame brings them. For tests and an orderly shutdown; never awaited on the main thread's loop.
    /// </summary>
    public Task WhenSettledAsync()
    {
        lock (gate)
            return settled.Task;
    }

    private bool Track()
    {
        lock (gate)
        {
            if (IsStopped)
            {
                Log.Warning("[BackendKit] A call was made after the send queue stopped; it is dropped");
                return false;
            }
            if (outstanding++ == 0)
                settled = NewGate(open: false);
            return true;
        }
    }

    private async Task WorkAsync()
    {
        try
        {
            await foreach (var call in calls.Reader.ReadAllAsync(stopping.Token))
            {
                Task waitForResume;
                lock (gate)
                    waitForResume = resumed.Task;
                await waitForResume;
                if (IsStopped)
                    return;
                HandOver(await call.Send(stopping.Token), call.Done);
            }
        }
        catch (OperationCanceledException) when (IsStopped)
        {
            // Stopped with the application: nothing pending is sent or delivered.
        }
        catch (Exception e)
        {
            Log.Error("[BackendKit] The send queue's worker failed", e);
        }
    }

    private void HandOver(BackendReply reply, Action<BackendReply>? done)
    {
        if (IsStopped)
            return;
        MainThread.Post(() => Deliver(reply, done));
        lock (gate)
        {
            if (--outstanding == 0)
                settled.TrySetResult();
        }
    }

    private void Deliver(BackendReply reply, Action<BackendReply>? done)
    {
        if (IsStopped)
            return;
        if (IsPaused)
        {
            held.Add((reply, done));
            return;
        }
        try
        {
            done?.Invoke(reply);
        }
        catch (Exception e)
        {
            Log.Error("[BackendKit] A reply's callback failed", e);
        }
    }

    private static TaskCompletionSource NewGate(bool open)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (open)
            source.SetResult();
        return source;
    }

    private sealed record Call(Func<CancellationToken, Task<BackendReply>> Send, Action<BackendReply>? Done);
}
