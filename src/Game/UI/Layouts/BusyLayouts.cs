using System.Numerics;
using Engine;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>The layouts of the busy indicator and of a toast.</summary>
internal static class BusyLayouts
{
    /// <summary>A dimmed screen with a turning ring, above every window and below the fade cover.</summary>
    public static SceneObject Loading()
    {
        var layout = new WindowLayout("Loading");
        var panel = layout.Root.AddComponent<UIPanel>();
        panel.Depth = UIManager.BusyDepth;
        panel.SortingOrder = UIManager.BusyDepth;
        var dim = layout.Sprite(layout.Root, "Dim", UIArt.White, 0, 0, 4000, 4000, 0);
        dim.Color = new Color(0, 0, 0, 90);
        dim.IsHitTarget = true;
        var spinner = layout.Add(layout.Root, "Panel", 0, 0);
        var ring = layout.Sprite(spinner, "Ring", UIArt.Spinner, 0, 0, 72, 72, 1, SpriteType.Filled);
        ring.FillDirection = FillDirection.Radial360;
        ring.FillAmount = 0.75f;
        var rotation = ring.SceneObject.AddComponent<AutoRotation>();
        rotation.rot = new Vector3(0, 0, -360);
        layout.Root.AddComponent<QX.Loading>().loadingPanel = spinner.Transform;
        return layout.Root;
    }

    public static SceneObject Toast()
    {
        var layout = new WindowLayout("ToastMessage");
        var toast = layout.Root.AddComponent<ToastMessage>();
        // Raised a little inside the toast, so a one-line toast at the callers' place keeps its lower edge on screen.
        toast.frame = layout.Sprite(layout.Root, "Frame", UIArt.Toast, 0, 8, 560, 60, 0);
        toast.label = layout.Label(layout.Root, "Label", "", 0, 8, 22, 1, 500);
        return layout.Root;
    }
}
