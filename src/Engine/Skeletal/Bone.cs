/*
 * Holds a bone's local pose and turns it into a skeleton-space transform. Local values start from
 * the setup data and can be changed freely, but the world values follow only when
 * UpdateWorldTransform runs. That method reads the parent's world values, so the parent must be
 * updated first in the same pass.
 */
using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// A posed bone: local values set by animations and a world transform (a 2 x 2 matrix and an
/// offset, in skeleton space) computed parent first by <see cref="Skeleton.UpdateWorldTransform"/>.
/// </summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData Data { get; } = data;

    public Bone? Parent { get; } = parent;

    public string Name => Data.Name;

    public float X { get; set; } = data.X;

    public float Y { get; set; } = data.Y;

    public float Rotation { get; set; } = data.Rotation;

    public float ScaleX { get; set; } = data.ScaleX;

    public float ScaleY { get; set; } = data.ScaleY;

    public float A { get; private set; } = 1f;

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; } = 1f;

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    /// <summary>World rotation in degrees, counter-clockwise.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * 180f / MathF.PI;

    /// <summary>
    /// Resets the local values only; the world transform keeps the old pose until it is next
    /// computed.
    /// </summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    public Vector2 LocalToWorld(Vector2 local) => new((A * local.X) + (B * local.Y) + WorldX, (C * local.X) + (D * local.Y) + WorldY);

    internal void UpdateWorldTransform(float skeletonScaleX, float skeletonScaleY)
    {
        var radians = Rotation * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var la = cos * ScaleX;
        var lb = -sin * ScaleY;
        var lc = sin * ScaleX;
        var ld = cos * ScaleY;
        if (Parent is null)
        {
            // A root has no parent matrix, so the skeleton's scale enters here, x on one row and y
            // on the other; children inherit it through their parent.
            A = la * skeletonScaleX;
            B = lb * skeletonScaleX;
            C = lc * skeletonScaleY;
            D = ld * skeletonScaleY;
            WorldX = X * skeletonScaleX;
            WorldY = Y * skeletonScaleY;
            return;
        }
        var p = Parent;
        A = (p.A * la) + (p.B * lc);
        B = (p.A * lb) + (p.B * ld);
        C = (p.C * la) + (p.D * lc);
        D = (p.C * lb) + (p.D * ld);
        // The parent's matrix turns the local offset: under a parent at (10, 0) rotated 90 degrees
        // at scale 1, an offset of (5, 0) lands at (10, 5).
        WorldX = (p.A * X) + (p.B * Y) + p.WorldX;
        WorldY = (p.C * X) + (p.D * Y) + p.WorldY;
    }

    public override string ToString() => Name;
}
