using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>Opens a checked http(s) or mailto address with the desktop's opener; the address is one argument, never shell text.</summary>
internal static class BrowserLauncher
{
    public static void Open(Uri address)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
                start = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(address.AbsoluteUri);
            }
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"[Application] Could not open '{address}': {e.Message}");
        }
    }
}
