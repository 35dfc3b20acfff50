/*
 * Creates, opens and deletes profiles through the title's Play screen and checks both the cards
 * shown and the save slots behind them. Cards are numbered from 1 and slots from 0, so "Profile 2"
 * is slot 1. Restarts between the steps show that the result was stored and not just held in
 * memory.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class ProfilesTests
{
    const string NewProfile = "New profile";
    const string DefaultName = "Ziravizav";

    /// <summary>
    /// Leaves the game restarted, so a caller must click Play again before it can see the cards.
    /// </summary>
    static Robot.Robot Create(Robot.Robot game, int slot)
    {
        game.Click("Play").Click("Profile " + slot).Click("Yes");
        return game.AboardThenRestart();
    }

    [Fact]
    public void A_new_profile_starts_with_its_eggs_and_is_still_there_after_a_restart()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Play");
        Assert.Equal(3, game.Seen(NewProfile));

        // Answering "No" must leave all three cards empty and create no slot.
        game.Click("Profile 2").Click("No");
        Assert.Equal(3, game.Seen(NewProfile));
        Assert.False(saveGame.saveSlotExists(1));

        game.Click("Profile 2").Click("Yes").Aboard();
        Assert.Equal(1, saveGame.activeSaveSlot);
        Assert.Equal(config.instance.eggs, saveGame.getInt("eggs"));
        Assert.Equal(1002, saveGame.getInt("currentIsland"));
        // Aboard, Pip asked for the player's name, and it was given.
        Assert.Equal(2, saveGame.getInt("tut_name"));

        game.Restart().ToTitle().Click("Play");
        Assert.Equal(2, game.Seen(NewProfile));
        Assert.Equal(1, game.Seen("Mira"));
        Assert.Equal(1, game.Seen("Sector: 1 / 15"));
        Assert.Equal(1, game.Seen("Eggs: " + config.instance.eggs));
        Assert.Equal(1, game.Seen("May 4, 2026  2:05 PM"));
    }

    [Fact]
    public void Opening_a_profile_makes_it_the_active_one()
    {
        using var game = Robot.Robot.Start().ToTitle();
        Create(game, 1);
        Create(game, 2);

        // Showing the cards reads every profile, which leaves the last one active.
        game.Click("Play");
        // Slot 1 is active before the click, so the 0 checked below can only come from opening
        // Profile 1.
        Assert.Equal(1, saveGame.activeSaveSlot);
        game.Click("Profile 1").Aboard();

        Assert.Equal(0, saveGame.activeSaveSlot);
    }

    [Fact]
    public void A_deleted_profile_stays_deleted_after_a_restart()
    {
        using var game = Robot.Robot.Start().ToTitle();
        Create(game, 1);
        Create(game, 3);
        game.Click("Play");
        Assert.Equal(2, UiQueryCount("Delete"));

        // nth counts from 0, so 1 picks the second Delete button, which belongs to Profile 3; slot
        // 2 goes and slot 0 stays.
        game.Click("Delete", nth: 1).Click("Yes");
        Assert.Equal(2, game.Seen(NewProfile));
        Assert.Equal(1, UiQueryCount("Delete"));

        game.Restart().ToTitle().Click("Play");
        Assert.Equal(2, game.Seen(NewProfile));
        Assert.True(saveGame.saveSlotExists(0));
        Assert.False(saveGame.saveSlotExists(2));
    }

    static int UiQueryCount(string text) => Robot.Robot.Controls(text).Count;
}
