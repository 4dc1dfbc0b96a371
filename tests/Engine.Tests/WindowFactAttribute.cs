namespace Engine.Tests;

/// <summary>A test that needs an X display: skipped when none can be had, except under CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayServer.Available && !DisplayServer.InCi)
            Skip = $"No Xvfb: install Xvfb, or set DISPLAY and {WindowRuns.OnDisplayVariable}=1, to run window tests.";
    }
}
