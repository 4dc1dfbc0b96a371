/*
 * Checks how skill tables are read into SkillTable and what its lookups, power figures and
 * descriptions answer. Most tests write a few rows through BattleTableFixture, call LoadTable and
 * then query by key or filter. The rows must be written before the first load, because a later
 * load does not read the hero table again. A row with a key opens a skill, and rows with an empty
 * key add steps to the skill above. The last test loads the authored tables instead and looks for
 * skipped rows and unknown actions.
 */
using Engine.Localization;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Battle;

public class SkillTableTests
{
    /// <summary>
    /// Skill A fills its columns and B leaves many empty, to show parsed values next to defaults.
    /// The second row of A carries grade 9, group 9, Passive and bow on purpose: a continuing row
    /// must not change the skill it belongs to.
    /// </summary>
    private static string[] TwoSkills() =>
    [
        BattleTableFixture.SkillHeader,
        Row(10, "Skill A", "{1}% for {3} s", "A", "hit", "icon_a", 100, 10, "Hit", 12, 2, 1, "Active", "sword"),
        Row(11, "", "then {1}", "", "heal", "icon_x", 50, 0, "", 3, 9, 9, "Passive", "bow"),
        Row(20, "Skill B", "b", "B", "hit", "icon_b", 80, 0, "", 0, 3, 0, "", ""),
        Row(21, "", "b2", "", "hit", "", 60, 0, "", 0, 0, 0, "", ""),
    ];

    [Fact]
    public void Keyed_rows_open_skills_and_empty_keys_continue_them()
    {
        using var tables = new BattleTableFixture();
        tables.Write(SkillTable.HeroFileName, TwoSkills());

        SkillTable.LoadTable();

        var a = SkillTable.GetData("A")!;
        var b = SkillTable.GetData("B")!;
        Assert.Equal(2, a.skillActions.Count);
        Assert.Equal(2, b.skillActions.Count);
        Assert.Equal("A", a.key);
        Assert.Equal(TriggerType.Hit, a.triggerType);
        Assert.Equal(12, a.coolTime);
        // These values come from the opening row alone; the 9, 9, Passive and bow of the next row
        // are ignored.
        Assert.Equal((2, 1, SkillType.Active, ItemTable.WeaponType.sword), (a.grade, a.group, a.skillType, a.weaponType));
        // Empty cells fall back to the Default skill type and to no weapon.
        Assert.Equal((SkillType.Default, ItemTable.WeaponType.none), (b.skillType, b.weaponType));
        // The loader adds "_s" to the icon name in the table.
        Assert.Equal("icon_a_s", a.icon);
        Assert.Equal(10, a.id);
        Assert.Equal(TriggerCheck.Time, b.skillActions[1].triggerCheck);
    }

    [Fact]
    public void A_repeated_key_adds_a_step_and_keeps_the_first_skill_columns()
    {
        using var tables = new BattleTableFixture();
        // The extra row names A again after B has been opened, so it must find its way back to A.
        // It becomes the third step, while its grade 5 and Passive are dropped.
        tables.Write(SkillTable.HeroFileName, [.. TwoSkills(), Row(30, "again", "c", "A", "hit", "", 40, 0, "", 0, 5, 0, "Passive", "")]);

        SkillTable.LoadTable();

        var a = SkillTable.GetData("A")!;
        Assert.Equal(3, a.skillActions.Count);
        Assert.Equal((2, SkillType.Active), (a.grade, a.skillType));
    }

    [Fact]
    public void A_bad_opening_row_skips_its_whole_skill_and_a_bad_step_only_itself()
    {
        using var tables = new BattleTableFixture();
        // "Someday" and "Never" are no trigger types. The first stands in the row that opens A, so
        // row 11 goes with it; the second stands in a continuing row, so B loses that step and
        // still takes the one after it.
        tables.Write(SkillTable.HeroFileName,
            BattleTableFixture.SkillHeader,
            Row(10, "", "", "A", "hit", "", 100, 0, "Someday", 0, 1, 0, "", ""),
            Row(11, "", "", "", "hit", "", 100, 0, "", 0, 1, 0, "", ""),
            Row(20, "", "", "B", "hit", "", 100, 0, "", 0, 1, 0, "", ""),
            Row(21, "", "", "", "hit", "", 100, 0, "Never", 0, 1, 0, "", ""),
            Row(22, "", "", "", "hit", "", 100, 0, "", 0, 1, 0, "", ""));
        using var log = Engine.Log.Capture();

        SkillTable.LoadTable();

        Assert.Null(SkillTable.GetData("A"));
        Assert.Equal(2, SkillTable.GetData("B")!.skillActions.Count);
        // Row numbers in the warnings count data rows from 1, without the header: "Someday" is in
        // the first and "Never" in the fourth.
        Assert.True(log.Contains(LogLevel.Warning, "[SkillTable] Table/skill row 1 column \"triggerType\" value \"Someday\""));
        Assert.True(log.Contains(LogLevel.Warning, "row 4 column \"triggerType\" value \"Never\""));
    }

    /// <summary>
    /// Power is 100 + 10 x (level - 1), so level 5 gives 100 + 40 = 140. Level 0 would give 90 but
    /// is treated as level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 100f)]
    [InlineData(0, 100f)]
    [InlineData(5, 140f)]
    public void Power_grows_linearly_from_level_one(int level, float expected)
    {
        using var tables = new BattleTableFixture();
        tables.Write(SkillTable.HeroFileName, TwoSkills());
        SkillTable.LoadTable();

        Assert.Equal(expected, SkillTable.GetData("A")!.skillActions[0].GetPower(level));
    }

