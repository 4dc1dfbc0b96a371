using Engine;

namespace Vortane.QX;

/// <summary>Shortcuts shown only outside challenge stages: their button hides while the selected stage is a challenge.</summary>
public static class ChallengeHidden
{
    private static readonly StageType[] ChallengeTypes =
        [StageType.Tower, StageType.Labo, StageType.Wormhole, StageType.Dungeon, StageType.MecanicGrave, StageType.CorestoneMine, StageType.DPS];

    public static bool InChallenge => VNRecord.battleRecord?.selectStageInfo is { } stage && ChallengeTypes.Contains(stage.stageType);

    /// <summary>Shows or hides the button; true when it is shown.</summary>
    public static bool Apply(SceneObject? btnObj)
    {
        var shown = !InChallenge;
        btnObj?.SetActive(shown);
        return shown;
    }
}
