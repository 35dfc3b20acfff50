using System.Numerics;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// The inside of the ship in the game scene, far from the title's islands, with the laboratory's
/// props and cutscenes wired to the lab controller. Positions in the storyboards are in the ship's
/// own space; <see cref="Origin"/> places the ship in the world.
/// </summary>
public static class LabScene
{
    /// <summary>Where the ship's inside stands: beyond the title camera's far clip, so neither shows in the other.</summary>
    public static readonly Vector3 Origin = new(0, 0, 400);

    public static readonly Vector3 TabletPlace = new(1.05f, 1.35f, -0.95f);

    /// <summary>A close view of the guide, for its welcome.</summary>
    static readonly Shot GuideShot = new("Guide Shot", new(0.2f, 1.75f, -3.4f), new(8, 25, 0), 40);

    /// <summary>Builds the ship's inside a room at a time, yielding between them so that the loading
    /// screen keeps moving, and wires the laboratory; the ship's root is handed out at the end.</summary>
    public static IEnumerable<float> Build(cutsceneLabor lab, Camera camera, Action<SceneObject> built)
    {
        var ship = new SceneObject("Ship Interior");
        ship.transform.Position = Origin;
        foreach (var progress in ShipInterior.BuildSteps(ship.transform))
            yield return progress;
        var shots = ship.transform.Find("Shots")!.gameObject;
        var shaping = ship.transform.Find("Shaping Room")!;
        var eggHolder = shaping.Find(ShapingRoom.BigEggName)!;
        var sucker = ship.transform.Find(ShipInterior.SuckerName)!.gameObject;
        var guide = ship.transform.Find(ShipInterior.GuideName)!.gameObject;

        lab.cam = camera;
        var (egg, eggAnimator) = LabProps.BigEgg(eggHolder, camera);
        lab.bigEgg = egg;
        lab.eggAnimator = eggAnimator;
        lab.dreidrei = LabProps.Guide(guide);
        lab.eggSuckerAnimator = LabProps.Sucker(sucker);
        lab.tablet = LabProps.Tablet(shaping, TabletPlace);
        lab.sensorSpace = shaping;
        // In front of the big egg's shell, so that a prop held to it stays in sight.
        lab.sensorTargetPos = new Vector3(0, 1.5f, -0.45f);
        lab.sensorPrefab = at => LabProps.SensorProp(shaping, at);
        lab.flyOutCurve = new animationCurve3(Curve.EaseInOut(), Curve.Smooth(0, 0, 0.5f, 1.15f, 1, 1), Curve.EaseInOut());
        lab.flyInCurve = new animationCurve3(Curve.EaseInOut(), Curve.Smooth(0, 0, 0.4f, -0.2f, 1, 1), Curve.EaseInOut());
        lab.makeSensorProps();
        lab.showEggLook = race => ShowLook(egg.transform, race);

        var guideShot = Shots.Add(GuideShot, shots.transform);
        VirtualCamera Shot(Shot s) => Shots.Find(shots, s)!;
        var wide = Shot(Shots.ShapingRoom);
        var choosing = Shot(Shots.EggSelection);
        var shaper = Shot(Shots.Shaper);
        var suckerShot = Shot(Shots.Sucker);
        var breederRoom = Shot(Shots.BreederRoom);

        Vector3 InShip(Vector3 p) => Origin + p;
        var suckerHome = InShip(ShipInterior.SuckerAtShaper);
        var eggRest = InShip(ShapingRoom.BigEggRest);
        var eggHigh = eggRest with { Y = cancelHeight };
        var guideHome = InShip(ShipInterior.GuidePlace);
        var guideAway = guideHome + new Vector3(2.2f, 0.9f, 0.6f);

        Director Add(string name, Timeline t) => Director.Add(new SceneObject(name, lab.transform), t);

        // The first visit: the guide floats in and says hello.
        lab.introDirector = Add("Intro Director", Timeline.Cutscene(5)
            .Move(sucker, suckerHome, 0, 0.01f)
            .Move(eggHolder.gameObject, eggHigh, 0, 0.01f)
            .Move(guide, guideAway, 0, 0.01f)
            .Camera(wide, guideShot, 0, 3)
            .Move(guide, guideHome, 0.8f, 3.2f, Ease.OutBack)
            .Track(new soundTrack().Play(0.8f, cutsceneLabor.giggleSound))
            .Call(3.6f, lab, nameof(cutsceneLabor.surprisedDrei))
            .Call(4.5f, lab, nameof(cutsceneLabor.firstDialog)));

        // The guide shows the shaper console and the big egg's cradle.
        lab.showShaperDirector = Add("Show Shaper Director", Timeline.Cutscene(3)
            .Camera(guideShot, wide, 0, 0.2f)
            .Call(2.4f, lab, nameof(cutsceneLabor.showShaper)));

        // Later visits: straight to the tablet, the welcome already heard.
        lab.showShaperFastDirector = Add("Show Shaper Fast Director", Timeline.Cutscene(2.2f)
            .Move(sucker, suckerHome, 0, 0.01f)
            .Move(eggHolder.gameObject, eggHigh, 0, 0.01f)
            .Move(guide, guideHome, 0, 0.01f)
            .Camera(wide, choosing, 0, 0.3f)
            .Call(0.3f, lab, nameof(cutsceneLabor.spawnTablet))
            .Track(new soundTrack().Play(0.3f, cutsceneLabor.tabletSpawnSound, skip: 0.8f))
            .Call(1.6f, lab, nameof(cutsceneLabor.openTabletSound))
            .Call(1.8f, lab, nameof(cutsceneLabor.openTabletUI)));

        lab.giveTabletDirector = Add("Give Tablet Director", Timeline.Cutscene(1.8f)
            .Camera(wide, guideShot, 0, 0.2f)
            .Call(0.3f, lab, nameof(cutsceneLabor.spawnTablet))
            .Call(1.2f, lab, nameof(cutsceneLabor.laughingDrei))
            .Call(1.6f, lab, nameof(cutsceneLabor.showTablet)));

        lab.openTabletDirector = Add("Open Tablet Director", Timeline.Cutscene(1.4f)
            .Camera(guideShot, choosing, 0, 0.1f)
            .Call(1.2f, lab, nameof(cutsceneLabor.openTabletUI)));

        // The chosen egg drops out of the sucker into the cradle.
        lab.spawnEggDirector = Add("Spawn Egg Director", Timeline.Cutscene(3.2f)
            .Move(eggHolder.gameObject, eggHigh, 0, 0.01f)
            .Camera(choosing, suckerShot, 0, 0.1f)
            .Call(0.2f, lab, nameof(cutsceneLabor.suckerSpit))
            .Move(eggHolder.gameObject, eggRest, 0.4f, 2.2f, Ease.OutBounce)
            .Call(2.4f, lab, nameof(cutsceneLabor.surprisedDrei))
            .Call(3f, lab, nameof(cutsceneLabor.openTabletUI2)));

        lab.spawnEggDirector2 = Add("Spawn Egg Director 2", Timeline.Cutscene(1.6f)
            .Camera(suckerShot, shaper, 0, 0.1f)
            .Call(0.2f, lab, nameof(cutsceneLabor.spawnTablet))
            .Call(1.4f, lab, nameof(cutsceneLabor.openTabletUIShaper)));

        // The measured sensors come out of the sucker's chamber and take their places round the egg.
        lab.spawnSensorsDirector = Add("Spawn Sensors Director", Timeline.Cutscene(2.6f)
            .Camera(suckerShot, shaper, 0, 1.1f)
            .Call(0.3f, lab, nameof(cutsceneLabor.suckerSpit))
            .Call(0.6f, lab, nameof(cutsceneLabor.spawnSensors))
            .Call(1.4f, lab, nameof(cutsceneLabor.focusLabVC))
            .Call(2.4f, lab, nameof(cutsceneLabor.sensorsSpawned)));

        lab.eggSuckerDirector = Add("Egg Sucker Director", Timeline.Cutscene(1.5f)
            .Camera(suckerShot, 0, 1.5f));

        // The sucker carries the egg along the rail into the breeder room.
        lab.gotoBreederRoomDirector = Add("Go To Breeder Room Director", Timeline.Cutscene(4.5f)
            .Camera(suckerShot, breederRoom, 0, 0.6f)
            .Move(sucker, InShip(ShipInterior.SuckerAtBreeder), 0.6f, 3.6f, Ease.InOutSine)
            .Call(4f, lab, nameof(cutsceneLabor.suckerSpitEgg)));

        lab.labVirtualCam = wide;
        built(ship);
    }

