
/*
 * Takes each listed source through one block while Mix holds the lock: a scheduled source waits or
 * starts, a playing one adds its voice to the shared block.
 */
namespace Wuzzletop.Engine.Audio;

// The sources as the mix meets them: one scheduled starts at its sample, one playing adds its voice.
public static partial class Mixer
{
    static void MixSource(SoundSource source, int frames)
    {
        if (source.state == SoundSource.State.Scheduled)
        {
            // Frames into this block: start 1000 with 900 mixed gives 100; a late, negative offset
            // starts at 0.
            var offset = source.startFrame - mixedFrames;
            if (offset >= frames)
                return;
            if (!source.voice.loop && !source.voice.clip.IsReady)
            {
                // An unready one-shot slips to the next block, so its opening isn't lost as
                // silence; loops start regardless.
                source.startFrame = mixedFrames + frames;
                return;
            }
            source.state = SoundSource.State.Playing;
            MixPlaying(source, (int)Math.Max(0, offset), frames);
        }
        else if (source.state == SoundSource.State.Playing)
            MixPlaying(source, 0, frames);
    }

    static void MixPlaying(SoundSource source, int from, int frames)
    {
        // Moves from the last applied gain to the current volume across the block, avoiding a
        // jump.
        var target = source.volume;
        var ended = source.voice.AddInto(block, from, frames, source.appliedGain, target);
        source.appliedGain = target;
        if (ended >= 0)
            source.Ended();
    }

    internal static void Add(SoundSource source)
    {
        lock (gate)
        {
            // A second entry would mix the source twice per block.
            if (!sources.Contains(source))
                sources.Add(source);
        }
    }

    static int CountPlaying()
    {
        using var held = gate.EnterScope();
        var count = 0;
        foreach (var s in sources)
            if (s.state == SoundSource.State.Playing)
                count++;
        return count + tails.Count;
    }
}
