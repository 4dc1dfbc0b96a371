using System.Globalization;

namespace Vortane.QX;

/// <summary>
/// The run state of one stage from its start to its end: the stage row played, the wave counter with
/// the current and pending waves, the play time against the time limit, the boss gauge, the damage
/// level of a damage-score stage, and everything collected so far. Stored only inside the battle
/// record's device copy.
/// </summary>
public sealed partial class StageInfo : BackendEntity
{
    public const string KeyFormat = "StageInfo_{0}";

    /// <summary>The gauge value that calls a boss.</summary>
    public const float FullGauge = 100;

    private const float CountDownSeconds = 10;
    private const long GroupedTextLimit = 99_999_999_999;

    private float gauge;

    public StageInfo(StageData stageData)
    {
        key = string.Format(CultureInfo.InvariantCulture, KeyFormat, stageData.id);
        dataID = stageData.id;
        damageMaxLv = stageData.stageType == StageType.DPS ? DPSDGTable.GetDatas(stageData.chapter).Count : 1;
        InitAddStatus();
    }

    /// <summary>Rebuilds a stored run state; without its stage row both camps get empty status blocks.</summary>
    public StageInfo(System.Text.Json.Nodes.JsonNode? data)
    {
        ImportData(data);
        InitAddStatus();
    }

    public int dataID { get; private set; } = -1;

    public BattleStatus playerAddStatus { get; private set; } = new();

    public BattleStatus enemyAddStatus { get; private set; } = new();

    /// <summary>Waves since the last walk in endless stages; waves fought in fixed ones.</summary>
    public int wave { get; private set; }

    /// <summary>Damage dealt to the damage-score boss.</summary>
    public long totalDamage { get; private set; }

    public int damageLv { get; private set; } = 1;

    public int damageMaxLv { get; private set; } = 1;

    public bool IsStartCountDown { get; private set; }

    /// <summary>Seconds played against the time limit.</summary>
    public double playTime { get; private set; }

    /// <summary>The boss gauge; every write is clamped to 0..100.</summary>
    public float searchProgress
    {
        get => gauge;
        set => gauge = Math.Clamp(value, 0, FullGauge);
    }

    public WaveInfo? currentWave { get; private set; }

    /// <summary>A boss wave called ahead, sent by the next wave.</summary>
    public WaveInfo? bossWave { get; private set; }

    public bool IsEndStage { get; set; }

    public StageData? data => StageTable.GetStage(dataID);

    public string name => Row.name ?? "";

    public string desc => Row.desc ?? "";

    public int chapter => Row.chapter;

    public StageType stageType => Row.stageType;

    public int planet => Row.planet;

    public int difficult => Row.difficult;

    public DifficultType difficultType => (DifficultType)Row.difficult;

    public int floor => difficult + 1;

    public string floorText => "B" + floor.ToString(CultureInfo.InvariantCulture);

    public string difficultText => Row.difficultText;

    public VictoryCondition victoryCondition => Row.victoryCondition;

    public string victoryConditionText => Row.victoryConditionText;

    public int limitTime => Row.limitTime;

    public string bgm => Row.bgm;

    public UnitData? bossData => data?.GetBossData();

    public RobotEquipSlotType equipSlotType => stageType switch
    {
        StageType.Tower or StageType.Labo or StageType.MecanicGrave or StageType.CorestoneMine or StageType.DPS or StageType.PVP => (RobotEquipSlotType)(int)stageType,
        StageType.Wormhole => RobotEquipSlotType.Wormhole,
        StageType.Dungeon => RobotEquipSlotType.Dungeon_1 + chapter % 10,
        _ => RobotEquipSlotType.Normal,
    };

    /// <summary>The damage-score level row of the current damage level; null for any other stage.</summary>
    public DPSDGData? dps_dgData => data is { stageType: StageType.DPS } row ? DPSDGTable.GetData(row.chapter, damageLv) : null;

    public StageData? prevStageInfo => StageTable.GetStage(Row.prevStage);

    public bool IsOpenStage => CheckPrevStageClear();

    /// <summary>Whether the battle record holds this stage as cleared.</summary>
    public bool IsClear => VNRecord.battleRecord?.IsClearStage(this) ?? false;

    public bool IsMaxDamageLv => damageLv >= damageMaxLv;

    public string totalDamageText => totalDamage <= GroupedTextLimit
        ? totalDamage.ToString("N0", CultureInfo.InvariantCulture)
        : Util.ConvertNumberToSymbolNumber2(totalDamage);

    private StageData Row => data ?? throw new InvalidOperationException($"Stage {dataID} has no stage row.");

    public bool CheckPrevStageClear() => Row.CheckPrevStageClear();

    public float GetStatus(BattleCamp camp, StatusItem item) =>
        (camp == BattleCamp.Enemy ? enemyAddStatus : playerAddStatus).GetStatus(item);

    public List<Enemy> GetAppearEnemyList() => data?.GetEnemyList() ?? [];

    /// <summary>Adds this frame's engine time; the battle runs it while a timed stage is fought.</summary>
    public override void UpdateTimer() => playTime += Engine.Time.DeltaTime;

    public void ResetTimer() => playTime = 0;

    /// <summary>Whether the final ten seconds have begun and their count-down has not been started.</summary>
    public bool CheckCountDown() => !IsStartCountDown && limitTime - playTime < CountDownSeconds;

    public void StartCountDown() => IsStartCountDown = true;

    public void IncreaseDamage(long damage) => totalDamage += damage;

    public void IncreaseDamageLV()
    {
        if (damageLv < damageMaxLv)
            damageLv++;
    }

    private void InitAddStatus()
    {
        if (data is { } row)
        {
            playerAddStatus = new BattleStatus(row.GetPlayerAddStatusGetter());
            enemyAddStatus = new BattleStatus(row.GetEnemyAddStatusGetter());
        }
        else
        {
            playerAddStatus = new BattleStatus();
            enemyAddStatus = new BattleStatus();
        }
    }
}
