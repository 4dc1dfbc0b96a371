/*
 * Checks how the action table turns tab-separated rows into action objects. Each test opens a
 * BattleTableFixture, which empties the static tables, then writes one or more tables under their
 * served names, loads them and looks the actions up by key through GetData. The write has to come
 * before the load. Loaded actions stay in one static collection, so a second load works on what
 * the first left there until UnloadTable empties it.
 */
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Battle;

public class ActionTableTests
{
    /// <summary>
    /// The cell "darkness/posion" names darkness first, yet posion comes first in the result: the
    /// order is the enumeration's, not the cell's. The separator may be a slash or a space, and
    /// "Fire" finds nothing because the match minds upper and lower case.
    /// </summary>
    [Theory]
    [InlineData("darkness/posion", new[] { BattleConditionType.posion, BattleConditionType.darkness })]
    [InlineData("stun fire", new[] { BattleConditionType.fire, BattleConditionType.stun })]
    [InlineData("nothing here", new BattleConditionType[0])]
    [InlineData("Fire", new BattleConditionType[0])]
    public void Conditions_are_found_by_name_in_enumeration_order(string cell, BattleConditionType[] expected)
    {
        using var tables = new BattleTableFixture();
        tables.Write("Table/basicAction", BattleTableFixture.ActionHeader, Row(1, "A", "d", "act", "", "", "AddBattleCondition", 0, cell, 5));

        ActionTable.LoadTable();

        Assert.Equal(expected, ActionTable.GetData("act")!.battleCondition);
    }

    [Fact]
    public void Cells_take_their_defaults_and_blocks_are_read()
    {
        using var tables = new BattleTableFixture();
        // The baseStatus and actionType cells hold a single space, which counts as blank: they
        // fall back to atk and Attack instead of being rejected as bad names.
        tables.Write("Table/basicAction", BattleTableFixture.ActionHeader, Row(1, "A", "d", "act", "icon_a", " ", " ", 20, "", ""));

        ActionTable.LoadTable();

        var action = ActionTable.GetData("act")!;
        Assert.Equal(ActionType.Attack, action.actionType);
        Assert.Equal(StatusItem.atk, action.baseStatus);
        Assert.Equal(20, action.GetStatus(StatusItem.atkFactor));
        Assert.Equal("icon_a", action.icon);
        Assert.Equal(0, action.GetAttribute(Vortane.QX.Attribute.penetrate));
    }

    [Fact]
    public void A_later_row_of_a_key_rereads_the_first_object_across_files()
    {
        using var tables = new BattleTableFixture();
        tables.Write("Table/basicAction", BattleTableFixture.ActionHeader, Row(1, "A", "d", "act", "", "atk", "Buff", 20, "fire", 5));
        tables.Write("Table/StatusAction", "id\tkey\tactionType\tarmorFactor", Row(2, "act", "Debuff", -10));
        ActionTable.LoadTable("Table/basicAction");
        var first = ActionTable.GetData("act");

        ActionTable.LoadTable("Table/StatusAction");

        var action = ActionTable.GetData("act");
        Assert.Same(first, action);
        Assert.Equal(ActionType.Debuff, action!.actionType);
        // The second file has no atkFactor column, yet the 20 of the first is gone: a reread sets
        // the statuses anew, and an absent column reads as 0.
        Assert.Equal(0, action.GetStatus(StatusItem.atkFactor));
        Assert.Equal(-10, action.GetStatus(StatusItem.armorFactor));
        // No condition columns in the second file: the first file's conditions and power stay.
        Assert.Equal([BattleConditionType.fire], action.battleCondition);
        Assert.Equal(5, action.conditionPower);
    }

    [Fact]
    public void A_bad_enumeration_cell_skips_its_row_with_a_log_line_and_the_load_goes_on()
    {
        using var tables = new BattleTableFixture();
        tables.Write("Table/basicAction", BattleTableFixture.ActionHeader,
            Row(1, "A", "d", "good1", "", "atk", "Attack", 0, "", ""),
            Row(2, "B", "d", "bad", "", "atk", "Explode", 0, "", ""),
            Row(3, "C", "d", "good2", "", "nostat", "Heal", 0, "", ""),
            Row(4, "D", "d", "good3", "", "hp", "Heal", 0, "", ""));
        // The capture has to start before the load, since the warnings are written while the rows
        // are read.
        using var log = Engine.Log.Capture();

        ActionTable.LoadTable("Table/basicAction");

        Assert.NotNull(ActionTable.GetData("good1"));
        Assert.Null(ActionTable.GetData("bad"));
        Assert.Null(ActionTable.GetData("good2"));
        Assert.Equal(StatusItem.hp, ActionTable.GetData("good3")!.baseStatus);
        Assert.True(log.Contains(LogLevel.Warning, "[ActionTable] Table/basicAction row 2 column \"actionType\" value \"Explode\""));
        Assert.True(log.Contains(LogLevel.Warning, "row 3 column \"baseStatus\" value \"nostat\""));
    }

    [Fact]
    public void Rows_without_a_key_are_skipped_and_unload_forgets_everything()
    {
        using var tables = new BattleTableFixture();
        // Only the second row has a key, so one action remains to be counted before the unload.
        tables.Write("Table/basicAction", BattleTableFixture.ActionHeader, Row(1, "A", "d", "", "", "", "Heal", 0, "", ""), Row(2, "B", "d", "k", "", "", "Heal", 0, "", ""));

        ActionTable.LoadTable();
        Assert.Single(ActionTable.actionDatas);

        ActionTable.UnloadTable();
        Assert.Empty(ActionTable.actionDatas);
    }
}
