/*
 * Checks that robot and enemy rows can be shown and animated with the models in the content
 * folder. The constructor loads the model library and then the growth, unit, action and skill
 * tables, because the tests follow a row to its model, its motions and its skills. The theories
 * run once for "unit" and once for "enemy", with RowsOf choosing the rows, while the last test
 * compares rows with one another.
 */
using Engine.Skeletal;

namespace Game.Tests.Tables;

/// <summary>Every model, skin, motion and projectile the robot and enemy rows name exists in content/models.</summary>
public sealed class ContentModelsTests : TableFixture
{
    public ContentModelsTests()
    {
        ModelLibrary.Load(Path.Combine(ContentFolder, "models"));
        WriteContentTables();
        UnitGrowthTable.LoadTable();
        BODataTable.LoadTable();
        // Action and skill rows live in static tables, so what an earlier test loaded is dropped
        // before loading again.
        ActionTable.UnloadTable();
        ActionTable.LoadTable();
        SkillTable.Clear();
        SkillTable.LoadTable();
    }

    public static TheoryData<string> Tables => new() { "unit", "enemy" };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_row_names_a_unit_model_and_one_of_its_skins(string table)
    {
        foreach (var unit in RowsOf(table))
        {
            var model = ModelLibrary.Find(unit.GetParam(ParamType.model));
            // The pattern fails both for a missing model and for one of another kind.
            Assert.True(model is { Kind: ModelKind.Unit }, $"{unit.id}: no unit model '{unit.GetParam(ParamType.model)}'");
            var skin = unit.GetParam(ParamType.skin);
            // An empty skin cell is allowed, but a named skin must exist and have at least one
            // entry.
            Assert.True(skin.Length == 0 || model!.Data.FindSkin(skin) is { Count: > 0 }, $"{unit.id}: {model!.Name} has no skin '{skin}'");
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_row_moves_with_its_models_animations_and_its_attack_strikes_or_shoots_what_it_throws(string table)
    {
        foreach (var unit in RowsOf(table))
        {
            var data = ModelLibrary.Find(unit.GetParam(ParamType.model))!.Data;
            // Robot motions carry the weapon type as their prefix, while enemies share "basic", as
            // in basic_idle.
            var prefix = table == "unit" ? unit.weaponType.ToString() : "basic";
            foreach (var kind in new[] { "idle", "walk", "hit", "tired" })
                Assert.True(data.FindAnimation($"{prefix}_{kind}") is not null, $"{unit.id}: {data.Name} lacks {prefix}_{kind}");
            // A row may name its own attack motion. When the cell is empty the prefix decides,
            // giving basic_attack_01 for an enemy.
            var motionName = unit.GetParam(ParamType.actionMotion) is { Length: > 0 } named ? named : prefix + "_attack_01";
            var motion = data.FindAnimation(motionName);
            Assert.True(motion?.Events is not null, $"{unit.id}: {data.Name} has no keyed motion '{motionName}'");
            var thrown = unit.GetParam(ParamType.actionObject);
            // Nothing is thrown, so the motion itself must carry the hit key that applies the
            // attack, and the projectile checks below do not apply.
            if (thrown.Length == 0)
            {
                Assert.Contains(motion!.Events!.Events, e => e.Name == CState_StageObject_Action.HitEvent);
                continue;
            }
            // A projectile leaves the launch bone at a "shoot" key; a "hit" key would apply the attack without it.
            Assert.True(ModelLibrary.Find(thrown) is { Kind: ModelKind.Weapon }, $"{unit.id}: no weapon model '{thrown}'");
            Assert.NotNull(data.FindBone(StageObject.WeaponBone));
            Assert.Contains(motion!.Events!.Events, e => e.Name == "shoot");
            Assert.DoesNotContain(motion.Events.Events, e => e.Name == CState_StageObject_Action.HitEvent);
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_motion_the_rows_skills_name_is_a_keyed_animation_of_the_rows_model(string table)
    {
        // Counts the skill motions seen, so that the robot case cannot pass by finding none. Enemy
        // rows may have none.
        var named = 0;
        foreach (var unit in RowsOf(table))
        {
            var data = ModelLibrary.Find(unit.GetParam(ParamType.model))!.Data;
            foreach (var motion in unit.GetSkillList().Select(s => s.GetParam(ParamType.actionMotion)).Where(m => m.Length > 0))
            {
                named++;
                // A missing animation, missing events and an empty event list all fail here,
                // because comparing null with 0 gives false.
                Assert.True(data.FindAnimation(motion)?.Events?.Events.Count > 0, $"{unit.id}: {data.Name} has no keyed motion '{motion}'");
            }
        }
        Assert.True(table == "enemy" || named > 0);
    }

    [Fact]
    public void Robots_of_one_grade_and_weapon_wear_different_skins_and_enemies_of_one_grade_different_bodies()
    {
        // As many distinct skins as rows means no two robots in a group look alike: three robots
        // of one grade and weapon need three skins.
        Assert.All(BODataTable.units.Values.GroupBy(u => (u.grade, u.weaponType)).Where(g => g.Count() > 1),
            g => Assert.Equal(g.Count(), g.Select(u => u.GetParam(ParamType.skin)).Distinct().Count()));
        // Enemies with ids from 2400 up are left out. The others are grouped by skin, and those
        // sharing a skin must differ in model.
        var ordinary = BODataTable.enemies.Values.Where(e => e.id < 2400).ToList();
        Assert.All(ordinary.GroupBy(e => e.GetParam(ParamType.skin)),
            g => Assert.Equal(g.Count(), g.Select(e => e.GetParam(ParamType.model)).Distinct().Count()));
    }

    /// <summary>
    /// Any name other than "unit" selects the enemies.
    /// </summary>
    private static IEnumerable<UnitData> RowsOf(string table) => table == "unit" ? BODataTable.units.Values : BODataTable.enemies.Values;
}
