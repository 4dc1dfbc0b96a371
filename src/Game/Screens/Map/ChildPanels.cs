using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Clipping panels inside a window: put above the window's own panel at their depth offsets and carried
/// by the window when its depth changes, so they draw over the window and under the windows above it.
/// </summary>
internal static class ChildPanels
{
    public static void Attach(Engine.Component part)
    {
        if (part.SceneObject.GetComponentInParent<UIWindow>() is not { } window || window.GetComponent<UIPanel>() is not { } own)
            return;
        foreach (var panel in part.SceneObject.GetComponentsInChildren<UIPanel>(true))
        {
            if (panel == own || window.childPanel.Contains(panel))
                continue;
            panel.Depth += own.Depth;
            panel.SortingOrder += own.SortingOrder;
            window.childPanel.Add(panel);
        }
    }

    public static void Detach(Engine.Component part)
    {
        if (part.SceneObject.GetComponentInParent<UIWindow>() is not { } window)
            return;
        foreach (var panel in part.SceneObject.GetComponentsInChildren<UIPanel>(true))
            window.childPanel.Remove(panel);
    }
}
