using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

// From the lab to the island: the camera changes over, the capsule is armed, the creature lands
// and the run ends. And the way out of a run at any of its screens.
public partial class cutsceneLabor
{
    public const string hasMonsterKey = "hasMonster";
    public const float bigEggHeight = 6.09f;

    /// <summary>Tutorial steps that follow the first landings; the tutorial sets them.</summary>
    public Action? startIslandTutorial, startCaringTutorial1;

    island3d? Island => island3DScript ?? island3d.instance;

    public void switchToIsland()
    {
        if (Ui?.getScreen(screenNames.blendWhite) is { isOpen: true } blend)
        {
            Ui.closeScreen(screenNames.blendWhite);
            blend.smoothClose = true;
        }
        // The cameras are handed over by their components, as the hub's flight does, so that the
        // ship's camera object keeps the brain the way back to the ship relies on.
        if (islandCamera != null)
        {
            islandCamera.gameObject.SetActive(true);
            if (islandCamera.GetComponent<Camera>() is { } orbit)
                orbit.enabled = true;
            islandCamera.blocked = true;
        }
        if (cam != null)
            cam.enabled = false;
        var island = Island;
        island?.setActive(true);
        island?.instantRotateIsland(true);
        island?.capsuleThrower?.resetCapsule();
        if (saveGame.getInt(breedingTutorialOne, 0) == 1)
            dialogueStep(chainFirstThrow, ArmCapsule);
        else if (saveGame.getInt(breedingTutorialTwo, 0) == 1)
            dialogueStep(chainSecondThrow, ArmCapsule);
        else
            ArmCapsule();
    }

    void ArmCapsule()
    {
        var island = Island;
        if (island == null)
            return;
        if (hatchingCreature != null)
            island.setCapsuleThrower(hatchingCreature, true);
        else
            island.disableCapsule();
    }

    /// <summary>The landing throw's director, for the side the capsule flies to.</summary>
    public void playLanding(int _dir)
    {
        islandCutsceneBrain?.SetActive(true);
        restart(_dir == -1 ? spawnLeftDirector : spawnRightDirector);
    }

    public void spawnDone()
    {
        // The run is over: a station given up later, on the island or elsewhere, has no run to end.
        running = false;
        islandCutsceneBrain?.SetActive(false);
        saveGame.setBool(hasMonsterKey, true);
        var island = Island;
        if (saveGame.getInt(breedingTutorialOne, 0) == 1)
        {
            Ui?.openScreen(screenNames.island);
            island?.showBubbles();
            startIslandTutorial?.Invoke();
        }
        else
        {
            var second = saveGame.getInt(breedingTutorialTwo, 0);
            Ui?.openScreen(screenNames.island);
            if (second == 1)
            {
                startCaringTutorial1?.Invoke();
                island?.showBubbles();
            }
            else
            {
                island?.showBubbles();
                if (islandCamera != null)
                    islandCamera.blocked = false;
            }
        }
        stopLabDirectors();
    }

    public void stopLabDirectors()
    {
        foreach (var d in labDirectors)
            if (Component.Alive(d))
                d!.Stop();
    }

    /// <summary>What a cancelled run leaves of the breeding: the charging sensors, the tap game and
    /// the music ducked for the hatching.</summary>
    void stopBreeding()
    {
        breederSensoring = false;
        hatchingGame = false;
        foreach (var s in breederSensors)
            s?.SetBool("Active", false);
        foreach (var loop in sensorLoops)
            soundManager.stop(loop);
        StopDucking();
    }
}
