using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera looking along +z from its object's position. <see cref="OrthographicSize"/>
/// is half the height of the view in world units; world is y-up, screen is y-down pixels with the
/// origin top-left, viewport is 0 to 1 with the same orientation as the screen. Rotation is ignored.
/// Cameras draw in order of <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 320f;

    public float Depth { get; set; }

    /// <summary>Bit n set = objects on layer n are drawn and hit by rays from this camera.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Part of the screen the camera draws into, in viewport units.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Filled behind the camera's drawing; none leaves what lower cameras drew.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>The camera tagged main, else the first camera, among enabled ones.</summary>
    public static Camera? Main =>
        AllCameras.FirstOrDefault(c => c.SceneObject.Tag == MainCameraTag) ?? AllCameras.FirstOrDefault();

    public static IEnumerable<Camera> AllCameras => SceneGraph.LiveComponents.OfType<Camera>().Where(c => c.IsActiveAndEnabled);

    public Rect PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    public float PixelsPerUnit => PixelRect.Height / (2f * MathF.Max(OrthographicSize, 1e-6f));

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Screen pixels of a world point; z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var rect = PixelRect;
        var eye = Transform.Position;
        var scale = PixelsPerUnit;
        return new Vector3(rect.Center.X + ((world.X - eye.X) * scale), rect.Center.Y - ((world.Y - eye.Y) * scale), world.Z - eye.Z);
    }

    /// <summary>Screen pixels of points in the x-y plane of a transform's local space, as one 2D matrix.</summary>
    public Matrix3x2 LocalToScreenMatrix(Transform transform)
    {
        var local = transform.LocalToWorldMatrix;
        var rect = PixelRect;
        var eye = Transform.Position;
        var scale = PixelsPerUnit;
        return new Matrix3x2(
            scale * local.M11, -scale * local.M12,
            scale * local.M21, -scale * local.M22,
            rect.Center.X + (scale * (local.M41 - eye.X)), rect.Center.Y - (scale * (local.M42 - eye.Y)));
    }

    /// <summary>World point under a screen point; z of the input is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var rect = PixelRect;
        var eye = Transform.Position;
        var scale = PixelsPerUnit;
        return new Vector3(eye.X + ((screen.X - rect.Center.X) / scale), eye.Y - ((screen.Y - rect.Center.Y) / scale), eye.Z + screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return new Vector3((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + (viewport.X * rect.Width), rect.Y + (viewport.Y * rect.Height), viewport.Z);
    }

    /// <summary>Screen size in pixels of a world length.</summary>
    public float WorldToScreenLength(float length) => length * PixelsPerUnit;
}
