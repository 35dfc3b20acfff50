using System.Text;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// Pip's voice: every hint speaks its own line as chirps, in each language the game ships. A hint
/// asks for its clip by its text key, so a new hint is voiced the moment it has a text. Clips are
/// composed on workers once per process and shared by every scene that installs them.
/// </summary>
public static class GuideVoice
{
    public static readonly string[] Languages = ["English", "German"];

    /// <summary>As loud as the effects, so the guide is heard above the music.</summary>
    public const float Level = Effects.EffectLevel;

    /// <summary>Pip's tunes circle the key's tonic an octave above the melody's.</summary>
    const int Octave = 5;

    const string HintPrefix = "hint_";

    static readonly Dictionary<string, SoundClip> composed = [];
    static readonly Lock guard = new();

    /// <summary>Gives every hint of the manager's chains its voice path and adds its clip in each
    /// language that has a text for it. Run it once every chain is in place.</summary>
    public static void Install(uiManager m, string? dataFolder = null)
    {
        var folder = dataFolder ?? Runtime.Host.DataFolder;
        var keys = new HashSet<string>();
        for (var c = 0; c < m.hintChain.Count; c++)
        {
            if (m.hintChain[c] is not { } chain)
                continue;
            for (var h = 0; h < chain.hints.Length; h++)
            {
                var hint = chain.hints[h];
                if (hint.voicePath.Length == 0)
                    hint.voicePath = TextKey(m.typeHint, hint, c, h);
                keys.Add(hint.voicePath);
            }
        }
        // Only the language played is voiced now; the others are voiced once a line of theirs is
        // asked for, so a player never holds a language they do not hear.
        var played = localization.getCurrentLanguage();
        var anyPlayed = Languages.Contains(played);
        foreach (var language in Languages)
        {
            var texts = Texts(folder, language);
            var now = !anyPlayed || language == played;
            foreach (var key in keys)
                if (texts.TryGetValue(key, out var line))
                {
                    var clip = Clip(language, key, line, onDemand: !now);
                    if (now)
                        clip.Prepare();
                    voiceover.add(voiceover.folder + language + "/" + key, clip);
                }
        }
    }

    /// <summary>Every hint line of the language files, composed: for listening to them all.</summary>
    public static IEnumerable<SoundClip> AllHints(string dataFolder)
    {
        foreach (var language in Languages)
            foreach (var (key, line) in Texts(dataFolder, language))
                if (key.StartsWith(HintPrefix, StringComparison.Ordinal))
                    yield return Clip(language, key, line);
    }

    /// <summary>The clip of one line, composed the first time it is asked for: at once, or with
    /// <paramref name="onDemand"/> once something asks for its samples.</summary>
    public static SoundClip Clip(string language, string key, string line, bool onDemand = false)
    {
        var name = voiceover.folder + language + "/" + key;
        lock (guard)
        {
            if (composed.TryGetValue(name + "\n" + line, out var clip))
                return clip;
            clip = ChirpSpeech.Render(name, line, SoundBank.Key, Level, Octave, silentFinalE: language == "English", onDemand: onDemand);
            composed[name + "\n" + line] = clip;
            return clip;
        }
    }

    /// <summary>The key the hint window reads its text from.</summary>
    static string TextKey(string type, uiManager.hintClass hint, int chain, int index) =>
        hint.locakey.Length > 0 ? hint.locakey
        : hint.inspectorName.Length > 0 ? type + "_" + hint.inspectorName
        : type + "_" + chain + "_" + index;

    /// <summary>The language's texts by key; the game itself only ever loads the current one.</summary>
    static Dictionary<string, string> Texts(string dataFolder, string language)
    {
        var texts = new Dictionary<string, string>();
        var path = Path.Combine(dataFolder, "lang", language + ".lang");
        if (!File.Exists(path))
            return texts;
        foreach (var raw in File.ReadAllLines(path, Encoding.UTF8))
        {
            if (raw.Length < 2 || raw[0] == '#')
                continue;
            var parts = raw.Replace("\\;", "\u0001").Split(';');
            if (parts.Length < 2)
                continue;
            var key = parts[0].Trim();
            texts.TryAdd(key, parts[1].Replace('\u0001', ';').Replace("\\n", " ").Trim());
        }
        return texts;
    }
}
