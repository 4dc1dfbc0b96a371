using System.Numerics;
using Engine;
using Engine.Effects;

namespace Vortane;

/// <summary>Moves its object around a base position along two curves, on game time.</summary>
public sealed partial class AutoMoveAnimate : Component
{
    public AnimationCurve? curveX;
    public AnimationCurve? curveY;
    public float curveXLength = 1f;
    public float curveYLength = 1f;
    public float duration = 1f;
    public bool isDisappear;
    public PlayMode m_playMode = PlayMode.Auto;
    public Vector3 originalPosition;
    public float power = 6f;
    private float m_prefixPlaySpeed = 1f;
    private Vector3 m_defaultPosition;
    private Vector3 m_position;
    private float timer;
    private bool m_isPlaying;
    private bool isPause;

    public float PrefixPlaySpeed
    {
        set => m_prefixPlaySpeed = value;
    }

    public bool IsPlaying => m_isPlaying;

    public void SetOriginalPosition(Vector3 position) => originalPosition = position;

    protected override void Awake() => m_defaultPosition = originalPosition;

    protected override void Start()
    {
        if (m_playMode == PlayMode.Auto)
            Play();
        else if (isDisappear)
            SceneObject.SetActive(false);
    }

    public void Play()
    {
        isPause = false;
        m_isPlaying = true;
        timer = 0f;
        SceneObject.SetActive(true);
    }

    public void Stop()
    {
        if (isDisappear)
            SceneObject.SetActive(false);
        Transform.LocalPosition = m_defaultPosition;
        m_isPlaying = false;
        isPause = false;
    }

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
        if (timer >= duration)
        {
            if (m_playMode == PlayMode.Once)
            {
                timer = 0f;
                Stop();
                return;
            }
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
