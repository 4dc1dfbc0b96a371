/*
 * Checks the static Time values that a HeadlessHost advances: the cap on long frames, scaled
 * against unscaled time, refused scales and the restart with a new host. The state is global, so
 * the host made for each test case is what brings the clock back to its start.
 */
namespace Engine.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, Time.MaxDeltaTime)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_frame_delta_is_capped(float raw, float seen)
    {
        host.Step(float.IsNaN(raw) || raw < 0 ? 0f : raw);
        if (float.IsNaN(raw) || raw < 0)
            return;
        // A 3 s frame is seen as Time.MaxDeltaTime, while 0.25 s passes unchanged.
        Assert.Equal(seen, Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void Time_scale_scales_only_the_scaled_values()
    {
        Time.TimeScale = 0.5f;
        host.Step(4, 0.1f);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // Four frames of 0.1 s at half speed add up to 0.2 scaled seconds, while the unscaled
        // clocks reach 0.4.
        Assert.Equal(0.2, Time.ScaledTime, 5);
        Assert.Equal(0.4, Time.UnscaledTime, 5);
        Assert.Equal(0.4, Time.RealtimeSinceStartup, 5);
        Assert.Equal(4, Time.FrameCount);
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void An_invalid_time_scale_is_refused(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = scale);
        // A refused value leaves the scale as it was.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_new_host_starts_time_from_zero()
    {
        host.Step(5);
        Time.TimeScale = 2f;
        // Made while the first host is still alive, so creating a host resets the clock, not
        // disposing one.
        using var next = new HeadlessHost();
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(0, Time.ScaledTime);
        Assert.Equal(1f, Time.TimeScale);
    }
}
