/*
 * Closes a wave once its outcome is known: ChangeState starts _BattleEnd as the state routine on
 * entering BattleEnd, and it branches by the selected mode. A branch waits in Settle for the field
 * to calm down, heals the team where the outcome calls for it, then either loads the next wave or
 * ends the stage and opens a result window. Scores are reported before the stage is ended, and
 * quest and floor progress is recorded before the save that should hold it. Server replies arrive
 * through callbacks, so a retry calls the ending method again instead of resuming the routine.
 */
using System.Collections;
using Engine;

namespace Vortane.QX;

// The end of a wave and of a stage for every stage kind: settling, experience and healing, the
// progress of the kind, the save, the score reports and the result windows, then the next load.
public sealed partial class BattleStage
{
    /// <summary>
    /// Compared with the row id when a stage is first cleared; a match opens the spaceship message.
    /// </summary>
    public const int SpaceshipStage = 60192;

    /// <summary>Where the world map stands when the spaceship's message sends the player to it: at the ship.</summary>
    public static readonly System.Numerics.Vector3 SpaceshipMapPosition = new(500, -19, 0);
    /// <summary>
    /// Seconds between two checks in Settle, and also the short pause that follows it before the
    /// result is handled.
    /// </summary>
    private const float SettleStep = 0.1f;
    private const int BossExpFactor = 10;

    /// <summary>
    /// LoadStage enters another state and thereby stops this very routine, so a branch that loads
    /// must not wait or do further work afterwards.
    /// </summary>
    public IEnumerator _BattleEnd()
    {
        if (VNRecord.battleRecord is not { } record || currentStageInfo is not { } stage)
            yield break;
        // A wave that arrives here without an outcome is closed as failed, so the success flag
        // below has a settled value.
        if (stage.currentWave is { endWave: false })
            stage.EndWave(false);
        // Five modes close an open repair window first; Normal, Tower and Labo go on without that,
        // and a mode in neither group, such as PVP, gets no ending here.
        var mode = record.selectMode;
        if (mode is StageType.Wormhole or StageType.Dungeon or StageType.MecanicGrave or StageType.CorestoneMine or StageType.DPS)
            UI?.CloseWindow(UI.FindWindow(UIManager.UIWindowType.RepairPopup));
        else if (mode is not (StageType.Normal or StageType.Tower or StageType.Labo))
            yield break;
        var success = stage.currentWave?.successWave ?? false;
        // A percentage of maximum health, as RecoveryPlayer expects; without an account it is 0
        // and heals nothing.
        var recovery = VNRecord.userInfo?.GetStatus(StatusItem.battleRecovery) ?? 0;
        switch (mode)
        {
            case StageType.Normal:
                yield return EndNormal(record, stage, success, recovery);
                break;
            case StageType.Tower or StageType.Labo:
                yield return Settle();
                if (success)
                {
                    RecoveryPlayer(recovery, false);
                    yield return new WaitForSeconds(SettleStep);
                    EndFloor(record, stage, mode);
                }
                else
                {
                    yield return new WaitForSeconds(SettleStep);
                    stage.EndStage();
                    // A lost floor shows its window without a save, unlike a lost dungeon, whose
                    // window waits for one.
                    UI?.SpawnUIScreen(mode == StageType.Tower ? UIManager.UIWindowType.TowerResultPopup_Fail : UIManager.UIWindowType.LaboStageResultPopup_Fail, true);
                }
                break;
            case StageType.Dungeon or StageType.MecanicGrave or StageType.CorestoneMine:
                yield return Settle();
                if (success)
                {
                    RecoveryPlayer(recovery, false);
                    yield return new WaitForSeconds(SettleStep);
                    EndDungeon(stage);
                }
                else
                {
                    yield return new WaitForSeconds(SettleStep);
                    stage.EndStage();
                    _SaveEndAction(() => UI?.SpawnUIScreen(UIManager.UIWindowType.DungeonResultPopup_Fail, true));
                }
                break;
            case StageType.Wormhole:
                yield return Settle();
                if (!success)
                {
                    yield return new WaitForSeconds(1);
                    _EndWormhole(false);
                    break;
                }
                RecoveryPlayer(recovery, false);
                yield return new WaitForSeconds(SettleStep);
                // Only a won boss wave of a run that has not ended closes the run; after other won
                // waves the next one is loaded.
                if (stage.currentWaveType != WaveType.Boss || stage.IsEndStage)
                {
                    LoadStage(false);
                    break;
                }
                yield return new WaitForSeconds(1);
                _EndWormhole(true);
                break;
            case StageType.DPS:
                yield return Settle();
                RecoveryPlayer(recovery, false);
                yield return new WaitForSeconds(SettleStep);
                _EndDpsDungeon();
                break;
        }
    }

