using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

// The game's loop as a player plays it, from the hub round to the hub: a creature made, its wish
// read from its bubble, the fruit made in the fruit room, fed by drag, the egg tapped, fruit paid
// into the gate and the gate opened. The campaign tour plays the same hands, so they use no test
// framework: a hand that cannot go on fails with the robot's own failure.
static partial class Hands
{
    static manager Ui => manager.instance!;

    /// <summary>The shape and breed values of a lab run: rows of the station window and what is typed.</summary>
    public static readonly (int row, string value)[] Measurements = [(0, "800"), (1, "24")];

    /// <summary>A whole lab run from the hub's "New creature" to the landing: the egg offered first
    /// is taken, the values are measured in the shaper and tilted into the goal, imprinted and
    /// measured again in the breeder, the egg tapped open, named, and the capsule flicked to the
    /// island in view. Returns once the creature stands on the island and its screen is open.</summary>
    public static Robot.Robot MakeACreature(this Robot.Robot game, string name, (int row, string value)[]? values = null) =>
        game.StartLabRun().FinishLabRun(name, values);

    /// <summary>A lab run begun (by the hub's button or the guide's hand) played on to the landing.</summary>
    public static Robot.Robot FinishLabRun(this Robot.Robot game, string name, (int row, string value)[]? values = null)
    {
        values ??= Measurements;
        game.FollowGuideUntil(() => scr_eggSelection.instance is { isOpen: true } && game.CanClick(Words("scr_eggSelection_btn_confirm")), "the egg choice");
        game.Press(Words("scr_eggSelection_btn_confirm"));
        game.FollowGuideUntil(() => scr_shaper.instance is { isOpen: true }, "the shaper");
        game.PastTheStationCheck(() => scr_instructions.instance is not { setOpen: true } && Ui.getCurrentHint() == null, "the shaper to listen");
        foreach (var (row, value) in values)
            game.SendToShaper(row, value);
        game.TiltIntoGoal().ImprintAll(values.Length).PullEggUp();
        var breeder = scr_breeder.instance!;
        game.FollowGuideUntil(() => breeder.isOpen && Ui.getCurrentHint() == null, "the breeder to listen");
        foreach (var (row, value) in values)
        {
            var done = breeder.sensorDone.Count;
            game.Measure(row, value);
            game.FollowGuideUntil(() => breeder.sensorDone.Count > done, "the breeder to take " + value);
            game.Seconds(2.5f);
        }
        game.FollowGuideUntil(() => Lab.hatchingGame, "the tap game");
        for (var i = 0; i < 3 && Lab.hatchingGame; i++)
            game.Seconds(2.1f).ClickAt(OnTheEgg);
        var colours = scr_customization.instance!;
        game.FollowGuideUntil(() => colours.isOpen && Robot.Robot.Controls(Words("scr_customization_btn_colours")).Count > 0, "the colours");
        game.Press(Words("scr_customization_btn_colours"));
        game.FollowGuideUntil(() => colours.input is { } field && UiQuery.Reachable(field.gameObject) && Ui.getCurrentHint() == null, "the name field");
        game.Press(colours.input!.gameObject).Type(name).Frames(2);
        game.Press(Words("scr_customization_btn_name"));
        var island = island3d.instance!;
        game.FollowGuideUntil(() => island.capsuleThrower is { ready: true, thrown: false }, "the capsule armed");
        var free = string.IsNullOrEmpty(island.creatureR) ? 1 : -1;
        game.Flick(free);
        game.FollowGuideUntil(() => scr_island.instance is { isOpen: true } && island.spawnedIslandCreatures.Any(c => c?.creatureName == name), "the landing");
        return game.Bodies().Seconds(1);
    }

    /// <summary>Presses the control once the guide lets the pointer reach it.</summary>
    public static Robot.Robot Press(this Robot.Robot game, Wuzzletop.Engine.Scenes.SceneObject control) =>
        game.FollowGuideUntil(() => control.activeInHierarchy && UiQuery.Reachable(control), control.name + " to be reachable").Click(control);

    /// <summary>Presses the control showing these words once the guide lets the pointer reach it.</summary>
    public static Robot.Robot Press(this Robot.Robot game, string words) =>
        game.FollowGuideUntil(() => game.CanClick(words), "\"" + words + "\" to be pressable").Click(words);

    /// <summary>Follows the guide until the condition holds; fails after a minute of game time.</summary>
    public static Robot.Robot FollowGuideUntil(this Robot.Robot game, Func<bool> condition, string what) =>
        game.Guided(condition, what, 60);

