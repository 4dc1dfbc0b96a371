/*
 * Multiplies a base scale by curve samples each frame while the timer of CurveAnimator runs. Start
 * fixes the base scale and plays in Auto mode; otherwise the owner calls Play. At the end of the
 * duration isLoop decides between another pass and Stop, and neither resets the scale, which is
 * left to ResetScale.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Widgets;

namespace Vortane;

/// <summary>Scales its object along one or three curves, on game time; a zero scale is kept at 0.0001.</summary>
public sealed partial class AutoScaleAnimator : CurveAnimator
{
    private const float NoZero = 0.0001f;

    public AnimationCurve? curveX;
    public AnimationCurve? curveY;
    public AnimationCurve? curveZ;
    public float curveXLength = 1f;
    public float curveYLength = 1f;
    public float curveZLength = 1f;
    public bool isScaleSame;
    public bool isLoop;
    public PlayMode m_playMode = PlayMode.Auto;
    public Vector3 originalScale = Vector3.One;
    public UISprite? targetSprite;
    private Vector3 m_defaultScale;

    /// <summary>The scale it animates around: <see cref="originalScale"/> with no zero component.</summary>
    public Vector3 DefaultScale => m_defaultScale;

    protected override void Start()
    {
        // Play and ResetScale build on this value, so they belong after Start.
        m_defaultScale = NonZero(originalScale);
        if (m_playMode == PlayMode.Auto)
            Play("");
        else if (isDisappear)
            SceneObject.SetActive(false);
    }

    /// <summary>Restarts, first showing the sprite <paramref name="name"/> at its natural size when given.</summary>
    public void Play(string name)
    {
        if (!string.IsNullOrEmpty(name) && targetSprite is not null)
        {
            // The name goes first, because the natural size wanted is that of the new sprite.
            targetSprite.SpriteName = name;
            targetSprite.MakePixelPerfect();
        }
        BeginPlaying();
    }

    public void Stop() => EndPlaying();

    public void ResetScale() => Transform.LocalScale = m_defaultScale;

    protected override void Update()
    {
        if (!AdvanceTimer())
            return;
        if (timer < duration)
        {
            var t = timer / duration;
            // With isScaleSame curveX serves all three axes. Example: a base of 2 and a sample of
            // 0.5 give a scale of 1.
            var factor = isScaleSame
                ? new Vector3(Sample(curveX, t * curveXLength))
                : new Vector3(Sample(curveX, t * curveXLength), Sample(curveY, t * curveYLength), Sample(curveZ, t * curveZLength));
            Transform.LocalScale = NonZero(m_defaultScale * factor);
            return;
        }
        // The surplus time is dropped and no end sample is written; the scale last set stays.
        timer = 0f;
        if (!isLoop)
            Stop();
    }

    /// <summary>
    /// A missing curve counts as 1, leaving its axis at the base scale.
    /// </summary>
    private static float Sample(AnimationCurve? curve, float t) => curve?.Evaluate(t) ?? 1f;

    private static Vector3 NonZero(Vector3 v) => new(v.X == 0 ? NoZero : v.X, v.Y == 0 ? NoZero : v.Y, v.Z == 0 ? NoZero : v.Z);
}
