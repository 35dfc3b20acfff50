namespace Wuzzletop.Engine.Audio;

public sealed partial class SoundClip
{
    readonly Lock gate = new();
    volatile Pcm? pcm;
    volatile Task? making;
    volatile bool companionsAsked;
    SoundClip[] companions = [];

    /// <summary>Clips that are likely to be wanted soon after this one: they start being made
    /// the first time this one is played or asked for, so they are ready by the time they play.</summary>
    public void PrepareWith(params SoundClip[] next)
    {
        bool asked;
        lock (gate)
        {
            companions = [.. companions, .. next];
            asked = companionsAsked;
        }
        if (asked)
            foreach (var clip in next)
                clip.Start(duringPlay: true);
    }

    /// <summary>Starts making the samples on a worker unless they are made or being made, and
    /// the clips that follow this one; never waits. Cheap to call every time a clip is played.</summary>
    public void Prepare()
    {
        lastWanted = Mixer.Now;
        if (companionsAsked && (pcm != null || making != null))
            return;
        SoundClip[] next;
        lock (gate)
        {
            next = companionsAsked ? [] : companions;
            companionsAsked = true;
        }
        Start(duringPlay: true);
        // Only one step ahead: what follows those is made once they play in turn.
        foreach (var clip in next)
            clip.Start(duringPlay: true);
    }

    /// <summary>Clips asked for during play are made a few at a time, so that the frames keep
    /// most of the machine and only a few pages are being drawn on at once.</summary>
    static readonly TaskFactory DuringPlay = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 4, 2, 4)).ConcurrentScheduler);

    /// <summary>Clips made while the game loads share the machine with the pictures and fonts
    /// being made then: half of it, so that neither floods the workers.</summary>
    static readonly TaskFactory WhileLoading = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(2, Environment.ProcessorCount / 2)).ConcurrentScheduler);

    void Start(bool duringPlay = false)
    {
        lastWanted = Mixer.Now;
        lock (gate)
        {
            if (pcm != null || making != null || (draw == null && drawBuffer == null))
                return;
            making = (duringPlay ? DuringPlay : WhileLoading).StartNew(Make);
        }
    }

    void Make()
    {
        if (drawBuffer == null)
        {
            pcm = Quantise(draw!());
            return;
        }
        SamplePages.BeginDrawing();
        try
        {
            var samples = drawBuffer();
            if (samples.Length < SampleCount)
                throw new InvalidOperationException("The recipe of " + name + " drew fewer samples than the clip holds.");
            pcm = Quantise(samples.Span[..SampleCount]);
        }
        finally
        {
            SamplePages.EndDrawing();
        }
    }

    /// <summary>Makes the clip if need be and blocks until it is complete; loading, tools and
    /// tests only, never a frame.</summary>
    public void WaitUntilReady()
    {
        Start();
        making?.Wait();
    }
}
