/*
 * Runs the runner's jump, its effects and its contact with nodes around one number: jumpProgress
 * is 0 on the ground and the completed fraction of the jump in the air. Update turns it into a
 * height, starts a kept tap after landing and ends with Touch, which compares circles with the
 * enabled nodes and passes each new overlap through touched to scrBreeder. The methods jump,
 * abortJump and setType change the same jump state from outside Update.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The breeder's rolling sensor: it rolls in place and jumps on a tap. One tap late in a jump is
/// kept and jumps again as soon as it lands, so a child's rhythm is never lost.
/// </summary>
public sealed class jumpSensor : Component
{
    public const string jumpSound = "50-jump";

    public float jumpHeight = 300;
    public float jumpTime = 1;
    public Image?[] img = [];

    /// <summary>The radius of its touch circle, in canvas units.</summary>
    public float radius = 60;

    public Transform? rotateChild;
    public Animator? animator;
    public spriteParticleSystem? rollEffect, jumpEffect;
    public sensorTypes type = sensorTypes.unknown;
    public scr_breeder? scrBreeder;
    public float speed;
    /// <summary>
    /// Only its Y is read here: the ground height a jump rises from and returns to.
    /// </summary>
    public Vector3 startPos;
    public float jumpProgress;
    public bool doJump;
    public Vector3 rollEffectOffset, jumpEffectOffset;

    readonly HashSet<jumpNode> touching = [];
    readonly List<jumpNode> seen = [];

    /// <summary>
    /// Each effect's offset is saved before it becomes a sibling of the sensor; from then on it no
    /// longer follows the sensor, and Update and Puff place it from that offset.
    /// </summary>
    protected override void Awake()
    {
        if (rollEffect != null)
        {
            rollEffectOffset = rollEffect.transform.LocalPosition;
            rollEffect.transform.SetParent(transform.parent, false);
        }
        if (jumpEffect != null)
        {
            jumpEffectOffset = jumpEffect.transform.LocalPosition;
            jumpEffect.transform.SetParent(transform.parent, false);
        }
    }

    /// <summary>
    /// A tap on the ground jumps, one past 0.8 is stored in doJump, and one between is dropped.
    /// With jumpTime 1, a tap 0.85 seconds into the jump is kept and one at 0.5 is not.
    /// </summary>
    public void jump()
    {
        if (jumpProgress == 0)
        {
            // Anything above 0 marks the sensor as airborne, which is what lets Update advance the
            // jump.
            jumpProgress = 0.01f;
            animator?.SetTrigger("jump");
            soundManager.play(jumpSound);
            Puff();
        }
        else if (jumpProgress > 0.8f)
            doJump = true;
    }

    public void abortJump()
    {
        jumpProgress = 0;
        doJump = false;
    }

    public void setType(sensorTypes _type)
    {
        if (jumpProgress > 0)
        {
            abortJump();
            transform.LocalPosition = transform.LocalPosition with { Y = startPos.Y };
        }
        if (rotateChild != null)
            rotateChild.LocalRotation = Quaternion.Identity;
        type = _type;
        var sprites = manager.instance?.sManager?.getSensorSprite(_type, sensorManager.sensorStyles.gravitation);
        if (sprites == null)
            return;
        // The shorter array sets the limit; images beyond it keep their sprite.
        for (var i = 0; i < Math.Min(img.Length, sprites.Length); i++)
            if (img[i] is { } image)
                image.sprite = resources.sprite(sprites[i]);
    }

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        if (rotateChild != null)
            rotateChild.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * dt * MathF.PI / 180);
        if (rollEffect != null)
        {
            rollEffect.transform.LocalPosition = transform.LocalPosition + rollEffectOffset * transform.LossyScale.X;
            rollEffect.emissionEnabled = jumpProgress == 0 && scrBreeder is { gameRunning: true };
        }
        if (jumpProgress > 0)
        {
            jumpProgress += dt / jumpTime;
            if (jumpProgress >= 1)
            {
                // The overshoot is dropped: sin(0) below puts Y exactly on the ground, and a kept
                // tap starts in the next Update.
                jumpProgress = 0;
                jumpEffect?.emitBurst(0);
            }
            // Half a sine wave: with jumpHeight 300, progress 0.25 lifts it about 212 and 0.5 the
            // full 300.
            transform.LocalPosition = transform.LocalPosition with { Y = startPos.Y + MathF.Sin(jumpProgress * MathF.PI) * jumpHeight };
        }
        else if (doJump)
        {
            doJump = false;
            jump();
        }
        Touch();
    }

    /// <summary>A node counts once when the runner first overlaps it.</summary>
    void Touch()
    {
        // Overlaps are collected before any is reported, because disabling a node removes it from
        // jumpNode.all, and that list must not change while it is looped over.
        seen.Clear();
        var here = transform.Position;
        foreach (var node in jumpNode.all)
        {
            var reach = radius + node.radius;
            if (Vector2.DistanceSquared(new Vector2(here.X, here.Y), new Vector2(node.transform.Position.X, node.transform.Position.Y)) <= reach * reach)
                seen.Add(node);
        }
        // Nodes out of reach or disabled are forgotten, so a later overlap counts again.
        touching.RemoveWhere(n => !seen.Contains(n));
        foreach (var node in seen)
            if (touching.Add(node))
                touched(node);
    }

    public void touched(jumpNode _node)
    {
        if (scrBreeder == null)
            return;
        switch (_node.nodeType)
        {
            case jumpNode.type.good:
                scrBreeder.collectGood(_node);
                break;
            case jumpNode.type.bad:
                scrBreeder.collectBad(_node);
                break;
            case jumpNode.type.goal:
                scrBreeder.collectGoal();
                break;
        }
    }

    protected override void OnDisable()
    {
        if (rollEffect != null)
            rollEffect.emissionEnabled = false;
        touching.Clear();
    }

    void Puff()
    {
        if (jumpEffect == null)
            return;
        jumpEffect.transform.LocalPosition = transform.LocalPosition + jumpEffectOffset * transform.LossyScale.X;
        jumpEffect.emitBurst(0);
    }
}
