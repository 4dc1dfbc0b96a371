namespace Engine;

/// <summary>A monotonic real-time clock in seconds.</summary>
public interface IClock
{
    double Seconds { get; }
}
