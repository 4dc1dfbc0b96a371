/*
 * Lists the window catalogue entries for the skill screens, pairing a screen type, window type or
 * template name with the layout method that builds it. The layouts are passed as method
 * references, so creating this list does not itself run them.
 */
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The skill screens' lines of the window catalogue: the skill screen, skill balls and skill popups, alphabetical.</summary>
public static class SkillWindows
{
    /// <summary>
    /// SkillInfoPopup and SkillInfoPopupNotHave share one layout method, so a change to
    /// SkillPopupLayouts.Info reaches both windows.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(ScreenType.Skill, SkillScreenLayout.Build),
        Built(W.SkillBallInfoPopup, SkillPopupLayouts.BallKinds),
        NotBuiltYet(W.SkillEquipPopup),
        Built(W.SkillInfoPopup, SkillPopupLayouts.Info),
        Built(W.SkillInfoPopupNotHave, SkillPopupLayouts.Info),
        Built(W.SkillListPopup, SkillPopupLayouts.List),
        NotBuiltYet(W.SkillResultPopup),
        Built(W.SkillSellPopup, SkillSellPopupLayout.Build),
        Template(SkillBallObj.TemplatePath, SkillScreenLayout.Ball),
        Template(SkillListLayouts.BallRowTemplate, SkillListLayouts.BallRow),
        Template(SkillListLayouts.DropRowTemplate, SkillListLayouts.DropRow),
        Template(SkillListLayouts.SkillRowTemplate, SkillListLayouts.SkillRow),
        Template(SkillListLayouts.SlotRowTemplate, SkillListLayouts.SlotRow),
    ];
}
