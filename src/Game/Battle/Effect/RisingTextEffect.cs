using System.Numerics;
using Engine;
using Engine.Effects;

namespace Vortane.QX;

/// <summary>
/// What the damage number and the message share: a text that rises 0.4 units in one second, scaled
/// and faded by the template's curves over 0..1, then hides itself.
/// </summary>
public abstract class RisingTextEffect : EffectObject
{
    public const float EffectTime = 1f;
    public const float RiseDistance = 0.4f;

    private Routine? animation;

    public AnimationCurve? scaleCurve { get; set; }

    public AnimationCurve? posionCurve { get; set; }

    public AnimationCurve? alphaCurve { get; set; }

    /// <summary>Whether the text is animating (waiting included).</summary>
    public bool IsAnimating => animation is { IsDone: false };

    protected abstract TextMesh? RisingText { get; }

    /// <summary>The picture faded with the text, if any.</summary>
    protected virtual SpriteRenderer? Icon => null;

    /// <summary>Seconds of the frame the animation advances by.</summary>
    protected abstract float FrameTime { get; }

    public override void ShowObject(Action? endAction)
    {
        base.ShowObject(endAction);
        ResetText();
        if (Icon is { } icon)
            icon.Color = icon.Color with { A = 0 };
    }

    public override void HideObject()
    {
        StopAnimation();
        base.HideObject();
    }

    /// <summary>Shows the message from the start of the rise, after <paramref name="delayTime"/> engine seconds.</summary>
    protected void StartRising(string message, float delayTime)
    {
        ResetText();
        if (RisingText is { } text)
            text.Text = string.Format("{0}", message);
        StopAnimation();
        var routine = StartRoutine(Animate(delayTime));
        animation = routine.IsDone ? null : routine;
    }

    private void ResetText()
    {
        if (RisingText is not { } text)
            return;
        text.Transform.LocalPosition = Vector3.Zero;
        text.Color = text.Color with { A = 0 };
    }

    private void StopAnimation()
    {
        StopRoutine(animation);
        animation = null;
    }

    private IEnumerator<object?> Animate(float delayTime)
    {
        if (delayTime > 0)
            yield return new WaitForSeconds(delayTime);
        var text = RisingText;
        var start = text?.Transform.LocalPosition ?? Vector3.Zero;
        for (var timer = 0f; timer < EffectTime;)
        {
            timer += FrameTime;
            var t = Math.Clamp(timer / EffectTime, 0f, 1f);
            var alpha = (byte)Math.Clamp(MathF.Round((alphaCurve?.Evaluate(t) ?? 1 - t) * 255), 0, 255);
            if (text is not null)
            {
                text.Transform.LocalPosition = start with { Y = RiseDistance * (posionCurve?.Evaluate(t) ?? t) };
                var scale = scaleCurve?.Evaluate(t) ?? 1;
                text.Transform.LocalScale = new Vector3(scale, scale, scale);
                text.Color = text.Color with { A = alpha };
            }
            if (Icon is { } icon)
                icon.Color = icon.Color with { A = alpha };
            yield return null;
        }
        animation = null;
        HideObject();
    }
}
