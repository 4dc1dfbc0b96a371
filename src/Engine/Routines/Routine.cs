using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: a C# iterator owned by a component. Its first step runs inside
/// <see cref="Component.StartRoutine(IEnumerator, string?)"/>; each later step runs when what it
/// yielded is satisfied. It ends when the iterator ends, when stopped, when it throws (logged), or
/// when its object is deactivated or destroyed. A routine is itself waitable.
/// </summary>
public sealed class Routine : IWaitable
{
    private const double TimeEpsilon = 1e-6;

    private readonly IEnumerator body;
    private WaitKind wait;
    private int sinceFrame;
    private double target;
    private Func<bool>? predicate;
    private IWaitable? waitable;
    private Routine? child;
    private Routine? parent;
    private bool ownsChild;

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        this.body = body;
        Name = name;
    }

    public Component Owner { get; }

    public string? Name { get; }

    public bool IsDone { get; private set; }

    bool IWaitable.IsCompleted => IsDone;

    /// <summary>Ends the routine and any nested routine it started; it runs no further step.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        if (ownsChild)
            child?.Stop();
        child = null;
        (body as IDisposable)?.Dispose();
        Owner.ForgetRoutine(this);
    }

    /// <summary>Runs steps until the routine yields something not yet satisfied, or ends.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            bool more;
            try
            {
                more = body.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"[{Owner.GetType().Name}] Routine {Name ?? "(unnamed)"} of '{Owner.Name}' failed", e);
                more = false;
            }
            if (!more)
            {
                Finish();
                return;
            }
            if (!Classify(body.Current))
                return;
        }
    }

    /// <summary>Resumes the routine if its wait is over, checked in the given phase.</summary>
    internal void TryResume(FramePhase phase)
    {
        if (IsDone || !IsReady(phase))
            return;
        wait = WaitKind.None;
        Step();
    }

    private bool IsReady(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame)
            return wait == WaitKind.EndOfFrame && Time.FrameCount >= sinceFrame;
        var nextFrame = Time.FrameCount > sinceFrame;
        return wait switch
        {
            WaitKind.NextFrame => nextFrame,
            WaitKind.ScaledTime => nextFrame && Time.ScaledTime >= target - TimeEpsilon,
            WaitKind.UnscaledTime => nextFrame && Time.UnscaledTime >= target - TimeEpsilon,
            WaitKind.RealTime => nextFrame && Time.RealtimeSinceStartup >= target - TimeEpsilon,
            WaitKind.Until => predicate!(),
            WaitKind.While => !predicate!(),
            WaitKind.Waitable => waitable!.IsCompleted,
            _ => false,
        };
    }

    /// <summary>Sets up the wait for a yielded value; true when it is already satisfied.</summary>
    private bool Classify(object? yielded)
    {
        sinceFrame = Time.FrameCount;
        switch (yielded)
        {
            case null or WaitForNextFrame:
                wait = WaitKind.NextFrame;
                return false;
            case WaitForSeconds w:
                return WaitUntilTime(WaitKind.ScaledTime, Time.ScaledTime + w.Seconds);
            case WaitForUnscaledSeconds w:
                return WaitUntilTime(WaitKind.UnscaledTime, Time.UnscaledTime + w.Seconds);
            case WaitForSecondsRealtime w:
                return WaitUntilTime(WaitKind.RealTime, Time.RealtimeSinceStartup + w.Seconds);
            case WaitForEndOfFrame:
                wait = WaitKind.EndOfFrame;
                // Yielded after this frame's end-of-frame pass: wait for the next frame's.
                if (FrameLoop.Phase is FramePhase.EndOfFrame or FramePhase.BetweenFrames)
                    sinceFrame = Time.FrameCount + 1;
                return false;
            case WaitUntil w:
                return WaitOnPredicate(WaitKind.Until, w.Predicate, true);
            case WaitWhile w:
                return WaitOnPredicate(WaitKind.While, w.Predicate, false);
            case IEnumerator nested:
                return WaitOnChild(Owner.StartNested(nested), owned: true);
            case Routine other:
                return WaitOnChild(other, owned: false);
            case IWaitable w:
                if (w.IsCompleted)
                    return true;
                wait = WaitKind.Waitable;
                waitable = w;
                return false;
            default:
                Log.Warning($"[{Owner.GetType().Name}] Routine {Name ?? "(unnamed)"} yielded {yielded.GetType().Name}, which is not a wait; resuming next frame");
                wait = WaitKind.NextFrame;
                return false;
        }
    }

    private bool WaitUntilTime(WaitKind kind, double at)
    {
        wait = kind;
        target = at;
        return false;
    }

    private bool WaitOnPredicate(WaitKind kind, Func<bool> condition, bool resumeWhen)
    {
        if (condition() == resumeWhen)
            return true;
        wait = kind;
        predicate = condition;
        return false;
    }

    private bool WaitOnChild(Routine nested, bool owned)
    {
        if (nested.IsDone)
            return true;
        wait = WaitKind.Waitable;
        waitable = nested;
        child = nested;
        ownsChild = owned;
        nested.parent ??= this;
        return false;
    }

    private void Finish()
    {
        IsDone = true;
        (body as IDisposable)?.Dispose();
        Owner.ForgetRoutine(this);
        // A parent waiting on this routine goes on at once rather than a frame later.
        var waiting = parent;
        parent = null;
        if (waiting is { IsDone: false } && waiting.child == this)
        {
            waiting.child = null;
            waiting.wait = WaitKind.None;
            waiting.Step();
        }
    }

    private enum WaitKind
    {
        None,
        NextFrame,
        ScaledTime,
        UnscaledTime,
        RealTime,
        EndOfFrame,
        Until,
        While,
        Waitable,
    }
}
