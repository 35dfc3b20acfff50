/*
 * Builds the sounds of machines that run on, as loops of 2 to 4 seconds with a piece before and
 * one after. A call to Machine gives the loop's length and recipe, then those of the start and of
 * the end; the three clips are rendered and levelled separately and stored as one bank entry.
 * Loops are layered from Drone, which fits pitch and pulse to the loop, Wind, which is moving
 * filtered noise, and single notes. The canvas of a loop is 0.4 s longer than the loop, and that
 * overhang is folded into its start.
 */
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>The machines that run for as long as they work: each a seamless loop, with a piece
/// that winds it up and one that winds it down.</summary>
static partial class Effects
{
    static void Machines(Dictionary<string, EffectSound> bank)
    {
        Machine(bank, "29.1-sensor-roll-loop", 2f, c =>
        {
            Wind(c, 120, 400, 3, 0.8f, 291, 0.3f);
            // Pulse 4 with depth 0.8 swells the hum between full and a fifth of its level, eight
            // times in the 2 s loop.
            Drone(c, K("F2"), 0.12f, 0.6f, 4, 0.8f);
        }, 0.3f, c => c.Add(Drum(200, 90, 0.25f), 0, 0.6f), 0.4f, c =>
        {
            c.Add(Drum(150, 60, 0.3f), 0, 0.6f);
            c.Add(Hit(500, 0.2f, 0.3f, 292), 0, 0.3f);
        });
        Machine(bank, "30.2-shredder-rotate-loop", 2f, c =>
        {
            Wind(c, 300, 900, 6, 0.6f, 302, 0.5f);
            Drone(c, K("F2"), 0.3f, 1, 6, 0.6f);
            Drone(c, K("C3"), 0.12f, 0.4f, 12, 0.5f, 0.3f);
        }, 0.6f, c =>
        {
            // The glide ends on F2, the pitch the loop's main drone holds, and the end piece
            // leaves from F2 again. Change the drone's note and both glides must follow, or the
            // joins will jump.
            c.Add(Glide(K("F1"), K("F2"), 0.4f, Soft, 0.8f), 0, 0.6f);
            c.Add(Sweep(200, 900, 0.4f, Soft, 0.5f, 303), 0, 0.4f);
        }, 0.8f, c =>
        {
            c.Add(Glide(K("F2"), K("F1"), 0.5f, Soft, 0.8f), 0, 0.6f);
            c.Add(Sweep(900, 150, 0.5f, Soft, 0.5f, 304), 0, 0.4f);
        });
        Machine(bank, "40.2-suction-loop", 2.5f, c =>
        {
            Wind(c, 1500, 4000, 0.8f, 0.8f, 402, 0.2f);
            Wind(c, 300, 600, 0.5f, 0.4f, 403, 0.3f, pan: -0.3f);
            // Without a pulse the depth stays 0 as well, so this hum is steady and the movement
            // comes from the two winds.
            Drone(c, K("C3"), 0.08f, 0.5f);
        }, 0.6f, c => c.Add(Sweep(200, 3000, 0.4f, Soft, 0.3f, 404), 0, 0.7f), 0.7f, c =>
        {
            c.Add(Sweep(3000, 200, 0.4f, Soft, 0.3f, 405), 0, 0.7f);
            c.Add(Drum(120, 60, 0.2f), 0.35f, 0.3f);
        });
        Machine(bank, "59.2-emit-energy-loop", 3f, c =>
        {
            Drone(c, K("F4"), 0.25f, 0.2f, 2, 0.5f, -0.3f);
            Drone(c, K("C5"), 0.2f, 0.2f, 3, 0.5f, 0.3f);
            Drone(c, K("A5"), 0.1f, 0.1f, 1, 0.7f);
            // Multiplying by 3 and wrapping at 8 visits eight different degrees out of order: 7,
            // 10, 13, 8, 11, 14, 9, 12. The last chime starts at 2.59 s and rings past 3 s into
            // the overhang, so it carries on over the loop's start.
            for (var i = 0; i < 8; i++)
                c.Add(Chime(Key.Frequency(i * 3 % 8 + 7, 5), 0.6f, 2, 1), 0.37f * i, 0.08f, i % 2 == 0 ? -0.5f : 0.5f);
        }, 0.7f, c =>
        {
            c.Add(Glide(K("F3"), K("F4"), 0.5f, Soft, 0.2f), 0, 0.4f);
            c.Add(Sweep(500, 5000, 0.5f, Soft, 0.5f, 592), 0, 0.3f);
        }, 0.8f, c =>
        {
            c.Add(Glide(K("F4"), K("F3"), 0.5f, Soft, 0.2f), 0, 0.4f);
            c.Add(Chime(K("C6"), 0.6f, 2, 1), 0, 0.2f);
        });
        Machine(bank, "35.2-heat-sensor-loop", 2f, c =>
        {
            Drone(c, K("A3"), 0.3f, 0.5f, 1, 0.3f);
            // The 2.4 s are the 2 s loop plus the 0.4 s overhang; a shorter crackle would leave a
            // thin spot where the tail is folded in.
            c.Add(Crunch(2.4f, 0.004f, 2500, 352), 0, 0.5f);
            Wind(c, 200, 500, 0.7f, 0.3f, 353, 0.2f);
        }, 0.4f, c => c.Add(Glide(K("F3"), K("A3"), 0.25f, Soft, 0.5f), 0, 0.5f), 0.5f, c =>
            c.Add(Glide(K("A3"), K("F3"), 0.3f, Soft, 0.5f), 0, 0.5f));
        Machine(bank, "35.5-speed-sensor-loop", 2f, c =>
        {
            Drone(c, K("C4"), 0.3f, 0.6f, 8, 0.7f);
            Wind(c, 800, 3000, 2, 0.4f, 355, 0.5f);
        }, 0.4f, c => c.Add(Glide(K("C3"), K("C4"), 0.3f, Soft, 0.6f), 0, 0.5f), 0.5f, c =>
            c.Add(Glide(K("C4"), K("C3"), 0.3f, Soft, 0.6f), 0, 0.5f));
        Machine(bank, "35.8-brightness-sensor-loop", 2f, c =>
        {
            Drone(c, K("F5"), 0.1f, 0.1f, 1, 0.5f);
            // Eight notes 0.25 s apart fill the 2 s exactly, so the first note of the next round
            // falls in time. Keep the count times the spacing equal to the loop's length.
            string[] sparkle = ["F6", "A6", "C7", "A6", "E7", "C7", "A6", "F6"];
            for (var i = 0; i < sparkle.Length; i++)
                c.Add(Chime(K(sparkle[i]), 0.5f, 2, 0.8f), 0.25f * i, 0.2f, -0.5f + i % 3 * 0.5f);
        }, 0.4f, c => c.Add(Glide(K("F5"), K("F6"), 0.2f, Chirp, 0.1f), 0, 0.4f), 0.5f, c =>
            c.Add(Glide(K("F6"), K("F5"), 0.25f, Chirp, 0.1f), 0, 0.4f));
        // The loudness sensor listens like a level meter: soft drum beats that swell from a
        // whisper to a thump and back over a low hum, where the speed sensor only whirs.
        Machine(bank, "35.11-loudness-sensor-loop", 2f, c =>
        {
            Drone(c, K("D3"), 0.15f, 0.6f, 1, 0.4f);
            float[] swell = [0.15f, 0.3f, 0.55f, 0.9f, 0.55f, 0.3f, 0.15f, 0.3f];
            for (var i = 0; i < swell.Length; i++)
            {
                c.Add(Drum(160, 60, 0.18f), 0.25f * i, swell[i]);
                // The tick follows the beat by 0.02 s and scales with it, from 0.018 at the
                // quietest to 0.108 at the loudest.
                c.Add(Tone(K("A4"), 0.05f, Chirp, 0.3f), 0.25f * i + 0.02f, 0.12f * swell[i]);
            }
        }, 0.4f, c => c.Add(Sweep(300, 1500, 0.25f, Soft, 0.8f, 3512), 0, 0.6f), 0.5f, c =>
            c.Add(Sweep(1500, 300, 0.3f, Soft, 0.8f, 3513), 0, 0.6f));
        Machine(bank, "88.2-gate-swirl-loop", 4f, c =>
        {
            // The winds on the left and right turn twice and three times in 4 s, so they drift
            // against each other yet both complete whole turns by the seam. The drones below pulse
            // at the same two rates.
            Wind(c, 400, 3000, 0.5f, 0.6f, 882, 0.6f, pan: -0.4f);
            Wind(c, 400, 3000, 0.75f, 0.6f, 883, 0.6f, pan: 0.4f);
            Drone(c, K("F3"), 0.2f, 0.3f, 0.5f, 0.5f);
            Drone(c, K("C4"), 0.12f, 0.3f, 0.75f, 0.6f);
        }, 1f, c =>
        {
            c.Add(Sweep(150, 2500, 0.8f, Swell, 0.6f, 884), 0, 0.6f);
            c.Add(Glide(K("F2"), K("F3"), 0.7f, Swell, 0.2f), 0, 0.3f);
        }, 1.2f, c =>
        {
            c.Add(Sweep(2500, 150, 0.8f, Soft, 0.6f, 885), 0, 0.6f);
            c.Add(Bell(K("F5"), 1f), 0.1f, 0.15f);
        });
    }
}
