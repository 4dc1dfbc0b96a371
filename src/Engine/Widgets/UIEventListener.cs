using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Turns the UI camera's events on an object into delegates, for code that wires handlers without a
/// component of its own. A long press fires once when the press has lasted <see cref="LongPressTime"/>
/// seconds (scaled time) without turning into a drag.
/// </summary>
public sealed class UIEventListener : Component
{
    private float heldFor = -1f;

    public float LongPressTime { get; set; } = 0.7f;

    public Action<SceneObject, bool>? Hovered { get; set; }

    public Action<SceneObject, bool>? Pressed { get; set; }

    public Action<SceneObject>? Released { get; set; }

    public Action<SceneObject, bool>? Selected { get; set; }

    public Action<SceneObject>? Clicked { get; set; }

    public Action<SceneObject>? DoubleClicked { get; set; }

    public Action<SceneObject>? LongPressed { get; set; }

    public Action<SceneObject>? DragStarted { get; set; }

    public Action<SceneObject, Vector2>? Dragged { get; set; }

    public Action<SceneObject>? DragEnded { get; set; }

    public Action<SceneObject, SceneObject>? DraggedOver { get; set; }

    public Action<SceneObject, SceneObject>? DraggedOut { get; set; }

    public Action<SceneObject, SceneObject>? Dropped { get; set; }

    public Action<SceneObject, float>? Scrolled { get; set; }

    /// <summary>The listener of an object, added on first use; its widget becomes a touch target.</summary>
    public static UIEventListener Get(SceneObject target)
    {
        var listener = target.GetComponent<UIEventListener>() ?? target.AddComponent<UIEventListener>();
        if (target.GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
        return listener;
    }

    protected override void Update()
    {
        if (heldFor < 0f)
            return;
        if (UICamera.IsDragging)
        {
            heldFor = -1f;
            return;
        }
        heldFor += Time.DeltaTime;
        if (heldFor < LongPressTime)
            return;
        heldFor = -1f;
        LongPressed?.Invoke(SceneObject);
    }

    private void OnHover(bool over) => Hovered?.Invoke(SceneObject, over);

    private void OnPress(bool pressed)
    {
        heldFor = pressed ? 0f : -1f;
        Pressed?.Invoke(SceneObject, pressed);
        if (!pressed)
            Released?.Invoke(SceneObject);
    }

    private void OnSelect(bool selected) => Selected?.Invoke(SceneObject, selected);

    private void OnClick() => Clicked?.Invoke(SceneObject);

    private void OnDoubleClick() => DoubleClicked?.Invoke(SceneObject);

    private void OnDragStart() => DragStarted?.Invoke(SceneObject);

    private void OnDrag(Vector2 delta) => Dragged?.Invoke(SceneObject, delta);

    private void OnDragEnd() => DragEnded?.Invoke(SceneObject);

    private void OnDragOver(SceneObject dragged) => DraggedOver?.Invoke(SceneObject, dragged);

    private void OnDragOut(SceneObject dragged) => DraggedOut?.Invoke(SceneObject, dragged);

    private void OnDrop(SceneObject dragged) => Dropped?.Invoke(SceneObject, dragged);

    private void OnScroll(float delta) => Scrolled?.Invoke(SceneObject, delta);
}
