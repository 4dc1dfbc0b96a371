/*
 * Tests how a unit turns the skill keys in its row into skills, picks its basic action, judges
 * whether a skill fits its weapon and finds its model template. The constructor writes small
 * action, skill, unit and enemy files and loads them for each test. Units refer to skills by key,
 * and some keys have no row on purpose, so the tests can follow a missing skill through the list,
 * the lookup by position and the basic action.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class UnitSkillTests : TableFixture
{
    /// <summary>
    /// The rows below fill these columns by position, so a column added here needs a cell at the
    /// same place in each of them.
    /// </summary>
    private const string SkillHeader = "id\tname\tdecript\tkey\taction\ticon\tpower\tincreasePowerForLv\ttriggerType\tcoolTime\tgrade\tgroup\tskillType\tweaponType";

    public UnitSkillTests()
    {
        // Both tables are emptied first so that rows from an earlier load cannot answer for the
        // ones written here.
        ActionTable.UnloadTable();
        SkillTable.Clear();
        Write("Table/OtherAction", "id\tkey\tactionType\tatkFactor\tcritical", Row(1, "p_atk", "Passive", 2, 1));
        // slash needs a sword and shot a bow, while guard and hit name no weapon. Their types
        // differ as well, which the filter test relies on.
        Write(SkillTable.HeroFileName,
            SkillHeader,
            Row(10, "A", "", "slash", "p_atk", "i", 10, 1, "", 12, 1, 0, "Active", "sword"),
            Row(11, "B", "", "shot", "p_atk", "i", 10, 1, "", 12, 1, 0, "Active", "bow"),
            Row(12, "C", "", "guard", "p_atk", "i", 10, 1, "", 12, 1, 0, "Passive", ""),
            Row(13, "D", "", "hit", "p_atk", "i", 10, 1, "", 0, 1, 0, "AutoAttack", ""));
        ActionTable.LoadTable();
        SkillTable.LoadTable();
        // Unit 1001 has the key gone between two real skills, and 1002 has it as its basic action.
        // No skill row uses that key.
        Write(BODataTable.UnitTableName,
            Row("id", "model", "weaponType", "skillList", "basicAction"),
            Row(1001, "unit_skill_test_bot", "sword", "guard/gone/slash", "hit"),
            Row(1002, "unit_skill_test_none", "", "", "gone"),
            Row(1003, "unit_skill_test_plain", "none", "shot", ""));
        // The enemy file has no skillList column at all, which leaves hasSkill null, and
        // GetSkillList must still return an empty list.
        Write(BODataTable.EnemyTableName, Row("id", "model"), Row(2001, "e"));
        BODataTable.LoadTable();
    }

    private static UnitData Unit(int id) => BODataTable.GetUnitData(id)!;

    [Fact]
    public void The_skill_list_keeps_row_order_and_skips_keys_without_a_row()
    {
        Assert.Equal(["guard", "slash"], Unit(1001).GetSkillList().Select(s => s.key));
        Assert.Empty(Unit(1002).GetSkillList());
        Assert.Null(Unit(2001).hasSkill);
        Assert.Empty(Unit(2001).GetSkillList());
    }

    /// <summary>
    /// With isMatch true the given type is kept, with false the other types are. Unit 1001 has
    /// guard (Passive) and slash (Active), so Active with false leaves guard, and AutoSupport with
    /// false leaves both in row order.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Active, true, "slash")]
    [InlineData(SkillType.Active, false, "guard")]
    [InlineData(SkillType.AutoSupport, true, "")]
    [InlineData(SkillType.AutoSupport, false, "guard/slash")]
    public void Skills_of_a_type_or_of_every_other_type_come_as_new_skills(SkillType type, bool isMatch, string expected)
    {
        var unit = Unit(1001);

        var skills = unit.GetSkillList(type, isMatch);

        Assert.Equal(expected, string.Join("/", skills.Select(s => s.key)));
        Assert.All(skills, s => Assert.Same(unit, s.owner));
    }

    /// <summary>
    /// The index counts the keys in the cell, including those without a row. In guard/gone/slash,
    /// index 1 is therefore null and slash is at 2, although GetSkillList would have it second.
    /// </summary>
    [Theory]
    [InlineData(0, "guard")]
    [InlineData(2, "slash")]
    [InlineData(1, null)]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void A_skill_by_position_is_null_outside_the_list_or_for_a_missing_row(int index, string? expected)
    {
        Assert.Equal(expected, Unit(1001).GetSkill(index)?.key);
        Assert.Null(Unit(1002).GetSkill(0));
        Assert.Null(Unit(2001).GetSkill(0));
        // Each call builds a new skill, so two callers do not share one object.
        Assert.NotSame(Unit(1001).GetSkill(0), Unit(1001).GetSkill(0));
    }

    [Fact]
    public void The_basic_action_is_its_skill_row_or_nothing()
    {
        Assert.Equal("hit", Unit(1001).GetBasicAction()?.key);
        Assert.Null(Unit(1002).GetBasicAction());
        Assert.Null(Unit(1003).GetBasicAction());
    }

    /// <summary>
    /// Unit 1001 carries a sword, so the bow skill shot is refused and guard, which names no
    /// weapon, fits. Unit 1003 has weapon none and takes both weapon skills. A null key finds no
    /// skill, and the answer is false.
    /// </summary>
    [Theory]
    [InlineData(1001, "slash", true)]
    [InlineData(1001, "shot", false)]
    [InlineData(1001, "guard", true)]
    [InlineData(1003, "shot", true)]
    [InlineData(1003, "slash", true)]
    [InlineData(1001, null, false)]
    public void A_skill_fits_unless_both_name_different_weapons(int unitId, string? skillKey, bool expected)
    {
        Assert.Equal(expected, Unit(unitId).IsCanEquip(SkillTable.GetData(skillKey)));
    }

    [Fact]
    public void The_model_template_is_the_registered_unit_path_or_none()
    {
        // The template path is unit/ followed by the model cell. Unit 1003 has a model too, but
        // nothing is registered under its path, so it gets null.
        Resources.RegisterTemplate("unit/unit_skill_test_bot", () => new SceneObject("bot"));

        Assert.Equal("unit/unit_skill_test_bot", Unit(1001).GetModelPrefab());
        Assert.Null(Unit(1003).GetModelPrefab());
        IModelGetter model = Unit(1001);
        Assert.NotNull(Resources.Instantiate(model.GetModelPrefab()!));
    }
}
