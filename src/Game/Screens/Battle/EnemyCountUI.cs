/*
 * Writes the sum of live enemies on the stage and the wave's remaining ones into a label. It
 * redraws on the battle record events chosen by the mask and, through a follower on the stage,
 * when a unit changes in the enemy camp.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The enemies left in the wave: those on the field plus those still to enter.</summary>
public sealed class EnemyCountUI : BattleRecordPart
{
    public SceneObject? obj;
    public UILabel? countLabel;

    private readonly EventFollower<BattleStage> stageEvents;

    public EnemyCountUI()
    {
        stageEvents = new(s => s.OnChangeStageUnit += OnChangeStageUnit, s => s.OnChangeStageUnit -= OnChangeStageUnit);
    }

    protected override BattleRecordEvents events => BattleRecordEvents.ChangeStage | BattleRecordEvents.NextWave;

    protected override void OnSubscribe(bool on)
    {
        base.OnSubscribe(on);
        stageEvents.Follow(on ? BattleStage.Existing : null);
    }

    public override void Refresh()
    {
        var wave = stage?.currentWave;
        // The wave! below relies on this return: a null wave makes the condition false.
        if (!SetVisible(obj, wave is not null && mode is not (StageType.MecanicGrave or StageType.CorestoneMine or StageType.DPS)))
            return;
        if (countLabel is not null)
            countLabel.Text = Count(BattleStage.Existing?.GetLiveEnemyCount() ?? 0, wave!.remainEnemy).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A negative number still to enter counts as 0, so 3 on the field and -1 to enter give 3.
    /// </summary>
    public static int Count(int onField, int toEnter) => onField + Math.Max(0, toEnter);

    private void OnChangeStageUnit(BattleCamp camp, int slot, StageObject? unit)
    {
        if (camp == BattleCamp.Enemy)
            Refresh();
    }
}
