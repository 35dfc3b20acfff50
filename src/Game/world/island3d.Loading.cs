/*
 * Rebuilds both halves of the island from the saved record of the island in view. Each side with a
 * record goes through spawnCreature, and a side without one is emptied; only then are the egg, the
 * look and the music derived from the creatures present. spawnCreature also serves the capsule
 * throw, where the creature stays hidden and its save text is kept in capsuleCreature until it
 * lands.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

public partial class island3d
{
    /// <summary>Fills the island from the record of the island in view.</summary>
    public void loadCreaturesToIsland()
    {
        if (!saveGame.hasKeyInt(currentIslandKey))
            return;
        saveGameManager.loadIsland(RecordKey(), out creatureL, out creatureR, out _, out _);
        // Each shown creature sets this again in spawnCreature. Left loads first, so two creatures
        // leave 1, a lone left one −1 and none 0.
        reservedSide = 0;
        LoadSide(true, creatureL);
        LoadSide(false, creatureR);
        // The egg of the island shown before must go first, or checkNeedsForEgg would return at
        // once.
        if (islandEgg != null)
        {
            SceneObject.Destroy(RootBelow(islandEgg.transform, nestPlaceholder).gameObject);
            islandEgg = null;
        }
        checkNeedsForEgg();
        setIsland();
        islandMusic.prepare(musicTraits(spawnedIslandCreatures[0]), musicTraits(spawnedIslandCreatures[1]));
    }

    void LoadSide(bool left, string record)
    {
        var i = left ? 0 : 1;
        if (record.Length > 0)
        {
            var spawned = spawnCreature(record, left, true);
            if (spawned != null && spawned == spawnedIslandCreatures[i])
                spawned.doRandomAnim = true;
            return;
        }
        Empty(i, left);
    }

    void Empty(int i, bool left)
    {
        if (spawnedIslandCreatures[i] is { } gone)
            SceneObject.Destroy(creatureRoot(gone, left)!.gameObject);
        if (islandFruits[i] is { } tree)
            SceneObject.Destroy(RootBelow(tree.transform, FruitPlace(left)).gameObject);
        spawnedIslandCreatures[i] = null;
        islandFruits[i] = null;
    }

    /// <summary>Puts a creature from its record on a side. A record that does not read whole puts
    /// nothing there, so a damaged save shows an empty half rather than a broken creature.</summary>
    public creature? spawnCreature(string _creature, bool _left, bool _active)
    {
        var i = _left ? 0 : 1;
        var fields = (_creature ?? "").Split(saveGameManager.separatorCreature);
        // Without a readable race that has a template, the side keeps its present occupant, or
        // null.
        if (fields.Length < 2 || !int.TryParse(fields[1], out var race) || race < 0 || race >= creaturePrefabs.Length)
            return spawnedIslandCreatures[i];
        if (fields.Length != creatureRecordFields)
        {
            Empty(i, _left);
            return null;
        }
        var place = CreaturePlace(_left);
        // A creature of the same race is reused and only reloaded; another race is removed
        // together with its tree.
        if (spawnedIslandCreatures[i] is { } old && old.eggType != race)
        {
            Empty(i, _left);
        }
        var c = spawnedIslandCreatures[i] ??= creaturePrefabs[race](place!);
        c.island3dScript = this;
        var root = RootBelow(c.transform, place);
        root.gameObject.SetActive(true);
        c.loadSave(_creature!);
        root.LocalPosition = Zero;
        root.LocalRotation = System.Numerics.Quaternion.Identity;
        root.gameObject.SetActive(_active);
        if (_active)
        {
            PlantTree(i, _left, c);
            reservedSide = _left ? -1 : 1;
        }
        else
        {
            // Sector 7 gives feed count 2, while sectors 0 and 1 keep the creature's own. The save
            // text is taken last, so islandThrowDone records these needs.
            c.feedCount = FeedCountForSector(saveGame.getInt(currentSectorKey), c.feedCount);
            c.generateNeeds();
            spawnCreatureIndex = i;
            capsuleCreature = c.getSave();
        }
        return c;
    }

    /// <summary>The fields of a creature record as the record writer lays them out.</summary>
    const int creatureRecordFields = 13;

    /// <summary>Creatures thrown in later sectors start hungrier: one level every four sectors.</summary>
    public static int FeedCountForSector(int _sector, int _own) =>
        _sector >= 14 ? 4 : _sector >= 10 ? 3 : _sector >= 6 ? 2 : _sector >= 2 ? 1 : _own;

    void PlantTree(int i, bool left, creature c)
    {
        if (islandFruits[i] == null && fruitPrefab != null && FruitPlace(left) is { } place)
            islandFruits[i] = fruitPrefab(place);
        // An existing tree is set up again too, because it may now stand for another island or
        // fruit.
        islandFruits[i]?.initIsland(this, saveGame.getInt(currentIslandKey), left, c.getFruitIndex());
    }
}
