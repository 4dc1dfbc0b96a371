/*
 * Tests the per-kind stage records that hold selection, clears, tickets and paid resets, plus the
 * variant that keeps damage scores. Records come from the fixture's Battle, and the Challenge
 * helper supplies the reset prices and opening conditions a test needs. StartStage depends on
 * several things at once: a synchronised clock, a battle controller, an open stage and, if asked
 * for, a ticket. The tests remove one of these at a time and check the refusal or the fallback.
 */
using System.Text.Json.Nodes;
using static Game.Tests.Tables.TableFixture;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Stage;

public sealed class StageRecordTests : StageRecordsFixture
{
    /// <summary>
    /// Replaces the challenge table with one row for the given kind and reloads it. Prices are
    /// separated by slashes, one for each paid reset, so "10/20" allows two.
    /// </summary>
    private void Challenge(StageType type, string prices, int quest = -1, int stage = 0)
    {
        Write(ChallengeTable.TableName, Row("id", "stageType", "condition_precedent_quest", "condition_precedent_stage", "resetPrice"),
            Row(1, (int)type, quest, stage, prices));
        ChallengeTable.LoadTable();
    }

    /// <summary>
    /// Planet 0 is left out of a normal key, but a wormhole always writes its number, even 0.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, 0, "Normal_StageRecord")]
    [InlineData(StageType.Normal, 3, "Normal_3_StageRecord")]
    [InlineData(StageType.Wormhole, 0, "Wormhole_0_StageRecord")]
    [InlineData(StageType.DPS, 0, "DPS_StageRecord")]
    public void A_record_key_names_the_kind_and_the_planet_above_0_or_of_a_wormhole(StageType type, int planet, string key)
    {
        Assert.Equal(key, new StageRecord(type, planet, 3).key);
    }

    [Fact]
    public void The_battle_record_builds_one_record_per_kind_planet_and_wormhole()
    {
        Assert.Equal(["Normal_StageRecord", "Normal_1_StageRecord", "Normal_2_StageRecord", "Normal_3_StageRecord", "Normal_4_StageRecord",
            "Normal_5_StageRecord", "Normal_6_StageRecord", "Normal_7_StageRecord",
            "Tower_StageRecord", "Labo_StageRecord", "Dungeon_StageRecord", "MecanicGrave_StageRecord", "CorestoneMine_StageRecord", "DPS_StageRecord", "PVP_StageRecord"],
            Battle.InnerRecords.Select(r => r.key));
        // Wormhole records are held in a dictionary of their own and do not appear among
        // InnerRecords, so code that walks only InnerRecords misses them.
        Assert.Equal(["Wormhole_0_StageRecord", "Wormhole_1_StageRecord"], Battle.wormholeRecords.Values.Select(r => r.key));
        Assert.Equal((2, 3, 3), (Battle.DPSDungeonRecord!.chargeTicket, Battle.dungeonRecord!.chargeTicket, Battle.wormholeRecords[1].chargeTicket));
        Assert.Equal(Normal1, Battle.normalStageRecord!.selectStageID);
    }

    [Fact]
    public void The_last_clear_is_the_highest_id_and_the_list_keeps_the_first_clear_order()
    {
        var record = Battle.normalStageRecord!;

        record.ClearStage(105);
        record.ClearStage(101);
        record.ClearStage(105);

        // The last clear is the highest id and not the latest call, so 101 does not lower it. The
        // repeated 105 adds no second entry.
        Assert.Equal(105, record.lastClearStage);
        Assert.Equal([105, 101], record.clearStages);
    }