    [Fact]
    public void Descriptions_format_every_step_and_highlight_the_powers()
    {
        using var tables = new BattleTableFixture();
        tables.Write(SkillTable.HeroFileName, TwoSkills());
        SkillTable.LoadTable();
        var a = SkillTable.GetData("A")!;

        // At level 2 the first step has 100 + 10 = 110 and the second, with no growth, stays at
        // 50. Each step fills its own {1}, {3} takes the cool time of 12, and a line break joins
        // the steps. The highlighted form colours the powers and leaves the 12 plain.
        Assert.Equal("110% for 12 s\nthen 50", a.GetDescript(2, true));
        Assert.Equal("[48ed83]110[-]% for 12 s\nthen [48ed83]50[-]", a.GetDescript_hight(2, true));
    }

    [Fact]
    public void The_default_attack_answers_its_key_and_empty_keys_answer_nothing()
    {
        using var tables = new BattleTableFixture();

        // No table is written or loaded here: the default attack is built in and can be looked up
        // from the start.
        Assert.Same(SkillTable.defaultAttackData, SkillTable.GetData("defaultAttack"));
        Assert.Equal(-1, SkillTable.defaultAttackData.id);
        Assert.Equal(SkillTable.DefaultAttackAction, SkillTable.defaultAttackData.skillActions[0].actionKey);
        Assert.Null(SkillTable.GetData(""));
        Assert.Null(SkillTable.GetData("unknown"));
    }

    [Fact]
    public void The_hero_table_is_read_once_per_process()
    {
        using var tables = new BattleTableFixture();
        tables.Write(SkillTable.HeroFileName, TwoSkills());
        SkillTable.LoadTable();
        // The table now holds just its header, so a second read would lose A.
        tables.Write(SkillTable.HeroFileName, BattleTableFixture.SkillHeader);

        SkillTable.LoadTable();

        Assert.NotNull(SkillTable.GetData("A"));
    }

    [Fact]
    public void Weapon_filters_differ_between_the_hero_and_the_enemy_table()
    {
        using var tables = new BattleTableFixture();
        tables.Write(SkillTable.HeroFileName, TwoSkills());
        tables.Write(SkillTable.EnemyFileName, TwoSkills());
        SkillTable.LoadTable();

        // Asking for no weapon means different things per table: hero skills must themselves have
        // none, which leaves out A with its sword, while enemy skills are not filtered by it.
        var hero = SkillTable.FindDatas(SkillTable.DataType.Hero, 0, 10, 0, ItemTable.WeaponType.none, SkillType.None);
        var enemy = SkillTable.FindDatas(SkillTable.DataType.Enemy, 0, 10, 0, ItemTable.WeaponType.none, SkillType.None);
        var anyHero = SkillTable.FindDatas(SkillTable.DataType.Hero, 0, 10, 0, ItemTable.WeaponType.all, SkillType.None);
        // A has grade 2 and falls outside 3 to 5; B with grade 3 is on the lower bound and counts.
        var byGrade = SkillTable.FindDatas(SkillTable.DataType.Hero, 3, 5, ItemTable.WeaponType.all, SkillType.None);
        // A is in group 1 and fails against 2, while B with group 0 passes. A filter of 0, as in
        // the searches above, lets both groups through.
        var byGroup = SkillTable.FindDatas(SkillTable.DataType.Hero, 0, 10, 2, ItemTable.WeaponType.all, SkillType.None);

        Assert.Equal(["B"], hero.Select(s => s.key));
        Assert.Equal(["A", "B"], enemy.Select(s => s.key));
        Assert.Equal(["A", "B"], anyHero.Select(s => s.key));
        Assert.Equal(["B"], byGrade.Select(s => s.key));
        Assert.Equal(["B"], byGroup.Select(s => s.key));
    }

    [Fact]
    public void A_step_with_an_unknown_action_reports_empty_values()
    {
        using var tables = new BattleTableFixture();
        tables.Write(SkillTable.HeroFileName, TwoSkills());
        SkillTable.LoadTable();

        var step = SkillTable.GetData("A")!.skillActions[0];

        // With no data for the action "hit", the step still answers with neutral values instead of
        // throwing, so callers can read it without a check of their own.
        Assert.Null(step.actionData);
        Assert.Equal((ActionType.None, StatusItem.atk, ""), (step.actionType, step.baseStatus, step.actionIcon));
        Assert.Equal(0, step.GetStatus(StatusItem.atk));
        Assert.False(step.ContainsBattleCondition(BattleConditionType.fire));
    }

    [Fact]
    public void The_authored_tables_load_whole_and_every_step_plays_a_known_action()
    {
        using var tables = new BattleTableFixture();
        foreach (var name in ActionTable.FileNames.Append(SkillTable.HeroFileName).Append(SkillTable.EnemyFileName))
            tables.WriteContent(name);
        using var log = Engine.Log.Capture();

        ActionTable.LoadTable();
        SkillTable.LoadTable();

        // Comparing the messages rather than a count makes a failure print which rows were
        // skipped.
        Assert.Empty(log.Entries.Where(e => e.Message.Contains("skipped", StringComparison.Ordinal)).Select(e => e.Message));
        Assert.NotNull(ActionTable.GetData(SkillTable.DefaultAttackAction));
        var skills = SkillTable.skillDatas.Values.Concat(SkillTable.enemySkillData.Values).ToList();
        // Assert.All passes on an empty list, so the checks below would prove nothing without this
        // one.
        Assert.NotEmpty(skills);
        Assert.All(skills.SelectMany(s => s.skillActions), step => Assert.NotNull(step.actionData));
        // A brace left in the text means that a description uses a placeholder nothing fills.
        Assert.All(skills, s => Assert.DoesNotContain("{", s.GetDescript(1, true), StringComparison.Ordinal));
        Assert.Equal("Basic attack", LocalizationManager.GetTranslation("name_31011"));
    }
}
