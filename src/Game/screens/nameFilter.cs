using System.Text.RegularExpressions;

namespace Wuzzletop.Game.screens;

/// <summary>The rule every name field types by: letters (with the German ones), digits, spaces and
/// hyphens, at most thirteen of them.</summary>
public static partial class nameFilter
{
    public const string pattern = @"[^0-9a-zA-ZäöüÄÖÜß\s\-]";
    public const int maxNameLength = 13;
    public const int minNameLength = 3;

    [GeneratedRegex(pattern)]
    public static partial Regex nameRegex();

    public static string clean(string _text, Regex _regex, int _maxLength)
    {
        var kept = _regex.Replace(_text, "");
        return kept.Length > _maxLength ? kept[.._maxLength] : kept;
    }

    public static bool acceptable(string _text) => _text.Length >= minNameLength;
}
