namespace Vortane.QX;

// Starting stages, moving through their waves, and what the battle reports while they run.
public sealed partial class BattleRecord
{
    /// <summary>
    /// Starts a stage of a mode (index -1 keeps the selected planet or wormhole, id -1 the record's
    /// selected stage). A normal stage resumes its kept run state; a challenge started from a normal
    /// stage keeps the normal one aside. False when it cannot start; nothing changes then.
    /// </summary>
    public bool StartStage(StageType stageType, int selectIndex, int stageID, bool useTicket)
    {
        if (GetStageRecord(stageType, selectIndex) is not { } record)
            return false;
        if (stageID != -1 && !record.SelectStage(stageID))
            return false;
        StageInfo? info;
        if (stageType != StageType.Normal)
        {
            if (selectStageInfo is { IsEndStage: false } running && running.data == record.selectStageData)
                return false;
            info = record.StartStage(useTicket);
        }
        else
        {
            info = prevStageInfo is { } kept && kept.data == record.selectStageData ? kept : record.StartStage(useTicket);
        }
        if (info is null)
            return false;
        prevStageInfo = stageType != StageType.Normal && selectMode == StageType.Normal ? selectStageInfo : null;
        selectStageInfo = info;
        if (selectIndex != -1)
        {
            if (stageType == StageType.Normal)
                selectPlanet = selectIndex;
            else if (stageType == StageType.Wormhole)
                selectWormhole = selectIndex;
        }
        selectMode = stageType;
        BattleStart();
        AddUpdateColumn(RecordKey);
        OnChangeStage?.Invoke();
        Save();
        return true;
    }

    /// <summary>Restarts the selected mode's stage once the running one has ended (a ticket is spent where the kind uses them).</summary>
    public bool StartStage()
    {
        if (selectStageInfo is { IsEndStage: false })
            return false;
        if (selectStageRecord?.StartStage(true) is not { } info)
            return false;
        selectStageInfo = info;
        BattleStart();
        AddUpdateColumn(RecordKey);
        OnChangeStage?.Invoke();
        return true;
    }

    /// <summary>Sends the running stage's first wave; answers whether a walk comes first.</summary>
    public bool BattleStart()
    {
        var walk = selectStageInfo?.StartStage() ?? false;
        OnNextWave?.Invoke();
        battleReport.ResetData();
        return walk;
    }

    /// <summary>Moves the running stage to its next wave; answers whether a walk comes first.</summary>
    public bool NextWave()
    {
        if (selectStageInfo is not { } stage)
            return false;
        var bossCall = selectMode switch
        {
            StageType.Wormhole => true,
            StageType.Normal => isAutoBoss,
            _ => false,
        };
        var walk = stage.NextWave(bossCall);
        OnNextWave?.Invoke();
        if (selectMode == StageType.Normal)
            battleReport.ResetData();
        return walk;
    }

    /// <summary>Ends the current wave and clears the stage when the wave completes it; false without a wave to end.</summary>
    public bool EndWave(bool success)
    {
        if (selectStageInfo is not { } stage || stage.IsEndWave || stage.data is not { } row)
            return false;
        stage.EndWave(success);
        if (row.isInfinityWave)
        {
            if (success && stage.currentWaveType == WaveType.Boss && !stage.IsClear)
            {
                stage.ClearStage();
                if (stage.stageType == StageType.Normal)
                    OnClearChapter?.Invoke();
            }
        }
        else if (success && (stage.victoryCondition == VictoryCondition.Defense || stage.IsLastStage))
        {
            stage.ClearStage();
        }
        OnEndWave?.Invoke(success);
        return true;
    }

    public bool CallBossWave() => selectStageInfo?.CallBossWave() ?? false;

    /// <summary>Lets the current wave replace a departed enemy; answers the enemy that enters, or none.</summary>
    public Enemy? AppearEnemy(Enemy? HideEnemy)
    {
        if (selectStageInfo?.currentWave is not { } wave)
            return null;
        var entering = wave.AppearEnemy(HideEnemy);
        OnAppearEnemy?.Invoke(entering);
        return entering;
    }

    public void IncreaseSearchBoss(float increase)
    {
        selectStageInfo?.IncreaseSearchBoss(increase);
        OnIncreaseSearchBoss?.Invoke();
    }

    public void AddDropItem(DropResult drop)
    {
        if (selectStageInfo is not { } stage)
            return;
        stage.AddDropItem(drop);
        OnChangeDropItem?.Invoke();
    }

    public void AcquiredItem(Item? item)
    {
        if (selectStageInfo is not { } stage)
            return;
        stage.AcquiredItem(item);
        OnChangeDropItem?.Invoke();
    }

    public void IncreaseDropWealth(RewardType rewardType, long drop)
    {
        if (selectStageInfo is not { } stage)
            return;
        switch (rewardType)
        {
            case RewardType.gold:
                stage.IncreaseDropGold(drop);
                break;
            case RewardType.cash:
                stage.IncreaseDropCash(drop);
                break;
            case RewardType.lightStone:
                stage.IncreaseLS(drop);
                break;
            case RewardType.repairKit:
                stage.IncreaseRepairKit(drop);
                break;
            case RewardType.soul:
                stage.IncreaseSoul(drop);
                break;
        }
        OnChangeDropItem?.Invoke();
    }

    public void IncreaseDropWealthItem(VNWealth.WealthType wealthType, int wealth) =>
        selectStageInfo?.IncreaseDropWealthItem(wealthType, wealth);

    /// <summary>Gold counts toward the per-minute figure in normal stages only.</summary>
    public void IncreaseGainGold(int gold)
    {
        if (selectMode == StageType.Normal)
            gainGold += gold;
    }

    /// <summary>Closes a gold-measuring window once it has lasted a minute; a longer window lowers the rate.</summary>
    public void UpdateGoldCheck(float deltaTime)
    {
        if (selectMode != StageType.Normal)
            return;
        gainGoldCheckTimer += deltaTime;
        if (gainGoldCheckTimer < GOLD_CHECK_TIME)
            return;
        gainGoldPerMinute = (int)Math.Floor(gainGold / (gainGoldCheckTimer / GOLD_CHECK_TIME));
        gainGoldCheckTimer = 0;
        gainGold = 0;
        OnChangeGainGoldPerMinute?.Invoke();
    }
}
