/*
 * Prints the team power of the formation stored under equipType, grouped by thousands in the
 * invariant culture, so 12345 reads 12,345. Enabling follows that formation's OnEquip, whose
 * events redraw the label; disabling and destroying follow null instead.
 */
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A formation's team-power line; it follows the formation's equip event while enabled.</summary>
public sealed class TeamInfoUI : UIParts
{
    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public UILabel? teamPower;

    private readonly EventFollower<RobotEquipSlot> follower;

    public TeamInfoUI() => follower = new(f => f.OnEquip += OnEquip, f => f.OnEquip -= OnEquip);

    public override void Refresh()
    {
        if (teamPower is not null)
            teamPower.Text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", Formation?.GetTeamPower() ?? 0);
    }

    protected override void OnEnable() => follower.Follow(Formation);

    protected override void OnDisable() => follower.Follow(null);

    protected override void OnDestroy() => follower.Follow(null);

    /// <summary>
    /// Looked up anew on each read; a missing record or key gives null, which Refresh prints as 0.
    /// </summary>
    private RobotEquipSlot? Formation => VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(equipType);

    private void OnEquip(EquipRobotSlotInfo _) => Refresh();
}
