/*
 * Covers the save data: creature records as text, islands, the fruit inventory, registered sensors
 * and the last play date. A creature is one line of 13 fields split by semicolons, written by
 * saveCreature and read by getCreature, so a change of field order must be made in both.
 * Inventory, sensors and dates belong to the active save slot. CultureScope sets the culture where
 * the decimal mark of a number matters.
 */
using System.Globalization;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.core;

public class saveGameManagerTests
{
    /// <summary>
    /// A fixed creature in which only the needs vary, so tests can compare a whole record.
    /// </summary>
    static string Blip(IReadOnlyList<neededFruits>? needs) =>
        saveGameManager.saveCreature("Blip", 2, 0.5f, 0.25f, 1, 0, 3, 1, "May 4, 2018", 16, 0.8f, 1, needs);

    [Fact]
    public void A_creature_record_holds_13_fields_and_reads_back()
    {
        using var game = new TestGame();
        // The record is compared letter by letter, so the culture is set to one that writes a
        // decimal point.
        using var scope = new CultureScope("en-US");
        var record = Blip([new(5, 2), new(17, 1)]);

        // The needs fill the last field as fruit~count pairs joined by an exclamation mark.
        Assert.Equal("Blip;2;0.5;0.25;1;0;3;1;May 4, 2018;16;0.8;1;5~2!17~1", record);
        // With no needs the last field is empty but its semicolon stays, which keeps the count at
        // 13.
        Assert.EndsWith(";", Blip([]));
        Assert.Equal(13, Blip([]).Split(';').Length);

        saveGameManager.getCreature(record, out var name, out var egg, out var temp, out var speed, out _, out _,
            out var hair, out _, out var date, out var unused, out var size, out var fed, out var needs);
        Assert.Equal(("Blip", 2, 0.5f, 0.25f, 3, "May 4, 2018", 16, 0.8f, 1), (name, egg, temp, speed, hair, date, unused, size, fed));
        Assert.Equal([new(5, 2), new(17, 1)], needs);
    }

    /// <summary>
    /// The first record has only 12 fields and is refused as a whole. The second has 13, but of its
    /// needs "3", the empty one and "4~1~2" don't have two parts and are skipped; "3~x" is kept
    /// with a count of 0.
    /// </summary>
    [Theory]
    [InlineData("Blip;2;0.5;0.25;1;0;3;1;May 4;16;0.8;1", "", 0)]
    [InlineData("Blip;2;0.5;0.25;1;0;3;1;May 4;16;0.8;1;3!3~x!!4~1~2", "Blip", 1)]
    public void Malformed_records_and_needs_fall_back_to_defaults(string record, string expectedName, int expectedNeeds)
    {
        using var game = new TestGame();
        saveGameManager.getCreature(record, out var name, out var egg, out _, out _, out _, out _,
            out _, out _, out _, out _, out _, out _, out var needs);
        Assert.Equal(expectedName, name);
        Assert.Equal(expectedNeeds, needs.Count);
        if (expectedNeeds == 1)
            Assert.Equal(new neededFruits(3, 0), needs[0]);
        else
            Assert.Equal(0, egg);
    }

    [Theory]
    [InlineData("en-US", "0,5")]
    [InlineData("en-US", "0.5")]
    [InlineData("de-DE", "0,5")]
    [InlineData("de-DE", "0.5")]
    public void Traits_read_back_with_either_decimal_mark(string culture, string written)
    {
        using var game = new TestGame();
        using var scope = new CultureScope(culture);
        // The size reuses the decimal mark under test: "0,5" without its first character is ",5",
        // which makes "1,5".
        var record = $"Blip;2;{written};1;1;1;3;1;date;16;1{written[1..]};1;";

        saveGameManager.getCreature(record, out _, out _, out var temp, out _, out _, out _,
            out _, out _, out _, out _, out var size, out _, out _);

        Assert.Equal(0.5f, temp);
        Assert.Equal(1.5f, size);
    }

    [Fact]
    public void A_creature_written_in_german_reads_back_in_english()
    {
        using var game = new TestGame();
        string record;
        // The German culture applies to the writing only and is undone at the end of this
        // statement, before the English one is set for reading.
        using (new CultureScope("de-DE"))
            record = Blip([]);
        using var scope = new CultureScope("en-US");
        saveGameManager.getCreature(record, out _, out _, out var temp, out var speed, out _, out _,
            out _, out _, out _, out _, out var size, out _, out _);
        Assert.Equal((0.5f, 0.25f, 0.8f), (temp, speed, size));
    }

