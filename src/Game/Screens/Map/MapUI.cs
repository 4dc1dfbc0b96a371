namespace Vortane.QX;

/// <summary>The main UI and the window manager when they exist, never made on first use.</summary>
internal static class MapUI
{
    public static MainUI? Main => MainUI.HasInstance ? MainUI.Instance : null;

    public static UIManager? Windows => UIManager.HasInstance ? UIManager.Instance : null;
}
