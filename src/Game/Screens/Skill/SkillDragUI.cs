using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The drag component of a skill card: held 0.1 s it lifts the skill onto the floating drag card, which
/// then follows the finger; a card without a skill (every list cell) never drags. A drop on an equip slot
/// only plays "equip". The drop goes to the object under the drag card's centre.
/// </summary>
public sealed class SkillDragUI : DragCardHandle
{
    public const string InventoryTag = "Ivn";
    public const string EquipSlotTag = "EquipSlot";

    public SkillDragItemUI? dragTarget;
    public Skill? m_skill;
    public SceneObject? mOverObj;
    public SkillSlot? mTargetSlot;

    private bool m_isCheckDragStart;

    public Skill? targetUnit => m_skill;

    /// <summary>Whether the per-frame hold check is armed.</summary>
    public bool isCheckDragStart => m_isCheckDragStart;

    protected override Transform? CardCenter => dragTarget?.center;

    /// <summary>The floating card moved by the drag; none moves the card itself.</summary>
    public void SetDragTarget(SkillDragItemUI? item)
    {
        dragTarget = item;
        SetMovedTransform(item?.Transform);
    }

    public void SetInventoryItem(Skill? skill) => m_skill = skill;

    protected override void Awake()
    {
        base.Awake();
        Restriction = DragRestriction.PressAndHold;
        PressAndHoldDelay = 0.1f;
    }

    protected override void Start()
    {
        SetDragTarget(dragTarget);
        m_isCheckDragStart = false;
    }

    protected override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        m_isCheckDragStart = IsPressed;
        if (!pressed)
            OnPressEnd();
    }

    /// <summary>Held long enough with a skill to carry, the press becomes a drag.</summary>
    protected override void Update()
    {
        if (!m_isCheckDragStart || Restriction != DragRestriction.PressAndHold || !IsPressed || IsDragging
            || Time.UnscaledTime - DragStartTime < PressAndHoldDelay)
            return;
        m_isCheckDragStart = false;
        if (m_skill is not null)
            StartDragging();
    }

    protected override void OnDrag(Vector2 delta)
    {
        m_isCheckDragStart = false;
        base.OnDrag(delta);
    }

    protected override void OnDragEnd()
    {
        m_isCheckDragStart = false;
        base.OnDragEnd();
    }

    /// <summary>
    /// The press ends: a press still held lets go (and a drag it carries is released over what lies under
    /// the drag card); otherwise a drag going on stops there.
    /// </summary>
    public void OnPressEnd()
    {
        if (IsPressed)
        {
            var dragging = IsDragging;
            var surface = RaycastDropPoint();
            CancelPress();
            if (dragging)
                OnDragDropRelease(surface);
        }
        else if (IsDragging)
        {
            StopDragging(RaycastDropPoint());
        }
    }

    protected override void OnDragDropStart()
    {
        if (m_skill is null)
            return;
        PlaceCardAtTouch();
        mTargetSlot = null;
        dragTarget?.SetDragItem(m_skill);
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        if (m_skill is null || !Interactable || !IsDragging || !Enabled)
            return;
        base.OnDragDropMove(delta);
        if (SceneObject.Tag == InventoryTag && mTargetSlot is not null && RaycastDropPoint()?.GetComponentInParent<SkillSlot>() != mTargetSlot)
        {
            mTargetSlot.SetDragTarget(null);
            mTargetSlot = null;
        }
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        if (m_skill is null)
            return;
        base.OnDragDropRelease(surface);
        mTargetSlot?.SetDragTarget(null);
        mTargetSlot = null;
        if (surface is not null && surface != SceneObject)
        {
            var slotUnder = surface.GetComponentInParent<SkillSlot>();
            var onSlot = surface.Tag == EquipSlotTag && slotUnder is not null;
            var fromSlot = SceneObject.Tag == EquipSlotTag;
            if ((SceneObject.Tag == InventoryTag && onSlot) || (fromSlot && onSlot)
                || (fromSlot && surface.Tag == InventoryTag && GetComponentInParent<SkillSlot>() is not null))
                UISound.Play("equip");
        }
        dragTarget?.HideUI();
    }
}
