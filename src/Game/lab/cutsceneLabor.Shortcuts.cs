using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

/// <summary>
/// Developer shortcuts that put the open profile into a wanted state for testing. Nothing in the
/// game calls them; developer buttons do.
/// </summary>
public partial class cutsceneLabor
{
    const int SectorCount = 15, IslandsPerSector = 5, FruitKinds = 24, Gates = 14;
    const int Plenty = 1000, ManyEggs = 100;

    static readonly string[] laterTutorials = ["tut_storage", "tut_navmap", "tut_viewer"];

    static readonly string[] tutorialsOfAFullGame =
    [
        "tut_breeding1", "tut_breeding2", "tut_storage", "tut_navmap", "tut_viewer",
        "tut_gate", "tut_end", "tut_fruitgen", "tut_fruitgen2", "tut_caring1",
    ];

    /// <summary>Each makes a creature object for the pair shortcuts; with none, a bare creature is made.</summary>
    public List<Func<SceneObject>> creaturesPrefabs = [];

    public void deleteCreatures() => saveGame.deleteSaveSlot(0);

    public void getEggs() => saveGame.setInt("eggs", ManyEggs);

    public void getFruit()
    {
        for (var fruit = 0; fruit < FruitKinds; fruit++)
            saveGameManager.addInventoryItem(fruit, Plenty);
        saveGameManager.saveInventory();
    }

    public void cheatAllCreatures()
    {
        var pair = MakePair();
        for (var sector = 0; sector < SectorCount; sector++)
            FillSector(sector, pair);
        saveGame.setInt("currentSector", 0);
        saveGame.setInt("gatesFueled", Gates);
        saveGame.setInt("gateCostPaid", 0);
        saveGame.setInt("gatesPassed", Gates);
        saveGame.setBool("hasMonster", true);
        foreach (var key in tutorialsOfAFullGame)
            saveGame.setInt(key, 2);
    }

    public void cheatSektorCreatures()
    {
        FillSector(saveGame.getInt("currentSector", 0), MakePair());
        saveGame.setBool("hasMonster", true);
    }

    /// <summary>Ends the tutorial as its own last step does (stages, pointer, waiting taps), and
    /// marks the later helps seen too.</summary>
    public void doTutorials()
    {
        tutorialManager.endtutorial();
        foreach (var key in laterTutorials)
            saveGame.setInt(key, 2);
    }

    (creature left, creature right) MakePair() => (MakeCreature(), MakeCreature());

    creature MakeCreature()
    {
        var made = creaturesPrefabs.Count > 0 ? creaturesPrefabs[Rng.Range(0, creaturesPrefabs.Count)]() : new SceneObject("creature");
        return made.GetComponent<creature>() ?? made.AddComponent<creature>();
    }

    static void FillSector(int sector, (creature left, creature right) pair)
    {
        var c = config.instance;
        for (var island = 0; island < IslandsPerSector; island++)
        {
            Dress(pair.left, c);
            Dress(pair.right, c);
            saveGameManager.saveIsland("Island" + (1000 * (sector + 1) + island), pair.left.getSave(), pair.right.getSave(), 0, 0);
        }
    }

    /// <summary>Random traits and colours; the colours go into the record directly, since the
    /// creature need not have a look that knows how many there are. Every colour but the last can occur.</summary>
    static void Dress(creature one, config c)
    {
        one.generateRandom();
        one.hairColor = Rng.Range(0, c.startBodyColors + c.extraBodyColorsFromSector.Length - 1);
        one.eyeColor = Rng.Range(0, c.startEyeColors + c.extraEyeColorsFromSector.Length - 1);
    }
}
