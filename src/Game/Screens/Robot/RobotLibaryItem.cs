using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One grade's section of the robot library: a card for every robot kind of the grade, five to a line.</summary>
public sealed class RobotLibaryItem : Component
{
    public const int CardsPerLine = 5;
    public const int LineHeight = 120;
    public const string FrameFormat = "mecha_book_frame_{0}";

    public int grade;
    public readonly List<LibaryRobotUI> robotUIList = [];
    public UIGrid? robotGrid;
    public UILabel? gradeLabel;
    public UISprite? gradeBG;
    public UIWidget? scrollArea;

    public void ShowUI()
    {
        SceneObject.SetActive(true);
        if (gradeBG is not null)
            gradeBG.SpriteName = string.Format(CultureInfo.InvariantCulture, FrameFormat, grade);
        if (gradeLabel is not null)
        {
            gradeLabel.Text = UIText.Term("Grade_" + grade.ToString(CultureInfo.InvariantCulture));
            gradeLabel.Color = UIManager.Grade_Color.GetValueOrDefault(grade, UIManager.TextColor_White);
        }
        foreach (var card in robotUIList)
            card.HideUI();
        robotUIList.Clear();
        var kinds = BODataTable.FindUnits(ClassType.Robot, grade, 0, ItemTable.WeaponType.all);
        if (kinds.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        var parent = robotGrid?.Transform ?? Transform;
        foreach (var kind in kinds)
        {
            if (LibaryRobotUI.Spawn(kind, parent) is { } card)
                robotUIList.Add(card);
        }
        robotGrid?.Reposition();
        // Fresh labels measure their text at their first draw; the table lays the sections out by their bounds now.
        foreach (var label in SceneObject.GetComponentsInChildren<UILabel>())
            label.ProcessText();
        if (scrollArea is not null)
            scrollArea.Height = (int)Math.Ceiling(kinds.Count / (double)CardsPerLine) * LineHeight;
    }

    public void Refresh()
    {
        foreach (var card in robotUIList)
            card.Refresh();
    }
}
