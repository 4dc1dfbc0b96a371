/*
 * Turns finger gestures into the movements of a room ball. Gesture handlers only record a request
 * through SetNextAction, and ActionLoop picks it up and runs the matching routine until another
 * request replaces it. During a drag, two ray searches keep mergeTarget and targetSlot up to date.
 * On release a merge is tried first, then the opening machine, and otherwise the ball drops back
 * into the room. MergeRoutine runs beside the loop, which stays in the drag until the merge
 * requests a drop.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Vortane.QX;

// The touches, the searches and the action routines of a room ball.
public sealed partial class SkillBallObj
{
    /// <summary>Drags are held between these shares of the screen height.</summary>
    public const float DragLow = 0.1f;
    public const float DragHigh = 0.9f;

    /// <summary>A ball released with its screen height from the bottom at or above this share jumps into the room at once.</summary>
    public const float JumpShare = 0.6f;

    /// <summary>
    /// Seconds between the fusion effect and the appearance of the merged ball.
    /// </summary>
    public const float MergeDelay = 0.3f;

    private static int roomUnitMask => Layers.GetMask(RoomUnitLayer);

    private static int slotMask => Layers.GetMask("RoomArea", "UI");

    private static Camera? uiCamera => Engine.Widgets.UICamera.FindCameraForLayer(Layers.UI)?.GetComponent<Camera>();

    /// <summary>Touches reach the room only while no popup stands over the screen.</summary>
    private static bool roomTakesTouches =>
        !UIManager.HasInstance || UIManager.Instance!.PeekWindow() is not { } top || ExtentionMethods.GetWindowType(top) != WindowTransition.WindowType.Popup;

    /// <summary>
    /// Runs for as long as the ball is shown. A body ends once nextAction differs from its own
    /// type, and the loop then takes up the new request a frame later.
    /// </summary>
    private IEnumerator ActionLoop()
    {
        while (true)
        {
            currentAction = nextAction;
            var body = currentAction switch
            {
                ActionType.Idle => IdleAction(),
                ActionType.Drag => DragAction(),
                ActionType.Select => WaitWhileNext(ActionType.Select),
                ActionType.Drop => DropAction(),
                _ => null,
            };
            // None has no body, so the loop just polls once a frame.
            if (body is not null)
                yield return body;
            yield return null;
        }
    }

    private IEnumerator IdleAction()
    {
        IdleRule();
        while (nextAction == ActionType.Idle)
            yield return null;
    }

    private IEnumerator DragAction()
    {
        // Leaves the room's transform for the pool group while dragged, keeping the world position
        // so the ball does not jump. DropAction puts it back.
        if (Engine.Pooling.PoolManager.Pools.Get(poolName) is { } pool)
            Transform.SetParent(parentRoom?.PoolGroup() ?? pool.Group, keepWorldPosition: true);
        IdleRule();
        while (nextAction == ActionType.Drag)
            yield return null;
    }

    /// <summary>
    /// Holds a ball still while another hovers over it as a merge partner; the dragged ball ends
    /// this by requesting Idle.
    /// </summary>
    private IEnumerator WaitWhileNext(ActionType type)
    {
        while (nextAction == type)
            yield return null;
    }

    /// <summary>Settles the ball into the room: at once from high on the screen, else gliding at <see cref="dropSpeed"/>.</summary>
    private IEnumerator DropAction()
    {
        // Frees the partner from Select, which would otherwise wait on with no ball above it.
        if (mergeTarget is { } target)
            target.SetNextAction(ActionType.Idle);
        mergeTarget = null;
        // Also makes the model visible again if the machine had hidden it.
        SetTargetSlot(null);
        var room = parentRoom;
        // A ball the room no longer lists has nowhere to settle, so it goes back to the pool.
        if (room is null || !room.ContainsRoomUnit(this))
        {
            Hide();
            yield break;
        }
        // Must come before the local position is read: Inside and GetInnerPos are given
        // coordinates relative to the room, and the drag had moved the ball under another parent.
        Transform.SetParent(room.Transform, keepWorldPosition: true);
        UpdateDepth();
        IdleRule();
        var local = Transform.LocalPosition;
        if (room.Inside(local))
        {
            SetNextAction(ActionType.Idle);
            yield break;
        }
        var end = room.GetInnerPos(local);
        // Screen Y counts down from the top here, hence the subtraction. On a screen 1000 high, a
        // ball at Y 300 is 700 from the bottom, past the 600 limit, and jumps; at Y 500 it glides.
        if (uiCamera is { } camera && Screen.Height - camera.WorldToScreenPoint(Transform.Position).Y >= JumpShare * Screen.Height)
        {
            Transform.LocalPosition = end;
            UpdateDepth();
            Attach(ref appearEffect, SkillEffect.AppearName, new Vector3(0, -50, 0), 1);
            SetNextAction(ActionType.Idle);
            yield break;
        }
        while (nextAction == ActionType.Drop)
        {
            var at = Transform.LocalPosition;
            var from = new Vector2(at.X, at.Y);
            var to = new Vector2(end.X, end.Y);
            var move = dropSpeed * Time.DeltaTime;
            // The last step lands exactly on the goal instead of overshooting. It also covers a
            // distance of zero, where Normalize would divide by zero.
            var next = Vector2.Distance(from, to) <= move ? to : from + (Vector2.Normalize(to - from) * move);
            if (MathF.Abs(end.X - next.X) < 0.01f && MathF.Abs(end.Y - next.Y) < 0.01f)
            {
                Transform.LocalPosition = end;
                UpdateDepth();
                SetNextAction(ActionType.Idle);
                yield break;
            }
            Transform.LocalPosition = new Vector3(next.X, next.Y, at.Z);
            UpdateDepth();
            yield return null;
        }
    }

    /// <summary>
    /// Started from OnTouchUp with mergeTarget set. Until it requests Drop, nextAction remains
    /// Drag, so the action loop does not move the ball meanwhile.
    /// </summary>
    private IEnumerator MergeRoutine()
    {
        var target = mergeTarget;
        var result = record?.Merge(skillBall, target?.skillBall, false) ?? MergeResult.Failed;
        // A failed merge still has to request Drop, or the ball would hang where it was released.
        if (result.success == 0 || result.result is not { } merged || target is null)
        {
            SetNextAction(ActionType.Drop);
            yield break;
        }
        UISound.Play("ball_fusion");
        fusionEffect?.HideObject();
        Attach(ref fusionEffect, SkillEffect.FusionName, new Vector3(0, -50, 0), 1);
        // The partner goes back to the pool; this object lives on and takes the merged ball.
        target.Hide();
        mergeTarget = null;
        var room = Room.Instance;
        room?.RefreshCountLabel();
        yield return new WaitForSeconds(MergeDelay);

        // Taken out while still bound to the old ball and added again below with the merged one.
        room?.RemoveRoomUnit(this);
        // Passing false keeps the running action loop, which is still waiting in DragAction.
        ChangeUnit(merged, false);
        // Show would otherwise play the arrival again when it next meets this ball.
        merged.isNew = false;
        UISound.Play("ball_appear");
        Attach(ref appearEffect, SkillEffect.AppearName, new Vector3(0, -50, 0), 1);
        model?.SetAnimation(SkillModel.Appear, SkillModel.Idle);
        room?.AddSkillBall(this);
        Engine.Log.Info($"[Room] Merged into grade {merged.grade}; {record?.skillBallInv.hasSkillBalls.Count ?? 0} balls held");
        SetNextAction(ActionType.Drop);
    }

    private void IdleRule()
    {
        // Lets a running Appear finish, since it is set up to lead into Idle.
        if (model is not null && model.current is not (SkillModel.Idle or SkillModel.Appear))
            model.SetAnimation(SkillModel.Idle);
    }

    private void OnLongTapStart(Gesture gesture)
    {
        // Demanding Idle keeps a long press from opening the list in the middle of a drag or a
        // drop.
        if (currentAction != ActionType.Idle || gesture.PickedObject != SceneObject || !roomTakesTouches || skillBall is null)
            return;
        if (UIManager.Instance is not { } ui || ui.ContainsWindow(UIManager.UIWindowType.SkillBallInfoPopup))
            return;
        UISound.Button();
        ShortcutWindows.Open(UIManager.UIWindowType.SkillBallInfoPopup, skillBall);
    }

    private void OnDragStart(Gesture gesture)
    {
        if (currentAction != ActionType.Idle || gesture.PickedObject != SceneObject || isOnDrag || parentRoom is null || !roomTakesTouches)
            return;
        fingerIndex = gesture.FingerIndex;
        var touch = gesture.GetTouchToWorldPoint(Transform.Position.Z) ?? Transform.Position;
        // Keeps the grip point: with the touch at x 12 and the ball at 10 the offset is 2, so a
        // touch at 15 later puts the ball at 13.
        deltaPosition = touch - Transform.Position;
        isOnDrag = true;
        SetNextAction(ActionType.Drag);
        SetSortingOrder(DragDepth);
        UpdateTarget();
        Engine.Log.Info($"[Room] Ball grade {grade} picked up");
    }

    private void OnDragMove(Gesture gesture)
    {
        // Only the finger that began the drag may move the ball.
        if (!isOnDrag || gesture.FingerIndex != fingerIndex || gesture.PickedObject != SceneObject)
            return;
        var z = Transform.Position.Z;
        var world = (gesture.GetTouchToWorldPoint(z) ?? Transform.Position) - deltaPosition;
        if (uiCamera is { } camera)
        {
            var screen = camera.WorldToScreenPoint(world);
            // On a screen 1000 high, Y stays between 100 and 900.
            screen.Y = Math.Clamp(screen.Y, DragLow * Screen.Height, DragHigh * Screen.Height);
            world = camera.ScreenToWorldPoint(screen);
        }
        Transform.Position = world with { Z = z };
        if (gesture.DeltaMove != Vector2.Zero)
            UpdateTarget();
        lastGesture = gesture;
    }

    private void OnTouchUp(Gesture gesture)
    {
        if (!isOnDrag || gesture.FingerIndex != fingerIndex)
            return;
        fingerIndex = -1;
        // Cleared before UpdateDepth, which leaves the depth alone during a drag.
        isOnDrag = false;
        SetSortingOrder(RestDepth);
        UpdateDepth();
        // Searches once more, so the decision below rests on the release position.
        UpdateTarget();
        if (mergeTarget is { } target && record?.IsMerge(skillBall, target.skillBall) == true)
        {
            StartRoutine(MergeRoutine());
            return;
        }
        if (isShow && targetSlot is { } slot && skillBall is { } ball)
        {
            slot.SetDragTarget(ball, 1);
            // A refusal falls through to the drop, which clears the machine's target again.
            if (slot.OpenSkillBall())
            {
                Hide();
                return;
            }
        }
        SetNextAction(ActionType.Drop);
    }

    private Vector2? CentreOnScreen(Camera camera)
    {
        var offset = circleCollider2D?.Offset ?? Vector2.Zero;
        var screen = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(offset, 0)));
        return new Vector2(screen.X, screen.Y);
    }

    private void UpdateMergeTarget()
    {
        if (uiCamera is not { } camera || CentreOnScreen(camera) is not { } point)
            return;
        foreach (var hit in Physics2D.Raycast(camera, point, roomUnitMask))
        {
            // The ball's own collider lies under the point as well, so it must be skipped.
            if (hit.SceneObject.GetComponent<SkillBallObj>() is { } other && other != this && record?.IsMerge(skillBall, other.skillBall) == true)
            {
                if (mergeTarget == other)
                    return;
                // The former partner is released before the new one is marked, so one ball at most
                // stays in Select for this drag.
                mergeTarget?.SetNextAction(ActionType.Idle);
                mergeTarget = other;
                other.SetNextAction(ActionType.Select);
                return;
            }
        }
        mergeTarget?.SetNextAction(ActionType.Idle);
        mergeTarget = null;
    }

    /// <summary>The machine under the ball; none while a ball to merge with is under it.</summary>
    private void UpdateSlotTarget()
    {
        if (mergeTarget is not null)
        {
            SetTargetSlot(null);
            return;
        }
        if (uiCamera is not { } camera || CentreOnScreen(camera) is not { } point)
            return;
        // Only the first hit counts: if it lacks the machine's tag, there is no target, even with
        // a machine among the later hits.
        var hit = Physics2D.Raycast(camera, point, slotMask).FirstOrDefault();
        SetTargetSlot(hit.Collider is { } collider && collider.SceneObject.Tag == OpenSlotTag ? collider.SceneObject.GetComponentInParent<OpenSlot>() : null);
    }

    /// <summary>
    /// Tells the old machine that the ball has left and the new one which ball hovers. The model is
    /// hidden while a machine is targeted. An unchanged slot returns early, so repeated searches
    /// send nothing.
    /// </summary>
    private void SetTargetSlot(OpenSlot? slot)
    {
        if (slot == targetSlot)
            return;
        targetSlot?.SetDragTarget(null, 1);
        targetSlot = slot;
        slot?.SetDragTarget(skillBall, 1);
        model?.SceneObject.SetActive(targetSlot is null);
    }
}
