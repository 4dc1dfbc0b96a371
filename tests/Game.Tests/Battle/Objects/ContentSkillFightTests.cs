/*
 * Runs the authored skill tables through short headless fights and status checks, so that a skill
 * left unused, or a passive that raises nothing, fails with its key. The constructor loads the
 * tables and sets the static battle record before a test body runs; Dispose clears the record and
 * disposes the tables. The two fight tests pair a skill with a carrier and hand both to
 * UsedInFight, which builds its own host, spawns both sides and steps time. The passive test
 * compares two StatusWith results, one with the skill and one without.
 */
using System.Numerics;

namespace Game.Tests.Battle.Objects;

/// <summary>Every authored skill a unit uses by itself or by button is used in a headless fight by a unit that can carry it, and every passive counts.</summary>
public sealed class ContentSkillFightTests : IDisposable
{
    private static readonly SkillType[] Used = [SkillType.Active, SkillType.AutoAttack, SkillType.AutoDefense, SkillType.AutoSupport];

    private readonly BattleTableFixture tables = new();

    public ContentSkillFightTests()
    {
        tables.LoadAuthoredFightTables();
        VNRecord.battleRecord = new BattleRecord { isAutoSkill = true };
    }

    public void Dispose()
    {
        VNRecord.battleRecord = null;
        tables.Dispose();
    }

    [Fact]
    public void Every_robot_skill_is_used_within_half_a_minute_by_a_robot_of_its_weapon()
    {
        var skills = SkillTable.skillDatas.Values.Where(s => Used.Contains(s.skillType)).ToList();
        Assert.NotEmpty(skills);
        foreach (var skill in skills)
        {
            // A skill without a weapon type goes to the first unit in the table; any other needs a
            // unit with the same weapon, and First throws, failing the test, when there is none.
            var row = BODataTable.units.Values.First(u => skill.weaponType == ItemTable.WeaponType.none || u.weaponType == skill.weaponType);
            var robot = new Robot(row, 20, BattleCamp.Player);
            Assert.True(UsedInFight(skill, robot, new Enemy(OrdinaryEnemy(), 20, null), BattleCamp.Player), $"skill {skill.key}");
        }
    }

    [Fact]
    public void Every_enemy_skill_but_the_power_up_guard_is_used_within_half_a_minute()
    {
        var skills = SkillTable.enemySkillData.Values.Where(s => Used.Contains(s.skillType) && s.key != StageObject.PowerUpSkill).ToList();
        Assert.NotEmpty(skills);
        foreach (var skill in skills)
        {
            var enemy = new Enemy(OrdinaryEnemy(), 20, null);
            Assert.True(UsedInFight(skill, enemy, new Robot(BODataTable.units.Values.First(), 20, BattleCamp.Player), BattleCamp.Enemy), $"skill {skill.key}");
        }
    }

    [Fact]
    public void Every_robot_passive_raises_the_status_its_action_names()
    {
        var passives = SkillTable.skillDatas.Values.Where(s => s.skillType == SkillType.Passive).ToList();
        Assert.NotEmpty(passives);
        foreach (var skill in passives)
        {
            var row = BODataTable.units.Values.First(u => skill.weaponType == ItemTable.WeaponType.none || u.weaponType == skill.weaponType);
            // Takes the first status, in enum order, that the first action changes; a passive
            // whose first action changes no status makes First throw.
            var stat = Enum.GetValues<StatusItem>().First(i => skill.skillActions[0].actionData!.status.GetStatus(i) != 0);
            // The factors of hp, atk and armor fold into the stat itself.
            var shown = stat switch
            {
                StatusItem.hpFactor => StatusItem.hp,
                StatusItem.atkFactor => StatusItem.atk,
                StatusItem.armorFactor => StatusItem.armor,
                _ => stat,
            };
            Assert.True(StatusWith(row, skill, shown) > StatusWith(row, null, shown), $"skill {skill.key}: {shown}");
        }
    }

    private static float StatusWith(UnitData row, SkillData? passive, StatusItem stat)
    {
        var robot = new Robot(row, 20, BattleCamp.Player);
        // The unit's own skills are removed so that the two calls being compared differ by the
        // passive alone.
        robot.skills.Clear();
        if (passive is not null)
            robot.skills.Add(new Skill(passive, robot));
        using var host = new HeadlessHost();
        var stage = BattleStage.Instance!;
        var unit = stage.RespawnUnit(robot, 0, BattleCamp.Player, Vector3.Zero);
        stage.MarkStatus();
        stage.RefreshUnitStatus();
        return unit.GetStatus(stat);
    }

    private static UnitData OrdinaryEnemy() => BODataTable.enemies.Values.First(e => !e.isBoss);

    /// <summary>Fights the carrier of the skill against three foes until it uses the skill, for at most 30 s.</summary>
    private static bool UsedInFight(SkillData skill, Unit carrier, Unit foe, BattleCamp camp)
    {
        carrier.skills.Clear();
        carrier.skills.Add(new Skill(skill, carrier));
        using var host = new HeadlessHost();
        // Fixed seed words make the fight draw the same numbers on each run. The sums wrap at 32
        // bits: i = 2 gives 4386929263, kept as 91961967.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 747796405u + 2891336453u)).ToArray());
        var stage = BattleStage.Instance!;
        stage.ChangeState(BattleStage.StageState.Battle);
        stage.IsStartBattle = true;
        var other = camp == BattleCamp.Player ? BattleCamp.Enemy : BattleCamp.Player;
        // A player carrier stands at x = -2 with foes at 2, 3 and 4; an enemy carrier gets the
        // mirror image.
        var side = camp == BattleCamp.Player ? -1 : 1;
        var unit = stage.RespawnUnit(carrier, 0, camp, new Vector3(2 * side, 0, 0));
        for (var slot = 0; slot < 3; slot++)
            stage.RespawnUnit(slot == 0 ? foe : Copy(foe), slot, other, new Vector3(-(2 + slot) * side, 0, slot - 1));
        var used = false;
        // The latch keeps a use that began and ended between two checks of the loop.
        unit.OnActionStart += u => used |= u.currentAction?.skill?.key == skill.key;
        for (var seconds = 0f; !used && !unit.isDie && seconds < 30; seconds += 0.05f)
            host.Step(0.05f);
        return used;
    }

    /// <summary>
    /// Each further slot needs a unit object of its own; only data and level carry over.
    /// </summary>
    private static Unit Copy(Unit foe) => foe is Robot robot
        ? new Robot(robot.data!, robot.level, BattleCamp.Player)
        : new Enemy(((Enemy)foe).data!, foe.level, null);
}
