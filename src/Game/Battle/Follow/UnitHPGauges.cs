namespace Vortane.QX;

/// <summary>
/// The hit-point gauge over every standing unit of the battle: shown for good when the unit appears or
/// revives, moved on each hit and heal, and gone when the unit dies or hides. While the battle screen
/// exists its condition panels carry each unit's bar, so no second one is shown.
/// </summary>
public static class UnitHPGauges
{
    public static void Watch(StageObject unit)
    {
        unit.OnShow += Show;
        unit.OnDamage += (bo, _) => Show(bo);
        unit.OnRecovery += (bo, _) => Show(bo);
        unit.OnRevival += Show;
        unit.OnDie += Hide;
        unit.OnHide += Hide;
    }

    /// <summary>The unit's gauge moved to its present hit points; nothing for a dead unit or while the battle is not shown.</summary>
    public static void Show(BattleObject unit)
    {
        if (MainUI.battleScreen is null && unit is StageObject { gaugeTransform: { } point, isDie: false } && unit.SceneObject.ActiveSelf)
            FollowHPManager.Existing?.ShowHPGauge(point, unit, 0, false, true, null);
    }

    public static void Hide(BattleObject unit)
    {
        if (unit is StageObject { gaugeTransform: { } point })
            FollowHPManager.Existing?.HideHPGaugeForTarget(point);
    }
}
