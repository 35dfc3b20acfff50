/*
 * Moves the album from slot to slot and rotates the model, driven frame by frame from Update.
 * editorPage starts a turn by setting pageDir; StepPage then slides the picture out, changes the
 * creature at the halfway point and slides the new one in. pageDir stays set until the end because
 * switchPage reads it for the direction, also when loadMonster skips empty slots.
 */
using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// Paging through the album, slot by slot with a page turn, and turning the model by dragging.
public partial class scr_viewer
{
    /// <summary>One slot on, forward for a forward page turn, else back; sector by sector, left before right.</summary>
    public void switchPage()
    {
        var forward = pageDir == 1;
        var wasLeft = currentLeft;
        currentLeft = !currentLeft;
        // Left to right going forward, or right to left going back, stays on the same island.
        // Otherwise the island changes: forward from the right slot of a sector's last island
        // leads to the left slot of island 0 in the next sector, wrapping after the last.
        if (forward == wasLeft)
            return;
        // At least 1, since a remainder by zero would throw.
        var sectors = Math.Max(1, fruitManager.getSectorCount());
        if (forward)
        {
            if (++currentIsland >= fruitManager.getIslandsInSector(currentSector))
            {
                currentIsland = 0;
                currentSector = (currentSector + 1) % sectors;
            }
        }
        else if (--currentIsland < 0)
        {
            currentSector = (currentSector - 1 + sectors) % sectors;
            currentIsland = fruitManager.getIslandsInSector(currentSector) - 1;
        }
    }

    public void editorPage(int _dir)
    {
        // A press during a running turn is ignored, so a turn can't restart or reverse midway.
        if (pageDir != 0)
            return;
        pageLoadedNext = false;
        pageDir = _dir;
        pageProgress = 0;
        soundManager.play(_dir == -1 ? previousSound : nextSound);
    }

    public void editorStartTurn()
    {
        turning = true;
        // Taken at the press, so the first frame measures from here and the model doesn't jump.
        lastCursorPos = new Vector3(Input.pointerPosition, 0);
    }

    public void editorEndTurn() => turning = false;

    protected override void Update()
    {
        base.Update();
        if (pageDir != 0)
            StepPage();
        if (turning && turntable != null)
        {
            var now = new Vector3(Input.pointerPosition, 0);
            // One degree per pixel of horizontal drag, about the turntable's own vertical axis.
            turntable.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, (lastCursorPos.X - now.X) * MathF.PI / 180);
            lastCursorPos = now;
        }
        if (editingName)
            CleanInput();
    }

    void StepPage()
    {
        pageProgress += GameTime.deltaTime / turnPageTime;
        float x;
        if (pageProgress < 0.5f)
            x = Lerp(0, pageDir, pageProgress * 2);
        else
        {
            // Loads once per turn, even when a long frame jumps straight past the middle.
            if (!pageLoadedNext)
            {
                pageLoadedNext = true;
                switchPage();
                loadMonster();
            }
            // With pageDir 1, x runs from 0 to 1 in the first half, then from -1 back to 0. Lerp
            // clamps, so a last step beyond 1 still ends exactly at 0.
            x = Lerp(-pageDir, 0, pageProgress * 2 - 1);
        }
        if (creatureImage != null)
            creatureImage.uvRect = new Rect(x, 0, 1, 1);
        if (pageProgress >= 1)
            pageDir = 0;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
