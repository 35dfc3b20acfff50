/*
 * Turns pointer movement over the focused creature into petting strength, animation, sound and
 * faster fruit growth. Update calls Pet while the pet toggle is on and the creature stands still,
 * and NotPetting otherwise. A press stores the touched zone in petting, Rub works from it frame by
 * frame while it is 1 or more, and Release sets it back to 0. petCreature, petStrength and
 * lastCursorPos carry the stroke from one frame to the next.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.screens;

/// <summary>Rubbing the focused creature: the faster the pointer moves over it, the happier it
/// gets and the faster its tree grows.</summary>
public partial class scr_island
{
    /// <summary>
    /// Strength above this counts as petting; anything up to it only moves the animation.
    /// </summary>
    const float strongEnough = 0.1f;
    const float transmitEvery = 0.5f;

    /// <summary>Pet mode on or off, by the pet toggle.</summary>
    public void editorSetPet()
    {
        var on = petButton is { isOn: true };
        var c = currentCreature;
        if (Camera != null)
        {
            Camera.blocked = on;
            Camera.resetFocus(0.5f);
            // The view turns by 50 towards the creature's side: -50 for side -1, 50 for side 1,
            // and back to 0 when petting ends.
            Camera.focusAngleOffset = on && c != null ? 50 * island!.creatureSide(c) : 0;
        }
        if (on)
            c?.bubble?.gameObject.SetActive(false);
        else
            c?.showBubble(true, island?.islandIsFull() != true);
    }

    void Pet()
    {
        var highlighted = island!.highlightedMonster;
        if (Camera != null)
            Camera.blocked = true;
        // Release starts this timer; when it reads 1 the creature looks at the camera again. A new
        // press stops it first.
        if (lookAtTimer.started && (float)lookAtTimer >= 1)
        {
            lookAtTimer.Stop();
            highlighted?.lookAtCamera(true);
        }
        if (petCreature != null)
            petCreature.petting = true;
        if (In.GetPointerDown())
            PressOnCreature(highlighted);
        // Handled after the press, so a press and release in the same frame end with petting at 0.
        if (In.GetPointerUp())
            Release();
        // No press is held: the highlighted creature takes the waiting pose, and the return keeps
        // Rub from running.
        if (petting < 1)
        {
            if (highlighted != null)
            {
                highlighted.animator?.SetInteger("Pet", 1);
                highlighted.animator?.SetFloat("Pet-Speed", 0);
                petCreature = highlighted;
            }
            FadeGlows(false, false);
            StopPetLoop();
            return;
        }
        Rub();
    }

    void PressOnCreature(creature? highlighted)
    {
        if (Camera?.GetComponent<Camera>() is not { } eye)
            return;
        var touched = new List<Collider>();
        foreach (var hit in Physics3D.RaycastAll(eye.ScreenPointToRay(In.pointerPosition)))
        {
            var c = hit.collider.GetComponentInChildren<creature>();
            // Colliders without a creature, or with one that has no side on this island, do not
            // count as touched.
            if (c == null || island!.creatureSide(c) == 0)
                continue;
            petCreature = c;
            touched.Add(hit.collider);
        }
        if (touched.Count == 0)
            return;
        // The head is the tickly place; the flank alone is where the creature leans into the hand.
        var zone = touched.Any(t => t is SphereCollider) ? 2
            : touched is [BoxCollider { center.X: > 0 }] ? highlighted != null && island!.creatureSide(highlighted) == -1 ? 4 : 5
            : 1;
        // Any sphere gives 2. A single box with its centre at positive X gives 4 when the
        // highlighted creature is on side -1, otherwise 5. Everything else gives 1, two boxes
        // included.
        petting = zone;
        petStrength = 0;
        // Starting from the press position keeps the way the pointer travelled before it out of
        // the stroke.
        lastCursorPos = new Vector3(In.pointerPosition, 0);
        highlighted?.lookAtCamera(false);
        lookAtTimer.Stop();
    }

    void Release()
    {
        petting = 0;
        if (petCreature != null)
        {
            petCreature.animator?.SetInteger("Pet", 1);
            petCreature.animator?.SetFloat("Pet-Speed", 0);
            // Energy is emitted only if the strength passed the threshold at least once since the
            // last release.
            if (petted)
                petCreature.animator?.SetTrigger("Emit-Energy");
            petCreature.feedback(false, false);
        }
        // Zero lets the next stroke send its speed to the animator at once instead of waiting out
        // the interval.
        nextTransmit = 0;
        lookAtTimer = new normalizedFloat(0.8f);
        lookAtTimer.Start();
        petted = false;
    }

    /// <summary>
    /// Needs petting at 1 or more; PressOnCreature sets petCreature along with it, hence no null
    /// check.
    /// </summary>
    void Rub()
    {
        var c = petCreature!;
        var pointer = new Vector3(In.pointerPosition, 0);
        var moved = Vector3.Distance(lastCursorPos, pointer);
        lastCursorPos = pointer;
        // A move of 1/25 of the screen width in one frame is full strength: on a width of 1000, 40
        // pixels give 1 and 10 give 0.25.
        var wanted = MathF.Min(moved / In.ScreenWidth * 25, 1);
        // Strength eases towards the wanted value, so a short pause does not end the petting. With
        // a frame of 0.05 seconds the factor is 0.2, and 0 rises to 0.2 when 1 is wanted.
        petStrength = Math.Clamp(petStrength + (wanted - petStrength) * Math.Clamp(GameTime.deltaTime * 4, 0, 1), 0, 1);
        var side = island!.creatureSide(c);
        if (petStrength > strongEnough)
        {
            petted = true;
            fruitManager.petSpeedUp(saveGame.getInt(island3d.currentIslandKey), side == -1);
            c.feedback(true, true);
            if (!petSound)
            {
                soundManager.play(petLoop);
                petSound = true;
            }
            if (GameTime.time > nextPetHappySound)
            {
                c.happySound();
                nextPetHappySound = GameTime.time + Rng.Range(0.75f, 2f);
            }
        }
        else
        {
            c.feedback(false, false);
            StopPetLoop();
        }
        // The glow marks a tree that can still gain: a missing or fully grown fruit gets none.
        var left = side == -1;
        var growing = island.islandFruits[left ? 0 : 1] is { } fruit && fruit.getProgress() < 1;
        FadeGlows(left && growing, !left && growing);
        // The animator uses 1 for the waiting pose, so zone 1 is sent as 3; the other zones go
        // through unchanged.
        c.animator?.SetInteger("Pet", petStrength < 0.01f ? 1 : petting == 1 ? 3 : petting);
        if (GameTime.time >= nextTransmit)
        {
            c.animator?.SetFloat("Pet-Speed", petStrength);
            nextTransmit = GameTime.time + transmitEvery;
        }
    }

    void StopPetLoop()
    {
        if (!petSound)
            return;
        soundManager.stop(petLoop);
        petSound = false;
    }

    void FadeGlows(bool leftWhite, bool rightWhite)
    {
        var t = Math.Clamp(GameTime.deltaTime * 3, 0, 1);
        glowLeftColor = Color.Lerp(glowLeftColor, leftWhite ? Color.white : Color.black, t);
        glowRightColor = Color.Lerp(glowRightColor, rightWhite ? Color.white : Color.black, t);
        ApplyGlows();
    }

    void NotPetting()
    {
        // This runs frame after frame, so it must test whatever else holds the camera; a holder
        // left out would lose its block on the next frame.
        if (!FruitsHidden() && !islandMoving && !topbarOpen && uiManager.currentHint == null && Camera is { blocked: true }
            && petButton is not { isOn: true } && !ContentOpen())
            Camera.blocked = false;
        if (petCreature != null)
        {
            petCreature.animator?.SetInteger("Pet", 0);
            petCreature.petting = false;
        }
        FadeGlows(false, false);
        StopPetLoop();
        lookAtTimer.Stop();
        island?.highlightedMonster?.lookAtCamera(true);
    }

    void ApplyGlows()
    {
        if (glowLeft != null)
            glowLeft.color = glowLeftColor;
        if (glowRight != null)
            glowRight.color = glowRightColor;
    }
}
