using System.Numerics;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>The slide to a neighbouring island: this one slides out sideways, the next one in
/// from the other side, and the camera waits where it is.</summary>
public partial class scr_island
{
    const float slideDistance = 20;
    const float slideSpeed = 40;

    public void editorSwitchIsland(int _direction)
    {
        var index = IslandIndex;
        if (index + _direction < 0 || index + _direction > 4 || islandMoving || island == null)
            return;
        switchLeft?.gameObject.SetActive(true);
        switchRight?.gameObject.SetActive(true);
        saveGame.setInt(island3d.currentIslandKey, saveGame.getInt(island3d.currentIslandKey) + _direction);
        islandPos = island.transform.Position;
        SetArrowsInteractable(false);
        directionForIsland = _direction;
        if (Camera != null)
        {
            Camera.blocked = true;
            Camera.resetCamera(setupCamera);
        }
        islandMoving = true;
        if (Camera == null)
            setupCamera();
    }

    public void setupCamera()
    {
        Camera?.looseParent();
        islandDir = -directionForIsland;
        islandMusic.fadeOut(1.8f);
    }

    void SetArrowsInteractable(bool _on)
    {
        if (switchLeft != null)
            switchLeft.interactable = _on;
        if (switchRight != null)
            switchRight.interactable = _on;
    }

    public void move()
    {
        if (island == null)
            return;
        var t = island.transform;
        var step = slideSpeed * Engine.Scenes.GameTime.deltaTime;
        // The fruits' wobble followers are put back on the fruits after each step of the slide,
        // so the slide itself never shows as a swing, whichever of the two runs first next frame.
        if (islandDir != 0)
        {
            // The suns of the island leaving set; the next island's rise when it is dressed.
            island.skyInhabited?.Invoke(false, false);
            var goal = islandPos + new Vector3(slideDistance * islandDir, 0, 0);
            t.Position = MoveTowards(t.Position, goal, step);
            if (t.Position == goal)
            {
                t.Position = islandPos - new Vector3(slideDistance * islandDir, 0, 0);
                islandDir = 0;
                island.resetWobbles();
                updateIsland();
                goBack = true;
            }
            island.resetWobbles();
            return;
        }
        if (!goBack)
            return;
        t.Position = MoveTowards(t.Position, islandPos, step);
        island.resetWobbles();
        if (Vector3.Distance(t.Position, islandPos) >= 0.01f)
            return;
        t.Position = islandPos;
        goBack = false;
        Camera?.regainParent();
        deactivateButton();
        SetArrowsInteractable(true);
        if (Camera != null)
            Camera.blocked = false;
        islandMoving = false;
        island.showBubbles();
    }

    /// <summary>The next island's creatures and trees, its look and its music.</summary>
    public void updateIsland()
    {
        island!.loadCreaturesToIsland();
        soundManager.stopMusic();
        island.playIslandMusic();
        islandChanged?.Invoke();
    }

    /// <summary>Told when another island has come into view (the screen's headline follows it).</summary>
    public Action? islandChanged;

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var length = d.Length();
        return length <= step || length == 0 ? to : from + d / length * step;
    }
}
