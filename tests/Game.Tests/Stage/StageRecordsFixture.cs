/*
 * Prepares the static state that the stage tests play against and hands out runs and records on
 * top of it. The constructor synchronises the clock, writes and loads the configuration, vestige
 * and stage tables, and then publishes a currency record and a battle record through VNRecord.
 * Tests start a run with Run, pay in currency with Give, and reach the records through Battle and
 * Wealth. Because tables, clock and records are static, a test must dispose the fixture, which
 * undoes the static hooks and records before the base class cleans up.
 */
using Game.Tests.Support;
using Game.Tests.Tables.Stage;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Stage;

/// <summary>
/// A small campaign: three normal stages of planet 0 and one of planet 2, three tower floors, one
/// laboratory floor, seven floors of wormhole 0, two dungeon stages and a damage-score stage; a
/// synchronised clock, a currency record, a present battle controller and the battle record.
/// </summary>
public class StageRecordsFixture : StageFixture
{
    public static readonly DateTime Start = new(2024, 1, 15, 12, 0, 0, DateTimeKind.Utc);

    public const int Normal1 = 101;
    public const int Normal2 = 102;
    public const int Normal3 = 103;
    public const int Planet2 = 201;
    public const int Searching = 301;
    public const int Ruin = 3001;
    public const int Floor1 = 601;
    public const int Floor2 = 602;
    public const int Floor3 = 603;
    public const int LaboFloor = 611;
    public const int Wormhole1 = 701;
    public const int Dungeon1 = 501;
    public const int Dungeon2 = 502;
    public const int Dps = 401;
    public const int ClearGold = 300;

    /// <summary>
    /// The column order shared by the header row and each stage row. Stage supplies a default for
    /// the four columns added here.
    /// </summary>
    private static readonly string[] Columns = [.. StageColumns, "prevStage", "clearGold", "clearCash", "clearBossGauge"];

    /// <summary>
    /// The default waveMoveCount of 3 is what the endless-stage tests count against: three waves,
    /// then a walk. The default tower start lies fourteen days before Start.
    /// </summary>
    public StageRecordsFixture(int waveMoveCount = 3, string towerStart = "20240101")
    {
        Clock = new GameClock(Start);
        Clock.Sync();
        Write(GameConfig.TableName,
            Row("robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "waveMoveCount", "wormholeCount", "dailyWormholeTicket", "towerStartDate"),
            Row("30/40/50", "0/20", "100/200", waveMoveCount, 2, 3, towerStart));
        GameConfig.LoadTable();
        var rows = new List<string>
        {
            Stage(Normal1),
            Stage(Normal2, ("difficult", 1), ("prevStage", Normal1)),
            Stage(Normal3, ("difficult", 2), ("prevStage", Normal2)),
            Stage(Planet2, ("chapter", 2), ("planet", 2)),
            Stage(Searching, ("chapter", 3), ("planet", 3), ("waveTypeRatio", "0/0/100"), ("vestige", Ruin), ("vestige_appearRatio", 100)),
            Stage(Floor1, Floor(60, 0)),
            Stage(Floor2, Floor(60, 1)),
            Stage(Floor3, Floor(60, 2)),
            Stage(LaboFloor, ("chapter", 61), ("stageType", (int)StageType.Labo), ("waveCount", 2)),
            Stage(Dungeon1, ("chapter", 50), ("stageType", (int)StageType.Dungeon), ("waveCount", 5)),
            Stage(Dungeon2, ("chapter", 50), ("difficult", 1), ("stageType", (int)StageType.Dungeon), ("waveCount", 5), ("prevStage", Dungeon1)),
            Stage(Dps, ("chapter", 40), ("stageType", (int)StageType.DPS), ("limitTime", 30)),
        };
        // Ids 701 to 707 carry difficulties 0 to 6, so Wormhole1 + n is the floor of difficulty n.
        for (var floor = 0; floor < 7; floor++)
            rows.Add(Stage(Wormhole1 + floor, ("chapter", 70), ("difficult", floor), ("stageType", (int)StageType.Wormhole), ("limitTime", 60)));
        Write(VestigeTable.TableName, Row("id", "model", "dropList", "dropRatio", "dropCount"), Row(Ruin, "ruin", "1", "100", "1"));
        VestigeTable.LoadTable();
        Write(StageTable.TableName, [Row(Columns), .. rows]);
        StageTable.LoadTable();
        VNRecord.wealth = new VNWealth { LoadStatus = 1 };
        // Stands in for a live battle controller, so record code that asks for one gets yes
        // without a BattleStage existing. Dispose restores the real check.
        StageRecord.HasBattleStage = () => true;
        Battle = new BattleRecord { LoadStatus = 1 };
        VNRecord.battleRecord = Battle;
    }

    public GameClock Clock { get; }

    public BattleRecord Battle { get; }

    public VNWealth Wealth => VNRecord.wealth!;

    /// <summary>
    /// The caller's cells come after the four defaults: Normal2 passes prevStage as 0 and then as
    /// 101.
    /// </summary>
    public static string Stage(int id, params (string Column, object Value)[] cells) =>
        StageRow(Columns, id, [("prevStage", 0), ("clearGold", ClearGold), ("clearCash", 0), ("clearBossGauge", 10), .. cells]);

    public void Give(WealthType type, long amount) => Wealth.SetWealth(type, amount);

    /// <summary>
    /// The id must be in the loaded stage table; each call builds a separate run, so tests share no
    /// wave state.
    /// </summary>
    public StageInfo Run(int stageId) => new(StageTable.GetStage(stageId)!);

    public override void Dispose()
    {
        // The hook is static, so leaving the constant true here would carry over into later tests.
        StageRecord.HasBattleStage = () => BattleStage.HasInstance;
        VNRecord.battleRecord = null;
        VNRecord.wealth = null;
        Clock.Dispose();
        base.Dispose();
    }

    private static (string, object)[] Floor(int chapter, int difficult) =>
        [("chapter", chapter), ("difficult", difficult), ("stageType", (int)StageType.Tower), ("waveCount", 2)];
}
