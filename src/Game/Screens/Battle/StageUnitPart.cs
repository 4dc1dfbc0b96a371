namespace Vortane.QX;

/// <summary>A part of the battle screen that hears the stage's unit changes while it is enabled.</summary>
public abstract class StageUnitPart : UIParts
{
    private readonly EventFollower<BattleStage> stageEvents;

    protected StageUnitPart()
    {
        stageEvents = new(s => s.OnChangeStageUnit += OnChangeStageUnit, s => s.OnChangeStageUnit -= OnChangeStageUnit);
    }

    protected override void OnSubscribe(bool on) => stageEvents.Follow(on ? BattleStage.Existing : null);

    /// <summary>The unit at a camp's slot changed; none when it left.</summary>
    protected abstract void OnChangeStageUnit(BattleCamp camp, int position, StageObject? unit);
}
