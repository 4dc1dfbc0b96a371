using System.Numerics;

namespace Engine.Skeletal;

/// <summary>A timeline of two floats per key on one bone (one of them unused for rotation).</summary>
public abstract class BoneValueTimeline(int boneIndex) : Timeline
{
    private readonly List<Vector2> values = [];

    public int BoneIndex { get; } = boneIndex;

    public void AddKey(float time, Vector2 value, KeyCurve curve = KeyCurve.Linear)
    {
        AddTime(time, curve);
        values.Add(value);
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var key = FindKey(time, out var fraction);
        if (key < 0)
            return;
        var value = key + 1 < values.Count ? Vector2.Lerp(values[key], values[key + 1], fraction) : values[key];
        ApplyValue(skeleton.Bones[BoneIndex], value, alpha);
    }

    protected abstract void ApplyValue(Bone bone, Vector2 value, float alpha);

    protected static float Blend(float current, float target, float alpha) => current + ((target - current) * alpha);
}
