using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;

namespace Wuzzletop.Content.Sounds;

/// <summary>One sound of the bank: its clip, and for a machine loop the pieces that start and end
/// it. <paramref name="Level"/> is the entry's own share of the sound level.</summary>
public sealed record EffectSound(SoundClip Clip, bool Loop = false, SoundClip? Start = null, SoundClip? End = null, float Level = 1);

/// <summary>
/// The game's effects: wooden taps, bells, plucks and soft air, all in the music's key. Every
/// effect is brought to one loudness, so none jumps out of the mix and none gets lost.
/// </summary>
static partial class Effects
{
    /// <summary>RMS of an effect's loudest tenth of a second: with the loudest effect on the
    /// busiest island the mix still stays under the mixer's limiter.</summary>
    public const float EffectLevel = 0.14f;

    /// <summary>Highest peak an effect may reach, so a sharp one stays well short of full scale.</summary>
    const float PeakCap = 0.7f;

    /// <summary>RMS of a tune's loudest tenth of a second: at full music level the music sits
    /// 6 dB under the effects, at the usual half level 12 dB.</summary>
    public const float MusicLevel = EffectLevel / 2;

    /// <summary>Highest peak of a tune.</summary>
    public const float MusicPeak = 0.5f;

    /// <summary>The island's atmospheres sit well below the effects.</summary>
    public const float AtmosphereLevel = 0.055f;

    /// <summary>The rooms' share of the sound level: about 7 dB under the effects.</summary>
    public const float RoomShare = 0.45f;

    /// <summary>Seconds of overhang that every loop folds back into its start.</summary>
    const float Fold = 0.4f;

    static MusicKey Key => SoundBank.Key;

    static float K(string note) => Key[note];

    static readonly Adsr Chirp = new(0.01f, 0.08f, 0.5f, 0.12f);
    static readonly Adsr Air = new(0.12f, 0.2f, 0.6f, 0.25f);
    static readonly Adsr Soft = new(0.03f, 0.1f, 0.7f, 0.2f);
    static readonly Adsr Swell = new(0.6f, 0.4f, 0.8f, 0.8f);

    public static Dictionary<string, EffectSound> RenderAll()
    {
        var bank = new Dictionary<string, EffectSound>();
        Interface(bank);
        Lab(bank);
        Machines(bank);
        Creatures(bank);
        Footsteps(bank);
        Rooms(bank);
        Scores(bank);
        return bank;
    }

    static void One(Dictionary<string, EffectSound> bank, string name, float seconds, Action<SoundCanvas> notes, float wet = 0.12f) =>
        bank.Add(name, new EffectSound(Make(name, seconds, notes, wet)));

    static SoundClip Make(string name, float seconds, Action<SoundCanvas> notes, float wet = 0.12f) =>
        SoundCanvas.Render(name, seconds, canvas =>
        {
            notes(canvas);
            canvas.AddReverb(wet, room: 0.3f);
            canvas.HighPass();
            canvas.FadeOutEnd(0.08f);
            canvas.NormalizeLoudness(EffectLevel, PeakCap);
        });

    /// <summary>A machine loop with its start and end pieces; the loop folds its own tail into its
    /// start, so it has no seam.</summary>
    static void Machine(Dictionary<string, EffectSound> bank, string name, float seconds, Action<SoundCanvas> loop,
        float startSeconds, Action<SoundCanvas> start, float endSeconds, Action<SoundCanvas> end)
    {
        var clip = SoundCanvas.RenderLoop(name, seconds, Fold, canvas =>
        {
            loop(canvas);
            canvas.AddReverb(0.1f, room: 0.3f);
            canvas.HighPass();
            canvas.NormalizeLoudness(EffectLevel, PeakCap);
        });
        bank.Add(name, new EffectSound(clip, true, Make(name + "-start", startSeconds, start), Make(name + "-end", endSeconds, end)));
    }

    /// <summary>Fills a loop page with a held tone whose pitch fits the loop a whole number of
    /// times. <paramref name="pulse"/> (per second, also fitted) swells it in and out.</summary>
    static void Drone(SoundCanvas c, float hz, float gain, float overtones = 0.3f, float pulse = 0, float depth = 0, float pan = 0)
    {
        var seconds = c.Frames / (float)SoundCanvas.Rate;
        var loopSeconds = seconds - Fold;
        var f = SoundCanvas.LoopHz(hz, loopSeconds);
        var p = pulse > 0 ? SoundCanvas.LoopHz(pulse, loopSeconds) : 0;
        var note = SoundCanvas.Scratch(c.Frames);
        var tone = note.Span;
        for (var i = 0; i < tone.Length; i++)
        {
            var t = i / (double)SoundCanvas.Rate;
            var s = Osc.Sine(f * t) + overtones * (0.5f * Osc.Sine(2 * f * t) + 0.25f * Osc.Sine(3 * f * t));
            var swell = 1 - depth * 0.5f * (1 + Osc.Sine(p * t));
            tone[i] = s * swell;
        }
        c.Add(note, 0, gain, pan);
    }

    /// <summary>Noise through a band pass whose centre wobbles between two frequencies at a rate.</summary>
    internal static void Wind(SoundCanvas c, float lowHz, float highHz, float rate, float gain, uint seed, float resonance = 0.4f, float at = 0, float seconds = -1, float pan = 0)
    {
        var n = seconds < 0 ? c.Frames : (int)(seconds * SoundCanvas.Rate);
        var note = SoundCanvas.Scratch(n);
        var output = note.Span;
        var noise = new Noise(seed);
        var filter = new Svf(lowHz, resonance);
        // The band pass alone leaves a hiss far above its centre; two gentle poles take it off.
        var soften = new OnePole(2 * highHz);
        var soften2 = new OnePole(2 * highHz);
        for (var i = 0; i < n; i++)
        {
            if ((i & 15) == 0)
            {
                var t = i / (float)SoundCanvas.Rate;
                var x = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * rate * t + seed);
                filter.Set(lowHz * MathF.Pow(highHz / lowHz, x), resonance);
            }
            filter.Process(noise.Next());
            output[i] = soften2.LowPass(soften.LowPass(filter.Band));
        }
        c.Add(note, at, gain, pan);
    }
}
