namespace Vortane.QX;

/// <summary>A filter tab of an item grid; its owner decides how it applies it.</summary>
public interface IItemFilter
{
    /// <summary>0 or less: any grade.</summary>
    int grade { get; }

    /// <summary>None: any kind.</summary>
    ItemTable.ItemType itemType { get; }

    /// <summary>all and none: any weapon.</summary>
    ItemTable.WeaponType weaponType { get; }

    /// <summary>All and OutOfIndex: any slot.</summary>
    ItemTable.PartsType partsType { get; }

    void Refresh();

    void SetGrid(IItemGridParent grid);
}
