namespace Vortane.QX;

/// <summary>A row object of the quest list: its cells each show the row's quest at their place.</summary>
public sealed class QuestGridScrollItems : ListObjectBase
{
    public QuestGridScrollItem[] items = [];

    public override void setLoad()
    {
        var row = data as QuestGridData;
        for (var i = 0; i < items.Length; i++)
        {
            items[i].SetParent(row?.gridParent);
            items[i].SetData(row is not null && i < row.datas.Length ? row.datas[i] : null);
        }
    }
}
