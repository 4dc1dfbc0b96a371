namespace Vortane.QX;

/// <summary>
/// The player's persisted battle state: the progress record of every stage kind (and of every
/// planet and wormhole), the selected mode, planet and wormhole, the run state of the running stage
/// and the normal one kept aside while a challenge runs, the damage report, the opponent's
/// laboratory, the battle options and the gold-per-minute measurement. Saved under "BattleRecord";
/// the wormhole records are saved records of their own.
/// </summary>
public sealed partial class BattleRecord : BackendEntity
{
    public const string RecordKey = "BattleRecord";
    public const string EnemyLaboKey = "EnemyLabo";

    /// <summary>Chapter numbers the world map asks <see cref="CheckPrevStageClear"/> about.</summary>
    public const int DUNGEON_CHAPTER = 50;
    public const int TOWER_CHAPTER = 60;

    /// <summary>Seconds of one gold-measuring window.</summary>
    public const float GOLD_CHECK_TIME = 60;

    public const int PlanetCount = 8;

    private const int NormalCharge = 3;
    private const int DpsCharge = 2;

    public BattleRecord()
    {
        key = RecordKey;
        foreach (var type in Enum.GetValues<StageType>().Order())
        {
            switch (type)
            {
                case StageType.Normal:
                    for (var planet = 0; planet < PlanetCount; planet++)
                        normalStageDic[planet] = new StageRecord(StageType.Normal, planet, NormalCharge);
                    break;
                case StageType.Tower:
                    stageRecords[type] = new TowerRecord(type);
                    break;
                case StageType.Labo:
                    stageRecords[type] = new LaboStageRecord(type);
                    break;
                case StageType.Wormhole:
                    for (var index = 0; index < GameConfig.wormholeCount; index++)
                        wormholeRecords[index] = new WormholeStageRecord(type, index, GameConfig.dailyWormholeTicket);
                    break;
                case StageType.DPS:
                    stageRecords[type] = new StageRecord(type, 0, DpsCharge);
                    break;
                case StageType.OutOfIndex:
                    break;
                default:
                    stageRecords[type] = new StageRecord(type, 0, NormalCharge);
                    break;
            }
        }
    }

    public event Action? OnChangeGainGoldPerMinute;

    public event Action? OnChangeStage;

    public event Action? OnChangeFloor;

    public event Action? OnChangeLaboFloor;

    public event Action<bool>? OnEndWave;

    public event Action? OnNextWave;

    public event Action? OnChangeDropItem;

    public event Action? OnIncreaseSearchBoss;

    public event Action<Enemy?>? OnAppearEnemy;

    public event Action? OnChangeHeroSpell;

    public event Action? OnChangeAutoSkill;

    public event Action? OnChangeAutoBoss;

    /// <summary>Raised when an endless normal stage's boss wave was cleared for the first time.</summary>
    public event Action? OnClearChapter;

    /// <summary>The normal stage record of each planet.</summary>
    public OrderedDictionary<int, StageRecord> normalStageDic { get; } = [];

    /// <summary>The record of every other stage kind except the wormholes.</summary>
    public OrderedDictionary<StageType, StageRecord> stageRecords { get; } = [];

    public OrderedDictionary<int, WormholeStageRecord> wormholeRecords { get; } = [];

    public StageType selectMode { get; set; } = StageType.Normal;

    public int selectPlanet { get; set; }

    public int selectWormhole { get; set; }

    public StageInfo? selectStageInfo { get; set; }

    /// <summary>The normal stage's run state, kept while a challenge stage runs.</summary>
    public StageInfo? prevStageInfo { get; set; }

    public int gainGoldPerMinute { get; private set; }

    public float gainGoldCheckTimer { get; private set; }

    public int gainGold { get; private set; }

    /// <summary>The opponent's laboratory levels in PVP.</summary>
    public LaboratoryRecord enemyLabo { get; } = new(EnemyLaboKey);

    public DamageReport battleReport { get; set; } = new();

    public HeroSpell selectSpell { get; set; } = HeroSpell.AttackSpell;

    public bool isAutoSkill { get; set; }

    public bool isAutoBoss { get; set; } = true;

    public bool isAutoLock => false;

    public StageRecord? normalStageRecord => GetStageRecord(StageType.Normal, -1);

    public TowerRecord? towerRecord => GetStageRecord(StageType.Tower, -1) as TowerRecord;

