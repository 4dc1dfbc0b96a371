using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// An item the player drags around: it follows the finger once the drag starts (subject to
/// <see cref="Restriction"/>; with press-and-hold the press must last <see cref="PressAndHoldDelay"/>
/// seconds of unscaled time), and on release is offered to the surface under the finger. A drag the
/// restriction refuses goes to a scroll view above, so lists still scroll. Subclasses extend the
/// three steps: <see cref="OnDragDropStart"/>, <see cref="OnDragDropMove"/>, <see cref="OnDragDropRelease"/>.
/// What moves can be another object (<see cref="SetMovedTransform"/>, a floating image), the drop can be
/// taken at another point than the finger (<see cref="DropPoint"/>), and a subclass can start, stop or
/// cancel a drag itself (<see cref="StartDragging"/>, <see cref="StopDragging"/>, <see cref="CancelPress"/>).
/// </summary>
public class UIDragDropItem : Component
{
    private UIScrollView? scrollView;
    private bool forwardingToScroll;
    private Transform? movedTransform;

    public DragRestriction Restriction { get; set; }

    public float PressAndHoldDelay { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Unscaled time of the press, from which the hold delay counts.</summary>
    public double DragStartTime { get; private set; }

    /// <summary>What moves with the finger: this object unless another was set.</summary>
    public Transform MovedTransform => movedTransform is { SceneObject.IsDestroyed: false } moved ? moved : Transform;

    /// <summary>Where the item was before the drag, to return to when no surface takes it.</summary>
    public Vector3 StartPosition { get; private set; }

    public Transform? StartParent { get; private set; }

    /// <summary>The screen point whose object takes the drop: the finger's.</summary>
    protected virtual Vector2 DropPoint => UICamera.CurrentTouch.Position;

    /// <summary>Moves <paramref name="moved"/> with the finger instead of this object; none moves this object again.</summary>
    public void SetMovedTransform(Transform? moved) => movedTransform = moved;

    /// <summary>Lets go of the press: no drag goes on, no drop and no click follow.</summary>
    public void CancelPress()
    {
        IsPressed = false;
        IsDragging = false;
        forwardingToScroll = false;
        UICamera.CancelPress(SceneObject);
    }

    protected override void Awake()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
    }

    /// <summary>The front object under <see cref="DropPoint"/>, the moved object left out.</summary>
    protected SceneObject? RaycastDropPoint() => UICamera.Raycast(DropPoint, MovedTransform.SceneObject)?.SceneObject;

    /// <summary>Starts the drag now, whatever the restriction: the touch pressing this item becomes a drag.</summary>
    protected void StartDragging()
    {
        if (IsDragging)
            return;
        IsDragging = true;
        StartPosition = MovedTransform.LocalPosition;
        StartParent = MovedTransform.Parent;
        UICamera.BeginDrag(SceneObject);
        OnDragDropStart();
    }

    /// <summary>Ends the drag over <paramref name="surface"/> (none: nothing under the drop point).</summary>
    protected void StopDragging(SceneObject? surface)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        OnDragDropRelease(surface);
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
        if (!Interactable || IsDragging)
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
        StartDragging();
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
        if (IsDragging)
            StopDragging(RaycastDropPoint());
    }

    protected virtual void OnDragDropStart()
    {
    }

    /// <summary>Moves the item with the finger; the delta is screen pixels, y up.</summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        var camera = UICamera.FindCameraForLayer(SceneObject.Layer)?.Camera;
        var perUnit = camera?.PixelsPerUnit ?? 1f;
        var moved = MovedTransform;
        moved.Position += new Vector3(delta, 0) / perUnit;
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
        MovedTransform.LocalPosition = StartPosition;
    }
}
