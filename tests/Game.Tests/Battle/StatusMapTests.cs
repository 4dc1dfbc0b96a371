/*
 * Checks the containers that hold battle stats, text parameters and wealth amounts, filled from
 * JSON rows or from other stat sources. For stats the ways of filling differ, and the tests keep
 * them apart: merging overrides, appending adds, SetData touches just the columns present, and
 * Init and ImportData zero what is held first. Stats and wealth come out as numbers, parameters as
 * text.
 */
namespace Game.Tests.Battle;

public sealed class StatusMapTests
{
    private sealed class Getter(params (StatusItem Item, float Value)[] values) : IStatusGetter
    {
        /// <summary>
        /// A stat that is not listed reads 0, because FirstOrDefault then returns a default tuple.
        /// </summary>
        public float GetStatus(StatusItem item) => values.FirstOrDefault(v => v.Item == item).Value;

        public float GetBaseStatus(StatusItem item) => GetStatus(item);

        public float GetTotalStatus(StatusItem item) => GetStatus(item);
    }

    private static JSONObject Row(string json) => new(json);

    /// <summary>
    /// 10 followed by 20 gives 20, not 30, and 10 followed by 0 stays 10: a zero counts as having
    /// no value.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(0f, 10f)]
    public void Merging_sources_keeps_the_last_non_zero_value_instead_of_adding(float second, float expected)
    {
        var merged = new BattleStatus([new Getter((StatusItem.atk, 10)), new Getter((StatusItem.atk, second))]);

        Assert.Equal(expected, merged.GetStatus(StatusItem.atk));
        Assert.Equal("{\"atk\":" + expected + "}", merged.ToString());
    }

    [Fact]
    public void Copying_stores_every_one_of_the_64_stats()
    {
        var status = new BattleStatus();

        status.CopyStatus(new Getter((StatusItem.hp, 5)));

        // Copying stores a key for every stat, the zero ones included, although the source names
        // hp alone.
        Assert.Equal(64, status.mKeyList.Count);
        Assert.Equal(64, status.ExportData().Data!.Count);
        Assert.Equal(5f, status.GetTotalStatus(StatusItem.hp));
    }

    [Fact]
    public void Set_data_keeps_stats_without_a_column_while_init_zeroes_them_first()
    {
        var status = new BattleStatus(Row("{\"armor\":4,\"hp\":10}"));

        status.SetData(Row("{\"hp\":12}"));
        Assert.Equal((12f, 4f), (status.GetStatus(StatusItem.hp), status.GetStatus(StatusItem.armor)));

        status.Init(Row("{\"hp\":12}"));
        Assert.Equal((12f, 0f), (status.GetStatus(StatusItem.hp), status.GetStatus(StatusItem.armor)));
        // Init sets armor to 0 but keeps its key. The keys are in stat order, not in the order of
        // the row, which had armor first.
        Assert.Equal(["hp", "armor"], status.mKeyList);
    }

    [Fact]
    public void Appending_adds_each_source_times_the_factor()
    {
        var status = new BattleStatus(Row("{\"atk\":1}"));

        status.AppendStatus(new Getter((StatusItem.atk, 2), (StatusItem.hp, 3)), 1);
        status.AppendStatus(new Getter((StatusItem.atk, 4)), 0.5f);

        // atk is 1 + 2 x 1 + 4 x 0.5 = 5, and hp, not held before, starts from 0 and becomes 3.
        Assert.Equal((5f, 3f), (status.GetStatus(StatusItem.atk), status.GetStatus(StatusItem.hp)));
    }

    [Fact]
    public void Export_and_import_round_trip_in_stored_order()
    {
        var status = new BattleStatus(Row("{\"res_fire\":1.5,\"atk\":7,\"name\":\"x\"}"));

        var copy = new BattleStatus();
        copy.ImportData(status.ExportData());

        // The "name" column is no stat and is dropped; atk comes out first although the row began
        // with res_fire.
        Assert.Equal("{\"atk\":7,\"res_fire\":1.5}", copy.ToString());
        // Importing null zeroes the values and keeps the keys.
        copy.ImportData(null);
        Assert.Equal("{\"atk\":0,\"res_fire\":0}", copy.ToString());
    }

    [Fact]
    public void A_parameter_column_that_exists_counts_as_held_even_when_empty()
    {
        var parameters = new ParamDic(Row("{\"icon\":\"\",\"model\":\"bot\",\"skin\":3,\"other\":\"x\"}"));
        var other = new ParamDic(Row("{\"icon\":\"filled\",\"hitSound\":\"bang\"}"));

        parameters.AppendStatus(other);

        // An empty icon counts as held, so appending does not replace it with "filled", while the
        // missing hitSound is taken over. GetParam answers "" for a missing parameter as well, so
        // only ContainsParam tells the two apart.
        Assert.True(parameters.ContainsParam(ParamType.icon));
        Assert.Equal("", parameters.GetParam(ParamType.icon));
        Assert.Equal("3", parameters.GetParam(ParamType.skin));
        Assert.Equal("bang", parameters.GetParam(ParamType.hitSound));
        Assert.Equal("", parameters.GetParam(ParamType.back));
        Assert.False(parameters.ContainsParam(ParamType.back));
        Assert.Equal("bot", parameters.ExportData().GetString("model"));
    }

    [Fact]
    public void Parameter_import_replaces_everything_held()
    {
        var parameters = new ParamDic(Row("{\"model\":\"bot\"}"));

        parameters.ImportData(Row("{\"skin\":\"red\"}"));

        // Unlike appending, an import drops parameters the new row lacks.
        Assert.False(parameters.ContainsParam(ParamType.model));
        Assert.Equal("red", parameters.GetParam(ParamType.skin));
    }

    [Fact]
    public void A_wealth_sheet_reads_its_prefixed_columns()
    {
        var wealth = new WealthDic("need_", Row("{\"need_gold\":120,\"need_timeStone\":16777217,\"gold\":5}"));

        Assert.Equal(120f, wealth.GetStatus(VNWealth.WealthType.gold));
        // 16777217 is 2^24 + 1, which a float cannot hold, so it reads back as 16777216. The plain
        // "gold" column lacks the prefix and is ignored.
        Assert.Equal(16777216f, wealth.GetStatus(VNWealth.WealthType.timeStone));
        Assert.Equal(0f, wealth.GetStatus(VNWealth.WealthType.cash));
        Assert.Equal(["gold", "timeStone"], wealth.mKeyList);
    }

    [Fact]
    public void Comparers_use_the_integer_value()
    {
        // Casting 2 to ParamType must equal icon, which ties the comparer to the number behind the
        // name.
        Assert.True(new ParamTypeComparer().Equals(ParamType.icon, (ParamType)2));
        Assert.Equal(1, new BattleCampComparer().GetHashCode(BattleCamp.Enemy));
    }
}
