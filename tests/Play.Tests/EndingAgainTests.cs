/*
 * Checks that the sector map offers the closing story again once it has been seen, and not before.
 * Finished prepares a completed profile, and the first test replays the story, skips it and
 * returns to the map. The second uses an ordinary save, where the button must stay off.
 */
using Wuzzletop.Content.Cockpit;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.story;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class EndingAgainTests
{
    /// <summary>Every island of every sector holds a pair, every gate is passed and the closing
    /// story has been seen.</summary>
    static void Finished(string userFolder) => Robot.PreparedSave.Write(userFolder, () =>
    {
        // The slot is chosen before anything is written, since the values go to the active
        // profile.
        saveGame.setSaveSlot(0);
        saveGame.setInt(island3d.currentIslandKey, 1002);
        saveGame.setInt(island3d.currentSectorKey, 0);
        saveGame.setInt(island3d.eggsKey, 3);
        foreach (var seen in tutorialManager.stagesAndHelps)
            saveGame.setInt(seen, 2);
        saveGame.setInt(scr_map.finishedGameKey, 2);
        saveGame.setInt(scr_map.gatesPassedKey, 14);
        saveGame.setInt(scr_map.gatesFueledKey, 14);
        saveGame.setBool(outro.playedOutroKey, true);
        var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.5f, 0.6f, 0.4f, 1, 1, "May 4, 2026", 0, 1.5f, 3, []);
        var right = saveGameManager.saveCreature("Flitz", 3, 0.2f, 0.5f, 0.6f, 0.4f, 1, 1, "May 4, 2026", 0, 1.5f, 3, []);
        // Fifteen sectors of five islands give 75 saved pairs, all reusing the same two creature
        // strings.
        for (var s = 0; s < 15; s++)
            for (var i = 0; i < 5; i++)
                saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(s, i), left, right, 100, 100);
    });

    /// <summary>
    /// Inactive children are included because the button must be found even while it is switched
    /// off.
    /// </summary>
    static SceneObject Button() => scr_map.instance!.GetComponentInChildren<EndingReplay>(includeInactive: true)!.button!;

    [Fact]
    public void A_finished_game_offers_its_closing_story_again_on_the_sector_map()
    {
        using var game = Robot.Robot.Start(Finished);
        game.IntoTheCockpit().Click("Sector").Seconds(1);
        // With the story marked as seen, opening the map must not start it by itself.
        Assert.False(outro.instance!.isPlaying);

        game.Click(Button());

        game.Until(() => outro.instance!.isPlaying, 5, "the closing story");
        // Replaying must not clear the mark, or the button would vanish afterwards.
        Assert.True(saveGame.getBool(outro.playedOutroKey));
        game.Click("Skip").Until(() => !outro.instance!.isPlaying, 3, "the story to be skipped");
        // Back aboard, Pip welcomes the player home before the map can be opened again.
        game.FollowGuideUntil(() => game.CanClick("Sector"), "the sector tab");
        // The guide may already have opened the map, and pressing a tab again can close its page,
        // so it is clicked only when needed.
        if (scr_map.instance is not { isOpen: true })
            game.Click("Sector");
        game.Until(() => scr_map.instance is { isOpen: true }, 5, "the sector map").Seconds(1);
        Assert.True(Button().activeInHierarchy);
    }

    [Fact]
    public void Before_the_closing_story_the_sector_map_offers_nothing_to_watch()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit().Click("Sector").Seconds(1);
        // activeSelf shows that the button itself is off, not merely hidden by a closed parent.
        Assert.False(Button().activeSelf);
    }
}
