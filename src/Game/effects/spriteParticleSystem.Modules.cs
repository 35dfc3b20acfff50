/*
 * Optional behaviours that shape colour, scale, velocity, rotation and sprite of particles. A
 * particle calls init on the active modules after setting its own start values, and update at each
 * step before it moves by its velocity. Modules hold settings only and read what differs from the
 * particle, so one module serves a whole system. Several add to the same velocity, so their order
 * counts: a force that runs after the limit exceeds it until the next step.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

public partial class spriteParticleSystem
{
    /// <summary>Shapes a particle at its start and at every step; a system runs the enabled ones in a fixed order.</summary>
    public abstract class spriteParticleModule
    {
        public bool enabled;

        public virtual void init(spriteParticle particle) { }

        /// <summary>
        /// The lifetime factor is the share of life already spent; it starts near 0 and stays below
        /// 1, because a particle whose time is up is destroyed before its modules run.
        /// </summary>
        public virtual void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor) { }
    }

    public sealed class colorOverLifetimeModule : spriteParticleModule
    {
        public bool multiplyWithStart;
        public ColorGradient gradient = new();

        /// <summary>
        /// Sets the colour for factor 0 at once, so the particle does not show the plain start
        /// colour before its first update.
        /// </summary>
        public override void init(spriteParticle particle) => particle.sprite.color = At(particle, 0);

        public override void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor) =>
            particle.sprite.color = At(particle, _lifetimeFactor);

        Color At(spriteParticle particle, float t)
        {
            var c = gradient.Evaluate(t);
            return multiplyWithStart ? c * particle.m_System.startColor : c;
        }
    }

    public sealed class scaleOverLifetimeModule : spriteParticleModule
    {
        public bool uniform = true;
        public Curve xyz = Curve.Constant(1);
        public Curve x = Curve.Constant(1);
        public Curve y = Curve.Constant(1);
        public Curve z = Curve.Constant(1);

        public override void init(spriteParticle particle) => Apply(particle, 0);

        public override void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor) =>
            Apply(particle, _lifetimeFactor);

        void Apply(spriteParticle particle, float t)
        {
            var system = particle.m_System;
            // Uses the particle's fixed randomValue instead of a new draw, so its size does not
            // jitter between steps. This replaces the scale drawn in the particle's init. With
            // sizes 1 to 3, a randomValue of 0.25 and a curve value of 0.5 the scale is 1.5 × 0.5
            // = 0.75.
            var size = Mathfx.Lerp(system.startSizeMin, system.startSizeMax, particle.randomValue);
            var scale = uniform ? Vector3.One * xyz.Evaluate(t) : new Vector3(x.Evaluate(t), y.Evaluate(t), z.Evaluate(t));
            particle.transform.LocalScale = scale * size;
        }
    }

    public sealed class forceModule : spriteParticleModule
    {
        /// <summary>0: the start force is in world axes; 1: in the particle's own, as it was turned at its start.</summary>
        public int space;
        public Vector3 startForce;
        public float gravityFactor;

        public override void init(spriteParticle particle)
        {
            // One unit of force is 100 canvas units per second, so a startForce of 2 adds 200.
            var force = startForce * 100;
            // Reads the rotation only here, so the particle must be turned before init; later spin
            // does not bend the force.
            if (space == 1)
                force = Vector3.Transform(force, particle.transform.LocalRotation);
            particle.velocity += force;
        }

        public override void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor)
        {
            // A factor of 1 pulls down by 980 canvas units per second squared, so after half a
            // second 490 have been added to the fall.
            if (gravityFactor != 0)
                particle.velocity += new Vector3(0, -1, 0) * gravityFactor * 9.8f * _deltaTime * 100;
        }
    }

    public sealed class forceOverLifetimeModule : spriteParticleModule
    {
        public Curve x = Curve.Linear();
        public Curve y = Curve.Linear();
        public Curve z = Curve.Constant(0);

        public override void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor)
        {
            var t = _lifetimeFactor;
            // The curves give an acceleration, scaled by the step's time and summed up in the
            // velocity, not a velocity of their own.
            particle.velocity += new Vector3(x.Evaluate(t), y.Evaluate(t), z.Evaluate(t)) * _deltaTime * 100;
        }
    }

    public sealed class limitVelocityOverLifetimeModule : spriteParticleModule
    {
        /// <summary>Thousands of canvas units per second.</summary>
        public Curve limit = Curve.Constant(1);

        public override void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor)
        {
            var max = limit.Evaluate(_lifetimeFactor) * 1000;
            var speed = particle.velocity.Length();
            // Shortens the velocity and keeps its direction: a limit of 0.5 allows 500, so a speed
            // of 800 is multiplied by 0.625. A limit of 0 or less stops the particle, since a
            // negative factor would turn it round.
            if (speed > max)
                particle.velocity = max <= 0 ? Vector3.Zero : particle.velocity * (max / speed);
        }
    }

    public sealed class rotationModule : spriteParticleModule
    {
        /// <summary>Degrees per second about the particle's own axes.</summary>
        public Vector3 angularSpeedMin, angularSpeedMax;
        public Curve factor = Curve.Constant(1);

        public override void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor)
        {
            // The same randomValue also picks the size in the scale module, so with both active
            // larger particles spin closer to angularSpeedMax.
            var speed = Vector3.Lerp(angularSpeedMin, angularSpeedMax, particle.randomValue);
            var turn = speed * factor.Evaluate(_lifetimeFactor) * _deltaTime;
            var t = particle.transform;
            // The new turn stands on the right so that it acts about the particle's own axes;
            // swapped, it would act about the parent's.
            t.LocalRotation = t.LocalRotation * Euler.ToQuaternion(turn);
        }
    }

    public sealed class moveToPointModule : spriteParticleModule
    {
        /// <summary>Canvas units relative to the system.</summary>
        public Vector3 moveToPointTarget;

        public override void init(spriteParticle particle)
        {
            var system = particle.m_System;
            var k = system.CanvasUnit;
            var target = system.transform.Position + moveToPointTarget * k;
            // The particle multiplies velocity by the canvas unit when it moves, so that unit is
            // divided out here. A target 300 away with k 1.5 and a lifetime of 2 gives 100, and
            // 100 × 2 × 1.5 covers the 300. The target is fixed at birth, and velocity from other
            // modules leads the particle off it.
            particle.velocity += (target - particle.transform.Position) / particle.lifetime / k;
        }
    }

    public sealed class spriteSheetModule : spriteParticleModule
    {
        public Sprite[] sprites = [];
        public bool pickRandom;
        public float cycles = 1;

        public override void init(spriteParticle particle)
        {
            // An empty list leaves the system's own sprite in place.
            if (sprites.Length == 0)
                return;
            particle.sprite.sprite = sprites[pickRandom ? Rng.Range(0, sprites.Length) : 0];
            // The size comes from this first sprite; update swaps sprites without resizing, so
            // later frames are drawn at the same size.
            particle.sprite.SetNativeSize();
        }

        public override void update(spriteParticle particle, float _deltaTime, float _lifetimeFactor)
        {
            var n = sprites.Length;
            if (n == 0)
                return;
            // With 4 sprites, 2 cycles and a factor of 0.6 the product is 4.8, floored to 4, which
            // wraps to sprite 0 of the second cycle. Negative cycles play backwards: the remainder
            // is then negative or 0, and adding n brings it back into range.
            var i = (int)MathF.Floor(cycles * n * _lifetimeFactor) % n;
            particle.sprite.sprite = sprites[i < 0 ? i + n : i];
        }
    }

}