    /// <summary>The pointer held on the creature and rubbed to and fro, as a hand strokes it.</summary>
    public static Robot.Robot Stroke(this Robot.Robot game, creature c) => game.Stroke(Spot(c)).Seconds(0.5f);

    /// <summary>The pointer pressed at a point and rubbed to and fro across it, a frame a rub.</summary>
    public static Robot.Robot Stroke(this Robot.Robot game, Vector2 at, int rubs = 150)
    {
        game.MoveTo(at).Press();
        for (var i = 0; i < rubs; i++)
            game.MoveTo(at + new Vector2(MathF.Sin(i * 0.9f) * 80, 0), frames: 1);
        return game.Release();
    }

    /// <summary>Through the station check, whether it explains itself or closes on its own once the
    /// station is connected, and past the guide's words, until the condition holds.</summary>
    public static Robot.Robot PastTheStationCheck(this Robot.Robot game, Func<bool> then, string what)
    {
        var connected = Words("hint_check_connected");
        return game.FollowGuideUntil(() =>
        {
            if (Robot.Robot.Controls(connected).Count > 0)
                game.Press(connected);
            return BLEManager.isConnected() && scr_check.instance is not { setOpen: true } && then();
        }, what);
    }

    /// <summary>The creature of the island in view that goes by this name.</summary>
    public static creature Named(string name) =>
        island3d.instance!.spawnedIslandCreatures.FirstOrDefault(c => c?.creatureName == name)
        ?? throw new Robot.RobotFailure("No creature named " + name + " on the island");

    /// <summary>The fruits a creature's bubble shows, with how many of each, as a player reads it.</summary>
    public static List<(int fruit, int amount)> Wishes(creature c) =>
        c.bubble is { } bubble && bubble.gameObject.activeInHierarchy
            ? [.. bubble.GetComponentsInChildren<bubblefruit>().Where(f => f.gameObject.activeInHierarchy).Select(f => (f.fruitIndex, f.fruitAmount))]
            : [];

    /// <summary>A tap on the creature, until the island screen has it in focus.</summary>
    public static Robot.Robot FocusOn(this Robot.Robot game, creature c) =>
        game.TryToFocus(c) ? game : throw new Robot.RobotFailure(c.creatureName + " would not come into focus");

    /// <summary>Taps on the creature, following the guide in between, until the island screen has it in focus.</summary>
    public static bool TryToFocus(this Robot.Robot game, creature c)
    {
        var island = island3d.instance!;
        bool Focused() => island.highlightedMonster == c || scr_island.instance?.currentCreature == c;
        for (var tries = 0; tries < 12 && !Focused(); tries++)
            if (!game.FollowTheGuide())
                game.ClickAt(Spot(c)).Seconds(1.2f);
        return Focused();
    }

    static scr_feed FeedPage => (scr_feed)Ui.getContent(contentNames.feed)!;

    /// <summary>The feeding page of the creature opened.</summary>
    public static scr_feed OpenFeeding(this Robot.Robot game, creature c)
    {
        game.FocusOn(c);
        if (FeedPage is not { isOpen: true })
            game.Press(Words("scr_island_btn_feed")).Seconds(0.8f);
        return FeedPage;
    }

    /// <summary>On the feeding page, a fruit the player has none of is pressed and the question to
    /// grow some answered "yes": the ship flies back and the fruit room opens with it chosen.</summary>
    public static Robot.Robot GrowWhatItWants(this Robot.Robot game, creature c, int fruit)
    {
        var page = game.OpenFeeding(c);
        var slot = page.elements.First(e => e.fruitIndex == fruit);
        game.Press(slot.btn_fruitslot!.gameObject);
        // The question, or in the guided first play a message that only says where to go.
        game.FollowGuideUntil(() => game.CanClick(Words("btn_yes")) || game.CanClick(Words("btn_okay")), "the way to the fruit room");
        game.Press(game.CanClick(Words("btn_yes")) ? Words("btn_yes") : Words("btn_okay"));
        return game.FollowGuideUntil(() => Storage.isOpen, "the fruit room's storage");
    }

