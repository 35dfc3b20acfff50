using System.Numerics;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The ship's rooms in the game scene, out of sight until a profile goes aboard, and the station's
/// cutscenes that belong to the cockpit: going aboard (plain and after the intro of a new profile)
/// and the flight through an opened gate with its reward.
/// </summary>
public static class Ship
{
    const string CockpitRoomName = "Cockpit";
    public const float BoardingSeconds = 1.4f;
    public const float FlightSeconds = 4.6f;

    /// <summary>Where the gate waits ahead of the window, and where it has passed the camera, in the
    /// ship's own space: the ship lies far from the world's origin.</summary>
    static readonly Vector3 GateFar = new(-8, 2.1f, 30), GateBehind = new(-8, 2.0f, -4);

    public static Boarding Build(SceneObject backdrop, island3d island, SceneObject interior)
    {
        var cockpit = interior.transform.Find(CockpitRoomName)!;
        var buttons = cockpit.Find(Rooms.Cockpit.ButtonsName)!.gameObject;
        var states = Animator.Add(buttons, CockpitCaps.Controller());
        buttons.AddComponent<CockpitCaps>();
        var window = cockpit.Find(Rooms.Cockpit.WindowIslandName)!.gameObject;
        foreach (var child in window.transform.Children.ToList())
            SceneObject.Destroy(child.gameObject);
        var windowIsland = window.AddComponent<WindowIsland>();
        // Out there it turns slowly in the night, showing one half and then the other.
        window.AddComponent<rotater>().direction = new Vector3(0, 2.5f, 0);
        interior.SetActive(false);

        var boarding = new SceneObject("Boarding").AddComponent<Boarding>();
        boarding.backdrop = backdrop;
        boarding.interior = interior;
        boarding.island = island;
        boarding.buttons = states;
        boarding.windowIsland = windowIsland;
        boarding.cockpitShot = Shots.Find(ShotsOf(interior), Shots.Cockpit);
        // Back from an island, the hub opens once the camera is home; or the fruit room, when the
        // island asked for a fruit to be made.
        island.arrivedAtShip ??= HomeFromIsland;
        return boarding;
    }

    static void HomeFromIsland()
    {
        if (Game.core.ZarvoPlayerPrefs.HasKeyTemp(storageElement.gotoFruitGeneratorKey))
        {
            Game.core.ZarvoPlayerPrefs.DeleteKeyTemp(storageElement.gotoFruitGeneratorKey);
            cutsceneFruitroom.instance?.gotoFruitroom();
            return;
        }
        manager.instance?.openScreen(screenNames.overlay);
    }

    static SceneObject ShotsOf(SceneObject interior) => interior.transform.Find("Shots")!.gameObject;

    /// <summary>The cockpit's entries of the station's director table and its flight.</summary>
    public static void Directors(SceneObject holder, cutsceneGeneral station, IList<Director?> table, Boarding boarding, Transform canvas)
    {
        table[cutsceneGeneral.openProfile] ??= Aboard(holder, "Open Profile Director", station, boarding, hold: 0);
        // After the intro of a new profile the laboratory may hold this one while its guide talks.
        table[cutsceneGeneral.openProfileFirstTime] ??= AboardAskingTheName(holder, station, boarding);
        // The ways back from the rooms to the cockpit: the fruit room's tablet closed with nothing to
        // collect, a shaping or an egg choice given up, a breeding given up. A room that brings a
        // cutscene of its own for one of them keeps it.
        table[cutsceneGeneral.fruitroomTabletClosed] ??= BackToTheCockpit(holder, "Fruit Room Return Director", station, boarding);
        table[cutsceneGeneral.cancelShaping] ??= BackToTheCockpit(holder, "Shaping Cancel Director", station, boarding);
        table[cutsceneGeneral.cancelBreeding] ??= BackToTheCockpit(holder, "Breeding Cancel Director", station, boarding);
        station.flyToNewSectorDirector = Flight(holder, station, boarding);
        // The canvas is switched off for the flight, and an animator switched on again starts from its
        // first pose: "instant" puts the hub back where it stood, open.
        station.hubOverlay = canvas.Find(nameof(screenNames.overlay))?.gameObject.GetComponent<Animator>();
        var reward = canvas.gameObject.GetComponentsInChildren<msg_reward>(includeInactive: true).FirstOrDefault();
        station.rewardScreen = reward;
        station.showRewardMessage = sprite =>
        {
            if (reward?.icon is { } icon)
            {
                icon.sprite = sprite;
                icon.color = Color.white;
            }
            manager.instance?.openMessage(messageNames.messageReward, null);
        };
        // The hub of the scene being built: while a scene is built again, the static instance is
        // still the old scene's.
        if (canvas.gameObject.GetComponentsInChildren<scr_huboverlay>(includeInactive: true).FirstOrDefault() is { } hub)
            hub.buttonAnimator = boarding.buttons;
        station.finishUnlockSectorOnHub = static () => scr_huboverlay.instance?.finishUnlockSector();
    }

