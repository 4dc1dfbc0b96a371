using Engine;

namespace Vortane.QX;

/// <summary>
/// A guarded shortcut shown only outside challenge stages, redrawn when the stage or its wave changes
/// (the leaderboard, daily-reward and sleep buttons).
/// </summary>
public abstract class StageShortcut : GuardedShortcut
{
    public SceneObject? btnObj;

    private readonly EventFollower<BattleRecord> battleEvents;

    protected StageShortcut()
    {
        battleEvents = new(
            r =>
            {
                r.OnChangeStage += Refresh;
                r.OnNextWave += Refresh;
            },
            r =>
            {
                r.OnChangeStage -= Refresh;
                r.OnNextWave -= Refresh;
            });
    }

    protected override void OnSubscribe(bool on)
    {
        battleEvents.Follow(on ? VNRecord.battleRecord : null);
        if (on)
            Refresh();
    }

    public override void Refresh() => ChallengeHidden.Apply(btnObj);
}