    /// <summary>In the fruit room with a fruit chosen: on to the generator, both sensors measured
    /// on their targets, the fruit made and every fruit picked; back at the storage.</summary>
    public static Robot.Robot MakeFruit(this Robot.Robot game)
    {
        var g = Generator;
        game.Seconds(1).Press(Words("scr_fruitstorage_btn_generate")).FollowGuideUntil(() => g.isOpen, "the fruit generator");
        game.PastTheStationCheck(() => Ui.getCurrentHint() == null, "the generator to listen");
        game.Measure(g.neededSensors[0], Target(0)).Seconds(1).Measure(g.neededSensors[1], Target(1));
        game.FollowGuideUntil(() => game.CanClick(Words("scr_fruitgenerator_btn_generate")), "the make button");
        game.Press(Words("scr_fruitgenerator_btn_generate")).FollowGuideUntil(() => !g.isOpen, "the generator's tablet to close");
        return game.PickAll().FollowGuideUntil(() => Storage.isOpen, "the storage back").Seconds(1);
    }

    /// <summary>Taps the machine's fruits as each becomes pickable, until none is left to pick.</summary>
    public static Robot.Robot PickAll(this Robot.Robot game)
    {
        var room = cutsceneFruitroom.instance!;
        for (var frames = 0; room.fruitsToCollect > 0; frames++)
        {
            if (frames > 40 * 30)
                throw new Robot.RobotFailure("The machine's fruits could not all be picked: " + string.Join(", ", room.fruits.Select(f =>
                    f == null ? "none" : f.gameObject.activeInHierarchy + "/" + f.collectible + "/" + f.ani?.CurrentState.name)));
            var ready = Wuzzletop.Engine.Graphics.Camera.main?.GetComponent<Wuzzletop.Engine.Timelines.CameraBrain>() is { IsBlending: false };
            var fruit = room.fruits.FirstOrDefault(f => f != null && f.gameObject.activeInHierarchy && f.collectible && f.ani?.CurrentState.IsName("ripe") == true);
            if (!ready || fruit == null)
            {
                // In the guided visit the fruits wait for the guide's word.
                if (!game.FollowTheGuide())
                    game.Frames(1);
                continue;
            }
            var p = Wuzzletop.Engine.Graphics.Camera.main!.WorldToScreenPoint(fruit.transform.Position + new Vector3(0, 0.2f, 0));
            game.ClickAt(new Vector2(p.X, p.Y)).Seconds(1);
        }
        return game;
    }

    /// <summary>The storage's back button, out of the fruit room to the hub.</summary>
    public static Robot.Robot LeaveTheFruitRoom(this Robot.Robot game)
    {
        game.Press(Storage.transform.Find("Frame/Back")!.gameObject);
        return game.FollowGuideUntil(() => scr_huboverlay.instance is { isOpen: true }, "the hub").Seconds(1);
    }

    /// <summary>"Visit island" on the hub, until the island screen shows its creatures.</summary>
    public static Robot.Robot FlyToIsland(this Robot.Robot game)
    {
        // In the guided first play the sector map may start the flight by itself.
        game.FollowGuideUntil(() => game.CanClick(Words("hub_btn_island")) || island3d.instance!.isActive, "the way to the island");
        if (!island3d.instance!.isActive)
            game.Press(Words("hub_btn_island"));
        var island = island3d.instance!;
        game.FollowGuideUntil(() => island.isActive && scr_island.instance is { isOpen: true }, "the island screen");
        return game.Bodies().Seconds(1);
    }

    /// <summary>Every fruit the creature wants and the player has dragged onto it, one by one.</summary>
    public static Robot.Robot FeedWhatItWants(this Robot.Robot game, creature c)
    {
        for (var round = 0; round < 64 && c.needs.Count > 0; round++)
        {
            game.OpenFeeding(c);
            if (!game.DragAFruit())
                break;
        }
        return game;
    }

    /// <summary>On the open feeding page, a fruit in store that the creature still wants dragged onto
    /// it; false when none is there. A slot whose wish is met keeps showing its fruit, greyed.</summary>
    public static bool DragAFruit(this Robot.Robot game)
    {
        var page = FeedPage;
        var wants = scr_island.instance?.currentCreature?.needs ?? [];
        var slot = page is { isOpen: true } ? page.elements.FirstOrDefault(e => e.fruitIndex >= 0 && e.fruitCount > 0 && e.gameObject.activeInHierarchy
            && wants.Any(n => n.fruitIndex == e.fruitIndex)) : null;
        if (slot == null)
            return false;
        game.Drag(UiQuery.CentreOf(slot.img_fruitIcon!.gameObject), UiQuery.CentreOf(page.dropTarget!.gameObject), frames: 12).Seconds(5);
        return true;
    }

