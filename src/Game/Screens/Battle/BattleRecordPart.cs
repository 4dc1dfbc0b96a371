namespace Vortane.QX;

/// <summary>The battle record's events a HUD part refreshes on.</summary>
[Flags]
public enum BattleRecordEvents
{
    None = 0,
    ChangeStage = 1,
    NextWave = 2,
    SearchBoss = 4,
    AutoBoss = 8,
    AutoSkill = 16,
    DropItem = 32,
}

/// <summary>
/// Base of the HUD parts that refresh on battle record events: it subscribes <see cref="Refresh"/>
/// to the events <see cref="events"/> names while enabled and drops them when disabled.
/// </summary>
public abstract class BattleRecordPart : UIParts
{
    private readonly EventFollower<BattleRecord> recordEvents;

    protected BattleRecordPart()
    {
        recordEvents = new(r => FollowRecord(r, true), r => FollowRecord(r, false));
    }

    protected abstract BattleRecordEvents events { get; }

    /// <summary>The running stage; none before a stage is chosen.</summary>
    protected static StageInfo? stage => VNRecord.battleRecord?.selectStageInfo;

    protected static StageType mode => VNRecord.battleRecord?.selectMode ?? StageType.Normal;

    protected override void OnSubscribe(bool on) => recordEvents.Follow(on ? VNRecord.battleRecord : null);

    /// <summary>Shows or hides the part's content object.</summary>
    protected static bool SetVisible(Engine.SceneObject? content, bool visible)
    {
        content?.SetActive(visible);
        return visible;
    }

    private void FollowRecord(BattleRecord r, bool on)
    {
        (BattleRecordEvents, Action<Action>, Action<Action>)[] hooks =
        [
            (BattleRecordEvents.ChangeStage, a => r.OnChangeStage += a, a => r.OnChangeStage -= a),
            (BattleRecordEvents.NextWave, a => r.OnNextWave += a, a => r.OnNextWave -= a),
            (BattleRecordEvents.SearchBoss, a => r.OnIncreaseSearchBoss += a, a => r.OnIncreaseSearchBoss -= a),
            (BattleRecordEvents.AutoBoss, a => r.OnChangeAutoBoss += a, a => r.OnChangeAutoBoss -= a),
            (BattleRecordEvents.AutoSkill, a => r.OnChangeAutoSkill += a, a => r.OnChangeAutoSkill -= a),
            (BattleRecordEvents.DropItem, a => r.OnChangeDropItem += a, a => r.OnChangeDropItem -= a),
        ];
        Action refresh = Refresh;
        foreach (var (flag, add, remove) in hooks)
        {
            if (!events.HasFlag(flag))
                continue;
            if (on)
                add(refresh);
            else
                remove(refresh);
        }
    }
}
