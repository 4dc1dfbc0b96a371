using System.Numerics;
using Engine;
using Engine.Widgets;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// Builds the object tree of a window, a popup or a part in code, every object on the UI layer; the
/// window layouts registered under "UI/{UIScreen|UIPopup}/{type}" are written with it (docs/windows.md).
/// </summary>
public sealed class WindowLayout
{
    public WindowLayout(string name, Transform? parent = null)
    {
        UIArt.Ensure();
        Root = new SceneObject(name, parent) { Layer = Layers.UI };
    }

    public SceneObject Root { get; }

    /// <summary>The smallest font size a text is still read at on the design screen: shrinking texts stop here and wrap.</summary>
    public const int SmallestFontSize = 10;

    /// <summary>Lets a shrinking label take up to <paramref name="lines"/> lines, never printed below the smallest readable size.</summary>
    public static UILabel Readable(UILabel label, int lines)
    {
        label.Overflow = LabelOverflow.ShrinkContent;
        label.MaxLineCount = lines;
        label.MinFontSize = SmallestFontSize;
        return label;
    }

    /// <summary>
    /// A popup: a panel with its window, the content component <typeparamref name="T"/>, a backdrop
    /// that fades in and takes the touches meant for what lies below, and a framed content part that
    /// slides in. The window's three events are bound to the content.
    /// </summary>
    public static WindowLayout Popup<T>(string name, int width, int height, out T popup, out SceneObject content) where T : UIPopup, new()
    {
        var layout = new WindowLayout(name);
        layout.Root.AddComponent<UIPanel>();
        var window = layout.Root.AddComponent<UIWindow>();
        var backLay = layout.Sprite(layout.Root, "BackLay", UIArt.White, 0, 0, 4000, 4000, 0);
        backLay.Color = new Color(0, 0, 0, 0);
        backLay.IsHitTarget = true;
        window.BackLay = backLay;
        content = layout.Add(layout.Root, "Content", 0, 0);
        layout.Sprite(content, "Frame", UIArt.Frame, 0, 0, width, height, 1);
        window.WindowContent = content;
        popup = layout.Root.AddComponent<T>();
        Bind(window, popup);
        return layout;
    }

    /// <summary>A full screen: a panel with its window (no slide, no backdrop) and the screen component.</summary>
    public static WindowLayout Screen<T>(string name, out T screen, out SceneObject root) where T : Component, UIScreen, new()
    {
        var layout = new WindowLayout(name);
        layout.Root.AddComponent<UIPanel>();
        var window = layout.Root.AddComponent<UIWindow>();
        window.windowType = WindowTransition.WindowType.Screen;
        window.doAnimateOnLoad = false;
        window.doAnimateOnDestroy = false;
        window.doFadeInBackLayOnLoad = false;
        window.doFadeOutBacklayOnDestroy = false;
        root = layout.Root;
        screen = layout.Root.AddComponent<T>();
        window.targetScreen = screen;
        var target = screen;
        window.setParamEvent += target.ShowUI;
        window.refreshEvent += target.Refresh;
        return layout;
    }

    /// <summary>A screen of the main UI: the root carries the screen component; the main UI's panel draws it.</summary>
    public static WindowLayout MainScreen<T>(string name, out T screen) where T : Vortane.QX.MainScreen, new()
    {
        var layout = new WindowLayout(name);
        screen = layout.Root.AddComponent<T>();
        return layout;
    }

    /// <summary>
    /// Gives a message window <see cref="UIManager.MessageDepth"/>, its child panels with it: opened
    /// without the stack, it keeps that depth and draws above every popup. Returns the root.
    /// </summary>
    public SceneObject AboveEveryPopup()
    {
        Root.GetComponent<UIWindow>()!.SetDepth(UIManager.MessageDepth);
        return Root;
    }

    /// <summary>The standard bindings of a window's events to its content.</summary>
    public static void Bind(UIWindow window, UIPopup popup)
    {
        window.targetScreen = popup;
        window.setParamEvent += popup.ShowUI;
        window.setDepthEvent += popup.SetDepth;
        window.refreshEvent += popup.Refresh;
    }

    public SceneObject Add(SceneObject parent, string name, float x, float y)
    {
        var sceneObject = new SceneObject(name, parent.Transform) { Layer = Layers.UI };
        sceneObject.Transform.LocalPosition = new Vector3(x, y, 0);
        return sceneObject;
    }

    public T Add<T>(SceneObject parent, string name, float x, float y) where T : Component, new() =>
        Add(parent, name, x, y).AddComponent<T>();

    public UISprite Sprite(SceneObject parent, string name, string sprite, float x, float y, int width, int height, int depth, SpriteType type = SpriteType.Sliced)
    {
        var widget = Add<UISprite>(parent, name, x, y);
        widget.AtlasName = UIArt.AtlasName;
        widget.SpriteName = sprite;
        widget.Type = type;
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        return widget;
    }

    /// <summary>A label that wraps inside <paramref name="width"/> and grows downwards to fit.</summary>
    public UILabel Label(SceneObject parent, string name, string text, float x, float y, int size, int depth, int width = 0)
    {
        var label = Add<UILabel>(parent, name, x, y);
        label.Text = text;
        label.FontSize = size;
        label.Depth = depth;
        label.Alignment = TextAlignment.Center;
        if (width > 0)
        {
            label.Overflow = LabelOverflow.ResizeHeight;
            label.SetDimensions(width, size + 4);
        }
        else
        {
            label.Overflow = LabelOverflow.ResizeFreely;
        }
        return label;
    }

