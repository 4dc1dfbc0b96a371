using System.Diagnostics;

namespace Engine.Tests;

/// <summary>The desktop program as the tests start it, and xdotool aimed at its display.</summary>
public static class DesktopProgram
{
    /// <summary>The program on <paramref name="display"/> with no inherited data folder or Wayland display.</summary>
    public static ProcessStartInfo StartInfo(string display, params string[] arguments)
    {
        // A run started in the background of a script has Ctrl+C ignored, which a child keeps: it
        // gets the default back, as the program has it when a player starts it.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vortane.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["VORTANE_DATA"] = null;
        return start;
    }

    public static async Task<string> XdoAsync(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var text = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed");
        return text;
    }

    /// <summary>Sends a signal by name (TERM, INT) to a running process.</summary>
    public static async Task SignalAsync(Process target, string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-s", signal, target.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false })!;
        await kill.WaitForExitAsync();
        Assert.Equal(0, kill.ExitCode);
    }
}
