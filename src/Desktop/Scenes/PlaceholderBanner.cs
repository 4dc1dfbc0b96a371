/*
 * Draws a rounded panel with a title and a live frame count, centred on its object's projected
 * position. Lengths are multiplied by the camera's pixels per unit, so the banner keeps its
 * proportions when that value changes.
 */
using System.Numerics;
using Engine;

namespace Desktop.Scenes;

/// <summary>Draws the game's name over a panel and counts frames under it.</summary>
public sealed class PlaceholderBanner : Renderable
{
    private const string Title = "Vortane";

    public override void Render(IRenderer renderer, Camera camera)
    {
        var centre = camera.WorldToScreenPoint(Transform.Position);
        var scale = camera.PixelsPerUnit;
        // At scale 1 and centre (640, 360) the panel spans 340 to 940 across and 240 to 480 down.
        var panel = new Rect(centre.X - (300 * scale), centre.Y - (120 * scale), 600 * scale, 240 * scale);
        renderer.FillRoundedRect(panel, 24 * scale, new Color(52, 62, 96));
        renderer.DrawRoundedRect(panel, 24 * scale, 3 * scale, new Color(240, 190, 60));

        DrawCentred(renderer, Title, new Vector2(centre.X, centre.Y - (40 * scale)), 72 * scale, Color.White);
        DrawCentred(renderer, $"Frame {Time.FrameCount}", new Vector2(centre.X, centre.Y + (50 * scale)), 32 * scale, new Color(240, 190, 60));
    }

    private static void DrawCentred(IRenderer renderer, string text, Vector2 centre, float size, Color color)
    {
        // Half the measured size is taken off both axes, as DrawText is given a corner rather than
        // a centre.
        var measured = renderer.MeasureText(text, size);
        renderer.DrawText(text, centre - (measured / 2f), size, color);
    }
}