    /// <summary>Reports the damage total to the chapter's board; a failed report offers a retry.</summary>
    public void _EndDpsDungeon()
    {
        if (currentStageInfo is not { } stage)
            return;
        // The last digit of the chapter is the offset from the first board: chapters 3 and 13 both
        // give DPSRank_1 + 3, and chapter 10 gives DPSRank_1 itself.
        var board = BackendManager.LeaderboardType.DPSRank_1 + stage.chapter % 10;
        void Finish()
        {
            stage.EndStage();
            _SaveEndAction(() => UI?.SpawnUIScreen(UIManager.UIWindowType.DPSDungeonResultPopup_Success, true));
        }
        if (VNRecord.userInfo is not { } account)
        {
            Finish();
            return;
        }
        account.RefreshScore_DPS(board, stage.totalDamage, reported =>
        {
            if (reported)
            {
                Finish();
                return;
            }
            // Retry runs the whole method again with the stage not yet ended. Exit ends it, shows
            // the result at once and saves without a callback, so a failed save asks nothing more.
            UI?.SpawnWarningYesNoPopup("NetworkFail", "Retry_Btn", "Exit_Btn", _EndDpsDungeon, () =>
            {
                stage.EndStage();
                UI?.SpawnUIScreen(UIManager.UIWindowType.DPSDungeonResultPopup_Success, true);
                VNRecord.ExportDataToServer(null, true);
            });
        });
    }

    /// <summary>A won run reports its floor and seconds left to the wormhole's board; a failed report offers a retry.</summary>
    public void _EndWormhole(bool isSuccess)
    {
        if (currentStageInfo is not { } stage)
            return;
        void Finish()
        {
            stage.EndStage();
            _SaveEndAction(() => UI?.SpawnUIScreen(UIManager.UIWindowType.WormholeResultPopup, true));
        }
        // A lost run, or one without a wormhole record, skips the report but is still ended and
        // saved.
        if (!isSuccess || VNRecord.battleRecord?.selectWormholeStageRecord is not { } wormhole)
        {
            Finish();
            return;
        }
        // With a limit of 120 and 90 played, 30 is sent. Update keeps the wormhole clock running
        // in BattleEnd until the stage has ended, so a retry sends the smaller rest of that
        // moment.
        wormhole.RefreshScore_Wormhole(stage.floor, stage.limitTime - stage.playTime, reported =>
        {
            if (reported)
                Finish();
            else
                UI?.SpawnWarningYesNoPopup("NetworkFail", "Retry_Btn", "Exit_Btn", () => _EndWormhole(true), Finish);
        });
    }

    /// <summary>Saves every record, then runs the callback; a failed save offers a retry and never loses the flow.</summary>
    public void _SaveEndAction(Action? callback)
    {
        VNRecord.ExportDataToServer((saved, _) =>
        {
            if (saved)
            {
                callback?.Invoke();
                return;
            }
            // Retry carries the same callback along; Exit runs it although nothing was saved, so
            // the result window or next floor still follows.
            UI?.SpawnWarningYesNoPopup("NetworkFail", "Retry_Btn", "Exit_Btn", () => _SaveEndAction(callback), callback);
        }, true);
    }

    private IEnumerator EndNormal(BattleRecord record, StageInfo stage, bool success, float recovery)
    {
        var waveType = stage.currentWaveType;
        if (waveType == WaveType.Normal)
            VNRecord.questRecord?.IncreaseRecord(RecordType.stageClearCount, 0, 1);
        if (IsActiveBattle && MainUI.battleScreen is { } screen && screen.ShowGameOverPopup(waveType, success))
            yield return new WaitForSeconds(1);
        yield return Settle();
        var showIntro = false;
        var showReview = false;
        if (stage.currentWave is not null && stage.data is { } row)
        {
            var boss = waveType is WaveType.SemiBoss or WaveType.Boss or WaveType.HiddenBoss;
            if (success && waveType != WaveType.Search)
            {
                var buff = VNRecord.userInfo?.GetStatus(StatusItem.buff_accountexp) ?? 0;
                // The buff is a percentage and the result is rounded down: a base of 7 with a buff
                // of 50 gives 10 for a normal wave (10.5) and 105 for a boss.
                var exp = (long)Math.Floor(row.clearExp * (boss ? BossExpFactor : 1) * (1 + buff / 100));
                VNRecord.userInfo?.AddExp(exp);
            }
            // After a lost boss wave the team is revived at full health. Place keeps an active
            // robot in its slot as it is, so the next load would not revive it.
            if (!success && boss)
                RecoveryPlayer(100, true);
            else
                RecoveryPlayer(recovery, false);
            yield return new WaitForSeconds(SettleStep);
            // isPlayClearStage was taken when the stage was loaded, so only a first clear moves
            // on; a replayed stage stays selected.
            if (!isPlayClearStage && stage.IsClear)
            {
                if (row.id == SpaceshipStage)
                    ShowSpaceshipOpen();
                if (row.nextStageData is { } next && record.StartStage(row.stageType, next.planet, next.id, true))
                {
                    showIntro = true;
                    // Read after StartStage, so the chapter and difficulty are those of the stage
                    // now selected, not of the one just cleared.
                    showReview = !ReviewPopup.ReviewPopup_IsShow && currentStageInfo is { chapter: 3, difficult: 8 };
                }
            }
        }
        void Continue()
        {
            if (showReview)
                UI?.SpawnUIScreen(UIManager.UIWindowType.ReviewPopup, true);
            LoadStage(false);
        }
        // When ShowIntro returns true, Continue is left to it; otherwise it must be called here,
        // or no load would follow.
        if (!showIntro || !ShowIntro(Continue))
            Continue();
    }

