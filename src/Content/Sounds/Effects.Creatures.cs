/*
 * Fills a bank with short effects layered from synthesised instruments. Each entry goes through
 * One with its key, its length in seconds and a function that composes it: c.Add places a sound at
 * a start time with a level, and some calls pass a further number. K turns a note name into a
 * frequency in hertz. Creatures writes its effects one after another, using loops where several
 * share a pattern, while Footsteps derives its variations from a loop counter. Noise is seeded
 * with fixed numbers, so a change of seed changes the sound.
 */
using Wuzzletop.Engine.Audio.Synth;
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>The creatures, their eggs and their fruit: chirps, pops, boings and munching.</summary>
static partial class Effects
{
    static void Creatures(Dictionary<string, EffectSound> bank)
    {
        One(bank, "15-make-juice", 2f, c =>
        {
            // The fixed seed makes the scatter repeatable. The loop draws three values per round,
            // for pitch, start and the last argument, so an extra draw would shift all that
            // follow.
            var rng = new Noise(15);
            for (var i = 0; i < 14; i++)
            {
                // For a draw between −1 and 1 this gives 300 to 1300 hertz, and the glide then
                // rises to 2.2 times that.
                var from = 300 + 500 * (rng.Next() + 1);
                c.Add(Glide(from, from * 2.2f, 0.03f, new Adsr(0.005f, 0.02f, 0.6f, 0.04f)), 0.1f * i + 0.03f * rng.Next(), 0.25f, rng.Next() * 0.6f);
            }
            c.Add(Sweep(400, 1200, 1.4f, Air, 0.3f, 151), 0.1f, 0.3f);
            // Starts after the last glide, which comes at about 1.3 seconds, and so marks the
            // juice as done.
            c.Add(Bell(K("F6"), 0.6f), 1.5f, 0.2f);
        });
        string[] fruitNotes = ["C6", "E6", "G6"];
        string[] counts = ["one-fruit", "two-fruits", "three-fruits"];
        for (var n = 0; n < 3; n++)
        {
            // The function needs a copy of its own: the loop shares one n, which ends at 3 and
            // would reach past the three notes if the function ran later.
            var k = n;
            One(bank, "16-make-" + counts[n], 0.9f + 0.15f * n, c =>
            {
                // Plays one note per fruit: k = 2 gives C6, E6 and G6 at 0, 0.15 and 0.3 seconds.
                // The length above grows by the same 0.15 for each further fruit.
                for (var i = 0; i <= k; i++)
                {
                    // The drum drops an octave from the note, and the bell on the same pitch
                    // follows 0.02 seconds later.
                    c.Add(Drum(K(fruitNotes[i]), K(fruitNotes[i]) * 0.5f, 0.2f, 0.04f), 0.15f * i, 0.5f, -0.3f + 0.3f * i);
                    c.Add(Bell(K(fruitNotes[i]), 0.6f), 0.15f * i + 0.02f, 0.18f, -0.3f + 0.3f * i);
                }
            });
        }
        One(bank, "26-robot-giggle", 1.1f, c =>
        {
            // Each note is approached from a tenth below and starts 0.11 seconds after the one
            // before, so the last begins at 0.44.
            string[] giggle = ["A5", "C6", "A5", "D6", "C6"];
            for (var i = 0; i < giggle.Length; i++)
                c.Add(Glide(K(giggle[i]) * 0.9f, K(giggle[i]), 0.05f, Chirp, 0.4f), 0.11f * i, 0.35f, 0.1f);
        });
        One(bank, "31-shredder-shred", 1.3f, c =>
        {
            // Crunch, falling sweep and low drum start together, so they are heard as one machine.
            c.Add(Crunch(0.9f, 0.25f, 2000, 31), 0, 0.6f);
            c.Add(Sweep(2000, 300, 0.8f, Soft, 0.6f, 32), 0, 0.35f);
            c.Add(Drum(100, 45, 0.6f), 0, 0.4f);
        }, wet: 0.06f);
        One(bank, "47-monster-hatch", 2.2f, c =>
        {
            // The sparkle and the pads below use the same F major notes, so the two rising chirps
            // sit on a chord that fits them.
            string[] sparkle = ["C6", "F6", "A6", "C7"];
            for (var i = 0; i < sparkle.Length; i++)
                c.Add(Chime(K(sparkle[i]), 1f, 2, 1.2f), 0.05f * i, 0.15f, -0.4f + 0.25f * i);
            c.Add(Glide(K("F5"), K("C6"), 0.15f, Chirp, 0.2f), 0.35f, 0.35f);
            c.Add(Glide(K("A5"), K("F6"), 0.2f, Chirp, 0.2f), 0.6f, 0.35f);
            foreach (var note in new[] { "F4", "A4", "C5" })
                c.Add(Pad(K(note), 0.6f, Soft, 0.4f), 0.3f, 0.12f);
        }, wet: 0.2f);
        One(bank, "48-monster-into-capsule", 1.2f, c =>
        {
            // The falling sweep lasts 0.35 seconds; the hit at 0.42 has to come after it to sound
            // like the capsule closing.
            c.Add(Sweep(3000, 300, 0.35f, Air, 0.5f, 48), 0, 0.5f);
            c.Add(Hit(1600, 0.06f, 0.6f, 49), 0.42f, 0.6f);
            c.Add(Bell(K("A5"), 0.7f), 0.45f, 0.25f);
        });
        One(bank, "54-monster-sees-fruit", 0.9f, c =>
        {
            c.Add(Glide(K("C5"), K("A5"), 0.25f, Chirp, 0.1f), 0, 0.4f);
            // Holds the A5 on which the glide arrives, starting just after its 0.25 seconds.
            c.Add(Tone(K("A5"), 0.15f, Soft, 0.2f, 4), 0.28f, 0.3f);
        });
        One(bank, "56-capsule-throw", 1.1f, c =>
        {
            // Rising and falling sweeps follow each other, the second from the pitch the first
            // reached; the last argument changes sign between them.
            c.Add(Sweep(500, 3500, 0.25f, Air, 0.5f, 56), 0, 0.5f, -0.4f);
            c.Add(Sweep(3500, 700, 0.3f, Air, 0.5f, 57), 0.3f, 0.5f, 0.4f);
            c.Add(Drum(K("F5"), K("F4"), 0.2f, 0.03f), 0.05f, 0.3f);
        });
        One(bank, "60-fruit-spawn", 0.8f, c =>
        {
            c.Add(Drum(K("A5"), K("A4"), 0.18f, 0.03f), 0, 0.5f);
            c.Add(Bell(K("E6"), 0.6f), 0.05f, 0.2f, 0.2f);
        });
        One(bank, "61-fruit-harvest", 0.9f, c =>
        {
            c.Add(Hit(3000, 0.04f, 0.5f, 61), 0, 0.4f);
            c.Add(Pluck(K("G5"), 0.5f, 0.8f, 0.99f, 62), 0, 0.5f);
            c.Add(Marimba(K("C6"), 0.4f), 0.06f, 0.5f, 0.2f);
            c.Add(Crunch(0.3f, 0.03f, 6000, 63), 0.03f, 0.25f, 0.3f);
        });
        One(bank, "62-egg-spawn", 1.3f, c =>
        {
            c.Add(Sweep(1000, 5000, 0.5f, Swell, 0.5f, 620), 0, 0.25f);
            c.Add(Bell(K("C6"), 1f), 0.2f, 0.3f, -0.2f);
            c.Add(Bell(K("F6"), 0.9f), 0.32f, 0.25f, 0.2f);
        });
        One(bank, "63-egg-collect", 0.9f, c =>
        {
            c.Add(Bell(K("A5"), 0.7f), 0, 0.3f, -0.2f);
            c.Add(Bell(K("D6"), 0.7f), 0.08f, 0.3f, 0.2f);
        });
        One(bank, "64-feed-fruit", 1.3f, c =>
        {
            // Three bites 0.18 seconds apart, with seeds 640 to 642 so that they differ. The
            // contented chirp waits until 0.65, after the last bite.
            for (var i = 0; i < 3; i++)
                c.Add(Crunch(0.12f, 0.12f, 1500, (uint)(640 + i)).Shaped(new Adsr(0.01f, 0.05f, 0.4f, 0.05f), 0.07f), 0.18f * i, 0.6f);
            c.Add(Glide(K("C5"), K("F5"), 0.12f, Chirp, 0.2f), 0.65f, 0.35f);
            c.Add(Tone(K("F5"), 0.15f, Soft, 0.2f, 4), 0.8f, 0.25f);
        });
        One(bank, "66.1-monster-idle-jump", 0.7f, c =>
        {
            // Drum and chirp rise together for the leap, and the low drum at 0.4 is the landing.
            c.Add(Drum(K("F4"), K("C5"), 0.3f, 0.08f), 0, 0.4f);
            c.Add(Glide(K("F4"), K("C5"), 0.1f, Chirp, 0.3f), 0, 0.25f);
            c.Add(Drum(150, 70, 0.15f), 0.4f, 0.3f);
        }, wet: 0.06f);
        One(bank, "66.2-monster-idle-roll", 1.2f, c =>
        {
            // Wind takes the composition itself and is not passed to c.Add like the other sounds.
            Wind(c, 150, 500, 4, 0.4f, 662, 0.3f, 0, 0.8f);
            string[] down = ["C5", "A4", "F4", "D4", "C4"];
            for (var i = 0; i < down.Length; i++)
                c.Add(Marimba(K(down[i]), 0.3f), 0.14f * i, 0.3f, 0.4f - 0.2f * i);
        });
        // The row's position gives the effect its number: the first becomes
        // "67.1-monster-happy-1". Inserting a row in the middle would renumber those after it.
        string[][] tunes =
        [
            ["C5", "F5", "A5"],
            ["A5", "G5", "A5", "C6"],
            ["F5", "C6"],
            ["D5", "F5", "D5", "A5", "F5"],
            ["C6", "A5", "F5", "G5", "C6"],
        ];
        for (var n = 0; n < tunes.Length; n++)
        {
            var tune = tunes[n];
            // Runs from 0.1 for the first tune to 0.5 for the fifth, so the tunes differ in tone
            // as well as in notes.
            var overtone = 0.1f + 0.1f * n;
            One(bank, "67." + (n + 1) + "-monster-happy-" + (n + 1), 1.2f, c =>
            {
                for (var i = 0; i < tune.Length; i++)
                {
                    var hz = K(tune[i]);
                    c.Add(Glide(hz * 0.94f, hz, 0.07f, Chirp, overtone), 0.12f * i, 0.4f, 0.1f * (i % 2 == 0 ? -1 : 1));
                }
                // Repeats the last note as a held tone, one step after its glide: a tune of four
                // notes gets it at 0.48 seconds.
                c.Add(Tone(K(tune[^1]), 0.2f, Soft, overtone, 5), 0.12f * tune.Length, 0.25f);
            });
        }
        One(bank, "74.1-approach-island", 2.5f, c =>
        {
            // Flying in rises to a chord and lands on bells; flying off sinks away under a falling glide.
            c.Add(Sweep(200, 2500, 1.4f, Swell, 0.4f, 741), 0, 0.3f);
            foreach (var note in new[] { "F3", "C4", "A4" })
                c.Add(Pad(K(note), 1.2f, Swell, 0.4f), 0, 0.15f);
            c.Add(Glide(K("C4"), K("F5"), 1.1f, Swell, 0.2f), 0, 0.2f);
            c.Add(Bell(K("C6"), 1.2f), 1.2f, 0.25f);
            c.Add(Bell(K("F6"), 1f), 1.35f, 0.18f, 0.3f);
        }, wet: 0.2f);
        One(bank, "74.2-leave-island", 2.5f, c =>
        {
            // Turns the sweep of the approach around, with the same length and level.
            c.Add(Sweep(2500, 200, 1.4f, Swell, 0.4f, 742), 0, 0.3f);
            foreach (var note in new[] { "D3", "A3", "F4" })
                c.Add(Pad(K(note), 1.2f, Swell, 0.4f), 0, 0.15f);
            c.Add(Glide(K("F5"), K("C4"), 1.3f, Swell, 0.2f), 0, 0.2f);
        }, wet: 0.2f);
        One(bank, "druide_noises_5", 1.6f, c =>
        {
            // Three low calls with pauses of 0.15 seconds: the outer two stay on F3, the middle
            // one sinks from A3 to D3.
            c.Add(Tone(K("F3"), 0.3f, Soft, 0.8f, 6), 0, 0.4f);
            c.Add(Glide(K("A3"), K("D3"), 0.35f, Soft, 0.6f), 0.45f, 0.4f);
            c.Add(Tone(K("F3"), 0.35f, Soft, 0.8f, 8), 0.95f, 0.35f);
        });
    }

