/*
 * Turns presses and drags on a robot card into long taps, previews and formation changes. A press
 * starts a hold timer that Update watches; a drag start shows the floating image, moves of a list
 * robot pass through Preview, and the release ends the preview before Drop changes the formation.
 * The floating image's single model is lent to the previewing place, so Preview and EndPreview
 * must stay paired through mTargetSlot, which names the place that has it.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The drag handle of a robot on a list cell (tag "Ivn") or a formation place (tag "EquipSlot"). A list
/// robot dragged over a place previews there; dropped on a place it goes into the handle's formation, a
/// place's robot dropped on another place moves or swaps, and one dropped on the list leaves the formation.
/// A held press raises <see cref="On_LongTap"/> instead (with press-and-hold: a drag released over the handle).
/// </summary>
public sealed class RobotDragUI : DragCardHandle
{
    public const string ListTag = "Ivn";
    public const string SlotTag = "EquipSlot";

    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;

    /// <summary>
    /// Set by an accepted press and cleared by movement, by release or once the hold delay has
    /// passed, so a press triggers the hold action at most once.
    /// </summary>
    private bool m_isCheckDragStart;
    private Robot? m_robot;
    private RobotSlot? mTargetSlot;

    public event LongTouchEvent? On_LongTap;

    public Transform cachedTransform => Transform;

    public RobotDragItemUI? dragTarget { get; private set; }

    public Robot? targetUnit => m_robot;

    /// <summary>The place now previewing the carried robot.</summary>
    public RobotSlot? targetSlot => mTargetSlot;

    protected override Transform? CardCenter => dragTarget?.center;

    /// <summary>The floating image moved by the drag; none moves the handle itself.</summary>
    public void SetDragTarget(RobotDragItemUI? item)
    {
        dragTarget = item;
        SetMovedTransform(item?.Transform);
    }

    public void SetInventoryItem(Robot? robot, RobotEquipSlotType type)
    {
        m_robot = robot;
        equipType = type;
    }

    protected override void Start()
    {
        SetDragTarget(dragTarget);
        m_isCheckDragStart = false;
    }

    protected override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (pressed)
        {
            // Reads IsPressed after the base call instead of the argument, so a press the base did
            // not take starts no hold timing.
            m_isCheckDragStart = IsPressed;
            return;
        }
        m_isCheckDragStart = false;
        if (IsDragging)
            StopDragging(RaycastDropPoint());
    }

    protected override void Update()
    {
        // Unscaled time keeps the hold delay the same when the game is paused or sped up.
        if (!m_isCheckDragStart || !IsPressed || IsDragging || Time.UnscaledTime - DragStartTime < PressAndHoldDelay)
            return;
        m_isCheckDragStart = false;
        // With press-and-hold the completed hold begins the drag; otherwise it counts as a long
        // tap and the press is cancelled.
        if (Restriction == DragRestriction.PressAndHold)
        {
            StartDragging();
            return;
        }
        if (m_robot is { } robot)
            On_LongTap?.Invoke(robot);
        CancelPress();
    }

    protected override void OnDrag(Vector2 delta)
    {
        m_isCheckDragStart = false;
        base.OnDrag(delta);
    }

    protected override void OnDragDropStart()
    {
        if (m_robot is null)
            return;
        PlaceCardAtTouch();
        mTargetSlot = null;
        dragTarget?.SetDragItem(m_robot);
        Engine.Log.Info($"[RobotDragUI] Dragging {m_robot.name} from {SceneObject.Tag}");
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        if (!Interactable || !IsDragging || !Enabled)
            return;
        base.OnDragDropMove(delta);
        // A robot dragged from a place gets no preview; its image just follows the pointer.
        if (SceneObject.Tag == ListTag && m_robot is not null)
            Preview(SlotOf(RaycastDropPoint()));
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        if (m_robot is not { } robot)
            return;
        base.OnDragDropRelease(surface);
        // Ends the preview first, so the place has returned the model and cleared its preview
        // state before Drop changes the formation.
        EndPreview();
        if (surface is not null && surface != SceneObject)
            Drop(robot, surface);
        else if (surface == SceneObject && Restriction == DragRestriction.PressAndHold)
        {
            On_LongTap?.Invoke(robot);
            CancelPress();
        }
        dragTarget?.HideUI();
    }

    private static RobotSlot? SlotOf(SceneObject? hit) =>
        hit is { Tag: SlotTag } ? hit.GetComponentInParent<RobotSlot>() : null;

    private void Preview(RobotSlot? slot)
    {
        if (slot == mTargetSlot)
            return;
        if (slot is null)
        {
            EndPreview();
            dragTarget?.SetIconActive(true);
            return;
        }
        EndPreview();
        // A place that refuses the robot is not stored in mTargetSlot, so the next move over it
        // asks again.
        if (!slot.SetDragTarget(m_robot))
        {
            dragTarget?.SetIconActive(true);
            return;
        }
        mTargetSlot = slot;
        if (dragTarget?.model is { } model)
        {
            // The place takes the model before the icon is switched off. SetIconActive(false)
            // hides the model only while it still stands under the drag item, so the reverse order
            // would hide the model meant for the preview.
            slot.AttachRobotModel(model);
            dragTarget.SetIconActive(false);
        }
    }

    private void EndPreview()
    {
        if (mTargetSlot is not { } previous)
            return;
        if (dragTarget is not null)
            previous.ReleaseRobotModel(dragTarget.modelHolder ?? dragTarget.Transform);
        previous.SetDragTarget(null);
        mTargetSlot = null;
    }

    /// <summary>
    /// The handle's own tag tells where the robot came from. A list robot released over place 2
    /// gives Equip(2, robot), and a place's robot released over another place takes the same path;
    /// released over the list, its own place is set to null. List to list changes nothing.
    /// </summary>
    private void Drop(Robot robot, SceneObject surface)
    {
        var formation = VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType);
        if (formation is null)
            return;
        var tag = SceneObject.Tag;
        if (surface.Tag == SlotTag && SlotOf(surface) is { } target && tag is ListTag or SlotTag)
        {
            UISound.Play("equip");
            formation.Equip(target.slotIndex, robot);
            Engine.Log.Info($"[RobotDragUI] {robot.name} ({robot.key}) dropped on {EnumHelper.FastToString(equipType)} slot {target.slotIndex}");
        }
        else if (tag == SlotTag && surface.Tag == ListTag && formation.GetEquipedSlot(robot) is { } own)
        {
            UISound.Play("equip");
            formation.Equip(own, null);
            Engine.Log.Info($"[RobotDragUI] {robot.name} taken out of {EnumHelper.FastToString(equipType)} slot {own.index}");
        }
    }
}
