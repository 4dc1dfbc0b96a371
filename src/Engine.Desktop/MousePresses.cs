using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Counts presses of the left mouse button as the windowing layer reports them, and where each went
/// down, so that a press released before the frame read the button (a quick click: both arrive
/// within one event poll) still counts, and a drag the frame read only at its end still starts where
/// it was pressed. Raylib keeps only each button's state and the pointer's last position at the end
/// of a poll; the GLFW built into its native library reports every press and move, in order, to
/// callbacks. The library exports none of GLFW's functions, so the callback setters are found in its
/// symbol table; where that fails (a stripped or other build, another system) nothing is hooked and
/// quick clicks stay unseen, as before.
/// </summary>
internal static unsafe partial class MousePresses
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string SetCursorCallback = "glfwSetCursorPosCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";
    private const int LeftButton = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> chainedCursor;
    private static int presses;
    // The pointer as the events so far left it, and where the last press went down.
    private static Vector2 cursor;
    private static Vector2 pressedAt;

    /// <summary>Puts the counting callback before Raylib's own on the window just opened; false when it cannot be.</summary>
    public static bool Hook()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
            || dladdr(anchor, out var info) == 0 || info.FileName == 0)
            return false;
        var path = Marshal.PtrToStringUTF8(info.FileName);
        if (path is null || !File.Exists(path))
            return false;
        var symbols = ElfSymbols.Find(path, [SetCallback, SetCursorCallback, CurrentContext, Anchor]);
        // The anchor's table value must lead to its exported address, or the table is not this library's.
        if (symbols.Count != 4 || info.Base + (nint)symbols[Anchor] != anchor)
            return false;
        var context = (delegate* unmanaged[Cdecl]<nint>)(info.Base + (nint)symbols[CurrentContext]);
        var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(info.Base + (nint)symbols[SetCallback]);
        var setCursor = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)(info.Base + (nint)symbols[SetCursorCallback]);
        var window = context();
        if (window == 0)
            return false;
        // Until the first move the pointer is where the window last saw it.
        cursor = Raylib.GetMousePosition();
        // Hooked twice, the window hands back these callbacks: the ones they replaced stay the chained ones.
        delegate* unmanaged[Cdecl]<nint, double, double, void> ownCursor = &OnCursor;
        var replacedCursor = setCursor(window, ownCursor);
        if ((nint)replacedCursor != (nint)ownCursor)
            chainedCursor = replacedCursor;
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> own = &OnButton;
        var replaced = setButton(window, own);
        if ((nint)replaced != (nint)own)
            chained = replaced;
        return true;
    }

    /// <summary>Where the left button was last pressed, when it was pressed since the last call; null otherwise.</summary>
    public static Vector2? TakePress() => Interlocked.Exchange(ref presses, 0) > 0 ? pressedAt : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press)
        {
            pressedAt = cursor;
            Interlocked.Increment(ref presses);
        }
        if (chained != null)
            chained(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        cursor = new Vector2((float)x, (float)y);
        if (chainedCursor != null)
            chainedCursor(window, x, y);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedSymbol
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint Address;
    }

    [LibraryImport("libc.so.6")]
    private static partial int dladdr(nint address, out LoadedSymbol info);
}
