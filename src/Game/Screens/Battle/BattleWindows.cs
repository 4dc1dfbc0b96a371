/*
 * Declares the battle screen's entries as pairs of a key and a builder delegate, so filling the
 * array builds no battle layout by itself. Entries wrapped in WithHud run the HUD art step and
 * then their layout builder when the delegate is invoked. The others call their layouts without
 * that step.
 */
using Engine;
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The battle screen's lines of the window catalogue: the screen, its popups and the templates it spawns.</summary>
public static class BattleWindows
{
    /// <summary>
    /// The two game-over entries share one layout builder, told apart by the window type and a
    /// flag; the two BattleLabel templates likewise share a builder with a different name and
    /// number.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(ScreenType.Battle, WithHud(BattleScreenLayout.Build)),
        Built(W.BossClear, () => GameOverLayout.Build(W.BossClear, true)),
        Built(W.EnergyBoostPopup, WithHud(BattleScreenLayout.BuildBoostPopup)),
        Built(W.GameOver_Boss, () => GameOverLayout.Build(W.GameOver_Boss, false)),
        Built(W.OfflinePopup, WithHud(BattleScreenLayout.BuildOfflinePopup)),
        Built(W.StageStatusInfoPopup, WithHud(BattleHudPanelsLayout.BuildStageStatusInfoPopup)),
        Template(BattleLabel.templateName, () => BattleNoticeLayout.BuildBattleLabel(BattleLabel.templateName, 18)),
        Template(BattleLabel.weekTemplateName, () => BattleNoticeLayout.BuildBattleLabel(BattleLabel.weekTemplateName, 22)),
        Template(ConditionIcon.TemplatePath, WithHud(BattleScreenLayout.BuildConditionIcon)),
        Template(nameof(GetPartsUI), BattleNoticeLayout.BuildPartsNotice),
        Template(nameof(LevelUPLabel), BattleNoticeLayout.BuildLevelUpLabel),
    ];

    /// <summary>The builder with the battle HUD's atlas painted first.</summary>
    private static Func<SceneObject> WithHud(Func<SceneObject> build) => () =>
    {
        // Runs inside the returned lambda, so the art is ensured at each build and before the
        // layout code, not when the catalogue is initialised.
        BattleHudArt.Ensure();
        return build();
    };
}
