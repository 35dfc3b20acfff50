/*
 * Checks the building blocks of the synthesised sounds, from note names and keys to a single
 * plucked string, and then the title tune and the effects made from them. Clips are waited for
 * before their samples are read. On request the title test also writes the tune to a WAV file
 * through WriteWav.
 */
using Wuzzletop.Content.Sounds;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;

namespace Wuzzletop.Game.Tests.Audio;

public sealed class SoundBankTests
{
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("Bb3", 58, 233.08f)]
    [InlineData("F#5", 78, 739.99f)]
    public void Note_names_give_their_number_and_pitch(string name, int midi, float hz)
    {
        Assert.Equal(midi, Note.Midi(name));
        // The last argument compares to one decimal place, so 261.63 matches any pitch that rounds
        // to 261.6.
        Assert.Equal(hz, Note.Frequency(name), 1);
    }

    [Fact]
    public void A_key_counts_degrees_across_octaves_and_refuses_notes_outside_it()
    {
        var f = new MusicKey("F");
        // F major runs F, G, A, Bb, C, D, E, counted from 0 at F4. Degree 3 is Bb4, degree -1 from
        // octave 5 is the E just below F5, and 11 is 7 + 4, the C one octave above C5. B natural
        // is not in the key and throws.
        Assert.Equal(Note.Midi("Bb4"), f.Midi(3));
        Assert.Equal(Note.Midi("E5"), f.Midi(-1, 5));
        Assert.Equal(Note.Midi("C6"), f.Midi(11));
        Assert.Throws<ArgumentException>(() => f["B4"]);
    }

    [Fact]
    public void A_pluck_sounds_at_its_pitch()
    {
        var pluck = Instruments.Pluck(220, 0.5f);
        var period = SoundClip.SampleRate / 220.0;
        // Multiplies the sound by a copy of itself shifted by lag samples. The sum is greatest
        // when the shift matches the period. It skips the first 2000 samples and reads up to index
        // 10248, so the pluck must be at least that long.
        double Correlation(int lag) => Enumerable.Range(2000, 8000).Sum(i => (double)pluck[i] * pluck[i + lag]);
        var best = Enumerable.Range(150, 100).MaxBy(Correlation);
        Assert.InRange(best, period - 1, period + 1);
    }

    [Fact]
    public void The_title_tune_is_heard_without_clipping_and_its_loop_joins_without_a_jump()
    {
        var (intro, loop) = SoundBank.Theme;
        intro.WaitUntilReady();
        loop.WaitUntilReady();

        // The loop lasts 40 seconds, give or take a hundredth.
        Assert.InRange(loop.length, 16 * 2.5f - 0.01f, 16 * 2.5f + 0.01f);
        foreach (var clip in new[] { intro, loop })
        {
            var samples = clip.ToArray();
            var peak = 0f;
            var energy = 0.0;
            foreach (var s in samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
                energy += s * s;
            }
            // The tune sits under the effects, so its peaks stay far from full scale.
            Assert.InRange(peak, 0.2f, 0.95f);
            Assert.True(Math.Sqrt(energy / samples.Length) > 0.02, clip.name + " is too quiet");
        }
        // The last and first stereo frames, left then right.
        var last = loop.ToArray()[^2..];
        var first = loop.ToArray()[..2];
        Assert.True(MathF.Abs(last[0] - first[0]) < 0.05f && MathF.Abs(last[1] - first[1]) < 0.05f, $"{last[0]} {last[1]} -> {first[0]} {first[1]}");

        // Without the variable nothing is written. The folder must already exist, since creating a
        // file does not create its directory.
        var folder = Environment.GetEnvironmentVariable("WUZZLETOP_WAV_FOLDER");
        if (folder != null)
            WriteWav(Path.Combine(folder, "theme-master.wav"), intro, loop);
    }

    [Fact]
    public void Every_effect_is_composed_and_audible()
    {
        foreach (var (name, clip) in SoundBank.EffectClips)
        {
            clip.WaitUntilReady();
            // No effect peaks lower than the loudness every effect is brought to.
            Assert.True(clip.ToArray().Max(MathF.Abs) >= SoundBank.EffectLevel, name);
        }
        // A loop over an empty collection would pass, so this also proves that there were effects
        // to check.
        Assert.Contains("4.2-tablet-close", SoundBank.EffectClips.Keys);
    }

    /// <summary>The intro, then the loop twice, as 16-bit stereo, to listen to by ear.</summary>
    static void WriteWav(string path, params SoundClip[] parts)
    {
        var samples = parts.SelectMany(p => p.ToArray()).Concat(parts[^1].ToArray()).ToArray();
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 bytes of remaining header plus two
        // for each sample.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)2);
        w.Write(SoundClip.SampleRate);
        // Bytes a second: two channels of two bytes make 4 bytes a frame, so the parts must be
        // stereo.
        w.Write(SoundClip.SampleRate * 4);
        w.Write((short)4);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        // Clamping comes before the cast, because a value beyond the 16-bit range would not
        // survive the conversion.
        foreach (var s in samples)
            w.Write((short)Math.Clamp(s * 32767, -32768, 32767));
    }
}
