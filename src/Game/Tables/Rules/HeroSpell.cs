namespace Vortane.QX;

/// <summary>The hero spell the player fires from the energy gauge.</summary>
public enum HeroSpell
{
    AttackSpell = 0,
    HealSpell = 1,
}
