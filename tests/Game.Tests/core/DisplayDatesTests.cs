/*
 * Pins how a stored date, in German or English form, is rewritten for the language setting, which
 * each test stores before it asks. Text that can't be read as a date, the empty text included,
 * comes back unchanged.
 */
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.core;

public class DisplayDatesTests
{
    [Theory]
    [InlineData("German", "May 4, 2018", "4. Mai 2018")]
    [InlineData("German", "4. Mai 2018", "4. Mai 2018")]
    [InlineData("English", "4. März 2018", "March 4, 2018")]
    [InlineData("English", "May 4, 2018", "May 4, 2018")]
    [InlineData("German", "UserDate", "UserDate")]
    [InlineData("German", "", "")]
    public void A_stored_creation_date_is_shown_in_the_players_language(string language, string stored, string shown)
    {
        using var game = new TestGame();
        ZarvoPlayerPrefs.SetString("language", language);

        Assert.Equal(shown, DisplayDates.ShownDay(stored));
    }

    /// <summary>
    /// Two spaces part day and time. 2:05 PM and 14:05 turn into each other, and half past midnight
    /// stays 12:30 AM in English.
    /// </summary>
    [Theory]
    [InlineData("German", "May 4, 2018  2:05 PM", "4. Mai 2018  14:05")]
    [InlineData("English", "4. Mai 2018  14:05", "May 4, 2018  2:05 PM")]
    [InlineData("English", "December 31, 2019  12:30 AM", "December 31, 2019  12:30 AM")]
    [InlineData("German", "am Dienstag", "am Dienstag")]
    public void A_stored_last_play_is_shown_in_the_players_language(string language, string stored, string shown)
    {
        using var game = new TestGame();
        ZarvoPlayerPrefs.SetString("language", language);

        Assert.Equal(shown, DisplayDates.ShownDayAndTime(stored));
    }
}
