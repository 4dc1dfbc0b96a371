/*
 * Creates scene objects with a widget on them, all on the one layer given to the constructor. Root
 * comes first and supplies the camera; Add then makes a child object at a local position, and
 * Sprite, Label and Button build on it. The widgets are returned, so callers can change defaults
 * such as overflow, pivot or fill afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Desktop.Scenes.Gallery;

/// <summary>Small helpers that make widgets on the UI layer; the gallery's layout code reads as a list of parts.</summary>
internal sealed class GalleryBuilder(int layer)
{
    /// <summary>A UI root with the scene's main camera, which draws only the builder's layer over the gallery's backdrop colour.</summary>
    public UIRoot Root()
    {
        var root = new SceneObject("UI Root") { Layer = layer }.AddComponent<UIRoot>();
        var cameraObject = new SceneObject("UI Camera", root.Transform) { Layer = layer, Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // The mask has one bit per layer: layer 5 gives 1 << 5 = 32. An object left on another
        // layer would not be drawn by this camera.
        camera.CullingMask = 1 << layer;
        camera.Background = new Color(24, 28, 44);
        cameraObject.AddComponent<UICamera>();
        return root;
    }

    /// <summary>
    /// Coordinates are relative to the parent, not to the screen, so moving a parent moves what was
    /// built under it.
    /// </summary>
    public T Add<T>(Component parent, string name, float x, float y) where T : Component, new()
    {
        var sceneObject = new SceneObject(name, parent.Transform) { Layer = layer };
        sceneObject.Transform.LocalPosition = new Vector3(x, y, 0);
        return sceneObject.AddComponent<T>();
    }

    public UISprite Sprite(Component parent, string name, string sprite, float x, float y, int width, int height, int depth, SpriteType type = SpriteType.Sliced)
    {
        var widget = Add<UISprite>(parent, name, x, y);
        widget.AtlasName = GalleryAtlas.Name;
        widget.SpriteName = sprite;
        widget.Type = type;
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        return widget;
    }

    public UILabel Label(Component parent, string name, string text, float x, float y, int size, int depth, Pivot pivot = Pivot.Center)
    {
        var label = Add<UILabel>(parent, name, x, y);
        label.Text = text;
        label.FontSize = size;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Pivot = pivot;
        label.Depth = depth;
        return label;
    }

    /// <summary>
    /// The height is fixed at 48, and the background takes depth 10 with its text at 11, so the
    /// text draws over it. The label is a child at 0, 0 and stays centred on the button.
    /// </summary>
    public UIButton Button(Component parent, string name, string text, float x, float y, int width, string sprite, Action onClick)
    {
        var background = Sprite(parent, name, sprite, x, y, width, 48, 10);
        var button = background.SceneObject.AddComponent<UIButton>();
        button.OnClickHandlers.Add(onClick);
        var label = Label(background, "Label", text, 0, 0, 22, 11);
        label.Effect = LabelEffect.Shadow;
        label.EffectColor = new Color(0, 0, 0, 160);
        return button;
    }
}
