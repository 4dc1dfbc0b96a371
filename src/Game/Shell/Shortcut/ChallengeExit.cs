using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// Leaving a challenge battle is never silent: the battle pauses and the player is asked to give up
/// first. Yes ends the stage and opens its result window, which takes over; No resumes the battle.
/// </summary>
public static class ChallengeExit
{
    public const string MessageTerm = "Desc_ExitBattle";
    public const string YesTerm = "Btn_ExitBattle";

    /// <summary>The kinds the shortcuts confirm, the wormhole apart (only the go-to button confirms it).</summary>
    public static readonly StageType[] Kinds = [StageType.Dungeon, StageType.MecanicGrave, StageType.CorestoneMine, StageType.DPS, StageType.Tower, StageType.Labo];

    public static readonly StageType[] KindsWithWormhole = [.. Kinds, StageType.Wormhole];

    /// <summary>The result window opened when the player gives up a run of the kind; none for other kinds.</summary>
    public static W? ResultWindow(StageType kind) => kind switch
    {
        StageType.Dungeon or StageType.MecanicGrave or StageType.CorestoneMine => W.DungeonResultPopup_Fail,
        StageType.DPS => W.DPSDungeonResultPopup_Success,
        StageType.Tower => W.TowerResultPopup_Fail,
        StageType.Labo => W.LaboStageResultPopup_Fail,
        StageType.Wormhole => W.WormholeResultPopup,
        _ => null,
    };

    /// <summary>A challenge kind is running: true while the selected stage's kind is one of the kinds given.</summary>
    public static bool IsRunning(StageType[] kinds, out StageType kind)
    {
        kind = VNRecord.battleRecord?.selectMode ?? StageType.Normal;
        return kinds.Contains(kind);
    }

    /// <summary>Pauses the battle and asks; the button that asked does nothing more, whatever the answer.</summary>
    public static void Confirm(StageType kind)
    {
        if (ResultWindow(kind) is not { } result || UIManager.Instance is not { } ui)
            return;
        BattleStage.Existing?.SetPause(true);
        ui.SpawnWarningYesNoPopup(MessageTerm, YesTerm, "", () => GiveUp(ui, result), Resume);
    }

    /// <summary>The menu bar's exit-battle button: asks to give up the running challenge, the wormhole included.</summary>
    public static void OnClickExitBattle()
    {
        UISound.Button();
        if (IsRunning(KindsWithWormhole, out var kind))
            Confirm(kind);
    }

    // A stage that has ended meanwhile, or whose result is already up, only resumes.
    private static void GiveUp(UIManager ui, W result)
    {
        if (VNRecord.battleRecord?.selectStageInfo is not { IsEndStage: false } stage || ui.ContainsWindow(result))
        {
            Resume();
            return;
        }
        stage.EndStage();
        // Without its result window nothing would take over the paused battle.
        if (ui.SpawnUIScreen(result, true, []) is null)
            Resume();
    }

    private static void Resume() => BattleStage.Existing?.SetPause(false);
}
