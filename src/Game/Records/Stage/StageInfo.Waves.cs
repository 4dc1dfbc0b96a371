namespace Vortane.QX;

// Wave sequencing: what comes after each wave, the boss call and the stage's success tests.
public sealed partial class StageInfo
{
    public bool IsEndWave => currentWave is null || currentWave.endWave;

    public WaveType currentWaveType => currentWave?.waveType ?? WaveType.Normal;

    /// <summary>Whether a stage with a fixed number of waves has fought its last one; never for endless stages.</summary>
    public bool IsLastStage => data is { isInfinityWave: false } row && IsEndWave && wave >= row.waveCount;

    public bool IsSuccessStage => stageType == StageType.Wormhole
        ? currentWave is { waveType: WaveType.Boss, successWave: true }
        : (victoryCondition == VictoryCondition.Defense || IsLastStage) && currentWave is { successWave: true };

    private bool GaugeFull => searchProgress >= FullGauge;

    /// <summary>Starts the stage afresh and sends its first wave; answers whether a walk comes first.</summary>
    public bool StartStage()
    {
        ResetStage();
        return NextWave(false);
    }

    /// <summary>Moves to the next wave; answers whether the battle walks before it.</summary>
    public bool NextWave(bool bossCall)
    {
        var row = Row;
        wave++;
        if (row.stageType == StageType.DPS)
        {
            // An old copy without its damage level names no level row: the chapter's first level stands in.
            var level = dps_dgData ?? DPSDGTable.GetDatas(row.chapter).FirstOrDefault();
            currentWave = row.GetDPSWaveInfo(level?.boss_lv ?? 1);
            searchProgress = 0;
            bossWave = null;
            return true;
        }
        if (row.stageType == StageType.Wormhole)
        {
            if (GaugeFull)
                CallBossWave();
            if (TakeBossWave() is { } wormholeBoss)
            {
                currentWave = wormholeBoss;
                return true;
            }
            Log.Info(nameof(StageInfo), "wave : " + wave + " GameConfig.waveMoveCount : " + GameConfig.waveMoveCount);
            return OrdinaryWave(row);
        }
        if (!row.isInfinityWave)
        {
            if (wave >= row.waveCount)
                bossWave = row.GetWaveInfo(WaveType.Boss);
            if (TakeBossWave() is { } closing)
            {
                currentWave = closing;
                searchProgress = 0;
                return true;
            }
            currentWave = row.GetWaveInfo(WaveType.Normal);
            return row.stageType is StageType.Tower or StageType.Labo;
        }
        if (bossCall && GaugeFull)
            CallBossWave();
        if (TakeBossWave() is { } boss)
        {
            currentWave = boss;
            searchProgress = 0;
            wave = 0;
            return true;
        }
        return OrdinaryWave(row);
    }

    /// <summary>With a full gauge prepares the boss wave (a hidden boss by its chance) once; answers whether one is ready.</summary>
    public bool CallBossWave()
    {
        if (!GaugeFull)
            return false;
        if (bossWave is not null)
            return true;
        var row = Row;
        var hidden = row.respawnDatas[StageData.RespawnData.RespawnType.hiddenBoss].FirstOrDefault();
        var isHidden = currentWave?.waveType != WaveType.HiddenBoss
            && row.GetHiddenBossData() is not null
            && hidden is not null
            && Util.RandFloat(0, 100) < hidden.appearRatio;
        bossWave = row.GetWaveInfo(isHidden ? WaveType.HiddenBoss : WaveType.Boss);
        return true;
    }

    /// <summary>Marks the current wave ended, won or lost; false when there is none or it already ended.</summary>
    public bool EndWave(bool isSuccess)
    {
        if (IsEndWave)
            return false;
        currentWave!.EndWave(isSuccess);
        return true;
    }

    public void IncreaseSearchBoss(float increase) => searchProgress += increase;

    /// <summary>Ordinary waves of endless and wormhole stages: a walk after a search wave, and a rolled wave with a walk every few waves.</summary>
    private bool OrdinaryWave(StageData row)
    {
        if (wave <= GameConfig.waveMoveCount)
        {
            var walk = currentWave?.waveType == WaveType.Search;
            currentWave = row.GetWaveInfo(WaveType.Normal);
            return walk;
        }
        currentWave = row.GetNextWave();
        wave = 0;
        return true;
    }

    private WaveInfo? TakeBossWave()
    {
        var prepared = bossWave;
        bossWave = null;
        return prepared;
    }
}
