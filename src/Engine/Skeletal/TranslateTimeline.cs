/*
 * Blends a bone's current position toward a target measured from setup, so repeated applies don't
 * accumulate.
 */
using System.Numerics;

namespace Engine.Skeletal;

/// <summary>Bone offset, added to the setup position.</summary>
public sealed class TranslateTimeline(int boneIndex) : BoneValueTimeline(boneIndex)
{
    protected override void ApplyValue(Bone bone, Vector2 value, float alpha)
    {
        // Setup X 10 and key 5 aim for 15.
        bone.X = Blend(bone.X, bone.Data.X + value.X, alpha);
        bone.Y = Blend(bone.Y, bone.Data.Y + value.Y, alpha);
    }
}
