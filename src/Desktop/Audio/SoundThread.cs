using System.Runtime.InteropServices;

namespace Wuzzletop.Desktop.Audio;

/// <summary>The thread that feeds the sound card goes before the game's other work where the
/// system allows it: a busy machine then starves the frames, not the sound.</summary>
static partial class SoundThread
{
    /// <summary>The nice level sound servers give their own playback threads.</summary>
    const int Nice = -11;

    const int OfProcess = 0;

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, uint who, int priority);

    /// <summary>On Linux a nice level belongs to one thread: asked with no id, it is the calling
    /// thread's. Where the system refuses (no right to raise it), nothing changes.</summary>
    public static void RaiseThisThread()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetPriority(OfProcess, 0, Nice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }
}
