/*
 * Draws one parts slot in the grid and reports clicks on it. SetData binds the cell to its row
 * entry, then asks the grid whether that slot is the target or the selection; a click goes to the
 * grid's SelectData.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One parts skill slot: its icon and, per grade line, a grade it can grant with its chance.</summary>
public sealed class PartsSlotGridItem : ListObjectChildBase
{
    public PartsSlotGrid? m_parentGrid;
    public SceneObject? targetObj;
    public UISprite? icon;
    public UISprite? frame;
    public List<GradeRateUI> rateUI = [];

    public PartsSlotData? slot => (data as PartsSlotGridData)?.At(index);

    /// <summary>
    /// Resolved on first use and kept; stays null if the owning grid is of another type.
    /// </summary>
    private PartsSlotGrid? grid => m_parentGrid ??= gridBase as PartsSlotGrid;

    public override void SetData(ListObjectBase owner, int position)
    {
        base.SetData(owner, position);
        if (slot is not { } shown)
        {
            Hide();
            return;
        }
        Show();
        targetObj?.SetActive(grid?.IsTarget(shown) == true);
        if (icon is not null && shown.icon is { Length: > 0 } name)
        {
            icon.AtlasName = BattleHudArt.AtlasName;
            icon.SpriteName = BattleHudArt.SpriteOr(name, BattleHudArt.SkillDefault);
        }
        // The selected frame needs a targetObj too; cells without one keep SquareOff.
        if (frame is not null)
            SkillArt.Use(frame, targetObj is not null && grid?.IsSelected(shown) == true ? SkillArt.SquareOn : SkillArt.SquareOff);
        for (var i = 0; i < rateUI.Count; i++)
        {
            // With three lines and two ratios, the third line is hidden; ratios beyond the last
            // line are not drawn.
            if (i < shown.dropRatioInfos.Count)
                rateUI[i].ShowUI([shown.dropRatioInfos[i].target, shown.dropRatioInfos[i].rate]);
            else
                rateUI[i].HideUI();
        }
    }

    public void OnClickItem()
    {
        if (slot is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        grid?.SelectData(shown);
    }
}
