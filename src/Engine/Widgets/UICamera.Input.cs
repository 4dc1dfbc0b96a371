/*
 * Turns finger 0, or the resting pointer, into the messages that widgets receive. ProcessInput
 * runs from Update and hands the finger's phase to Press, Move, Release or CancelPress, while
 * without a finger it only refreshes hover. The steps share CurrentTouch: Press fills it, Move
 * accumulates travel and decides when a drag starts, and EndPress sends the closing messages and
 * empties it. Handlers run synchronously inside these steps and may call CancelPress or BeginDrag,
 * so state is written before many of the messages and the flags are read again afterwards.
 */
using System.Numerics;

namespace Engine.Widgets;

// The pointer's frame: hover, press, drag, release, click, wheel.
public sealed partial class UICamera
{
    private static void ProcessInput()
    {
        var touch = CurrentTouch;
        if (!AnyAcceptsPointer())
        {
            // With no camera taking input, a press still held is closed here, so its object gets
            // OnPress(false) instead of staying pressed.
            CancelPress(touch);
            SetHovered(null);
            return;
        }
        Current = Main;
        var finger = Input.Touches.FirstOrDefault(t => t.FingerId == 0);
        var hasFinger = Input.Touches.Any(t => t.FingerId == 0);
        if (hasFinger)
            ProcessFinger(touch, finger);
        else
            SetHovered(Raycast(Input.PointerPosition)?.SceneObject);
        if (Input.ScrollDelta != 0f)
            Notify(HoveredObject ?? Raycast(Input.PointerPosition)?.SceneObject, "OnScroll", Input.ScrollDelta);
    }

    private static bool AnyAcceptsPointer()
    {
        foreach (var camera in SceneGraph.LiveOfType<UICamera>())
        {
            if (camera.IsActiveAndEnabled && camera.AcceptsPointer)
                return true;
        }
        return false;
    }

    private static void ProcessFinger(UITouch touch, Touch finger)
    {
        // Flips y to match the y-up deltas that handlers get: (3, 5) becomes (3, -5).
        var delta = new Vector2(finger.DeltaPosition.X, -finger.DeltaPosition.Y);
        touch.Position = finger.Position;
        touch.Delta = delta;
        switch (finger.Phase)
        {
            case TouchPhase.Began:
                Press(touch, Raycast(finger.Position)?.SceneObject);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Move(touch, delta);
                break;
            case TouchPhase.Ended:
                // The last movement counts before the release: if it brings the travel to 8
                // pixels, the press ends as a drag and not as a click.
                Move(touch, delta);
                Release(touch);
                break;
            case TouchPhase.Canceled:
                CancelPress(touch);
                break;
        }
    }

    /// <summary>
    /// A press on empty space still sets IsDown, but with no Pressed object Move sends nothing, and
    /// the selection stays as it was.
    /// </summary>
    private static void Press(UITouch touch, SceneObject? target)
    {
        touch.IsDown = true;
        touch.Pressed = target;
        touch.Current = target;
        touch.DragStarted = false;
        touch.TotalDelta = Vector2.Zero;
        touch.PressTime = Time.UnscaledTime;
        SetHovered(target);
        if (target is null)
            return;
        Notify(target, "OnPress", true);
        SelectedObject = target;
    }

    private static void Move(UITouch touch, Vector2 delta)
    {
        if (!touch.IsDown)
            return;
        // Sums vectors, not path length: 5 right then 5 left gives 0, while (6, 6) is about 8.5
        // long and starts a drag.
        touch.TotalDelta += delta;
        var pressed = touch.Pressed;
        if (pressed is null)
            return;
        if (!touch.DragStarted && touch.TotalDelta.Length() >= DragThreshold)
        {
            touch.DragStarted = true;
            Notify(pressed, "OnDragStart");
        }
        // Also stops here when an OnDragStart handler cancelled the press, since EndPress clears
        // the flag.
        if (!touch.DragStarted)
            return;
        // Looked up even when the finger rests, so a widget moving beneath it still causes
        // OnDragOut and OnDragOver; OnDrag needs a non-zero delta.
        var under = Raycast(touch.Position)?.SceneObject;
        if (under != touch.Current)
        {
            Notify(touch.Current, "OnDragOut", pressed);
            touch.Current = under;
            Notify(under, "OnDragOver", pressed);
        }
        if (delta != Vector2.Zero)
            Notify(pressed, "OnDrag", delta);
    }

