using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One filter tab above a robot grid: a grade or a weapon type. A tap makes it the grid's chosen
/// filter; its label names the choice and its frame shows whether it is the chosen one.
/// </summary>
public class RobotFilterTap : UIParts, IRobotFilter
{
    public const string TAP_ON = "btn_tap_on";
    public const string TAP_OFF = "btn_tap_off";
    public const string GradeTerm = "Grade_{0}";

    public enum TapType
    {
        Grade = 0,
        WeaponType = 1,
    }

    public int filter_id = -1;
    public int filter_Grade = -1;
    public ItemTable.WeaponType filter_WeaponType = ItemTable.WeaponType.all;
    public TapType tapType = TapType.Grade;
    public UILabel? nameLabel;
    public UISprite? frame;

    public IRobotGrid? robotGrid { get; private set; }

    public int id => filter_id;

    public int grade => filter_Grade;

    public ItemTable.WeaponType weaponType => filter_WeaponType;

    public bool isSelected => robotGrid?.selectFilter is { } chosen && ReferenceEquals(chosen, this);

    public void SetRobotGrid(IRobotGrid grid) => robotGrid = grid;

    /// <summary>The term of a grade: "Grade_{0}" filled with it.</summary>
    public static string GradeText(int grade) => UIText.Term(string.Format(System.Globalization.CultureInfo.InvariantCulture, GradeTerm, grade));

    /// <summary>The tab's text: the weapon type's term, or the term of the tab's grade.</summary>
    public string LabelText() => tapType == TapType.WeaponType
        ? UIText.Term(EnumHelper.FastToString(filter_WeaponType))
        : GradeText(filter_Grade);

    public override void Refresh()
    {
        base.Refresh();
        if (nameLabel is not null)
            nameLabel.Text = LabelText();
        if (frame is not null)
            frame.SpriteName = isSelected ? TAP_ON : TAP_OFF;
    }

    public virtual void OnClickTap()
    {
        UISound.Button();
        robotGrid?.SelectFilter(this, true);
    }
}
