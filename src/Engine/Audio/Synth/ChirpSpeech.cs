namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>
/// A small robot's speech: a line of text becomes one chirp per syllable (a group of vowels), sung
/// in a key. A sentence's closing mark shapes its tune: it rises to a question, falls to a full
/// stop and lifts at an exclamation; commas leave a short rest. The same line always gives the
/// same tune.
/// </summary>
public static partial class ChirpSpeech
{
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

    /// <summary>A stable hash of the line (the runtime's string hash changes from run to run).</summary>
    static uint Seed(string line)
    {
        var h = 2166136261u;
        foreach (var c in line)
            h = (h ^ c) * 16777619u;
        return h;
    }
}
