/*
 * startMovement arms the flight and Update steers it frame by frame, with restDist serving both as
 * the measured distance and as the running flag: at 0 or below, Update does nothing. Speed and
 * turn speed grow during the flight and are reset by the next startMovement. On arrival the
 * particles are switched on and the callback is run.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A sprite that homes in on a point like a missile: it sets off in a random heading, turns ever
/// faster toward the target and lights its arrival particles there. The object is reused.
/// </summary>
public sealed class flyFromUItoUI : Component
{
    public delegate void flyCallback();

    public Vector3 target;
    public SceneObject? targetObj;
    public float startSpeed = 300;
    public float acceleration = 200;
    public float startTurnSpeed = 2;
    public float turnAcceleration = 5;
    public float closeDistance = 20;
    public bool spriteRotation = true;
    public spriteParticleSystem? doneSpriteParticles;
    public spriteParticleSystem? doneNegSpriteParticles;
    public ParticleEmitter3D? doneParticles;
    public flyCallback? callback;
    public Quaternion currentRotation = Quaternion.Identity;
    public float restDist;
    public float currentSpeed;
    public float currentTurnSpeed;

    const float Degrees = MathF.PI / 180f;

    protected override void Start() => randomHeading();

    void randomHeading()
    {
        currentRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rng.Range(0f, 360f) * Degrees);
        if (spriteRotation)
            transform.Rotation = currentRotation;
    }

    public void startMovement(flyCallback? _callback)
    {
        gameObject.SetActive(true);
        randomHeading();
        callback = _callback;
        // The position is read once, so a target object that moves during the flight is not
        // followed.
        if (targetObj != null)
            target = targetObj.transform.Position;
        // Any positive value would do here: it only lets Update run, which then measures the real
        // distance.
        restDist = 1;
        currentSpeed = startSpeed;
        currentTurnSpeed = startTurnSpeed;
    }

    public void movementFinished() => callback?.Invoke();

    public void toggleEffects(bool _activate)
    {
        if (doneSpriteParticles != null)
            doneSpriteParticles.emissionEnabled = _activate;
        if (doneNegSpriteParticles != null)
            doneNegSpriteParticles.emissionEnabled = _activate;
        if (doneParticles != null)
            doneParticles.emitting = _activate;
    }

    protected override void Update()
    {
        if (restDist <= 0)
            return;
        var dt = GameTime.deltaTime;
        var position = transform.Position;
        var toTarget = target - position;
        // The sprite's forward is its up axis, hence the 90 degrees taken off: a target straight
        // to the right has angle 0 and needs a turn of -90.
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
            (MathF.Atan2(toTarget.Y, toTarget.X) * 57.29578f - 90f) * Degrees);
        restDist = toTarget.Length();
        // Close in, the blend factor below reaches 1 on any ordinary frame, so the sprite heads
        // straight for the target instead of circling it.
        if (restDist < closeDistance)
            currentTurnSpeed = 100000;
        currentSpeed += dt * acceleration;
        currentTurnSpeed += dt * turnAcceleration;
        currentRotation = Quaternion.Lerp(currentRotation, wanted, Math.Min(dt * currentTurnSpeed, 1));
        if (spriteRotation)
            transform.Rotation = currentRotation;

        // A step longer than the remaining distance would overshoot, so it lands on the target
        // instead. At speed 500 and a 0.02 second frame, that happens within 10 units.
        if (restDist < currentSpeed * dt)
            transform.Position = target;
        else
            transform.Position = position + Vector3.Transform(Vector3.UnitY, currentRotation) * currentSpeed * dt;
        // restDist was measured before this frame's move, so after a snap from farther away the
        // arrival comes on the next frame.
        if (restDist < 0.8f)
            arrive();
    }

    void arrive()
    {
        toggleEffects(true);
        // Cleared before the callback, so that a callback which calls startMovement again keeps
        // its new flight armed.
        restDist = 0;
        movementFinished();
    }
}
