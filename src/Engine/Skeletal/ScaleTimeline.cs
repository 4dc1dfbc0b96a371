/*
 * Scales one bone, blending each axis on its own.
 */
using System.Numerics;

namespace Engine.Skeletal;

/// <summary>Bone scale, multiplied with the setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex) : BoneValueTimeline(boneIndex)
{
    protected override void ApplyValue(Bone bone, Vector2 value, float alpha)
    {
        // Setup 2 and key 1.5 target 3; key 1 targets the setup scale.
        bone.ScaleX = Blend(bone.ScaleX, bone.Data.ScaleX * value.X, alpha);
        bone.ScaleY = Blend(bone.ScaleY, bone.Data.ScaleY * value.Y, alpha);
    }
}
