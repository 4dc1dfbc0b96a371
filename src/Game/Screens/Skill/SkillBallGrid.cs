namespace Vortane.QX;

/// <summary>The kind list's grid: every kind of the skill-ball table by grade, two to a row.</summary>
public sealed class SkillBallGrid : CellListGrid
{
    public SkillBallListView? parentView;

    public void SelectData(SkillBallData kind)
    {
        if (parentView is null || parentView.selectItem == kind)
            return;
        parentView.SelectItem(kind);
    }

    public bool IsSelected(SkillBallData? kind) => kind is not null && parentView?.selectItem == kind;

    protected override List<ListDataBase> GetList() =>
        CellRow<SkillBallData>.Cut([.. SkillBallTable.s_datas.Values.OrderBy(k => k.grade)], rowCount, row => new SkillBallGridData(row));
}
