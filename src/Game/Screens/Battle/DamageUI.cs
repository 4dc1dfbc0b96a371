/*
 * Plays one floating number and returns it to the free state. Show places and colours the label,
 * stops earlier moves, then starts Pop or Up according to the animation type. Pop runs its fade as
 * a second routine beside the movement, while Up leaves the movement to a tween and waits for the
 * fade. Both end in Hide, which sets the status to Cache and deactivates the object.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One floating number: a pop that jumps and bounces sideways while it fades (damage), or a straight
/// rise of 30 units over a second (heals). Free numbers wait as <see cref="Status.Cache"/>.
/// </summary>
public sealed class DamageUI : Component
{
    public enum Status
    {
        Play = 0,
        Cache = 1,
        None = 2,
    }

    public enum AnimationType
    {
        Pop = 0,
        Up = 1,
    }

    public enum PopDir
    {
        Left = 0,
        Right = 1,
        Random = 2,
    }

    public const float UpDistance = 30;
    public const float UpHold = 0.6f;

    /// <summary>The pop's forces are shares of half the design height; the UI world is in design units.</summary>
    public const float ForceUnits = 320;

    public Transform? popEffectTarget;
    public UILabel? m_damageLabel;
    public Status status = Status.Cache;
    public AnimationType animationType;
    public PopDir m_popDir = PopDir.Random;
    private Routine? movement;
    private Routine? fade;

    public void Show(long damage, Color color, Vector3 pos, AnimationType type, PopDir popDir) =>
        Show(damage.ToString(CultureInfo.InvariantCulture), color, pos, type, popDir);

    public void Show(string text, Color color, Vector3 pos, AnimationType type, PopDir popDir)
    {
        status = Status.Play;
        animationType = type;
        m_popDir = popDir;
        SceneObject.SetActive(true);
        Transform.Position = pos;
        if (popEffectTarget is not null)
            popEffectTarget.LocalPosition = Vector3.Zero;
        if (m_damageLabel is not null)
        {
            m_damageLabel.Text = text;
            m_damageLabel.Color = color;
        }
        // Ends the moves of an earlier showing, which would otherwise write to the same transform
        // and label.
        StopMoves();
        if (type == AnimationType.Up)
            StartUP();
        else
            StartPopEffect(0);
    }

    public void StartPopEffect(float delayTime)
    {
        // Without a separate effect target the number's own transform is moved and scaled.
        var target = popEffectTarget ?? Transform;
        var scale = target.LocalScale;
        // Zero scale keeps the number unseen until the delay is over; Pop receives the former
        // scale and restores it.
        target.LocalScale = Vector3.Zero;
        movement = StartRoutine(Pop(target, scale, delayTime));
    }

    public void StartUP() => movement = StartRoutine(Up());

    public void Hide()
    {
        status = Status.Cache;
        StopMoves();
        // Up's movement is a tween, not a routine, so StopMoves does not reach it and it is
        // stopped here.
        Tweener.Stop(SceneObject);
        SceneObject.SetActive(false);
    }

    /// <summary>The jump of a pop over <paramref name="i"/> seconds: up to 1 at 0.3 s, then down with three rebounds, 0 from 1 s.</summary>
    public static float _EaseJump(float i)
    {
        if (i < 0)
            return 0;
        // Half-way up, at 0.15 s, sineOut(0.5) gives about 0.71.
        if (i <= 0.3f)
            return Ease.sineOut(i / 0.3f);
        // Joins the rise at 0.3 s with 1 - 0 = 1 and reaches 1 - 1 = 0 at 1 s; the Min holds it
        // there afterwards.
        return 1 - Ease.bounceOut((MathF.Min(i, 1) - 0.3f) / 0.7f);
    }

    private void StopMoves()
    {
        StopRoutine(movement);
        StopRoutine(fade);
        movement = null;
        fade = null;
    }

    private IEnumerator Pop(Transform target, Vector3 scale, float delayTime)
    {
        // With no delay this still waits one step before the number appears.
        yield return delayTime > 0 ? new WaitForSeconds(delayTime) : null;
        target.LocalScale = scale;
        var start = target.Position;
        var t = 0f;
        // Serves both as the label's hold time and as the least duration of the movement.
        var time = VisualRandom.RandFloat(0.2f, 0.4f);
        var yForce = VisualRandom.RandFloat(0.04f, 0.08f) * ForceUnits;
        var xForce = VisualRandom.RandFloat(0.04f, 0.08f) * ForceUnits;
        fade = StartRoutine(Fade(time));
        if (m_popDir == PopDir.Left || (m_popDir == PopDir.Random && VisualRandom.Rand(0, 1) == 1))
            xForce = -xForce;
        // The time test lets the loop begin, as the jump's height is 0 at t = 0. The height also
        // touches 0 at each rebound, so height alone would not mark the end; the fade must have
        // finished too.
        while (t < time || _EaseJump(t) > 0.01f || fade is { IsDone: false })
        {
            t += Time.DeltaTime;
            // Computed from the start, not added up per frame. With xForce 16 and yForce 20, the
            // peak at 0.3 s is 16 units up and 7.2 sideways.
            target.Position = new Vector3(start.X + t * 1.5f * xForce, start.Y + _EaseJump(t) * 0.8f * yForce, start.Z);
            yield return null;
        }
        // Cleared before Hide, so that StopMoves does not stop the routine that is calling it.
        movement = null;
        Hide();
    }

    private IEnumerator Fade(float hold)
    {
        yield return LabelFade.InHoldOut(m_damageLabel, m_damageLabel?.Color ?? Color.White, LabelFade.FadeSeconds, hold);
        fade = null;
    }

    private IEnumerator Up()
    {
        var p = Transform.LocalPosition;
        // The duration equals fade-in, hold and fade-out together, so the rise ends with the fade.
        // The target is a local position, hence SetLocal.
        Tweener.MoveTo(SceneObject, p with { Y = p.Y + UpDistance }, LabelFade.FadeSeconds * 2 + UpHold).SetLocal();
        yield return LabelFade.InHoldOut(m_damageLabel, m_damageLabel?.Color ?? Color.White, LabelFade.FadeSeconds, UpHold);
        movement = null;
        Hide();
    }
}
