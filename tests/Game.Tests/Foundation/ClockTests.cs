/*
 * Tests the two clocks of the game. Timef follows the device clock until a server timestamp is
 * assigned, and from then on adds the host's real time to that timestamp. VTime is the battle
 * clock, whose frame step is scaled. Both are static, so the constructor resets them after it has
 * replaced the device clock.
 */
namespace Game.Tests.Foundation;

public class ClockTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost host = new();
    private DateTime deviceNow = Start;
    private readonly IDisposable deviceClock;

    public ClockTests()
    {
        deviceClock = DeviceClock.Use(() => deviceNow);
        Timef.Reset();
        VTime.Reset();
    }

    public void Dispose()
    {
        deviceClock.Dispose();
        host.Dispose();
        GameManagers.Reset();
    }

    private static long UnixMilliseconds(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalMilliseconds;

    [Fact]
    public void Before_a_sync_the_game_clock_is_the_device_clock()
    {
        // The fraction of a millisecond is cut off, not rounded: 1234.5678 becomes 1234.
        deviceNow = Start.AddMilliseconds(1234.5678);

        Assert.False(Timef.Synced);
        Assert.Equal(UnixMilliseconds(Start) + 1234, Timef.timestamp);
        Assert.Equal(Start.AddMilliseconds(1234), Timef.time);
        Assert.Equal(Timef.timestamp, Timef.ToTimestamp(deviceNow));
    }

    [Fact]
    public void After_a_sync_the_clock_runs_on_real_time_whatever_the_device_clock_does()
    {
        // Half a second passes before the sync, so counting from the host's start would give 2000
        // ms below instead of 1500.
        host.Step(5, 0.1f);
        const long serverNow = 1_800_000_000_000;

        Timef.timestamp = serverNow;
        deviceNow = deviceNow.AddHours(-7);
        host.Step(15, 0.1f);

        Assert.True(Timef.Synced);
        Assert.Equal(serverNow + 1500, Timef.timestamp);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(serverNow + 1500), Timef.time);
        Assert.NotEqual(Timef.timestamp, Timef.ToTimestamp(deviceNow));
    }

    [Fact]
    public void A_second_sync_re_anchors_the_clock()
    {
        Timef.timestamp = 1_000_000;
        host.Step(10, 0.1f);

        // Only time after the newest sync counts: 2 * 250 ms are added, and the earlier second is
        // dropped.
        Timef.timestamp = 5_000_000;
        host.Step(2, 0.25f);

        Assert.Equal(5_000_500, Timef.timestamp);
    }

    /// <summary>
    /// Times before 1970 are raised to the epoch, and fractions round to the nearest millisecond.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1.0004, 1000)]
    [InlineData(1.0006, 1001)]
    public void ToDateTime_counts_seconds_from_1970_to_the_millisecond(double seconds, long expectedMilliseconds)
    {
        var time = Timef.ToDateTime(seconds);

        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(expectedMilliseconds), time);
    }

    [Fact]
    public void The_battle_clock_scales_the_frame_step_and_stops_at_zero_while_time_runs_on()
    {
        host.Step(0.1f);
        // 1.4 is the scale after Reset, so a frame of 0.1 s gives a step of 0.14.
        Assert.Equal(1.4f, VTime.timeScale);
        Assert.Equal(0.14f, VTime.deltaTime, 5);

        VTime.timeScale = 0f;
        host.Step(0.1f);

        Assert.Equal(0f, VTime.deltaTime);
        // Both frames count in full, so time sums the unscaled steps.
        Assert.Equal(0.2f, VTime.time, 5);
    }
}
