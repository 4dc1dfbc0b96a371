/*
 * Tests a single stage run: what it collects, when it pays out, its timer, its gauges and its
 * stored form. Drops gather on the StageInfo; a challenge credits them to wealth and inventory in
 * EndStage, a normal stage does not. The constructor writes small item tables and installs the
 * static item record and drop receiver that payouts depend on, and Dispose removes them again. The
 * restore tests rebuild a run from JSON and look its items up in that same inventory.
 */
using System.Text.Json.Nodes;
using static Game.Tests.Tables.TableFixture;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Stage;

public sealed class StageInfoTests : StageRecordsFixture
{
    private const int Part = 6001;

    public StageInfoTests()
    {
        // The three parts carry grades 5, 7 and 3 so that each falls in a different drop tier. The
        // tables must be written before LoadTable reads them.
        Write("Table/parts", Row("id", "grade", "partsType", "name"), Row(Part, 5, "Weapon", "Rail gun"), Row(6002, 7, "Weapon", "Arc"), Row(6003, 3, "Weapon", "Saw"));
        Write("Table/useItem", Row("id", "grade"), Row(14001, 1), Row((int)WealthType.kit_1, 1));
        ItemTable.LoadTable();
        VNRecord.itemRecord = new ItemRecord { LoadStatus = 1 };
        DropResult.Receiver = new HubDropReceiver();
    }

    public override void Dispose()
    {
        // These statics outlive the test instance, so they are cleared before the base fixture is
        // torn down.
        DropResult.Receiver = null;
        VNRecord.itemRecord = null;
        base.Dispose();
    }

    [Fact]
    public void A_challenge_stage_pays_its_collection_once_at_its_end()
    {
        var run = Run(Floor1);
        run.IncreaseDropGold(500);
        run.AddDropItem(new DropResult(RewardType.parts, Part, 1));
        run.IncreaseDropWealthItem(WealthType.kit_1, 2);

        run.EndStage();
        // The repeated end must not pay again; 500 gold and a single part afterwards show that it
        // does nothing.
        run.EndStage();

        Assert.Equal(500, Wealth.GetWealth(WealthType.gold));
        Assert.Equal(2, Wealth.GetWealth(WealthType.kit_1));
        var part = Assert.Single(VNRecord.itemRecord!.partsInv.hasItems);
        // The run lists the very object that went into the inventory, not a second part with the
        // same id.
        Assert.Same(part, Assert.Single(run.acquiredPartsList));
        Assert.Same(part, Assert.Single(run.acquiredItemList));
        Assert.True(run.IsEndStage);
    }

    [Fact]
    public void A_normal_stage_only_ends_it_pays_at_the_moment_of_each_drop()
    {
        var run = Run(Normal1);
        run.IncreaseDropGold(500);
        run.AddDropItem(new DropResult(RewardType.parts, Part, 1));

        run.EndStage();

        // For a normal run neither the drop calls nor EndStage credit anything, so payment has to
        // happen elsewhere at the time of the drop.
        Assert.Equal(0, Wealth.GetWealth(WealthType.gold));
        Assert.Empty(VNRecord.itemRecord!.partsInv.hasItems);
        Assert.True(run.IsEndStage);
    }

    [Fact]
    public void The_clear_bonus_comes_with_the_first_clear_only()
    {
        var run = Run(Normal1);

        run.ClearStage();
        run.ClearStage();

        Assert.Equal(ClearGold, run.dropGold);
        Assert.True(Battle.IsClearStage(StageTable.GetStage(Normal1)));
    }

    /// <summary>
    /// Grade 3 counts as low, 5 as mid and 7 as high, in the order of the rows.
    /// </summary>
    [Theory]
    [InlineData(6003, 1, 0, 0)]
    [InlineData(Part, 0, 1, 0)]
    [InlineData(6002, 0, 0, 1)]
    public void Each_drop_counts_in_the_tier_of_its_grade(int item, int low, int mid, int high)
    {
        var run = Run(Normal1);

        run.AddDropItem(new DropResult(RewardType.parts, item, 1));
        // Gold has no grade and must not raise any tier, so the expected counts add up to one.
        run.AddDropItem(new DropResult(RewardType.gold, 0, 10));

        Assert.Equal((low, mid, high), (run.dropPartsCount_Low, run.dropPartsCount_Mid, run.dropPartsCount_High));
    }

    [Fact]
    public void An_acquired_none_item_is_skipped_and_the_device_copy_still_writes()
    {
        var run = Run(Normal1);
        var part = VNRecord.itemRecord!.AddItem(ItemTable.GetItem(Part)!)!;

        // A null item is skipped rather than stored. The export below reads the key of each listed
        // item, so a null entry would break it.
        run.AcquiredItem(null);
        run.AcquiredItem(part);

        Assert.Same(part, Assert.Single(run.acquiredItemList));
        Assert.Equal([part.key], run.ExportDataDic(true)["acquiredItemList"]!.AsArray().Select(k => (string)k!));
        Assert.Equal((0, 1, 0), (run.dropPartsCount_Low, run.dropPartsCount_Mid, run.dropPartsCount_High));
    }

