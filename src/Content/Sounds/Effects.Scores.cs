using Wuzzletop.Engine.Audio.Synth;
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// The scores that lie under the story's opening and closing. The words are captions, so one
/// score serves every language; a recorded voice would sit on top of it.
/// </summary>
static partial class Effects
{
    public const float ScoreSeconds = 40;
    const float ScoreBar = 2.5f;

    /// <summary>Chord roots as scale degrees, a bar each: the opening rises, the close settles.</summary>
    static readonly int[] IntroChords = [0, 0, 5, 5, 3, 3, 4, 4, 0, 2, 3, 4, 5, 3, 4, 0];
    static readonly int[] OutroChords = [3, 4, 0, 5, 3, 4, 0, 0, 5, 2, 3, 0, 3, 4, 0, 0];

    public static readonly string[] Languages = ["English", "German"];

    static void Scores(Dictionary<string, EffectSound> bank)
    {
        var intro = SoundCanvas.Render("intro-all-audio", ScoreSeconds, c => Score(c, IntroChords, rising: true), onDemand: true);
        var outro = SoundCanvas.Render("outro-all-audio", ScoreSeconds, c => Score(c, OutroChords, rising: false), onDemand: true);
        foreach (var language in Languages)
        {
            bank.Add("intro-" + language + "-all-audio", new EffectSound(intro));
            bank.Add("outro-" + language + "-all-audio", new EffectSound(outro));
        }
    }

    static void Score(SoundCanvas c, int[] chords, bool rising)
    {
        var padShape = new Adsr(0.8f, 0.5f, 0.8f, 1.2f);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var at = bar * ScoreBar;
            var root = chords[bar];
            for (var i = 0; i < 3; i++)
                c.Add(Pad(Key.Frequency(root + 2 * i, 3), ScoreBar - 0.3f, padShape, 0.25f), at, 0.1f, -0.4f + 0.4f * i);
            c.Add(Pluck(Key.Frequency(root, 2), 2.2f, 0.25f, 0.996f, (uint)(900 + bar)), at, 0.4f, -0.1f);
            // The opening grows busier as it goes; the close thins out towards its last chord.
            var busy = rising ? bar >= 4 : bar < 12;
            if (busy)
            {
                int[] arpeggio = rising ? [0, 2, 4, 7, 4, 2] : [7, 4, 2, 0, 2, 4];
                for (var i = 0; i < arpeggio.Length; i++)
                    c.Add(Marimba(Key.Frequency(root + arpeggio[i], 4), 0.7f), at + i * ScoreBar / 6, 0.12f, 0.3f);
            }
            if (bar % 2 == 1 && (rising ? bar >= 7 : bar <= 13))
            {
                var top = Key.Frequency(root + (rising ? 4 + bar / 4 : 7 - bar / 4), 5);
                c.Add(Bell(top, 2.5f), at + 0.1f, 0.15f, 0.2f);
            }
        }
        c.Add(Bell(Key.Frequency(rising ? 4 : 0, 5), 4), (chords.Length - 1) * ScoreBar, 0.2f);
        c.AddReverb(0.3f, room: 0.8f);
        c.FadeInStart(2);
        c.FadeOutEnd(3);
        c.NormalizeLoudness(MusicLevel, MusicPeak);
    }
}
