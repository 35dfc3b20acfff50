using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// Sets the breeder room's moving props back to where a run starts, so every run looks like the
/// first, and leaves the ship for the hub or the island when a run ends.
/// </summary>
public sealed class LabStage : Component
{
    public SceneObject? interior, egg, creaturePlace, capsule, guide, sucker;
    public Vector3 eggRest, creaturePlaceRest, capsuleRest, guideRest, suckerRest;
    public Quaternion capsuleTurn = Quaternion.Identity;

    public static LabStage? instance => Sole<LabStage>.Current;

    protected override void Awake()
    {
        Sole<LabStage>.Claim(this);
        Remember();
    }

    protected override void OnDestroy() => Sole<LabStage>.Release(this);

    void Remember()
    {
        eggRest = egg?.transform.LocalPosition ?? default;
        creaturePlaceRest = creaturePlace?.transform.LocalPosition ?? default;
        capsuleRest = capsule?.transform.LocalPosition ?? default;
        capsuleTurn = capsule?.transform.LocalRotation ?? Quaternion.Identity;
        guideRest = guide?.transform.LocalPosition ?? default;
        suckerRest = sucker?.transform.LocalPosition ?? default;
    }

    /// <summary>Every prop of the breeder room where a run begins.</summary>
    public void showShip()
    {
        if (egg != null)
            ShowLook(cutsceneLabor.instance?.pickedEgg ?? 0);
        if (creaturePlace != null)
        {
            creaturePlace.transform.LocalPosition = creaturePlaceRest;
            creaturePlace.transform.LocalScale = Vector3.One;
            creaturePlace.SetActive(true);
        }
        if (capsule != null)
        {
            capsule.transform.LocalPosition = capsuleRest;
            capsule.transform.LocalRotation = capsuleTurn;
            capsule.SetActive(true);
        }
    }

    /// <summary>The burst egg whole again for the next run; its animator starts over when the
    /// ship's inside is next switched on.</summary>
    void MendEgg()
    {
        if (egg == null)
            return;
        egg.transform.LocalPosition = eggRest;
        egg.transform.LocalScale = Vector3.One;
        egg.transform.LocalRotation = Quaternion.Identity;
        var looks = egg.transform;
        for (var i = 0; i < looks.childCount; i++)
            if (looks.GetChild(i).Find(Models.EggModel.CapName) is { } cap)
            {
                cap.LocalPosition = Vector3.Zero;
                cap.LocalRotation = Quaternion.Identity;
                cap.LocalScale = Vector3.One;
            }
    }

    /// <summary>Shows the race's shell and hides the other shells; whatever else the egg holds (the
    /// small creatures curled up inside) is left as it is.</summary>
    void ShowLook(int race)
    {
        var shown = Models.EggModel.Name((Models.EggLook)Math.Clamp(race, 0, 3));
        foreach (var look in Enum.GetValues<Models.EggLook>())
            if (egg!.transform.Find(Models.EggModel.Name(look)) is { } shell)
                shell.gameObject.SetActive(shell.gameObject.name == shown);
    }

    /// <summary>The ship's inside goes, and the ship is seen from outside again.</summary>
    public void leaveLab()
    {
        Game.core.soundManager.stop(BreederCutscenes.AtmoSound);
        MendEgg();
        var ui = manager.instance;
        if (ui?.getScreen(screenNames.overlay) != null)
            ui.openScreen(screenNames.overlay);
        else
            ui?.openScreen(screenNames.station);
    }

    /// <summary>The capsule has left through the hatch: the inside is out of sight, the island comes.</summary>
    public void shipOutOfSight()
    {
        Game.core.soundManager.stop(BreederCutscenes.AtmoSound);
        MendEgg();
        // Like the hub's flight, the ship's inside is out of the picture while the island is shown:
        // the island's way back switches on again what it holds as the ship, and the ship's camera
        // lives outside it.
        (island3d.instance?.shipScene ?? interior)?.SetActive(false);
    }
}
