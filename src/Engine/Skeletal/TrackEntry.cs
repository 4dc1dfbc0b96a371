namespace Engine.Skeletal;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>. Its callbacks
/// are events, so a listener can be removed with <c>-=</c>: start when it becomes current, end when
/// it leaves its track (replaced, cleared or past <see cref="TrackEnd"/>), complete each time the
/// animation reaches its end (every loop of a looping one), and the animation's keyed events.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplier of this entry's own time, on top of the state's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds this entry has played, not wrapped by loops.</summary>
    public float TrackTime { get; set; }

    /// <summary>Where the animation stands now: the track time wrapped by loops or held at the end.</summary>
    public float AnimationTime => Animation.LocalTime(TrackTime, Loop);

    /// <summary>Length of the animation: where it completes.</summary>
    public float AnimationEnd => Animation.Duration;

    /// <summary>Track time at which the entry leaves its track by itself; never by default.</summary>
    public float TrackEnd { get; set; } = float.MaxValue;

    /// <summary>
    /// For a current entry, seconds still to wait before it plays; for a queued one, the previous
    /// entry's track time at which it takes over.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds over which this entry fades in over the one it replaced.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry being faded out while this one fades in, if any.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Weight of this entry's pose over the tracks below it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>A non-looping entry that has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= AnimationEnd;

    internal bool HasPlayed { get; set; }

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent keyed) => Event?.Invoke(this, keyed);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}";
}
