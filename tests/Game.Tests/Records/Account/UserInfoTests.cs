/*
 * Tests the account record against a battery of 50 refilling 2 per second and a table of four
 * levels. The constructor writes and loads both tables before it creates the user, because a new
 * account takes its starting energy from the settings. The headless host supplies the frame time
 * for the refill, and the records fixture supplies the wealth that rewards go to.
 */
using System.Text.Json.Nodes;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Records.Account;

public sealed class UserInfoTests : IDisposable
{
    private const float Gauge = 50f;
    private const float Recovery = 2f;

    private readonly HeadlessHost host = new();
    private readonly RecordsFixture fixture = new();
    private readonly UserInfo user;

    public UserInfoTests()
    {
        fixture.Write(GameConfig.TableName,
            Row("robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "startCash", "batteryGauge", "batteryRecovery", "batteryBoostTime"),
            Row("30/40/50", "0/20", "100/200", RecordsFixture.StartCash, Gauge, Recovery, 30));
        GameConfig.LoadTable();
        // The exp column is the price of reaching that level from the one before: 100, then 150,
        // then 200.
        fixture.Write(LevelUpRewardTable.TableName,
            Row("id", "lv", "exp", "gold", "cash", "light_stone"),
            Row(1, 1, 0, 0, 0, 0),
            Row(2, 2, 100, 10, 0, 0),
            Row(3, 3, 150, 20, 1, 0),
            Row(4, 4, 200, 0, 0, 0));
        LevelUpRewardTable.LoadTable();
        user = new UserInfo { LoadStatus = 1 };
    }

    public void Dispose()
    {
        // The loaded rewards are static and would otherwise outlive this test.
        LevelUpRewardTable.rewardDatas.Clear();
        fixture.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_new_account_starts_at_level_one_with_full_energy_and_game_clock_times()
    {
        Assert.Equal(1, user.level);
        Assert.Equal(0, user.exp);
        Assert.Equal(UserInfo.DefaultProfileUnit, user.profileUnitID);
        Assert.Equal(-1, user.loginType);
        Assert.True(user.IsPushOn);
        Assert.Equal(Gauge, user.currentEnergy);
        Assert.Equal(RecordsFixture.Start, user.startTime);
        Assert.Equal(RecordsFixture.Start, user.LastPlayTime);
    }

    [Fact]
    public void AddExp_across_two_levels_pays_both_rewards_and_raises_the_events()
    {
        var levelUps = 0;
        var expChanges = 0;
        user.OnlevelUP += () => levelUps++;
        user.OnChangeExp += () => expChanges++;
        var gold = fixture.Wealth.GetWealth(VNWealth.WealthType.gold);

        // 260 − 100 − 150 leaves 10 at level 3. The rewards of both levels are paid: 10 + 20 gold
        // and 1 cash.
        var gained = user.AddExp(260);

        Assert.Equal(2, gained);
        Assert.Equal(3, user.level);
        Assert.Equal(10, user.exp);
        // The level event is raised once per level, the experience event once per call.
        Assert.Equal(2, levelUps);
        Assert.Equal(1, expChanges);
        Assert.Equal(gold + 30, fixture.Wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.Equal(1, fixture.Wealth.GetWealth(VNWealth.WealthType.cash) - RecordsFixture.StartCash);
        Assert.True(user.HasUpdateMark(UserInfo.LevelColumn));
    }

    [Fact]
    public void Reaching_the_top_level_leaves_no_experience_and_adds_no_more()
    {
        // Level 4 takes 450 in all; the surplus is dropped, not kept.
        user.AddExp(10000);

        Assert.Equal(4, user.level);
        Assert.Equal(0, user.exp);
        Assert.Equal(1f, user.expPercent);
        Assert.Equal(0, user.AddExp(50));
        Assert.Equal(0, user.exp);
    }

    /// <summary>
    /// Spending 45 of 50 leaves 5, so +100 is capped at 50, −100 stops at 0 and +10 gives 15.
    /// </summary>
    [Theory]
    [InlineData(45f, 100f, 50f)]
    [InlineData(45f, -100f, 0f)]
    [InlineData(45f, 10f, 15f)]
    public void Recovery_stays_within_zero_and_the_battery_gauge(float spend, float recovery, float expected)
    {
        Assert.True(user.SpendEnergy(spend));

        user.RecoveryEnergy(recovery);

        Assert.Equal(expected, user.currentEnergy);
        Assert.True(user.HasUpdateMark(UserInfo.EnergyColumn));
    }

    [Fact]
    public void Spending_exactly_what_is_left_succeeds_and_more_is_refused()
    {
        Assert.True(user.SpendEnergy(Gauge));
        Assert.Equal(0f, user.currentEnergy);
        // A refused spend takes nothing, not even part of the amount.
        Assert.False(user.SpendEnergy(0.5f));
        Assert.Equal(0f, user.currentEnergy);
    }

    [Fact]
    public void The_refill_per_second_doubles_while_the_boost_runs()
    {
        user.SpendEnergy(Gauge);
        // Ten steps pass but UpdateTimer runs once, so only the last frame of 0.1 seconds counts
        // and 0.2 is gained.
        host.Step(10, 0.1f);
        user.UpdateTimer();
        var plain = user.currentEnergy;

        // Spends just what was gained, so the boosted measurement starts from zero as well.
        user.SpendEnergy(plain);
        user.boostInfo.BoostOn();
        host.Step(1, 0.1f);
        user.UpdateTimer();

        Assert.Equal(Recovery * 0.1f, plain, 3);
        Assert.Equal(2 * Recovery * 0.1f, user.currentEnergy, 3);
    }

    [Fact]
    public void An_energy_mark_alone_is_no_reason_to_upload()
    {
        // A negative term makes the age test pass, so only the marks decide.
        user.RecoveryEnergy(1);
        Assert.False(user.CheckUpdate(-1));

        user.SetReviewWrite(1);
        Assert.True(user.CheckUpdate(-1));
    }

    [Fact]
    public void A_new_login_type_is_marked_with_whole_seconds_even_before_loading()
    {
        var fresh = new UserInfo();
        // A new record already has login type −1, so setting it again is no change and leaves no
        // mark.
        fresh.SetLoginType(-1);
        Assert.Empty(fresh.UpdateInfo);

        fresh.SetLoginType(0);

        // Fourteen digits run from year to second, with no fraction.
        Assert.Equal(14, fresh.UpdateInfo[UserInfo.LoginTypeColumn].Length);
    }

    [Fact]
    public void The_server_row_keeps_three_decimals_of_energy_and_the_device_copy_the_float()
    {
        user.SpendEnergy(Gauge - 12.34567f);

        // The third decimal is cut, not rounded: 12.34567 becomes 12.345, where rounding would
        // give 12.346.
        Assert.Equal(12.345, (double)user.ExportData(true)[UserInfo.EnergyColumn]!, 6);
        Assert.Equal(user.currentEnergy, user.ExportDataDic(true)[UserInfo.EnergyColumn]!.GetValue<float>());
    }

    [Fact]
    public void An_import_without_a_start_time_takes_now_and_a_held_back_one_keeps_the_local_time()
    {
        var early = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        user.SetStartTime(early);
        var data = new JsonObject { ["SaveTime"] = "20240510080000.0000", ["startTime"] = "20190101000000" };

        user.ImportData(data);
        // The imported 2019 start does not replace the local 2020 one.
        Assert.Equal(early, user.startTime);

        user.ImportData(new JsonObject { ["SaveTime"] = "20240510090000.0000" });
        // With no startTime in the data, even a start time already set is replaced by the game
        // clock's now.
        Assert.Equal(RecordsFixture.Start, user.startTime);
    }

    [Fact]
    public void A_play_time_text_is_read_into_the_record()
    {
        user.ImportData(new JsonObject { ["playTime"] = "3/4/5/6" });

        // The four parts are days, hours, minutes and seconds.
        Assert.Equal(new TimeSpan(3, 4, 5, 6), user.playTime);
    }
}
