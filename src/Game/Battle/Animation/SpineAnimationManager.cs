/*
 * Starts tracks on the sibling SkeletonAnimation and keeps the newest one in currentTrack, which
 * the playing checks and the queue delay read. A named start first checks that the animation
 * exists, then goes through Play(speed) if the driver is stopped or paused; that call enables the
 * model, sets its time scale and hooks the events. Pausing only zeroes the time scale and keeps
 * the track, while Stop drops the track and disables the model. Calls made without a valid model
 * leave the tracks alone.
 */
using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// The animation driver of a weapon's model: plays, cross-fades and queues animations and forwards
/// the model's events and completions to one event listener and one end listener.
/// </summary>
public sealed class SpineAnimationManager : Component
{
    private SkeletonAnimation? m_skeletonAnimation;
    private float m_timeScale = 1;
    /// <summary>
    /// Starts true, so the first play takes the same path as one after Stop and enables the model.
    /// </summary>
    private bool m_isStop = true;
    /// <summary>
    /// Mirrors whether the two handlers are attached, so they are never added twice.
    /// </summary>
    private bool m_catchEvent;
    private Action<string, int>? m_eventTrigger;
    private Action? m_endEventTrigger;

    public bool isPause { get; private set; }

    public float timeScale => m_timeScale;

    public float currentTimeScale => m_timeScale;

    public TrackEntry? currentTrack { get; private set; }

    /// <summary>
    /// Looked up on first use and kept; a lookup that found nothing is tried again on the next
    /// read.
    /// </summary>
    public SkeletonAnimation? skeletonAnimation => m_skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    public AnimationState? spineAnimationState => skeletonAnimation is { IsValid: true } m ? m.AnimationState : null;

    public Action<string, int>? EventTrigger
    {
        // Assigning replaces the earlier listener, and null silences it. The handler reads the
        // field when an event arrives, so this works while already hooked.
        set => m_eventTrigger = value;
    }

    public Action? EndEventTrigger
    {
        set => m_endEventTrigger = value;
    }

    public bool AvailableAnimtion() => spineAnimationState is not null;

    public bool AvailableAnimtion(string name) => skeletonAnimation is { IsValid: true } m && m.SkeletonData!.FindAnimation(name) is not null;

    public Engine.Skeletal.Animation? GetAnimation(string name) => spineAnimationState is null ? null : skeletonAnimation!.SkeletonData!.FindAnimation(name);

    public void SetCatchEvent(bool catchEvent)
    {
        // Without a valid state the flag stays unchanged too, so a later call can still attach the
        // handlers.
        if (catchEvent == m_catchEvent || spineAnimationState is not { } state)
            return;
        if (catchEvent)
        {
            state.Event += Track_Event;
            state.Complete += Track_Complete;
        }
        else
        {
            state.Event -= Track_Event;
            state.Complete -= Track_Complete;
        }
        m_catchEvent = catchEvent;
    }

    public bool Play(string name, bool loop, float speed, int track)
    {
        if (!AvailableAnimtion(name))
            return false;
        if (m_isStop || isPause)
            Play(speed);
        currentTrack = spineAnimationState!.SetAnimation(track, name, loop);
        return true;
    }

    /// <summary>Brings a stopped or paused driver back: the model runs again at the given speed.</summary>
    public bool Play(float speed)
    {
        if (skeletonAnimation is { } model)
        {
            if (m_isStop)
                model.Enabled = true;
            model.TimeScale = m_timeScale * speed;
        }
        SetCatchEvent(true);
        m_isStop = false;
        isPause = false;
        // Tells whether a track is held to resume: true after Pause, false after Stop, which
        // dropped it.
        return currentTrack is not null;
    }

    public bool CrossFadeAuto(string name, bool loop, float speed, int track)
    {
        if (currentTrack is null)
            return Play(name, loop, speed, track);
        if (!AvailableAnimtion(name))
            return false;
        // Only lifts the pause; the speed of 1 is overwritten below.
        if (m_isStop || isPause)
            Play(1);
        currentTrack = spineAnimationState!.SetAnimation(track, name, loop);
        skeletonAnimation!.TimeScale = m_timeScale * speed;
        return true;
    }

    public bool PlayQueued(string name, bool loop, float speed, int track, float delay)
    {
        if (!AvailableAnimtion(name))
            return false;
        if (m_isStop || isPause)
            Play(1);
        // Time left on the current track: with an end of 2 and a track time of 0.5, the new one
        // waits 1.5.
        var wait = currentTrack is null ? 0 : currentTrack.AnimationEnd - currentTrack.TrackTime;
        // The queued entry becomes currentTrack at once, so IsPlaying(name) answers for it before
        // it starts.
        currentTrack = spineAnimationState!.AddAnimation(track, name, loop, wait);
        return true;
    }

    /// <summary>
    /// A looping track counts as playing until it is replaced or stopped, and a paused one still
    /// counts.
    /// </summary>
    public bool IsPlaying() => currentTrack is { } t && (t.Loop || t.TrackTime < t.AnimationEnd);

    public bool IsPlaying(string name) => IsPlaying() && currentTrack!.Animation.Name == name;

    public void Pause()
    {
        if (spineAnimationState is null)
            return;
        skeletonAnimation!.TimeScale = 0;
        isPause = true;
    }

    public void SetTimeScale(float value)
    {
        // Skipped while paused, since a nonzero value would move the model while isPause still
        // reads true.
        if (spineAnimationState is not null && !isPause)
            skeletonAnimation!.TimeScale = value;
    }

    public void SetSpeed(float value)
    {
        if (spineAnimationState is not null)
            skeletonAnimation!.TimeScale = value;
    }

    /// <summary>Clears the tracks and disables the model, so it is neither updated nor drawn.</summary>
    public void Stop()
    {
        if (m_isStop)
            return;
        spineAnimationState?.ClearTracks();
        currentTrack = null;
        m_isStop = true;
        if (skeletonAnimation is { } model)
            model.Enabled = false;
    }

    protected override void OnEnable()
    {
        if (AvailableAnimtion())
            SetCatchEvent(true);
    }

    protected override void OnDisable()
    {
        if (AvailableAnimtion())
            SetCatchEvent(false);
    }

    private void Track_Event(TrackEntry entry, SkeletonEvent e) => m_eventTrigger?.Invoke(e.Name, e.Int);

    /// <summary>
    /// Not filtered by currentTrack: a completion on another track reaches the listener as well.
    /// </summary>
    private void Track_Complete(TrackEntry entry) => m_endEventTrigger?.Invoke();
}
