namespace Engine.Skeletal;

/// <summary>Named events keyed in time; they pose nothing and are collected as the animation plays through them.</summary>
public sealed class EventTimeline : Timeline
{
    private readonly List<SkeletonEvent> events = [];

    public IReadOnlyList<SkeletonEvent> Events => events;

    public void AddEvent(SkeletonEvent keyed)
    {
        AddTime(keyed.Time, KeyCurve.Stepped);
        events.Add(keyed);
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
    }

    /// <summary>Adds the events keyed after <paramref name="from"/> and at or before <paramref name="to"/>.</summary>
    public void Collect(float from, float to, List<SkeletonEvent> into)
    {
        foreach (var keyed in events)
        {
            if (keyed.Time > from && keyed.Time <= to)
                into.Add(keyed);
        }
    }
}
