/*
 * Moves the box with the device, called from Update once a frame. steerGravity turns the gravity
 * with the tilt until the run is finished, and from then on kicks the active balls at intervals.
 * pointGravity is also the way in for opening, starting and refusing the goal. turnWheels works
 * out one strength from the distance of the dragged ball and uses it for the wheels' alpha, speed,
 * shaking and sound.
 */
using System.Numerics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.screens;

// The box tilts with the device: the gravity follows the tilt, and the wheels of the door and the
// shredder turn and shake with it.
public partial class scr_shaper
{
    void steerGravity()
    {
        if (!finished)
        {
            var a = Math.Clamp(In.acceleration.X, -1, 1);
            // The pull goes sideways as far as it leaves down: 0 gives (0, -1), 0.5 gives (0.5,
            // -0.5) and 1 gives (1, 0). It never points up.
            pointGravity(new Vector2(a, -(1 - MathF.Abs(a))));
            return;
        }
        if (GameTime.time <= finishedStart + 3)
            return;
        // Restarting the clock makes the kick repeat about every three seconds. The speed is
        // replaced, not added to, and points against the gravity, with a random vertical part
        // between -2 and 2 before scaling.
        finishedStart = GameTime.time;
        foreach (var slot in sensors)
            if (slot.grav is { } ball && ball.gameObject.activeSelf && ball.rgd != null)
                ball.rgd.velocity = (Physics2D.gravity / Physics2D.UnitsPerMetre + new Vector2(0, 4 * Rng.value - 2)) * -65;
    }

    /// <summary>Turns the gravity, keeping its strength. Balls that came to rest are woken, or a
    /// sleeping one would not feel the new slope.</summary>
    void pointGravity(Vector2 direction)
    {
        // Normalising a zero vector would give NaN, so straight down stands in for it.
        if (direction.LengthSquared() < 1e-8f)
            direction = new Vector2(0, -1);
        var turned = Vector2.Normalize(direction) * Physics2D.gravity.Length();
        // An unchanged tilt ends here; otherwise the balls would be woken every frame and never
        // rest.
        if (Vector2.DistanceSquared(turned, Physics2D.gravity) < 1e-4f)
            return;
        Physics2D.gravity = turned;
        foreach (var slot in sensors)
            if (slot.grav is { } ball && ball.gameObject.activeSelf)
                ball.rgd?.WakeUp();
    }

    void turnWheels()
    {
        var s = trashWheelMin;
        if (draggingSensor != null)
        {
            var d = Vector3.Distance(draggingSensor.Position, trashUpPos);
            // With a threshold of 400 and a minimum of 0.2, a ball within 100 units gives 1, at
            // 300 it gives 0.5, and from 420 on it stays at 0.2.
            s = MathF.Max(trashWheelMin, 1 - Math.Clamp((d - 100) / trashThreshold, 0, 1));
            setWheelAlpha(s);
            if (s > trashWheelMin + 0.1f)
            {
                if (!shredderSound)
                {
                    shredderSound = true;
                    soundManager.play(shredderLoopSound);
                }
            }
            else
                stopShredderSound();
        }
        var turn = s * trashWheelSpeed * GameTime.deltaTime;
        spin(trashWheelUp, -turn);
        spin(trashWheelDown, turn);
        if (s > 0.8f)
        {
            // The shaking grows from nothing at a strength of 0.8 to full at 1.
            shake(trashWheelUp, trashUpPos, (s - 0.8f) / 0.2f);
            shake(trashWheelDown, trashDownPos, (s - 0.8f) / 0.2f);
        }
    }

    static void spin(Image? wheel, float degrees)
    {
        if (wheel != null)
            wheel.transform.LocalEuler += new Vector3(0, 0, degrees);
    }

    void shake(Image? wheel, Vector3 rest, float amount)
    {
        if (wheel == null)
            return;
        var j = trashWheelJitter;
        // Offsets start from the stored rest position, not the current one, so they do not add up
        // and carry the wheel away.
        wheel.transform.Position = rest + new Vector3(Rng.Range(-j, j), Rng.Range(-j, j), Rng.Range(-j, j)) * amount;
    }

    void setWheelAlpha(float alpha)
    {
        if (trashWheelUp != null)
            trashWheelUp.color = trashWheelUp.color with { a = alpha };
        if (trashWheelDown != null)
            trashWheelDown.color = trashWheelDown.color with { a = alpha };
    }

    void stopShredderSound()
    {
        if (!shredderSound)
            return;
        shredderSound = false;
        soundManager.stop(shredderLoopSound);
    }
}
