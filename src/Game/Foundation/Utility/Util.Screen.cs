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

    /// <summary>The part of the screen free of notches and rounded corners: all of a desktop window.</summary>
    public static Rect GetSafeArea() => new(0, 0, Screen.Width, Screen.Height);
}
