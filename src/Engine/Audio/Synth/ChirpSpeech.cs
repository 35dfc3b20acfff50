namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>One sung syllable: when it starts and how long it lasts in seconds, the scale degree
/// it glides from and to, its loudness 0..1 and the vowel that colours it.</summary>
public readonly record struct Chirp(float Start, float Seconds, int FromDegree, int ToDegree, float Level, char Vowel);

/// <summary>
/// A small robot's speech: a line of text becomes one chirp per syllable (a group of vowels), sung
/// in a key. A sentence's closing mark shapes its tune: it rises to a question, falls to a full
/// stop and lifts at an exclamation; commas leave a short rest. The same line always gives the
/// same tune.
/// </summary>
public static class ChirpSpeech
{
    const int Rate = SoundClip.SampleRate;
    const float Syllable = 0.085f, Stressed = 0.11f, Closing = 0.17f;
    const float InWord = 0.018f, BetweenWords = 0.045f, Comma = 0.14f, FullStop = 0.26f;
    const float Tail = 0.06f;

    /// <summary>The tune of a line. <paramref name="silentFinalE"/> does not count a lone "e" that
    /// closes a word of more than one syllable, as English speaks it.</summary>
    public static List<Chirp> Plan(string line, bool silentFinalE = false)
    {
        var chirps = new List<Chirp>();
        var random = new Noise(Seed(line));
        var t = 0.02f;
        var sentence = new List<int>();
        var pauses = new List<int>();
        var wordStart = true;
        var word = new List<(int start, int end)>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsLetterOrDigit(c))
            {
                var start = i;
                while (i < line.Length && (char.IsLetterOrDigit(line[i]) || line[i] is '\'' or '-' && i + 1 < line.Length && char.IsLetter(line[i + 1])))
                    i++;
                word.Clear();
                VowelGroups(line.AsSpan(start, i - start), silentFinalE, word);
                for (var s = 0; s < word.Count; s++)
                {
                    var seconds = s == 0 && word.Count > 1 ? Stressed : Syllable;
                    var level = s == 0 ? 1f : 0.8f;
                    var vowel = char.ToLowerInvariant(line[start + word[s].start]);
                    if (!wordStart || s > 0)
                        t += s > 0 ? InWord : BetweenWords;
                    sentence.Add(chirps.Count);
                    chirps.Add(new Chirp(t, seconds, 0, 0, level, vowel));
                    t += seconds;
                }
                wordStart = false;
                continue;
            }
            if (c is '.' or '?' or '!' or '…' && sentence.Count > 0)
            {
                // "..." and "?!" close one sentence, not several; a question mark among them wins.
                var mark = c;
                while (i + 1 < line.Length && line[i + 1] is '.' or '?' or '!' or '…')
                    mark = line[++i] == '?' ? '?' : mark;
                Sing(chirps, sentence, pauses, mark, random);
                t = chirps[^1].Start + chirps[^1].Seconds + FullStop;
                wordStart = true;
                sentence.Clear();
                pauses.Clear();
            }
            else if (c is ',' or ':' or ';' && sentence.Count > 0 && !wordStart)
            {
                pauses.Add(chirps.Count - 1);
                t += Comma;
                wordStart = true;
            }
            i++;
        }
        if (sentence.Count > 0)
            Sing(chirps, sentence, pauses, '.', random);
        return chirps;
    }

    /// <summary>Seconds from the start of the line to the end of its last chirp's ring.</summary>
    public static float Length(IReadOnlyList<Chirp> chirps) =>
        chirps.Count == 0 ? 0 : chirps[^1].Start + chirps[^1].Seconds + Tail;

    /// <summary>Renders a line on a worker as a short mono clip at the given RMS level; with
    /// <paramref name="onDemand"/>, only once the clip is first asked for.</summary>
    /// <param name="octave">Octave of the key's tonic that the tune circles.</param>
    public static SoundClip Render(string name, string line, MusicKey key, float level, int octave = 5, bool silentFinalE = false, bool onDemand = false)
    {
        var chirps = Plan(line, silentFinalE);
        var frames = Math.Max(1, (int)Math.Ceiling(Length(chirps) * Rate));
        SoundClip.SpanFill sing = samples => Sing(samples, chirps, key, octave, level);
        return onDemand ? SoundClip.Compose(name, frames, 1, sing) : SoundClip.Render(name, frames, 1, sing);
    }

    /// <summary>Writes the chirps into a mono buffer: a soft buzz through two vowel filters, with a
    /// faint quick wobble that gives it the machine's timbre.</summary>
    public static void Sing(Span<float> output, IReadOnlyList<Chirp> chirps, MusicKey key, int octave, float level)
    {
        foreach (var chirp in chirps)
        {
            var from = key.Frequency(chirp.FromDegree, octave);
            var to = key.Frequency(chirp.ToDegree, octave);
            var (f1, f2) = Formants(chirp.Vowel);
            var low = new Svf(f1, 0.75f);
            var high = new Svf(f2, 0.7f);
            var start = (int)(chirp.Start * Rate);
            var n = (int)(chirp.Seconds * Rate);
            var attack = Math.Max(1, Rate / 125);
            var release = Math.Max(1, Rate / 40);
            var phase = 0.0;
            for (var i = 0; i < n && start + i < output.Length; i++)
            {
                var x = i / (float)n;
                // Most of the glide happens early, so the syllable settles on its note.
                var hz = from * MathF.Pow(to / from, MathF.Min(1, 1.6f * x));
                phase += hz / Rate;
                var buzz = Osc.SoftSaw(phase, 7) + 0.35f * Osc.Sine(phase);
                var voiced = low.Process(buzz) * 0.6f;
                high.Process(buzz);
                var wobble = 1 - 0.18f * (0.5f + 0.5f * Osc.Sine(phase * 0.125));
                var env = Envelope(i, n, attack, release);
                output[start + i] += chirp.Level * env * wobble * (voiced + 0.8f * high.Band + 0.35f * low.Band);
            }
        }
        var dc = new OnePole(30);
        for (var i = 0; i < output.Length; i++)
            output[i] = dc.HighPass(output[i]);
        var loud = Loudness.LoudestRms(output, 1);
        var peak = Loudness.Peak(output);
        if (loud <= 0)
            return;
        var k = MathF.Min(level / loud, 0.85f / peak);
        for (var i = 0; i < output.Length; i++)
            output[i] *= k;
    }

    static float Envelope(int i, int n, int attack, int release)
    {
        if (i < attack)
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attack);
        var left = n - 1 - i;
        return left < release ? 0.5f - 0.5f * MathF.Cos(MathF.PI * left / release) : 1;
    }

    /// <summary>Gives the sentence its tune: a small random walk around the tonic's neighbours,
    /// then the closing mark's turn on the last syllables.</summary>
    static void Sing(List<Chirp> chirps, List<int> sentence, List<int> pauses, char mark, Noise random)
    {
        var lift = mark == '!' ? 2 : 0;
        var centre = 2 + lift;
        var previous = int.MinValue;
        foreach (var index in sentence)
        {
            // Each syllable picks a note near the centre, never the one just sung, and a word's
            // stressed syllable sits a step higher: lively, but it never wanders off.
            var degree = centre - 1 + Math.Min(4, (int)MathF.Floor((random.Next() + 1) * 2.5f));
            if (chirps[index].Seconds >= Stressed)
                degree++;
            if (degree == previous)
                degree += degree > centre ? -1 : 1;
            previous = degree;
            chirps[index] = chirps[index] with { FromDegree = degree, ToDegree = degree };
        }
        // Before a comma the voice hangs a step up: the line is not over yet.
        foreach (var p in pauses)
            chirps[p] = chirps[p] with { ToDegree = chirps[p].FromDegree + 1 };
        var last = sentence[^1];
        var end = chirps[last];
        end = mark switch
        {
            // A question climbs across its last syllables and ends on a rising glide.
            '?' => end with { FromDegree = 4, ToDegree = 7, Seconds = Closing },
            // An exclamation leaps up and drops back a little, loud.
            '!' => end with { FromDegree = 7, ToDegree = 5, Seconds = Closing, Level = 1 },
            // A statement settles down onto the tonic.
            '.' => end with { FromDegree = 2, ToDegree = 0, Seconds = Closing },
            _ => end,
        };
        chirps[last] = end;
        if (mark == '?' && sentence.Count > 1)
        {
            var before = sentence[^2];
            chirps[before] = chirps[before] with { FromDegree = 2, ToDegree = 3 };
        }
        if (mark == '.' && sentence.Count > 1)
        {
            var before = sentence[^2];
            chirps[before] = chirps[before] with { FromDegree = 3, ToDegree = 2 };
        }
    }

    /// <summary>Start and end of each group of vowels in a word; a word without vowels (a number, a
    /// letter) is one syllable.</summary>
    static void VowelGroups(ReadOnlySpan<char> word, bool silentFinalE, List<(int, int)> groups)
    {
        var i = 0;
        while (i < word.Length)
        {
            if (!IsVowel(word[i]))
            {
                i++;
                continue;
            }
            var start = i;
            while (i < word.Length && IsVowel(word[i]))
                i++;
            groups.Add((start, i));
        }
        if (silentFinalE && groups.Count > 1 && groups[^1] is var (s, e) && e == word.Length && e - s == 1
            && char.ToLowerInvariant(word[s]) == 'e' && !IsVowel(word[s - 1]) && word[s - 1] != 'l')
            groups.RemoveAt(groups.Count - 1);
        if (groups.Count == 0)
            groups.Add((0, word.Length));
    }

    static bool IsVowel(char c) => char.ToLowerInvariant(c) is 'a' or 'e' or 'i' or 'o' or 'u' or 'y' or 'ä' or 'ö' or 'ü' or 'é';

    /// <summary>Two vowel resonances, set higher than a grown-up's: a small voice.</summary>
    static (float, float) Formants(char vowel) => vowel switch
    {
        'a' => (1000, 1500),
        'e' or 'é' => (620, 2400),
        'i' or 'y' => (420, 2900),
        'o' => (650, 1100),
        'u' => (450, 1000),
        'ä' => (850, 2100),
        'ö' => (560, 1800),
        'ü' => (420, 2200),
        _ => (700, 1800),
    };

    /// <summary>A stable hash of the line (the runtime's string hash changes from run to run).</summary>
    static uint Seed(string line)
    {
        var h = 2166136261u;
        foreach (var c in line)
            h = (h ^ c) * 16777619u;
        return h;
    }
}
