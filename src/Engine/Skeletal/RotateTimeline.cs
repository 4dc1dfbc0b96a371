/*
 * Turns one bone by keyed degrees, which travel in X of the base's two-float keys.
 */
using System.Numerics;

namespace Engine.Skeletal;

/// <summary>Bone rotation in degrees, added to the setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex) : BoneValueTimeline(boneIndex)
{
    public void AddKey(float time, float degrees, KeyCurve curve = KeyCurve.Linear) => AddKey(time, new Vector2(degrees, 0f), curve);

    /// <summary>
    /// Setup 30 and key 15 target 45.
    /// </summary>
    protected override void ApplyValue(Bone bone, Vector2 value, float alpha) =>
        bone.Rotation = Blend(bone.Rotation, bone.Data.Rotation + value.X, alpha);
}
