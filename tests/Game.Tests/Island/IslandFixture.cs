/*
 * Builds the game state and scene that the island tests share. The constructor writes the config,
 * fills the save game and only then creates the island3d with its places and factories. Tests
 * usually put records in with Store, let the island load or save, and read the result back with
 * Stored; disposing the fixture disposes the game.
 */
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Island;

/// <summary>A profile in play and an island with plain templates: creatures with no body, an egg with a collider.</summary>
public sealed class IslandFixture : IDisposable
{
    public readonly TestGame game = new();
    public readonly island3d island;
    public const int Island = 3001;

    public IslandFixture(int raceCost = 3)
    {
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "config"));
        // The doubled dollar sign makes single braces literal JSON and double braces the inserted
        // cost. The file is in place before the island is created.
        File.WriteAllText(Path.Combine(game.DataFolder, "config", "config.json"), $$"""{ "monsterRaceCost": {{raceCost}} }""");
        saveGame.setSaveSlot(0);
        saveGame.setInt(island3d.currentIslandKey, Island);
        // The sector is derived from the id so the two saved values agree: 3001 gives sector 2,
        // index 1.
        saveGame.setInt(island3d.currentSectorKey, island3d.sectorOf(Island));
        // The egg tests count from this balance of 10, so changing it shifts their expected
        // numbers.
        saveGame.setInt(island3d.eggsKey, 10);
        saveGameManager.saveSensors([sensorTypes.light, sensorTypes.temperature, sensorTypes.volume, sensorTypes.acceleration]);
        var root = new SceneObject("Island Scene");
        island = root.AddComponent<island3d>();
        island.creatureLeftPlaceholder = Place("Left", root);
        island.creatureRightPlaceholder = Place("Right", root);
        island.nestPlaceholder = Place("Nest", root);
        // Four factories, one for each race index from 0 to 3. A record with a higher race has no
        // template here.
        island.creaturePrefabs = [.. Enumerable.Range(0, 4).Select(_ => (Func<Transform, creature>)Creature)];
        island.eggPrefab = Egg;
    }

    static Transform Place(string name, SceneObject root) => new SceneObject(name, root.transform).transform;

    /// <summary>
    /// The creature sits below its own root object, and the root is what gets placed, shown or
    /// hidden.
    /// </summary>
    static creature Creature(Transform place)
    {
        var root = new SceneObject("Creature Root", place);
        return new SceneObject("Creature", root.transform).AddComponent<creature>();
    }

    static egg Egg(Transform nest)
    {
        var o = new SceneObject("Egg", nest);
        o.AddComponent<SphereCollider>();
        return o.AddComponent<egg>();
    }

    /// <summary>A sound record of a creature of this race, wanting the given number of apples (none: content).</summary>
    public static string Record(string name, int race, int feedCount = 0, int wanted = 0) =>
        saveGameManager.saveCreature(name, race, 0.2f, 0.4f, 0.6f, 0.8f, 1, 2, "May 4, 2018", 0, 1.5f, feedCount,
            wanted > 0 ? [new neededFruits(3, wanted)] : []);

    public static void Store(string left, string right) =>
        saveGameManager.saveIsland(island3d.islandKeyPrefix + Island, left, right, 50, 60);

    public static string Stored(bool left) => saveGameManager.loadCreature(island3d.islandKeyPrefix + Island, left);

    public void Dispose() => game.Dispose();
}
