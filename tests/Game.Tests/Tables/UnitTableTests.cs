/*
 * Covers the unit, enemy, growth, level-up and buff tables: which rows are kept, how cells become
 * values, and how rows are looked up or searched. LoadUnits writes one robot file and one enemy
 * file whose rows sit on the borders the rules draw, such as ids near 1200 and 2400, and several
 * tests read that shared set. The last three tests write their own tables and look at repeated
 * keys and at the order of rows.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class UnitTableTests : TableFixture
{
    /// <summary>
    /// Each row stands for a case: 1002 has grade 0 and weapon none, 1003 has no model, 0 is no
    /// usable id, 1300 lies above the robot range, and 2500 is an enemy row that names class Robot.
    /// Changing a cell can upset several tests.
    /// </summary>
    private void LoadUnits()
    {
        Write(BODataTable.UnitTableName,
            Row("id", "model", "grade", "group", "class", "weaponType", "atk", "iconColor", "skillList", "dropList", "dropRatio", "dropCount"),
            Row(1001, "bot_a", 3, 0, "", "sword", 12.5, "", "s1/s2", "5001", "100", "1"),
            Row(1002, "bot_b", 0, 2, "robot", "none", 0, 123456, "", "", "", ""),
            Row(1003, "", 3, 0, "", "", 0, "", "", "", "", ""),
            Row(0, "bot_zero", 3, 0, "", "", 0, "", "", "", "", ""),
            Row(1300, "bot_far", 3, 0, "", "", 0, "", "", "", "", ""),
            Row(1050, "bot_six", 6, 10, "", "bow", 0, "", "", "", "", ""));
        Write(BODataTable.EnemyTableName,
            Row("id", "model", "grade", "class"),
            Row(1100, "e_low", 3, "Enemy"),
            Row(2399, "e_big", 3, "Enemy"),
            Row(2400, "e_boss", 3, "Enemy"),
            Row(2500, "e_robot", 3, "Robot"));
        BODataTable.LoadTable();
    }

    /// <summary>
    /// The id alone picks the dictionary to search, not the file the row came from. 1100 is stored
    /// among the enemies but looked up among the units, and 1300 the other way round, so both
    /// lookups give null though the rows are loaded.
    /// </summary>
    [Fact]
    public void Ids_above_1200_are_looked_up_among_enemies()
    {
        LoadUnits();

        Assert.NotNull(BODataTable.GetUnitData(1001));
        Assert.NotNull(BODataTable.GetUnitData(2400));
        Assert.True(BODataTable.enemies.ContainsKey(1100));
        Assert.Null(BODataTable.GetUnitData(1100));
        Assert.True(BODataTable.units.ContainsKey(1300));
        Assert.Null(BODataTable.GetUnitData(1300));
    }

    [Fact]
    public void Rows_without_an_id_or_a_model_are_left_out()
    {
        LoadUnits();

        Assert.False(BODataTable.units.ContainsKey(1003));
        Assert.False(BODataTable.units.ContainsKey(0));
    }

    [Fact]
    public void A_row_reads_its_class_weapon_stats_skills_and_loot()
    {
        LoadUnits();
        var unit = BODataTable.GetUnitData(1001)!;

        // The class cell of 1001 is blank, so Robot is derived and not read from the file.
        Assert.Equal(ClassType.Robot, unit.classType);
        Assert.Equal(ItemTable.WeaponType.sword, unit.weaponType);
        Assert.Equal(12.5f, unit.GetStatus(StatusItem.atk));
        // The file has no needExp column, so 75 is a derived value. The need at level 10 is ten
        // times that, 750.
        Assert.Equal(75f, unit.GetStatus(StatusItem.needExp));
        Assert.Equal(750, unit.GetNeedExp(10));
        Assert.Equal(["s1", "s2"], unit.hasSkill!);
        Assert.Equal(1, unit.dropInfo!.GetDropCount(0));
        Assert.Equal("bot_a", unit.GetParam(ParamType.model));
        // Without a height column the height is -1.
        Assert.Equal(-1f, unit.height);
        // A blank skillList cell gives an empty list, unlike a missing column, which leaves
        // hasSkill null.
        Assert.Empty(BODataTable.GetUnitData(1002)!.hasSkill!);
        Assert.Equal(ClassType.Enemy, BODataTable.GetUnitData(2399)!.classType);
    }

    /// <summary>
    /// The colour cell 123456 is typed as a number on reading and has to be turned back into the
    /// text 123456 before it is parsed as hex. A row without the column gets the default colour.
    /// </summary>
    [Fact]
    public void Icon_colours_keep_six_digit_numbers_as_hex_text()
    {
        LoadUnits();

        Assert.Equal(Util.hexToColor("123456"), BODataTable.GetUnitData(1002)!.iconColor);
        Assert.Equal(Util.hexToColor(UnitData.DefaultIconColor), new UnitData(new JSONObject("{\"id\":5}")).iconColor);
    }

    /// <summary>
    /// UnitData and BOData parse the same JSON separately, so a change to one has to be made in the
    /// other. The row with just an id compares their defaults.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1002,"grade":4,"group":2,"iconColor":123456,"depth":1.5,"atk":12.5,"model":"bot_b"}""")]
    [InlineData("""{"id":5}""")]
    public void The_light_row_reads_its_columns_as_the_unit_row_does(string row)
    {
        var unit = new UnitData(new JSONObject(row));
        var light = new BOData(new JSONObject(row));

        Assert.Equal((unit.grade, unit.group, unit.iconColor, unit.depth), (light.grade, light.group, light.iconColor, light.depth));
        Assert.Equal(unit.status.GetStatus(StatusItem.atk), light.status.GetStatus(StatusItem.atk));
        Assert.Equal(unit.GetParam(ParamType.model), light.paramDic.GetParam(ParamType.model));
    }

    /// <summary>
    /// 2400 is a boss and 2399 is not, which fixes the border between them. 1050 has grade 6 and
    /// group 10, is special and gets an illustration name made from its id, while 1001 gets an
    /// empty one.
    /// </summary>
    [Fact]
    public void Derived_values_follow_grade_group_and_id()
    {
        LoadUnits();

        Assert.True(BODataTable.GetUnitData(2400)!.isBoss);
        Assert.False(BODataTable.GetUnitData(2399)!.isBoss);
        Assert.True(BODataTable.GetUnitData(1050)!.isSpecial);
        Assert.Equal("unit_illust_1050", BODataTable.GetUnitData(1050)!.illist);
        Assert.Equal("", BODataTable.GetUnitData(1001)!.illist);
    }

    [Fact]
    public void Find_units_matches_grade_group_and_weapon_with_wildcards()
    {
        LoadUnits();

        // Asking for group 0 still finds 1002, which is in group 2, and its own grade 0 answers to
        // grade 3. 1050 is left out because its grade is 6.
        var grade3 = BODataTable.FindUnits(ClassType.Robot, 3, 0, ItemTable.WeaponType.all).Select(u => u.id);
        // Grade 0 in the search accepts 1050 with grade 6. 1002 has weapon none and is found with
        // the bows, while 1001 with its sword is not.
        var bows = BODataTable.FindUnits(ClassType.Robot, 0, 0, ItemTable.WeaponType.bow).Select(u => u.id);
        var enemies = BODataTable.FindUnits(ClassType.Enemy, 3, 0, ItemTable.WeaponType.all).Select(u => u.id);

        // 1300 has no class cell and an id from 1200 on, so it is an enemy even in the robot file.
        Assert.Equal([1001, 1002], grade3);
        Assert.Equal([1002, 1050], bows);
        Assert.Equal([1100, 2399, 2400], enemies);
        // 2500 is in the enemy file but names class Robot, so neither this robot search nor the
        // enemy search above returns it.
        Assert.DoesNotContain(2500, BODataTable.FindUnits(ClassType.Robot, 0, 0, ItemTable.WeaponType.all).Select(u => u.id));
    }

    [Fact]
    public void Growth_rows_merge_by_type_and_the_later_values_stand()
    {
        // The second tank row replaces hp 10 with 20, and its blank atk cell sets atk to 0 instead
        // of keeping the earlier 1. The row without a type is dropped, which leaves two entries.
        Write(UnitGrowthTable.TableName, Row("growthType", "hp", "atk"), Row("tank", 10, 1), Row("dps", 2, 5), Row("tank", 20, ""), Row("", 1, 1));

        UnitGrowthTable.LoadTable();

        Assert.Equal(2, UnitGrowthTable.datas.Count);
        Assert.Equal(20f, UnitGrowthTable.GetData("tank")!.GetStatus(StatusItem.hp));
        Assert.Equal(0f, UnitGrowthTable.GetData("tank")!.GetStatus(StatusItem.atk));
        Assert.Null(UnitGrowthTable.GetData("healer"));
    }

    /// <summary>
    /// A limit includes its own level: 10 is still in row 101 and 11 moves on to 102. Level 31 is
    /// past the highest limit of grade 2, and grade 4 has no rows, so both give null.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 101)]
    [InlineData(2, 10, 101)]
    [InlineData(2, 11, 102)]
    [InlineData(2, 30, 103)]
    [InlineData(2, 31, null)]
    [InlineData(4, 1, null)]
    public void Level_up_bands_are_the_first_row_of_the_grade_whose_limit_holds_the_level(int grade, int level, int? expectedId)
    {
        // The row with id 0 is left out; its limit of 100 would otherwise catch each level tested.
        // Row 104 has the lower limit 15 but comes last, so level 11 giving 102 shows that file
        // order decides, not the closest limit.
        Write(UnitLevelUpTable.TableName,
            Row("id", "grade", "step", "levelLimit", "needGold", "needCoreStone"),
            Row(0, 2, 0, 100, 1, 1),
            Row(101, 2, 1, 10, 100, 5),
            Row(102, 2, 2, 20, 200, 10),
            Row(103, 2, 3, 30, 300, 15),
            Row(104, 2, 4, 15, 999, 99));

        UnitLevelUpTable.LoadTable();

        Assert.Equal(expectedId, UnitLevelUpTable.GetData(grade, level)?.id);
        Assert.Equal(4, UnitLevelUpTable.Data.Count);
    }

    [Fact]
    public void Buff_rows_merge_by_id_and_answer_only_their_own_status()
    {
        // Both rows have id 1, so they end as one buff with the second row's status, value and
        // icon. Asking that buff for another status gives 0, not its 25.
        Write(BuffTable.TableName, Row("id", "statusType", "statusValue", "icon"), Row(1, 130, 10, "a"), Row(1, 131, 25, "b"));

        BuffTable.LoadTable();

        var buff = BuffTable.GetData(1)!;
        Assert.Equal((StatusItem.buff_corestone, 25f, "b"), (buff.statusType, buff.statusValue, buff.icon));
        Assert.Equal(0f, buff.GetStatus(StatusItem.buff_metal));
        Assert.Single(BuffTable.datas);
    }
}
