using System.Runtime;

namespace Wuzzletop.Engine.Assets;

/// <summary>The memory that making the game's pictures and sounds leaves behind.</summary>
public static class Memory
{
    /// <summary>
    /// Making the sounds and pictures churns through far more memory than they keep, and a heap
    /// under no pressure would hold on to all of it. Once they are made, while the loading screen
    /// still shows, one compacting collection gives it back to the system.
    /// </summary>
    public static void ReleaseWhatLoadingLeft()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
