/*
 * Checks the timed side of skill balls: the gauge that turns points into creation chances, and the
 * boost that doubles its speed and then cools down. The constructor attaches a fresh SkillRecord
 * to the ticker, so stepping the headless host is what moves the gauge and the boost. Many tests
 * stop one frame short of a limit, assert nothing has happened, then step once more to pin the
 * exact moment.
 */
using Game.Tests.Support;

namespace Game.Tests.Economy;

public sealed class SkillBallFactoryTests : SkillBallFixture
{
    // Exact in binary, so a run of frames sums to whole seconds; within the engine's cap on one frame.
    private const float Frame = 0.25f;

    private readonly HeadlessHost host = new();
    private readonly GameClock clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly SkillRecord record;

    public SkillBallFactoryTests()
    {
        // After the fixture's tables: field initialisers run before the base constructor.
        record = new SkillRecord();
        clock.Sync();
        RecordTicker.Attach(record);
    }

    private SkillBallFactory factory => record.skillBallFactory;

    public override void Dispose()
    {
        // The clock and host go first, while the tables and receiver of the base fixture are still
        // in place.
        clock.Dispose();
        host.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 60)]
    public void The_gauge_makes_a_chance_every_120_points_at_one_point_a_second_or_two_with_the_boost(bool boost, float seconds)
    {
        if (boost)
            factory.boostInfo.BoostOn();

        // Stops one frame early: 119.75 points without the boost, or 59.75 x 2 = 119.5 with it.
        // The next frame brings exactly 120 in both cases.
        host.RunFor(seconds - Frame, Frame);
        Assert.Equal(0, factory.createChance);
        host.Step(Frame);

        Assert.Equal(1, factory.createChance);
        Assert.Equal(0, factory.createGauge);
    }

    [Fact]
    public void Added_points_past_a_full_gauge_are_lost()
    {
        // 300 points would fill the gauge two and a half times, yet one call yields a single
        // chance and leaves nothing over.
        factory.IncreaseCreateGauge(300);

        Assert.Equal(1, factory.createChance);
        Assert.Equal(0, factory.createGauge);
    }

    [Fact]
    public void With_five_chances_stored_the_gauge_stops_until_a_chance_is_spent()
    {
        // At five chances, passing time adds nothing to the gauge, but points added directly still
        // count.
        factory.createChance = 5;
        host.RunFor(30, Frame);
        Assert.Equal(0, factory.createGauge);

        factory.IncreaseCreateGauge(50);
        Assert.Equal((5, 50f, 1f), (factory.createChance, factory.createGauge, factory.createGauge_Percent));
        // 50 + 100 is capped at 120, and the full gauge waits there because no sixth chance may be
        // stored.
        factory.IncreaseCreateGauge(100);
        Assert.Equal((5, 120f), (factory.createChance, factory.createGauge));

        // Spending one leaves four, so on the next frame the waiting gauge becomes the fifth
        // again. The sixth ball is the one just created on top of the five a new record holds.
        Assert.True(factory.UseCreateChance());
        host.Step(Frame);
        Assert.Equal(5, factory.createChance);
        Assert.Equal(6, record.skillBallInv.hasSkillBalls.Count);
    }

    [Fact]
    public void A_chance_is_kept_when_the_balls_are_full_or_none_is_stored()
    {
        Assert.False(factory.UseCreateChance());
        factory.createChance = 1;
        while (record.CreateBall())
        {
        }
        var used = 0;
        factory.OnUseCreateChance += () => used++;

        Assert.False(factory.UseCreateChance());

        Assert.Equal((1, 0), (factory.createChance, used));
    }

    [Fact]
    public void A_boost_runs_180_seconds_then_cools_300_and_marks_its_column_about_every_ten_seconds()
    {
        record.LoadStatus = 1;
        var boost = factory.boostInfo;
        boost.BoostOn();
        record.UpdateInfo.Clear();

        // Eleven seconds cross the ten-second point once. The five that follow end at 16, before
        // the next mark is due, so the cleared column must stay unmarked.
        host.RunFor(11, Frame);
        Assert.True(record.HasUpdateMark(SkillRecord.FactoryColumn));
        record.UpdateInfo.Clear();
        host.RunFor(5, Frame);
        Assert.False(record.HasUpdateMark(SkillRecord.FactoryColumn));

        // 16 seconds have already run, so this stops at 179.75, one frame before the boost ends.
        host.RunFor(180 - 16 - Frame, Frame);
        Assert.True(boost.isBoostOn);
        host.Step(Frame);
        Assert.False(boost.isBoostOn);
        Assert.True(boost.isCooldown);

        host.RunFor(300 - Frame, Frame);
        Assert.True(boost.isCooldown);
        host.Step(Frame);
        Assert.False(boost.isCooldown);
    }

    [Fact]
    public void A_negative_time_is_stored_as_zero_and_reported()
    {
        var reported = new List<float>();
        factory.boostInfo.OnChangeRemainTime += reported.Add;

        factory.boostInfo.remainTime = -1;

        Assert.Equal([0f], reported);
    }

    /// <summary>
    /// After 30 seconds, 150 of the 180 remain and the cooldown is still untouched at 300. After
    /// 200, the boost is over and 20 seconds of cooldown have passed, leaving 280.
    /// </summary>
    [Theory]
    [InlineData(30, 150, 300, true)]
    [InlineData(200, 0, 280, false)]
    public void A_saved_boost_comes_back_with_the_times_it_had(float ran, float remain, float cool, bool on)
    {
        factory.boostInfo.BoostOn();
        host.RunFor(ran, Frame);
        record.Save();

        var restarted = new SkillRecord();
        var reported = new List<bool>();
        // Subscribed before Load so that the state reported while restoring is caught; it must
        // come exactly once, even when the boost is off.
        restarted.skillBallFactory.boostInfo.OnChangeBoost += reported.Add;
        restarted.Load();

        var boost = restarted.skillBallFactory.boostInfo;
        Assert.Equal((remain, cool, on), (boost.remainTime, boost.coolTimer, boost.isBoostOn));
        Assert.Equal([on], reported);
    }
}
