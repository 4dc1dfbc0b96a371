using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The drag component of a skill card: held 0.1 s it would lift the skill onto the floating drag card;
/// a card without a skill (every list cell) never drags. A drop on an equip slot only plays "equip".
/// </summary>
public sealed class SkillDragUI : UIDragDropItem
{
    public const string InventoryTag = "Ivn";
    public const string EquipSlotTag = "EquipSlot";

    public SkillDragItemUI? dragTarget;
    public Skill? m_skill;
    public SkillSlot? mTargetSlot;

    public Skill? targetUnit => m_skill;

    public Transform movedTransform => dragTarget?.Transform ?? Transform;

    public void SetDragTarget(SkillDragItemUI? item) => dragTarget = item;

    public void SetInventoryItem(Skill? skill) => m_skill = skill;

    protected override void Awake()
    {
        base.Awake();
        Restriction = DragRestriction.PressAndHold;
        PressAndHoldDelay = 0.1f;
    }

    protected override void OnDragDropStart()
    {
        if (m_skill is null)
            return;
        if (UICamera.FindCameraForLayer(SceneObject.Layer)?.Camera is { } camera)
            movedTransform.Position = camera.ScreenToWorldPoint(new Vector3(UICamera.CurrentTouch.Position, 0)) with { Z = 0 };
        mTargetSlot = null;
        dragTarget?.SetDragItem(m_skill);
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        if (m_skill is null)
            return;
        var perUnit = UICamera.FindCameraForLayer(SceneObject.Layer)?.Camera?.PixelsPerUnit ?? 1f;
        movedTransform.Position += new Vector3(delta, 0) / perUnit;
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        if (m_skill is null)
            return;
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
