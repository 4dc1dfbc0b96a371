using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Widgets;

namespace Vortane;

/// <summary>Scales its object along one or three curves, on game time; a zero scale is kept at 0.0001.</summary>
public sealed partial class AutoScaleAnimator : Component
{
    private const float NoZero = 0.0001f;

    public AnimationCurve? curveX;
    public AnimationCurve? curveY;
    public AnimationCurve? curveZ;
    public float curveXLength = 1f;
    public float curveYLength = 1f;
    public float curveZLength = 1f;
    public float duration = 1f;
    public bool isDisappear;
    public bool isScaleSame;
    public bool isLoop;
    public PlayMode m_playMode = PlayMode.Auto;
    public Vector3 originalScale = Vector3.One;
    public UISprite? targetSprite;
    private float m_prefixPlaySpeed = 1f;
    private Vector3 m_defaultScale;
    private float timer;
    private bool m_isPlaying;
    private bool isPause;

    public float PrefixPlaySpeed
    {
        set => m_prefixPlaySpeed = value;
    }

    public bool IsPlaying => m_isPlaying;

    /// <summary>The scale it animates around: <see cref="originalScale"/> with no zero component.</summary>
    public Vector3 DefaultScale => m_defaultScale;

    protected override void Start()
    {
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
            targetSprite.SpriteName = name;
            targetSprite.MakePixelPerfect();
        }
        isPause = false;
        m_isPlaying = true;
        timer = 0f;
        SceneObject.SetActive(true);
    }

    public void Stop()
    {
        if (isDisappear)
            SceneObject.SetActive(false);
        m_isPlaying = false;
        isPause = false;
    }

    public void ResetScale() => Transform.LocalScale = m_defaultScale;

    public void Pause(bool pause)
    {
        if (m_isPlaying)
            isPause = pause;
    }

    protected override void Update()
    {
        if (!m_isPlaying || isPause)
            return;
        timer += Time.DeltaTime * m_prefixPlaySpeed;
        if (timer < duration)
        {
            var t = timer / duration;
            var factor = isScaleSame
                ? new Vector3(Sample(curveX, t * curveXLength))
                : new Vector3(Sample(curveX, t * curveXLength), Sample(curveY, t * curveYLength), Sample(curveZ, t * curveZLength));
            Transform.LocalScale = NonZero(m_defaultScale * factor);
            return;
        }
        timer = 0f;
        if (!isLoop)
            Stop();
    }

    private static float Sample(AnimationCurve? curve, float t) => curve?.Evaluate(t) ?? 1f;

    private static Vector3 NonZero(Vector3 v) => new(v.X == 0 ? NoZero : v.X, v.Y == 0 ? NoZero : v.Y, v.Z == 0 ? NoZero : v.Z);
}
