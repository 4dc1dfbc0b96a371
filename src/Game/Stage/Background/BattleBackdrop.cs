using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>The fixed part of the landscape: sky gradient, sun and the land strip under the field; drawn once a map gave its colours.</summary>
public sealed class BattleBackdrop : Renderable
{
    /// <summary>World height of the land's upper edge.</summary>
    public const float LandTop = 2.4f;

    public Color skyColor { get; set; } = new(120, 170, 220);

    public Color landColor { get; set; } = new(110, 90, 70);

    public string? sunSprite { get; set; }

    public string? skySprite { get; set; }

    /// <summary>Whether a map has been applied; nothing is drawn before.</summary>
    public bool shown { get; set; }

    /// <summary>With the horizon inside the view, the sky bands and the land fill all of it.</summary>
    public override bool CoversView(Camera camera)
    {
        if (!shown || skyColor.A != 255 || landColor.A != 255)
            return false;
        var rect = camera.PixelRect;
        var horizon = Horizon(camera);
        return horizon >= rect.Y && horizon <= rect.Bottom;
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (!shown)
            return;
        var rect = camera.PixelRect;
        var horizon = Horizon(camera);
        const int Bands = 8;
        for (var i = 0; i < Bands; i++)
        {
            var top = rect.Y + (horizon - rect.Y) * i / Bands;
            var height = (horizon - rect.Y) / Bands + 1;
            renderer.FillRect(new Rect(rect.X, top, rect.Width, height), Color.Lerp(Shade(skyColor, 0.75f), skyColor, i / (float)(Bands - 1)));
        }
        if (sunSprite is not null)
        {
            var sun = new Vector2(rect.X + rect.Width * 0.78f, rect.Y + rect.Height * 0.18f);
            renderer.FillCircle(sun, rect.Height * 0.08f, new Color(255, 236, 170, 230));
            renderer.FillCircle(sun, rect.Height * 0.11f, new Color(255, 236, 170, 60));
        }
        renderer.FillRect(new Rect(rect.X, horizon, rect.Width, rect.Bottom - horizon), landColor);
        renderer.FillRect(new Rect(rect.X, horizon, rect.Width, rect.Height * 0.015f), Shade(landColor, 1.25f));
    }

    private static float Horizon(Camera camera) => camera.WorldToScreenPoint(new Vector3(0, LandTop, 0)).Y;

    public static Color Shade(Color color, float factor) =>
        new((byte)Math.Clamp(color.R * factor, 0, 255), (byte)Math.Clamp(color.G * factor, 0, 255), (byte)Math.Clamp(color.B * factor, 0, 255), color.A);
}
