using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

public partial class island3d
{
    /// <summary>A creature has arrived: its record joins the island's, and a bought egg is paid for.</summary>
    public void saveCreature(string _creature, bool _left)
    {
        if (_left && creatureL.Length == 0)
            creatureL = _creature;
        else if (!_left && creatureR.Length == 0)
            creatureR = _creature;
        if (ZarvoPlayerPrefs.HasKeyTemp(breederEggKey))
        {
            // The price charged is the one the egg selection showed and checked.
            var cost = ZarvoPlayerPrefs.GetIntTemp(breederEggKey) == -1 ? 1 : config.instance.monsterRaceCost;
            saveGame.setInt(eggsKey, saveGame.getInt(eggsKey) - cost);
            ZarvoPlayerPrefs.DeleteKeyTemp(breederEggKey);
            saveGame.setString(lastCreatureKey, _creature);
        }
        spawnedLeft = _left;
        if (saveGame.getInt("tut_breeding1") == 1)
            saveGame.setInt("tut_firstCreature", _left ? 0 : 1);
        WriteRecord();
    }

    /// <summary>Keeps the creatures' needs and feed counts. A side whose record did not load keeps
    /// its text as it was, so a damaged creature is never overwritten by a default one.</summary>
    public void saveIsland()
    {
        if (spawnedIslandCreatures[0] is { hasValues: true } left)
            creatureL = left.getSave();
        if (spawnedIslandCreatures[1] is { hasValues: true } right)
            creatureR = right.getSave();
        WriteRecord();
    }

    void WriteRecord()
    {
        var id = saveGame.getInt(currentIslandKey);
        var key = islandKeyPrefix + id;
        var (timeLeft, timeRight) = fruitManager.fruitTimesToWrite(id, key);
        saveGameManager.saveIsland(key, creatureL, creatureR, timeLeft, timeRight);
        saveGame.save();
    }
}
