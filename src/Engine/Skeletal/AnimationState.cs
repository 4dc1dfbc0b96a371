namespace Engine.Skeletal;

/// <summary>
/// Plays animations on numbered tracks; higher tracks pose over lower ones. <see cref="Update"/>
/// advances time and delivers callbacks (entry's own first, then the state's), after all tracks
/// have moved, in the order they happened; <see cref="Apply"/> poses a skeleton. Callbacks may set
/// or add animations: what they cause is delivered in the same pass.
/// </summary>
public sealed partial class AnimationState(AnimationStateData data)
{
    private readonly List<TrackEntry?> tracks = [];
    private readonly Queue<TrackNotice> notices = new();
    private readonly List<SkeletonEvent> scratchEvents = [];
    private readonly HashSet<int> attachmentsToRestore = [];
    private bool delivering;

    public AnimationState(SkeletonData skeletonData)
        : this(new AnimationStateData(skeletonData))
    {
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public AnimationStateData Data { get; } = data;

    /// <summary>Multiplier of every track's time; 0 freezes the model.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Replaces what the track plays (and what was queued on it); throws for an unknown name.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        CheckTrack(trackIndex);
        var current = GetCurrent(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop);
        if (current is not null)
        {
            current.Next = null;
            entry.MixDuration = current.HasPlayed ? Data.GetMix(current.Animation, animation) : 0f;
        }
        SetCurrent(trackIndex, entry);
        Deliver();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of the track. A delay above 0 is the previous entry's
    /// track time at which it starts; 0 or less starts it when the previous one ends (plus the delay,
    /// less the mix). On an empty track it becomes current at once and waits the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        var last = GetCurrent(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop);
        if (last is null)
        {
            entry.Delay = MathF.Max(0f, delay);
            SetCurrent(trackIndex, entry);
            Deliver();
            return entry;
        }
        while (last.Next is not null)
            last = last.Next;
        entry.MixDuration = Data.GetMix(last.Animation, animation);
        if (delay <= 0f)
        {
            var duration = last.AnimationEnd;
            if (duration > 0f)
            {
                delay += last.Loop ? duration * (1 + MathF.Floor(last.TrackTime / duration)) : MathF.Max(duration, last.TrackTime);
                delay -= entry.MixDuration;
            }
            else
            {
                delay += last.TrackTime;
            }
        }
        entry.Delay = MathF.Max(0f, delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Ends every track; the skeleton keeps its last pose.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
            RemoveCurrent(i);
        Deliver();
    }

    public void ClearTrack(int trackIndex)
    {
        RemoveCurrent(trackIndex);
        Deliver();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times the time scales) and delivers callbacks.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is not null)
                UpdateTrack(i, entry, delta);
        }
        Deliver();
    }

    /// <summary>
    /// Poses the skeleton: bones and slot colours from the setup pose, then each track over the one
    /// below. Slots whose pictures an ended entry switched get their setup attachment back first.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        for (var i = 0; i < skeleton.Slots.Count; i++)
            skeleton.Slots[i].Color = skeleton.Slots[i].Data.Color;
        foreach (var index in attachmentsToRestore)
        {
            if (index < skeleton.Slots.Count)
                skeleton.SetAttachment(index, skeleton.Slots[index].Data.AttachmentName);
        }
        attachmentsToRestore.Clear();
        foreach (var entry in tracks)
        {
            if (entry is null || entry.Delay > 0f)
                continue;
            var alpha = entry.Alpha;
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                from.Animation.Apply(skeleton, from.TrackTime, from.Loop, from.Alpha);
                alpha *= Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
            }
            entry.Animation.Apply(skeleton, entry.TrackTime, entry.Loop, alpha);
        }
    }

    private Animation Find(string animationName) =>
        Data.SkeletonData.FindAnimation(animationName)
            ?? throw new ArgumentException($"Skeleton '{Data.SkeletonData.Name}' has no animation '{animationName}'.", nameof(animationName));

    private static void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, "Track numbers start at 0.");
    }
}
