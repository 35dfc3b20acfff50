
namespace Wuzzletop.Engine.Audio;

// A stopped sound dies away over a few milliseconds instead of clicking off: its voice goes on as a
// tail, fading to silence.
public static partial class Mixer
{
    /// <summary>Length of the fade that ends a stopped sound: 5 ms.</summary>
    public const int RampFrames = SoundClip.SampleRate / 200;

    sealed class Tail
    {
        public readonly Voice voice = new();
        public float gain;
        public int left;
    }

    static readonly List<Tail> tails = [];
    static readonly Stack<Tail> spareTails = new();

    static void MixTails(int frames)
    {
        for (var i = tails.Count - 1; i >= 0; i--)
        {
            var tail = tails[i];
            var n = Math.Min(frames, tail.left);
            var g0 = tail.gain * tail.left / RampFrames;
            var g1 = tail.gain * (tail.left - n) / RampFrames;
            var ended = tail.voice.AddInto(block, 0, n, g0, g1);
            tail.left -= n;
            if (tail.left <= 0 || ended >= 0)
            {
                tails.RemoveAt(i);
                spareTails.Push(tail);
            }
        }
    }

    /// <summary>Lets the sound a source is making now die away over <see cref="RampFrames"/>.</summary>
    internal static void FadeOut(SoundSource source)
    {
        using var held = gate.EnterScope();
        if (source.appliedGain <= 0 || source.voice.clip == null)
            return;
        var tail = spareTails.Count > 0 ? spareTails.Pop() : new Tail();
        tail.voice.CopyFrom(source.voice);
        tail.gain = source.appliedGain;
        tail.left = RampFrames;
        tails.Add(tail);
    }
}
