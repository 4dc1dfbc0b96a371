/*
 * Turns presses, drags, wheel steps and scroll bar changes into moves of the content, and lets it
 * glide after a release. Press opens a drag, Drag moves the content and builds up momentum, and
 * once released LateUpdate spends that momentum frame by frame. Moves go through MoveRelative,
 * which sets the moving flag; NotifyStoppedIfIdle clears it and raises OnStoppedMoving once all
 * motion has ended.
 */
using System.Numerics;

namespace Engine.Widgets;

// Press, drag, wheel and the glide after a release.
public sealed partial class UIScrollView
{
    /// <summary>Called by drag forwarders when the content is pressed or released.</summary>
    public void Press(bool pressed)
    {
        if (!IsActiveAndEnabled)
            return;
        if (pressed)
        {
            // A new press catches content that is still springing or gliding, so neither pulls
            // against the finger.
            SpringPanel.Stop(SceneObject);
            momentum = Vector3.Zero;
            IsDragging = true;
            dragStarted = false;
            return;
        }
        if (!IsDragging)
            return;
        IsDragging = false;
        if (RestrictWithinPanel)
            RestrictWithinBounds(DragEffect == DragEffect.None, CanMoveHorizontally, CanMoveVertically);
        // A press released without any Drag raises neither drag event.
        if (dragStarted)
            OnDragFinished?.Invoke();
        dragStarted = false;
        NotifyStoppedIfIdle();
    }

    /// <summary>Called by drag forwarders with the finger's movement in screen pixels, y up.</summary>
    public void Drag(Vector2 pixelDelta)
    {
        if (!IsActiveAndEnabled || !IsDragging)
            return;
        if (!dragStarted)
        {
            dragStarted = true;
            OnDragStarted?.Invoke();
        }
        var offset = ToLocal(pixelDelta);
        if (!ShouldMoveHorizontally)
            offset.X = 0;
        if (!ShouldMoveVertically)
            offset.Y = 0;
        // The floor on the frame time keeps a zero or tiny delta from blowing up the speed.
        var frame = Math.Max(Time.UnscaledDeltaTime, 1f / 240f);
        // Blends two thirds of the way to the latest speed, smoothing jitter: from rest, 10 units
        // in 1/60 s is 600 units/s and gives 402.
        momentum = Vector3.Lerp(momentum, new Vector3(offset, 0) / frame * MomentumAmount, 0.67f);
        if (RestrictWithinPanel && DragEffect == DragEffect.MomentumAndSpring && ConstrainOffset().LengthSquared() > 1f)
        {
            // Pulled past its bounds: the content follows the finger half as far.
            offset *= 0.5f;
            momentum *= 0.5f;
        }
        MoveRelative(new Vector3(offset, 0));
        if (RestrictWithinPanel && DragEffect != DragEffect.MomentumAndSpring)
            RestrictWithinBounds(true, CanMoveHorizontally, CanMoveVertically);
    }

    /// <summary>The mouse wheel: up shows what lies above (or to the left).</summary>
    public void Scroll(float delta)
    {
        if (!IsActiveAndEnabled || ScrollWheelFactor == 0f)
            return;
        SpringPanel.Stop(SceneObject);
        var step = delta * ScrollWheelFactor;
        // With the default factor of 40, a delta of 1 moves the content 40 units down. The
        // vertical axis wins when both can move.
        var offset = ShouldMoveVertically ? new Vector3(0, -step, 0) : ShouldMoveHorizontally ? new Vector3(step, 0, 0) : Vector3.Zero;
        if (offset == Vector3.Zero)
            return;
        MoveRelative(offset);
        if (RestrictWithinPanel)
            RestrictWithinBounds(true);
        NotifyStoppedIfIdle();
    }

    internal void NotifyStoppedIfIdle()
    {
        if (!moving || IsDragging || momentum.LengthSquared() > 0.01f || GetComponent<SpringPanel>() is { Enabled: true })
            return;
        moving = false;
        OnStoppedMoving?.Invoke();
    }

    protected override void Awake()
    {
        foreach (var bar in new[] { HorizontalScrollBar, VerticalScrollBar })
        {
            // A bar must be assigned before Awake for its changes to scroll the content.
            if (bar is not null)
                bar.OnChange += OnBarMoved;
        }
    }

    protected override void LateUpdate()
    {
        if (IsDragging || momentum.LengthSquared() <= 0.01f)
        {
            // Momentum is kept during a drag, as the release needs it; otherwise the leftover is
            // too small to see.
            if (!IsDragging)
                momentum = Vector3.Zero;
            NotifyStoppedIfIdle();
            return;
        }
        var delta = Time.UnscaledDeltaTime;
        var decay = MathF.Exp(-MomentumDamping * delta);
        // Distance covered while the speed decays over the frame, so the glide is the same length
        // at any frame rate: 900 units/s travels about 100 units in all.
        var travel = momentum * ((1f - decay) / MomentumDamping);
        momentum *= decay;
        MoveRelative(travel);
        if (RestrictWithinPanel && ConstrainOffset().LengthSquared() > 0.01f)
        {
            if (DragEffect == DragEffect.MomentumAndSpring)
            {
                // The spring takes over from here; leftover momentum would push against it.
                momentum = Vector3.Zero;
                RestrictWithinBounds(false);
            }
            else
            {
                RestrictWithinBounds(true);
            }
        }
    }

    private void OnBarMoved(float value)
    {
        // UpdateScrollbars sets the bars' values, which raises this event; without the guard the
        // content would be moved again from its own bars.
        if (updatingBars || IsDragging)
            return;
        SetDragAmount(HorizontalScrollBar?.Value ?? 0f, VerticalScrollBar?.Value ?? 0f, false);
    }

    /// <summary>Screen pixels (y up) to units of the panel's parent space.</summary>
    private Vector2 ToLocal(Vector2 pixels)
    {
        var camera = UICamera.FindCameraForLayer(SceneObject.Layer)?.Camera ?? Camera.Main;
        var perUnit = camera?.PixelsPerUnit ?? 1f;
        var scale = Transform.Parent?.LossyScale ?? Vector3.One;
        // 100 pixels at 2 pixels per unit under a parent scale of 0.25 give 200 units. The lower
        // limit avoids dividing by a zero scale.
        return new Vector2(pixels.X / perUnit / MathF.Max(MathF.Abs(scale.X), 1e-6f), pixels.Y / perUnit / MathF.Max(MathF.Abs(scale.Y), 1e-6f));
    }
}
