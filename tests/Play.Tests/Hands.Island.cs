using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

static partial class Hands
{
    /// <summary>A profile on island 3 of the first sector with a creature on each side wanting a
    /// fruit, the inventory given, and the tutorial done.</summary>
    public static Action<string> IslandSave(string? left = null, string? right = null, int[]? inventory = null,
        float leftTime = 0, float rightTime = 120) => userFolder =>
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            var id = island3d.islandId(0, 2);
            saveGame.setInt(island3d.currentIslandKey, id);
            saveGame.setInt(island3d.currentSectorKey, 0);
            saveGame.setInt(island3d.eggsKey, 4);
            saveGame.setInt("hasMonster", 1);
            saveGame.setInt("tut_end", 2);
            saveGameManager.saveSensors([sensorTypes.light, sensorTypes.temperature, sensorTypes.volume, sensorTypes.acceleration]);
            left ??= saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(5, 2)]);
            right ??= saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(9, 1)]);
            saveGameManager.saveIsland(island3d.islandKeyPrefix + id, left, right, leftTime, rightTime);
            if (inventory != null)
            {
                for (var i = 0; i < inventory.Length; i++)
                    saveGameManager.setInventoryItem(i, inventory[i]);
                saveGameManager.saveInventory();
            }
        });
    };

    /// <summary>Opens the profile and flies from the cockpit to its island; waits until the bodies
    /// are shaped and the island screen is open.</summary>
    public static island3d FlyToTheIsland(this Robot.Robot game)
    {
        game.IntoTheCockpit().Click("Visit island");
        var island = island3d.instance!;
        game.Until(() => island.isActive, 10, "the island").Bodies();
        game.Until(() => Game.screens.scr_island.instance is { isOpen: true }, 5, "the island screen").Seconds(1);
        return island;
    }

    /// <summary>Waits until the island's creatures have their bodies: they are shaped on a worker,
    /// which takes real time however fast the game is played. While a worker is still busy the
    /// game is not played on, so that a slow machine does not pass more game time (and ripen
    /// trees a test counts on being green) than a fast one.</summary>
    public static Robot.Robot Bodies(this Robot.Robot game)
    {
        var island = island3d.instance!;
        return game.Shaped(() => island.spawnedIslandCreatures.Select(c => c?.look as Content.Creatures.CreatureLook));
    }

    /// <summary>Waits until none of the looks is being shaped any more, playing frames only to put
    /// finished shapes in place.</summary>
    public static Robot.Robot Shaped(this Robot.Robot game, Func<IEnumerable<Content.Creatures.CreatureLook?>> looks)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (looks().Any(l => l is { Building: true }))
        {
            if (clock.Elapsed.TotalSeconds > 30)
                throw new Robot.RobotFailure("The creatures' bodies are still being shaped");
            if (looks().Any(l => l is { Building: true, Shaped: false }))
                Thread.Sleep(1);
            else
                game.Frames(1);
        }
        return game;
    }

    /// <summary>Where a creature's middle is on the screen.</summary>
    public static Vector2 OnScreen(creature c, float up = 0.3f) => OnScreen(c.transform, up);

    public static Vector2 OnScreen(Engine.Scenes.Transform t, float up)
    {
        var p = island3d.instance!.islandCamera!.GetComponent<Camera>()!.WorldToScreenPoint(t.Position + new Vector3(0, up, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The creature record of a side of the island in view, as stored.</summary>
    public static string StoredCreature(bool left) =>
        saveGameManager.loadCreature(island3d.islandKeyPrefix + saveGame.getInt(island3d.currentIslandKey), left);
}
