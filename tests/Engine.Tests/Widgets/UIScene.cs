using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>
/// A headless host with a UI root 640 units tall on a 1136 x 640 screen, so one UI unit is one pixel
/// and the UI origin is the screen's centre (568, 320).
/// </summary>
public sealed class UIScene : IDisposable
{
    public const int UILayer = 5;

    public UIScene()
    {
        Host = new HeadlessHost(1136, 640);
        Root = Make<UIRoot>("UI Root", null);
        var cameraObject = new SceneObject("UI Camera", Root.Transform) { Layer = UILayer };
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = 1 << UILayer;
        camera.Background = null;
        UICamera = cameraObject.AddComponent<UICamera>();
    }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public UICamera UICamera { get; }

    public RecordingRenderer Recorder => Host.Recorder;

    public static Vector2 ScreenOf(float x, float y) => new(568 + x, 320 - y);

    public T Make<T>(string name, Component? parent, float x = 0, float y = 0) where T : Component, new()
    {
        var sceneObject = new SceneObject(name, parent?.Transform) { Layer = UILayer };
        sceneObject.Transform.LocalPosition = new Vector3(x, y, 0);
        return sceneObject.AddComponent<T>();
    }

    public UIPanel Panel(string name = "Panel", Component? parent = null, int depth = 0)
    {
        var panel = Make<UIPanel>(name, parent ?? Root);
        panel.Depth = depth;
        return panel;
    }

    public UIWidget Widget(Component parent, string name, float x, float y, int width, int height, int depth = 0, bool hit = true)
    {
        var widget = Make<UIWidget>(name, parent, x, y);
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        widget.IsHitTarget = hit;
        return widget;
    }

    /// <summary>Presses at a UI point, holds for a frame, and releases.</summary>
    public void Tap(float x, float y)
    {
        Host.PointerDown(ScreenOf(x, y));
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
