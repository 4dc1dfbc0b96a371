/*
 * Follows a daily reward pass from never bought through purchase, daily packs and expiry to a
 * reload. RewardOn pays the purchase pack and moves the expiry date, and AcceptReward pays the
 * daily pack and sets accepted, which blocks another until a Day reset or a fresh start clears it.
 * The days left follow from the clock's date, so tests move the clock and also run the reset where
 * a rollover matters. Balances are compared with the fixture's starting amounts.
 */
using System.Text.Json.Nodes;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Records;

public sealed class DailyRewardRecordTests : RecordsFixture
{
    private DailyRewardInfo Pass => Passes.GetDailyReward(PassId)!;

    /// <summary>
    /// The clock moves first, so the reset already runs on the new date. A jump of several days
    /// still runs it only once.
    /// </summary>
    private void NextDay(int days = 1)
    {
        At(Clock.Now.AddDays(days));
        Passes.ResetCheck(VNResetFlag.Day);
    }

    [Fact]
    public void A_new_pass_is_off()
    {
        // A pass never bought expires at the start of 1970, which makes remainDay negative and
        // keeps the pass off without a separate flag.
        Assert.Equal("19700101000000", Pass.ExportDataDic(true)["expireTimeStr"]!.GetValue<string>());
        Assert.True(Pass.remainDay < 0);
        Assert.False(Pass.isOn);
        Assert.False(Pass.IsCanAccept());
        Assert.Null(Pass.AcceptReward());
    }

    [Fact]
    public void Buying_pays_the_purchase_pack_and_runs_the_pass_its_days_from_today()
    {
        var changes = new List<DailyRewardInfo?>();
        Passes.OnChangeDailyReward += changes.Add;

        var rewards = new RewardData(RewardType.dailyReward, PassId, 1).Payment(1);

        Assert.Null(rewards);
        Assert.Equal(StartCash + 300, Wealth.GetWealth(WealthType.cash));
        Assert.Equal(3, Items.useItemInv.FindItem(20001)!.quantity);
        // The expiry counts from midnight of the purchase date, so the hour of buying neither
        // lengthens nor shortens the pass.
        Assert.Equal(Start.Date.AddDays(PassDays), Pass.expireTime);
        Assert.Equal(PassDays, Pass.remainDay);
        Assert.True(Pass.IsCanAccept());
        Assert.Equal([Pass], changes);
        Assert.True(Passes.HasUpdateMark(Pass.key));
    }

    [Fact]
    public void Buying_again_while_running_extends_the_pass_and_keeps_the_daily_flag()
    {
        Pass.RewardOn();
        Pass.AcceptReward();

        // The new days are added to the old expiry and the purchase pack is paid again, 300 twice.
        // The accepted flag stays set, so buying twice in a day yields no second daily pack.
        Pass.RewardOn();

        Assert.Equal(2 * PassDays, Pass.remainDay);
        Assert.True(Pass.accepted);
        Assert.Equal(StartCash + 600, Wealth.GetWealth(WealthType.cash));
    }

    [Fact]
    public void One_daily_pack_per_day_and_the_rollover_makes_it_available_again()
    {
        Pass.RewardOn();

        Assert.NotNull(Pass.AcceptReward());
        Assert.Null(Pass.AcceptReward());
        Assert.Equal(StartGold + 1000, Wealth.GetWealth(WealthType.gold));

        // A weekly reset must not free the daily pack. Only the Day flag does.
        Passes.ResetCheck(VNResetFlag.Week);
        Assert.Null(Pass.AcceptReward());

        NextDay();
        Assert.Equal(PassDays - 1, Pass.remainDay);
        Assert.NotNull(Pass.AcceptReward());
        Assert.Equal(StartGold + 2000, Wealth.GetWealth(WealthType.gold));
    }

    [Fact]
    public void The_expiry_day_yields_its_pack_and_the_pass_is_off_after()
    {
        Pass.RewardOn();
        NextDay(PassDays);

        // Zero days left still counts as running while that day's pack is waiting. Taking it
        // switches the pass off at once, before the date changes.
        Assert.Equal(0, Pass.remainDay);
        Assert.True(Pass.isOn);
        Pass.AcceptReward();
        Assert.False(Pass.isOn);

        NextDay();
        Assert.Equal(-1, Pass.remainDay);
        Assert.False(Pass.IsCanAccept());
    }

    [Fact]
    public void Buying_an_expired_pass_starts_it_from_today_with_the_pack_available()
    {
        Pass.RewardOn();
        Pass.AcceptReward();
        // Five days past the expiry, and with no reset run, so RewardOn itself has to clear the
        // accepted flag. Adding to the old expiry would leave five days too few.
        At(Clock.Now.AddDays(PassDays + 5));

        Pass.RewardOn();

        Assert.Equal(PassDays, Pass.remainDay);
        Assert.True(Pass.IsCanAccept());
    }

    [Fact]
    public void An_import_restores_the_passes_and_raises_one_change_with_nothing()
    {
        Pass.RewardOn();
        Pass.AcceptReward();
        var saved = Passes.ExportDataDic(true);
        Assert.Equal(["SaveTime", "Override", "DailyRewardInfo_1"], saved.Select(m => m.Key));

        var copy = new DailyRewardRecord(DailyRewardRecord.RecordKey);
        var changes = new List<DailyRewardInfo?>();
        copy.OnChangeDailyReward += changes.Add;
        // There is no pass 99, so the import must ignore this entry and still succeed.
        saved["DailyRewardInfo_99"] = new JsonObject { ["accepted"] = true };

        Assert.True(copy.ImportData(saved));

        // A purchase reports the pass that changed. An import reports once with null, however many
        // passes it restores.
        Assert.Equal([null], changes);
        Assert.Equal(PassDays, copy.GetDailyReward(PassId)!.remainDay);
        Assert.True(copy.GetDailyReward(PassId)!.accepted);
        Assert.Null(copy.GetDailyReward(99));
    }

    [Fact]
    public void A_pass_without_a_table_row_buys_nothing()
    {
        // The expiry comes from the JSON, and the initializer then sets an ID with no table row.
        // Without a row RewardOn returns an empty list, AcceptReward returns null and no cash
        // moves.
        var orphan = new DailyRewardInfo(new JsonObject { ["expireTimeStr"] = "20240601000000" }) { rewardDataID = 42 };

        Assert.Empty(orphan.RewardOn());
        Assert.Null(orphan.AcceptReward());
        Assert.Equal(StartCash, Wealth.GetWealth(WealthType.cash));
    }
}
