/*
 * Checks how the single row of the game configuration table is read into GameConfig's static
 * members and how its lookups behave at and beyond the ends of their lists. Most tests write a
 * header and a row, call GameConfig.LoadTable and read the members back. The last ones cover
 * rewards scaled by the account level, which need no table.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Tables;

public sealed class GameConfigTests : TableFixture
{
    private const string Required = "robotMaxLevel\tlaboGroupOpen\trecreateRobotPrice";

    /// <summary>
    /// Puts valid values for three list columns in front of the cells under test. A load fails when
    /// such a cell is malformed, so tests that expect success need them filled.
    /// </summary>
    private void Load(string header, string row)
    {
        Write(GameConfig.TableName, Required + "\t" + header, "30/40/50\t0/20\t100/200\t" + row);
        GameConfig.LoadTable();
    }

    [Fact]
    public void Missing_cells_take_their_defaults()
    {
        Load("id", "1");

        Assert.Equal(40, GameConfig.robotInventorySize);
        Assert.Equal(3600, GameConfig.resetTimeFromRandomShop);
        Assert.Equal(30, GameConfig.resetRobotPrice);
        Assert.Equal(300f, GameConfig.autoSaveTerm);
        Assert.Equal(6, GameConfig.robotMaxGrade);
        Assert.Equal(0, GameConfig.startGold);
        Assert.False(GameConfig.ChatOn);
        Assert.True(GameConfig.wormholeDropListOn);
        Assert.True(GameConfig.robotStatusMoreON);
        Assert.Equal([5, 10, 15], Enumerable.Range(0, 3).Select(GameConfig.GetPartsOptionOpenTerm));
    }

    [Fact]
    public void A_zero_cell_is_read_as_zero_not_as_the_default()
    {
        Load("robotInventorySize\tstartGold", "0\t500");

        Assert.Equal(0, GameConfig.robotInventorySize);
        Assert.Equal(500, GameConfig.startGold);
    }

    /// <summary>
    /// The lookups differ outside their lists. A robot grade outside 0 to 2 gives a level of 10,
    /// and a missing labo group gives 0. The recreate price stays within its list: 0 and 1 both
    /// give the first price, and 9 gives the last.
    /// </summary>
    [Fact]
    public void List_lookups_answer_outside_their_lists_as_documented()
    {
        Load("id", "1");

        Assert.Equal(30, GameConfig.GetRobotMaxLevel(0));
        Assert.Equal(50, GameConfig.GetRobotMaxLevel(2));
        Assert.Equal(10, GameConfig.GetRobotMaxLevel(3));
        Assert.Equal(10, GameConfig.GetRobotMaxLevel(-1));
        Assert.Equal(100, GameConfig.GetRecreatePrice(0));
        Assert.Equal(100, GameConfig.GetRecreatePrice(1));
        Assert.Equal(200, GameConfig.GetRecreatePrice(9));
        Assert.Equal(20, GameConfig.GetLaboGroupOpen(1));
        Assert.Equal(0, GameConfig.GetLaboGroupOpen(5));
    }

    /// <summary>
    /// Dropping x closes the gap, so 9 moves to index 1, and an index past the end gives the last
    /// term.
    /// </summary>
    [Fact]
    public void Option_open_terms_skip_pieces_that_are_no_number()
    {
        Load("partsOptionOpenTerm", "3/x/9");

        Assert.Equal(3, GameConfig.GetPartsOptionOpenTerm(0));
        Assert.Equal(9, GameConfig.GetPartsOptionOpenTerm(1));
        Assert.Equal(9, GameConfig.GetPartsOptionOpenTerm(7));
    }

    /// <summary>
    /// ChatOn is off by default and wormholeDropListOn is on, so testing both shows that a cell of
    /// 0 or 2 overrides the default with off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Switches_are_on_only_for_exactly_one(int cell, bool on)
    {
        Load("ChatOn\twormholeDropListOn", cell + "\t" + cell);

        Assert.Equal(on, GameConfig.ChatOn);
        Assert.Equal(on, GameConfig.wormholeDropListOn);
    }

    /// <summary>
    /// The date cell is read as year, month and day without separators. Columns named like a
    /// StatusItem fill the status, and an item without a column, such as atk, reads as 0.
    /// </summary>
    [Fact]
    public void The_row_fills_the_account_status_and_the_tower_date()
    {
        Load("towerStartDate\tbatteryGauge\tbuff_metal", "20240304\t120\t5");

        Assert.Equal(new DateTime(2024, 3, 4), GameConfig.towerStartDate);
        Assert.Equal(120f, GameConfig.status!.GetStatus(StatusItem.batteryGauge));
        Assert.Equal(5f, GameConfig.status.GetStatus(StatusItem.buff_metal));
        Assert.Equal(0f, GameConfig.status.GetStatus(StatusItem.atk));
    }

    [Fact]
    public void A_second_row_changes_nothing()
    {
        Write(GameConfig.TableName, Required + "\tstartGold", "30\t0\t100\t10", "40\t0\t100\t99");

        GameConfig.LoadTable();

        Assert.Equal(10, GameConfig.startGold);
        Assert.Equal(30, GameConfig.GetRobotMaxLevel(0));
    }

    /// <summary>
    /// Four valid cells are written and one is replaced, so the reported column can only come from
    /// that cell. An empty laboGroupOpen is an error, and a date with dashes is refused.
    /// </summary>
    [Theory]
    [InlineData("robotMaxLevel", "30/x")]
    [InlineData("laboGroupOpen", "")]
    [InlineData("towerStartDate", "2024-03-04")]
    public void A_malformed_required_cell_names_its_column(string column, string cell)
    {
        var columns = new List<string> { "robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "towerStartDate" };
        var cells = new List<string> { "30", "0", "100", "20240101" };
        cells[columns.IndexOf(column)] = cell;
        Write(GameConfig.TableName, string.Join("\t", columns), string.Join("\t", cells));

        var error = Assert.Throws<TableLoadException>(GameConfig.LoadTable);

        Assert.Equal(column, error.Column);
    }

    /// <summary>
    /// The first two values are those held before any load. Without a file no row is read, so
    /// robotInventorySize stays 0 and does not become the 40 that a row without that cell would
    /// give, yet status is still created.
    /// </summary>
    [Fact]
    public void A_missing_file_keeps_the_values_from_before_and_empties_the_status()
    {
        Assert.Equal(10, GameConfig.GetRobotMaxLevel(0));
        Assert.Equal(3, GameConfig.partsMaxOptionCnt);

        GameConfig.LoadTable();

        Assert.Equal(0, GameConfig.robotInventorySize);
        Assert.NotNull(GameConfig.status);
    }

    /// <summary>
    /// The product is taken before the division: 10 * 7 / 3 = 23.33 becomes 23, whereas dividing
    /// first would give 3 * 7 = 21.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 23)]
    [InlineData(10, 1, 3)]
    [InlineData(0, 50, 0)]
    public void Scaled_rewards_are_a_third_of_amount_times_level_rounded_down(int val, int level, int expected)
    {
        Assert.Equal(expected, GameConfig.GetSpReward(RewardType.gold_sp, val, level));
    }

    /// <summary>
    /// With nobody signed in the level counts as 1, so 10 / 3 gives 3; after SignIn(7) the same
    /// call gives 23.
    /// </summary>
    [Fact]
    public void Scaled_rewards_read_the_signed_in_account_level()
    {
        Assert.Equal(3, GameConfig.GetSpReward(RewardType.wealth_sp, 10));
        SignIn(7);

        Assert.Equal(23, GameConfig.GetSpReward(RewardType.gold_sp, 10));
        Assert.Equal(23, GameConfig.GetSpReward(RewardType.wealth_sp, 10));
    }
}
