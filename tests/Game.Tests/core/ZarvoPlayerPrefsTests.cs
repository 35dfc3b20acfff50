/*
 * Tests the two sides of the player prefs: temporary values, and settings that go to the device
 * store.
 */
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.core;

public class ZarvoPlayerPrefsTests
{
    [Fact]
    public void The_temporary_store_keeps_types_apart_and_deletes_from_all()
    {
        using var game = new TestGame();
        ZarvoPlayerPrefs.SetIntTemp("preselectFruit", 3);
        ZarvoPlayerPrefs.SetIntTemp("preselectFruit", 7);
        // The bool under the same key doesn't replace the number, which still reads 7 below, the
        // later of the two written.
        ZarvoPlayerPrefs.SetBoolTemp("preselectFruit", true);
        ZarvoPlayerPrefs.SetStringTemp("islandCreatureNeeds", "5~2");

        Assert.Equal(7, ZarvoPlayerPrefs.GetIntTemp("preselectFruit"));
        Assert.Equal(-1, ZarvoPlayerPrefs.GetIntTemp("breederEgg", -1));
        Assert.True(ZarvoPlayerPrefs.HasKeyTemp("islandCreatureNeeds"));

        // One call removes the key's number and its bool together.
        ZarvoPlayerPrefs.DeleteKeyTemp("preselectFruit");
        Assert.False(ZarvoPlayerPrefs.HasKeyTemp("preselectFruit"));
        Assert.False(DeviceStore.HasKey("preselectFruit"));
    }

    [Fact]
    public void Settings_are_written_at_once_and_flushed_only_on_save()
    {
        using var game = new TestGame();
        ZarvoPlayerPrefs.SetInt("metric", 0);
        // The default of 1 differs from the stored 0, so this shows that a stored zero is not
        // taken for a missing value.
        Assert.Equal(0, ZarvoPlayerPrefs.GetInt("metric", 1));
        // The value can be read back already, but only Save asks the store to flush.
        Assert.False(DeviceStore.Current.FlushRequested);

        ZarvoPlayerPrefs.Save();
        Assert.True(DeviceStore.Current.FlushRequested);
    }
}
