namespace Vortane.QX;

/// <summary>The robot screens' selection: the inventory reads only the first three; the grid redraws its tabs through the others.</summary>
public interface IRobotFilter
{
    /// <summary>A grade selector as the listings read it.</summary>
    int grade { get; }

    ItemTable.WeaponType weaponType { get; }

    /// <summary>A unit id, or -1 for any.</summary>
    int id { get; }

    /// <summary>Redraws the tab (label and on/off frame).</summary>
    void Refresh();

    /// <summary>Learns the grid it belongs to.</summary>
    void SetRobotGrid(IRobotGrid grid);
}
