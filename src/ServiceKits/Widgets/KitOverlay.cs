using System.Numerics;
using Engine;
using Engine.Widgets;

namespace ServiceKits.Widgets;

/// <summary>
/// A kit's own screen above the game: its UI root, a camera drawn after every other and hit first,
/// and a backdrop that takes every touch, so the game under it cannot be used while it is open. It
/// takes Escape and Enter from the game as well; <see cref="AnswerKeys"/> gives them to its buttons.
/// The dialogs and the advert are built on it with the helpers below; <see cref="Close"/> removes it all.
/// </summary>
public sealed class KitOverlay
{
    public const string LayerName = "ServiceKits";
    private const float CameraDepth = 100f;

    private readonly int layer;
    private readonly KeyClaim keys = new(Key.Escape, Key.Enter);

    private KitOverlay(string name, Color backdrop)
    {
        KitAtlas.Ensure();
        layer = Layers.NameToLayer(LayerName);
        Root = new SceneObject("Kit " + name) { Layer = layer };
        Root.DontDestroyOnLoad();
        Root.AddComponent<UIRoot>();
        var cameraObject = new SceneObject("Kit Camera", Root.Transform) { Layer = layer };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 1 << layer;
        camera.Depth = CameraDepth;
        camera.Background = null;
        cameraObject.AddComponent<UICamera>();
        Panel = Add<UIPanel>(Root.Transform, "Panel", 0, 0);
        Panel.Depth = 1000;
        var shade = Sprite(Panel, "Backdrop", "kit_white", 0, 0, 4000, 4000, 0, SpriteType.Simple);
        shade.Color = backdrop;
        shade.IsHitTarget = true;
    }

    public SceneObject Root { get; }

    public UIPanel Panel { get; }

    public bool IsOpen => !Root.IsDestroyed;

    public static KitOverlay Open(string name, Color backdrop) => new(name, backdrop);

    public void Close()
    {
        keys.Dispose();
        if (!Root.IsDestroyed)
            SceneObject.Destroy(Root);
    }

    /// <summary>Escape clicks <paramref name="cancel"/>; Enter clicks <paramref name="confirm"/>, the default button where there is one.</summary>
    public void AnswerKeys(UIButton cancel, UIButton? confirm)
    {
        var answer = Root.AddComponent<KeyAnswer>();
        answer.Keys = keys;
        answer.Cancel = cancel;
        answer.Confirm = confirm;
    }

    public T Add<T>(Transform parent, string name, float x, float y) where T : Component, new()
    {
        var sceneObject = new SceneObject(name, parent) { Layer = layer };
        sceneObject.Transform.LocalPosition = new Vector3(x, y, 0);
        return sceneObject.AddComponent<T>();
    }

    public UISprite Sprite(Component parent, string name, string sprite, float x, float y, int width, int height, int depth, SpriteType type = SpriteType.Sliced)
    {
        var widget = Add<UISprite>(parent.Transform, name, x, y);
        widget.AtlasName = KitAtlas.Name;
        widget.SpriteName = sprite;
        widget.Type = type;
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        return widget;
    }

    public UILabel Label(Component parent, string name, string text, float x, float y, int size, int depth, Color colour, Pivot pivot = Pivot.Center)
    {
        var label = Add<UILabel>(parent.Transform, name, x, y);
        label.Text = text;
        label.FontSize = size;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Pivot = pivot;
        label.Depth = depth;
        label.Color = colour;
        return label;
    }

    /// <summary>A button with a centred caption; <paramref name="quiet"/> draws the secondary look.</summary>
    public UIButton Button(Component parent, string name, string caption, float x, float y, int width, bool quiet, Action onClick)
    {
        var background = Sprite(parent, name, quiet ? "kit_button_quiet" : "kit_button", x, y, width, 48, 10);
        var button = background.SceneObject.AddComponent<UIButton>();
        button.OnClickHandlers.Add(onClick);
        Label(background, "Caption", caption, 0, 0, 22, 11, quiet ? new Color(40, 48, 70) : Color.White);
        return button;
    }

    /// <summary>A centred dialog card with a title; its content goes under the returned sprite.</summary>
    public UISprite Card(string title, int width, int height)
    {
        var card = Sprite(Panel, "Card", "kit_panel", 0, 0, width, height, 1);
        Label(card, "Title", title, 0, (height / 2f) - 34, 26, 2, new Color(28, 34, 52));
        return card;
    }

    private sealed class KeyAnswer : Component
    {
        public KeyClaim? Keys { get; set; }

        public UIButton? Cancel { get; set; }

        public UIButton? Confirm { get; set; }

        protected override void Update()
        {
            if (Keys is null)
                return;
            if (Keys.Pressed(Key.Escape))
                Cancel?.Click();
            else if (Keys.Pressed(Key.Enter))
                Confirm?.Click();
        }

        protected override void OnDestroy() => Keys?.Dispose();
    }
}
