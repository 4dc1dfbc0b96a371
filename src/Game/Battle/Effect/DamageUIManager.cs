using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>The battle's floating numbers: a pooled "DamageUI" number at a world position, made only while the battle is shown.</summary>
public sealed class DamageUIManager : Singleton<DamageUIManager>
{
    public const string EffectName = "DamageUI";
    public const float PopOffset = 0.15f;

    public enum AnimationType
    {
        Pop = 0,
        Up = 1,
    }

    public enum PopDir
    {
        Left = 0,
        Right = 1,
        Random = 2,
    }

    /// <summary>A number in the colour at the position; a popping one starts a little to the side it pops to.</summary>
    public static void ShowDamageUI_WorldPos(long damage, Color color, Vector3 position, AnimationType type, PopDir direction)
    {
        if (!BattleStage.IsActiveBattle || EffectObjectPool.Instance is not { } pool)
            return;
        if (type == AnimationType.Pop)
        {
            var side = direction == PopDir.Random ? (VisualRandom.Rand(0, 1) == 0 ? PopDir.Left : PopDir.Right) : direction;
            position.X += side == PopDir.Left ? -PopOffset : PopOffset;
        }
        if (pool.ShowObject(EffectName, null, position with { Z = position.Z - 0.5f }, false, true, null) is not DamageEffect number)
            return;
        if (number.damageText is not null)
            number.damageText.Color = color;
        number.StartDamageEffect(damage, 0, false);
    }
}
