using System.Numerics;

namespace Engine.Skeletal;

/// <summary>A timeline of two floats per key on one bone (one of them unused for rotation).</summary>
public abstract class BoneValueTimeline(int boneIndex) : InterpolatedTimeline<Vector2>
{
    public int BoneIndex { get; } = boneIndex;

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float fraction) => Vector2.Lerp(from, to, fraction);

    protected override void Pose(Skeleton skeleton, Vector2 value, float alpha) => ApplyValue(skeleton.Bones[BoneIndex], value, alpha);

    protected abstract void ApplyValue(Bone bone, Vector2 value, float alpha);

    protected static float Blend(float current, float target, float alpha) => current + ((target - current) * alpha);
}
