namespace Vortane.QX;

// Target selection of skill actions and of the touch button, the live-enemy count and the hero spell.
public sealed partial class BattleStage
{
    /// <summary>The targets of a skill action: one camp, the owner alone, or both camps each with the full count.</summary>
    public List<BattleObject> GetTargetObjects(BattleObject owner, TargetInfo info) => info.targetGroup switch
    {
        TargetGroup.Ally => GetTargetObjects(owner, info.targetGroup, owner.campType, info.targetType, info.targetCount),
        TargetGroup.Enemy => GetTargetObjects(owner, info.targetGroup, Other(owner.campType), info.targetType, info.targetCount),
        TargetGroup.Self => [owner],
        TargetGroup.All =>
        [
            .. GetTargetObjects(owner, info.targetGroup, BattleCamp.Player, info.targetType, info.targetCount),
            .. GetTargetObjects(owner, info.targetGroup, BattleCamp.Enemy, info.targetType, info.targetCount),
        ],
        _ => [],
    };

    /// <summary>
    /// The targets within one camp, slot order first: the dead for type Die, the targetable otherwise;
    /// shuffled for Random, else sorted (units the owner's weapon beats first, outside Ally) and cut to the count.
    /// </summary>
    public List<BattleObject> GetTargetObjects(BattleObject? owner, TargetGroup group, BattleCamp camp, TargetType type, int count)
    {
        var candidates = stageUnitDic[camp].OfType<StageObject>()
            .Where(u => type == TargetType.Die ? u.isDie && u.SceneObject.ActiveSelf : u.isTarget)
            .Cast<BattleObject>()
            .ToList();
        if (type == TargetType.Random)
            return Util.Shuffle(candidates.ToArray()).Take(Math.Max(count, 0)).ToList();
        var advantage = group != TargetGroup.Ally && owner is not null;
        candidates.Sort((x, y) => Compare(owner, advantage, type, x, y));
        return candidates.Take(Math.Max(count, 0)).ToList();
    }

    public const string HeroSpellWeapon = "touch_weapon";

    /// <summary>Where the hero spell starts, on the field.</summary>
    public System.Numerics.Vector3 heroSpellStartPos { get; set; } = new(0.5f, 4.5f, 0);

    /// <summary>
    /// Throws the hero spell at the target from its start point, both spread by the same random offset;
    /// false when the weapon has no template, so a caller pays for no spell that never flew.
    /// </summary>
    public bool ThrowHeroSpell(BattleObject target)
    {
        if (WeaponManager.Instance?.SpawnWeapon(HeroSpellWeapon) is not { } weapon)
            return false;
        var x = Util.RandFloat(-0.5f, 0.5f);
        var y = Util.RandFloat(-0.6f, 0.6f);
        var offset = new System.Numerics.Vector3(x, y, 0);
        weapon.ThrowHeroSpell(stageField.TransformPoint(heroSpellStartPos) + offset, target, offset);
        return true;
    }

    /// <summary>Enemy slots holding a unit that is not dead, shown or not.</summary>
    public int GetLiveEnemyCount() => stageUnitDic[BattleCamp.Enemy].Count(u => u is { isDie: false });

    private static int Compare(BattleObject? owner, bool advantage, TargetType type, BattleObject x, BattleObject y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        if (advantage)
        {
            if (owner!.GetAdvantage(x) > 1)
                return -1;
            if (owner.GetAdvantage(y) > 1)
                return 1;
        }
        return type switch
        {
            TargetType.HP_Low => Stat(x, StatusItem.hp).CompareTo(Stat(y, StatusItem.hp)),
            TargetType.HP_High => Stat(y, StatusItem.hp).CompareTo(Stat(x, StatusItem.hp)),
            TargetType.Atk_Low => Stat(x, StatusItem.atk).CompareTo(Stat(y, StatusItem.atk)),
            TargetType.Atk_High => Stat(y, StatusItem.atk).CompareTo(Stat(x, StatusItem.atk)),
            TargetType.Current_HP_Low => HpRatio(x).CompareTo(HpRatio(y)),
            TargetType.Current_HP_High => HpRatio(y).CompareTo(HpRatio(x)),
            TargetType.Power_Low => Stat(x, StatusItem.power).CompareTo(Stat(y, StatusItem.power)),
            TargetType.Power_High => Stat(y, StatusItem.power).CompareTo(Stat(x, StatusItem.power)),
            _ => y.formationIndex.CompareTo(x.formationIndex),
        };
    }

    private static float Stat(BattleObject unit, StatusItem item) => unit.GetStatus(item);

    private static float HpRatio(BattleObject unit)
    {
        var max = unit.GetStatus(StatusItem.hp);
        return max > 0 ? unit.GetStatus(StatusItem.current_hp) / max : 0;
    }
}
