namespace Engine;

/// <summary>Resumes a routine after a number of seconds of unscaled frame time: it goes on at time scale 0.</summary>
public sealed class WaitForUnscaledSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
