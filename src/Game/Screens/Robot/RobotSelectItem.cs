using Engine;

namespace Vortane.QX;

/// <summary>One cell of a robot grid: the unit's card and marks the owner decides, and the power-up icon while the robot could be extended now.</summary>
public sealed class RobotSelectItem : ListObjectBase
{
    public IRobotGridParent? parentView;
    public RobotUI? robotUI;
    public UnitStatusUI? statusUI;
    public SceneObject? selectObj;
    public SceneObject? equipObj;
    public SceneObject? deselectObj;
    public SceneObject? powerUPIcon;

    public IUnitGetter? unit => data as IUnitGetter;

    public void SetParent(IRobotGridParent? parent) => parentView = parent;

    public override void SetData(ListDataBase? element)
    {
        base.SetData(element);
        robotUI?.ShowUI(unit is null ? [] : [unit]);
        statusUI?.ShowUI(unit is null ? [null!] : [unit]);
        if (unit is not { } shown)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        selectObj?.SetActive(parentView?.IsSelectRobot(shown) == true);
        equipObj?.SetActive(parentView?.IsEquipRobot(shown) == true);
        deselectObj?.SetActive(false);
        powerUPIcon?.SetActive(CanExtendNow(shown));
    }

    /// <summary>A held robot below the maximum extend with an unplaced robot of its kind to spend.</summary>
    public static bool CanExtendNow(IUnitGetter shown) =>
        shown is Robot robot && !robot.isMaxExtend && RobotExtendBtn.HasSpare(robot);

    public void OnClickItem()
    {
        if (unit is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        parentView?.SelectRobot(shown);
    }

    public void LongPress()
    {
        if (unit is not { } shown)
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        parentView?.LongPressRobot(shown);
    }
}
