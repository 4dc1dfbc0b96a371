using Engine;
using Vortane;
using Vortane.QX;

namespace Bench.Progress;

/// <summary>
/// A new player's play on the loaded records: the idle battle in frames of 0.1 s, the records' timers as the
/// game loop runs them (fallen robots come back after their repair time), <see cref="UpgradePolicy"/> at the
/// start and every 30 s, and the first tower floor tried once it opens.
/// </summary>
public sealed class ProgressPlay(HeadlessHost host, Action<float> advanceClock, bool upgrade = true)
{
    public const float Frame = 0.1f;
    public const int FramesPerSecond = 10;
    private const int PolicySeconds = 30;

    private readonly HashSet<StageObject> dead = [];
    private int frame;

    public UpgradePolicy Policy { get; } = new();

    public TowerAttempts Tower { get; } = new();

    public StageStays Stays { get; } = new();

    public int Deaths { get; private set; }

    public float Seconds => (float)frame / FramesPerSecond;

    public int Frames => frame;

    public void Step()
    {
        frame++;
        host.Step(Frame);
        advanceClock(Frame);
        foreach (var unit in BattleStage.Instance!.GetUnits(BattleCamp.Player))
        {
            if (unit.isDie && dead.Add(unit))
                Deaths++;
            else if (!unit.isDie)
                dead.Remove(unit);
        }
        var battle = VNRecord.battleRecord!;
        if (battle.selectMode == StageType.Normal)
            Stays.Observe(battle.selectStageInfo?.dataID ?? 0, Seconds);
        if (upgrade && (frame == 1 || frame % (PolicySeconds * FramesPerSecond) == 0))
            Policy.Apply();
        if (upgrade)
            Tower.Observe(Seconds);
        VNRecord.UpdateTimer();
    }

    /// <summary>Steps until the condition holds or the minutes are played; whether it holds.</summary>
    public bool PlayUntil(Func<bool> done, int minutes)
    {
        while (!done() && frame < minutes * 60 * FramesPerSecond)
            Step();
        return done();
    }
}
