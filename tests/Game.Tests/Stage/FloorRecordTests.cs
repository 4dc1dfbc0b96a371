/*
 * Tests the tower record, which tracks cleared floors within a week and the best floor across
 * weeks, and the laboratory record that shares its week grid. ClearStage raises the week's floor,
 * and ResetCheck compares the synchronised clock with the start date to decide whether the week is
 * over. The fixture's start time lies in the third week after 1 January 2024, which is why the
 * expected count is 2.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Stage;

public sealed class FloorRecordTests : StageRecordsFixture
{
    private TowerRecord Tower => Battle.towerRecord!;

    [Fact]
    public void The_next_floor_stops_at_the_top_floor()
    {
        Tower.ClearStage(Floor1);
        Tower.ClearStage(Floor2);
        Assert.Equal((3, 2, 3, "B3"), (Tower.maxFloor, Tower.clearTowerFloor, Tower.currentTowerFloor, Tower.currentTowerFloorText));

        Tower.ClearStage(Floor3);
        // With all three floors cleared there is no fourth to move to, so the selection stays on
        // floor 3. Floor 9 is refused outright.
        Assert.True(Tower.SelectLastFloor());

        Assert.Equal((3, 3, true), (Tower.clearTowerFloor, Tower.currentTowerFloor, Tower.isMaxFloor));
        Assert.Equal(Floor3, Tower.currentFloorStageData!.id);
        Assert.False(Tower.SelectTowerFloor(9));
    }

    [Fact]
    public void A_lower_floor_cleared_again_leaves_the_week_floor_and_the_best_floor_moves_on_refresh()
    {
        Tower.ClearStage(Floor3);
        Tower.ClearStage(Floor1);

        // The week's floor keeps its maximum of 3 when floor 1 follows. The best floor is not
        // updated by a clear and stays 0 until it is refreshed.
        Assert.Equal((3, 0), (Tower.clearTowerFloor, Tower.highTowerFloor));
        Tower.RefreshHighTowerFloor();
        Assert.Equal(3, Tower.highTowerFloor);
    }

    [Fact]
    public void A_reset_check_counts_the_weeks_since_the_start_date_and_empties_the_week()
    {
        Tower.ImportData(new JsonObject { ["towerStartDate"] = "20240101000000", ["clearStages"] = new JsonArray(Floor1, Floor2), ["clearTowerFloor"] = 2 });

        Assert.True(Tower.ResetCheck(VNResetFlag.None));

        // The best floor takes over the week's 2 before the week is emptied. The opposite order
        // would lose it.
        Assert.Equal((2, 0, 2), (Tower.towerResetCount, Tower.clearTowerFloor, Tower.highTowerFloor));
        Assert.Empty(Tower.clearStages);
        Assert.Equal(new DateTime(2024, 1, 22, 0, 0, 0, DateTimeKind.Utc) - Start, Tower.RemainResetTime_Tower());
        Assert.False(Tower.ResetCheck(VNResetFlag.Day));
    }

    [Fact]
    public void The_end_of_a_week_is_due_at_its_very_instant()
    {
        // This first check settles the week count, so the later one can only answer true because
        // of the new week.
        Tower.ResetCheck_Tower();
        Tower.ClearStage(Floor1);

        Clock.Now = new DateTime(2024, 1, 22, 0, 0, 0, DateTimeKind.Utc);
        Clock.Sync();

        Assert.True(Tower.ResetCheck_Tower());
        // The end instant belongs to the new week: 21 days since 1 January make exactly 3 weeks.
        Assert.Equal((3, 0), (Tower.towerResetCount, Tower.clearTowerFloor));
    }

    [Fact]
    public void Without_a_synchronised_clock_no_week_ends()
    {
        Timef.Reset();

        Assert.False(Tower.ResetCheck_Tower());
        Assert.Equal(0, Tower.towerResetCount);
    }

    [Fact]
    public void A_stored_week_floor_below_the_cleared_count_rises_to_it()
    {
        // Five cleared stages outweigh the stored floor of 3, so the import lifts it to 5.
        Tower.ImportData(new JsonObject { ["clearTowerFloor"] = 3, ["clearStages"] = new JsonArray(1, 2, 3, 4, 5) });

        Assert.Equal(5, Tower.clearTowerFloor);
        Assert.True(Tower.highTowerFloor >= 5);
    }

    [Fact]
    public void A_changed_start_date_restarts_the_count_mid_week()
    {
        Tower.ResetCheck_Tower();
        Tower.ClearStage(Floor1);
        Tower.ImportData(new JsonObject { ["towerStartDate"] = "20231201000000" });

        // No week has passed, but the imported start date differs from the expected one. That
        // alone triggers a reset and puts the date back to 1 January 2024.
        Assert.True(Tower.ResetCheck_Tower());

        Assert.Equal((2, 0), (Tower.towerResetCount, Tower.clearTowerFloor));
        Assert.Equal(new DateTime(2024, 1, 1), Tower.towerStartDate);
    }

    [Fact]
    public void The_laboratory_climbs_chapter_61_on_the_same_week_grid()
    {
        var labo = Battle.laboStageRecord!;
        labo.ResetCheck(VNResetFlag.None);
        Tower.ResetCheck(VNResetFlag.None);

        Assert.Equal(("Labo_StageRecord", 61, 1), (labo.key, labo.chapter, labo.maxFloor));
        Assert.Equal((Tower.towerStartDate, Tower.towerResetCount), (labo.towerStartDate, labo.towerResetCount));
        Assert.Equal("20240101000000", labo.ExportDataDic(true)["towerStartDate"]!.GetValue<string>());
    }
}
