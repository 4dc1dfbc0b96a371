namespace Vortane.QX;

/// <summary>One row of a robot grid: its units in list order, empty entries filling up the last row.</summary>
public sealed class RobotSelectData(IRobotGridParent? parent, ListDataBase?[] datas) : ListDataBase
{
    public ListDataBase?[] m_datas { get; } = datas;

    public ListDataBase?[] datas => m_datas;

    public IRobotGridParent? gridParent { get; } = parent;
}
