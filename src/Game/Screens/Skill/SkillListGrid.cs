namespace Vortane.QX;

/// <summary>The skill list's grid, six skills to a row; the drag card is handed to its cells.</summary>
public sealed class SkillListGrid : CellListGrid
{
    public SkillListView? parentView;
    public SkillDragItemUI? dragItem;

    public SkillListGrid() => rowCount = 6;

    public void SelectData(ISkillGetter? skill)
    {
        if (parentView is null || ReferenceEquals(parentView.selectItem, skill))
            return;
        parentView.SelectItem(skill);
    }

    public bool IsSelected(ISkillGetter? skill) => skill is not null && ReferenceEquals(parentView?.selectItem, skill);

    public bool IsCanEquip(ISkillGetter? skill) => true;

    public bool isEquiped(ISkillGetter? skill) => false;

    protected override List<ListDataBase> GetList() =>
        CellRow<SkillData>.Cut(parentView?.GetSkills() ?? [], rowCount, row => new SkillScrollData(row));
}
