/*
 * Turns the timer kept by CurveAnimator into a fraction of the duration and writes the matching
 * curve offsets to the local position each frame. Start plays only in Auto mode; the other modes
 * wait for Play. Stop ends the timer and returns the object to the base position.
 */
using System.Numerics;
using Engine;
using Engine.Effects;

namespace Vortane;

/// <summary>Moves its object around a base position along two curves, on game time.</summary>
public sealed partial class AutoMoveAnimate : CurveAnimator
{
    public AnimationCurve? curveX;
    public AnimationCurve? curveY;
    public float curveXLength = 1f;
    public float curveYLength = 1f;
    public PlayMode m_playMode = PlayMode.Auto;
    public Vector3 originalPosition;
    public float power = 6f;
    private Vector3 m_defaultPosition;
    private Vector3 m_position;

    public void SetOriginalPosition(Vector3 position) => originalPosition = position;

    /// <summary>
    /// The base is read here once, so SetOriginalPosition has to come before Awake to count.
    /// </summary>
    protected override void Awake() => m_defaultPosition = originalPosition;

    protected override void Start()
    {
        if (m_playMode == PlayMode.Auto)
            Play();
        else if (isDisappear)
            SceneObject.SetActive(false);
    }

    public void Play() => BeginPlaying();

    public void Stop()
    {
        EndPlaying();
        Transform.LocalPosition = m_defaultPosition;
    }

    protected override void Update()
    {
        if (!AdvanceTimer())
            return;
        if (timer >= duration)
        {
            if (m_playMode == PlayMode.Once)
            {
                timer = 0f;
                Stop();
                return;
            }
            // Keeps the surplus so the rhythm holds: with duration 1, a timer of 1.25 goes on at
            // 0.25.
            timer %= duration;
        }
        var t = timer / duration;
        if (curveX is not null)
            m_position.X = m_defaultPosition.X + (curveX.Evaluate(t * curveXLength) * power);
        if (curveY is not null)
            m_position.Y = m_defaultPosition.Y + (curveY.Evaluate(t * curveYLength) * power);
        Transform.LocalPosition = m_position;
    }
}
