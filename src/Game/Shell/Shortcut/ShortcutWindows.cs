using Engine;

namespace Vortane.QX;

/// <summary>How the shortcuts and buttons open their windows: stacked; a window not in this build shows the coming-soon toast.</summary>
public static class ShortcutWindows
{
    public static bool IsOpen(UIManager.UIWindowType type) => UIManager.HasInstance && UIManager.Instance!.ContainsWindow(type);

    public static void Open(UIManager.UIWindowType type, params object[] datas)
    {
        if (!WindowCatalogue.IsBuilt(type))
        {
            MainUI.ShowComingSoon();
            return;
        }
        UIManager.Instance?.SpawnUIScreen(type, true, datas);
    }
}