    /// <summary>
    /// Holding 5 tickets is above the level of 3, so nothing changes and even the reset count stays
    /// 2. Holding 2 fills up to 3. Holding exactly 3 adds no ticket but still zeroes the resets and
    /// counts as a charge.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 5, 2, false)]
    [InlineData(2, 2, 3, 0, true)]
    [InlineData(3, 1, 3, 0, true)]
    public void The_daily_charge_fills_the_tickets_up_to_the_level_only(long held, int resets, long after, int resetsAfter, bool charged)
    {
        Challenge(StageType.Dungeon, "10/20/30");
        var record = Battle.dungeonRecord!;
        Give(WealthType.cash, 100);
        for (var i = 0; i < resets; i++)
            Assert.True(record.ResetTicket());
        // The balance is set after the paid resets because each of them adds tickets and would
        // spoil the starting amount.
        Give(WealthType.challengeTicket_1, held);
        var events = 0;
        record.OnChargeTicket += () => events++;

        Assert.Equal(charged, record.ChargeTicket());

        Assert.Equal((after, resetsAfter, charged ? 1 : 0), (Wealth.GetWealth(WealthType.challengeTicket_1), record.resetCount, events));
    }

    [Fact]
    public void A_reset_check_charges_only_with_a_rollover_and_never_for_kinds_without_tickets()
    {
        var dungeon = Battle.dungeonRecord!;
        Give(WealthType.challengeTicket_1, 0);

        // Being short of tickets is not enough; the charge needs the day flag, which then lifts
        // the balance from 0 to 3.
        Assert.False(dungeon.ResetCheck(VNResetFlag.None));
        Assert.Equal(0, Wealth.GetWealth(WealthType.challengeTicket_1));
        Assert.True(dungeon.ResetCheck(VNResetFlag.Day));
        Assert.Equal(3, Wealth.GetWealth(WealthType.challengeTicket_1));
        Assert.False(Battle.GetStageRecord(StageType.PVP, 0)!.ChargeTicket());
    }

    [Fact]
    public void Paid_resets_cost_the_prices_in_order_until_the_list_ends()
    {
        Challenge(StageType.Dungeon, "10/20");
        var record = Battle.dungeonRecord!;
        Give(WealthType.cash, 100);
        Give(WealthType.challengeTicket_1, 0);

        Assert.True(record.ResetTicket());
        Assert.Equal(20, record.GetResetPrice().wealth);
        Assert.True(record.ResetTicket());
        Assert.False(record.ResetTicket());

        // Two resets cost 10 + 20 of the 100 cash and add 3 tickets each. The third finds no price
        // left and changes nothing.
        Assert.Equal((70, 6, 2), (Wealth.GetWealth(WealthType.cash), Wealth.GetWealth(WealthType.challengeTicket_1), record.resetCount));
        Assert.False(Battle.towerRecord!.ResetTicket());
    }

    [Fact]
    public void Reselecting_answers_false_on_the_selected_planet_and_true_on_the_selected_wormhole_without_an_event()
    {
        var normal = Battle.normalStageRecord!;
        var wormhole = Battle.wormholeRecords[0];
        var events = 0;
        normal.OnChangeStage += () => events++;
        wormhole.OnChangeStage += () => events++;

        Assert.False(normal.SelectStage(normal.selectStageID));
        // A wormhole accepts its own selection again while a planet refuses it. Neither raises the
        // event, so the count of 1 comes from Normal2 alone.
        Assert.True(wormhole.SelectStage(wormhole.selectStageID));
        Assert.True(normal.SelectStage(Normal2));

        Assert.Equal((1, Normal2), (events, normal.selectStageID));
    }

    [Fact]
    public void A_chapter_selects_its_last_open_stage_or_its_first()
    {
        var record = Battle.normalStageRecord!;
        record.SelectStage(Normal3);

        Assert.True(record.SelectChapter(1));
        Assert.Equal(Normal1, record.selectStageID);
        record.ClearStage(Normal1);
        // With Normal1 cleared, Normal2 becomes the last open stage of the chapter, so the same
        // call now selects it. Before that, only the first stage was available.
        Assert.True(record.SelectChapter(1));
        Assert.Equal(Normal2, record.selectStageID);
        Assert.False(record.SelectChapter(99));
    }

