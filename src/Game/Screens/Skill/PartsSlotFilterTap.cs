/*
 * One tab that filters the parts slots by skill type. A click passes tapType to the view's
 * ChangeFilter, which refreshes all its tabs, and each then works out for itself whether it is
 * selected.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A skill-type tab of the parts-slot list.</summary>
public sealed class PartsSlotFilterTap : UIParts
{
    public SkillType tapType;
    public PartsSlotListView? listView;
    public UISprite? frame;
    public UISprite? icon;
    public UILabel? nameLabel;
    public bool isSelected;

    public override void Refresh()
    {
        base.Refresh();
        // Derived from the view on each refresh, so a tab without a view is unselected.
        isSelected = listView is not null && tapType == listView.filterType;
        if (frame is not null)
            SkillArt.Use(frame, isSelected ? SkillArt.SkillTabOn : SkillArt.SkillTabOff);
        if (nameLabel is not null)
        {
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(tapType));
            nameLabel.Color = isSelected ? new Engine.Color(0, 0, 0, 255) : UIManager.TextColor_Beige;
        }
        // A type without an icon leaves the sprite as it was.
        if (icon is not null && SkillUI.TypeIcon(tapType) is { } sprite)
            SkillArt.Use(icon, sprite);
    }

    public void OnClickTap()
    {
        UISound.Button();
        listView?.ChangeFilter(tapType);
    }
}
