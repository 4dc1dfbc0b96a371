using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// Keeps its object on a bone of a skeletal model, after the model has been posed (late update).
/// Rotation and depth are followed only when asked.
/// </summary>
public sealed class BoneFollower : Component
{
    public SkeletonAnimation? SkeletonAnimation { get; set; }

    public string BoneName { get; set; } = "";

    public bool FollowBoneRotation { get; set; } = true;

    /// <summary>Takes the model's depth too; otherwise the object keeps its own z.</summary>
    public bool FollowZPosition { get; set; } = true;

    /// <summary>Whether the bone was found at the last refresh.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Places the object on the bone now.</summary>
    public void Refresh()
    {
        var model = SkeletonAnimation;
        var bone = model is { IsValid: true } ? model.Skeleton.FindBone(BoneName) : null;
        IsValid = bone is not null;
        if (model is null || bone is null)
            return;
        var world = model.Transform.TransformPoint(new Vector3(bone.WorldX, bone.WorldY, 0f));
        Transform.Position = FollowZPosition ? world : world with { Z = Transform.Position.Z };
        if (FollowBoneRotation)
        {
            // Through the world, so mirrored skeletons and mirrored objects both turn the right way.
            var tip = model.Transform.TransformPoint(new Vector3(bone.WorldX + bone.A, bone.WorldY + bone.C, 0f));
            var degrees = MathF.Atan2(tip.Y - world.Y, tip.X - world.X) * 180f / MathF.PI;
            Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = degrees };
        }
    }

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();
}
