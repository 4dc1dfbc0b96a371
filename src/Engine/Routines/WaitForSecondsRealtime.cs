namespace Engine;

/// <summary>Resumes a routine after a number of seconds of the host's real clock: it goes on at time scale 0 and through capped long frames.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
