using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// An item the player drags around: it follows the finger once the drag starts (subject to
/// <see cref="Restriction"/>; with press-and-hold the press must last <see cref="PressAndHoldDelay"/>
/// seconds of unscaled time), and on release is offered to the surface under the finger. A drag the
/// restriction refuses goes to a scroll view above, so lists still scroll. Subclasses extend the
/// three steps: <see cref="OnDragDropStart"/>, <see cref="OnDragDropMove"/>, <see cref="OnDragDropRelease"/>.
/// </summary>
public class UIDragDropItem : Component
{
    private UIScrollView? scrollView;
    private bool forwardingToScroll;

    public DragRestriction Restriction { get; set; }

    public float PressAndHoldDelay { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Unscaled time of the press, from which the hold delay counts.</summary>
    public double DragStartTime { get; private set; }

    /// <summary>What moves with the finger: this object.</summary>
    public Transform MovedTransform => Transform;

    /// <summary>Where the item was before the drag, to return to when no surface takes it.</summary>
    public Vector3 StartPosition { get; private set; }

    public Transform? StartParent { get; private set; }

    protected override void Awake()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
    }

    protected virtual void OnPress(bool pressed)
    {
        if (!Interactable)
            return;
        IsPressed = pressed;
        if (pressed)
        {
            DragStartTime = Time.UnscaledTime;
            scrollView = GetComponentInParent<UIScrollView>();
        }
        if (forwardingToScroll)
            scrollView?.Press(pressed);
        if (!pressed)
            forwardingToScroll = false;
    }

    protected virtual void OnDragStart()
    {
        if (!Interactable)
            return;
        var total = UICamera.CurrentTouch.TotalDelta;
        var allowed = Restriction switch
        {
            DragRestriction.Horizontal => MathF.Abs(total.X) > MathF.Abs(total.Y),
            DragRestriction.Vertical => MathF.Abs(total.Y) > MathF.Abs(total.X),
            DragRestriction.PressAndHold => Time.UnscaledTime - DragStartTime >= PressAndHoldDelay,
            _ => true,
        };
        if (!allowed)
        {
            // Not this item's drag: let the list under it scroll instead.
            forwardingToScroll = scrollView is not null;
            scrollView?.Press(true);
            return;
        }
        IsDragging = true;
        StartPosition = Transform.LocalPosition;
        StartParent = Transform.Parent;
        OnDragDropStart();
    }

    protected virtual void OnDrag(Vector2 delta)
    {
        if (forwardingToScroll)
        {
            scrollView?.Drag(delta);
            return;
        }
        if (IsDragging)
            OnDragDropMove(delta);
    }

    protected virtual void OnDragEnd()
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        var under = UICamera.Raycast(UICamera.CurrentTouch.Position, SceneObject);
        OnDragDropRelease(under?.SceneObject);
    }

    protected virtual void OnDragDropStart()
    {
    }

    /// <summary>Moves the item with the finger; the delta is screen pixels, y up.</summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        var camera = UICamera.FindCameraForLayer(SceneObject.Layer)?.Camera;
        var perUnit = camera?.PixelsPerUnit ?? 1f;
        var world = Transform.Position + (new Vector3(delta, 0) / perUnit);
        Transform.Position = world;
    }

    /// <summary>Hands the item to the surface under the finger, else puts it back where it was.</summary>
    protected virtual void OnDragDropRelease(SceneObject? surface)
    {
        var target = surface?.GetComponentInParent<UIDragDropSurface>();
        if (target is not null)
        {
            target.Receive(this);
            return;
        }
        Transform.LocalPosition = StartPosition;
    }
}
