/*
 * Builds the laboratory's one-shot sounds, from sensors and doors to the egg, the verdicts on a
 * value and the minigame, and adds them to the bank that RenderAll passes in. The blocks go
 * through One and so share Make's finishing steps; where a sound needs a drier or wetter room, its
 * block overrides the default reverb of 0.12. Runs of notes come from loops in which the index
 * sets start, pan and often the noise seed. Families of numbered sounds are made by an outer loop
 * that also builds the name.
 */
using Wuzzletop.Engine.Audio.Synth;
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>The laboratory: sensors, doors, the egg and its verdicts, the jump-and-collect game.</summary>
static partial class Effects
{
    /// <summary>
    /// The number after a name's dash or dot is part of its key, and the bank refuses duplicates
    /// with an exception, so a new variant needs a name of its own.
    /// </summary>
    static void Lab(Dictionary<string, EffectSound> bank)
    {
        One(bank, "2-sensor-read", 0.8f, c =>
        {
            c.Add(Glide(K("C6"), K("F6"), 0.05f, Chirp, 0.2f), 0, 0.35f);
            // Rings at the F6 on which the glide ends, so the sound settles on its top note.
            c.Add(Bell(K("F6"), 0.6f), 0.09f, 0.3f, 0.2f);
        });
        One(bank, "6.1-sensor-register", 1.3f, c =>
        {
            string[] up = ["F5", "A5", "C6"];
            for (var i = 0; i < up.Length; i++)
                c.Add(Bell(K(up[i]), 1f), 0.09f * i, 0.3f, -0.3f + 0.3f * i);
            c.Add(Chime(K("F6"), 0.9f, 2, 1), 0.3f, 0.2f);
        });
        One(bank, "6.2-sensor-shut-off", 1f, c =>
        {
            c.Add(Glide(K("C5"), K("F3"), 0.35f, Soft, 0.4f), 0, 0.5f);
            c.Add(Drum(180, 70, 0.3f), 0.3f, 0.4f);
        });
        One(bank, "17-newton-surprised", 1f, c =>
        {
            c.Add(Glide(K("F4"), K("C6"), 0.25f, Chirp, 0.2f), 0, 0.45f);
            // Takes over at 0.25 s, the moment the glide reaches C6, and holds that pitch.
            c.Add(Tone(K("C6"), 0.2f, Soft, 0.2f, 3), 0.25f, 0.3f);
            c.Add(Bell(K("F6"), 0.5f), 0.05f, 0.15f, 0.3f);
        });
        One(bank, "23-3d-print", 2.4f, c =>
        {
            string[] head = ["F4", "C5", "A4", "C5"];
            // Sixteen steps play the four-note pattern four times, 0.12 s apart, so the last
            // starts at 1.8 s and the bell at 1.95 s falls after it. A change in step count or
            // spacing has to move the bell and may need a longer clip.
            for (var i = 0; i < 16; i++)
            {
                // The envelope is made here because its stages must fit a 0.08 s note: 0.005, 0.02
                // and 0.03 s do, while Chirp's final 0.12 s alone is as long as a step. The sine
                // of i, in radians, keeps the pan within 0.2 of the centre.
                c.Add(Tone(K(head[i % 4]), 0.08f, new Adsr(0.005f, 0.02f, 0.6f, 0.03f), 0.6f), 0.12f * i, 0.25f, 0.2f * MathF.Sin(i));
                c.Add(Hit(2600, 0.03f, 0.4f, (uint)(230 + i)), 0.12f * i, 0.25f);
            }
            c.Add(Bell(K("F6"), 0.5f), 1.95f, 0.3f);
        }, wet: 0.06f);
        One(bank, "25-sensors-spawn", 1.3f, c =>
        {
            string[] pops = ["F5", "A5", "C6", "F6"];
            for (var i = 0; i < pops.Length; i++)
            {
                // The drum falls from 1.6 times the note to the note itself, and the marimba
                // confirms that pitch 0.02 s later from the same side. For i = 2 that is C6 at 0.2
                // and 0.22 s, panned 0.15.
                c.Add(Drum(K(pops[i]) * 1.6f, K(pops[i]), 0.18f, 0.02f), 0.1f * i, 0.4f, -0.45f + 0.3f * i);
                c.Add(Marimba(K(pops[i]), 0.3f), 0.1f * i + 0.02f, 0.25f, -0.45f + 0.3f * i);
            }
        });
        One(bank, "27-pay-egg", 1.1f, c =>
        {
            c.Add(Chime(K("C7"), 0.7f, 1.41f, 1.5f), 0, 0.3f, -0.2f);
            c.Add(Chime(K("F7"), 0.7f, 1.41f, 1.5f), 0.07f, 0.3f, 0.2f);
            c.Add(Marimba(K("F5"), 0.5f), 0.15f, 0.3f);
        });
        One(bank, "28-sensor-spawn", 0.8f, c =>
        {
            c.Add(Drum(K("C6") * 1.5f, K("C5"), 0.2f, 0.02f), 0, 0.5f);
            c.Add(Bell(K("C6"), 0.6f), 0.04f, 0.25f, 0.2f);
        });
        for (var n = 1; n <= 3; n++)
        {
            // The recipe captures this copy rather than n, which the loop goes on changing.
            var k = n;
            One(bank, "29." + n + "-sensor-roll-impact-" + n, 0.6f, c =>
            {
                // From k = 1 to 3 the drum falls 220 to 70, 180 to 80 and 140 to 90 Hz, while the
                // hit below climbs through 1000, 1300 and 1600 Hz. A higher number therefore has a
                // flatter thump and a brighter knock. Above k = 4 the drum would rise instead of
                // fall.
                c.Add(Drum(260 - 40 * k, 60 + 10 * k, 0.35f, 0.03f), 0, 0.7f);
                c.Add(Hit(700 + 300 * k, 0.12f, 0.3f, (uint)(290 + k)), 0, 0.35f);
                c.Add(Marimba(Key.Frequency(k, 3), 0.3f), 0.005f, 0.2f);
            }, wet: 0.08f);
        }
        One(bank, "32-unlock-sensor-door", 0.9f, c =>
        {
            c.Add(Hit(1200, 0.08f, 0.6f, 32), 0, 0.7f);
            c.Add(Hit(2400, 0.05f, 0.6f, 33), 0.09f, 0.5f);
            c.Add(Marimba(K("A5"), 0.5f), 0.12f, 0.35f, 0.2f);
        });
        One(bank, "33-open-sensor-door", 1.2f, c =>
        {
            // A latch clicks, the door hisses open on a rising motor tone and thuds into place.
            c.Add(Hit(2500, 0.03f, 0.6f, 33), 0, 0.4f);
            c.Add(Hit(1800, 0.03f, 0.6f, 36), 0.06f, 0.3f);
            c.Add(Sweep(400, 1600, 0.55f, Air, 0.5f, 34), 0.1f, 0.3f);
            c.Add(Glide(K("F3"), K("C4"), 0.5f, Soft, 0.6f), 0.1f, 0.25f);
            // The thud waits until 0.7 s because the hiss, started at 0.1 s, lasts until 0.65 s; a
            // longer sweep would need a later thud.
            c.Add(Drum(140, 60, 0.3f), 0.7f, 0.5f);
            c.Add(Hit(800, 0.1f, 0.3f, 35), 0.7f, 0.3f);
        });
        One(bank, "34.1-sensor-unfold", 1f, c =>
        {
            c.Add(Glide(K("F4"), K("F5"), 0.3f, Soft, 0.5f), 0, 0.3f);
            for (var i = 0; i < 4; i++)
                c.Add(Hit(1800 + 400 * i, 0.03f, 0.5f, (uint)(340 + i)), 0.08f * i, 0.4f, -0.3f + 0.2f * i);
            c.Add(Marimba(K("C6"), 0.4f), 0.36f, 0.35f);
        });
        One(bank, "34.2-sensor-fold", 1f, c =>
        {
            c.Add(Glide(K("F5"), K("F4"), 0.3f, Soft, 0.5f), 0, 0.3f);
            // Runs the unfolding backwards: the clicks drop from 3000 to 1800 Hz and the pan from
            // 0.3 to -0.3, so a click of a given pitch comes from the same side in both sounds.
            for (var i = 0; i < 4; i++)
                c.Add(Hit(3000 - 400 * i, 0.03f, 0.5f, (uint)(350 + i)), 0.08f * i, 0.4f, 0.3f - 0.2f * i);
        });
        One(bank, "34.3-sensor-fold-and-stay", 1.2f, c =>
        {
            c.Add(Glide(K("F5"), K("F4"), 0.3f, Soft, 0.5f), 0, 0.3f);
            for (var i = 0; i < 4; i++)
                c.Add(Hit(3000 - 400 * i, 0.03f, 0.5f, (uint)(360 + i)), 0.08f * i, 0.4f, 0.3f - 0.2f * i);
            // What sets this apart from the plain fold: once the glide has ended at 0.3 s, a catch
            // clicks at 0.42 s and a marimba repeats F4, the glide's last pitch.
            c.Add(Hit(1000, 0.08f, 0.6f, 365), 0.42f, 0.6f);
            c.Add(Marimba(K("F4"), 0.6f), 0.43f, 0.4f);
        });
        One(bank, "36-imprint-progress-up", 0.6f, c =>
        {
            c.Add(Pluck(K("C5"), 0.4f, 0.6f, 0.995f, 36), 0, 0.45f);
            c.Add(Pluck(K("F5"), 0.4f, 0.6f, 0.995f, 37), 0.06f, 0.35f);
        });
        One(bank, "38-imprint-progress-complete", 2f, c =>
        {
            string[] up = ["F4", "A4", "C5", "F5", "A5", "C6"];
            for (var i = 0; i < up.Length; i++)
                c.Add(Marimba(K(up[i]), 0.6f), 0.07f * i, 0.35f, -0.4f + 0.16f * i);
            // The three bells strike together at 0.45 s, after the run's last note at 0.35 s, and
            // answer it as one chord.
            foreach (var note in new[] { "F5", "A5", "C6" })
                c.Add(Bell(K(note), 1.6f), 0.45f, 0.2f);
        }, wet: 0.2f);
        One(bank, "41-egg-sucked-in", 1.1f, c =>
        {
            c.Add(Sweep(300, 4000, 0.5f, Air, 0.6f, 41), 0, 0.6f);
            c.Add(Drum(K("C5"), K("C4"), 0.25f, 0.04f), 0.55f, 0.5f);
        });
        One(bank, "44-egg-spat-out", 1.1f, c =>
        {
            // The drum's pitch rises here, F4 to F5, which gives a pop outwards; being sucked in
            // ends on a drum that falls.
            c.Add(Drum(K("F4"), K("F5"), 0.3f, 0.05f), 0, 0.5f);
            c.Add(Sweep(3000, 500, 0.2f, Chirp, 0.5f, 44), 0, 0.4f);
            c.Add(Drum(200, 80, 0.2f), 0.45f, 0.35f);
            // The second bounce is shorter and softer than the first, so the egg seems to lose
            // height as it lands.
            c.Add(Drum(200, 80, 0.15f), 0.65f, 0.2f);
        });
        for (var n = 1; n <= 3; n++)
        {
            var k = n;
            One(bank, "45." + n + "-egg-cracks-" + n, 0.7f, c =>
            {
                // Stage k has k + 1 cracks, so two, three and then four. The seed steps by 10 per
                // stage, more than the cracks in a stage, so the stages share no seed: 460 to 461,
                // 470 to 472, 480 to 483.
                for (var i = 0; i < 1 + k; i++)
                    c.Add(Hit(2500 + 700 * i, 0.05f, 0.7f, (uint)(450 + 10 * k + i)), 0.05f * i, 0.6f, 0.3f * (i % 2 == 0 ? -1 : 1));
                c.Add(Marimba(Key.Frequency(4 + k, 5), 0.3f), 0.02f, 0.15f);
            }, wet: 0.08f);
        }
        One(bank, "46-big-crack", 1.2f, c =>
        {
            // Six splinters within 0.125 s blur into one break, climbing from 1500 to 4500 Hz and
            // crossing from left to right over the drum.
            for (var i = 0; i < 6; i++)
                c.Add(Hit(1500 + 600 * i, 0.08f, 0.6f, (uint)(460 + i)), 0.025f * i, 0.5f, -0.5f + 0.2f * i);
            c.Add(Drum(160, 55, 0.5f), 0, 0.6f);
            c.Add(Crunch(0.3f, 0.05f, 3000, 46), 0.05f, 0.3f);
        });
        One(bank, "49.1-wrong-value", 0.9f, c =>
        {
            // The verdicts differ by direction: a wrong value steps down from A4 to E4, an okay
            // one up from C5 to F5, and a perfect one climbs four bells to F6 with a chime on top.
            c.Add(Tone(K("A4"), 0.15f, Soft, 0.4f), 0, 0.35f);
            c.Add(Tone(K("E4"), 0.3f, Soft, 0.4f), 0.18f, 0.35f);
        });
        One(bank, "49.2-okay-value", 0.9f, c =>
        {
            c.Add(Marimba(K("C5"), 0.6f), 0, 0.45f);
            c.Add(Bell(K("F5"), 0.8f), 0.05f, 0.2f, 0.2f);
        });
        One(bank, "49.3-perfect-value", 1.5f, c =>
        {
            string[] up = ["F5", "A5", "C6", "F6"];
            for (var i = 0; i < up.Length; i++)
                c.Add(Bell(K(up[i]), 1.1f), 0.08f * i, 0.3f, -0.3f + 0.2f * i);
            c.Add(Chime(K("A6"), 1f, 2, 1.2f), 0.35f, 0.15f);
        }, wet: 0.18f);
        One(bank, "50-jump", 0.5f, c =>
        {
            c.Add(Glide(K("C5"), K("C6"), 0.12f, Chirp, 0.3f), 0, 0.45f);
            c.Add(Drum(120, 60, 0.15f), 0, 0.3f);
        }, wet: 0.05f);
        One(bank, "51.1-collect-plus", 0.6f, c =>
        {
            c.Add(Marimba(K("A5"), 0.3f), 0, 0.4f);
            c.Add(Chime(K("E6"), 0.5f, 2, 1), 0.05f, 0.3f, 0.2f);
        });
        One(bank, "51.2-collect-minus", 0.6f, c =>
        {
            c.Add(Glide(K("D5"), K("A4"), 0.12f, Chirp, 0.5f), 0, 0.45f);
            c.Add(Hit(600, 0.08f, 0.4f, 51), 0, 0.3f);
        });
        One(bank, "52-minigame-goal", 2.2f, c =>
        {
            string[] run = ["C5", "D5", "F5", "G5", "A5", "C6"];
            for (var i = 0; i < run.Length; i++)
                c.Add(Marimba(K(run[i]), 0.5f), 0.06f * i, 0.35f, -0.3f + 0.12f * i);
            // The chord and the drum share 0.4 s, after the run's last note at 0.3 s, and the
            // bells' 1.7 s end at 2.1 s, inside the 2.2 s clip.
            foreach (var note in new[] { "F4", "C5", "F5", "A5" })
                c.Add(Bell(K(note), 1.7f), 0.4f, 0.2f);
            c.Add(Drum(160, 60, 0.4f), 0.4f, 0.4f);
        }, wet: 0.2f);
        One(bank, "87-sensor-into-mount", 0.8f, c =>
        {
            c.Add(Hit(1400, 0.06f, 0.6f, 87), 0, 0.6f);
            c.Add(Hit(2800, 0.04f, 0.6f, 88), 0.07f, 0.5f);
            c.Add(Bell(K("C6"), 0.6f), 0.1f, 0.25f);
        });
    }
}
