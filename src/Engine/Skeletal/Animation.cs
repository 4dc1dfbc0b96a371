namespace Engine.Skeletal;

/// <summary>A named set of timelines that poses a skeleton over <see cref="Duration"/> seconds.</summary>
public sealed class Animation(string name, float duration)
{
    // A frame longer than this many loops of a short animation is not worth firing event by event.
    private const int MaxLoopsPerStep = 64;

    private readonly List<Timeline> timelines = [];

    public string Name { get; } = name;

    public float Duration { get; set; } = duration;

    public IReadOnlyList<Timeline> Timelines => timelines;

    public EventTimeline? Events { get; private set; }

    public void AddTimeline(Timeline timeline)
    {
        if (timeline is EventTimeline events)
        {
            if (Events is not null)
                throw new InvalidOperationException($"Animation '{Name}' already has its events.");
            Events = events;
        }
        timelines.Add(timeline);
    }

    /// <summary>Poses the skeleton at a time into the animation, wrapped when looping, held at the end otherwise.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop, float alpha)
    {
        var at = LocalTime(time, loop);
        foreach (var timeline in timelines)
            timeline.Apply(skeleton, at, alpha);
    }

    public float LocalTime(float time, bool loop)
    {
        if (Duration <= 0f)
            return 0f;
        return loop ? time % Duration : MathF.Min(time, Duration);
    }

    /// <summary>
    /// Events keyed after <paramref name="from"/> and at or before <paramref name="to"/> (track seconds;
    /// a negative start means the entry has not played yet), loop by loop.
    /// </summary>
    public void CollectEvents(float from, float to, bool loop, List<SkeletonEvent> into)
    {
        if (Events is null || to <= from)
            return;
        if (!loop || Duration <= 0f)
        {
            if (from < Duration || Duration <= 0f)
                Events.Collect(from < 0 ? -1f : from, MathF.Min(to, Duration), into);
            return;
        }
        var firstLoop = from < 0 ? 0 : (int)MathF.Floor(from / Duration);
        var lastLoop = Math.Min((int)MathF.Floor(to / Duration), firstLoop + MaxLoopsPerStep);
        for (var loopIndex = firstLoop; loopIndex <= lastLoop; loopIndex++)
        {
            var start = loopIndex * Duration;
            var segmentFrom = loopIndex == firstLoop && from >= 0 ? from - start : -1f;
            var segmentTo = loopIndex == lastLoop ? to - start : Duration;
            Events.Collect(segmentFrom, segmentTo, into);
        }
    }

    /// <summary>How many times the animation reaches its end between two track times.</summary>
    public int CountCompletions(float from, float to, bool loop)
    {
        if (to <= from && from >= 0)
            return 0;
        if (Duration <= 0f)
            return loop || from < 0 ? 1 : 0;
        if (!loop)
            return from < Duration && to >= Duration ? 1 : 0;
        var before = from < 0 ? 0 : (int)MathF.Floor(from / Duration);
        return Math.Max(0, (int)MathF.Floor(to / Duration) - before);
    }

    public override string ToString() => Name;
}