    public LaboStageRecord? laboStageRecord => GetStageRecord(StageType.Labo, -1) as LaboStageRecord;

    public WormholeStageRecord? wormholeStageRecord => GetStageRecord(StageType.Wormhole, -1) as WormholeStageRecord;

    public StageRecord? dungeonRecord => GetStageRecord(StageType.Dungeon, -1);

    public StageRecord? mecanicGraveRecord => GetStageRecord(StageType.MecanicGrave, -1);

    public StageRecord? corestoneMineRecord => GetStageRecord(StageType.CorestoneMine, -1);

    public StageRecord? DPSDungeonRecord => GetStageRecord(StageType.DPS, -1);

    public StageRecord? selectStageRecord => GetStageRecord(selectMode, -1);

    public WormholeStageRecord? selectWormholeStageRecord => selectMode == StageType.Wormhole ? wormholeStageRecord : null;

    /// <summary>The highest stage cleared on any planet; 0 when none is.</summary>
    public int lastClearStage => normalStageDic.Values.Max(r => r.lastClearStage);

    /// <summary>
    /// The record of a mode. A negative index takes the selected planet (kept within 0..4) or the
    /// selected wormhole; other kinds ignore it. None when there is no such record.
    /// </summary>
    public StageRecord? GetStageRecord(StageType stageType, int selectIndex) => stageType switch
    {
        StageType.Normal => normalStageDic.GetValueOrDefault(selectIndex < 0 ? Math.Clamp(selectPlanet, 0, PlanetCount - 1) : selectIndex),
        StageType.Wormhole => wormholeRecords.GetValueOrDefault(selectIndex < 0 ? selectWormhole : selectIndex),
        _ => stageRecords.GetValueOrDefault(stageType),
    };

    /// <summary>Every record kept inside this record's row, normal planets first.</summary>
    public IEnumerable<StageRecord> InnerRecords => normalStageDic.Values.Concat(stageRecords.Values);

    public void ToggleAutoSkill()
    {
        isAutoSkill = !isAutoSkill;
        OnChangeAutoSkill?.Invoke();
    }

    public void ToggleAutoBoss()
    {
        isAutoBoss = !isAutoBoss;
        OnChangeAutoBoss?.Invoke();
    }

    public void ToggleHeroSpell()
    {
        selectSpell = selectSpell switch
        {
            HeroSpell.AttackSpell => HeroSpell.HealSpell,
            HeroSpell.HealSpell => HeroSpell.AttackSpell,
            _ => selectSpell,
        };
        OnChangeHeroSpell?.Invoke();
    }

    /// <summary>The player's own laboratory, or the opponent's in PVP.</summary>
    public IStatusGetter? GetLabo(BattleCamp camp) => camp == BattleCamp.Player
        ? VNRecord.laboratoryRecord
        : selectMode == StageType.PVP ? enemyLabo : null;

    public void ChangeBattleMode(StageType stageType)
    {
        if (selectMode != stageType)
            selectMode = stageType;
    }

    public static StageType ConvertRobotEquipSlotTypeToStageType(RobotEquipSlotType slot) => slot switch
    {
        RobotEquipSlotType.Normal or RobotEquipSlotType.Tower or RobotEquipSlotType.Labo or RobotEquipSlotType.MecanicGrave
            or RobotEquipSlotType.CorestoneMine or RobotEquipSlotType.DPS or RobotEquipSlotType.PVP => (StageType)(int)slot,
        RobotEquipSlotType.Wormhole => StageType.Wormhole,
        _ => StageType.Dungeon,
    };

    public RobotEquipSlotType ConvertStageTypeToRobotEquipSlotType(StageType stageType) => stageType switch
    {
        StageType.Dungeon => RobotEquipSlotType.Dungeon_1 + (dungeonRecord?.selectChapter ?? 0) % 10,
        StageType.Wormhole => RobotEquipSlotType.Wormhole,
        StageType.Tower or StageType.Labo or StageType.MecanicGrave or StageType.CorestoneMine or StageType.DPS or StageType.PVP => (RobotEquipSlotType)(int)stageType,
        _ => RobotEquipSlotType.Normal,
    };

    /// <summary>The selected stage row of the mode a formation belongs to.</summary>
    public StageData? GetSelectStageInfo(RobotEquipSlotType slot) =>
        GetStageRecord(ConvertRobotEquipSlotTypeToStageType(slot), -1)?.selectStageData;
}
