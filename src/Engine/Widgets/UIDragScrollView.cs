using System.Numerics;

namespace Engine.Widgets;

/// <summary>Passes presses, drags and the wheel on its widget to a scroll view (the nearest one above when not set).</summary>
public sealed class UIDragScrollView : Component
{
    public UIScrollView? ScrollView { get; set; }

    protected override void Awake()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
    }

    private UIScrollView? Target => ScrollView ??= GetComponentInParent<UIScrollView>();

    private void OnPress(bool pressed) => Target?.Press(pressed);

    private void OnDrag(Vector2 delta) => Target?.Drag(delta);

    private void OnScroll(float delta) => Target?.Scroll(delta);
}
