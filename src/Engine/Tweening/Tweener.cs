using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Starts tweens on scene objects: move, scale and rotate to, from or by a vector, value tweens,
/// and a position shake; either with plain arguments and the fluent setters of <see cref="Tween"/>,
/// or from a <see cref="TweenArgs"/> table of named arguments.
/// </summary>
public static class Tweener
{
    /// <summary>Prepares an object for tweening: gives it the runner its tweens live on.</summary>
    public static TweenRunner Init(SceneObject target) =>
        target.GetComponent<TweenRunner>() ?? target.AddComponent<TweenRunner>();

    public static Tween MoveTo(SceneObject target, Vector3 position, float time) => Start(target, TweenKind.Move, TweenMode.To, position, time);

    public static Tween MoveFrom(SceneObject target, Vector3 position, float time) => Start(target, TweenKind.Move, TweenMode.From, position, time);

    public static Tween MoveBy(SceneObject target, Vector3 amount, float time) => Start(target, TweenKind.Move, TweenMode.By, amount, time);

    public static Tween ScaleTo(SceneObject target, Vector3 scale, float time) => Start(target, TweenKind.Scale, TweenMode.To, scale, time);

    public static Tween ScaleFrom(SceneObject target, Vector3 scale, float time) => Start(target, TweenKind.Scale, TweenMode.From, scale, time);

    /// <summary>Multiplies the scale component by component.</summary>
    public static Tween ScaleBy(SceneObject target, Vector3 factor, float time) => Start(target, TweenKind.Scale, TweenMode.By, factor, time);

    /// <summary>Turns to Euler angles in degrees.</summary>
    public static Tween RotateTo(SceneObject target, Vector3 angles, float time) => Start(target, TweenKind.Rotate, TweenMode.To, angles, time);

    public static Tween RotateFrom(SceneObject target, Vector3 angles, float time) => Start(target, TweenKind.Rotate, TweenMode.From, angles, time);

    public static Tween RotateBy(SceneObject target, Vector3 angles, float time) => Start(target, TweenKind.Rotate, TweenMode.By, angles, time);

    /// <summary>Runs a number from one value to another, handing each step to <paramref name="onUpdate"/>.</summary>
    public static Tween ValueTo(SceneObject target, float from, float to, float time, Action<float> onUpdate) =>
        Start(target, TweenKind.Value, TweenMode.To, new Vector3(to, from, 0), time).OnUpdate(onUpdate);

    /// <summary>Shakes the position by up to <paramref name="amount"/> on each axis, dying down, then puts it back.</summary>
    public static Tween ShakePosition(SceneObject target, Vector3 amount, float time) => Start(target, TweenKind.Shake, TweenMode.To, amount, time);

    public static Tween MoveTo(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Move, TweenMode.To, args, "position");

    public static Tween MoveFrom(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Move, TweenMode.From, args, "position");

    public static Tween MoveBy(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Move, TweenMode.By, args, "amount");

    public static Tween ScaleTo(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Scale, TweenMode.To, args, "scale");

    public static Tween ScaleFrom(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Scale, TweenMode.From, args, "scale");

    public static Tween ScaleBy(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Scale, TweenMode.By, args, "amount");

    public static Tween RotateTo(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Rotate, TweenMode.To, args, "rotation");

    public static Tween RotateFrom(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Rotate, TweenMode.From, args, "rotation");

    public static Tween RotateBy(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Rotate, TweenMode.By, args, "amount");

    public static Tween ShakePosition(SceneObject target, TweenArgs args) => FromArgs(target, TweenKind.Shake, TweenMode.To, args, "amount");

    /// <summary>A value tween from "from" to "to"; "onupdate" receives each value.</summary>
    public static Tween ValueTo(SceneObject target, TweenArgs args)
    {
        var tween = Start(target, TweenKind.Value, TweenMode.To, new Vector3(args.GetFloat("to"), args.GetFloat("from"), 0), args.Time, apply: false);
        return Configure(tween, target, args);
    }

    /// <summary>Stops every tween on the object (and on its subtree when asked), without completing them.</summary>
    public static void Stop(SceneObject target, bool includeChildren = false)
    {
        target.GetComponent<TweenRunner>()?.StopAll();
        if (!includeChildren)
            return;
        foreach (var child in target.Transform.Children)
            Stop(child.SceneObject, true);
    }

    public static bool IsTweening(SceneObject target) =>
        target.GetComponent<TweenRunner>()?.Tweens.Any(t => !t.IsDone) == true;

    private static Tween FromArgs(SceneObject target, TweenKind kind, TweenMode mode, TweenArgs args, string vectorKey)
    {
        var tween = Start(target, kind, mode, args.GetVector(vectorKey), args.Time, apply: false);
        return Configure(tween, target, args);
    }

    private static Tween Configure(Tween tween, SceneObject target, TweenArgs args)
    {
        tween.SetLocal(args.GetBool("islocal")).SetIgnoreTimeScale(args.GetBool("ignoretimescale")).SetDelay(args.GetFloat("delay", 0f));
        if (args.Ease is { } ease)
            tween.SetEase(ease);
        if (args.UpdateCallback(target) is { } update)
            tween.OnUpdate(update);
        if (args.CompleteCallback(target) is { } complete)
            tween.OnComplete(complete);
        tween.ApplyFromAtOnce();
        Init(target).Add(tween);
        return tween;
    }

    private static Tween Start(SceneObject target, TweenKind kind, TweenMode mode, Vector3 operand, float time, bool apply = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = new Tween(target, kind, mode, operand, time);
        if (!apply)
            return tween;
        tween.ApplyFromAtOnce();
        Init(target).Add(tween);
        return tween;
    }
}
