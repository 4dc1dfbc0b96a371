namespace Game.Tests.Economy;

/// <summary>A unit view that only has a level (for the skill's owner bonus) and the skills of the given keys.</summary>
public sealed class OwnerAtLevel(int level, params string[] skillKeys) : IUnitGetter
{
    public string name => "";

    public string desc => "";

    public string gradeText => "";

    public int grade => 1;

    public int level { get; } = level;

    public float power => 0;

    public int reinforce => 0;

    public int extend => 0;

    public string icon => "";

    public ClassType classType => ClassType.Robot;

    public ItemTable.WeaponType weaponType => ItemTable.WeaponType.none;

    private List<Skill>? skills;

    public List<Skill> GetSkillList(SkillType skillType, bool isMatch) =>
        (skills ??= [.. skillKeys.Select(key => new Skill(SkillTable.GetData(key)!, this))])
        .Where(s => (s.skillType == skillType) == isMatch).ToList();

    public bool IsCanEquip(ISkillGetter? skill) => true;
}
