using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// One running tween of a scene object, made by <see cref="Tweener"/>. The start value is taken when
/// the delay is over (a "from" tween jumps to its start at once). Each frame advances it by the
/// scaled frame time, or the unscaled one when <see cref="IgnoreTimeScale"/> is set. At the end the
/// exact end value is written, the update callback sees it, then the complete callback runs once.
/// <see cref="Stop"/> ends it where it is, without the complete callback.
/// </summary>
public sealed class Tween
{
    private static readonly Random shakeRandom = new();
    private readonly TweenMode mode;
    private readonly Vector3 operand;
    private Vector3 from;
    private Vector3 to;
    private bool begun;
    private Action<float>? onUpdate;
    private Action? onComplete;

    internal Tween(SceneObject target, TweenKind kind, TweenMode mode, Vector3 operand, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts a finite, non-negative time.");
        Target = target;
        Kind = kind;
        this.mode = mode;
        this.operand = operand;
        Duration = duration;
    }

    public SceneObject Target { get; }

    public TweenKind Kind { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>Moves in the parent's space rather than the world; scale and rotation are always local.</summary>
    public bool IsLocal { get; private set; }

    /// <summary>Seconds run since the delay ended.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The current value of a value tween.</summary>
    public float Value { get; private set; }

    public bool IsDone { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetLocal(bool local = true)
    {
        if (IsLocal == local)
            return this;
        // A from tween already jumped in the old space: put it back and jump again in the new one.
        var reapply = mode == TweenMode.From && begun && Elapsed == 0f;
        if (reapply)
            Write(to);
        IsLocal = local;
        if (reapply)
            ApplyFromAtOnce();
        return this;
    }

    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>Called every step: with the value for value tweens, the eased fraction for the others.</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public void Stop() => IsDone = true;

    /// <summary>A from tween shows its start value before its first frame.</summary>
    internal void ApplyFromAtOnce()
    {
        if (mode != TweenMode.From)
            return;
        to = Read();
        from = operand;
        Write(from);
        begun = true;
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (IsDone)
            return;
        if (Target.IsDestroyed)
        {
            IsDone = true;
            return;
        }
        var delta = IgnoreTimeScale ? unscaledDelta : scaledDelta;
        if (Delay > 0f)
        {
            Delay -= delta;
            if (Delay > 0f)
                return;
            delta = -Delay;
            Delay = 0f;
        }
        if (!begun)
            Begin();
        Elapsed += delta;
        var finished = Elapsed >= Duration;
        var eased = finished ? 1f : Easing.Evaluate(Ease, Elapsed / Duration);
        Apply(eased, finished);
        onUpdate?.Invoke(Kind == TweenKind.Value ? Value : eased);
        if (!finished)
            return;
        IsDone = true;
        onComplete?.Invoke();
    }

    internal void Begin()
    {
        begun = true;
        var current = Read();
        from = current;
        to = mode switch
        {
            TweenMode.To => operand,
            // Scaling by an amount multiplies; moving and turning by one adds.
            TweenMode.By when Kind == TweenKind.Scale => current * operand,
            TweenMode.By => current + operand,
            _ => operand,
        };
        if (Kind == TweenKind.Value)
            Value = from.X;
    }

    private void Apply(float eased, bool finished)
    {
        switch (Kind)
        {
            case TweenKind.Value:
                Value = from.X + ((to.X - from.X) * eased);
                break;
            case TweenKind.Shake:
                // The shake dies down over its time and leaves the object where it began.
                var strength = 1f - (Elapsed / Math.Max(Duration, 1e-6f));
                var offset = finished ? Vector3.Zero : new Vector3(Jitter(to.X), Jitter(to.Y), Jitter(to.Z)) * Math.Max(strength, 0f);
                Write(from + offset);
                break;
            default:
                Write(Vector3.Lerp(from, to, eased));
                break;
        }
    }

    private static float Jitter(float amount) => ((float)((shakeRandom.NextDouble() * 2.0) - 1.0)) * amount;

    private Vector3 Read()
    {
        var t = Target.Transform;
        return Kind switch
        {
            TweenKind.Move or TweenKind.Shake => IsLocal ? t.LocalPosition : t.Position,
            TweenKind.Scale => t.LocalScale,
            TweenKind.Rotate => t.LocalEulerAngles,
            // A value tween carries (to, from) in its operand and reads its start from there.
            _ => new Vector3(operand.Y, 0, 0),
        };
    }

    private void Write(Vector3 value)
    {
        var t = Target.Transform;
        switch (Kind)
        {
            case TweenKind.Move or TweenKind.Shake when IsLocal:
                t.LocalPosition = value;
                break;
            case TweenKind.Move or TweenKind.Shake:
                t.Position = value;
                break;
            case TweenKind.Scale:
                t.LocalScale = value;
                break;
            case TweenKind.Rotate:
                t.LocalEulerAngles = value;
                break;
        }
    }
}
