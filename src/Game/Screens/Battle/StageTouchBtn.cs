using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The invisible touch area over one formation position of a camp: a touch casts the selected hero
/// spell, the rocket at an enemy or the repair on an ally, paid with the account's battery energy.
/// </summary>
public sealed class StageTouchBtn : StageUnitPart
{
    private BoxCollider2D? _cachedBoxCollider;
    public BattleCamp campType;
    public int slotIndex = -1;
    public UIWidget? area;

    /// <summary>From a unit's feet to the middle of its body.</summary>
    private static readonly System.Numerics.Vector3 BodyOffset = new(0, 0.6f, 0);

    /// <summary>The warning toast this area showed last.</summary>
    public ToastMessage? mToastMessage { get; private set; }

    /// <summary>What a touch did.</summary>
    public enum CastResult
    {
        Nothing,
        Cast,
        NotEnoughEnergy,
        Paused,
    }

    /// <summary>A box collider on the area's own object, when it has one; it follows the widget's touch switch.</summary>
    public BoxCollider2D? cachedBoxCollider => _cachedBoxCollider ??= GetComponent<BoxCollider2D>();

    public StageObject? touchedUnit => slotIndex is >= 0 and < BattleStage.SlotCount ? BattleStage.Existing?.GetUnit(campType, slotIndex) : null;

    public override void Refresh()
    {
        if (slotIndex == -1 || area is null)
            return;
        var on = touchedUnit is { } unit && unit.SceneObject.ActiveSelf;
        area.IsHitTarget = on;
        if (cachedBoxCollider is { } box)
            box.Enabled = on;
    }

    /// <summary>Keeps the area over its position: over the unit standing there, else over the formation point.</summary>
    protected override void LateUpdate()
    {
        if (slotIndex == -1 || BattleStage.Existing is not { ingameCamera: { } game } stage || !UIManager.HasInstance)
            return;
        var world = touchedUnit is { } unit && unit.SceneObject.ActiveSelf ? unit.Transform.Position : stage.GetFormation(campType, slotIndex);
        Transform.Position = UIFollowUnit.ToUI(game, UIManager.Instance!.uiCamera, world + BodyOffset);
    }

    /// <summary>Bound to a touch of the area.</summary>
    public void OnClickToucn()
    {
        switch (Cast(campType, touchedUnit))
        {
            case CastResult.NotEnoughEnergy:
                Warn("WarningTouchAction2");
                break;
            case CastResult.Paused:
                Warn("WarningTouchAction");
                break;
        }
    }

    /// <summary>The widget kit's click on the area.</summary>
    public void OnClick() => OnClickToucn();

    /// <summary>
    /// Casts the selected spell for a touch of a position of <paramref name="camp"/> holding
    /// <paramref name="touched"/>. Energy is spent only for a spell that goes off: with no target, or
    /// a rocket that cannot be thrown, nothing is spent.
    /// </summary>
    public static CastResult Cast(BattleCamp camp, StageObject? touched)
    {
        if (BattleStage.Existing is not { } stage || VNRecord.userInfo is not { } user || VNRecord.battleRecord is not { } record)
            return CastResult.Nothing;
        switch (record.selectSpell)
        {
            case HeroSpell.HealSpell:
            {
                if (camp != BattleCamp.Player)
                    return CastResult.Nothing;
                var target = touched is { isDie: false } ? touched : LowestHitPoints(stage, TargetGroup.Ally, BattleCamp.Player);
                if (target is null)
                    return CastResult.Nothing;
                if (!user.SpendEnergy(Cost(user, StatusItem.repairCost)))
                    return CastResult.NotEnoughEnergy;
                VNRecord.questRecord?.IncreaseBeginnerRecord(RecordType.recorvery_touch, 0, 1);
                target.SpellRecovery((int)MathF.Floor(user.GetStatus(StatusItem.repairRate)));
                return CastResult.Cast;
            }
            case HeroSpell.AttackSpell:
            {
                if (stage.state == BattleStage.StageState.BattlePause)
                    return CastResult.Paused;
                if (stage.state != BattleStage.StageState.Battle)
                    return CastResult.Nothing;
                var target = camp == BattleCamp.Enemy && touched is { isTarget: true } ? touched : LowestHitPoints(stage, TargetGroup.Enemy, BattleCamp.Enemy);
                if (target is null)
                    return CastResult.Nothing;
                var cost = Cost(user, StatusItem.rocketBatteryCost);
                if (user.GetStatus(StatusItem.current_energy) < cost)
                    return CastResult.NotEnoughEnergy;
                if (!stage.ThrowHeroSpell(target) || !user.SpendEnergy(cost))
                    return CastResult.Nothing;
                VNRecord.questRecord?.IncreaseBeginnerRecord(RecordType.rocket_touch, 0, 1);
                return CastResult.Cast;
            }
            default:
                return CastResult.Nothing;
        }
    }

    // A negative cost from the tables would pay the player for a spell.
    private static float Cost(UserInfo user, StatusItem item) => MathF.Max(user.GetStatus(item), 0);

    private static StageObject? LowestHitPoints(BattleStage stage, TargetGroup group, BattleCamp camp) =>
        stage.GetTargetObjects(null, group, camp, TargetType.Current_HP_Low, 1).FirstOrDefault() as StageObject;

    private void Warn(string term)
    {
        UISound.Fail();
        if (mToastMessage is { isShow: true })
            return;
        mToastMessage = BattleScreen.ShowToast(term);
    }

    protected override void OnChangeStageUnit(BattleCamp camp, int position, StageObject? unit)
    {
        if (camp == campType && position == slotIndex)
            Refresh();
    }
}
