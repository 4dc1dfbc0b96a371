using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The skill screens' lines of the window catalogue: the skill screen, skill balls and skill popups, alphabetical.</summary>
public static class SkillWindows
{
    public static readonly WindowEntry[] Entries =
    [
        Built(ScreenType.Skill, SkillScreenLayout.Build),
        NotBuiltYet(W.SkillBallInfoPopup),
        NotBuiltYet(W.SkillEquipPopup),
        NotBuiltYet(W.SkillInfoPopup),
        NotBuiltYet(W.SkillInfoPopupNotHave),
        NotBuiltYet(W.SkillListPopup),
        NotBuiltYet(W.SkillResultPopup),
        Built(W.SkillSellPopup, SkillSellPopupLayout.Build),
        Template(SkillBallObj.TemplatePath, SkillScreenLayout.Ball),
    ];
}
