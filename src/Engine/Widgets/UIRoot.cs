using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Top of a UI tree. The UI is laid out in units of a design screen <see cref="ManualHeight"/> units
/// tall, whatever the window's pixel size: the UI cameras below show exactly that height. A new root
/// takes the application's design size.
/// </summary>
public sealed class UIRoot : Component
{
    public int ManualHeight { get; set; } = Application.Description.DesignHeight;

    public int ManualWidth { get; set; } = Application.Description.DesignWidth;

    /// <summary>The first active root; none when the scene has no UI.</summary>
    public static UIRoot? Main => SceneObject.FindFirstObjectOfType<UIRoot>();

    /// <summary>UI units per screen pixel.</summary>
    public float PixelSizeAdjustment => ManualHeight / (float)Screen.Height;

    /// <summary>Size of the screen in UI units of the main root (design size without a root).</summary>
    public static Vector2 VisibleSize
    {
        get
        {
            var height = Main?.ManualHeight ?? Application.Description.DesignHeight;
            return new Vector2(height * Screen.Width / (float)Screen.Height, height);
        }
    }

    /// <summary>
    /// The window manager's rule: keep the design height on wide screens, grow it on narrow ones so the
    /// design width stays visible: floor(max(height, height × (width ÷ ((height ÷ h) × w)))).
    /// </summary>
    public static int FitHeight(float manualHeight, float manualWidth, int screenWidth, int screenHeight) =>
        (int)MathF.Floor(MathF.Max(manualHeight, manualHeight * (manualWidth / (manualHeight / screenHeight * screenWidth))));
}
