using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.ui;
using ScreenAction = Wuzzletop.Game.ui.uiTrackClip.actionType;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// The breeder room's cutscenes, each a storyboard: the egg arrives and the guide flies over, the
/// tablet comes up, the sensors charge the egg, it hatches, the creature climbs into its capsule,
/// the capsule leaves through the hatch, and it lands on the island.
/// </summary>
public static class BreederCutscenes
{
    public const string AtmoSound = "71-breeding-room-atmo", SpatOutSound = "44-egg-spat-out", TabletSound = "8-tablet-spawn";

    /// <summary>Where the guide hovers in the breeder room, beside the nest and out of the egg's way.</summary>
    static readonly Vector3 GuideInBreeder = BreederRoom.Centre + new Vector3(-1.55f, 1.35f, -0.9f);
    static readonly Vector3 GuideAtHatch = BreederRoom.Centre + new Vector3(-1.05f, 1.15f, -1.1f);
    static readonly Vector3 GuideAtCapsule = BreederRoom.Centre + new Vector3(1.7f, 1.3f, -1.2f);
    static readonly Vector3 HatchOpening = BreederRoom.Centre + new Vector3(3.0f, 2.2f, RoomShell.Back + 0.6f);

    public sealed record Parts(SceneObject holder, cutsceneLabor lab, LabStage stage, SceneObject shots, Transform ship, SceneObject egg,
        SceneObject creaturePlace, SceneObject capsule, SceneObject guide, SceneObject sucker, SceneObject burst);

    /// <summary>The breeder's own view of the nest: a little right of the room's middle, so that the
    /// shaping room next door stays out of the picture and is not drawn.</summary>
    public static readonly Shot AtTheNest = new("Nest Shot", new(8.0f, 2.3f, -2.9f), new(16, 7, 0), 40);

    public static void Build(Parts p)
    {
        var lab = p.lab;
        var nest = Shots.Add(AtTheNest, p.shots.transform);
        VirtualCamera Shot(Shot s) => s == Shots.Breeder ? nest : Shots.Find(p.shots, s)!;
        Director Add(string name, Timeline t) => Director.Add(new SceneObject(name, p.holder.transform), t);
        // The storyboards place things in the ship's own space.
        Vector3 InShip(Vector3 at) => p.ship.TransformPoint(at);
        var insideCapsule = p.capsule.transform.Find(CapsuleModel.InsideName)!;

        lab.enterBreederDirector = Add("Enter Breeder", Timeline.Cutscene(5.5f)
            .Call(0, p.stage, nameof(LabStage.showShip))
            .Camera(Shot(Shots.BreederRoom), Shot(Shots.Breeder), from: 0, to: 2.6f)
            .Move(p.sucker, InShip(ShipInterior.SuckerAtBreeder), from: 0, to: 1.2f, Ease.InOutSine)
            .Move(p.guide, InShip(GuideInBreeder), from: 0.4f, to: 2.4f, Ease.OutBack)
            .Track(new soundTrack().Play(0, AtmoSound).Play(1.2f, SpatOutSound))
            .Call(3.4f, lab, nameof(cutsceneLabor.showBreeder)));

        lab.enterBreederFastDirector = Add("Enter Breeder Fast", Timeline.Cutscene(2.2f)
            .Call(0, p.stage, nameof(LabStage.showShip))
            .Camera(Shot(Shots.BreederRoom), Shot(Shots.Breeder), from: 0, to: 1)
            .Move(p.sucker, InShip(ShipInterior.SuckerAtBreeder), from: 0, to: 0.6f, Ease.InOutSine)
            .Move(p.guide, InShip(GuideInBreeder), from: 0, to: 1.2f, Ease.OutBack)
            .Track(new soundTrack().Play(0, AtmoSound).Play(0.6f, SpatOutSound))
            .Call(1.6f, lab, nameof(cutsceneLabor.showBreeder)));

        lab.breederTabletDirector = Add("Breeder Tablet", Timeline.Cutscene(1.2f)
            .Camera(Shot(Shots.Breeder), from: 0, to: 1.2f)
            .Move(p.sucker, InShip(ShipInterior.SuckerAtBreeder + new Vector3(0, 0.25f, 0)), from: 0, to: 0.8f, Ease.InOutSine)
            .Track(new soundTrack().Play(0.3f, TabletSound))
            .Call(0.8f, lab, nameof(cutsceneLabor.openBreederUI)));

        // The sensors charge the egg for the breeder timer's eight seconds, then the egg cracks.
        lab.hatchingDirector = Add("Hatching", Timeline.Cutscene(10)
            .Camera(Shot(Shots.BreederRoom), Shot(Shots.Hatching), from: 0, to: 1.2f)
            .Move(p.guide, InShip(GuideAtHatch), from: 0.2f, to: 2, Ease.OutBack)
            .Call(0.6f, lab, nameof(cutsceneLabor.startBreedAnim))
            .Call(9.4f, lab, nameof(cutsceneLabor.startHatching)));

        lab.finalHatchingDirector = Add("Final Hatching", Timeline.Cutscene(4.2f)
            .Camera(Shot(Shots.Hatching), from: 0, to: 4.2f)
            .Track(uiTrack.Create((0.3f, ScreenAction.open, screenNames.blendWhite), (0.8f, ScreenAction.close, screenNames.blendWhite)))
            .Call(0.45f, p.burst, nameof(HatchBurst.burst))
            .Call(0.7f, lab, nameof(cutsceneLabor.enableCreature))
            .Animate(p.creaturePlace, PopsOut, from: 0.7f)
            .Call(3.4f, lab, nameof(cutsceneLabor.monsterHatched)));

        lab.encapsulateDirector = Add("Encapsulate", Timeline.Cutscene(4.4f)
            .Camera(Shot(Shots.Hatching), Shot(Shots.Capsule), from: 0, to: 1.4f)
            .Move(p.guide, InShip(GuideAtCapsule), from: 0.2f, to: 1.8f, Ease.OutBack)
            .Animate(p.capsule, LidOpensAndShuts, from: 0.6f)
            .Move(p.creaturePlace, insideCapsule, from: 1.2f, to: 2.6f, Ease.InOutSine)
            .Animate(p.creaturePlace, HopsIn, from: 1.2f)
            .Activate(p.creaturePlace, from: 0, to: 2.7f)
            .Call(4.4f, lab, nameof(cutsceneLabor.toIsland)));

        lab.toIslandDirector = Add("To Island", Timeline.Cutscene(3.4f)
            .Camera(Shot(Shots.Capsule), Shot(Shots.BreederRoom), from: 0, to: 0.9f)
            .Animate(p.capsule, Shakes, from: 0)
            .Move(p.capsule, InShip(BreederRoom.Centre + BreederRoom.CapsulePlace + new Vector3(0, 1.0f, 0.4f)), from: 0.8f, to: 1.6f, Ease.OutBack)
            .Move(p.capsule, InShip(HatchOpening), from: 1.6f, to: 2.4f, Ease.InBack)
            .Track(new soundTrack().Play(0.8f, Game.world.island3d.capsuleThrowSound))
            .Track(uiTrack.Create((2.5f, ScreenAction.open, screenNames.blendWhite)))
            .Call(3.1f, p.stage, nameof(LabStage.shipOutOfSight))
            .Call(3.2f, lab, nameof(cutsceneLabor.switchToIsland)));
    }

