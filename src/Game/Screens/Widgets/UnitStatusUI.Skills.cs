using Engine.Widgets;

namespace Vortane.QX;

// The skill cards: the unit's active skills on the active cards, its other skills on the passive cards.
public sealed partial class UnitStatusUI
{
    public readonly List<SkillUI> activeSkillList = [];
    public readonly List<SkillUI> passiveSkillList = [];
    public readonly List<UIGrid> skillGrid = [];

    private void DrawSkillCards()
    {
        var active = m_data?.GetSkillList(SkillType.Active, true) ?? [];
        var passive = m_data?.GetSkillList(SkillType.Active, false) ?? [];
        Fill(activeSkillList, active);
        Fill(passiveSkillList, passive);
        foreach (var grid in skillGrid)
            grid.Reposition();
    }

    private static void Fill(List<SkillUI> cards, List<Skill> skills)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (i < skills.Count)
                cards[i].ShowUI([skills[i]]);
            else
                cards[i].HideUI();
        }
    }
}
