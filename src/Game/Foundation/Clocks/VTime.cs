namespace Vortane;

/// <summary>
/// The battle clock: a speed factor (1.4 in play, 0 while the battle is paused) and the engine's frame
/// step multiplied by it. Independent of the engine's own time scale, which the interface keeps at 1.
/// </summary>
public static class VTime
{
    public const float DefaultTimeScale = 1.4f;

    public static float timeScale { get; set; } = DefaultTimeScale;

    /// <summary>Seconds of game time since start-up, not multiplied by <see cref="timeScale"/>.</summary>
    public static float time => (float)Engine.Time.ScaledTime;

    public static float deltaTime => Engine.Time.DeltaTime * timeScale;

    internal static void Reset() => timeScale = DefaultTimeScale;
}
