namespace Vortane.QX;

/// <summary>A filter as a plain value, for owners that filter without a tab.</summary>
public sealed class ItemFilter(int grade, ItemTable.ItemType itemType, ItemTable.PartsType partsType) : IItemFilter
{
    public int grade { get; set; } = grade;

    public ItemTable.ItemType itemType { get; set; } = itemType;

    public ItemTable.WeaponType weaponType { get; set; } = ItemTable.WeaponType.none;

    public ItemTable.PartsType partsType { get; set; } = partsType;

    public void Refresh()
    {
    }

    public void SetGrid(IItemGridParent grid)
    {
    }
}
