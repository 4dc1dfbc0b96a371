using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Sends the pointer's events to the widget under it, as named messages to that widget's object
/// (every component with a method of the name receives it):
/// OnHover(bool), OnPress(bool), OnSelect(bool), OnClick(), OnDoubleClick(), OnDragStart(),
/// OnDrag(Vector2 delta), OnDragEnd(), OnDragOver(SceneObject dragged), OnDragOut(SceneObject dragged),
/// OnDrop(SceneObject dragged), OnScroll(float delta). Drag deltas are screen pixels, y up.
/// The widget hit is the front one: hit-target widgets of the panels this camera draws, highest panel
/// sorting order, then panel depth, then widget depth, then the one drawn last; points clipped away by
/// a panel do not hit its widgets. Input runs once a frame for all UI cameras, front camera first,
/// before other components' Update when the camera was made first. Also sizes its camera to the root.
/// </summary>
public sealed partial class UICamera : Component
{
    /// <summary>Pixels a press must travel before it becomes a drag.</summary>
    public const float DragThreshold = 8f;

    /// <summary>Seconds within which a second click on the same object is a double click.</summary>
    public const float DoubleClickTime = 0.25f;

    private static (Host? Host, int Frame) processed;

    public Camera Camera => GetComponent<Camera>() ?? throw new InvalidOperationException($"UICamera '{Name}' needs a Camera on its object.");

    public bool UseTouch { get; set; } = true;

    public bool UseMouse { get; set; } = true;

    public bool UseKeyboard { get; set; } = true;

    public bool UseController { get; set; } = true;

    /// <summary>Whether pointer input reaches this camera's widgets.</summary>
    public bool AcceptsPointer => UseTouch || UseMouse;

    public static IEnumerable<UICamera> All => SceneGraph.LiveComponents.OfType<UICamera>().Where(c => c.IsActiveAndEnabled);

