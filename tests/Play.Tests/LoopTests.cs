/*
 * Plays one long run from a prepared save: make a creature, grow and make the fruit it wants, feed
 * it, collect its egg, pay into the gate and fly through. Each step needs the state the one before
 * it left, so their order matters. After the main steps the test reads the stored values back
 * through saveGame and saveGameManager.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>The game's whole loop, played with the pointer and the keys alone.</summary>
public sealed class LoopTests
{
    /// <summary>The first sector nearly full: four islands hold a pair, the fifth a creature waiting
    /// for its partner; the gate has 8 of its 10 fruits and the store is empty.</summary>
    static void NearlyFullSector(string userFolder) => Robot.PreparedSave.Write(userFolder, () =>
    {
        ZarvoPlayerPrefs.SetInt(scr_instructions.deviceTutorialKey, 2);
        // The slot is chosen before the first saveGame write, so the values below go to slot 0.
        saveGame.setSaveSlot(0);
        foreach (var seen in Game.story.tutorialManager.stagesAndHelps)
            saveGame.setInt(seen, 2);
        saveGame.setBool(scr_check.seenKey, true);
        saveGame.setInt(scr_instructions.profileTutorialKey, 2);
        saveGame.setBool(Game.lab.cutsceneLabor.hasMonsterKey, true);
        saveGame.setInt(island3d.eggsKey, 2);
        static string Creature(string name, int race) =>
            saveGameManager.saveCreature(name, race, 0.3f, 0.5f, 0.6f, 0.4f, 1, 1, "May 4, 2026", 0, 1.5f, 1, []);
        // The left creatures get races 0 to 3 in turn and the right ones race 3, which gives the
        // pairs 0-3, 1-3, 2-3 and 3-3.
        for (var i = 0; i < 4; i++)
            saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(0, i), Creature("L" + i, i % 4), Creature("R" + i, 3), 100, 100);
        saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(0, 4), Creature("Mira", 2), "", 100, -1);
        saveGame.setInt(island3d.currentIslandKey, island3d.islandId(0, 4));
        saveGame.setInt(island3d.currentSectorKey, 0);
        saveGame.setInt(scr_map.gateCostPaidKey, 8);
    });

    [Fact]
    public void A_creature_made_fed_with_the_fruit_it_wants_lays_an_egg_and_the_paid_gate_of_the_full_sector_opens_to_a_colour()
    {
        using var game = Robot.Robot.Start(NearlyFullSector);
        // Read before the gate opens, because the last check expects exactly one more.
        var colours = config.unlockedBodyColors();
        game.IntoTheCockpit().MakeACreature("Wobbel");

        var wobbel = Hands.Named("Wobbel");
        var (fruit, amount) = Assert.Single(Hands.Wishes(wobbel));
        Assert.Equal(1, amount);

        game.GrowWhatItWants(wobbel, fruit);
        // Back from an island the lab's capsule flew to, the ship's camera shows the room again.
        Assert.NotNull(Engine.Graphics.Camera.main);
        Assert.Equal(fruit, Hands.Storage.currentFruitIndex);
        game.MakeFruit();
        var made = saveGameManager.getInventoryItem(fruit);
        Assert.Equal(3, made);

        game.LeaveTheFruitRoom().FlyToIsland();
        // Looked up again after the flight, so the needs checked below are those of the creature
        // now on the island.
        wobbel = Hands.Named("Wobbel");
        game.FeedWhatItWants(wobbel);
        Assert.Empty(wobbel.needs);
        Assert.Equal(made - 1, saveGameManager.getInventoryItem(fruit));
        var eggs = saveGame.getInt(island3d.eggsKey);
        game.CollectTheEgg();
        Assert.Equal(eggs + 1, saveGame.getInt(island3d.eggsKey));

        // Of the three fruits one was eaten; the other two join the 8 already paid to make 10,
        // which leaves the store at 0.
        game.BackToTheShip().PayIntoTheGate();
        Assert.Equal(1, saveGame.getInt(scr_map.gatesFueledKey));
        Assert.Equal(0, saveGameManager.getInventoryItem(fruit));

        game.OpenTheGate();
        Assert.Equal(1, saveGame.getInt(scr_map.gatesPassedKey));
        Assert.Equal(1, saveGame.getInt(island3d.currentSectorKey));
        // Sectors and islands count from 0, so this is the first island of the second sector.
        Assert.Equal(island3d.islandId(1, 0), saveGame.getInt(island3d.currentIslandKey));
        Assert.Equal(colours + 1, config.unlockedBodyColors());
        game.AssertNoRawKeys();
    }
}
