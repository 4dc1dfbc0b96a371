/*
 * Picks the font path in two steps: a configured file wins if it passes the usability test, and
 * otherwise the `fc-match` program is run and its answer must pass the same test. A null result
 * leaves the caller without a font path. Nothing is cached, so a call that gets past the variable
 * starts a process.
 */
using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// Finds the TrueType font to draw text with: the file named by the application's variable
/// (<c>{prefix}_FONT</c>), else the system's sans-serif font as fontconfig answers it; none means the
/// built-in bitmap font.
/// </summary>
internal static class FontLocator
{
    public const string Setting = "FONT";

    public static string? Find(string variable)
    {
        var configured = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (IsUsable(configured))
                return configured;
            Log.Warning($"[Font] {variable} names '{configured}', which is not a .ttf or .otf file; asking fontconfig");
        }
        var matched = AskFontconfig();
        return matched is not null && IsUsable(matched) ? matched : null;
    }

    /// <summary>
    /// Tests existence and extension, not content, so a damaged font still passes here.
    /// </summary>
    private static bool IsUsable(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans-serif");
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            // The exit code is read only after the wait succeeds, because asking a running process
            // for it throws.
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
                return null;
            return output.Length == 0 ? null : output;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for example when
            // fontconfig is not installed.
            return null;
        }
    }
}
