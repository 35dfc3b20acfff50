using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;
using Wuzzletop.Play.Tests;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    static Stop[] Island =>
    [
        new("island", robot => Arrived(robot), WriteIslandSave),
        new("island-empty", robot => Arrived(robot), folder => IslandWith(folder, null, null)),
        new("island-one", robot => Arrived(robot), folder => IslandWith(folder, Pompom, null)),
        new("island-cold-dark", robot => Arrived(robot), folder => IslandWith(folder,
            Creature("Frosti", 0, temp: 0.05f, light: 0.1f, speed: 0.3f, noise: 0.2f, [new neededFruits(1, 2), new neededFruits(13, 1)]),
            Creature("Schummer", 2, temp: 0.15f, light: 0.05f, speed: 0.6f, noise: 0.4f, [new neededFruits(6, 1)]))),
        new("island-hot-bright", robot => Arrived(robot), folder => IslandWith(folder,
            Creature("Sunny", 3, temp: 0.95f, light: 0.9f, speed: 0.8f, noise: 0.9f, [new neededFruits(10, 3)]),
            Creature("Glut", 1, temp: 0.9f, light: 0.95f, speed: 0.2f, noise: 0.7f, [new neededFruits(2, 1), new neededFruits(22, 2), new neededFruits(17, 1)]))),
        new("island-pet", robot =>
        {
            var c = Focus(Arrived(robot), 1);
            robot.Click(Words("scr_island_btn_pet")).Seconds(0.8f);
            var at = CreatureOnScreen(c);
            robot.MoveTo(at).Press();
            for (var i = 0; i < 50; i++)
                robot.MoveTo(at + new Vector2(MathF.Sin(i * 0.9f) * 90, MathF.Cos(i * 1.3f) * 30), frames: 1);
        }, folder => IslandWith(folder, Pompom, Flitz, rightTime: 200)),
        // Stroked along the back, a creature leans toward the hand; on the chest it is pressed down.
        new("island-pet-back", robot => StrokeAt(robot, 1, new Vector3(0.2f, 0.15f, 0.17f)), folder => IslandWith(folder, Pompom, Flitz, rightTime: 200)),
        new("island-pet-back-left", robot => StrokeAt(robot, 0, new Vector3(0.2f, 0.15f, -0.17f)), folder => IslandWith(folder, Pompom, Flitz, rightTime: 200)),
        new("island-pet-chest", robot => StrokeAt(robot, 1, new Vector3(-0.1f, 0.12f, 0.17f)), folder => IslandWith(folder, Pompom, Flitz, rightTime: 200)),
        new("island-feed", robot =>
        {
            var c = Focus(Arrived(robot), 0);
            robot.Click(Words("scr_island_btn_feed")).Seconds(0.6f);
            // A fruit on its way from the panel to the creature.
            var slot = ((scr_feed)Game.world.manager.instance!.getContent(Game.ui.contentNames.feed)!).elements[0];
            var from = Engine.Ui.UiQuery.CentreOf(slot.img_fruitIcon!.gameObject);
            robot.MoveTo(from).Press();
            robot.MoveTo(Vector2.Lerp(from, CreatureOnScreen(c), 0.6f), frames: 8);
        }, folder => IslandWith(folder, Creature("Pompom", 1, 0.6f, 0.8f, 0.7f, 0.85f,
            [new neededFruits(5, 2), new neededFruits(0, 1), new neededFruits(14, 3), new neededFruits(19, 1)]), Flitz,
            inventory: (5, 3), also: (14, 1))),
        new("island-stats", robot =>
        {
            Focus(Arrived(robot), 0);
            robot.Click(Words("scr_island_btn_stats")).Seconds(0.6f);
        }, folder => IslandWith(folder, Creature("Pompom", 1, 0.6f, 0.8f, 0.7f, 0.85f, [new neededFruits(5, 2)], unused: 1 << (int)sensorTypes.volume), Flitz)),
        new("island-egg", robot => Arrived(robot).MoveTo(new Vector2(960, 560)).Wheel(4).Seconds(1.5f), folder => IslandWith(folder,
            Creature("Pompom", 1, 0.6f, 0.8f, 0.7f, 0.85f, []), Creature("Flitz", 3, 0.3f, 0.15f, 0.2f, 0.35f, []))),
        // A stormy half up close: the crown's leaves ripple and its ripe fruit swings behind its stalk.
        new("island-wind", robot =>
        {
            Arrived(robot).MoveTo(new Vector2(1300, 560)).Wheel(6).Seconds(2.2f);
        }, folder => IslandWith(folder, Flitz, Creature("Sturm", 2, 0.55f, 0.7f, 1, 0.3f, [new neededFruits(9, 1)]), rightTime: 0)),
        // The nest egg collected: its "+1" rises from the nest toward the camera.
        new("island-egg-collected", robot =>
        {
            Arrived(robot).MoveTo(new Vector2(960, 560)).Wheel(4).Seconds(1.5f);
            var egg = island3d.instance!.islandEgg!;
            robot.ClickAt(OnIslandScreen(egg.transform.Position)).Seconds(0.3f);
            GameTime.timeScale = 0;
        }, folder => IslandWith(folder,
            Creature("Pompom", 1, 0.6f, 0.8f, 0.7f, 0.85f, []), Creature("Flitz", 3, 0.3f, 0.15f, 0.2f, 0.35f, []))),
        // A ripe fruit picked: the golden "+1" rises from the tree toward the camera.
        new("island-harvest", robot =>
        {
            Arrived(robot).Seconds(1);
            var fruit = island3d.instance!.islandFruits[1]!;
            robot.ClickAt(OnIslandScreen(fruit.transform.Position)).Seconds(0.3f);
            // Held still, so the picture catches the number on its way up.
            GameTime.timeScale = 0;
        }, folder => IslandWith(folder, null, Pompom, rightTime: 0)),
        new("island-photo", robot =>
        {
            Focus(Arrived(robot), 1);
            robot.Click(Words("scr_island_btn_photo")).Seconds(0.6f);
            var taken = false;
            gallery.screenshotTaken += _ => taken = true;
            robot.Drawing = true;
            robot.Click(Words("scr_cam_btn_take"));
            robot.Until(() => taken, 10, "the photo").Seconds(0.5f);
            robot.Drawing = false;
        }, folder => IslandWith(folder, Pompom, Flitz)),
        new("island-reloads", Reloads, folder => IslandWith(folder, Pompom, Flitz)),
        Selfies,
    ];

    /// <summary>The game scene built again and again in one process, drawn each time, with the
    /// resident memory after every build: it must stay level, not grow by a scene a time.</summary>
    static void Reloads(Robot.Robot robot)
    {
        Arrived(robot);
        for (var i = 1; i <= 20; i++)
        {
            var before = Stage.Active;
            Stage.ReloadActive();
            robot.Until(() => Stage.Active != before && Stage.Active.Name == "Game", 20, "the game scene again");
            robot.Drawing = true;
            robot.Frames(30);
            robot.Drawing = false;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Console.WriteLine("reload " + i + ": resident " + (Environment.WorkingSet >> 20) + " MB");
        }
    }

    /// <summary>Two profiles with a creature each: their cards show the creatures' pictures.</summary>
    static Stop Selfies => new("profiles-selfies", robot =>
    {
        AtTheTitle(robot);
        // The pictures are drawn by the window, frame by frame.
        robot.Drawing = true;
        robot.Click(Words("btn_play")).Seconds(2);
        robot.Drawing = false;
    }, folder =>
    {
        IslandWith(folder, Pompom, Flitz);
        Robot.PreparedSave.Write(folder, () =>
        {
            saveGame.setSaveSlot(0);
            saveGame.setString(island3d.lastCreatureKey, Flitz);
            saveGame.setSaveSlot(1);
            saveGame.setInt("hasMonster", 1);
            // Played once, as every profile with a creature has been.
            saveGame.setString(Game.screens.saveSlot.userDateKey, "May 3, 2026  4:10 PM");
            saveGame.setString(island3d.lastCreatureKey, Creature("Glut", 1, 0.9f, 0.95f, 0.2f, 0.7f, []));
        });
    });

    static string Pompom => Creature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, [new neededFruits(5, 1)]);

    static string Flitz => Creature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, [new neededFruits(9, 1)]);

    static string Creature(string name, int race, float temp, float light, float speed, float noise, List<neededFruits> needs, int unused = 0) =>
        saveGameManager.saveCreature(name, race, temp, speed, noise, light, 2, 1, "May 4, 2026", unused, 1.5f, 0, needs);

    /// <summary>A profile on island 3 of the first sector with these creatures (null: none on that side).</summary>
    static void IslandWith(string userFolder, string? left, string? right, float rightTime = 120,
        (int fruit, int count)? inventory = null, (int fruit, int count)? also = null)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            var island = island3d.islandId(0, 2);
            saveGame.setInt(island3d.currentIslandKey, island);
            saveGame.setInt(island3d.currentSectorKey, 0);
            saveGame.setInt(island3d.eggsKey, 4);
            saveGame.setInt("hasMonster", 1);
            saveGame.setInt("tut_end", 2);
            saveGameManager.saveSensors([sensorTypes.light, sensorTypes.temperature, sensorTypes.volume, sensorTypes.acceleration]);
            saveGameManager.saveIsland(island3d.islandKeyPrefix + island, left ?? "", right ?? "", left == null ? -1 : 0, right == null ? -1 : rightTime);
            foreach (var item in new[] { inventory, also })
                if (item is { } i)
                    saveGameManager.setInventoryItem(i.fruit, i.count);
            saveGameManager.saveInventory();
        });
    }

    /// <summary>On the island with its screen open, every body shaped.</summary>
    static Robot.Robot Arrived(Robot.Robot robot)
    {
        AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1");
        robot.Until(() => scr_huboverlay.instance is { isOpen: true }, 10, "the hub").Seconds(1).Click(Words("hub_btn_island"));
        var island = island3d.instance!;
        robot.Until(() => island.isActive, 10, "the island").Bodies();
        return robot.Until(() => scr_island.instance is { isOpen: true }, 5, "the island screen").Seconds(1);
    }

    static Vector2 OnIslandScreen(Vector3 world)
    {
        var p = island3d.instance!.islandCamera!.GetComponent<Camera>()!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>In pet mode, rubs a creature at a point of its own space (its body faces -x).</summary>
    static void StrokeAt(Robot.Robot robot, int side, Vector3 local)
    {
        var c = Focus(Arrived(robot), side);
        robot.Click(Words("scr_island_btn_pet")).Seconds(0.8f);
        var root = c.transform.parent!.parent!;
        var p = island3d.instance!.islandCamera!.GetComponent<Camera>()!.WorldToScreenPoint(Vector3.Transform(local, root.LocalToWorld));
        var at = new Vector2(p.X, p.Y);
        robot.MoveTo(at).Press();
        for (var i = 0; i < 50; i++)
            robot.MoveTo(at + new Vector2(MathF.Sin(i * 0.9f) * 30, 0), frames: 1);
    }

    static Vector2 CreatureOnScreen(creature c)
    {
        var p = island3d.instance!.islandCamera!.GetComponent<Camera>()!.WorldToScreenPoint(c.transform.Position + new Vector3(0, 0.3f, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the creature on a side (0 left) and waits for the camera to close in.</summary>
    static creature Focus(Robot.Robot robot, int side)
    {
        var c = island3d.instance!.spawnedIslandCreatures[side]!;
        robot.ClickAt(CreatureOnScreen(c)).Seconds(1.2f);
        return c;
    }
}
