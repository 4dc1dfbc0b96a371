namespace Vortane.QX;

/// <summary>One row of an item grid: its items in list order, empty entries filling up the last row.</summary>
public sealed class ItemGridData(IItemGridParent? parent, Item?[] datas) : ListDataBase
{
    public Item?[] m_datas { get; } = datas;

    public Item?[] datas => m_datas;

    public IItemGridParent? gridParent { get; } = parent;
}
