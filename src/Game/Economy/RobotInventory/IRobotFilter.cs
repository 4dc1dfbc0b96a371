namespace Vortane.QX;

/// <summary>The robot screens' selection: the inventory reads only these three.</summary>
public interface IRobotFilter
{
    /// <summary>A grade selector as the listings read it.</summary>
    int grade { get; }

    ItemTable.WeaponType weaponType { get; }

    /// <summary>A unit id, or -1 for any.</summary>
    int id { get; }
}