    /// <summary>Seven steps on each ground, each a little different: grass swishes, snow crunches,
    /// sand hisses softly.</summary>
    static void Footsteps(Dictionary<string, EffectSound> bank)
    {
        for (var i = 1; i <= 7; i++)
        {
            // Gives 551 to 557; the offsets of 100, 200 and 300 below keep the noise of the layers
            // and grounds from sharing a seed.
            var seed = (uint)(550 + i);
            // Runs from −0.24 to 0.24 with step 4 in the middle, so the first grass hit lies
            // between 2660 and 4340 hertz.
            var tilt = (i - 4) * 0.08f;
            One(bank, "55." + i + "-footstep-grass-" + i, 0.35f, c =>
            {
                c.Add(Hit(3500 * (1 + tilt), 0.12f, 0.2f, seed, 0.01f), 0, 0.6f);
                c.Add(Hit(1800 * (1 + tilt), 0.08f, 0.2f, seed + 100, 0.01f), 0.03f, 0.3f);
                c.Add(Drum(110 * (1 + tilt), 60, 0.08f), 0, 0.3f);
            }, wet: 0.03f);
            // Numbers 55.9 to 55.15 belong to snow and 55.23 to 55.29 to sand, so the offsets 8
            // and 22 are part of the keys.
            One(bank, "55." + (8 + i) + "-footstep-snow-" + i, 0.4f, c =>
            {
                c.Add(Crunch(0.22f, 0.08f, 2500 * (1 + tilt), seed + 200).Shaped(new Adsr(0.01f, 0.08f, 0.5f, 0.1f), 0.1f), 0, 0.8f);
                c.Add(Drum(90 * (1 + tilt), 50, 0.1f), 0, 0.25f);
            }, wet: 0.03f);
            One(bank, "55." + (22 + i) + "-footstep-sand-" + i, 0.4f, c =>
            {
                c.Add(Sweep(1200 * (1 + tilt), 500, 0.05f, new Adsr(0.02f, 0.05f, 0.5f, 0.15f), 0.1f, seed + 300), 0, 0.8f);
                c.Add(Drum(80 * (1 + tilt), 45, 0.12f), 0, 0.3f);
            }, wet: 0.03f);
        }
    }
}
