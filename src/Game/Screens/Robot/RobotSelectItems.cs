namespace Vortane.QX;

/// <summary>The scene object of one grid row: its cells left to right.</summary>
public sealed class RobotSelectItems : ListObjectBase
{
    public readonly List<RobotSelectItem> items = [];

    public RobotSelectData? scrollData => data as RobotSelectData;

    public ListDataBase?[] itemDatas => scrollData?.m_datas ?? [];

    public override void setLoad()
    {
        var row = itemDatas;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetParent(scrollData?.gridParent);
            items[i].SetData(i < row.Length ? row[i] : null);
        }
    }

    /// <summary>The row's background: the owner deselects.</summary>
    public void OnClickArea() => scrollData?.gridParent?.DeselectRobot();
}
