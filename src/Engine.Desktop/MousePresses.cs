using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Counts presses of the left mouse button as the windowing layer reports them, so that a press
/// released before the frame read the button (a quick click: both arrive within one event poll)
/// still counts. Raylib keeps only each button's state at the end of a poll; the GLFW built into its
/// native library reports every press to a callback. The library exports none of GLFW's functions,
/// so the callback setter is found in its symbol table; where that fails (a stripped or other
/// build, another system) nothing is hooked and quick clicks stay unseen, as before.
/// </summary>
internal static unsafe partial class MousePresses
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";
    private const int LeftButton = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained;
    private static int presses;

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
        var symbols = ElfSymbols.Find(path, [SetCallback, CurrentContext, Anchor]);
        // The anchor's table value must lead to its exported address, or the table is not this library's.
        if (symbols.Count != 3 || info.Base + (nint)symbols[Anchor] != anchor)
            return false;
        var context = (delegate* unmanaged[Cdecl]<nint>)(info.Base + (nint)symbols[CurrentContext]);
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(info.Base + (nint)symbols[SetCallback]);
        var window = context();
        if (window == 0)
            return false;
        // Hooked twice, the window hands back this callback: the one it replaced stays the chained one.
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> own = &OnButton;
        var replaced = set(window, own);
        if ((nint)replaced != (nint)own)
            chained = replaced;
        return true;
    }

    /// <summary>Whether the left button was pressed since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref presses, 0) > 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press)
            Interlocked.Increment(ref presses);
        if (chained != null)
            chained(window, button, action, mods);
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