    /// <summary>The UI camera drawing the main root, else the first one.</summary>
    public static UICamera? Main
    {
        get
        {
            foreach (var camera in SceneGraph.LiveOfType<UICamera>())
            {
                if (camera.IsActiveAndEnabled)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>The camera whose event is being sent.</summary>
    public static UICamera? Current { get; private set; }

    public static UITouch CurrentTouch { get; private set; } = new();

    public static SceneObject? HoveredObject { get; private set; }

    /// <summary>The object last pressed; a selected text field receives typing.</summary>
    public static SceneObject? SelectedObject
    {
        get => selected is { IsDestroyed: false } ? selected : null;
        set
        {
            if (selected == value)
                return;
            var old = selected;
            selected = value;
            if (old is { IsDestroyed: false })
                Notify(old, "OnSelect", false);
            if (value is not null)
                Notify(value, "OnSelect", true);
        }
    }

    public static bool IsDragging => CurrentTouch.DragStarted && CurrentTouch.IsDown;

    /// <summary>Whether the pointer is over a widget that takes touches.</summary>
    public static bool IsOverUI => HoveredObject is not null || CurrentTouch.Pressed is not null;

    private static SceneObject? selected;
    private static readonly List<(UICamera Camera, float Depth)> raycastOrder = [];

    /// <summary>The UI camera drawing objects of that layer.</summary>
    public static UICamera? FindCameraForLayer(int layer)
    {
        foreach (var camera in SceneGraph.LiveOfType<UICamera>())
        {
            if (camera.IsActiveAndEnabled && camera.GetComponent<Camera>()?.Sees(layer) == true)
                return camera;
        }
        return null;
    }

    /// <summary>The front hit-target widget under a screen point, over every UI camera; none over empty space.</summary>
    public static UIWidget? Raycast(Vector2 screenPoint) => Raycast(screenPoint, null);

    /// <summary>As <see cref="Raycast(Vector2)"/>, skipping widgets in the subtree of <paramref name="ignore"/> (a dragged item).</summary>
    public static UIWidget? Raycast(Vector2 screenPoint, SceneObject? ignore)
    {
        // Deepest camera first; equal depths in creation order.
        var cameras = raycastOrder;
        cameras.Clear();
        foreach (var candidate in SceneGraph.LiveOfType<UICamera>())
        {
            if (!candidate.IsActiveAndEnabled)
                continue;
            var depth = candidate.GetComponent<Camera>()?.Depth ?? 0;
            var at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth < depth)
                at--;
            cameras.Insert(at, (candidate, depth));
        }
        foreach (var (camera, _) in cameras)
        {
            if (!camera.AcceptsPointer)
                continue;
            var hit = camera.RaycastOwn(screenPoint, ignore);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>Sends an event message to an object's components; the active camera stays readable as <see cref="Current"/>.</summary>
    public static void Notify(SceneObject? target, string message, object? argument = null)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        try
        {
            target.SendMessage(message, argument);
        }
        catch (Exception e)
        {
            Log.Error($"[UICamera] {message} on '{target.Name}' failed", e);
        }
    }

    /// <summary>Front-to-back hit list of this camera's widgets under a screen point.</summary>
    public UIWidget? RaycastOwn(Vector2 screenPoint, SceneObject? ignore = null)
    {
        var camera = Camera;
        UIWidget? best = null;
        (int, int, int, int) bestKey = default;
        var order = 0;
        foreach (var panel in SceneGraph.LiveOfType<UIPanel>())
        {
            if (!panel.IsActiveAndEnabled || !camera.Sees(panel.SceneObject.Layer) || panel.FinalAlpha <= 0f)
                continue;
            if (panel.ScreenClip(camera) is { } clip && !clip.Contains(screenPoint))
                continue;
            var drawables = panel.CollectDrawables();
            for (var i = 0; i < drawables.Count; i++)
            {
                var drawable = drawables[i];
                order++;
                if (drawable is not UIWidget { IsHitTarget: true } widget)
                    continue;
                if (ignore is not null && widget.Transform.IsChildOf(ignore.Transform))
                    continue;
                if (!Contains(camera, widget, screenPoint))
                    continue;
                var key = (panel.SortingOrder, panel.Depth, widget.Depth, order);
                if (best is null || key.CompareTo(bestKey) > 0)
                {
                    best = widget;
                    bestKey = key;
                }
            }
        }
        return best;
    }

    /// <summary>Whether a widget this camera draws covers the point, inside its panel's clip and with the panel showing.</summary>
    private bool Covers(UIWidget widget, Vector2 screenPoint)
    {
        var camera = Camera;
        if (widget.Panel is not { IsActiveAndEnabled: true } panel || panel.FinalAlpha <= 0f)
            return false;
        if (panel.ScreenClip(camera) is { } clip && !clip.Contains(screenPoint))
            return false;
        return Contains(camera, widget, screenPoint);
    }

    private static bool Contains(Camera camera, UIWidget widget, Vector2 screenPoint)
    {
        var (min, max) = widget.LocalRect;
        return UIDrawContext.ScreenRect(camera, widget.Transform, min, max).Contains(screenPoint);
    }

    protected override void Update()
    {
        FitCameraToRoot();
        if (processed == (Host.Current, Time.FrameCount))
            return;
        if (processed.Host != Host.Current)
            ForgetPointer();
        processed = (Host.Current, Time.FrameCount);
        ProcessInput();
    }

    /// <summary>A new host starts with no press, hover or selection left from the last one.</summary>
    private static void ForgetPointer()
    {
        CurrentTouch = new UITouch();
        HoveredObject = null;
        selected = null;
    }

    private void FitCameraToRoot()
    {
        var root = GetComponentInParent<UIRoot>() ?? UIRoot.Main;
        if (root is not null)
            Camera.OrthographicSize = root.ManualHeight / 2f;
    }
}
