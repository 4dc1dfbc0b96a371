namespace Vortane.QX;

/// <summary>The read-only view of a unit that formations, skills and screens use.</summary>
public interface IUnitGetter
{
    string name { get; }

    string desc { get; }

    string gradeText { get; }

    int grade { get; }

    int level { get; }

    float power { get; }

    int reinforce { get; }

    int extend { get; }

    string icon { get; }

    ClassType classType { get; }

    ItemTable.WeaponType weaponType { get; }

    List<Skill> GetSkillList(SkillType skillType, bool isMatch);

    bool IsCanEquip(ISkillGetter? skill);
}
