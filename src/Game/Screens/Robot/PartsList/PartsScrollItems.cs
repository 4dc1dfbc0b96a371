namespace Vortane.QX;

/// <summary>The scene object of one parts list row: its cells left to right.</summary>
public sealed class PartsScrollItems : ListObjectBase
{
    public readonly List<PartsScrollItem> items = [];

    public override void setLoad()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetData(this, i);
            items[i].setLoad();
        }
    }
}
