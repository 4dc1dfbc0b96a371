namespace Engine.Skeletal;

/// <summary>A timeline with one value per key, blended between neighbouring keys by their curves.</summary>
public abstract class InterpolatedTimeline<T> : Timeline
{
    private readonly List<T> values = [];

    public void AddKey(float time, T value, KeyCurve curve = KeyCurve.Linear)
    {
        AddTime(time, curve);
        values.Add(value);
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var key = FindKey(time, out var fraction);
        if (key < 0)
            return;
        var value = key + 1 < values.Count ? Interpolate(values[key], values[key + 1], fraction) : values[key];
        Pose(skeleton, value, alpha);
    }

    protected abstract T Interpolate(T from, T to, float fraction);

    /// <summary>Sets the keyed value on the skeleton; alpha below 1 blends toward it.</summary>
    protected abstract void Pose(Skeleton skeleton, T value, float alpha);
}
