/*
 * Maps a language name to its code through a fixed table; localization.getCurrentLanguageCode
 * passes it the stored or system language name.
 */
namespace Wuzzletop.Game.core;

/// <summary>Two-letter codes of the language names the language files use.</summary>
static class languageCodes
{
    /// <summary>
    /// Lookups are case-sensitive, so "german" does not match "German". Codes are not unique:
    /// "Chinese", "ChineseSimplified" and "ChineseTraditional" share "zh", so a code cannot be
    /// turned back into one name.
    /// </summary>
    static readonly Dictionary<string, string> codes = new()
    {
        ["Afrikaans"] = "af",
        ["Arabic"] = "ar",
        ["Basque"] = "eu",
        ["Belarusian"] = "be",
        ["Bulgarian"] = "bg",
        ["Catalan"] = "ca",
        ["Chinese"] = "zh",
        ["Czech"] = "cs",
        ["Danish"] = "da",
        ["Dutch"] = "nl",
        ["English"] = "en",
        ["Estonian"] = "et",
        ["Faroese"] = "fo",
        ["Finnish"] = "fi",
        ["French"] = "fr",
        ["German"] = "de",
        ["Greek"] = "el",
        ["Hebrew"] = "he",
        ["Hungarian"] = "hu",
        ["Icelandic"] = "is",
        ["Indonesian"] = "id",
        ["Italian"] = "it",
        ["Japanese"] = "ja",
        ["Korean"] = "ko",
        ["Latvian"] = "lv",
        ["Lithuanian"] = "lt",
        ["Norwegian"] = "no",
        ["Polish"] = "pl",
        ["Portuguese"] = "pt",
        ["Romanian"] = "ro",
        ["Russian"] = "ru",
        ["SerboCroatian"] = "sr",
        ["Slovak"] = "sk",
        ["Slovenian"] = "sl",
        ["Spanish"] = "es",
        ["Swedish"] = "sv",
        ["Thai"] = "th",
        ["Turkish"] = "tr",
        ["Ukrainian"] = "uk",
        ["Vietnamese"] = "vi",
        ["ChineseSimplified"] = "zh",
        ["ChineseTraditional"] = "zh",
    };

    /// <summary>
    /// A name outside the table, including an empty one, gives "en", so callers cannot tell English
    /// from an unknown language. A null name throws.
    /// </summary>
    public static string Of(string languageName) => codes.GetValueOrDefault(languageName, "en");
}