    /// <summary>The title's ship and islands are drawn only while the camera looks their way, not
    /// from inside the ship, where they would be drawn unseen.</summary>
    public static void CullBackdrop(SceneObject backdrop)
    {
        var reach = new Vector3(7);
        foreach (var child in backdrop.transform.Children)
            if (child.gameObject.name.StartsWith("Drifting Island", StringComparison.Ordinal) || child.gameObject.name == Title.TitleBackdrop.ShipHolderName)
                RoomCulling.AddBox(child.gameObject, -reach, reach);
    }

    /// <summary>Giving up in the shaping room: a last look round the room, then the camera goes back
    /// to the cockpit and the hub opens.</summary>
    public static Director CancelShaping(SceneObject host, SceneObject ship, cutsceneGeneral station)
    {
        var wide = Shots.Find(ship.transform.Find("Shots")!.gameObject, Shots.ShapingRoom)!;
        return Director.Add(host, Timeline.Cutscene(2.2f)
            .Camera(wide, 0, 1.2f)
            .Call(1.4f, station, nameof(cutsceneGeneral.openHub)));
    }

    /// <summary>Heights as the laboratory's cancel leaves the egg's holder: above the ceiling.</summary>
    const float cancelHeight = cutsceneLabor.cancelEggHeight;

    static void ShowLook(Transform egg, int race)
    {
        var look = race < 0 ? Models.EggLook.Mystery : (Models.EggLook)race;
        foreach (var child in egg.Children)
            child.gameObject.SetActive(child.gameObject.name == Models.EggModel.Name(look));
    }
}
