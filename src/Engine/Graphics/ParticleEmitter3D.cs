using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// A simple emitter of glowing billboards: particles leave the object at a rate or in bursts,
/// fly out in a cone round its up axis, fall or rise with gravity and fade and shrink over their
/// life. Particles live in world space, so a moving emitter leaves a trail.
/// </summary>
public class ParticleEmitter3D : Component, IBillboardSource
{
    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Spin, Rotation;
    }

    readonly List<Particle> particles = [];
    float owed;

    public bool emitting = true;

    /// <summary>Particles a second while emitting.</summary>
    public float rate = 10;
    public int maxParticles = 200;
    public float lifetime = 1.5f;
    public float speed = 1;
    public float speedJitter = 0.3f;

    /// <summary>Half-angle of the cone round the object's up axis, in degrees (180 is all round).</summary>
    public float spreadDegrees = 25;

    /// <summary>Radius of the sphere particles start in.</summary>
    public float startRadius;
    public Vector3 gravity = new(0, -1, 0);

    /// <summary>Slows particles down: this fraction of the velocity is lost per second.</summary>
    public float drag = 0.5f;
    public float startSize = 0.25f;
    public float endSize = 0.05f;
    public Color startColor = Color.Hex("#FFD23F");
    public Color endColor = Color.Hex("#FF6B57").WithAlpha(0);
    public Texture? texture;
    public BlendMode blend = BlendMode.Additive;

    /// <summary>See <see cref="IBillboardSource.billboardSoftness"/>.</summary>
    public float softness;

    public int particleCount => particles.Count;

    public Texture? billboardTexture => texture;
    public BlendMode billboardBlend => blend;
    public int billboardLayer => gameObject.layer;
    public float billboardSoftness => softness;

    protected internal override void OnEnable() => Billboards.Add(this);

    protected internal override void OnDisable()
    {
        Billboards.Remove(this);
        particles.Clear();
        owed = 0;
    }

    /// <summary>Sends out a number of particles at once.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
            particles.Add(NewParticle());
    }

    protected internal override void Update() => Step(GameTime.deltaTime);

    /// <summary>Ages, moves and emits for one step of the given length.</summary>
    public void Step(float dt)
    {
        var keep = Math.Max(0, 1 - drag * dt);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[i] = p;
        }
        if (!emitting || rate <= 0)
            return;
        owed += rate * dt;
        var due = (int)owed;
        owed -= due;
        Emit(due);
    }

    Particle NewParticle()
    {
        // A direction in the cone: the height is spread evenly, so the cone is filled evenly.
        var cosMax = MathF.Cos(Math.Clamp(spreadDegrees, 0, 180) * MathF.PI / 180);
        var y = cosMax + (1 - cosMax) * Rng.value;
        var ring = MathF.Sqrt(MathF.Max(0, 1 - y * y));
        var (s, c) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        var dir = transform.TransformDirection(new Vector3(ring * c, y, ring * s));
        var offset = startRadius > 0
            ? new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * startRadius
            : Vector3.Zero;
        return new Particle
        {
            Position = transform.Position + offset,
            Velocity = dir * speed * (1 + speedJitter * Rng.Range(-1f, 1f)),
            Life = lifetime * Rng.Range(0.8f, 1f),
            Spin = Rng.Range(-1f, 1f),
            Rotation = Rng.Range(0f, MathF.Tau),
        };
    }

    public void CollectBillboards(List<Billboard> into)
    {
        foreach (var p in particles)
        {
            var t = p.Age / p.Life;
            into.Add(new Billboard
            {
                position = p.Position,
                size = startSize + (endSize - startSize) * t,
                rotation = p.Rotation,
                color = Color.Lerp(startColor, endColor, t),
            });
        }
    }
}
