using Vortane;

namespace Game.Tests.Foundation;

/// <summary>A device clock and real-time clock that tests move by hand.</summary>
internal sealed class TestClock : ITimefClock
{
    public DateTime DeviceUtcNow { get; set; } = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public double RealtimeSinceStartup { get; set; }

    public void Install() => Timef.Clock = this;
}
