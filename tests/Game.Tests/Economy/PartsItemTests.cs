/*
 * Checks the arithmetic and the saved form of a single PartsItem, without an inventory. Load
 * writes one weapon row with id 101 to a table and loads it, and the tests build parts either from
 * that row or from saved JSON that names the id. They cover the reinforce gauge, core results,
 * base stats, quality rolls, import, cloning and option slots. Each test makes its own
 * TableFixture and disposes of it at the end, since the tables are static.
 */
using System.Text.Json.Nodes;
using Game.Tests.Tables;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

public class PartsItemTests
{
    private const string Header = "id\tgrade\tpartsType\tweaponType\titemLv_min\titemLv_max\tgrowth_min\tgrowth_max\treinforce_exp\tneed_reinforce_exp\tatk\tcritical\tatkFactor\tatkSpeedFactor";

    /// <summary>
    /// Only the grade and the item level range vary. The fixed values used in the expected sums are
    /// a reinforce_exp of 20, a first need of 100, atk 10, atkFactor 7 and atkSpeedFactor 4. Values
    /// must stay in the order of Header.
    /// </summary>
    private static ItemData Load(TableFixture tables, int grade = 3, int min = 1, int max = 5)
    {
        tables.Write("Table/parts", Header, Row(101, grade, "Weapon", "bow", min, max, 0.5, 1, 20, 100, 10, 2, 7, 4));
        ItemTable.LoadTable();
        return ItemTable.GetItem(101)!;
    }

    [Fact]
    public void The_reinforce_gauge_levels_up_to_the_grade_and_keeps_the_remainder()
    {
        using var tables = new TableFixture();
        var part = new PartsItem(Load(tables), 1);

        Assert.Equal([100, 150, 200, 250], Enumerable.Range(0, 4).Select(part.GetNeedReinforce));
        // 500 pays for the steps of 100, 150 and 200 and leaves 50. Grade 3 caps the level at 3,
        // so the next 1000 raises no level but is still kept in the gauge: 50 + 1000 = 1050.
        Assert.Equal(3, part.AddReinforceGauge(500, true));
        Assert.Equal((3, 50), (part.reinforce, part.reinforceGauge));
        Assert.Equal(0, part.AddReinforceGauge(1000, true));
        Assert.Equal(1050, part.reinforceGauge);
        Assert.Null(part.optionSlots);
    }

    [Fact]
    public void A_consumed_part_hands_on_its_base_value_investment_and_gauge()
    {
        using var tables = new TableFixture();
        // Both level lists are filled, so the import has no quality to roll and can run before the
        // row is loaded. The row is needed by the time the gauge is exported.
        var part = new PartsItem(JsonNode.Parse("""{"key":"p","did":101,"r":2,"rga":30,"st_k":[4],"st_lv":[1]}"""));
        Load(tables);

        // The row's own 20, the gauge of 30, and the 100 and 150 already spent on the two
        // reinforce levels give 300.
        Assert.Equal(20 + 30 + 100 + 150, part.ExportReinforceGauge());
    }

    /// <summary>
    /// A result is added to the level and stops at zero: 2 - 3 gives 0. The result -10 is not a
    /// step down; it breaks the part and leaves the level at 2.
    /// </summary>
    [Theory]
    [InlineData(2, -3, 0, false)]
    [InlineData(2, -10, 2, true)]
    [InlineData(0, 0, 0, false)]
    public void Core_results_move_the_level_within_bounds_or_break_the_part(int start, int result, int expected, bool broken)
    {
        using var tables = new TableFixture();
        var part = new PartsItem(Load(tables), 1, 0, start);

        part.ApplyCoreReinforceResult(result);

        Assert.Equal((expected, broken), (part.coreReinforce, part.broken));
    }

    [Fact]
    public void Factor_stats_stay_plain_while_the_attack_interval_factor_scales()
    {
        using var tables = new TableFixture();
        var part = new PartsItem(Load(tables), 5, 2, 0);

        Assert.Equal(7, part.GetBaseStatus(StatusItem.atkFactor));
        // Item level 5 is the top of the range, so growth is growth_max, 1, and quality is 100.
        // The factor 1.2 comes from the two reinforce levels. The atkFactor of 7 takes neither.
        Assert.Equal(4 * 1.2f * 1, part.GetBaseStatus(StatusItem.atkSpeedFactor), 4);
        Assert.Equal(10 * 1.2f * 1, part.GetBaseStatus(StatusItem.atk), 4);
        Assert.Equal(100, part.GetBaseStatus(StatusItem.quality));
    }

