using Engine;

namespace Vortane.QX;

/// <summary>Opens the skill-ball room (or the screen the template sets); its badge shows while a skill ball is held.</summary>
public sealed class MecaBallBtn : GuardedShortcut
{
    public SceneObject? badgeIcon;
    public ScreenType screenType = ScreenType.Skill;

    protected override bool GuardsFade => false;

    protected override bool OpensMainUI => false;

    protected override void OnEnable() => Refresh();

    public override void Refresh() => badgeIcon?.SetActive(VNRecord.skillRecord?.skillBallInv.hasSkillBalls.Count > 0);

    protected override void Act(MainUI main) => main.ChangeType(screenType);
}
