using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    static Stop[] Cockpit =>
    [
        new("cockpit", robot => Settled(InTheCockpit(robot)), WriteIslandSave),
        new("navmap", robot => Settled(InTheCockpit(robot)).Click(Words("hub_tab_nav")).Seconds(1), WriteCockpitSave),
        new("sector-map", robot => Settled(InTheCockpit(robot).Click(Words("hub_tab_map")).Seconds(1)), WriteGateSave),
        // A finished game: the button beside the title plays the closing story again.
        new("sector-map-finished", robot => Settled(InTheCockpit(robot).Click(Words("hub_tab_map")).Seconds(1)), WriteFinishedSave),
        new("gate-storage", robot => Settled(InTheCockpit(robot)).Click(Words("hub_tab_storage")).Seconds(1.5f), WriteFuelSave),
        // Fruits paid in: their icons home in on the gate and the amount rises over it.
        new("gate-paid", robot =>
        {
            Settled(InTheCockpit(robot)).Click(Words("hub_tab_storage")).Seconds(1.5f);
            var storage = (scr_storage)Game.world.manager.instance!.getContent(Game.ui.contentNames.storage)!;
            var fruit = storage.elements.First(e => e.fruitIndex == 9).drag_fruitslot!.gameObject;
            robot.Drag(Engine.Ui.UiQuery.CentreOf(fruit), Engine.Ui.UiQuery.CentreOf(storage.dragTarget!.gameObject)).Release().Seconds(1);
            var flight = storage.GetComponentInChildren<Content.Cockpit.FuelFlight>(true)!;
            robot.Until(() => Robot.Robot.Controls(Words("btn_yes")).Count > 0, 5, "the question how many");
            robot.ClickAt(Engine.Ui.UiQuery.CentreOf(Robot.Robot.Controls(Words("btn_yes"))[0].gameObject))
                .Until(() => flight.number!.aniTime.running, 5, "the first fruit at the gate").Frames(3);
            // Held still, so the picture catches the last fruits on their way.
            Engine.Scenes.GameTime.timeScale = 0;
        }, WriteFuelSave),
        new("gate-flight", robot => OpenTheGate(robot).Seconds(0.7f), WriteGateSave),
        // The gate sweeping past the window in its violet haze, the sky streaked by the rush.
        new("gate-flight-rush", robot =>
        {
            OpenTheGate(robot).Until(() => Game.lab.cutsceneGeneral.instance!.flyToNewSectorDirector!.time >= 3.1f, 10, "the gate passing");
            Engine.Scenes.GameTime.timeScale = 0;
        }, WriteGateSave),
        new("reward", robot => OpenTheGate(robot).Until(() => Game.world.manager.instance!.getOpenMasterElement() is Game.ui.msg_reward, 15, "the reward").Seconds(1),
            WriteGateSave),
        // Through the gate and the reward taken: the cockpit whole again at the new sector's map.
        new("after-gate", robot => OpenTheGate(robot).Until(() => Game.world.manager.instance!.getOpenMasterElement() is Game.ui.msg_reward, 15, "the reward")
            .Seconds(1).Click(Words("btn_ok")).Until(() => scr_map.instance is { isOpen: true, currentSector: 1 }, 10, "the new sector's map").Seconds(1),
            WriteGateSave),
    ];

    /// <summary>Waits, in real time, until the island in view has shaped its creatures' bodies on its
    /// worker, so that what is measured is the settled view.</summary>
    static Robot.Robot Settled(Robot.Robot robot)
    {
        var island = island3d.instance!;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (island.spawnedIslandCreatures.Any(c => c?.look is Content.Creatures.CreatureLook { Building: true }) && clock.Elapsed.TotalSeconds < 30)
            robot.Frames(1);
        return robot.Seconds(0.5f);
    }

    /// <summary>The first profile opened: the ship's rooms come into view and the hub opens in the cockpit.</summary>
    static Robot.Robot InTheCockpit(Robot.Robot robot) =>
        AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1")
            .Until(() => scr_huboverlay.instance is { isOpen: true }, 10, "the hub").Seconds(0.5f);

    /// <summary>The sector map of a complete sector with a fuelled gate, and a press on the lock.</summary>
    static Robot.Robot OpenTheGate(Robot.Robot robot)
    {
        InTheCockpit(robot).Click(Words("hub_tab_map")).Seconds(1);
        var lockButton = scr_map.instance!.lockButton!.gameObject;
        return robot.MoveTo(Engine.Ui.UiQuery.CentreOf(lockButton)).Press().Release();
    }

    /// <summary>The island save whose pages' helps have been read, so that the pages show unhidden.</summary>
    static void WriteCockpitSave(string userFolder) => WriteOver(userFolder, WriteIslandSave, HelpsRead);

    static void HelpsRead()
    {
        foreach (var help in new[] { "tut_navmap", "tut_storage", "tut_gate", "tut_viewer", "tut_breeding1", "tut_breeding2" })
            saveGame.setInt(help, 2);
    }

    /// <summary>The island save with fruits of six kinds in store and a third of the first gate paid.</summary>
    static void WriteFuelSave(string userFolder) => WriteOver(userFolder, WriteIslandSave, () =>
    {
        HelpsRead();
        foreach (var (fruit, count) in new[] { (0, 4), (5, 7), (9, 3), (13, 12), (18, 2), (22, 6) })
            saveGameManager.setInventoryItem(fruit, count);
        saveGameManager.saveInventory();
        saveGame.setInt(scr_map.gateCostPaidKey, 3);
    });

    /// <summary>Every island of the first sector holds a pair and its gate is paid in full.</summary>
    static void WriteGateSave(string userFolder) => WriteOver(userFolder, WriteIslandSave, () =>
    {
        HelpsRead();
        string[] names = ["Pompom", "Flitz", "Brumm", "Kiki", "Zotto", "Mimsy", "Taps", "Wuzz", "Lulu", "Pip"];
        for (var i = 0; i < 5; i++)
        {
            var left = saveGameManager.saveCreature(names[2 * i], i % 4, 0.2f + 0.15f * i, 0.5f, 0.7f, 0.3f, i, i % 3, "May 4, 2026", 0, 1.5f, 3, []);
            var right = saveGameManager.saveCreature(names[2 * i + 1], (i + 1) % 4, 0.8f - 0.1f * i, 0.4f, 0.2f, 0.8f, i + 1, 1, "May 4, 2026", 0, 1.4f, 3,
                i == 2 ? [new neededFruits(9, 1)] : []);
            saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(0, i), left, right, i == 1 ? 0 : 200, 90);
        }
        saveGame.setInt(scr_map.gatesFueledKey, 1);
        saveGame.setInt(scr_map.gatesPassedKey, 0);
    });

    /// <summary>The stops of a profile played far: every figure measured where the game holds most.</summary>
    static Stop[] FullProfile =>
    [
        new("full-cockpit", robot => Settled(InTheCockpit(robot)), WriteFullSave),
        new("full-sector-map", robot => Settled(InTheCockpit(robot)).Click(Words("hub_tab_map")).Seconds(1), WriteFullSave),
        new("full-album", robot =>
        {
            Settled(InTheCockpit(robot)).Click(Words("hub_tab_viewer")).Until(() => scr_viewer.instance is { isOpen: true }, 5, "the album");
            WaitForBodies(robot, [scr_viewer.instance!.currentCreature!]);
            robot.Seconds(1);
        }, WriteFullSave),
        new("full-island", robot => Arrived(robot), WriteFullSave),
    ];

    const int FullSectors = 15, FullIslands = 5, FullGates = 14, FullFruitKinds = 24;

    /// <summary>A profile at the last sector: every island of every sector holds a pair (150
    /// creatures of all races and colours), every gate passed, every help read, fruits of every
    /// kind in store and eggs to spare.</summary>
    static void WriteFullSave(string userFolder) => WriteOver(userFolder, WriteIslandSave, () =>
    {
        HelpsRead();
        foreach (var key in new[] { "tut_gate", "tut_end", "tut_fruitgen", "tut_fruitgen2", "tut_caring1", "tut_collectEgg" })
            saveGame.setInt(key, 2);
        var random = new Random(7);
        float Trait() => (float)random.NextDouble();
        string Creature(int n) => saveGameManager.saveCreature("Wuzz " + n, n % 4, Trait(), Trait(), Trait(), Trait(), n % 8, n % 5,
            "May 4, 2026", 0, 1.3f + 0.3f * Trait(), n % 4, n % 3 == 0 ? [new neededFruits(n % FullFruitKinds, 1)] : []);
        var n = 0;
        for (var sector = 0; sector < FullSectors; sector++)
            for (var i = 0; i < FullIslands; i++)
            {
                var left = Creature(n++);
                var right = Creature(n++);
                saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(sector, i), left, right, 20 * i, 30 * i);
            }
        for (var fruit = 0; fruit < FullFruitKinds; fruit++)
            saveGameManager.setInventoryItem(fruit, 20 + fruit);
        saveGameManager.saveInventory();
        saveGame.setInt(island3d.currentSectorKey, FullSectors - 1);
        saveGame.setInt(island3d.currentIslandKey, island3d.islandId(FullSectors - 1, 2));
        saveGame.setInt(island3d.eggsKey, 12);
        saveGame.setInt(scr_map.gatesFueledKey, FullGates);
        saveGame.setInt(scr_map.gatesPassedKey, FullGates);
        // The closing story seen, so the pages show as they stand and not under it.
        saveGame.setInt(scr_map.finishedGameKey, 2);
        saveGame.setBool(Game.story.outro.playedOutroKey, true);
    });

    /// <summary>Every island of every sector holds its pair, every gate is passed, the closing story seen.</summary>
    static void WriteFinishedSave(string userFolder) => WriteOver(userFolder, WriteGateSave, () =>
    {
        var left = saveGameManager.saveCreature("Pompom", 1, 0.7f, 0.5f, 0.6f, 0.4f, 2, 1, "May 4, 2026", 0, 1.5f, 3, []);
        var right = saveGameManager.saveCreature("Flitz", 3, 0.3f, 0.4f, 0.2f, 0.8f, 4, 2, "May 4, 2026", 0, 1.4f, 3, []);
        for (var s = 1; s < 15; s++)
            for (var i = 0; i < 5; i++)
                saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(s, i), left, right, 100, 100);
        saveGame.setInt(scr_map.gatesFueledKey, 14);
        saveGame.setInt(scr_map.gatesPassedKey, 14);
        saveGame.setInt(scr_map.finishedGameKey, 2);
        saveGame.setBool(Game.story.outro.playedOutroKey, true);
    });

    /// <summary>A prepared save, then more written into the same profile.</summary>
    static void WriteOver(string userFolder, Action<string> first, Action more)
    {
        first(userFolder);
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            more();
        });
    }
}
