namespace Vortane.QX;

/// <summary>One row of the merge choice: up to three chosen robots, empty entries after them.</summary>
public sealed class RobotMergeSelectData(RobotMergePopup? parent, ListDataBase?[] datas) : ListDataBase
{
    public ListDataBase?[] m_datas { get; } = datas;

    public ListDataBase?[] datas => m_datas;

    public RobotMergePopup? gridParent { get; } = parent;
}
