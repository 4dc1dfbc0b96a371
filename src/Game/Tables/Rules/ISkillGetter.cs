namespace Vortane.QX;

/// <summary>The read-only view of a skill that lists and cards show.</summary>
public interface ISkillGetter
{
    string key { get; }

    string name { get; }

    string desc { get; }

    int grade { get; }

    int level { get; }

    string typeIcon { get; }

    string icon { get; }

    string smallIcon { get; }

    ItemTable.WeaponType weaponType { get; }
}
