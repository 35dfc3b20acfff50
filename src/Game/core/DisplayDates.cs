using System.Globalization;

namespace Wuzzletop.Game.core;

/// <summary>
/// Dates that records keep as display text: a creature's creation date and a profile's last play.
/// The text is written in the language of its day and stays so in the record, since older records
/// hold it that way; when shown it is read back in either language's pattern and written anew in
/// the player's language. A text neither pattern reads is shown as it stands.
/// </summary>
public static class DisplayDates
{
    const string GermanDay = "d. MMMM yyyy", OtherDay = "MMMM d, yyyy";
    const string GermanTime = "  HH:mm", OtherTime = "  h:mm tt";

    /// <summary>A creation date in a language's pattern and month names.</summary>
    public static string Day(DateTime date, string languageCode) =>
        date.ToString(DayPattern(languageCode), Culture(languageCode));

    /// <summary>A last-played time in a language's pattern and month names.</summary>
    public static string DayAndTime(DateTime date, string languageCode) =>
        date.ToString(DayAndTimePattern(languageCode), Culture(languageCode));

    /// <summary>A stored creation date as the player of the current language reads it.</summary>
    public static string ShownDay(string stored)
    {
        var code = localization.getCurrentLanguageCode();
        return TryRead(stored, DayPattern) is { } date ? Day(date, code) : stored;
    }

    /// <summary>A stored last-played time as the player of the current language reads it.</summary>
    public static string ShownDayAndTime(string stored)
    {
        var code = localization.getCurrentLanguageCode();
        return TryRead(stored, DayAndTimePattern) is { } date ? DayAndTime(date, code) : stored;
    }

    static string DayPattern(string code) => code.Contains("de") ? GermanDay : OtherDay;

    static string DayAndTimePattern(string code) => DayPattern(code) + (code.Contains("de") ? GermanTime : OtherTime);

    /// <summary>The current language is tried first, then the two the game speaks.</summary>
    static DateTime? TryRead(string stored, Func<string, string> pattern)
    {
        if (string.IsNullOrWhiteSpace(stored))
            return null;
        foreach (var code in new[] { localization.getCurrentLanguageCode(), "de", "en" })
            if (DateTime.TryParseExact(stored.Trim(), pattern(code), Culture(code), DateTimeStyles.None, out var date))
                return date;
        return null;
    }

    static CultureInfo Culture(string code)
    {
        try
        {
            return CultureInfo.CreateSpecificCulture(string.IsNullOrEmpty(code) ? "en" : code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
