namespace Vortane.QX;

/// <summary>Every skill-ball kind, two to a row, lowest grade first; the chosen kind goes to an attached skill list.</summary>
public sealed class SkillBallListView : UIParts
{
    public const int FirstKind = 4001;

    public SkillBallGrid? listView;
    public SkillListView? skillListView;
    public SkillBallData? selectItem;

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        selectItem = SkillBallTable.GetData(FirstKind);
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
        skillListView?.SelectSkillBall(kind);
        listView?.RefreshItemList();
    }
}
