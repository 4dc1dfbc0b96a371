using Engine;

namespace Vortane.QX;

/// <summary>
/// A guarded shortcut shown only outside challenge stages, redrawn when the stage or its wave changes
/// (the leaderboard, daily-reward and sleep buttons).
/// </summary>
public abstract class StageShortcut : GuardedShortcut
{
    public SceneObject? btnObj;

    private BattleRecord? battle;

    protected override void OnEnable()
    {
        if (battle is null && VNRecord.battleRecord is { } record)
        {
            battle = record;
            record.OnChangeStage += Refresh;
            record.OnNextWave += Refresh;
        }
        Refresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    public override void Refresh() => ChallengeHidden.Apply(btnObj);

    protected virtual void Unsubscribe()
    {
        if (battle is null)
            return;
        battle.OnChangeStage -= Refresh;
        battle.OnNextWave -= Refresh;
        battle = null;
    }
}