    /// <summary>A label that starts at (x, y) and reads to the right, in <paramref name="color"/> when given.</summary>
    public UILabel LeftLabel(SceneObject parent, string name, float x, float y, int size, Color? color = null, int depth = 5)
    {
        var label = Label(parent, name, "", x, y, size, depth);
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        if (color is { } tint)
            label.Color = tint;
        return label;
    }

    /// <summary>A button's caption: a centred label with the buttons' soft shadow.</summary>
    public UILabel Caption(SceneObject parent, string name, string text, float x, float y, int size, int depth)
    {
        var label = Label(parent, name, text, x, y, size, depth);
        label.Effect = LabelEffect.Shadow;
        label.EffectColor = new Color(0, 0, 0, 160);
        return label;
    }

    /// <summary>
    /// A price on a button, under <paramref name="parent"/> at (0, y): the currency icon at
    /// <paramref name="iconX"/> and the amount reading rightwards from <paramref name="labelX"/>, shadowed.
    /// </summary>
    public PriceUI ButtonPrice(SceneObject parent, string name, float y, float iconX, int iconSize, float labelX, int textSize, int depth)
    {
        var root = Add(parent, name, 0, y);
        var price = root.AddComponent<PriceUI>();
        price.priceIcon = ShellArt.Use(Sprite(root, "Icon", ShellArt.DefaultIcon, iconX, 0, iconSize, iconSize, depth, SpriteType.Simple), ShellArt.DefaultIcon);
        price.priceLabel = LeftLabel(root, "Amount", labelX, 0, textSize, depth: depth);
        price.priceLabel.Effect = LabelEffect.Shadow;
        return price;
    }

    public UIButton Button(SceneObject parent, string name, string text, float x, float y, int width, string sprite, Action onClick) =>
        Button(parent, name, text, x, y, width, sprite, onClick, out _);

    public UIButton Button(SceneObject parent, string name, string text, float x, float y, int width, string sprite, Action onClick, out UILabel label)
    {
        var background = Sprite(parent, name, sprite, x, y, width, 48, 10);
        var button = background.SceneObject.AddComponent<UIButton>();
        button.OnClickHandlers.Add(onClick);
        label = Caption(background.SceneObject, "Label", text, 0, 0, 22, 11);
        return button;
    }

    /// <summary>The small cross at the frame's top-right corner, bound to <paramref name="onClick"/>.</summary>
    public UIButton CloseButton(SceneObject content, int frameWidth, int frameHeight, Action onClick)
    {
        var area = Sprite(content, "CloseBtn", UIArt.ButtonGray, (frameWidth / 2f) - 22, (frameHeight / 2f) - 22, 36, 36, 10);
        Sprite(area.SceneObject, "Icon", UIArt.Close, 0, 0, 18, 18, 11, SpriteType.Simple);
        var button = area.SceneObject.AddComponent<UIButton>();
        button.OnClickHandlers.Add(onClick);
        return button;
    }

    /// <summary>A backdrop over the whole screen in <paramref name="color"/>; it takes the touches meant for what lies below.</summary>
    public UISprite Cover(SceneObject parent, int depth, Color color)
    {
        var cover = Sprite(parent, "Cover", UIArt.White, 0, 0, 2400, 1600, depth, SpriteType.Simple);
        cover.Color = color;
        cover.IsHitTarget = true;
        return cover;
    }

    /// <summary>A full screen's title: yellow, shadowed, centred near the top of the design screen.</summary>
    public UILabel ScreenTitle(SceneObject parent, string title)
    {
        var label = Label(parent, "Title", title, 0, 232, 28, 5);
        label.Color = UIManager.TextColor_Yellow;
        label.Effect = LabelEffect.Shadow;
        return label;
    }

    /// <summary>A popup frame's yellow title near its top edge and the close cross at its corner.</summary>
    public UILabel TitleAndClose(SceneObject content, string title, int frameWidth, int frameHeight, Action onClose)
    {
        var label = Label(content, "Title", title, 0, (frameHeight / 2f) - 34, 28, 5);
        label.Color = UIManager.TextColor_Yellow;
        CloseButton(content, frameWidth, frameHeight, onClose);
        return label;
    }

    /// <summary>
    /// A scroll list at (x, y) under <paramref name="parent"/>: a soft-clipped panel over
    /// <paramref name="clipRegion"/> (a child panel of <paramref name="window"/> when given) holding the
    /// grid <typeparamref name="T"/>, whose cells are copies of the hidden template <paramref name="cellTemplate"/>.
    /// </summary>
    public T ScrollGrid<T>(SceneObject parent, float x, float y, Vector4 clipRegion, UIWindow? window, float cellWidth, float cellHeight, string cellTemplate, int panelDepth = 2, float softness = 8, string name = "List")
        where T : ListGridBase, new()
    {
        var view = Add(parent, name, x, y);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = panelDepth;
        clip.SortingOrder = panelDepth;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = new Vector2(0, softness);
        clip.BaseClipRegion = clipRegion;
        window?.childPanel.Add(clip);
        view.AddComponent<UIScrollView>();
        var grid = Add<T>(view, "Grid", 0, 0);
        grid.cellHeight = cellHeight;
        grid.cellWidth = cellWidth;
        grid.listItem = Resources.Instantiate(cellTemplate)!;
        grid.listItem.SetActive(false);
        return grid;
    }
}
