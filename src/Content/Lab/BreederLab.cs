using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// The breeder half of the laboratory as the game scene holds it: the ship's inside (out of view
/// until a run needs it), the breeder room's props with their animators, a creature template per
/// race, a model per race inside the egg, the cutscenes, the island's capsule and the landing.
/// </summary>
public static class BreederLab
{
    /// <summary>Where the director table keeps the breeder's cancel.</summary>
    public const int CancelDirector = cutsceneGeneral.cancelBreeding;

    /// <summary>Wires the breeder half into the ship's inside that the scene has built.</summary>
    public static void Build(cutsceneLabor lab, SceneObject backdrop, SceneObject interior, island3d island, IList<Director?> table)
    {
        var room = interior.transform.Find("Breeder Room")!;
        var shots = interior.transform.Find("Shots")!.gameObject;
        var egg = room.Find(BreederRoom.EggName)!.gameObject;
        var creaturePlace = room.Find(BreederRoom.CreaturePlaceName)!.gameObject;
        var capsule = room.Find(BreederRoom.CapsuleName)!.gameObject;

        CreatureParts.Prepare();
        lab.gameObject.AddComponent<HatchlingBody>();
        var stageObject = new SceneObject("Lab Stage", lab.transform);
        var stage = stageObject.AddComponent<LabStage>();
        stage.interior = interior;
        stage.egg = egg;
        stage.creaturePlace = creaturePlace;
        stage.capsule = capsule;
        stage.guide = interior.transform.Find(ShipInterior.GuideName)!.gameObject;
        stage.sucker = interior.transform.Find(ShipInterior.SuckerName)!.gameObject;

        lab.egg2Animator = BreederProps.EggAnimator(egg);
        lab.breederSensors = BreederProps.SensorMounts(room);
        lab.creatureParent = creaturePlace.transform;
        lab.creatureTemplates = [.. Enumerable.Range(0, 4).Select(_ => (Func<Transform, creature>)LabCreature)];
        lab.eggCreatures = [.. EggCreatures(egg.transform)];
        // The screen of the scene being built, never the static instance: while the scene is built
        // again that is still the old scene's, which would keep the old scene alive and get the
        // hatched creature in place of the new one.
        lab.customizationScreen = backdrop.Scene.Roots.FirstOrDefault(r => r.name == "MainCanvas")?.transform.Find(Screens.CustomizeScreen.ObjectName)?.gameObject.GetComponent<scr_customization>();

        var burst = Burst(room, BreederRoom.Nest + new Vector3(0, 0.55f, -0.45f));
        var directors = new SceneObject("Breeder Directors", lab.transform);
        BreederCutscenes.Build(new BreederCutscenes.Parts(directors, lab, stage, shots, interior.transform, egg, creaturePlace, capsule,
            stage.guide, stage.sucker, burst));
        table[CancelDirector] = BreederCutscenes.Cancel(directors, shots, stage);
        // The egg's ride along the rail ends in the breeder room, where this half takes over.
        if (lab.gotoBreederRoomDirector?.timeline is { } ride)
            ride.Call(ride.Duration, lab, nameof(cutsceneLabor.arrivedAtBreederRoom));
        Landing(lab, island, directors);
    }

    /// <summary>A creature made in the breeder: it stands where the egg was, facing the camera.</summary>
    static creature LabCreature(Transform place)
    {
        var look = CreatureModel.Build(place);
        var body = look.gameObject;
        var c = body.AddComponent<creature>();
        c.animator = body.GetComponent<Engine.Animation.Animator>();
        c.randomizeSize = false;
        look.transform.parent!.parent!.LocalEuler = new Vector3(0, -90, 0);
        return c;
    }

    /// <summary>One small model per race curled up inside the egg, shown while the egg is tapped open.</summary>
    static creature?[] EggCreatures(Transform egg)
    {
        var holder = new SceneObject("Egg Creatures", egg);
        holder.transform.LocalPosition = new Vector3(0, -0.3f, 0);
        holder.transform.LocalScale = new Vector3(0.38f);
        var made = new creature?[4];
        for (var race = 0; race < made.Length; race++)
        {
            var c = LabCreature(holder.transform);
            c.gameObject.SetActive(false);
            made[race] = c;
        }
        return made;
    }

    static SceneObject Burst(Transform room, Vector3 at)
    {
        var o = new SceneObject("Hatch Burst", room);
        o.transform.LocalPosition = at;
        var e = o.AddComponent<ParticleEmitter3D>();
        e.emitting = false;
        e.startRadius = 0.25f;
        e.spreadDegrees = 180;
        e.speed = 1.7f;
        e.speedJitter = 0.8f;
        e.gravity = new Vector3(0, -1.2f, 0);
        e.drag = 1.2f;
        e.lifetime = 1.6f;
        e.maxParticles = 120;
        e.startSize = 0.3f;
        e.endSize = 0;
        e.startColor = Palette.Light;
        e.endColor = Palette.Temperature.WithAlpha(0);
        o.AddComponent<HatchBurst>();
        return o;
    }

    /// <summary>The island's capsule in front of its camera, and the landing directors.</summary>
    static void Landing(cutsceneLabor lab, island3d island, SceneObject directors)
    {
        lab.island3DScript ??= island;
        lab.islandCamera ??= island.islandCamera;
        island.capsuleThrower = Islands.CapsuleThrow.Build(island);
        island.throwDirector = lab.playLanding;
        BreederCutscenes.Landing(directors, lab);
        lab.islandCutsceneBrain = Islands.CapsuleThrow.LandingView(island);
        island.landingGlow = Islands.CapsuleThrow.Glow(island);
    }
}
