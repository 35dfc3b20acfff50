/*
 * Exercises the profile saves against the device store. Keys are stored under the active slot's
 * number, as in 0_eggs, and listed in an index string for that slot. Each test starts its own
 * TestGame, writes through saveGame and reads back through it or straight from DeviceStore. The
 * writes name no slot, so the setSaveSlot call before them decides which profile they reach.
 */
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.core;

public class saveGameTests
{
    [Fact]
    public void A_new_key_is_indexed_and_flushed_but_the_profile_exists_only_after_save()
    {
        using var game = new TestGame();
        Assert.False(saveGame.saveSlotExists(0));

        saveGame.setInt("eggs", 5);
        // A second write to the same key changes the value but must not add a second index entry.
        saveGame.setInt("eggs", 6);

        Assert.Equal(6, DeviceStore.GetInt("0_eggs"));
        Assert.Equal("0_eggs", DeviceStore.GetString("slots0Keys"));
        Assert.True(DeviceStore.Current.FlushRequested);
        Assert.False(saveGame.saveSlotExists(0));

        saveGame.save();
        Assert.True(saveGame.saveSlotExists(0));
    }

    [Fact]
    public void Bools_are_ints_and_only_one_reads_true()
    {
        using var game = new TestGame();
        saveGame.setBool("hasMonster", true);
        // Only exactly 1 reads as true, so a plain nonzero test would fail on this 2.
        saveGame.setInt("odd", 2);

        Assert.Equal(1, saveGame.getInt("hasMonster"));
        Assert.True(saveGame.getBool("hasMonster"));
        Assert.False(saveGame.getBool("odd"));
        Assert.True(saveGame.getBool("absent", true));
    }

    [Fact]
    public void Switching_saves_the_profile_left_and_reads_the_other_one()
    {
        using var game = new TestGame();
        saveGame.setInt("eggs", 3);
        // No save call comes before this: leaving slot 0 is what makes it exist.
        saveGame.setSaveSlot(1);

        Assert.True(saveGame.saveSlotExists(0));
        Assert.Equal(0, saveGame.getInt("eggs"));
        saveGame.setSaveSlot(0);
        Assert.Equal(3, saveGame.getInt("eggs"));
    }

    [Fact]
    public void Deleting_another_profile_leaves_the_active_index_alone()
    {
        using var game = new TestGame();
        saveGame.setSaveSlot(1);
        saveGame.setInt("eggs", 1);
        saveGame.save();
        saveGame.setSaveSlot(0);
        saveGame.setInt("eggs", 2);

        saveGame.deleteSaveSlot(1);
        saveGame.setInt("gatesPassed", 1);

        Assert.False(saveGame.saveSlotExists(1));
        Assert.False(DeviceStore.HasKey("1_eggs"));
        // Entries are joined by ;; in order of first writing. Had deleting slot 1 cleared the
        // active index, 0_eggs would be missing here.
        Assert.Equal("0_eggs;;0_gatesPassed", DeviceStore.GetString("slots0Keys"));
    }

    [Fact]
    public void A_deleted_active_profile_stays_deleted_after_a_save_and_a_restart()
    {
        using var game = new TestGame();
        saveGame.setInt("eggs", 4);
        saveGame.save();
        saveGame.setInt("eggs", 5);

        saveGame.deleteSaveSlot(0);
        // Neither the deleted values nor the unsaved 5 may come back through this save.
        saveGame.save();
        game.Frame();
        game.Restart();

        Assert.False(saveGame.saveSlotExists(0));
        Assert.False(DeviceStore.HasKey("0_eggs"));
        Assert.False(DeviceStore.HasKey("slots0Keys"));
    }

    [Fact]
    public void Values_written_before_exit_are_there_after_a_restart()
    {
        using var game = new TestGame();
        saveGame.setString("UserName", "Mira");
        saveGame.setFloat("speed", 0.25f);
        // Nothing calls save here, yet the profile must exist after the restart.
        saveGame.instance!.gameObject.SetActive(false);

        game.Restart();

        Assert.True(saveGame.saveSlotExists(0));
        Assert.Equal("Mira", saveGame.getString("UserName"));
        Assert.Equal(0.25f, saveGame.getFloat("speed"));
    }
}
