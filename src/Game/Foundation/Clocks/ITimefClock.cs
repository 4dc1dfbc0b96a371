namespace Vortane;

/// <summary>The two clocks behind <see cref="Timef"/>: the device's UTC clock and real seconds since start-up.</summary>
internal interface ITimefClock
{
    DateTime DeviceUtcNow { get; }
    double RealtimeSinceStartup { get; }
}
