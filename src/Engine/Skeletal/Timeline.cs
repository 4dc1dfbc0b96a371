namespace Engine.Skeletal;

/// <summary>
/// Keys of one property of one bone or slot. Times are seconds into the animation, ascending.
/// Before the first key a timeline changes nothing; after the last it holds the last value.
/// </summary>
public abstract class Timeline
{
    private readonly List<float> times = [];
    private readonly List<KeyCurve> curves = [];

    public int FrameCount => times.Count;

    public IReadOnlyList<float> Times => times;

    /// <summary>Time of the last key.</summary>
    public float End => times.Count == 0 ? 0f : times[^1];

    /// <summary>Poses the skeleton at <paramref name="time"/>; alpha 1 sets the keyed value, less blends toward it.</summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    protected int AddTime(float time, KeyCurve curve)
    {
        if (times.Count > 0 && time < times[^1])
            throw new ArgumentException($"Keys must be in time order: {time} comes after {times[^1]}.", nameof(time));
        times.Add(time);
        curves.Add(curve);
        return times.Count - 1;
    }

    /// <summary>The key at or before the time and how far (0 to 1, curved) it is toward the next; -1 before the first.</summary>
    protected int FindKey(float time, out float fraction)
    {
        fraction = 0f;
        if (times.Count == 0 || time < times[0])
            return -1;
        var index = times.Count - 1;
        for (var i = 0; i < times.Count - 1; i++)
        {
            if (time < times[i + 1])
            {
                index = i;
                break;
            }
        }
        if (index == times.Count - 1)
            return index;
        var span = times[index + 1] - times[index];
        var t = span <= 0f ? 1f : Math.Clamp((time - times[index]) / span, 0f, 1f);
        fraction = curves[index] switch
        {
            KeyCurve.Stepped => 0f,
            KeyCurve.Smooth => t * t * (3f - (2f * t)),
            _ => t,
        };
        return index;
    }
}
