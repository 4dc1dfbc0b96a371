namespace Engine;

/// <summary>
/// Frame time, set by the frame loop at the start of every frame. Scaled values follow
/// <see cref="TimeScale"/>; unscaled ones do not; both use the capped frame delta. Real time comes
/// from the host's clock and is never capped.
/// </summary>
public static class Time
{
    /// <summary>Longest frame the game ever sees: a window drag or a hang is not one giant step.</summary>
    public const float MaxDeltaTime = 0.25f;

    private static float timeScale = 1f;

    /// <summary>Seconds of the last frame, scaled.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of the last frame, not scaled.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes it. Negative or non-finite values are refused.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
            timeScale = value;
        }
    }

    /// <summary>Scaled seconds since the loop started.</summary>
    public static double ScaledTime { get; private set; }

    /// <summary>Unscaled seconds since the loop started.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Seconds on the host's real clock since start-up.</summary>
    public static double RealtimeSinceStartup => clock?.Seconds - startSeconds ?? 0;

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    private static IClock? clock;
    private static double startSeconds;

    internal static void Reset(IClock hostClock)
    {
        clock = hostClock;
        startSeconds = hostClock.Seconds;
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        ScaledTime = UnscaledTime = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame(float rawDelta)
    {
        var delta = float.IsFinite(rawDelta) ? Math.Clamp(rawDelta, 0f, MaxDeltaTime) : 0f;
        UnscaledDeltaTime = delta;
        DeltaTime = delta * timeScale;
        UnscaledTime += delta;
        ScaledTime += DeltaTime;
        FrameCount++;
    }
}
