using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Opens and closes the X display named by DISPLAY, as the windowing library's start does first.
/// Raylib goes on after that start fails and crashes, so the program asks here before opening a window.
/// The connection stays open until the window is: an X server with no client left resets, and a
/// window opened during that reset fails like a missing display.
/// </summary>
internal static unsafe class X11Display
{
    private const string Library = "libX11.so.6";
    private static (nint Connection, nint Close)? held;

    /// <summary>Why the display cannot be opened, or none when it answers.</summary>
    public static string? Problem(string display)
    {
        if (!NativeLibrary.TryLoad(Library, out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return $"No window can be opened: the X library ({Library}) is not installed.";
        }
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name);
            if (connection == 0)
                return $"Cannot open the display '{display}' named by DISPLAY: no X server answers there, or it refuses this program. Start the X server, or set DISPLAY to a display you can reach (from a remote shell, connect with X forwarding: ssh -X).";
            Release();
            held = (connection, close);
            return null;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    /// <summary>Closes the connection the last check left open.</summary>
    public static void Release()
    {
        if (held is not { } open)
            return;
        held = null;
        ((delegate* unmanaged[Cdecl]<nint, int>)open.Close)(open.Connection);
    }
}
