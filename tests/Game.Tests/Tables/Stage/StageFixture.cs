/*
 * Sets up what the stage tests share: a fresh battle record, a known random state and the enemy
 * units that the default spawn cells refer to. Tests describe a stage by naming only the cells
 * that matter to them; StageRow puts those over a full set of defaults and writes them in column
 * order. LoadStage does the whole path for one stage, from writing the table to fetching the
 * loaded object, while tests that need several rows write the table themselves.
 */
namespace Game.Tests.Tables.Stage;

/// <summary>The table fixture with a few enemy units, a fixed random state and the stage-side tables emptied.</summary>
public class StageFixture : TableFixture
{
    public const int Ordinary1 = 1201;
    public const int Ordinary2 = 1202;
    public const int Ordinary3 = 1203;
    public const int Boss = 2401;
    public const int HiddenBoss = 2402;

    public StageFixture()
    {
        VNRecord.battleRecord = new BattleRecord();
        // Multiplying an int by a uint gives a long, so the cast keeps the low 32 bits from i = 4
        // on. Word 0 is 12345, which keeps the state from being all zero, where such a generator
        // would stay stuck.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 1103515245u + 12345u)).ToArray());
        Write(BODataTable.EnemyTableName,
            Row("id", "model", "grade", "class"),
            Row(Ordinary1, "e1", 1, "Enemy"),
            Row(Ordinary2, "e2", 1, "Enemy"),
            Row(Ordinary3, "e3", 1, "Enemy"),
            Row(Boss, "boss", 3, "Enemy"),
            Row(HiddenBoss, "hidden", 4, "Enemy"));
        BODataTable.LoadTable();
    }

    /// <summary>
    /// Serves as both the header and the order of the cells in a row, so the two can't drift apart.
    /// </summary>
    public static readonly string[] StageColumns =
    [
        "id", "chapter", "difficult", "planet", "stageType", "limitTime", "needAttribute", "waveCount",
        "enemy", "enemy_appearRatio", "enemyLv", "enemyAppearCount",
        "semiBoss", "semiBoss_appearRatio", "semiBossLv", "semiBossAppearCount",
        "boss", "boss_appearRatio", "bossLv", "bossAppearCount",
        "hiddenBoss", "hiddenBoss_appearRatio", "vestige", "vestige_appearRatio", "waveTypeRatio",
    ];

    /// <summary>A stage row with every spawn column; the named cells replace the defaults.</summary>
    public static string StageRow(int id, params (string Column, object Value)[] cells) => StageRow(StageColumns, id, cells);

    /// <summary>A stage row of the given columns: the spawn defaults, then the cells, each column named once in them or the defaults.</summary>
    protected static string StageRow(IEnumerable<string> columns, int id, IEnumerable<(string Column, object Value)> cells)
    {
        var values = new Dictionary<string, object>
        {
            ["id"] = id, ["chapter"] = 1, ["difficult"] = 0, ["planet"] = 0, ["stageType"] = 0, ["limitTime"] = 0,
            ["needAttribute"] = "none", ["waveCount"] = -1,
            ["enemy"] = $"{Ordinary1}/{Ordinary2}/{Ordinary3}", ["enemy_appearRatio"] = "50/30/20", ["enemyLv"] = "5~7", ["enemyAppearCount"] = "3~8",
            ["semiBoss"] = Boss, ["semiBoss_appearRatio"] = 100, ["semiBossLv"] = 8, ["semiBossAppearCount"] = 3,
            ["boss"] = Boss, ["boss_appearRatio"] = 100, ["bossLv"] = 12, ["bossAppearCount"] = 1,
            ["hiddenBoss"] = "", ["hiddenBoss_appearRatio"] = "", ["vestige"] = "", ["vestige_appearRatio"] = "", ["waveTypeRatio"] = 100,
        };
        // Assigning by key either replaces a default or adds a new cell. A name that is not among
        // the columns is dropped without an error, while a column with neither a default nor a
        // cell throws at the lookup below.
        foreach (var (column, value) in cells)
            values[column] = value;
        return Row(columns.Select(c => values[c]).ToArray());
    }

    /// <summary>
    /// Writes the row under id 1 and fetches that id, so the cells passed in should not change
    /// "id".
    /// </summary>
    public StageData LoadStage(params (string Column, object Value)[] cells)
    {
        Write(StageTable.TableName, Row(StageColumns), StageRow(1, cells));
        StageTable.LoadTable();
        return StageTable.GetStage(1)!;
    }
}
