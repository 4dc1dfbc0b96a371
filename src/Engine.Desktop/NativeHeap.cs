using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The C library's heap, which the windowing library, the software renderer and SQLite allocate from.
/// glibc gives every thread that allocates at once an arena of its own (up to eight a core), and an
/// arena keeps what was freed in it: a game with a thread pool beside its frame thread grows in steps.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMaximum = -8;
    private const int Arenas = 2;

    /// <summary>Holds the heap to two arenas; called first, before other threads allocate. Elsewhere than glibc it does nothing.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(ArenaMaximum, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has no arenas to limit.
        }
    }

    /// <summary>Gives the heap's free pages back to the system; worth it behind a screen change, not every frame.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
