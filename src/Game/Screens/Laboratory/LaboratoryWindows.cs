/*
 * Pairs the laboratory's window types and template paths with the functions that build them.
 */
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The laboratory's lines of the window catalogue: the laboratory, blueprints and the laboratory stages, alphabetical.</summary>
public static class LaboratoryWindows
{
    /// <summary>
    /// Builders are passed as delegates, so listing a window does not build it. The two result
    /// popups share one builder and differ in the window type and the success flag, hence the
    /// lambdas. Template paths come from LaboratoryLayouts, which uses the same constants to
    /// request the parts.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(ScreenType.Labo, LaboratoryLayouts.Screen),
        Built(W.LaboClassUPPopup, LaboClassUPPopupLayout.Build),
        Template(LaboratoryLayouts.CardTemplate, LaboratoryLayouts.Card),
        Built(W.LaboPopup, LaboratoryLayouts.Popup),
        Built(W.LaboStageDetailPopup, MapWindows.WithArt(FloorDetailLayout.Labo)),
        Built(W.LaboStagePopup, MapWindows.WithArt(FloorListLayout.Labo)),
        Built(W.LaboStageResultPopup_Fail, MapWindows.WithArt(() => ChallengeResultLayout.Labo(W.LaboStageResultPopup_Fail, false))),
        Built(W.LaboStageResultPopup_Success, MapWindows.WithArt(() => ChallengeResultLayout.Labo(W.LaboStageResultPopup_Success, true))),
        Template(LaboratoryLayouts.SelecterItemTemplate, LaboratoryLayouts.SelecterItem),
    ];
}