    [Fact]
    public void A_quality_roll_levels_exactly_the_statuses_the_row_has_and_averages_them()
    {
        using var tables = new TableFixture();
        var part = new PartsItem(Load(tables, min: 1, max: 10));

        Assert.Equal([StatusItem.atk, StatusItem.critical, StatusItem.atkFactor, StatusItem.atkSpeedFactor], part.statusLevelDic!.Keys);
        // With a range of 1 to 10, a rolled level lies in 1 to 5 or in 6 to 10, and a value
        // between 5 and 6 fails the test.
        Assert.All(part.statusLevelDic.Values, v => Assert.True(v is >= 1 and <= 5 or >= 6 and <= 10));
        Assert.Equal(part.statusLevelDic.Values.Average(), part.itemLevel, 4);
    }

    [Fact]
    public void Import_takes_the_shorter_level_list_clamps_the_item_level_and_rerolls_an_empty_one()
    {
        using var tables = new TableFixture();
        Load(tables);

        // Keys and levels are paired by position. Key 8 has no level and is dropped, and the item
        // level 9.5 is held to the row's maximum of 5. Both this and the reroll of empty lists
        // need the row, so Load comes first.
        var part = new PartsItem(JsonNode.Parse("""{"did":101,"ilv":9.5,"st_k":[4,8],"st_lv":[3.5]}"""));
        var rolled = new PartsItem(JsonNode.Parse("""{"did":101,"st_k":[],"st_lv":[]}"""));

        Assert.Equal(new Dictionary<StatusItem, float> { [StatusItem.atk] = 3.5f }, part.statusLevelDic);
        Assert.Equal(5, part.itemLevel);
        Assert.Equal(4, rolled.statusLevelDic!.Count);
    }

    [Fact]
    public void Levels_are_cut_to_three_decimals_and_a_clone_is_detached()
    {
        using var tables = new TableFixture();
        Load(tables);
        var part = new PartsItem(JsonNode.Parse("""{"key":"p","did":101,"ilv":3.14159,"st_k":[4],"st_lv":[3.14159]}"""))
        {
            equipUnitID = "robot",
        };

        var json = part.ExportDataDic(true);
        var clone = part.Clone();

        // The value is cut and not rounded: 3.14159 would round to 3.142.
        Assert.Equal(3.141, json["st_lv"]![0]!.GetValue<double>());
        Assert.Equal(3.141, json["ilv"]!.GetValue<double>());
        // The clone gets its own key and no unit, so it does not count as equipped by the unit
        // that has the source part.
        Assert.Equal(("pClone", ""), (clone.key, clone.equipUnitID));
        Assert.Equal(3.141f, clone.statusLevelDic![StatusItem.atk]);
    }

    [Fact]
    public void Option_slots_open_by_core_level_and_closed_ones_add_nothing()
    {
        using var tables = new TableFixture();
        tables.Write("Table/modOption", "id\tgrade\toptionType\tstatusType\tstatusValue", Row(70001, 1, 0, (int)StatusItem.atk, 25));
        ModOptionTable.LoadTable();
        var part = new PartsItem(Load(tables, grade: 6), 1, 0, 10);
        // These two slots belong to the part for their core level but are not among its own slots.
        // The part has core level 10, so a slot that opens at 10 is open and one that opens at 15
        // is closed.
        var open = new OptionSlot(part, 10);
        var closed = new OptionSlot(part, 15);

        open.SetOption(70001);
        closed.SetOption(70001);
        part.GetOptionSlot(0)!.SetOption(70001);

        Assert.Equal(GameConfig.partsMaxOptionCnt, part.optionSlots!.Length);
        Assert.Equal((true, false), (open.isOpen, closed.isOpen));
        Assert.Equal((25f, 0f), (open.GetStatus(StatusItem.atk), closed.GetStatus(StatusItem.atk)));
        // Just the part's own slot 0 adds its 25; the two slots made above do not enter the total.
        Assert.Equal(part.GetStatus(StatusItem.atk) + 25, part.GetTotalStatus(StatusItem.atk));
        Assert.Null(part.GetOptionSlot(part.optionSlots.Length));
    }
}
