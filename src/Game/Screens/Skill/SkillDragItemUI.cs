/*
 * Holds the one skill being dragged: SetDragItem stores it and shows the card, HideUI clears it,
 * and OnChangeDragItem fires after skill has its new value, so handlers can read it.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The floating card that follows the finger while a skill is dragged.</summary>
public sealed class SkillDragItemUI : UIParts
{
    public Skill? skill;
    public SkillUI? skillUI;
    public Transform? center;

    public event Action? OnChangeDragItem;

    public void SetDragItem(Skill? dragged)
    {
        skill = dragged;
        ShowUI([]);
    }

    /// <summary>
    /// Ignores datas and draws the stored skill.
    /// </summary>
    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        skillUI?.ShowUI(skill is null ? [] : [skill]);
        OnChangeDragItem?.Invoke();
    }

    public override void HideUI()
    {
        skill = null;
        OnChangeDragItem?.Invoke();
        SceneObject.SetActive(false);
    }

    public void SetIconActive(bool active)
    {
    }
}
