using System.Runtime.CompilerServices;

namespace Wuzzletop.Engine.Audio;

/// <summary>A clip being read at a position and rate, added into a stereo block.</summary>
internal sealed class Voice
{
    public SoundClip clip = null!;
    public double position;
    public float pitch = 1;
    public bool loop;

    public void CopyFrom(Voice other)
    {
        clip = other.clip;
        position = other.position;
        pitch = other.pitch;
        loop = other.loop;
    }

    /// <summary>Adds frames [from, to) of the block with the gain moving linearly from g0 to g1.
    /// Returns the frame at which a clip that does not loop ran out, or -1.</summary>
    // Runs for every sample of every frame: compiled at full speed from the first call, so the
    // first second of a new sound does not stall the frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int AddInto(float[] block, int from, int to, float g0, float g1)
    {
        var pcm = clip.Samples16;
        // A long clip let go while its source was paused is drawn again; it sounds once ready.
        if (pcm == null)
            clip.Prepare();
        var data = pcm?.Data;
        var scale = pcm?.Scale ?? 0;
        var channels = clip.Channels;
        var end = loop ? clip.LoopEnd : clip.Frames;
        var loopStart = clip.LoopStart;
        var step = Math.Max(0.0, pitch);
        var audible = data != null && (g0 != 0 || g1 != 0);
        var slope = to > from ? (g1 - g0) / (to - from) : 0;
        for (var i = from; i < to; i++)
        {
            if (position >= end)
            {
                if (!loop)
                    return i;
                position = loopStart + (position - end) % (end - loopStart);
            }
            if (audible)
            {
                var index = (int)position;
                var frac = (float)(position - index);
                var next = index + 1;
                var hasNext = next < end || loop;
                if (next >= end)
                    next = loopStart;
                var g = (g0 + slope * (i - from)) * scale;
                if (channels == 1)
                {
                    float a = data![index];
                    float b = hasNext ? data[next] : 0;
                    var s = (a + (b - a) * frac) * g;
                    block[2 * i] += s;
                    block[2 * i + 1] += s;
                }
                else
                {
                    float al = data![2 * index];
                    float ar = data[2 * index + 1];
                    float bl = hasNext ? data[2 * next] : 0;
                    float br = hasNext ? data[2 * next + 1] : 0;
                    block[2 * i] += (al + (bl - al) * frac) * g;
                    block[2 * i + 1] += (ar + (br - ar) * frac) * g;
                }
            }
            position += step;
        }
        if (!loop && position >= end)
            return to;
        return -1;
    }
}
