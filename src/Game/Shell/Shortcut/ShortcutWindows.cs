using Engine;

namespace Vortane.QX;

/// <summary>How the shortcuts open their windows: stacked, without parameters; a window not in this build shows the coming-soon toast.</summary>
public static class ShortcutWindows
{
    public static bool IsOpen(UIManager.UIWindowType type) => UIManager.HasInstance && UIManager.Instance!.ContainsWindow(type);

    public static void Open(UIManager.UIWindowType type)
    {
        if (!WindowCatalogue.IsBuilt(type))
        {
            MainUI.ShowComingSoon();
            return;
        }
        UIManager.Instance?.SpawnUIScreen(type, true, []);
    }
}
