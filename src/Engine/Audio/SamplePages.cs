namespace Wuzzletop.Engine.Audio;

/// <summary>
/// The float pages and notes that recipes draw clips with, handed from one clip to the next. A
/// clip keeps only its 16-bit samples, so what it was drawn with would otherwise be left to the
/// collector: a batch of long pieces would leave hundreds of megabytes of it. The notes a clip
/// takes are its own until the clip is drawn, so a recipe never sees one of them change under it.
/// Whatever waits for reuse is let go once no clip is being drawn.
/// </summary>
internal static class SamplePages
{
    /// <summary>Arrays shorter than this are cheap to make anew and die young.</summary>
    const int SmallestKept = 16 * 1024;

    /// <summary>At most this many floats wait for reuse.</summary>
    const long MostKept = 12L * 1024 * 1024;

    static readonly Lock gate = new();
    static readonly Dictionary<int, Stack<float[]>> spare = [];
    static long kept;
    static int drawing;

    [ThreadStatic]
    static List<float[]>? taken;

    /// <summary>Starts drawing one clip on this thread: the notes it takes come back at its end.</summary>
    public static void BeginDrawing()
    {
        lock (gate)
            drawing++;
        taken = [];
    }

    /// <summary>Ends drawing a clip: its page and its notes wait for the next one.</summary>
    public static void EndDrawing(float[]? page)
    {
        var notes = taken;
        taken = null;
        var batchDone = false;
        lock (gate)
        {
            drawing--;
            if (page != null)
                Keep(page);
            if (notes != null)
                foreach (var note in notes)
                    Keep(note);
            if (drawing == 0)
            {
                spare.Clear();
                kept = 0;
                batchDone = true;
            }
        }
        if (batchDone)
            GiveBackSoon();
    }

    /// <summary>
    /// The pages of a batch are large and die together once it is done, among objects that live
    /// long, where the collector would find them only at its next full collection, often many
    /// seconds and hundreds of megabytes later. One collection in the background, at most every
    /// few seconds, gives them back while the frames go on.
    /// </summary>
    static void GiveBackSoon()
    {
        var now = Environment.TickCount64;
        if (now - Interlocked.Read(ref lastGiveBack) < GiveBackMilliseconds)
            return;
        Interlocked.Exchange(ref lastGiveBack, now);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    const long GiveBackMilliseconds = 2000;
    static long lastGiveBack = long.MinValue / 2;

    /// <summary>A zeroed page of at least <paramref name="length"/> floats for the clip being drawn.</summary>
    public static float[] Page(int length)
    {
        lock (gate)
        {
            var best = -1;
            foreach (var (size, stack) in spare)
                if (size >= length && size <= 2L * length && stack.Count > 0 && (best < 0 || size < best))
                    best = size;
            if (best >= 0)
            {
                var page = spare[best].Pop();
                kept -= page.Length;
                Array.Clear(page, 0, length);
                return page;
            }
        }
        return new float[length];
    }

    /// <summary>A zeroed note of exactly <paramref name="length"/> floats; while a clip is being
    /// drawn on this thread it comes back for reuse when the clip is done.</summary>
    public static float[] Note(int length)
    {
        if (taken == null || length < SmallestKept)
            return new float[length];
        float[]? note = null;
        lock (gate)
        {
            if (spare.TryGetValue(length, out var stack) && stack.Count > 0)
            {
                note = stack.Pop();
                kept -= note.Length;
            }
        }
        if (note != null)
            Array.Clear(note);
        else
            note = new float[length];
        taken.Add(note);
        return note;
    }

    static void Keep(float[] array)
    {
        if (array.Length < SmallestKept || kept + array.Length > MostKept)
            return;
        if (!spare.TryGetValue(array.Length, out var stack))
            spare[array.Length] = stack = new Stack<float[]>();
        stack.Push(array);
        kept += array.Length;
    }
}
