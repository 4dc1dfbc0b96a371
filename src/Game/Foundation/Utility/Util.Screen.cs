using Engine;

namespace Vortane;

// The design screen and the device screen.
public static partial class Util
{
    /// <summary>The landscape design screen the UI is laid out for.</summary>
    public static int ManualWidth => GameApplication.Description.DesignWidth;

    public static int ManualHeight => GameApplication.Description.DesignHeight;

    /// <summary>The design height fitted to the window's aspect: never below <see cref="ManualHeight"/>.</summary>
    public static int activeHeight =>
        Math.Max(ManualHeight, (int)Math.Floor((double)ManualWidth * Screen.Height / Screen.Width));

    /// <summary>Design units per screen pixel.</summary>
    public static float pixelSizeAdjustment => (float)activeHeight / Screen.Height;

    /// <summary>
    /// Restricts the camera's drawing to <paramref name="r"/> (viewport units, clipped to the screen) and
    /// keeps what it shows there where it was: the view narrows and moves with the rectangle.
    /// </summary>
    public static void SetScissorRect(Camera cam, Rect r)
    {
        float x = r.X, y = r.Y, width = r.Width, height = r.Height;
        if (x < 0)
        {
            width += x;
            x = 0;
        }
        if (y < 0)
        {
            height += y;
            y = 0;
        }
        width = Math.Clamp(width, 0, 1 - x);
        height = Math.Clamp(height, 0, 1 - y);
        if (width <= 0 || height <= 0)
            return;
        var clipped = new Rect(x, y, width, height);
        var centre = cam.ScreenToWorldPoint(new System.Numerics.Vector3((x + (width / 2)) * Screen.Width, (y + (height / 2)) * Screen.Height, 0));
        cam.OrthographicSize *= height / cam.Viewport.Height;
        cam.Viewport = clipped;
        cam.Transform.Position = centre with { Z = cam.Transform.Position.Z };
    }

    /// <summary>The part of the screen free of notches and rounded corners: all of a desktop window.</summary>
    public static Rect GetSafeArea() => new(0, 0, Screen.Width, Screen.Height);
}
