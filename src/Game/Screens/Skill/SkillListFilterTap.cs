/*
 * Marks itself selected when its weapon type equals the list view's filter; a click passes the
 * type to ChangeFilter, which refreshes the tabs if the filter changed.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A weapon tab of the skill list.</summary>
public sealed class SkillListFilterTap : UIParts
{
    public ItemTable.WeaponType tapType;
    public SkillListView? skillListView;
    public UISprite? frame;
    public UISprite? icon;
    public bool isSelected;

    public override void Refresh()
    {
        base.Refresh();
        // Without a list view the tab draws as unselected.
        isSelected = skillListView is not null && tapType == skillListView.filterType;
        if (frame is not null)
            SkillArt.Use(frame, isSelected ? SkillArt.TapOn : SkillArt.TapOff);
        if (icon is not null)
            SkillArt.Use(icon, "weapon_icon_" + EnumHelper.FastToString(tapType));
    }

    public void OnClickTap()
    {
        UISound.Button();
        skillListView?.ChangeFilter(tapType);
    }
}
