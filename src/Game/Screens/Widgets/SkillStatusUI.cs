using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A skill's level line and its description at that level, with its cool time when it has one.</summary>
public sealed class SkillStatusUI : UIParts
{
    public const string HighlightColour = "48ed83";

    public ISkillGetter? item;
    public int level = 1;
    public UILabel? levelLabel;
    public UILabel? statusLabel;
    public string defaultColor = "cdc199";
    public bool isHighlightValue;

    public Skill? skill => item as Skill;

    public override void ShowUI(object[] datas)
    {
        item = datas.Length > 0 ? datas[0] as ISkillGetter : null;
        level = datas.Length > 1 && datas[1] is int given ? given : item?.level ?? 1;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (item is null)
            return;
        if (levelLabel is not null)
            levelLabel.Text = UIText.Format("[{0}]LV.[-][{1}]{2}[-]", defaultColor, isHighlightValue ? HighlightColour : defaultColor, level);
        if (statusLabel is null)
            return;
        statusLabel.Text = StatusText(item, level, defaultColor, isHighlightValue);
        statusLabel.Alignment = statusLabel.PrintedSize.Y / Math.Max(1, statusLabel.FontSize) >= 2 ? TextAlignment.Left : TextAlignment.Center;
    }

    /// <summary>The description at the level in the line colour, then the cool time when the skill has one.</summary>
    public static string StatusText(ISkillGetter item, int level, string colour, bool highlight)
    {
        if (SkillUI.Row(item) is not { } row)
            return "";
        var text = UIText.Format("[{0}]{1}[-]", colour, highlight ? row.GetDescript_hight(level, false) : row.GetDescript(level, false));
        if (row.coolTime > 0)
            text += "\n\n" + "[" + colour + "]" + UIText.Term("CoolTimeFormat") + "[-]" + UIText.Format(UIText.Term("CoolTimeSecondFormat"), colour, row.coolTime);
        return text;
    }
}