    [Fact]
    public void An_island_never_saved_reads_as_empty_with_its_two_fruit_defaults()
    {
        using var game = new TestGame();
        saveGameManager.loadIsland("Island1002", out var left, out var right, out var l, out var r);
        saveGameManager.loadIslandFruitOnly("Island1002", out var fl, out var fr);
        // For an island never saved, loadIsland gives 0 for both fruit values but
        // loadIslandFruitOnly gives -1, so callers can't treat the two alike.
        Assert.Equal(("", "", 0f, 0f, -1f, -1f), (left, right, l, r, fl, fr));

        saveGameManager.saveIsland("Island1002", "L", "", 12.5f, -1);
        saveGameManager.loadIsland("Island1002", out left, out right, out l, out r);
        Assert.Equal(("L", "", 12.5f, -1f), (left, right, l, r));
        // The true asks for the left creature of the island.
        Assert.Equal("L", saveGameManager.loadCreature("Island1002", true));
    }

    [Fact]
    public void The_inventory_follows_the_active_profile_and_ignores_bad_indices()
    {
        using var game = new TestGame();
        saveGameManager.setInventoryItem(23, 4);
        // Index 24 is outside the inventory: adding to it is ignored, and reading it gives 0
        // without an exception.
        saveGameManager.addInventoryItem(24, 5);
        // Saved before the slot changes, so the 4 can be read back on the return to slot 0.
        saveGameManager.saveInventory();
        Assert.Equal(0, saveGameManager.getInventoryItem(24));

        saveGame.setSaveSlot(1);
        // The other profile has its own inventory, so the fruit of slot 0 must not show through.
        Assert.Equal(0, saveGameManager.getInventoryItem(23));
        saveGame.setSaveSlot(0);
        Assert.Equal(4, saveGameManager.getInventoryItem(23));
        Assert.Equal(23, saveGameManager.getItemIndex(6, 3));
    }

    [Fact]
    public void A_new_profile_in_a_deleted_slot_starts_with_no_fruit()
    {
        using var game = new TestGame();
        saveGameManager.setInventoryItem(0, 9);
        saveGameManager.saveInventory();
        saveGame.save();

        // The deleted slot is the active one, so the fruit held for it must be forgotten along
        // with the stored data.
        saveGame.deleteSaveSlot(0);

        Assert.Equal(0, saveGameManager.getInventoryItem(0));
    }

    [Fact]
    public void Registered_sensors_are_counted_and_an_empty_tutorial_mask_counts_as_all()
    {
        using var game = new TestGame();
        saveGameManager.saveSensors([sensorTypes.light, sensorTypes.temperature, sensorTypes.volume]);
        // The sensors are kept as a bit mask: 22 is 16 + 4 + 2, one bit for each of the three,
        // which is what the count of 3 rests on.
        Assert.Equal(22, saveGameManager.getSensors());
        Assert.Equal(3, saveGameManager.getSensorRegistered());
        Assert.False(saveGameManager.isSensorRegistered(sensorTypes.acceleration));

        // Nothing is registered for the tutorial yet, and an empty mask answers yes for a sensor.
        Assert.True(saveGameManager.isTutSensorRegistered(sensorTypes.volume));
        saveGameManager.registerTutSensor(sensorTypes.light);
        // From the first registration on, the mask is taken literally and the other sensors answer
        // no.
        Assert.False(saveGameManager.isTutSensorRegistered(sensorTypes.volume));
    }

    [Theory]
    [InlineData("German", "4. Mai 2018  14:05")]
    [InlineData("English", "May 4, 2018  2:05 PM")]
    public void The_last_played_date_is_written_in_the_profile_language(string language, string expected)
    {
        using var game = new TestGame();
        ZarvoPlayerPrefs.SetString("language", language);
        saveGame.setInt("eggs", 1);
        saveGame.save();

        saveGameManager.saveLastPlayed();

        // The date is stored as finished text in the language of that moment, 24 hour time in
        // German and AM or PM in English.
        Assert.Equal(expected, saveGame.getString("UserDate"));
    }
}

/// <summary>
/// Sets the culture of the current thread until it is disposed. Scopes may be nested, as long as
/// the inner one is disposed first.
/// </summary>
sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the change.
    /// </summary>
    readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
