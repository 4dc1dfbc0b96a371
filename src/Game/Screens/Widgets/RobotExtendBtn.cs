using Engine;

namespace Vortane.QX;

/// <summary>Opens the extend popup for its robot; its arrow shows while a spare robot of the same kind could be spent.</summary>
public sealed class RobotExtendBtn : UpgradeBtnBase
{
    public const int SpareMaxExtend = 5;

    public SceneObject? arrow;

    public Robot? robot { get; private set; }

    public override void ShowUI(object[] datas) => ShowBound<Robot>(datas, Bind);

    public override void Refresh()
    {
        if (robot is null)
            return;
        DrawState(robot.isMaxExtend, RobotUpgradeFrames.Robot(true, robot.isMaxExtend));
        arrow?.SetActive(HasSpare(robot));
    }

    /// <summary>Whether another robot of the kind, outside the normal formation and at extend 5 at most, is held.</summary>
    public static bool HasSpare(Robot robot) =>
        VNRecord.robotRecord?.robotInv.FindSameRobot(robot, RobotInventory.EquipFlag.UnEquiped, RobotEquipSlotType.Normal, SpareMaxExtend).Count > 0;

    public void OnClickBtn()
    {
        if (robot is null || robot.isMaxExtend)
            return;
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.RobotExtendPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.RobotExtendPopup, robot);
    }

    protected override void OnDestroy() => Bind(null);

    private void Bind(Robot? next)
    {
        if (robot is not null)
            robot.OnExtendUP -= RefreshTargetsOrSelf;
        robot = next;
        if (robot is not null)
            robot.OnExtendUP += RefreshTargetsOrSelf;
    }
}
