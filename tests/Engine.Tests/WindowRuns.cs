namespace Engine.Tests;

/// <summary>How the window tests share the machine: each on a private Xvfb, several at once.</summary>
public static class WindowRuns
{
    /// <summary>Set to 1 to run the window tests one at a time on the display in DISPLAY.</summary>
    public const string OnDisplayVariable = "VORTANE_WINDOW_TESTS_ON_DISPLAY";

    public static bool OnSharedDisplay =>
        Environment.GetEnvironmentVariable(OnDisplayVariable) == "1" && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Each game draws in software beside its own display server, about two cores' worth at its busiest;
    /// games sharing one display take its focus from each other, which pauses them, so they run alone.
    /// </summary>
    public static int AtOnce => OnSharedDisplay ? 1 : Math.Max(2, Environment.ProcessorCount / 2);
}
