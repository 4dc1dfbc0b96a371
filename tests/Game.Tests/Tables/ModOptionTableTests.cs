/*
 * Checks the mod option table and its drop groups: which part types an option fits, how repeated
 * ids are read, and how a group rolls a grade and then an option. The constructor seeds the random
 * generator, writes both sheets and loads them, so each test starts from the same rows and the
 * same roll sequence. The sheets are small enough that the expected shares can be worked out by
 * hand from the weights.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class ModOptionTableTests : TableFixture
{
    public ModOptionTableTests()
    {
        // A fixed 16-word state makes the rolls repeat from run to run, so the range checks below
        // can't fail by chance.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 69069u + 3u)).ToArray());
        // Id 70001 comes twice, with value 5 and later 7, to show which row wins. The target lists
        // cover a plain list, an empty one, one holding -1, text that is no number, and a single
        // number.
        Write(ModOptionTable.OptionTableName,
            Row("id", "grade", "optionType", "targetType", "statusType", "statusValue", "exporter"),
            Row(70001, 1, 0, "0/3", 4, 5, ""),
            Row(70002, 1, 0, "", 10, 3, 14822),
            Row(70003, 2, -1, "-1/2", 2, 50, ""),
            Row(70004, 3, 1, "x", 2, 10, ""),
            Row(70005, 5, 0, 1, 4, 20, ""),
            Row(70001, 1, 0, "0/3", 4, 7, ""),
            Row(70006, 4, 0, "", 2, 1, ""));
        Write(ModOptionTable.GroupTableName,
            Row("id", "optionType", "targetGrade", "targetRatio"),
            Row(1, 0, "1/2/3", "70/25/5"),
            Row(2, 0, "2/5", "1/1"),
            Row(3, 0, 120, 1),
            Row(4, 0, "", ""));
        ModOptionTable.LoadTable();
    }

    /// <summary>
    /// An asked type of -1 fits each option tried here, even the one listing "x". A -1 inside the
    /// list is no wildcard: "-1/2" refuses type 1. An empty list accepts type 4.
    /// </summary>
    [Theory]
    [InlineData(70001, 0, true)]
    [InlineData(70001, 3, true)]
    [InlineData(70001, 1, false)]
    [InlineData(70001, -1, true)]
    [InlineData(70002, 4, true)]
    [InlineData(70003, 2, true)]
    [InlineData(70003, 1, false)]
    [InlineData(70003, -1, true)]
    [InlineData(70004, 0, false)]
    [InlineData(70004, -1, true)]
    public void Target_types_fit_the_part_types_they_list(int option, int partsType, bool fits)
    {
        Assert.Equal(fits, ModOptionTable.GetOption(option)!.ContainTarget(partsType));
    }

    [Fact]
    public void Option_types_match_with_minus_one_on_either_side()
    {
        var any = ModOptionTable.GetOption(70003)!;

        Assert.True(any.ContainOptionType(2));
        Assert.True(ModOptionTable.GetOption(70001)!.ContainOptionType(-1));
        Assert.False(ModOptionTable.GetOption(70001)!.ContainOptionType(1));
        // Seven rows hold six distinct ids, and -1 for both types filters nothing out.
        Assert.Equal(6, ModOptionTable.GetOptionList(0, 99, -1, -1).Count);
    }

    [Fact]
    public void A_repeated_id_rereads_into_the_first_row_in_its_place()
    {
        var option = ModOptionTable.GetOption(70001)!;

        Assert.Equal(7f, option.GetStatus(StatusItem.atk));
        Assert.Equal(0f, option.GetStatus(StatusItem.hp));
        Assert.Equal(70001, ModOptionTable.optionList.Keys.First());
        Assert.Equal(VNWealth.WealthType.option_exporter_1, option.exporter);
        Assert.Equal(VNWealth.WealthType.option_exporter_2, ModOptionTable.GetOption(70002)!.exporter);
    }

    [Fact]
    public void Grade_rolls_follow_the_weights_and_pick_uniformly_among_fitting_options()
    {
        var group = ModOptionTable.GetGroup(1)!;

        // Grade 1 has weight 70 of 100, shared by two fitting options, so 0.35 each; grades 2 and
        // 3 add 25 and 5 for the 0.30 of empty rolls.
        var weapon = Enumerable.Range(0, 4000).Select(_ => group.Drop(ItemTable.PartsType.Weapon)?.id).ToList();
        var sensor = Enumerable.Range(0, 4000).Select(_ => group.Drop(ItemTable.PartsType.Sensor)?.id).ToList();

        // Weapon: grade 1 has two fitting options, grades 2 and 3 none ("-1/2" fits sensors only).
        Assert.InRange(weapon.Count(id => id == 70001) / 4000.0, 0.31, 0.39);
        Assert.InRange(weapon.Count(id => id == 70002) / 4000.0, 0.31, 0.39);
        Assert.InRange(weapon.Count(id => id is null) / 4000.0, 0.26, 0.34);
        // Sensor: grade 1 gives 70002, grade 2 gives 70003, grade 3 has only a Def option.
        Assert.InRange(sensor.Count(id => id == 70002) / 4000.0, 0.66, 0.74);
        Assert.InRange(sensor.Count(id => id == 70003) / 4000.0, 0.22, 0.28);
        Assert.InRange(sensor.Count(id => id is null) / 4000.0, 0.03, 0.07);
    }

    [Fact]
    public void The_preview_spans_every_grade_between_the_ends_while_rolls_give_only_the_ends()
    {
        var group = ModOptionTable.GetGroup(2)!;

        var preview = group.GetDropOptionList(null).Select(o => o.id);
        var rolled = Enumerable.Range(0, 300).Select(_ => group.Drop(null)!.grade).Distinct().Order();

        // Group 2 lists grades 2 and 5, yet the preview also takes 70006 of grade 4. Grade 3 is in
        // the span too, but 70004 has another option type. The order is that of the table, not of
        // the grades.
        Assert.Equal([70003, 70005, 70006], preview);
        Assert.Equal([2, 5], rolled);
    }

    [Fact]
    public void Grade_bounds_start_from_99_and_0()
    {
        // The lower bound starts at 99 and only falls, so a lone grade of 120 leaves it at 99
        // while the upper bound rises to 120. With no grades both starting values remain.
        Assert.Equal((99, 120), (ModOptionTable.GetGroup(3)!.dropGrade_Min, ModOptionTable.GetGroup(3)!.dropGrade_Max));
        Assert.Equal((99, 0), (ModOptionTable.GetGroup(4)!.dropGrade_Min, ModOptionTable.GetGroup(4)!.dropGrade_Max));
        Assert.Null(ModOptionTable.GetGroup(4)!.Drop(null));
    }

    [Fact]
    public void A_group_with_grades_but_no_weights_names_the_missing_column()
    {
        Write(ModOptionTable.GroupTableName, Row("id", "targetGrade"), Row(9, "1/2"));

        var error = Assert.Throws<TableLoadException>(ModOptionTable.LoadTable);

        Assert.Equal("targetRatio", error.Column);
    }
}
