using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Effects;

namespace Vortane.QX;

/// <summary>A floating number: after its delay it rises 0.4 over one second of game time, scaled and faded by its curves.</summary>
public sealed class DamageEffect : EffectObject
{
    public const float EffectTime = 1;
    public const float Rise = 0.4f;

    private Routine? animation;

    public WorldText? damageText { get; set; }

    public AnimationCurve scaleCurve { get; set; } = new(new Vector2(0, 0.6f), new Vector2(0.15f, 1.2f), new Vector2(0.3f, 1), new Vector2(1, 1));

    public AnimationCurve posionCurve { get; set; } = new(new Vector2(0, 0), new Vector2(0.4f, 0.8f), new Vector2(1, 1));

    public AnimationCurve alphaCurve { get; set; } = new(new Vector2(0, 1), new Vector2(0.7f, 1), new Vector2(1, 0));

    public override void ShowObject(Action? endAction)
    {
        base.ShowObject(endAction);
        if (damageText is null)
            return;
        damageText.Transform.LocalPosition = Vector3.Zero;
        damageText.Color = damageText.Color with { A = 0 };
    }

    public void StartDamageEffect(long damage, float delayTime, bool showFrontImg) =>
        StartDamageEffect(damage.ToString(CultureInfo.InvariantCulture), delayTime);

    public void StartDamageEffect(string message, float delayTime)
    {
        if (damageText is null)
            return;
        damageText.Color = damageText.Color with { A = 0 };
        damageText.Transform.LocalPosition = Vector3.Zero;
        damageText.Text = message;
        StopRoutine(animation);
        animation = StartRoutine(Animate(delayTime));
    }

    public override void HideObject()
    {
        StopRoutine(animation);
        animation = null;
        base.HideObject();
    }

    protected override void Awake() => damageText ??= GetComponentInChildren<WorldText>(true);

    private IEnumerator<object?> Animate(float delay)
    {
        if (delay > 0)
            yield return new WaitForSeconds(delay);
        var text = damageText!;
        var colour = text.Color;
        for (var timer = 0f; timer < EffectTime; timer += VTime.deltaTime)
        {
            var t = Math.Clamp(timer / EffectTime, 0, 1);
            text.Transform.LocalPosition = new Vector3(0, Rise * posionCurve.Evaluate(t), 0);
            var scale = scaleCurve.Evaluate(t);
            text.Transform.LocalScale = new Vector3(scale, scale, 1);
            text.Color = colour with { A = (byte)Math.Clamp(alphaCurve.Evaluate(t) * 255, 0, 255) };
            yield return null;
        }
        animation = null;
        HideObject();
    }
}
