using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>Text drawn centred at its object's place in the world, scaled with the object, in a colour with alpha.</summary>
public sealed class WorldText : Renderable
{
    public string Text { get; set; } = "";

    /// <summary>Size in world units at scale 1.</summary>
    public float Size { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    public Color Outline { get; set; } = new(20, 20, 28);

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (Text.Length == 0 || Color.A == 0)
            return;
        var size = camera.WorldToScreenLength(Size * MathF.Abs(Transform.LossyScale.Y));
        if (size < 1)
            return;
        var centre = camera.WorldToScreenPoint(Transform.Position);
        var measured = renderer.MeasureText(Text, size);
        var origin = new Vector2(centre.X - measured.X / 2, centre.Y - measured.Y / 2);
        var outline = Outline with { A = (byte)(Outline.A * Color.A / 255) };
        foreach (var offset in new[] { new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, -1), new Vector2(0, 1) })
            renderer.DrawText(Text, origin + offset * MathF.Max(1, size / 16), size, outline);
        renderer.DrawText(Text, origin, size, Color);
    }
}
