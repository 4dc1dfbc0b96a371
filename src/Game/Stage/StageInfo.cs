namespace Vortane.QX;

/// <summary>
/// The run state of one stage: which wave it is on, the boss-search gauge, a boss wave called ahead,
/// and the damage level of a damage-race stage. It asks the stage row for each next wave.
/// </summary>
public sealed class StageInfo
{
    public const float BossCallGauge = 100;

    public StageInfo(StageData stageData, int damageLevel = 1)
    {
        this.stageData = stageData;
        this.damageLevel = damageLevel;
    }

    public StageData stageData { get; }

    /// <summary>Waves started so far.</summary>
    public int waveCounter { get; private set; }

    /// <summary>Boss searches gathered; 100 calls a boss.</summary>
    public float bossGauge { get; set; }

    public int damageLevel { get; set; }

    public WaveInfo? currentWave { get; private set; }

    /// <summary>A boss wave called ahead, taken by the next wave.</summary>
    public WaveInfo? bossWave { get; private set; }

    public BattleStatus playerAddStatus { get; private set; } = new();

    public BattleStatus enemyAddStatus { get; private set; } = new();

    public DPSDGData? dps_dgData => DPSDGTable.GetData(stageData.chapter, damageLevel);

    public int damageMaxLv => DPSDGTable.GetDatas(stageData.chapter).Count;

    /// <summary>Starts the next wave and answers it.</summary>
    public WaveInfo NextWave(bool bossCall)
    {
        waveCounter++;
        currentWave = ChooseNextWave(bossCall);
        return currentWave;
    }

    /// <summary>With a full gauge, prepares a boss wave (a hidden boss by its chance) unless one is prepared.</summary>
    public void CallBossWave()
    {
        if (bossGauge < BossCallGauge || bossWave is not null)
            return;
        var hidden = stageData.respawnDatas[StageData.RespawnData.RespawnType.hiddenBoss].FirstOrDefault();
        var hiddenBoss = currentWave?.waveType != WaveType.HiddenBoss
            && stageData.GetHiddenBossData() is not null
            && hidden is not null
            && Util.RandFloat(0, 100) < hidden.appearRatio;
        bossWave = stageData.GetWaveInfo(hiddenBoss ? WaveType.HiddenBoss : WaveType.Boss);
    }

    public void InitAddStatus()
    {
        playerAddStatus = new BattleStatus(stageData.GetPlayerAddStatusGetter());
        enemyAddStatus = new BattleStatus(stageData.GetEnemyAddStatusGetter());
    }

    private WaveInfo ChooseNextWave(bool bossCall)
    {
        if (stageData.stageType == StageType.DPS)
        {
            bossGauge = 0;
            return stageData.GetDPSWaveInfo(dps_dgData?.boss_lv ?? 1);
        }
        if (!stageData.isInfinityWave)
        {
            if (TakeBossWave() is { } prepared)
                return prepared;
            if (waveCounter >= stageData.waveCount)
            {
                bossGauge = 0;
                return stageData.GetWaveInfo(WaveType.Boss);
            }
            return stageData.GetWaveInfo(WaveType.Normal);
        }
        if (stageData.stageType == StageType.Wormhole || bossCall)
            CallBossWave();
        if (TakeBossWave() is { } boss)
        {
            bossGauge = 0;
            waveCounter = 0;
            return boss;
        }
        if (waveCounter <= GameConfig.waveMoveCount)
            return stageData.GetWaveInfo(WaveType.Normal);
        waveCounter = 0;
        return stageData.GetNextWave();
    }

    private WaveInfo? TakeBossWave()
    {
        var prepared = bossWave;
        bossWave = null;
        return prepared;
    }
}
