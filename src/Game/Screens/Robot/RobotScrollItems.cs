namespace Vortane.QX;

/// <summary>The scene object of one robot list row: its cells left to right.</summary>
public sealed class RobotScrollItems : ListObjectBase
{
    public readonly List<RobotScrollItem> items = [];

    private RobotListGrid? mGrid;

    public RobotListGrid? grid => mGrid ??= GetComponentInParent<RobotListGrid>();

    public RobotScrollData? scrollData => data as RobotScrollData;

    public override void setLoad()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].SetData(this, i);
    }

    public void OnClickArea()
    {
    }
}
