/*
 * Shows one cell of the skill list and passes its clicks on. SetData takes the skill at the cell's
 * index in the row, hides the cell if there is none, and otherwise fills the card, tags and
 * labels. The click methods look the skill up again: one selects it in the grid, the other opens
 * its information popup, and without a skill both only play the fail sound.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One skill of the list: its card, the selection tag, the lock and "not owned" line, the level it needs; it never drags.</summary>
public sealed class SkillScrollItem : ListObjectChildBase
{
    public SkillListGrid? m_parentGrid;
    public SkillUI? skillUI;
    public UISprite? selectObj;
    public UILabel? notMountTextObj;
    public UISprite? lockObj;
    public UILabel? needUserLevelLabel;
    public SceneObject? needUserLevelObj;
    public SkillDragUI? dragUI;
    public UILabel? levelLevel;
    public UILabel? countLabel;
    public SceneObject? upgradeObj;

    public SkillData? row => (data as SkillScrollData)?.At(index);

    public Skill? skill => null;

    private SkillListGrid? grid => m_parentGrid ??= gridBase as SkillListGrid;

    public override void SetData(ListObjectBase owner, int position)
    {
        base.SetData(owner, position);
        // Done before the check for an empty row, so an empty cell gets its drag target as well;
        // once set, it is kept.
        if (dragUI is not null && dragUI.dragTarget is null && grid?.dragItem is { } item)
            dragUI.SetDragTarget(item);
        if (row is not { } shown)
        {
            dragUI?.SetInventoryItem(null);
            Hide();
            return;
        }
        Show();
        skillUI?.ShowUI([shown]);
        var selected = grid?.IsSelected(shown) == true;
        if (selectObj is not null)
        {
            // The tag shows for a selected or an equipped skill, and selection wins when both
            // apply.
            selectObj.SceneObject.SetActive(selected || grid?.isEquiped(shown) == true);
            SkillArt.Use(selectObj, selected ? SkillArt.SelectTag : SkillArt.EquipTag);
        }
        if (lockObj is not null)
        {
            lockObj.SceneObject.SetActive(true);
            SkillArt.Use(lockObj, SkillArt.SmallLock);
        }
        if (notMountTextObj is not null)
        {
            notMountTextObj.SceneObject.SetActive(true);
            notMountTextObj.Text = UIText.Term("NotHaveSkill");
        }
        var level = VNRecord.userInfo?.level ?? 0;
        // Shown only below the required level: with 10 needed, level 9 shows it and level 10 does
        // not. Without user info the level counts as 0.
        needUserLevelObj?.SetActive(level < shown.needUserLv);
        if (needUserLevelLabel is not null)
            needUserLevelLabel.Text = UIText.Format(UIText.Term("NeedSkillLevel"), shown.needUserLv);
        levelLevel?.SceneObject.SetActive(false);
        upgradeObj?.SetActive(false);
        if (countLabel is not null)
        {
            countLabel.Text = "-";
            countLabel.Transform.LocalPosition = new Vector3(1, -2, 0);
        }
        dragUI?.SetInventoryItem(null);
    }

    public void OnClickItem()
    {
        if (row is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        grid?.SelectData(shown);
    }

    public void OnClickInfoBtn()
    {
        if (row is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        // Opens nothing if the check reports true for this skill. With no manager the result is
        // null, which is not true, so the popup is still requested.
        if (UIManager.Instance?.CheckCurrentWindow(UIManager.UIWindowType.SkillInfoPopupNotHave, [shown]) != true)
            ShortcutWindows.Open(UIManager.UIWindowType.SkillInfoPopupNotHave, shown);
    }
}
