namespace Vortane.QX;

/// <summary>The scene object of one grid row: draws its cells in order.</summary>
public class CellRowItems : ListObjectBase
{
    public readonly List<ListObjectChildBase> items = [];

    public override void setLoad()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].SetData(this, i);
    }
}
