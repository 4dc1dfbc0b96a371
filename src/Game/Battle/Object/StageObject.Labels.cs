using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

// The floating battle labels a unit shows: its name, a condition taking hold, and the weak-point mark.
public partial class StageObject
{
    public const string NameLabelFormat = "LV [48ed83]{0}[-]\n{1}";
    public const string WeakText = "WEAK";
    public static readonly Vector3 NameLabelOffset = new(0, 36, 0);
    public static readonly Vector3 ConditionLabelOffset = new(0, 10, 0);
    public static readonly Vector3 WeakLabelOffset = new(0, 44, 0);

    /// <summary>The battle screen while the battle is shown; labels are made only then.</summary>
    private static BattleScreen? LabelScreen => BattleStage.IsActiveBattle ? MainUI.battleScreen : null;

    /// <summary>"LV level" and the unit's name, held over the unit.</summary>
    public void ShowNameLabel()
    {
        if (LabelScreen is not { } screen || unitGetter is not { } shown)
            return;
        var text = string.Format(CultureInfo.InvariantCulture, NameLabelFormat, shown.level, shown.name);
        screen.ShowBattleLabel(BattleLabel.AnimationType.None, text, Color.White, gaugeTransform ?? Transform, NameLabelOffset,
            FontStyle.Normal, LabelEffect.Outline8);
    }

    /// <summary>The localised name of a condition that takes hold, rising from the gauge point.</summary>
    private void ShowConditionLabel(string conditionID) =>
        LabelScreen?.ShowBattleLabel(BattleLabel.AnimationType.Up, UIText.Term(conditionID), Color.White, (gaugeTransform ?? Transform).Position,
            ConditionLabelOffset, FontStyle.Italic, LabelEffect.Outline8);

    /// <summary>"WEAK" at the hit, in the colour of the attacker's weapon.</summary>
    private void ShowWeakLabel(BattleObject attacker)
    {
        if (attacker.unitGetter is { } striker)
            LabelScreen?.ShowWeekLabel(BattleLabel.AnimationType.Up, WeakText, striker.weaponType, hitPos, WeakLabelOffset, FontStyle.Italic, LabelEffect.Outline8);
    }
}
