/*
 * Checks a single Skill: how its level combines a stored value with an owner bonus, and how cool
 * time, passive stats, selling and import behave. Tests of plain level rules use the built-in
 * default attack and need no tables. The others create a BattleTableFixture, and most of those
 * then call LoadSkills before looking skills up by key.
 */
using System.Text.Json.Nodes;
using Game.Tests.Battle;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

public class SkillTests
{
    /// <summary>
    /// Loads two skills, "act" and "pas". The row with a blank key continues the one above it,
    /// giving "pas" a second step with a power of 5. The caller owns the fixture and must keep it
    /// alive while the skills are in use.
    /// </summary>
    private static void LoadSkills(BattleTableFixture tables)
    {
        tables.Write("Table/OtherAction", "id\tkey\tactionType\tatkFactor\tcritical", Row(1, "p_atk", "Passive", 2, 1));
        tables.Write(SkillTable.HeroFileName,
            BattleTableFixture.SkillHeader,
            Row(10, "Active", "", "act", "p_atk", "i", 10, 1, "", 12, 3, 0, "Active", "sword"),
            Row(20, "Passive", "", "pas", "p_atk", "i", 10, 1, "", 12, 3, 0, "Passive", ""),
            Row(21, "", "", "", "p_atk", "", 5, 0, "", 0, 0, 0, "", ""));
        ActionTable.LoadTable();
        SkillTable.LoadTable();
    }

    /// <summary>
    /// With a stored level of 3, owner level 57 adds 5 and owner level 9 adds nothing. Level 400
    /// would add 40 but is held to 29, giving 32. A skill without an owner gets no bonus.
    /// </summary>
    [Theory]
    [InlineData(57, 8)]
    [InlineData(400, 32)]
    [InlineData(9, 3)]
    public void The_level_adds_a_tenth_of_the_owner_level_up_to_29(int ownerLevel, int expected)
    {
        var skill = new Skill(SkillTable.defaultAttackData, new OwnerAtLevel(ownerLevel)) { level = 3 };

        Assert.Equal(expected, skill.level);
        Assert.Equal(3, new Skill(SkillTable.defaultAttackData, null) { level = 3 }.level);
    }

    /// <summary>
    /// The stored level is kept within 1 to 100000, and values outside go to the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(100001, 100000)]
    public void Stored_levels_are_clamped(int set, int stored)
    {
        var skill = new Skill(SkillTable.defaultAttackData, null) { level = set };

        Assert.Equal(stored, skill.level);
    }

    [Fact]
    public void Level_ups_raise_the_stored_level_by_one_without_storing_the_owner_bonus()
    {
        var skill = new Skill(SkillTable.defaultAttackData, new OwnerAtLevel(57)) { level = 3 };

        Assert.True(skill.LevelUP());
        Assert.True(skill.LevelUPForSS());

        // Two level-ups take the stored 3 to 5, and the owner at 57 adds 5 on reading, making 10.
        // Only the stored 5 is exported; saving the sum would add the bonus again after each load.
        Assert.Equal(5, skill.storedLevelValue);
        Assert.Equal(10, skill.level);
        Assert.Equal(5, skill.ExportDataDic(true)["level"]!.GetValue<int>());
    }

    [Fact]
    public void Cool_timer_never_goes_below_zero_and_resets_by_kind()
    {
        using var tables = new BattleTableFixture();
        LoadSkills(tables);
        var active = new Skill(SkillTable.GetData("act")!, null) { coolTimer = -2 };
        var passive = new Skill(SkillTable.GetData("pas")!, null);

        Assert.Equal(0, active.coolTimer);
        active.ApplyCoolTime();
        Assert.Equal(12, active.coolTimer);
        // The same call does opposite things by kind: an active skill becomes ready at once, while
        // a passive one starts its full 12 seconds.
        active.ResetCollTimer();
        passive.ResetCollTimer();
        Assert.Equal(0, active.coolTimer);
        Assert.Equal(12, passive.coolTimer);
    }

    [Fact]
    public void A_passive_skill_adds_each_step_stat_times_its_power_at_the_skill_level()
    {
        using var tables = new BattleTableFixture();
        LoadSkills(tables);
        // A stored level of 1 plus 2 from an owner at level 20 gives the level 3 used below.
        var passive = new Skill(SkillTable.GetData("pas")!, new OwnerAtLevel(20)) { level = 1 };
        var active = new Skill(SkillTable.GetData("act")!, null);

        // level 3: first step power 10 + 1 x 2 = 12, second step 5; atkFactor 2 in each.
        Assert.Equal(2 * 12 + 2 * 5, passive.GetStatus(StatusItem.atkFactor));
        // Critical is 1 in the action row, so the total is just the two powers, 17. The active
        // skill uses the same action but adds nothing to the stats.
        Assert.Equal(12 + 5, passive.GetTotalStatus(StatusItem.critical));
        Assert.Equal(0, active.GetStatus(StatusItem.atkFactor));
    }

    [Fact]
    public void Selling_takes_at_most_the_held_copies_at_one_and_a_half_times_the_grade()
    {
        using var tables = new BattleTableFixture();
        LoadSkills(tables);
        var skill = new Skill(SkillTable.GetData("act")!, null);
        skill.AddQuantity(2);

        // The price is quoted for the count asked, whatever is held: 5 x 4 = 20. Sell is limited
        // to the two copies held, so it returns 2 x 4 = 8, and a further sale returns 0.
        Assert.Equal(20, skill.GetSellPrice(5));
        Assert.Equal(8, skill.Sell(5));
        Assert.Equal(0, skill.quantity);
        Assert.Equal(0, skill.Sell(1));
    }

    [Fact]
    public void A_skill_without_definition_answers_empty_values()
    {
        using var tables = new BattleTableFixture();
        // No table row has this key, so the definition's values come back empty while the saved
        // ones are kept. The cool timer stays exact in memory and is rounded to five decimals only
        // on export.
        var skill = new Skill(JsonNode.Parse("""{"key":"missing","level":4,"quantity":2,"coolTimer":1.234567}"""), null);

        Assert.Equal(("", 0, SkillType.None, 0f), (skill.name, skill.grade, skill.skillType, skill.coolTime));
        Assert.Equal((4, 2, 1.234567f), (skill.level, skill.quantity, skill.coolTimer));
        Assert.Equal(1.23457, skill.ExportDataDic(true)["coolTimer"]!.GetValue<double>());
    }

    [Fact]
    public void Update_data_keeps_the_key()
    {
        var skill = new Skill(SkillTable.defaultAttackData, null);

        // The level is taken from the data but the differing key is ignored, so an update cannot
        // turn one skill into another.
        skill.UpdateData(JsonNode.Parse("""{"key":"other","level":7}"""));

        Assert.Equal(("defaultAttack", 7), (skill.key, skill.level));
    }
}
