using System.Numerics;
using Engine.Widgets;

namespace Engine;

/// <summary>
/// Text drawn in the world, centred on its object: a line is <see cref="CharacterSize"/> world units
/// high, scaled with the object and tinted by <see cref="Color"/>.
/// </summary>
public sealed class TextMesh : Renderable
{
    // Text is measured at this size and scaled to the line height.
    private const float MeasureSize = 100f;

    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of one line in the object's own units.</summary>
    public float CharacterSize { get; set; } = 0.3f;

    /// <summary>The box the text would cover in the object's own units, centred on the object.</summary>
    public TextBounds GetEstimatedMeshBoundsForString(string text)
    {
        var size = TextMeasure.Size(text, MeasureSize) * (CharacterSize / MeasureSize);
        var lines = text.Length == 0 ? 0 : text.Count(c => c == '\n') + 1;
        return new TextBounds(Vector2.Zero, new Vector2(size.X / 2, size.Y * lines / 2));
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (Text.Length == 0 || Color.A == 0)
            return;
        var scale = Transform.LossyScale;
        var pixels = camera.WorldToScreenLength(CharacterSize * MathF.Abs(scale.Y));
        if (pixels < 1)
            return;
        var measured = renderer.MeasureText(Text, pixels);
        var at3 = camera.WorldToScreenPoint(Transform.Position);
        var at = new Vector2(at3.X, at3.Y);
        renderer.DrawText(Text, at - (measured / 2), pixels, Color);
    }
}

/// <summary>A box by its centre and half sizes.</summary>
public readonly record struct TextBounds(Vector2 Center, Vector2 Extents)
{
    public Vector2 Size => Extents * 2;
}
