using System.Globalization;

namespace Vortane.QX;

/// <summary>What a locked entry tells the player: the stage to clear first, else the plain "Locked".</summary>
public static class UnlockText
{
    public const string AfterStageTerm = "UnlockAfterStage";
    public const string LockedTerm = "LockContents";

    /// <summary>"Clear {stage} to open." for the stage the challenge kind waits for; "Locked" without one.</summary>
    public static string ForChallenge(StageType kind) =>
        ChallengeTable.GetData(kind) is { condition_precedent_stage: > 0 } row && StageTable.GetStage(row.condition_precedent_stage) is { } stage
            ? UIText.Format(UIText.Term(AfterStageTerm), StageName(stage))
            : UIText.Term(LockedTerm);

    private static string StageName(StageData stage) =>
        string.IsNullOrEmpty(stage.name) ? stage.id.ToString(CultureInfo.InvariantCulture) : stage.name;

    public static void Toast(string text) => ToastMessageUI.SpawnLabel(text, BattleScreen.ToastPosition);
}