    /// <summary>The egg in the nest tapped; returns the eggs the profile holds after.</summary>
    public static Robot.Robot CollectTheEgg(this Robot.Robot game)
    {
        var island = island3d.instance!;
        if (island.highlightedMonster != null || scr_island.instance!.currentCreature != null)
            game.Press(scr_island.instance!.transform.Find("Pages")!.gameObject.GetComponentsInChildren<Button>()
                .Single(b => b.gameObject.name == "Icon button icons/icon_close").gameObject);
        game.FollowGuideUntil(() => island.islandEgg != null, "the egg in the nest");
        var eggs = saveGame.getInt(island3d.eggsKey);
        for (var tries = 0; tries < 4 && saveGame.getInt(island3d.eggsKey) == eggs; tries++)
            game.ClickAt(Spot(island.islandEgg!.transform, 0)).Seconds(2);
        if (saveGame.getInt(island3d.eggsKey) == eggs)
            throw new Robot.RobotFailure("The egg would not be collected");
        return game;
    }

    /// <summary>The island screen's way back to the ship, until the hub shows.</summary>
    public static Robot.Robot BackToTheShip(this Robot.Robot game)
    {
        game.FollowGuideUntil(() => scr_island.instance is { isOpen: true, backButton: not null } && Ui.getCurrentHint() == null, "the island screen");
        var island = island3d.instance!;
        if (island.highlightedMonster != null || scr_island.instance!.currentCreature != null)
            game.Press(scr_island.instance!.transform.Find("Pages")!.gameObject.GetComponentsInChildren<Button>()
                .Single(b => b.gameObject.name == "Icon button icons/icon_close").gameObject);
        game.Press(scr_island.instance!.backButton!.gameObject);
        return game.FollowGuideUntil(() => scr_huboverlay.instance is { isOpen: true }, "the hub").Seconds(1);
    }

    static scr_storage GateStorage => (scr_storage)Ui.getContent(contentNames.storage)!;

    /// <summary>On the hub's gate page, fruits dragged onto the gate and the whole amount chosen
    /// paid, kind after kind, until the gate is full or the store empty.</summary>
    public static Robot.Robot PayIntoTheGate(this Robot.Robot game)
    {
        if (GateStorage is not { isOpen: true })
        {
            game.FollowGuideUntil(() => game.CanClick(Words("hub_tab_storage")), "the gate's tab");
            game.Press(Words("hub_tab_storage"));
        }
        var storage = GateStorage;
        for (var round = 0; round < 24 && storage.isOpen && storage.currentCostPaid < storage.currentCost; round++)
        {
            var slot = storage.elements.FirstOrDefault(e => e.fruitIndex >= 0 && e.fruitCount > 0 && e.gameObject.activeInHierarchy);
            if (slot == null)
                break;
            game.Drag(UiQuery.CentreOf(slot.drag_fruitslot!.gameObject), UiQuery.CentreOf(storage.dragTarget!.gameObject)).Seconds(1);
            game.FollowGuideUntil(() => Ui.getOpenMasterElement() is msg_baseFuel, "the fuel chooser");
            game.Press(Words("btn_yes")).Seconds(1);
        }
        return game;
    }

    /// <summary>On the sector map, the lock of the gate pressed, the flight through it watched, the
    /// reward taken, until the map shows the new sector.</summary>
    public static Robot.Robot OpenTheGate(this Robot.Robot game)
    {
        var map = scr_map.instance!;
        if (Ui.getContent(contentNames.map) is not { isOpen: true })
        {
            game.FollowGuideUntil(() => game.CanClick(Words("hub_tab_map")), "the sector's tab");
            game.Press(Words("hub_tab_map"));
        }
        var sector = map.currentSector;
        game.FollowGuideUntil(() => map.lockButton is { interactable: true } && UiQuery.Reachable(map.lockButton.gameObject), "the lock to open");
        game.Press(map.lockButton!.gameObject);
        game.FollowGuideUntil(() => Ui.getOpenMasterElement() is msg_reward || map.currentSector > sector && Ui.getContent(contentNames.map) is { isOpen: true }, "the flight");
        if (Ui.getOpenMasterElement() is msg_reward)
            game.Press(Words("btn_ok"));
        return game.FollowGuideUntil(() => Ui.getContent(contentNames.map) is { isOpen: true } && scr_huboverlay.instance!.intCanvasGroup!.blocksRaycasts, "the new sector's map");
    }

    /// <summary>Where a point above the transform is on the screen, seen by the island's camera.</summary>
    public static Vector2 Spot(Wuzzletop.Engine.Scenes.Transform t, float up = 0.3f)
    {
        var p = island3d.instance!.islandCamera!.GetComponent<Wuzzletop.Engine.Graphics.Camera>()!.WorldToScreenPoint(t.Position + new Vector3(0, up, 0));
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 Spot(creature c) => Spot(c.transform);
}
