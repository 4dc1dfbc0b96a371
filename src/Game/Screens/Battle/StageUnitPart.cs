namespace Vortane.QX;

/// <summary>A part of the battle screen that hears the stage's unit changes while it is enabled.</summary>
public abstract class StageUnitPart : UIParts
{
    private BattleStage? subscribedStage;

    protected override void OnEnable()
    {
        subscribedStage = BattleStage.Existing;
        if (subscribedStage is not null)
            subscribedStage.OnChangeStageUnit += OnChangeStageUnit;
    }

    protected override void OnDisable()
    {
        if (subscribedStage is not null)
            subscribedStage.OnChangeStageUnit -= OnChangeStageUnit;
        subscribedStage = null;
    }

    /// <summary>The unit at a camp's slot changed; none when it left.</summary>
    protected abstract void OnChangeStageUnit(BattleCamp camp, int position, StageObject? unit);
}
