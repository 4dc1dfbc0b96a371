namespace Vortane.QX;

/// <summary>One cell of the merge choice: a chosen robot's card, or an empty card; a tap gives the robot back.</summary>
public sealed class RobotMergeSelectItem : ListObjectBase
{
    public RobotUI? robotUI;

    public RobotMergePopup? mergePopup { get; private set; }

    public IUnitGetter? unit => data as IUnitGetter;

    public void SetParent(RobotMergePopup? parent) => mergePopup = parent;

    public override void SetData(ListDataBase? element)
    {
        base.SetData(element);
        robotUI?.ShowUI(unit is null ? [] : [unit]);
    }

    public void OnClickItem()
    {
        if (unit is null || robotUI is null)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        mergePopup?.OnClickRobotUI(robotUI);
    }
}
