namespace Vortane.QX;

/// <summary>The kind of a skill; automatic kinds are played by the unit itself.</summary>
public enum SkillType
{
    None = -1,
    Default = 0,
    Active = 1,
    Passive = 2,
    AutoAttack = 3,
    AutoDefense = 4,
    AutoSupport = 5,
}
