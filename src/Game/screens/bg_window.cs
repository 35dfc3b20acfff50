using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The cockpit's window frame behind the hub. Its hexagons appear when the hub opens and go when
/// it closes; a trip chosen meanwhile waits here and starts once they have gone.
/// </summary>
public class bg_window : uiBackground
{
    public enum cutScenes
    {
        none = 0,
        goToBreeder = 1,
        goToIsland = 2,
        goToFruitRoom = 3,
        unlockSector = 4,
    }

    public const string appearSound = "10.2-switch-view-hexagons-appear";
    public const string disappearSound = "10.1-switch-view-hexagons-disappear";

    public uiScreenHub? myHub;
    public cutScenes cutScene = cutScenes.none;

    protected override void Start() => myHub = uiManager.getScreen(screenNames.overlay) as uiScreenHub;

    public void onOpen() => soundManager.play(appearSound);

    public void onOpened() => myHub?.backgroundReady();

    public void onClose() => soundManager.play(disappearSound);

    public void onClosed()
    {
        myHub?.backgroundReady();
        var queued = cutScene;
        cutScene = cutScenes.none;
        run(queued);
    }

    public void setCutSceneIndex(cutScenes _cutScene) => cutScene = _cutScene;

    /// <summary>The action of a trip, once nothing stands in front of it.</summary>
    public static void run(cutScenes _cutScene)
    {
        switch (_cutScene)
        {
            case cutScenes.goToBreeder:
                if (saveGame.hasKeyInt(scr_huboverlay.currentIslandKey))
                {
                    cutsceneLabor.instance?.playIntro();
                }
                break;
            case cutScenes.goToIsland:
                island3d.instance?.moveToIsland();
                break;
            case cutScenes.goToFruitRoom:
                cutsceneFruitroom.instance?.gotoFruitroom();
                break;
            case cutScenes.unlockSector:
                scr_map.instance?.startNextSector();
                break;
        }
    }
}