    /// <summary>Turns the press on <paramref name="pressed"/> into a drag before the finger has moved: no click follows its release.</summary>
    public static void BeginDrag(SceneObject pressed)
    {
        var touch = CurrentTouch;
        // Sends no OnDragStart; Move then skips the threshold, and the release sends OnDragEnd.
        if (touch.IsDown && touch.Pressed == pressed)
            touch.DragStarted = true;
    }

    /// <summary>Ends the press on <paramref name="pressed"/> as a lost touch would: no click, no drop.</summary>
    public static void CancelPress(SceneObject pressed)
    {
        if (CurrentTouch.IsDown && CurrentTouch.Pressed == pressed)
            CancelPress(CurrentTouch);
    }

    private static void Release(UITouch touch) => EndPress(touch, released: true);

    /// <summary>Ends a press without a click, as when input is switched off or focus is lost.</summary>
    private static void CancelPress(UITouch touch) => EndPress(touch, released: false);

    /// <summary>Only a real release drops, clicks and hovers again; a cancelled press just lets go.</summary>
    private static void EndPress(UITouch touch, bool released)
    {
        if (!touch.IsDown)
            return;
        var pressed = touch.Pressed;
        // Cleared before any message, so a handler that cancels the same press returns at the
        // check above and OnPress(false) is not sent twice. Pressed and Current stay readable
        // until the messages are done.
        touch.IsDown = false;
        if (pressed is not null)
        {
            if (touch.DragStarted)
            {
                Notify(pressed, "OnDragEnd");
                if (released && touch.Current is not null && touch.Current != pressed)
                    Notify(touch.Current, "OnDrop", pressed);
            }
            Notify(pressed, "OnPress", false);
            if (released && !touch.DragStarted && IsUnder(pressed, touch.Position))
                Click(touch, pressed);
        }
        touch.Pressed = null;
        touch.Current = null;
        touch.DragStarted = false;
        if (released)
            SetHovered(Raycast(touch.Position)?.SceneObject);
    }

    /// <summary>
    /// Whether the pressed widget still takes touches at the point, whatever opened over it since the
    /// press began: a press goes to what was on screen when it began.
    /// </summary>
    private static bool IsUnder(SceneObject pressed, Vector2 screenPoint)
    {
        // Asked after OnPress(false), whose handlers may have destroyed or hidden the object.
        if (pressed.IsDestroyed || !pressed.ActiveInHierarchy || pressed.GetComponent<UIWidget>() is not { IsHitTarget: true, IsActiveAndEnabled: true } widget)
            return false;
        foreach (var camera in SceneGraph.LiveOfType<UICamera>())
        {
            if (camera.IsActiveAndEnabled && camera.AcceptsPointer && camera.Camera.Sees(pressed.Layer) && camera.Covers(widget, screenPoint))
                return true;
        }
        return false;
    }

    private static void Click(UITouch touch, SceneObject pressed)
    {
        Notify(pressed, "OnClick");
        var now = Time.UnscaledTime;
        if (touch.LastClicked == pressed && now - touch.LastClickTime <= DoubleClickTime)
        {
            Notify(pressed, "OnDoubleClick");
            // Forgetting the object makes a third quick click start a new pair: clicks at 0, 0.2
            // and 0.4 seconds give three OnClick and one OnDoubleClick, at 0.2.
            touch.LastClicked = null;
            return;
        }
        touch.LastClicked = pressed;
        touch.LastClickTime = now;
    }

    private static void SetHovered(SceneObject? target)
    {
        if (HoveredObject == target)
            return;
        var old = HoveredObject;
        // Set before the messages, so OnHover handlers already read the new object; Notify skips a
        // null on either side.
        HoveredObject = target;
        Notify(old, "OnHover", false);
        Notify(target, "OnHover", true);
    }
}
