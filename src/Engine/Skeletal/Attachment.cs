using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// Something a slot shows, placed relative to the slot's bone. Subclasses give the outline and the
/// triangles in their own space; a pose places them on the bone.
/// </summary>
public abstract class Attachment(string name)
{
    public string Name { get; } = name;

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Multiplied with the skeleton's and the slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Outline points in the attachment's own space, before its placement is applied.</summary>
    public abstract IReadOnlyList<Vector2> LocalOutline { get; }

    /// <summary>Points of the outline in the bone's space.</summary>
    public void ComputeBonePoints(List<Vector2> into)
    {
        var placement = BonePlacement();
        foreach (var p in LocalOutline)
            into.Add(Vector2.Transform(p, placement));
    }

    /// <summary>Adds the attachment's triangles, placed on the posed bone and tinted, to a skeleton's mesh.</summary>
    public abstract void AppendTo(SkeletonMesh mesh, Bone bone, Color tint);

    /// <summary>From the attachment's own space to skeleton space on the bone as posed now.</summary>
    protected Matrix3x2 SkeletonPlacement(Bone bone) =>
        BonePlacement() * new Matrix3x2(bone.A, bone.C, bone.B, bone.D, bone.WorldX, bone.WorldY);

    private Matrix3x2 BonePlacement() =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);

    /// <summary>A picture in the same place, at the picture's own size: how equipment replaces a slot's art.</summary>
    public PictureAttachment WithPicture(Texture picture, Rect? source = null)
    {
        var region = source ?? new Rect(0, 0, picture.Width, picture.Height);
        return new PictureAttachment(Name, picture, region, region.Width, region.Height)
        {
            X = X,
            Y = Y,
            Rotation = Rotation,
            ScaleX = ScaleX,
            ScaleY = ScaleY,
        };
    }
}
