namespace Wuzzletop.Engine.Audio;

/// <summary>
/// The pages and notes that recipes draw clips with. A clip keeps only its 16-bit samples, so
/// everything it was drawn with dies as soon as it is quantised; left to the collector, a batch
/// of long pieces would leave hundreds of megabytes of dead floats on the large object heap until
/// the next full collection. While a clip is drawn its page and large notes are taken outside the
/// collector's heap and freed together when the clip is done.
/// </summary>
internal static class SamplePages
{
    /// <summary>Buffers shorter than this are cheap to make anew and die young.</summary>
    internal const int SmallestNative = 16 * 1024;

    [ThreadStatic]
    static List<SampleBuffer>? taken;

    /// <summary>Floats taken outside the collector's heap and not yet freed, over all threads.</summary>
    static long outstanding;

    internal static long OutstandingFloats => Interlocked.Read(ref outstanding);

    /// <summary>Starts drawing one clip on this thread: what it takes is freed at its end.</summary>
    public static void BeginDrawing() => taken = [];

    /// <summary>Ends drawing a clip: frees its page and its notes.</summary>
    public static void EndDrawing()
    {
        var buffers = taken;
        taken = null;
        if (buffers == null)
            return;
        foreach (var buffer in buffers)
        {
            Interlocked.Add(ref outstanding, -buffer.Length);
            buffer.Free();
        }
    }

    /// <summary>Frees a note before its clip is done; the note is empty afterwards.</summary>
    public static void Release(SampleBuffer note)
    {
        var buffers = taken;
        var at = note.IsNative && buffers != null ? buffers.LastIndexOf(note) : -1;
        if (at >= 0)
        {
            buffers![at] = buffers[^1];
            buffers.RemoveAt(buffers.Count - 1);
            Interlocked.Add(ref outstanding, -note.Length);
        }
        else if (note.IsNative)
            // Taken on another thread, whose drawing frees it at its end.
            return;
        note.Free();
    }

    /// <summary>A zeroed page of <paramref name="length"/> floats for the clip being drawn.</summary>
    public static SampleBuffer Page(int length) => Take(length);

    /// <summary>A zeroed note of <paramref name="length"/> floats; while a clip is being drawn on
    /// this thread it is freed when the clip is done, so it must not outlive the recipe.</summary>
    public static SampleBuffer Note(int length) => Take(length);

    static SampleBuffer Take(int length)
    {
        if (taken == null || length < SmallestNative)
            return SampleBuffer.Managed(length);
        var buffer = SampleBuffer.Native(length);
        Interlocked.Add(ref outstanding, length);
        taken.Add(buffer);
        return buffer;
    }
}