    [Fact]
    public void The_count_down_starts_in_the_last_ten_seconds_once()
    {
        var run = Run(Wormhole1);
        using var host = new Engine.HeadlessHost();
        host.Step(1, 0.25f);

        // At 0.25 seconds a frame, 200 updates make 50 seconds, which is still too early. One more
        // update, at 50.25, opens the count-down, so the boundary itself is excluded.
        for (var i = 0; i < 200; i++)
            run.UpdateTimer();
        Assert.False(run.CheckCountDown());
        run.UpdateTimer();
        Assert.True(run.CheckCountDown());
        // Once started, the count-down is no longer reported as due, which keeps a caller that
        // polls each frame from starting it again.
        run.StartCountDown();
        Assert.False(run.CheckCountDown());
    }

    [Theory]
    [InlineData(99_999_999_999L, "99,999,999,999")]
    [InlineData(100_000_000_000L, null)]
    public void The_damage_total_is_grouped_up_to_the_short_form(long damage, string? grouped)
    {
        var run = Run(Dps);
        run.IncreaseDamage(damage);

        // A null in the row means the short form is expected. Grouping ends just below
        // 100,000,000,000, and that number itself is already shortened.
        Assert.Equal(grouped ?? Util.ConvertNumberToSymbolNumber2(damage), run.totalDamageText);
    }

    [Fact]
    public void The_gauge_is_clamped_and_the_damage_level_stops_at_the_top()
    {
        Write(DPSDGTable.TableName, Row("id", "dg_type", "dg_level", "boss_lv", "dropList", "dropRatio", "dropCount"),
            Row(1, 40, 1, 10, "1", "100", "1"), Row(2, 40, 2, 20, "1", "100", "1"));
        DPSDGTable.LoadTable();
        var run = Run(Dps);

        // The gauge stays within 0 and 100: 250 stops at 100, and taking off 300 ends at 0, not at
        // -200.
        run.IncreaseSearchBoss(250);
        Assert.Equal(100, run.searchProgress);
        run.IncreaseSearchBoss(-300);
        Assert.Equal(0, run.searchProgress);
        run.IncreaseDamageLV();
        run.IncreaseDamageLV();
        // The table above has two levels for this type, so 2 is both the level reached and the
        // maximum.
        Assert.Equal((2, 2, true), (run.damageLv, run.damageMaxLv, run.IsMaxDamageLv));
    }

    [Fact]
    public void The_device_form_brings_back_the_run_and_its_held_items_by_key()
    {
        var run = Run(Normal1);
        run.StartStage();
        run.searchProgress = 42.5f;
        run.IncreaseDropGold(7);
        run.IncreaseDropWealthItem(WealthType.kit_2, 3);
        run.AddDropItem(new DropResult(RewardType.parts, Part, 1));
        var kept = VNRecord.itemRecord!.AddItem(ItemTable.GetItem(Part)!)!;
        var sold = VNRecord.itemRecord.AddItem(ItemTable.GetItem(Part)!)!;
        run.AcquiredItem(kept);
        run.AcquiredItem(sold);
        run.ClearStage();
        // The sold part leaves the inventory but stays in the run's own list. Items are restored
        // by key from the inventory, so only the kept one comes back.
        VNRecord.itemRecord.partsInv.hasItems.Remove((PartsItem)sold);

        var copy = new StageInfo(JsonNode.Parse(run.ExportDataDic(true).ToJsonString()));

        // The gold is the 7 dropped plus the bonus that ClearStage added before the export.
        Assert.Equal((run.key, Normal1, 1, 42.5f, 7 + ClearGold), (copy.key, copy.dataID, copy.wave, copy.searchProgress, copy.dropGold));
        Assert.Equal(3, copy.dropWealthItemDic[WealthType.kit_2]);
        Assert.Equal(Part, Assert.Single(copy.dropList).dropID);
        Assert.Same(kept, Assert.Single(copy.acquiredItemList));
        Assert.Equal(run.currentWave!.enemyCount, copy.currentWave!.enemyCount);
        // The tier count is stored as a number, so it survives even though the sold part can no
        // longer be found.
        Assert.Equal(run.ExportDataDic(true)["dropPartsCount_Mid"]!.ToJsonString(), copy.ExportDataDic(true)["dropPartsCount_Mid"]!.ToJsonString());
    }

    [Fact]
    public void A_stored_run_without_damage_levels_reads_them_as_zero()
    {
        var copy = new StageInfo(new JsonObject { ["dataID"] = Normal1, ["wave"] = 2 });

        Assert.Equal((0, 0, 2), (copy.damageLv, copy.damageMaxLv, copy.wave));
        // Without stored wave data no wave is generated on import, even though the wave number 2
        // is kept.
        Assert.Null(copy.currentWave);
    }
}