    [Fact]
    public void A_ticket_stage_starts_only_with_a_ticket_to_spend_unless_none_is_asked()
    {
        var record = Battle.dungeonRecord!;
        Give(WealthType.challengeTicket_1, 0);

        Assert.Null(record.StartStage(true));
        // Passing false skips the ticket check, so the same empty balance that refused the call
        // above does not matter here.
        Assert.NotNull(record.StartStage(false));
        Give(WealthType.challengeTicket_1, 1);
        Assert.Equal(Dungeon1, record.StartStage(true)!.dataID);
        Assert.Equal(0, Wealth.GetWealth(WealthType.challengeTicket_1));
    }

    [Fact]
    public void No_stage_starts_without_a_synchronised_clock_or_a_battle_controller()
    {
        var record = Battle.normalStageRecord!;
        StageRecord.HasBattleStage = () => BattleStage.HasInstance;
        Assert.Null(record.StartStage(false));
        // The controller check is satisfied again so that the missing clock is the only reason
        // left for the second refusal.
        StageRecord.HasBattleStage = () => true;
        Timef.Reset();
        Assert.Null(record.StartStage(false));
    }

    [Fact]
    public void A_closed_selection_starts_the_last_cleared_stage()
    {
        var record = Battle.normalStageRecord!;
        record.ClearStage(Normal1);
        // Only Normal1 is cleared, so Normal3 can be selected but is not open. StartStage then
        // falls back to the last cleared stage.
        record.SelectStage(Normal3);

        Assert.Equal(Normal1, record.StartStage(false)!.dataID);
    }

    [Fact]
    public void A_stored_selection_of_a_removed_stage_falls_back_to_the_first_stage()
    {
        var record = Battle.normalStageRecord!;

        // Only the selection depends on the missing stage 999; the stored clears are kept as they
        // are.
        Assert.True(record.ImportData(new JsonObject { ["selectStageID"] = 999, ["clearStages"] = new JsonArray(101, 102), ["lastClearStage"] = 102 }));

        Assert.Equal((Normal1, 102, 2), (record.selectStageID, record.lastClearStage, record.clearStages.Count));
        Assert.Equal(["planet", "stageType", "selectStageID", "clearStages", "lastClearStage", "resetCount"], record.ExportDataDic(false).Select(p => p.Key));
    }

    [Fact]
    public void A_kind_opens_with_its_precedent_stage_cleared()
    {
        Challenge(StageType.Dungeon, "", stage: Normal2);
        var record = Battle.dungeonRecord!;

        Assert.False(record.IsOpenStage);
        Battle.normalStageRecord!.ClearStage(Normal2);
        Assert.True(record.IsOpenStage);
        // The tower has no row in the challenge table and so no condition to meet, which leaves it
        // open.
        Assert.True(Battle.towerRecord!.IsOpenStage);
    }

    [Fact]
    public void The_damage_score_dungeon_record_keeps_scores_per_chapter_and_zeroes_them_on_a_check()
    {
        var record = new DRSRecord(StageType.DPS);
        Assert.Equal(0, record.GetDPSScore(7));

        record.SetDPSScore(1500, 7);
        // A chapter of -1 stands for the selected chapter, as the read below through selectChapter
        // confirms.
        record.SetDPSDifficult(2, -1);
        Assert.Equal("[{\"k\":7,\"v\":1500}]", record.ExportDataDic(true)["dpsScore"]!.ToJsonString());
        Assert.Equal(2, record.GetDPSDifficult(record.selectChapter));
        // The check answers false although it has just zeroed the scores, so its result does not
        // tell whether they changed. The chapter keys remain.
        Assert.False(record.ResetCheck(VNResetFlag.None));
        Assert.Equal(0, record.GetDPSScore(7));
        Assert.Equal([7], record.dpsScore.Keys);

        // Only the column that is present is replaced: the empty array clears the difficulties,
        // and the absent scores keep their entry.
        record.ImportData(new JsonObject { ["dpsDifficult"] = new JsonArray() });
        Assert.Empty(record.dpsDifficult);
        Assert.Single(record.dpsScore);
    }
}
