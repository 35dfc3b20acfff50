using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.world;

// The capsule of a new creature: armed for the throw, the glow of the landing, or put away.
public partial class island3d
{
    public const string energySound = "59.2-emit-energy-loop";

    public throwCapsule? capsuleThrower;

    /// <summary>Lights or puts out the landing glow under the creature of a side (true for the left).</summary>
    public Action<bool, bool>? landingGlow;

    /// <summary>Opens a screen of the island when the capsule is put away.</summary>
    public Action? openIslandScreen;

    void ArmThrower(creature? _creature, bool _ready)
    {
        if (capsuleThrower == null)
            return;
        capsuleThrower.island3dScript = this;
        capsuleThrower.creature = _creature?.animator;
        capsuleThrower.reservedPos = reservedSide;
        capsuleThrower.leftPlaceholder = creatureLeftPlaceholder;
        capsuleThrower.rightPlaceholder = creatureRightPlaceholder;
        capsuleThrower.ready = _ready;
        if (islandCamera != null)
            islandCamera.blocked = true;
    }

    bool ThrowSideLeft => capsuleThrower?.dir == -1;

    public void spawnEffect()
    {
        var c = spawnedIslandCreatures[ThrowSideLeft ? 0 : 1];
        c?.animator?.SetTrigger("Emit-Energy");
        soundManager.play(energySound);
        landingGlow?.Invoke(ThrowSideLeft, true);
    }

    public void spawnEffectStop()
    {
        soundManager.stop(energySound);
        landingGlow?.Invoke(ThrowSideLeft, false);
    }

    public void disableCapsule()
    {
        if (capsuleThrower != null)
        {
            capsuleThrower.ready = false;
            capsuleThrower.gameObject.SetActive(false);
        }
        if (islandCamera != null)
            islandCamera.blocked = false;
        if (openIslandScreen != null)
            openIslandScreen();
        else
            manager.instance?.openScreen(screenNames.island);
    }
}
