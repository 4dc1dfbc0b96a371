namespace Vortane.QX;

/// <summary>A lasting battle state a step can add or remove; stored data spells "posion" so.</summary>
public enum BattleConditionType
{
    None = 0,
    fire = 1,
    stun = 2,
    invincibility = 3,
    posion = 4,
    darkness = 5,
    seal = 6,
    overload = 7,
}
