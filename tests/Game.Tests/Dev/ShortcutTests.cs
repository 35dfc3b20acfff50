/*
 * Runs the cheat shortcuts of cutsceneLabor and checks what they leave in the save data and in the
 * scene. The constructor gives the test game a copy of the repository's config and then creates
 * the lab, whose methods the tests call directly. Results are read back through saveGame and
 * saveGameManager, which are static and work on the current profile, so values set before a
 * shortcut steer it.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Dev;

public sealed class ShortcutTests : IDisposable
{
    readonly TestGame game = new();
    readonly cutsceneLabor lab;

    public ShortcutTests()
    {
        // The tests run from a build folder, so the search climbs towards the root until it meets
        // the config. If none is found dir ends as null and the copy throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "data", "config", "config.json")))
            dir = dir.Parent;
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "config"));
        File.Copy(Path.Combine(dir!.FullName, "data", "config", "config.json"), Path.Combine(game.DataFolder, "config", "config.json"));
        lab = new SceneObject("lab").AddComponent<cutsceneLabor>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts the sides of an island that hold a creature, from 0 to 2, taking an empty string as
    /// an empty side.
    /// </summary>
    static int Creatures(string island)
    {
        saveGameManager.loadIsland(island, out var left, out var right, out _, out _);
        return (left.Length > 0 ? 1 : 0) + (right.Length > 0 ? 1 : 0);
    }

    [Fact]
    public void All_creatures_fills_every_island_of_every_sector_and_passes_every_gate()
    {
        // Fifteen sectors of five islands give Island1000 to Island15004, two creatures on each.
        // Fourteen gates lie between fifteen sectors. Of the 150 saved creatures only two stand in
        // the scene.
        lab.cheatAllCreatures();
        for (var sector = 0; sector < 15; sector++)
            for (var island = 0; island < 5; island++)
                Assert.Equal(2, Creatures("Island" + (1000 * (sector + 1) + island)));
        Assert.Equal((14, 14, 0, 0), (saveGame.getInt("gatesPassed"), saveGame.getInt("gatesFueled"), saveGame.getInt("gateCostPaid"), saveGame.getInt("currentSector")));
        Assert.True(saveGame.getBool("hasMonster"));
        Assert.Equal(2, saveGame.getInt("tut_caring1"));
        Assert.Equal(2, Stage.FindAll<creature>().Count);
    }

    [Fact]
    public void Sector_creatures_fill_only_the_current_sector()
    {
        // Sectors count from zero but island names from one, so sector 3 owns Island4000 to
        // Island4004. Island3004 belongs to the sector before, and Island4005 is one past the
        // last.
        saveGame.setInt("currentSector", 3);
        lab.cheatSektorCreatures();
        Assert.Equal(2, Creatures("Island4004"));
        Assert.Equal(0, Creatures("Island3004"));
        Assert.Equal(0, Creatures("Island4005"));
        Assert.True(saveGame.getBool("hasMonster"));
    }

    [Fact]
    public void Pair_colours_never_reach_the_last_of_each_list()
    {
        // The highest index allowed is the count less two: of ten colours, 0 to 8 may appear and 9
        // may not. The counts come from the config, so the test follows changes to it.
        var c = config.instance;
        var bodies = c.startBodyColors + c.extraBodyColorsFromSector.Length;
        var eyes = c.startEyeColors + c.extraEyeColorsFromSector.Length;
        lab.cheatAllCreatures();
        var seenBody = new HashSet<int>();
        for (var sector = 0; sector < 15; sector++)
            for (var island = 0; island < 5; island++)
            {
                saveGameManager.loadIsland("Island" + (1000 * (sector + 1) + island), out var left, out _, out _, out _);
                var fields = left.Split(';');
                seenBody.Add(int.Parse(fields[6]));
                Assert.InRange(int.Parse(fields[7]), 0, eyes - 2);
            }
        // A lower bound of 1 also shows that the body colour is not stuck at the first entry.
        Assert.InRange(seenBody.Max(), 1, bodies - 2);
    }

    [Fact]
    public void Eggs_fruit_and_tutorials_are_granted_and_a_profile_deleted()
    {
        saveGame.setInt("tut_firstCreature", 1);
        lab.getEggs();
        lab.getFruit();
        lab.getFruit();
        lab.doTutorials();
        Assert.Equal(100, saveGame.getInt("eggs"));
        Assert.All(Enumerable.Range(0, 24), i => Assert.Equal(2000, saveGameManager.getInventoryItem(i)));
        Assert.Equal(2, saveGame.getInt("tut_name"));
        Assert.Equal(2, saveGame.getInt("tut_viewer"));
        Assert.False(saveGame.hasKeyInt("tut_firstCreature"));

        // Saving first puts a slot on disk, so that its absence afterwards shows the deletion. The
        // eggs then read zero because the loaded values are dropped too.
        saveGame.save();
        lab.deleteCreatures();
        Assert.False(saveGame.saveSlotExists(0));
        Assert.Equal(0, saveGame.getInt("eggs"));
    }

    [Fact]
    public void The_tutorials_shortcut_lets_go_of_the_taps_the_tutorial_waited_for()
    {
        var island = new SceneObject("Island").AddComponent<island3d>();
        var waiting = new SceneObject("Creature").AddComponent<creature>();
        // Marking the tutorials as done in the save is not enough: a creature already in the scene
        // holds its own waiting flags, which must be cleared as well.
        waiting.tutorialCaring2 = waiting.tutorialCaring5 = waiting.tutorialfruitGen6 = true;
        island.spawnedIslandCreatures[1] = waiting;

        lab.doTutorials();

        Assert.False(waiting.tutorialCaring2 || waiting.tutorialCaring5 || waiting.tutorialfruitGen6);
        Assert.Equal(2, saveGame.getInt("tut_end"));
    }
}
