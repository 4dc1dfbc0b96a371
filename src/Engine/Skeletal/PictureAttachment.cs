using System.Numerics;

namespace Engine.Skeletal;

/// <summary>A rectangle of a texture centred on its placement, <see cref="Width"/> by <see cref="Height"/> skeleton units.</summary>
public sealed class PictureAttachment : Attachment
{
    private static readonly Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private Vector2[] outline = [];

    public PictureAttachment(string name, Texture texture, Rect source, float width, float height)
        : base(name)
    {
        SetRegion(texture, source, width, height);
    }

    public Texture Texture { get; private set; } = null!;

    public Rect Source { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Points the attachment at another picture region, at the region's size unless one is given; the placement stays.</summary>
    public void SetRegion(Texture texture, Rect? source = null, float? width = null, float? height = null)
    {
        var region = source ?? new Rect(0, 0, texture.Width, texture.Height);
        Texture = texture;
        Source = region;
        Width = width ?? region.Width;
        Height = height ?? region.Height;
        // Top-left, bottom-left, bottom-right, top-right: the corner order of textured quads.
        outline = [new(-Width / 2, Height / 2), new(-Width / 2, -Height / 2), new(Width / 2, -Height / 2), new(Width / 2, Height / 2)];
    }

    public override IReadOnlyList<Vector2> LocalOutline => outline;

    public override void AppendTo(SkeletonMesh mesh, Bone bone, Color tint)
    {
        var placement = SkeletonPlacement(bone);
        mesh.UseTexture(Texture);
        var first = mesh.VertexCount;
        for (var i = 0; i < 4; i++)
        {
            var uv = new Vector2((Source.X + (uvs[i].X * Source.Width)) / Texture.Width, (Source.Y + (uvs[i].Y * Source.Height)) / Texture.Height);
            mesh.AddVertex(Vector2.Transform(outline[i], placement), tint, uv);
        }
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);
    }
}
