using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// Text drawn centred at its object's place in the world, scaled with the object, in a colour with
/// alpha; the game's own texts may colour parts with label markup ("[rrggbb]...[-]").
/// </summary>
public sealed class WorldText : Renderable
{
    public string Text { get; set; } = "";

    /// <summary>Size in world units at scale 1.</summary>
    public float Size { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    public Color Outline { get; set; } = new(20, 20, 28);

    /// <summary>Whether colour markup in the text is read; player-written text must keep it off.</summary>
    public bool SupportEncoding { get; set; }

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (Text.Length == 0 || Color.A == 0)
            return;
        var size = camera.WorldToScreenLength(Size * MathF.Abs(Transform.LossyScale.Y));
        if (size < 1)
            return;
        var runs = Runs();
        var text = string.Concat(runs.Select(r => r.text));
        var centre = camera.WorldToScreenPoint(Transform.Position);
        var measured = renderer.MeasureText(text, size);
        var origin = new Vector2(centre.X - measured.X / 2, centre.Y - measured.Y / 2);
        var outline = Outline with { A = (byte)(Outline.A * Color.A / 255) };
        foreach (var offset in new[] { new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, -1), new Vector2(0, 1) })
            renderer.DrawText(text, origin + offset * MathF.Max(1, size / 16), size, outline);
        var at = origin;
        foreach (var (part, colour) in runs)
        {
            renderer.DrawText(part, at, size, colour with { A = Color.A });
            at.X += renderer.MeasureText(part, size).X;
        }
    }

    /// <summary>The text in runs of one colour.</summary>
    private List<(string text, Color colour)> Runs()
    {
        if (!SupportEncoding)
            return [(Text, Color)];
        var styled = Engine.Widgets.ColorMarkup.Parse(Text, Color with { A = 255 });
        var runs = new List<(string, Color)>();
        for (var start = 0; start < styled.Text.Length;)
        {
            var end = start + 1;
            while (end < styled.Text.Length && styled.Colors[end] == styled.Colors[start])
                end++;
            runs.Add((styled.Text[start..end], styled.Colors[start]));
            start = end;
        }
        return runs;
    }
}