    static Director Aboard(SceneObject holder, string name, cutsceneGeneral station, Boarding boarding, float hold)
    {
        var o = new SceneObject(name, holder.transform);
        var timeline = Timeline.Cutscene(BoardingSeconds + hold)
            .Call(0, boarding, nameof(Boarding.board))
            .Call(BoardingSeconds + hold - 0.3f, station, nameof(cutsceneGeneral.openHub));
        return Director.Add(o, timeline);
    }

    /// <summary>Aboard for the first time: once in the cockpit the timeline waits while the guide
    /// asks for the player's name, and the hub opens after it.</summary>
    static Director AboardAskingTheName(SceneObject holder, cutsceneGeneral station, Boarding boarding)
    {
        const float hold = 0.6f;
        var o = new SceneObject("First Open Director", holder.transform);
        var timeline = Timeline.Cutscene(BoardingSeconds + hold)
            .Call(0, boarding, nameof(Boarding.board))
            .Call(BoardingSeconds, station, nameof(cutsceneLabor.pauseHubTutorial))
            .Call(BoardingSeconds + hold - 0.3f, station, nameof(cutsceneGeneral.openHub));
        return Director.Add(o, timeline);
    }

    /// <summary>The camera glides back to the cockpit's view and the hub opens there.</summary>
    static Director BackToTheCockpit(SceneObject holder, string name, cutsceneGeneral station, Boarding boarding)
    {
        var o = new SceneObject(name, holder.transform);
        var timeline = Timeline.Cutscene(BoardingSeconds)
            .Camera(boarding.cockpitShot!, 0, BoardingSeconds)
            .Call(BoardingSeconds - 0.3f, station, nameof(cutsceneGeneral.openHub));
        return Director.Add(o, timeline);
    }

    /// <summary>The camera looks out of the window, the gate grows out of the night and sweeps past,
    /// the stars streak, and the canvas comes back with the sector's reward.</summary>
    static Director Flight(SceneObject holder, cutsceneGeneral station, Boarding boarding)
    {
        var o = new SceneObject("Sector Flight Director", holder.transform);
        var ship = boarding.interior!.transform;
        var gate = GateModel.Build(ship);
        gate.transform.LocalPosition = GateFar;
        gate.SetActive(false);
        var ahead = Marker(ship, "Gate Ahead", GateFar);
        var passed = Marker(ship, "Gate Passed", GateBehind);
        var streaks = Streaks(boarding.interior.transform);
        var window = Shots.Find(ShotsOf(boarding.interior), Shots.CockpitWindow)!;
        var sky = FlightSky.Build(boarding.interior.transform);
        const float skyFrom = 0.6f, skyTo = FlightSeconds - 0.4f, gatePasses = 3.3f;
        var timeline = Timeline.Cutscene(FlightSeconds)
            .Activate(sky, skyFrom, skyTo)
            .Animate(sky, FlightSky.Clip(skyTo - skyFrom, gatePasses - skyFrom), skyFrom, skyTo)
            .Camera(window, 0, FlightSeconds - 0.2f)
            .Activate(gate, 0, FlightSeconds - 0.4f)
            .Activate(streaks, 0.8f, FlightSeconds - 0.4f)
            .Move(gate, ahead, 0, 0.01f)
            .Move(gate, passed, 0.9f, 3.7f, Ease.InOutSine)
            .Call(0.8f, boarding.windowIsland!, nameof(WindowIsland.hideForFlight))
            .Call(FlightSeconds - 0.4f, boarding.windowIsland!, nameof(WindowIsland.showAfterFlight))
            .Call(0.8f, station, nameof(cutsceneGeneral.hideMainCanvas))
            .Call(FlightSeconds - 0.35f, station, nameof(cutsceneGeneral.showMainCanvas))
            .Call(FlightSeconds - 0.1f, station, nameof(cutsceneGeneral.finishUnlockSektor));
        return Director.Add(o, timeline);
    }

    static SceneObject Marker(Transform ship, string name, Vector3 at)
    {
        var o = new SceneObject(name, ship);
        o.transform.LocalPosition = at;
        return o;
    }

    /// <summary>Specks of light rushing at the window while the ship speeds through the gate.</summary>
    static SceneObject Streaks(Transform parent)
    {
        var o = new SceneObject("Warp Streaks", parent);
        o.transform.LocalPosition = new Vector3(-8, 2, 40);
        // The cone opens along the emitter's up, turned here toward the window.
        o.transform.LocalEuler = new Vector3(-90, 0, 0);
        var e = o.AddComponent<ParticleEmitter3D>();
        e.startRadius = 6;
        e.spreadDegrees = 8;
        e.gravity = Vector3.Zero;
        e.drag = 0;
        e.speed = 32;
        e.speedJitter = 0.3f;
        e.lifetime = 1.4f;
        e.rate = 70;
        e.maxParticles = 120;
        e.startSize = 0.45f;
        e.endSize = 0.25f;
        e.startColor = Palette.Cream;
        e.endColor = Palette.Loudness.WithAlpha(0);
        o.SetActive(false);
        return o;
    }
}
