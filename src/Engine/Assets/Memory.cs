using System.Runtime;
using Wuzzletop.Engine.Audio;

namespace Wuzzletop.Engine.Assets;

/// <summary>The memory that making the game's pictures and sounds leaves behind.</summary>
public static class Memory
{
    /// <summary>
    /// Making the sounds and pictures churns through far more memory than they keep, and a heap
    /// under no pressure would hold on to all of it. Once they are made, while the loading screen
    /// still shows, one compacting collection gives it back to the system. It stops every thread
    /// for as long as it takes, the sound card's too; while the card plays on (the last scene's
    /// music over a reload) the heap is swept in the background instead, and nothing is heard to stop.
    /// </summary>
    public static void ReleaseWhatLoadingLeft()
    {
        if (Mixer.DevicePulls && Mixer.VoiceCount > 0)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return;
        }
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
