namespace Vortane.QX;

/// <summary>The scene object of one item-grid row: its cells left to right.</summary>
public sealed class ItemGridScrollItems : ListObjectBase
{
    public readonly List<ItemGridScrollItem> items = [];

    public ItemGridData? scrollData => data as ItemGridData;

    public Item?[] itemDatas => scrollData?.m_datas ?? [];

    public override void setLoad()
    {
        var row = itemDatas;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetParent(scrollData?.gridParent);
            items[i].SetData(i < row.Length ? row[i] : null);
        }
    }
}
