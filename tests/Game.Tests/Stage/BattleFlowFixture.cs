using Game.Tests.Support;
using Game.Tests.Tables;

namespace Game.Tests.Stage;

/// <summary>
/// A new player on the authored content: a headless host, every table loaded, the records created
/// and loaded, a synchronised clock, the painted maps registered and the battle controller made.
/// </summary>
public class BattleFlowFixture : IDisposable
{
    public static readonly DateTime Start = new(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc);

    private readonly TableFixture tables;

    public BattleFlowFixture()
    {
        Host = new HeadlessHost();
        tables = new TableFixture();
        TableFixture.WriteContentTables();
        Clock = new GameClock(Start);
        Clock.Sync();
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
        BattleMapTemplates.RegisterAll();
        VTime.timeScale = VTime.DefaultTimeScale;
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 2654435761u + 97u)).ToArray());
        Stage = BattleStage.Instance!;
    }

    public HeadlessHost Host { get; }

    public GameClock Clock { get; }

    public BattleStage Stage { get; }

    public BattleRecord Battle => VNRecord.battleRecord!;

    public StageInfo Running => Battle.selectStageInfo!;

    /// <summary>Steps frames of 0.1 s until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 2000)
    {
        for (var frame = 0; frame < maxFrames && !done(); frame++)
            Host.Step(0.1f);
        return done();
    }

    public List<StageObject> LiveEnemies() => Stage.GetUnits(BattleCamp.Enemy).Where(u => u.SceneObject.ActiveSelf && !u.isDie).ToList();

    public List<StageObject> LivePlayers() => Stage.GetUnits(BattleCamp.Player).Where(u => u.SceneObject.ActiveSelf && !u.isDie).ToList();

    public static void Kill(StageObject unit) => unit.unit!.SetUnitState(Unit.UnitState.Die);

    public virtual void Dispose()
    {
        Host.Dispose();
        Clock.Dispose();
        tables.Dispose();
        GC.SuppressFinalize(this);
    }
}
