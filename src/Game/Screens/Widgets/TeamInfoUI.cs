using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A formation's team-power line; it follows the formation's equip event while enabled.</summary>
public sealed class TeamInfoUI : UIParts
{
    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public UILabel? teamPower;

    private RobotEquipSlot? listened;

    public override void Refresh()
    {
        if (teamPower is not null)
            teamPower.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", Formation?.GetTeamPower() ?? 0);
    }

    protected override void OnEnable()
    {
        Listen(false);
        Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy() => Listen(false);

    private RobotEquipSlot? Formation => VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType);

    private void Listen(bool isOn)
    {
        if (listened is not null)
            listened.OnEquip -= OnEquip;
        listened = isOn ? Formation : null;
        if (listened is not null)
            listened.OnEquip += OnEquip;
    }

    private void OnEquip(EquipRobotSlotInfo _) => Refresh();
}
