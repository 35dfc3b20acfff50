using System.Runtime.InteropServices;

namespace Wuzzletop.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system. The drawing library, the graphics driver and
/// the picture decoder allocate there from many threads. What they hold in use stays level over a
/// restart of the game, but what the last game freed stays in the heap's arenas as free space
/// while the new game's builds land elsewhere, so without a trim the process grows by tens of
/// megabytes with every restart. The trim walks the arenas for a few milliseconds, so it runs on a
/// worker and never in a frame.
/// </summary>
static partial class NativeHeap
{
    static readonly bool available = OperatingSystem.IsLinux();
    static bool missing;
    static readonly Timer timer = new(static _ => Trim());

    /// <summary>How long after the request the trim runs: the old game's copies are freed at the
    /// next frames drawn, and one trim after them does the work of many.</summary>
    static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// Keeps the C heap to two arenas. The drawing library's and the driver's threads each open an
    /// arena of their own by default and keep what they freed in it, so the free space grows with
    /// every thread that ever drew; two arenas hold it to about half with no cost seen in a frame.
    /// Blocks from a quarter of a megabyte up (pictures being decoded, textures and buffers of the
    /// driver) are mapped on their own and go back to the system when freed. The C library would
    /// otherwise raise that bound to the largest block freed so far, after which every picture
    /// decoded lands in the arenas and leaves its room there: a hundred megabytes and more over a
    /// visit to the laboratory, where a fixed bound keeps the free room to some twenty.
    /// Only for this process, and only before the window opens the driver's threads.
    /// </summary>
    public static void LimitArenas()
    {
        if (!available || missing)
            return;
        try
        {
            MallOpt(ArenaMax, 2);
            MallOpt(MmapThreshold, OwnMappingBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
        }
    }

    /// <summary>The C library's setting for the most arenas.</summary>
    const int ArenaMax = -8;

    /// <summary>The C library's setting for the least block mapped on its own; setting it keeps it fixed.</summary>
    const int MmapThreshold = -3;

    const int OwnMappingBytes = 256 * 1024;

    /// <summary>Trims on a worker a moment later; each request moves the trim later.</summary>
    public static void TrimSoon()
    {
        if (available && !missing)
            timer.Change(Settle, Timeout.InfiniteTimeSpan);
    }

    static void Trim()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call (not glibc): nothing to hand back this way.
            missing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
