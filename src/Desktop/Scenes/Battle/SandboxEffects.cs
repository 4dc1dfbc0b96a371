using System.Globalization;
using System.Numerics;
using Engine;
using Vortane.QX;

namespace Desktop.Scenes.Battle;

/// <summary>
/// The sandbox's word effects on the field: the boss's hits as numbers behind an icon, the robots'
/// repairs as plain numbers, and each fallen enemy as a fading burst with a message.
/// </summary>
public sealed class SandboxEffects : Component
{
    public const string DownMessage = "DOWN";
    private static readonly Vector3 OverHead = new(0, 1.3f, 0);

    public void Watch(IEnumerable<StageObject> robots, IEnumerable<StageObject> enemies, StageObject? boss)
    {
        foreach (var robot in robots)
            robot.OnRecovery += (unit, amount) => Number(unit, "+" + ((int)amount).ToString(CultureInfo.InvariantCulture));
        foreach (var enemy in enemies)
            enemy.OnDie += Fallen;
        if (boss is not null)
            boss.OnDamage += (unit, amount) => Hit(unit, (int)amount);
    }

    private static void Hit(BattleObject unit, int damage)
    {
        if (Show(BattleEffectTemplates.DamageText, unit) is DamageEffect number)
            number.StartDamageEffect(damage, 0, true);
    }

    private static void Number(BattleObject unit, string text)
    {
        if (Show(BattleEffectTemplates.DamageText, unit) is DamageEffect number)
            number.StartDamageEffect(text, 0);
    }

    private static void Fallen(BattleObject unit)
    {
        Show(BattleEffectTemplates.FadingBoom, unit);
        if (Show(BattleEffectTemplates.MessageText, unit) is MessageEffect message)
            message.StartMessageAnimate(DownMessage);
    }

    private static EffectObject? Show(string type, BattleObject unit) =>
        BattleStage.IsActiveBattle ? EffectObjectPool.Instance?.ShowObject(type, null, unit.Transform.Position + OverHead, false, true, null) : null;
}
