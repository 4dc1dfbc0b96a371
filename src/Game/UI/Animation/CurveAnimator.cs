using Engine;

namespace Vortane;

/// <summary>The play state the curve animators share: a timer on game time, its speed, play, pause and stop.</summary>
public abstract class CurveAnimator : Component
{
    public float duration = 1f;
    public bool isDisappear;
    protected float timer;
    private float m_prefixPlaySpeed = 1f;
    private bool m_isPlaying;
    private bool isPause;

    public float PrefixPlaySpeed
    {
        set => m_prefixPlaySpeed = value;
    }

    public bool IsPlaying => m_isPlaying;

    public void Pause(bool pause)
    {
        if (m_isPlaying)
            isPause = pause;
    }

    /// <summary>Shows the object and runs the timer from 0.</summary>
    protected void BeginPlaying()
    {
        isPause = false;
        m_isPlaying = true;
        timer = 0f;
        SceneObject.SetActive(true);
    }

    /// <summary>Stops the timer, hiding the object when it disappears at the end.</summary>
    protected void EndPlaying()
    {
        if (isDisappear)
            SceneObject.SetActive(false);
        m_isPlaying = false;
        isPause = false;
    }

    /// <summary>Moves the timer on by this frame's time; false while stopped or paused.</summary>
    protected bool AdvanceTimer()
    {
        if (!m_isPlaying || isPause)
            return false;
        timer += Time.DeltaTime * m_prefixPlaySpeed;
        return true;
    }
}
