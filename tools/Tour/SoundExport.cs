using System.Diagnostics;
using System.Globalization;
using Wuzzletop.Content.Sounds;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;

namespace Wuzzletop.Tour;

/// <summary>
/// Writes every clip of the sound bank as a WAV file to listen to, with a line of figures for
/// each: peak, loudness, offset and, for loops, the jump across the seam. The guide's voice
/// lines come too, in every language. It ends with the busiest mix the island can make.
/// </summary>
static class SoundExport
{
    public static int Run(string output)
    {
        var folder = Path.Combine(output, "sounds");
        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        var voices = GuideVoice.AllHints(Path.Combine(AppContext.BaseDirectory, "data")).ToList();
        var clips = SoundBank.AllClips().Concat(voices).ToList();
        SoundBank.MakeAll();
        foreach (var voice in voices)
            voice.WaitUntilReady();
        var seconds = watch.Elapsed.TotalSeconds;

        var loops = SoundBank.Sounds.Values.Where(s => s.Loop).Select(s => s.Clip)
            .Concat(SoundBank.Tracks.Select(t => t.loop)).Concat(SoundBank.Island.All).ToHashSet();
        var rows = new List<string> { "clip,seconds,peak,loudest_rms_db,offset,seam_jump,typical_step" };
        foreach (var clip in clips)
        {
            // A voice clip's name is its resource path: "voiceover/English/hint_…" becomes one file name.
            Write(Path.Combine(folder, clip.name.Replace('/', '-') + ".wav"), clip);
            rows.Add(string.Join(",", clip.name, F(clip.length), F(Loudness.Peak(clip.ToArray())),
                F(Loudness.Decibels(Loudness.LoudestRms(clip.ToArray(), clip.Channels))), F(Offset(clip)),
                loops.Contains(clip) ? F(SeamJump(clip)) : "", F(TypicalStep(clip))));
        }
        File.WriteAllLines(Path.Combine(folder, "sounds.csv"), rows);
        Console.WriteLine(clips.Count + " clips composed in " + F((float)seconds) + " s on " + Environment.ProcessorCount + " cores");
        Console.WriteLine("busiest island mix peaks at " + F(BusiestMix(voices)));
        return 0;
    }

    static string F(float value) => value.ToString("0.0000", CultureInfo.InvariantCulture);

    static float Offset(SoundClip clip)
    {
        var sum = 0.0;
        foreach (var s in clip.ToArray())
            sum += s;
        return (float)(sum / clip.ToArray().Length);
    }

    /// <summary>The largest step from a loop's last frame to its first, over the channels.</summary>
    static float SeamJump(SoundClip clip)
    {
        var samples = clip.ToArray();
        var jump = 0f;
        for (var c = 0; c < clip.Channels; c++)
            jump = MathF.Max(jump, MathF.Abs(samples[^(clip.Channels - c)] - samples[c]));
        return jump;
    }

    /// <summary>RMS of the step from one frame to the next: a seam jump far above it is a click.</summary>
    static float TypicalStep(SoundClip clip)
    {
        var samples = clip.ToArray();
        var sum = 0.0;
        for (var i = clip.Channels; i < samples.Length; i++)
            sum += (samples[i] - samples[i - clip.Channels]) * (double)(samples[i] - samples[i - clip.Channels]);
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length - clip.Channels));
    }

    /// <summary>Both sides at their loudest clips and the fade target (0.8 of the full music
    /// level's three quarters), every atmosphere at its playing level, and the loudest effect on
    /// top: the peak of the sum, before the mixer's limiter.</summary>
    static float BusiestMix(List<SoundClip> voices)
    {
        var island = SoundBank.Island;
        var frames = island.Brightness[0].Frames;
        var mix = new float[2 * frames];
        var layerGain = 0.8f * 0.75f;
        foreach (var list in new[] { island.Brightness, island.Temperature, island.Loudness, island.Acceleration })
            for (var side = 0; side < 2; side++)
                AddInto(mix, list[side == 0 ? ^1 : 0], layerGain);
        foreach (var atmo in new[] { island.Base, island.Night, island.Cold, island.Uninhabited })
            AddInto(mix, atmo, 0.3f);
        var loudest = SoundBank.EffectClips.Values.MaxBy(c => Loudness.Peak(c.ToArray()))!;
        for (var at = 0; at + loudest.Frames < frames; at += frames / 7)
            AddInto(mix, loudest, 1, at);
        if (voices.Count > 0)
            AddInto(mix, voices.MaxBy(v => Loudness.Peak(v.ToArray()))!, 1, frames / 3);
        return Loudness.Peak(mix);
    }

    static void AddInto(float[] mix, SoundClip clip, float gain, int at = 0)
    {
        var data = clip.ToArray();
        var frames = mix.Length / 2;
        for (var f = 0; f < clip.Frames && at + f < frames; f++)
            for (var c = 0; c < 2; c++)
                mix[2 * (at + f) + c] += gain * data[clip.Channels == 2 ? 2 * f + c : f];
    }

    /// <summary>16-bit PCM at the clip's own channel count.</summary>
    static void Write(string path, SoundClip clip)
    {
        var samples = clip.ToArray();
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(SoundClip.SampleRate);
        w.Write(SoundClip.SampleRate * 2 * clip.Channels);
        w.Write((short)(2 * clip.Channels));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples)
            w.Write((short)Math.Clamp(MathF.Round(s * 32767), -32768, 32767));
    }
}
