using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The laboratory's lines of the window catalogue: the laboratory, blueprints and the laboratory stages, alphabetical.</summary>
public static class LaboratoryWindows
{
    public static readonly WindowEntry[] Entries =
    [
        NotBuiltYet(W.BluePrintMakePopup),
        NotBuiltYet(ScreenType.Labo),
        NotBuiltYet(W.LaboClassUPPopup),
        NotBuiltYet(W.LaboPopup),
        NotBuiltYet(W.LaboStageDetailPopup),
        NotBuiltYet(W.LaboStagePopup),
        Built(W.LaboStageResultPopup_Fail, MapWindows.WithArt(() => ChallengeResultLayout.Labo(W.LaboStageResultPopup_Fail, false))),
        Built(W.LaboStageResultPopup_Success, MapWindows.WithArt(() => ChallengeResultLayout.Labo(W.LaboStageResultPopup_Success, true))),
        NotBuiltYet(W.MythBluePrintListPopup),
        NotBuiltYet(ScreenType.MythCreateScreen),
    ];
}
