namespace Engine;

/// <summary>Resumes a routine after a number of seconds of scaled time: it stops while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
