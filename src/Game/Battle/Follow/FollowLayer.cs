using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The holder of the units' following gauges and speech labels: one panel on the UI layer, under
/// every window, so the main UI's buttons and panels cover a gauge that walks under them.
/// </summary>
public static class FollowLayer
{
    public const int PanelDepth = -1;

    public static SceneObject Build(Transform parent)
    {
        var holder = new SceneObject("Follow", parent) { Layer = Layers.UI };
        var panel = holder.AddComponent<UIPanel>();
        panel.Depth = PanelDepth;
        panel.SortingOrder = PanelDepth;
        new SceneObject("FollowHP", holder.Transform) { Layer = Layers.UI }.AddComponent<FollowHPManager>();
        new SceneObject("FollowEXP", holder.Transform) { Layer = Layers.UI }.AddComponent<FollowEXPManager>();
        new SceneObject("FollowUI", holder.Transform) { Layer = Layers.UI }.AddComponent<FollowUIManager>();
        return holder;
    }

    /// <summary>The window manager's interface camera, none when there is no window manager.</summary>
    public static Camera? InterfaceCamera => UIManager.HasInstance ? UIManager.Instance!.uiCamera : null;
}
