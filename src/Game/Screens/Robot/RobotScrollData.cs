namespace Vortane.QX;

/// <summary>One row of a robot list: its robots in list order, empty entries filling up the last row.</summary>
public sealed class RobotScrollData(Robot?[] datas) : ListDataBase
{
    public Robot?[] datas { get; } = datas;
}
