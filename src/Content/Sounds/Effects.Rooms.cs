/*
 * Builds the background loops of five rooms, 8 seconds each, and stores them as looping entries
 * without start or end pieces. Room passes a recipe to Atmosphere, which renders it with the
 * shared overhang, adds reverb and levels it; the entry then plays the clip at RoomShare. Unlike
 * the effects and machines, these loops get no high pass.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>The rooms' atmospheres: gentle loops of hum, air and the odd far-off chime.</summary>
static partial class Effects
{
    static void Rooms(Dictionary<string, EffectSound> bank)
    {
        Room(bank, "70-forming-room-atmo", 8, c =>
        {
            Drone(c, K("F2"), 0.5f, 0.4f, 0.25f, 0.4f);
            Drone(c, K("C3"), 0.25f, 0.2f, 0.125f, 0.5f, 0.3f);
            Wind(c, 300, 900, 0.125f, 0.3f, 700, 0.3f);
            // Chimes on degrees 7, 9, 11 and 13 start at 0.5, 2.5, 4.5 and 6.5 s, so the 2 s
            // spacing also holds across the seam.
            for (var i = 0; i < 4; i++)
                c.Add(Chime(Key.Frequency(7 + 2 * i, 5), 1.5f, 2, 0.6f), 0.5f + 2 * i, 0.06f, i % 2 == 0 ? -0.6f : 0.6f);
        });
        Room(bank, "71-breeding-room-atmo", 8, c =>
        {
            Drone(c, K("A2"), 0.4f, 0.3f, 0.5f, 0.5f);
            Drone(c, K("E3"), 0.2f, 0.2f, 0.25f, 0.4f, -0.3f);
            Wind(c, 200, 600, 0.25f, 0.3f, 710, 0.2f);
            // One beat a second, the last at 7 s, keeps the pulse even when the loop starts over
            // at 8 s.
            for (var i = 0; i < 8; i++)
                c.Add(Drum(90, 55, 0.3f), i, 0.15f);
        });
        Room(bank, "72-tablet-atmo", 8, c =>
        {
            Drone(c, K("C4"), 0.25f, 0.1f, 0.25f, 0.6f, -0.4f);
            Drone(c, K("G4"), 0.2f, 0.1f, 0.125f, 0.6f, 0.4f);
            string[] blips = ["C6", "G6", "E6", "A6", "F6", "C6"];
            for (var i = 0; i < blips.Length; i++)
                c.Add(Chime(K(blips[i]), 0.8f, 3, 0.5f), 0.3f + 1.27f * i, 0.05f, -0.5f + 0.2f * i);
        });
        Room(bank, "75-cockpit-atmo", 8, c =>
        {
            Drone(c, K("F1"), 0.5f, 0.8f, 0.125f, 0.3f);
            Drone(c, K("F2"), 0.3f, 0.4f, 0.25f, 0.3f);
            Wind(c, 150, 400, 0.125f, 0.4f, 750, 0.2f);
            // Equal ends make the glide a plain beep. Two come close together on the right, and
            // one answers from the left at 5.5 s.
            c.Add(Glide(K("C6"), K("C6"), 0.06f, Chirp), 1.5f, 0.05f, 0.5f);
            c.Add(Glide(K("F6"), K("F6"), 0.06f, Chirp), 1.7f, 0.05f, 0.5f);
            c.Add(Glide(K("A5"), K("A5"), 0.06f, Chirp), 5.5f, 0.05f, -0.5f);
        });
        Room(bank, "76-juice-room-atmo", 8, c =>
        {
            Drone(c, K("Bb2"), 0.35f, 0.3f, 0.25f, 0.4f);
            // The fixed seed scatters the bubbles the same way in each render. A bubble draws
            // pitch, start and pan in that order, so an extra draw would shift the ones after it.
            var rng = new Noise(760);
            for (var i = 0; i < 30; i++)
            {
                // With draws from -1 to 1 this gives 400 to 1200 Hz, and the start below 0 to 8 s.
                // A draw of 0 makes a bubble rising from 800 to 1440 Hz.
                var from = 400 + 400 * (rng.Next() + 1);
                c.Add(Glide(from, from * 1.8f, 0.02f, new Adsr(0.005f, 0.02f, 0.5f, 0.03f)), 4 * (rng.Next() + 1), 0.08f, rng.Next() * 0.7f);
            }
            Wind(c, 500, 1200, 0.25f, 0.2f, 761, 0.3f);
        });
    }

    /// <summary>A room's loop is drawn as loud as any effect; its entry plays it at
    /// <see cref="RoomShare"/>, so it stays a backdrop.</summary>
    static void Room(Dictionary<string, EffectSound> bank, string name, float seconds, Action<SoundCanvas> recipe) =>
        bank.Add(name, new EffectSound(Atmosphere(name, seconds, recipe, EffectLevel), Loop: true, Level: RoomShare));

    /// <summary>A gentle loop at the atmospheres' level, seamless at its seam.</summary>
    public static SoundClip Atmosphere(string name, float seconds, Action<SoundCanvas> recipe, float level = AtmosphereLevel, bool onDemand = false) =>
        SoundCanvas.RenderLoop(name, seconds, Fold, c =>
        {
            recipe(c);
            // Reverb comes before the levelling because it adds to the loudness that is measured.
            // There is no end fade, which would be heard as a dip on each round.
            c.AddReverb(0.2f, room: 0.6f);
            c.NormalizeLoudness(level, PeakCap);
        }, onDemand: onDemand);
}