    /// <summary>Tells that the spaceship is open; its OK takes the player to the ship on the world map.</summary>
    private static void ShowSpaceshipOpen()
    {
        var popup = UI?.SpawnUIScreen(UIManager.UIWindowType.OKPopup_NotCancel, true)?.GetComponent<OKPopup>();
        popup?.SetTitlePopupData(UIArt.SpaceShipTitle, "SpaceShipPopup_Title", "SpaceShipOpenText", "", () =>
            (MainUI.HasInstance ? MainUI.Instance : null)?.ChangeType(ScreenType.WorldMap, [SpaceshipMapPosition]));
    }

    private void EndFloor(BattleRecord record, StageInfo stage, StageType mode)
    {
        // A floor goes on to its next wave unless this was its last or it is a defense, which one
        // won wave completes; an already ended stage is only reloaded.
        if ((stage.victoryCondition != VictoryCondition.Defense && !stage.IsLastStage) || stage.IsEndStage)
        {
            LoadStage(false);
            return;
        }
        var floors = mode == StageType.Tower ? (FloorStageRecord?)record.towerRecord : record.laboStageRecord;
        stage.EndStage();
        VNRecord.questRecord?.IncreaseRecord(mode == StageType.Tower ? RecordType.dg_king_clear : RecordType.labo_stage_clear, 0, 1);
        floors?.RefreshHighTowerFloor();
        _SaveEndAction(() =>
        {
            // The start call comes last because it changes the selected stage: it must run only
            // when the option is on, the floor is open and the top floor is not selected.
            var auto = VNRecord.optionRecord?.isOnAutoTower == true && floors is { currentFloorStageData.IsOpenStage: true }
                && floors.selectTowerFloor != floors.maxFloor
                && (mode == StageType.Tower ? record.StartCurrentTower() : record.StartCurrentLabo());
            if (auto)
                LoadStage(true);
            else
                UI?.SpawnUIScreen(mode == StageType.Tower ? UIManager.UIWindowType.TowerResultPopup_Success : UIManager.UIWindowType.LaboStageResultPopup_Success, true);
        });
    }

    private void EndDungeon(StageInfo stage)
    {
        if ((stage.victoryCondition != VictoryCondition.Defense && !stage.IsLastStage) || stage.IsEndStage)
        {
            LoadStage(false);
            return;
        }
        stage.EndStage();
        // Grave and mine runs end the same way but do not count for the daily dungeon quest.
        if (stage.stageType == StageType.Dungeon)
            VNRecord.questRecord?.IncreaseRecord(RecordType.dg_day_clear, 0, 1);
        _SaveEndAction(() => UI?.SpawnUIScreen(UIManager.UIWindowType.DungeonResultPopup_Success, true));
    }

    /// <summary>Waits, checking every 0.1 s, until the player camp stands idle and no enemy still plays its death.</summary>
    private IEnumerator Settle()
    {
        while (!Settled())
            yield return new WaitForSeconds(SettleStep);
    }

    /// <summary>The window manager when it exists; the battle opens no window without one.</summary>
    private static UIManager? UI => UIManager.HasInstance ? UIManager.Instance : null;

    /// <summary>
    /// Hidden units are ignored and an empty camp counts as settled. Living enemies do not hold up
    /// the end, so a lost wave can settle while they still stand.
    /// </summary>
    private bool Settled() =>
        GetUnits(BattleCamp.Player).Where(u => u.SceneObject.ActiveSelf).All(u => u.currentState is FSM_STATE.IDLE or FSM_STATE.NONE)
        && !GetUnits(BattleCamp.Enemy).Any(u => u.SceneObject.ActiveSelf && u.currentState == FSM_STATE.DIE);
}
