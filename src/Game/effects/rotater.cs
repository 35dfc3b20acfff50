/*
 * Update first lets watchDirection adjust the sign, then builds a speed in degrees per second from
 * the steady spin and the sine swing, and hands the frame's share to turn. Start can offset the
 * angle and the sine phase, so that copies do not move in step.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Spins steadily, optionally swinging on a sine, and can reverse its spin when its object
/// reverses its movement, so a rolling sprite rolls the right way.
/// </summary>
public sealed class rotater : Component
{
    public Vector3 direction;
    public Vector3 sinusDirection;
    public float sinusSpeed = 1;
    public bool randomStart;
    public bool signDirectionChangeX;
    public bool signDirectionChangeY;

    /// <summary>1 turns about the object's own axes, 0 about the world's.</summary>
    public int space = 1;

    public float sinusTime;
    public Vector3 prevPos;
    public Vector3 prevDirection;
    public float sign = 1;

    protected override void Start()
    {
        if (!randomStart)
            return;
        turn(direction * Rng.value);
        if (sinusDirection != Vector3.Zero)
            sinusTime = Rng.value * 10;
    }

    protected override void Update()
    {
        if (signDirectionChangeX || signDirectionChangeY)
            watchDirection();
        var dt = GameTime.deltaTime;
        sinusTime += dt;
        var degrees = direction;
        // The sine changes the speed, not the angle: a direction of 90 with a swing of 30 varies
        // between 60 and 120 degrees per second.
        if (sinusDirection != Vector3.Zero)
            degrees += sinusDirection * MathF.Sin(sinusTime * sinusSpeed);
        turn(degrees * dt * sign);
    }

    void watchDirection()
    {
        var position = transform.Position;
        var moved = position - prevPos;
        // A zero prevPos means no position has been recorded yet. Frames without movement leave
        // prevDirection alone, so stopping and going on the same way does not flip the spin.
        if (prevPos != Vector3.Zero && moved != Vector3.Zero)
        {
            if (prevDirection != Vector3.Zero)
            {
                // With both flags set, reversing on both axes in one frame flips the sign twice
                // and leaves the spin as it was.
                if (signDirectionChangeX && positive(moved.X) != positive(prevDirection.X))
                    sign = -sign;
                if (signDirectionChangeY && positive(moved.Y) != positive(prevDirection.Y))
                    sign = -sign;
            }
            prevDirection = moved;
        }
        prevPos = position;
    }

    /// <summary>
    /// Zero counts as positive, so going from leftward to straight up is a change of sign on X.
    /// </summary>
    static bool positive(float _value) => _value >= 0;

    void turn(Vector3 _degrees)
    {
        var q = Euler.ToQuaternion(_degrees);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's; swapping the order would swap the two modes.
        if (space == 1)
            transform.LocalRotation *= q;
        else
            transform.Rotation = q * transform.Rotation;
    }
}
