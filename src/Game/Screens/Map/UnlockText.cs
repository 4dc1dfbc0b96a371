using System.Globalization;

namespace Vortane.QX;

/// <summary>What a locked entry tells the player: the stage to clear first, else the plain "Locked".</summary>
public static class UnlockText
{
    public const string AfterStageTerm = "UnlockAfterStage";
    public const string LockedTerm = "LockContents";

    /// <summary>"Clear {stage} to open." for the stage the challenge kind waits for; "Locked" without one.</summary>
    public static string ForChallenge(StageType kind) =>
        AfterStage(ChallengeTable.GetData(kind) is { condition_precedent_stage: > 0 } row ? StageTable.GetStage(row.condition_precedent_stage) : null);

    /// <summary>"Clear {stage} to open." for the stage before a locked one; "Locked" for a first stage.</summary>
    public static string ForStage(StageData stage) => AfterStage(stage.prevStageData);

    private static string AfterStage(StageData? stage) =>
        stage is null ? UIText.Term(LockedTerm) : UIText.Format(UIText.Term(AfterStageTerm), StageName(stage));

    private static string StageName(StageData stage) =>
        string.IsNullOrEmpty(stage.name) ? stage.id.ToString(CultureInfo.InvariantCulture) : stage.name;

    /// <summary>A press on a locked entry: the fail sound and the text as a toast.</summary>
    public static void Refuse(string text)
    {
        UISound.Fail();
        Tell(text);
    }

    /// <summary>The text as a toast, for a press that did something else too.</summary>
    public static void Tell(string text) => ToastMessageUI.SpawnLabel(text, BattleScreen.ToastPosition);
}
