using System.Runtime.InteropServices;

namespace Wuzzletop.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. The drawing library, the graphics driver and
/// the picture decoder allocate there from several threads; what a dropped scene or game frees
/// stays in the heap's arenas as free space, and the next build lands elsewhere, so without this
/// the process grows with every restart of the game. The trim walks the arenas, so it runs off the
/// window's thread.
/// </summary>
static partial class NativeHeap
{
    static readonly bool available = OperatingSystem.IsLinux();
    static bool missing;
    static readonly Timer timer = new(static _ => Trim());

    /// <summary>How long the heap must be left alone before the trim: frees come in a trickle as the
    /// finalizer lets a dropped scene go, and one trim after them does the work of many.</summary>
    static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(500);

    /// <summary>Trims on a worker once the frees have settled; each request moves the trim later.</summary>
    public static void TrimSoon()
    {
        if (!available || missing)
            return;
        timer.Change(Settle, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Trims now; false where the C library has no such call.</summary>
    public static bool Trim()
    {
        if (!available || missing)
            return false;
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
