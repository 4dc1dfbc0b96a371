using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

// What the manager draws with: the UI root, the UI camera, the fade cover and the close button,
// made by the manager itself when the scene did not give them; the battle's numbers and the units'
// following gauges and labels hang under it too.
public sealed partial class UIManager
{
    /// <summary>Panel depth and sorting order of the fade cover, above every window.</summary>
    public const int FadeDepth = 30000;

    /// <summary>The busy indicator: above everything but the fade cover.</summary>
    public const int BusyDepth = FadeDepth - 1;

    /// <summary>The toasts: above every window and the close button, under the busy indicator.</summary>
    public const int ToastDepth = FadeDepth - 2;

    public const int CloseMenuDepth = FadeDepth - 3;

    /// <summary>
    /// The depth the message windows' layouts give them (the reward message, the reward choice, the
    /// level-up): they open without the stack and keep it, so they draw above every stacked popup.
    /// </summary>
    public const int MessageDepth = FadeDepth - 100;

    public UISprite fadeScreen = null!;

    /// <summary>The battle's floating numbers.</summary>
    public DamageUIManager? damageUI;
    private (int Width, int Height) scaledFor;

    private void BuildScene()
    {
        WindowEntry.Register(WindowLayouts.Entries);
        SceneObject.Layer = Layers.UI;
        uiRoot ??= GetComponent<UIRoot>() ?? SceneObject.AddComponent<UIRoot>();
        // A scene that placed the manager on its own UI root keeps its camera.
        uiCamera ??= GetComponentInChildren<UICamera>()?.Camera ?? BuildCamera();
        fadeScreen ??= BuildFadeCover();
        closeMenu ??= BuildCloseMenu();
        if (touchEffects.Length == 0)
            touchEffects = BuildTouchEffects();
        if (!ToastMessageUI.HasInstance)
            BuildToasts();
        damageUI ??= DamageUIManager.Build(Transform);
        if (!FollowHPManager.HasInstance)
            FollowLayer.Build(Transform);
    }

    /// <summary>The toast service, drawn above the windows; every caller shows toasts at (0, −286).</summary>
    private void BuildToasts()
    {
        var layout = new WindowLayout("ToastMessageUI", Transform);
        var panel = layout.Root.AddComponent<UIPanel>();
        panel.Depth = ToastDepth;
        panel.SortingOrder = ToastDepth;
        layout.Root.AddComponent<ToastMessageUI>();
    }

    private Camera BuildCamera()
    {
        var cameraObject = new SceneObject("UI Camera", Transform) { Layer = Layers.UI, Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -1000);
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 1 << Layers.UI;
        camera.Background = UIArt.Background;
        cameraObject.AddComponent<UICamera>();
        return camera;
    }

    private UISprite BuildFadeCover()
    {
        var layout = new WindowLayout("FadeScreen", Transform);
        var panel = layout.Root.AddComponent<UIPanel>();
        panel.Depth = FadeDepth;
        panel.SortingOrder = FadeDepth;
        var cover = layout.Sprite(layout.Root, "Cover", UIArt.White, 0, 0, 4000, 4000, 0);
        cover.Color = new Color(0, 0, 0, 0);
        return cover;
    }

    private CloseMenu BuildCloseMenu()
    {
        var layout = new WindowLayout("CloseMenu", Transform);
        var panel = layout.Root.AddComponent<UIPanel>();
        panel.Depth = CloseMenuDepth;
        panel.SortingOrder = CloseMenuDepth;
        // The button hangs below its moving node, so at the hidden place it lies wholly below the edge.
        var node = layout.Add(layout.Root, "Button", 0, 0);
        var button = layout.Button(node, "Close", UIText.Term("btn_close"), 0, -24, 180, UIArt.ButtonGray, () =>
        {
            if (GetCurrentWindow() is { } top)
            {
                UISound.Button();
                CloseWindow(top.SceneObject);
            }
        });
        layout.Sprite(button.SceneObject, "Icon", UIArt.Close, -62, 0, 18, 18, 11, SpriteType.Simple);
        var menu = layout.Root.AddComponent<CloseMenu>();
        menu.btnObj = node;
        menu.showYPos = 64;
        return menu;
    }

    /// <summary>
    /// The root-scale rule: wide screens keep the design height, narrower ones grow it so the design
    /// width stays visible. Run again when the window is resized.
    /// </summary>
    private void ApplyRootScale()
    {
        scaledFor = (Screen.Width, Screen.Height);
        uiRoot.ManualHeight = UIRoot.FitHeight(ManualHeight, ManualWidth, Screen.Width, Screen.Height);
        uiRoot.ManualWidth = (int)ManualWidth;
        closeMenu.Transform.LocalPosition = new Vector3(0, -uiRoot.ManualHeight / 2f, 0);
    }

    protected override void Update()
    {
        if (scaledFor != (Screen.Width, Screen.Height))
            ApplyRootScale();
        PlayTouchEffects();
        if (Input.BackPressed)
            OnBackButtonPressed();
    }
}
