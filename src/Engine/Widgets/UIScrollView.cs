using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Scrolls the content of the clipping panel on its object. Dragging (forwarded by
/// <see cref="UIDragScrollView"/> on the content) moves the panel along <see cref="Movement"/>, with
/// the clip offset moving back so the clip region stays in place. After a release the content glides
/// on with its momentum and, outside its bounds, springs back (or is held inside them, without the
/// spring effect). The content's bounds are those of every widget below the panel, in its space.
/// Content smaller than the view lines up with the view by <see cref="ContentPivot"/>.
/// </summary>
public sealed partial class UIScrollView : Component
{
    private const float MomentumDamping = 9f;
    private Vector3 momentum;
    private bool moving;
    private bool dragStarted;

    public Movement Movement { get; set; } = Movement.Vertical;

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>No dragging along an axis where the content fits the view.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>Share of the drag speed kept as momentum on release.</summary>
    public float MomentumAmount { get; set; } = 1f;

    /// <summary>UI units moved per unit of mouse wheel; 0 ignores the wheel.</summary>
    public float ScrollWheelFactor { get; set; } = 40f;

    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    public UIScrollBar? HorizontalScrollBar { get; set; }

    public UIScrollBar? VerticalScrollBar { get; set; }

    public event Action? OnDragStarted;

    public event Action? OnDragFinished;

    /// <summary>Raised once the content has come to rest after moving.</summary>
    public event Action? OnStoppedMoving;

    public UIPanel Panel => GetComponent<UIPanel>() ?? throw new InvalidOperationException($"Scroll view '{Name}' needs a UIPanel on its object.");

    public bool IsDragging { get; private set; }

    public Vector3 CurrentMomentum
    {
        get => momentum;
        set => momentum = value;
    }

    public bool CanMoveHorizontally => Movement is Movement.Horizontal or Movement.Unrestricted;

    public bool CanMoveVertically => Movement is Movement.Vertical or Movement.Unrestricted;

    public bool ShouldMoveHorizontally => CanMoveHorizontally && (!DisableDragIfFits || Bounds.Size.X > ViewSize.X + 0.5f);

    public bool ShouldMoveVertically => CanMoveVertically && (!DisableDragIfFits || Bounds.Size.Y > ViewSize.Y + 0.5f);

    /// <summary>The content's bounds in the panel's space, worked out afresh on every read.</summary>
    public WidgetBounds Bounds => UIMath.CalculateRelativeWidgetBounds(Transform, Transform);

    /// <summary>Kept for callers that mark the content as changed; bounds are never cached.</summary>
    public void InvalidateBounds()
    {
    }

    private Vector2 ViewSize
    {
        get
        {
            var clip = Panel.FinalClipRegion;
            return new Vector2(clip.Z, clip.W) - (Panel.IsClipping ? Panel.ClipSoftness * 2f : Vector2.Zero);
        }
    }

    /// <summary>Moves the content by an offset in the panel's parent space; the clip region stays.</summary>
    public void MoveRelative(Vector3 relative)
    {
        Transform.LocalPosition += relative;
        Panel.ClipOffset -= new Vector2(relative.X, relative.Y);
        moving = true;
        UpdateScrollbars();
    }

    /// <summary>Moves the content by an offset in world space.</summary>
    public void MoveAbsolute(Vector3 absolute)
    {
        var parent = Transform.Parent;
        MoveRelative(parent is null ? absolute : parent.InverseTransformPoint(absolute) - parent.InverseTransformPoint(Vector3.Zero));
    }

    /// <summary>Brings the content back within its bounds: at once, or by springing when allowed.</summary>
    public bool RestrictWithinBounds(bool instant) => RestrictWithinBounds(instant, true, true);

    public bool RestrictWithinBounds(bool instant, bool horizontal, bool vertical)
    {
        var constraint = ConstrainOffset();
        if (!horizontal || !CanMoveHorizontally)
            constraint.X = 0;
        if (!vertical || !CanMoveVertically)
            constraint.Y = 0;
        if (constraint.LengthSquared() <= 0.01f)
            return false;
        if (!instant && DragEffect == DragEffect.MomentumAndSpring)
        {
            SpringPanel.Begin(SceneObject, Transform.LocalPosition + new Vector3(constraint, 0), 13f);
        }
        else
        {
            MoveRelative(new Vector3(constraint, 0));
            if (MathF.Abs(constraint.X) > 0.01f)
                momentum.X = 0;
            if (MathF.Abs(constraint.Y) > 0.01f)
                momentum.Y = 0;
        }
        return true;
    }

    /// <summary>Puts the content at its start: the top (vertical) or left (horizontal) edge at the view's.</summary>
    public void ResetPosition()
    {
        SpringPanel.Stop(SceneObject);
        momentum = Vector3.Zero;
        SetDragAmount(0f, 0f, false);
    }

    /// <summary>Scrolls to a share of the scrollable range: 0 the start (left, top), 1 the end.</summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        var b = Bounds;
        var (min, max) = Panel.LocalClipRect;
        var soft = Panel.IsClipping ? Panel.ClipSoftness : Vector2.Zero;
        var offset = Vector3.Zero;
        if (CanMoveHorizontally)
        {
            var view = max.X - min.X - (2 * soft.X);
            var range = Math.Max(b.Size.X - view, 0f);
            var targetLeft = b.Min.X + (range * Math.Clamp(x, 0f, 1f));
            offset.X = min.X + soft.X - targetLeft;
        }
        if (CanMoveVertically)
        {
            var view = max.Y - min.Y - (2 * soft.Y);
            var range = Math.Max(b.Size.Y - view, 0f);
            var targetTop = b.Max.Y - (range * Math.Clamp(y, 0f, 1f));
            offset.Y = max.Y - soft.Y - targetTop;
        }
        if (offset.LengthSquared() > 0f)
            MoveRelative(offset);
        if (updateScrollbars)
            UpdateScrollbars();
    }

    /// <summary>Sets the scroll bars' values and sizes from the content's place in the view.</summary>
    public void UpdateScrollbars(bool recalculateBounds = true)
    {
        if (HorizontalScrollBar is null && VerticalScrollBar is null)
            return;
        var b = Bounds;
        var (min, max) = Panel.LocalClipRect;
        updatingBars = true;
        try
        {
            if (HorizontalScrollBar is { } h)
                SetBar(h, b.Size.X, max.X - min.X, min.X - b.Min.X);
            if (VerticalScrollBar is { } v)
                SetBar(v, b.Size.Y, max.Y - min.Y, b.Max.Y - max.Y);
        }
        finally
        {
            updatingBars = false;
        }
    }

    private bool updatingBars;

    private static void SetBar(UIScrollBar bar, float content, float view, float hiddenBefore)
    {
        var overflow = content - view;
        bar.BarSize = content > 0f ? Math.Clamp(view / content, 0f, 1f) : 1f;
        bar.Value = overflow > 0f ? Math.Clamp(hiddenBefore / overflow, 0f, 1f) : 0f;
    }

    /// <summary>How far the content must move to lie within its bounds: covering the view, or aligned by the pivot when smaller.</summary>
    private Vector2 ConstrainOffset()
    {
        var b = Bounds;
        var (min, max) = Panel.LocalClipRect;
        if (Panel.IsClipping)
        {
            min += Panel.ClipSoftness;
            max -= Panel.ClipSoftness;
        }
        var pivot = PivotMath.Offset(ContentPivot);
        return new Vector2(
            AxisOffset(b.Min.X, b.Max.X, min.X, max.X, pivot.X),
            AxisOffset(b.Min.Y, b.Max.Y, min.Y, max.Y, pivot.Y));
    }

    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax, float pivot)
    {
        var content = contentMax - contentMin;
        var view = viewMax - viewMin;
        if (content <= view)
        {
            // Small content sits at the pivot's place in the view.
            var target = viewMin + ((view - content) * pivot);
            return target - contentMin;
        }
        if (contentMin > viewMin)
            return viewMin - contentMin;
        if (contentMax < viewMax)
            return viewMax - contentMax;
        return 0f;
    }
}
