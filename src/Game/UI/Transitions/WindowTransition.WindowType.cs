namespace Vortane;

public partial class WindowTransition
{
    /// <summary>Whether a window counts as a popup or a full screen.</summary>
    public enum WindowType
    {
        Popup = 0,
        Screen = 1,
    }
}
