using System.Text;
using System.Text.RegularExpressions;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.core;

/// <summary>
/// Text keys to the texts of the current language, read from one file per language on the first
/// look-up. As a component it writes the text of its <see cref="textKey"/> into the text display of
/// its object when the object is created, then removes itself.
/// </summary>
public partial class localization : Component
{
    public const string nestedRegex = "#(.*?)#";
    public const string semicolonReplacer = "--trolololsemikolon--";
    public const string semicolon = ";";
    public const string newline = "\\n";
    const string EscapedSemicolon = "\\\\;";
    const string LanguageKey = "language";
    const string DefaultFile = "default";

    static readonly Regex nested = new(nestedRegex, RegexOptions.Compiled);
    static readonly Dictionary<string, string> langFile = [];
    static bool loaded;

    /// <summary>Resolve "#key#" references inside texts when a language is loaded.</summary>
    public static bool useNestedLocalization;

    /// <summary>
    /// Where a component finds the game manager's nested-text switch. The game manager sets this
    /// when it exists; until then it answers null ("no manager") and the switch stays as it is.
    /// </summary>
    public static Func<bool?> nestedSwitchSource = NoManager;

    public string textKey = "";

    static localization() => ProcessState.OnReset(ResetState);

    static bool? NoManager() => null;

    public static Dictionary<string, string> lang
    {
        get
        {
            if (!loaded)
            {
                var name = ZarvoPlayerPrefs.GetString(LanguageKey, "");
                if (name.Length == 0)
                {
                    name = Runtime.Host.SystemLanguage;
                    ZarvoPlayerPrefs.SetString(LanguageKey, name);
                }
                loadLanguage(name);
            }
            return langFile;
        }
    }

    public static string getLocalizedString(string _key) => lang.TryGetValue(_key, out var text) ? text : _key;

    public static string getLocalizedString(string _key, string _default) =>
        lang.TryGetValue(_key, out var text) ? text : _default;

    public static bool containsKey(string _key) => lang.ContainsKey(_key);

    public static string getPath(string _langCode) =>
        Runtime.Host.DataFolder + "/lang/" + _langCode + ".lang";

    public static string getCurrentLanguage() =>
        ZarvoPlayerPrefs.HasKey(LanguageKey) ? ZarvoPlayerPrefs.GetString(LanguageKey) : Runtime.Host.SystemLanguage;

    public static string getCurrentLanguageCode() => languageCodes.Of(getCurrentLanguage());

    public static void logKey(string _key)
    {
    }

    public static void loadLanguage(string _langCode)
    {
        var text = ReadFile(_langCode);
        if (text.Length == 0)
        {
            // The fallback file names a language; editors tend to leave a line break after it.
            var fallback = ReadFile(DefaultFile).Trim();
            if (fallback.Length == 0)
                return;
            ZarvoPlayerPrefs.SetString(LanguageKey, fallback);
            text = ReadFile(fallback);
        }
        langFile.Clear();
        var references = new List<(string key, string[] refs)>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TryParseLine(line, out var key, out var value) || langFile.ContainsKey(key))
                continue;
            langFile.Add(key, value);
            if (useNestedLocalization)
            {
                var matches = nested.Matches(value);
                if (matches.Count > 0)
                    references.Add((key, [.. matches.Select(m => m.Groups[1].Value)]));
            }
        }
        loaded = true;
        if (useNestedLocalization)
            NestedTexts.Resolve(langFile, references);
    }

    static bool TryParseLine(string line, out string key, out string value)
    {
        key = value = "";
        if (line.Length < 2 || line[0] == '#')
            return false;
        var parts = line.Replace(EscapedSemicolon, semicolonReplacer).Split(semicolon);
        if (parts.Length < 2)
            return false;
        key = parts[0].Replace(semicolonReplacer, semicolon).Trim();
        value = parts[1].Replace(semicolonReplacer, semicolon).Trim().Replace(newline, "\n");
        return true;
    }

    static string ReadFile(string name)
    {
        try
        {
            var path = getPath(name);
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "";
        }
    }

    protected override void Awake()
    {
        var fromManager = nestedSwitchSource();
        if (fromManager.HasValue)
            useNestedLocalization = fromManager.Value;
        if (textKey.Length > 0 && gameObject.GetComponent<ITextDisplay>() is { } display)
            display.text = getLocalizedString(textKey);
        SceneObject.Destroy(this);
    }

    static void ResetState()
    {
        langFile.Clear();
        loaded = false;
        useNestedLocalization = false;
        nestedSwitchSource = NoManager;
    }
}
