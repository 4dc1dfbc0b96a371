using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Every skill-ball kind, two to a row, lowest grade first; the chosen kind is told by name, grade and
/// what it opens into, and goes to an attached skill list.
/// </summary>
public sealed class SkillBallListView : UIParts
{
    public const int FirstKind = 4001;

    public SkillBallGrid? listView;
    public SkillListView? skillListView;
    public SkillBallData? selectItem;
    public UILabel? nameLabel;
    public UILabel? gradeLabel;
    public UILabel? descLabel;

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        selectItem = SkillBallTable.GetData(FirstKind);
        ShowSelected();
        listView?.ShowUI();
        skillListView?.ShowUI([selectItem!]);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.RefreshItemList();
    }

    public void RefreshListView() => listView?.RefreshItemList();

    public void SelectItem(SkillBallData? kind)
    {
        selectItem = kind;
        ShowSelected();
        skillListView?.SelectSkillBall(kind);
        listView?.RefreshItemList();
    }

    private void ShowSelected()
    {
        if (nameLabel is not null)
            nameLabel.Text = selectItem?.name ?? "";
        if (gradeLabel is not null)
            gradeLabel.Text = selectItem is { } kind ? UIText.Term("Grade_" + kind.grade.ToString(CultureInfo.InvariantCulture)) : "";
        if (descLabel is not null)
            descLabel.Text = selectItem?.desc ?? "";
    }
}