    /// <summary>The landing on each side: the creature glows as it arrives, and the run ends.</summary>
    public static void Landing(SceneObject holder, cutsceneLabor lab)
    {
        Director Side(string name) =>
            Director.Add(new SceneObject(name, holder.transform), Timeline.Cutscene(7.2f)
                .Call(1.7f, lab, nameof(cutsceneLabor.spawnEnergyEffect))
                .Call(5.2f, lab, nameof(cutsceneLabor.spawnEnergyEffectStop))
                .Call(7.2f, lab, nameof(cutsceneLabor.spawnDone)));
        lab.spawnLeftDirector = Side("Spawn Left");
        lab.spawnRightDirector = Side("Spawn Right");
    }

    /// <summary>The breeder cancel: the camera steps back from the nest before the ship is left.</summary>
    public static Director Cancel(SceneObject holder, SceneObject shots, LabStage stage) =>
        Director.Add(new SceneObject("Breeder Cancel", holder.transform), Timeline.Cutscene(1.8f)
            .Camera(Shots.Find(shots, Shots.BreederRoom)!, from: 0, to: 1.8f)
            .Track(new soundTrack().Play(0, "4.2-tablet-close"))
            .Call(1.8f, stage, nameof(LabStage.leaveLab)));

    static readonly Clip PopsOut = new Clip("creature pops out", 0.8f)
        .Keys("", Bindings.Scale, (0, new Vector3(0.2f)), (0.35f, new Vector3(1.15f)), (0.55f, new Vector3(0.95f)), (0.8f, Vector3.One));

    static readonly Clip HopsIn = new Clip("creature hops in", 1.4f)
        .Keys("", Bindings.Scale, (0, Vector3.One), (0.4f, new Vector3(1.1f, 0.9f, 1.1f)), (1.1f, new Vector3(0.8f)), (1.4f, new Vector3(0.6f)));

    static readonly Clip LidOpensAndShuts = new Clip("capsule lid", 3.2f)
        .Keys(CapsuleModel.LidName, Bindings.Rotation, (0, Vector3.Zero), (0.5f, new Vector3(-75, 0, 0)), (2.3f, new Vector3(-75, 0, 0)), (2.8f, new Vector3(6, 0, 0)), (3.2f, Vector3.Zero));

    static readonly Clip Shakes = new Clip("capsule shakes", 0.8f)
        .Keys("", Bindings.Scale, (0, Vector3.One), (0.2f, new Vector3(1.06f, 0.94f, 1.06f)), (0.4f, new Vector3(0.96f, 1.05f, 0.96f)), (0.8f, Vector3.One));
}

/// <summary>The light and sparks when the shell gives way.</summary>
public sealed class HatchBurst : Component
{
    public const int Count = 80;

    public void burst() => GetComponent<ParticleEmitter3D>()?.Emit(Count);
}
