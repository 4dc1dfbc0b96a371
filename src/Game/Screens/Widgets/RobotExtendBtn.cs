using Engine;

namespace Vortane.QX;

/// <summary>Opens the extend popup for its robot; its arrow shows while a spare robot of the same kind could be spent.</summary>
public sealed class RobotExtendBtn : UpgradeBtnBase
{
    public const int SpareMaxExtend = 5;

    public SceneObject? arrow;

    private readonly EventFollower<Robot> robotEvents;

    public RobotExtendBtn()
    {
        robotEvents = new(r => r.OnExtendUP += RefreshTargetsOrSelf, r => r.OnExtendUP -= RefreshTargetsOrSelf);
    }

    public Robot? robot => robotEvents.source;

    public override void ShowUI(object[] datas) => ShowBound<Robot>(datas, robotEvents.Follow);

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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        robotEvents.Follow(null);
    }
}
