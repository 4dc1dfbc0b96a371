/*
 * Runs one routine that moves the target a random step per frame while time remains, then restores
 * the position recorded in Start. Both public methods lead to shakeWithDuration, which shares the
 * remaining time with the routine through m_shakeDuration.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>Shakes an object in a bounded random walk for a time, then puts it back.</summary>
public sealed class ShakeObject : Component
{
    public Transform? target;
    public float shakeAmount = 0.04f;
    public float shakeRange = 0.18f;
    private float m_shakeDuration;
    private Vector3 defaultPosition;
    private Routine? shaking;

    protected override void Start()
    {
        target ??= Transform;
        defaultPosition = target.LocalPosition;
    }

    /// <summary>Shakes for speed ÷ 1000 + 0.2 s.</summary>
    public void shakeWithSpeed(float speed) => shakeWithDuration((speed / 1000f) + 0.2f);

    public void shakeWithDuration(float duration)
    {
        // Replaces the time left, it does not add: a call with 0.3 during a shake with 0.5 left
        // ends it after 0.3. A running routine picks this up, so no second one starts.
        m_shakeDuration = duration;
        if (shaking is null || shaking.IsDone)
            shaking = StartRoutine(Shake());
    }

    private IEnumerator Shake()
    {
        target ??= Transform;
        while (m_shakeDuration > 0f)
        {
            var scale = target.LocalScale.X;
            var p = target.LocalPosition;
            // At scale 1 and a frame of 0.025 s the step is 2, so an axis moves at most 0.04 × 2 =
            // 0.08.
            var step = 80f * Time.DeltaTime * scale;
            var range = shakeRange * scale;
            var x = Math.Clamp(p.X + (Util.RandFloat(-shakeAmount, shakeAmount) * step), defaultPosition.X - range, defaultPosition.X + range);
            var y = Math.Clamp(p.Y + (Util.RandFloat(-shakeAmount, shakeAmount) * step), defaultPosition.Y - range, defaultPosition.Y + range);
            target.LocalPosition = new Vector3(x, y, p.Z);
            m_shakeDuration -= Time.DeltaTime;
            yield return null;
        }
        target.LocalPosition = defaultPosition;
        shaking = null;
    }
}
