using Engine;

namespace Vortane.QX;

// The stage state machine, the work of each frame, and the entry points that start, reload,
// advance and end the idle battle.
public sealed partial class BattleStage
{
    public const string ResourcePath = "Battle/BattleStage";
    public const string WALK_SOUND = "walk";
    public const int MAX_APPEAR_UNIT_CNT = SlotCount;
    public const float MOVE_DISTANCE_VAL = 1.6f;

    private Routine? stateRoutine;
    private bool subscribedRecords;

    /// <summary>Raised when a slot gets a unit or is emptied (no unit).</summary>
    public event Action<BattleCamp, int, StageObject?>? OnChangeStageUnit;

    /// <summary>The gap a melee attacker keeps to its target.</summary>
    public float attackDistance { get; set; } = 0.8f;

    public StageType currentStageType { get; private set; } = StageType.OutOfIndex;

    public int mCurrentStageID { get; private set; } = -1;

    /// <summary>The stage was already cleared when it was loaded.</summary>
    public bool isPlayClearStage { get; private set; }

    /// <summary>The wave the last load placed.</summary>
    public WaveInfo? stageWaveInfo { get; private set; }

    public StageInfo? currentStageInfo => VNRecord.battleRecord?.selectStageInfo;

    /// <summary>How far enemies enter from the right of their slots.</summary>
    public float moveDistance => 320f / zoomFactor * 0.01f * 1.5f;

    /// <summary>How far the party walks between waves.</summary>
    public float walkDistance => moveDistance * MOVE_DISTANCE_VAL;

    /// <summary>
    /// The state machine's only door. Entering a state stops the running state routine and scroll,
    /// then runs the state's entry action; the same state again changes nothing unless forced.
    /// </summary>
    public void ChangeState(StageState next, bool forced = false)
    {
        if (next == state && !forced)
            return;
        state = next;
        bgManger.StopObject();
        StopRoutine(stateRoutine);
        stateRoutine = null;
        switch (next)
        {
            case StageState.LoadStage:
                _LoadStage();
                break;
            case StageState.Move:
                EnterMove();
                break;
            case StageState.EnemyApper:
                bgManger.MoveStageObject(moveDistance, () => ChangeState(StageState.Battle));
                break;
            case StageState.Battle:
                RefreshTeamPower();
                if (!CheckStageClear())
                    CheckGameOver();
                break;
            case StageState.BattleEnd:
                stateRoutine = StartRoutine(_BattleEnd());
                break;
            case StageState.Search:
                stateRoutine = StartRoutine(_Serch());
                break;
        }
    }

    /// <summary>Starts the idle battle once the main screen is shown: resumes the stage of the selected mode, or the normal one.</summary>
    public void StartBattleStage()
    {
        if (VNRecord.battleRecord is not { } record)
            return;
        if (!IsStartBattle)
        {
            _CreateDefaultEffect();
            SubscribeRecords(true);
            IsStartBattle = true;
        }
        if (!ResumeFloor(record, StageType.Tower, record.towerRecord) && !ResumeFloor(record, StageType.Labo, record.laboStageRecord))
            ResumeSelected(record);
        RefreshTeamPower();
        LoadStage(false);
    }

    /// <summary>Puts the running stage's formation into the player camp and reloads the stage.</summary>
    public void LoadStage(bool recovertComplete)
    {
        var formation = currentStageInfo is { } stage ? VNRecord.robotRecord?.equipSlotDic.GetValueOrDefault(stage.equipSlotType) : null;
        SetEquipSlot(formation, null, recovertComplete);
        ChangeState(StageState.LoadStage, true);
    }

    /// <summary>Ends the current wave as failed and moves on (the boss button after a boss call).</summary>
    public void NextWave()
    {
        var record = VNRecord.battleRecord;
        if (state is StageState.Battle or StageState.BattlePause)
        {
            record?.EndWave(false);
            ChangeState(StageState.BattleEnd);
            return;
        }
        record?.EndWave(false);
        RecoveryPlayer(VNRecord.userInfo?.GetStatus(StatusItem.battleRecovery) ?? 0, false);
        ChangeState(StageState.LoadStage, true);
    }

    /// <summary>Stops the battle (logout): the units leave the field; the state stays as it was.</summary>
    public void EndBattleStage()
    {
        if (!IsStartBattle)
            return;
        StopRoutine(stateRoutine);
        stateRoutine = null;
        SubscribeRecords(false);
        SetEquipSlot(null, null, false);
        IsStartBattle = false;
    }

    public void _DirtyStatus() => MarkStatus();

    public void LaboratoryRecord_OnLevelUP(LaboratoryInfo info) => MarkStatus();

    public void RelicRefreshStatus() => MarkStatus();

    /// <summary>The time limits, the wormhole count-down, the status refreshes and the gold-per-minute figure.</summary>
    protected override void Update()
    {
        if (!IsStartBattle || isPause || currentStageInfo is not { } stage)
            return;
        CheckTimeLimit(stage);
        if (stage.stageType == StageType.Wormhole && stage.CheckCountDown())
        {
            MainUI.battleScreen?.ShowCountDown();
            stage.StartCountDown();
        }
        _RefreshPassiveStatus();
        RefreshUnitStatus();
        if (stage.stageType == StageType.Normal && state != StageState.BattlePause)
            VNRecord.battleRecord?.UpdateGoldCheck(Engine.Time.DeltaTime);
    }

    private void CheckTimeLimit(StageInfo stage)
    {
        if (stage.victoryCondition == VictoryCondition.Normal)
            return;
        var counting = stage.stageType == StageType.Wormhole
            ? !stage.IsEndStage && state is >= StageState.LoadStage and <= StageState.BattleEnd
            : state == StageState.Battle;
        if (!counting)
            return;
        stage.UpdateTimer();
        if (stage.playTime < stage.limitTime)
            return;
        if (stage.victoryCondition == VictoryCondition.TimeAttack)
            GameOver();
        else
            StageClear();
    }

    private bool ResumeFloor(BattleRecord record, StageType mode, FloorStageRecord? floors)
    {
        if (record.selectMode != mode || floors is null)
            return false;
        var current = floors.currentFloorStageData;
        if (current is { IsOpenStage: true, IsClear: false } && floors.selectTowerFloor != floors.maxFloor)
            return false;
        record.StartStage(StageType.Normal, -1, -1, true);
        return true;
    }

    private static void ResumeSelected(BattleRecord record)
    {
        if (record.selectStageInfo is { } running)
        {
            if (record.selectMode != StageType.Normal && running.IsEndStage)
                record.StartStage(StageType.Normal, -1, -1, true);
            return;
        }
        if (!record.StartStage(record.selectMode, -1, -1, false))
            record.StartStage(StageType.Normal, -1, -1, true);
    }

    private static void RefreshTeamPower()
    {
        if (VNRecord.robotRecord is { } robots)
            VNRecord.userInfo?.RefreshTeamPower(robots.mainEquipSlot.GetTotalTeamPower(), null);
    }

    private void SubscribeRecords(bool subscribe)
    {
        if (subscribe == subscribedRecords)
            return;
        subscribedRecords = subscribe;
        if (VNRecord.laboratoryRecord is { } labo)
        {
            if (subscribe)
                labo.OnLevelUP += LaboratoryRecord_OnLevelUP;
            else
                labo.OnLevelUP -= LaboratoryRecord_OnLevelUP;
        }
        if (VNRecord.itemRecord?.relicInv is { } relics)
        {
            if (subscribe)
                relics.OnRefreshStatus += RelicRefreshStatus;
            else
                relics.OnRefreshStatus -= RelicRefreshStatus;
        }
    }
}
