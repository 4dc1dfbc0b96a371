using Engine;

namespace Vortane;

/// <summary>The window manager's entry points into any window object's transition.</summary>
public static class ExtentionMethods
{
    /// <summary>Starts the open transition; false when the object has none.</summary>
    public static bool OnWindowLoad(SceneObject window)
    {
        if (window.GetComponent<WindowTransition>() is not { } transition)
            return false;
        transition.OnWindowAdded();
        return true;
    }

    /// <summary>Starts the close transition; false when the object has none (the caller destroys it).</summary>
    public static bool OnWindowRemove(SceneObject window)
    {
        if (window.GetComponent<WindowTransition>() is not { } transition)
            return false;
        transition.OnWindowRemove();
        return true;
    }

    /// <summary>The transition's window type; a full screen without one.</summary>
    public static WindowTransition.WindowType GetWindowType(SceneObject window) =>
        window.GetComponent<WindowTransition>()?.windowType ?? WindowTransition.WindowType.Screen;
}
