using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One place of a formation: the placed robot's icon, grade colour, level and weapon, or an empty mark.</summary>
public sealed class RobotSlot : UIParts
{
    public int slotIndex;
    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public UISprite? icon;
    public UISprite? gradeFrame;
    public UISprite? attributeIcon;
    public UILabel? levelLabel;
    public SceneObject? emptyObj;

    /// <summary>The place shown, or none when the formation or the place does not exist.</summary>
    public EquipRobotSlotInfo? slot => VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType)?.GetEquipSlot(slotIndex);

    public override void Refresh()
    {
        var robot = slot?.robot;
        emptyObj?.SetActive(robot is null);
        if (icon is not null)
        {
            icon.SceneObject.SetActive(robot is not null);
            if (robot is not null)
                ShellArt.Use(icon, ShellArt.IconOr(robot.icon));
        }
        if (gradeFrame is not null)
            gradeFrame.Color = robot is null ? UIManager.TextColor_Gray : UIManager.Grade_Color.GetValueOrDefault(robot.grade, UIManager.TextColor_Gray);
        if (levelLabel is not null)
            levelLabel.Text = robot is null ? "" : "Lv." + robot.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (attributeIcon is not null)
        {
            attributeIcon.SceneObject.SetActive(robot is not null);
            if (robot is not null)
                MapArt.UseAttribute(attributeIcon, robot.weaponType);
        }
    }
}
