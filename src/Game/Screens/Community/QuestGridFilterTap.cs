/*
 * Puts one quest type in the popup's tab row and hands clicks to its grid, which holds the
 * selection. SetGrid has to come first: without a grid the tab draws as unselected and ignores
 * clicks. The popup refreshes its whole row of tabs together, so the old tab dims as the new one
 * lights.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A quest type's tab: its name, lit while selected, a badge while a quest of the type waits to be claimed.</summary>
public sealed class QuestGridFilterTap : UIParts, IQuestGridFilter
{
    public const string TAP_ON = "lab_tab_on";
    public const string TAP_OFF = "lab_tab_off";
    public static readonly Color OffColor = Util.hexToColor("cdc199");

    public QuestType filter_questType;
    public IQuestGridParent? grid;
    public UILabel? nameLabel;
    public UISprite? frame;
    public SceneObject? badgeIcon;

    public QuestType questType => filter_questType;

    public bool isSelected => grid?.selectFilter == this;

    public void SetGrid(IQuestGridParent parent) => grid = parent;

    public override void Refresh()
    {
        base.Refresh();
        var selected = isSelected;
        if (nameLabel is not null)
        {
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(questType));
            nameLabel.Color = selected ? Color.White : OffColor;
        }
        if (frame is not null)
            ShellArt.Use(frame, selected ? TAP_ON : TAP_OFF);
        // With no quest record the call yields null, not true, and the badge is hidden.
        badgeIcon?.SetActive(VNRecord.questRecord?.IsQuestAccept(questType) == true);
    }

    public void OnClickTap()
    {
        if (grid is null)
            return;
        UISound.Button();
        grid.SelectFilter(this, true);
    }
}
