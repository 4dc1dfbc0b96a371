using System.Numerics;

namespace Vortane.QX;

public sealed partial class BattleStage
{
    public const string HeroSpellWeapon = "touch_weapon";

    /// <summary>Where the touch spell's rocket leaves from: above the player's side of the field.</summary>
    public Vector3 heroSpellStartPos => playerAreaCenterPos + new Vector3(-1, 3, 0);

    /// <summary>
    /// Throws the touch spell's weapon from the start point at the target, aimed a little off its hit
    /// point (x -0.5..0.5, y -0.6..0.6); false when the weapon has no template.
    /// </summary>
    public bool ThrowHeroSpell(StageObject target)
    {
        var weapon = WeaponManager.Instance?.SpawnWeapon(HeroSpellWeapon);
        if (weapon is null)
            return false;
        weapon.isHeroSpell = true;
        var offset = new Vector3(Util.RandFloat(-0.5f, 0.5f), Util.RandFloat(-0.6f, 0.6f), 0);
        weapon.ThrowHeroSpell(heroSpellStartPos, target, offset);
        return true;
    }
}
