/*
 * Builds the short sounds of buttons, tablet, menus, maps and gates and files them in the bank by
 * name. RenderAll passes in the bank it is filling; each block gives One a name, a length in
 * seconds and a recipe, which Make runs on a canvas before it adds reverb, a high pass, an end
 * fade and the loudness step. In a recipe, Add takes a note, its start in seconds, its gain and
 * its pan, so the order of the Add calls does not set the order heard. Loudness is levelled last,
 * so gains balance the notes of one sound against each other.
 */
using static Wuzzletop.Engine.Audio.Synth.Instruments;

namespace Wuzzletop.Content.Sounds;

/// <summary>Taps, blips and chimes of the tablet, the buttons and the maps.</summary>
static partial class Effects
{
    /// <summary>
    /// Names go in through Dictionary.Add, so a repeated name throws and ends RenderAll. The number
    /// in front is part of the key: 5.1-message-close and 5.2-message-close are two entries.
    /// </summary>
    static void Interface(Dictionary<string, EffectSound> bank)
    {
        One(bank, "1-button-press", 0.45f, c =>
        {
            c.Add(Marimba(K("C6"), 0.4f), 0, 0.7f);
            c.Add(Marimba(K("F6"), 0.35f), 0.03f, 0.25f, 0.2f);
        });
        string[] keys = ["F6", "G6", "A6", "C7"];
        for (var i = 0; i < keys.Length; i++)
        {
            // A for loop has one i for all its passes, so the recipe captures these per-pass
            // copies and keeps its own note and seed whenever it runs.
            var note = keys[i];
            var seed = (uint)(40 + i);
            One(bank, "3-typing-" + (i + 1), 0.16f, c =>
            {
                // The product is taken before the remainder, so seeds 40 to 43 give 400, 800, 0
                // and 400, and the clicks sit at 3600, 4000, 3200 and 3600 Hz.
                c.Add(Hit(3200 + 400 * seed % 1200, 0.04f, 0.5f, seed), 0, 0.6f);
                // The remainder of the seed by 3 picks the side: seeds 40 to 43 give pans of 0,
                // 0.1, -0.1 and 0, so repeated typing moves slightly about the centre.
                c.Add(Marimba(K(note), 0.12f), 0.002f, 0.35f, 0.1f * (seed % 3) - 0.1f);
            }, wet: 0.05f);
        }
        One(bank, "30-splash-chime", 2.2f, c =>
        {
            // The bells get shorter as they start later, 1.6 s from 0 down to 1.2 s from 0.36, so
            // the chord dies away together at about 1.6 s.
            c.Add(Bell(K("F5"), 1.6f), 0, 0.45f, -0.3f);
            c.Add(Bell(K("A5"), 1.5f), 0.12f, 0.4f);
            c.Add(Bell(K("C6"), 1.4f), 0.24f, 0.4f, 0.3f);
            c.Add(Bell(K("F6"), 1.2f), 0.36f, 0.35f);
            c.Add(Sweep(2000, 6000, 0.5f, Air), 0.3f, 0.12f);
        });
        One(bank, "20-reward-chime", 1.4f, c =>
        {
            c.Add(Marimba(K("C5"), 0.5f), 0, 0.5f, -0.2f);
            c.Add(Marimba(K("F5"), 0.5f), 0.1f, 0.5f);
            c.Add(Bell(K("A5"), 1f), 0.2f, 0.45f, 0.2f);
            c.Add(Bell(K("C6"), 1f), 0.3f, 0.4f);
        });
        // The tablet slides up and lights with a rising run that ends on a bell; it folds away
        // with the run falling onto a soft wooden knock.
        One(bank, "4.1-tablet-open", 1.1f, c =>
        {
            c.Add(Sweep(300, 3000, 0.3f, Air), 0, 0.2f);
            string[] run = ["F4", "A4", "C5", "F5"];
            // Notes start at 0.06, 0.13, 0.20 and 0.27 s while the pan goes from -0.3 to 0.3. The
            // bell at 0.34 is the next step of 0.07, so a change of tempo or note count has to
            // move it too.
            for (var i = 0; i < run.Length; i++)
                c.Add(Marimba(K(run[i]), 0.6f), 0.06f + 0.07f * i, 0.45f, -0.3f + 0.2f * i);
            c.Add(Bell(K("A6"), 0.8f), 0.34f, 0.2f, 0.3f);
        });
        One(bank, "4.2-tablet-close", 1f, c =>
        {
            c.Add(Sweep(2500, 250, 0.25f, Air), 0, 0.2f);
            string[] run = ["C5", "A4", "F4"];
            for (var i = 0; i < run.Length; i++)
                c.Add(Marimba(K(run[i]), 0.45f), 0.04f + 0.07f * i, 0.4f, 0.3f - 0.3f * i);
            // Drum and hit share the start 0.27, just after the last note at 0.18, so they are
            // heard as one knock; move them together.
            c.Add(Drum(180, 70, 0.25f), 0.27f, 0.5f);
            c.Add(Hit(900, 0.05f, 0.5f, 42), 0.27f, 0.25f);
        });
        One(bank, "5.1-message-open", 0.8f, c =>
        {
            c.Add(Glide(K("F5"), K("C6"), 0.12f, Chirp, 0.3f), 0, 0.5f);
            c.Add(Bell(K("C7"), 0.6f), 0.1f, 0.15f, 0.3f);
        });
        One(bank, "5.1-message-close", 0.6f, c => c.Add(Glide(K("C6"), K("F5"), 0.1f, Chirp, 0.3f), 0, 0.5f));
        One(bank, "5.2-message-close", 0.6f, c =>
        {
            c.Add(Marimba(K("A5"), 0.3f), 0, 0.5f, 0.2f);
            c.Add(Marimba(K("F5"), 0.4f), 0.07f, 0.5f, -0.2f);
        });
        One(bank, "7.1-pause-open", 0.9f, c =>
        {
            c.Add(Tone(K("C5"), 0.12f, Soft, 0.3f), 0, 0.4f, -0.2f);
            c.Add(Tone(K("F5"), 0.25f, Soft, 0.3f), 0.12f, 0.4f, 0.2f);
            c.Add(Sweep(800, 2400, 0.2f, Air), 0, 0.15f);
        });
        // Mirrors the opening: the notes swap order but keep their sides, C5 left and F5 right,
        // and the air sweep runs backwards.
        One(bank, "7.2-pause-close", 0.9f, c =>
        {
            c.Add(Tone(K("F5"), 0.12f, Soft, 0.3f), 0, 0.4f, 0.2f);
            c.Add(Tone(K("C5"), 0.25f, Soft, 0.3f), 0.12f, 0.4f, -0.2f);
            c.Add(Sweep(2400, 800, 0.2f, Air), 0, 0.15f);
        });
        One(bank, "8-tablet-spawn", 1.4f, c =>
        {
            c.Add(Sweep(200, 4000, 0.45f, Air, 0.6f, 21), 0, 0.6f);
            // The chimes enter at 0.4 and 0.48 s, around the end of the 0.45 s sweep, so the rush
            // seems to burst into them.
            c.Add(Chime(K("F6"), 1f, 2, 1.5f), 0.4f, 0.25f, 0.3f);
            c.Add(Chime(K("C7"), 0.8f, 2, 1.5f), 0.48f, 0.18f, -0.3f);
        });
        One(bank, "9-select-profile", 1.2f, c =>
        {
            c.Add(Marimba(K("A5"), 0.6f), 0, 0.55f, -0.2f);
            c.Add(Marimba(K("C6"), 0.6f), 0.08f, 0.55f);
            c.Add(Bell(K("F6"), 1f), 0.16f, 0.35f, 0.2f);
        });
        // Both hexagon recipes read this one array and neither writes to it, so a change here
        // alters the two sounds alike.
        string[] run = ["C6", "A5", "F5", "D5", "C5"];
        One(bank, "10.1-switch-view-hexagons-disappear", 0.9f, c =>
        {
            for (var i = 0; i < run.Length; i++)
                c.Add(Pluck(K(run[i]), 0.4f, 0.7f, 0.99f, (uint)(60 + i)), i * 0.045f, 0.4f, 0.5f - 0.25f * i);
        });
        One(bank, "10.2-switch-view-hexagons-appear", 0.9f, c =>
        {
            // Counting from the end plays the run backwards: i = 0 reads C5 and i = 4 reads C6.
            // The pan is turned round as well, so C6 sits at 0.5 and C5 at -0.5 in both sounds.
            for (var i = 0; i < run.Length; i++)
                c.Add(Pluck(K(run[^(i + 1)]), 0.4f, 0.7f, 0.99f, (uint)(70 + i)), i * 0.045f, 0.4f, -0.5f + 0.25f * i);
        });
        One(bank, "11-select-island", 1.4f, c =>
        {
            c.Add(Marimba(K("F4"), 0.8f), 0, 0.5f, -0.3f);
            c.Add(Marimba(K("C5"), 0.8f), 0.06f, 0.4f);
            c.Add(Bell(K("A5"), 1.2f), 0.12f, 0.3f, 0.3f);
        });
        One(bank, "12-traverse-gate", 2.6f, c =>
        {
            c.Add(Sweep(150, 5000, 1.1f, Swell, 0.7f, 12), 0, 0.7f);
            string[] cluster = ["F5", "A5", "C6", "E6", "F6", "A6"];
            // The last chime starts at 0.5 + 0.12 * 5 = 1.1 s, where the sweep ends, and its 1.4 s
            // still fit the 2.6 s clip. Even notes go left and odd ones right.
            for (var i = 0; i < cluster.Length; i++)
                c.Add(Chime(K(cluster[i]), 1.4f, 2, 1), 0.5f + 0.12f * i, 0.16f, i % 2 == 0 ? -0.4f : 0.4f);
        }, wet: 0.25f);
        One(bank, "13-unlock-gate", 2.2f, c =>
        {
            c.Add(Drum(K("F3"), K("F2"), 0.6f), 0, 0.7f);
            c.Add(Hit(900, 0.15f, 0.3f, 13), 0, 0.4f);
            string[] chord = ["F4", "A4", "C5", "F5"];
            for (var i = 0; i < chord.Length; i++)
                c.Add(Bell(K(chord[i]), 1.8f), 0.15f + 0.1f * i, 0.25f, -0.3f + 0.2f * i);
        }, wet: 0.2f);
        One(bank, "14-unlock-item", 1.5f, c =>
        {
            string[] up = ["F6", "A6", "C7", "F7"];
            for (var i = 0; i < up.Length; i++)
                c.Add(Chime(K(up[i]), 0.9f, 2, 1.2f), 0.06f * i, 0.25f, -0.45f + 0.3f * i);
            // Added last but heard first: it starts at 0 along with F6 and puts a wooden note an
            // octave below it.
            c.Add(Marimba(K("F5"), 0.6f), 0, 0.4f);
        });
        One(bank, "17.1-value-appears", 0.8f, c =>
        {
            c.Add(Glide(K("A5"), K("E6"), 0.08f, Chirp), 0, 0.35f);
            // Starts at 0.06 s, before the 0.08 s glide is over, and on the pitch the glide is
            // heading for, so the two join without a gap.
            c.Add(Chime(K("E6"), 0.6f, 2, 0.8f), 0.06f, 0.25f, 0.2f);
        });
        One(bank, "17.2-value-disappears", 0.7f, c =>
        {
            c.Add(Glide(K("E6"), K("A5"), 0.08f, Chirp), 0, 0.35f);
            c.Add(Hit(5000, 0.1f, 0.3f, 17), 0, 0.1f, -0.2f);
        });
        One(bank, "21-plus-one", 0.9f, c =>
        {
            c.Add(Marimba(K("C6"), 0.3f), 0, 0.5f, -0.1f);
            c.Add(Bell(K("F6"), 0.8f), 0.08f, 0.35f, 0.1f);
        });
        One(bank, "24-take-screenshot", 0.9f, c =>
        {
            c.Add(Hit(3500, 0.05f, 0.6f, 24), 0, 0.8f);
            c.Add(Hit(1800, 0.08f, 0.6f, 25), 0.08f, 0.8f);
            c.Add(Sweep(6000, 2000, 0.1f, Chirp, 0.3f, 26), 0.02f, 0.2f);
            c.Add(Bell(K("C7"), 0.6f), 0.15f, 0.15f, 0.3f);
        });
        // Paging through the creatures steps up to the right, and down to the left.
        One(bank, "77.1-next-monster", 0.7f, c =>
        {
            c.Add(Sweep(600, 3000, 0.12f, Chirp, 0.4f, 77), 0, 0.15f, 0.3f);
            c.Add(Glide(K("C5"), K("G5"), 0.08f, Chirp, 0.3f), 0, 0.25f, 0.2f);
            c.Add(Marimba(K("C5"), 0.35f), 0.02f, 0.4f, 0.1f);
            c.Add(Marimba(K("G5"), 0.45f), 0.11f, 0.45f, 0.4f);
        });
        One(bank, "77.2-previous-monster", 0.7f, c =>
        {
            c.Add(Sweep(3000, 600, 0.12f, Chirp, 0.4f, 78), 0, 0.15f, -0.3f);
            c.Add(Glide(K("G5"), K("C5"), 0.08f, Chirp, 0.3f), 0, 0.25f, -0.2f);
            c.Add(Marimba(K("G5"), 0.35f), 0.02f, 0.4f, -0.1f);
            c.Add(Marimba(K("C5"), 0.45f), 0.11f, 0.45f, -0.4f);
        });
        One(bank, "79-select-sector", 1.3f, c =>
        {
            // D, F and A make a minor chord, which sets this apart from the F major notes of the
            // island sound.
            c.Add(Marimba(K("D5"), 0.6f), 0, 0.45f, -0.2f);
            c.Add(Marimba(K("F5"), 0.6f), 0.05f, 0.4f);
            c.Add(Marimba(K("A5"), 0.6f), 0.1f, 0.4f, 0.2f);
            c.Add(Bell(K("D6"), 1f), 0.16f, 0.2f);
        });
        One(bank, "85-tutorial-arrow", 0.8f, c =>
        {
            c.Add(Pluck(K("C6"), 0.4f, 0.5f, 0.995f, 85), 0, 0.5f);
            // The same pitch again 0.16 s later and softer, 0.35 against 0.5, like an echo of the
            // first pluck.
            c.Add(Pluck(K("C6"), 0.5f, 0.4f, 0.995f, 86), 0.16f, 0.35f);
        });
    }
}
