using Engine;

namespace Vortane.QX;

/// <summary>How the shortcuts and buttons open their windows: stacked; a window not in this build shows the coming-soon toast.</summary>
public static class ShortcutWindows
{
    public static bool IsOpen(UIManager.UIWindowType type) => UIManager.HasInstance && UIManager.Instance!.ContainsWindow(type);

    /// <summary>Opens the window unless one of its type is on the stack; answers whether it was not open.</summary>
    public static bool OpenOnce(UIManager.UIWindowType type, params object[] datas)
    {
        if (IsOpen(type))
            return false;
        Open(type, datas);
        return true;
    }

    /// <summary>
    /// Opens the window a fetch was made for, whatever the fetch answered, unless the dialog of a failure
    /// the default error check handled stands: nothing opens under it.
    /// </summary>
    public static void OpenAfterFetch(UIManager.UIWindowType type)
    {
        if (!BackendManager.IsFailureHandled)
            Open(type);
    }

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
