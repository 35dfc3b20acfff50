using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Tour;

/// <summary>A first profile whose island in view holds a warm, bright trotter on the left and a
/// cold, dusky glider on the right, written with the game's own store before the game starts.</summary>
public static class IslandSave
{
    public static void Write(string userFolder)
    {
        Runtime.Begin(new Host
        {
            RealSeconds = () => 0,
            DataFolder = Path.Combine(AppContext.BaseDirectory, "data"),
            UserFolder = userFolder,
            PicturesFolder = Path.Combine(userFolder, "Pictures"),
            Headless = true,
        });
        saveGame.setSaveSlot(0);
        var island = island3d.islandId(0, 2);
        saveGame.setInt(island3d.currentIslandKey, island);
        saveGame.setInt(island3d.currentSectorKey, 0);
        saveGame.setInt(island3d.eggsKey, 4);
        saveGame.setInt("hasMonster", 1);
        saveGame.setInt("tut_end", 2);
        var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0,
            [new neededFruits(5, 1)]);
        var right = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0,
            [new neededFruits(9, 1)]);
        saveGameManager.saveIsland(island3d.islandKeyPrefix + island, left, right, 0, 120);
        saveGame.save();
        DeviceStore.Save();
        DeviceStore.Close();
        ProcessState.Reset();
    }
}
