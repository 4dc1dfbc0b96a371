using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// Something a slot shows, placed relative to the slot's bone. Subclasses give the outline in their
/// own space and draw themselves from points already brought to the screen.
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
        var radians = Rotation * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        foreach (var p in LocalOutline)
        {
            var sx = p.X * ScaleX;
            var sy = p.Y * ScaleY;
            into.Add(new Vector2(X + (sx * cos) - (sy * sin), Y + (sx * sin) + (sy * cos)));
        }
    }

    /// <summary>Draws with the outline already on screen, in the order of <see cref="LocalOutline"/>.</summary>
    public abstract void Draw(IRenderer renderer, ReadOnlySpan<Vector2> screenPoints, Color tint, float pixelsPerUnit);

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
