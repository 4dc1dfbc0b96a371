using System.Numerics;

namespace Engine.Widgets;

/// <summary>What a drawable needs to draw inside its panel: the renderer, the UI camera and the panel's alpha.</summary>
public sealed class UIDrawContext(IRenderer renderer, Camera camera, UIPanel panel)
{
    public IRenderer Renderer { get; private set; } = renderer;

    public Camera Camera { get; private set; } = camera;

    public UIPanel Panel { get; } = panel;

    /// <summary>The panel's final alpha, which every colour drawn is multiplied by.</summary>
    public float Alpha { get; private set; } = panel.FinalAlpha;

    /// <summary>The panel's context made ready for another pass (a panel draws one pass at a time).</summary>
    internal void Reset(IRenderer renderer, Camera camera, float alpha)
    {
        Renderer = renderer;
        Camera = camera;
        Alpha = alpha;
    }

    /// <summary>Screen pixels of a point in a transform's local space.</summary>
    public Vector2 ToScreen(Transform transform, Vector2 local)
    {
        var screen = Camera.WorldToScreenPoint(transform.TransformPoint(new Vector3(local, 0)));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Screen rectangle covering a local box of a transform (its corners' bounding box).</summary>
    public Rect ToScreen(Transform transform, Vector2 min, Vector2 max) => ScreenRect(Camera, transform, min, max);

    public static Rect ScreenRect(Camera camera, Transform transform, Vector2 min, Vector2 max)
    {
        Vector2 Point(float x, float y)
        {
            var s = camera.WorldToScreenPoint(transform.TransformPoint(new Vector3(x, y, 0)));
            return new Vector2(s.X, s.Y);
        }
        var a = Point(min.X, min.Y);
        var b = Point(max.X, max.Y);
        var c = Point(min.X, max.Y);
        var d = Point(max.X, min.Y);
        return Rect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Screen pixels per local unit of a transform, vertically.</summary>
    public float PixelScale(Transform transform) => Camera.PixelsPerUnit * MathF.Abs(transform.LossyScale.Y);

    /// <summary>A colour with the panel's alpha, and a further fade, multiplied in.</summary>
    public Color Tint(Color color, float fade = 1f) => color.WithAlpha(color.A / 255f * Alpha * fade);
}
