using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Particles inside the interface: small sprites emitted at a rate and in timed bursts from a
/// circle, a quad or an arc, moved by a velocity the modules shape, drawn in the canvas order of
/// the object, and recycled through a pool so that a running effect makes nothing new.
/// </summary>
public partial class spriteParticleSystem : Component
{
    public enum emissionShapes
    {
        circle = 0,
        quad = 1,
        arc = 2,
    }

    public enum startRotations
    {
        zero = 0,
        random = 1,
        basedOnShape = 2,
    }

    /// <summary>A burst at a time of the cycle with a count drawn from countMin to countMax, both included.</summary>
    public record struct burst(float time, int countMin, int countMax);

    public Sprite? sprite;
    public float lifetimeMin = 5, lifetimeMax = 5;
    public float startSizeMin = 1, startSizeMax = 1;
    public startRotations startRotation = startRotations.zero;
    public Color startColor = Color.white;

    /// <summary>0: live particles stay where they are when the system moves; 1: they move with it.</summary>
    public int simulationSpace = 1;
    public int maxParticles = 100;
    public Material? material;
    public bool emissionEnabled = true;
    public float emissionRadius = 100;
    public emissionShapes emissionShape = emissionShapes.circle;
    public Vector2 emissionQuadSize = new(100, 100);
    public float emissionAngle = 45;
    public bool widthFromParent, heightFromParent;
    public bool emissionShell;
    public float emissionRate = 5;
    public float duration = 5;
    public burst[] bursts = [];
    public float currentDuration;

    public colorOverLifetimeModule colorOverLifetime = new();
    public scaleOverLifetimeModule scaleOverLifetime = new();
    public forceModule force = new();
    public forceOverLifetimeModule forceOverLifetime = new();
    public limitVelocityOverLifetimeModule limitVelocityOverLifetime = new();
    public rotationModule rotation = new();
    public moveToPointModule moveToPoint = new();
    public spriteSheetModule spriteSheet = new();
    public readonly List<spriteParticleModule> activeModules = [];

    public float lastEmission;
    public readonly List<spriteParticle> particles = [];
    public readonly Queue<spriteParticle> pool = new();
    public Canvas? canvas;
    public UiTransform? canvasTrans;
    public CanvasGroup? canvasGroup;
    public bool fullyTransparent;

    /// <summary>Canvas units to the system's own: its local scale y, which the canvas scale sets.</summary>
    internal float CanvasUnit => transform.LocalScale.Y;

    protected override void Awake()
    {
        knownParent = transform.parent;
        takeCanvasScale();
    }

    protected override void Start()
    {
        takeCanvasScale();
        activeModules.Clear();
        // The order is fixed, so later modules see the velocity and look that earlier ones left.
        spriteParticleModule[] all = [colorOverLifetime, scaleOverLifetime, force, forceOverLifetime,
            limitVelocityOverLifetime, rotation, moveToPoint, spriteSheet];
        foreach (var module in all)
            if (module.enabled)
                activeModules.Add(module);
        lastEmission = GameTime.time;
    }

    protected override void OnEnable() => lastEmission = GameTime.time;

    protected override void Update()
    {
        if (transform.parent != knownParent)
            parentChanged();
        watchCanvasGroup();

        if (!emissionEnabled || fullyTransparent || canvas == null)
        {
            currentDuration = 0;
            lastEmission = GameTime.time;
            return;
        }
        emitByRate();
        emitByBursts();
    }

    protected override void LateUpdate() => refreshQuads();

    /// <summary>One particle now, whatever the switches, the canvas and the limit say.</summary>
    public void emit()
    {
        var particle = pool.Count > 0 ? pool.Dequeue() : newParticle();
        particle.setActive(true);
        place(particle);
        turn(particle);
        particle.init(this);
        particles.Add(particle);
    }

    /// <summary>Burst number _burst now, when it exists and the system lies inside its canvas.</summary>
    public void emitBurst(int _burst)
    {
        if (_burst < 0 || _burst >= bursts.Length || !insideCanvas())
            return;
        emitCount(bursts[_burst]);
    }

    /// <summary>Destroys every live particle's object; pooled ones stay for reuse.</summary>
    public void clearParticles()
    {
        foreach (var p in particles)
            SceneObject.Destroy(p.gameObject);
        particles.Clear();
    }

    /// <summary>A particle whose life is over goes back into the pool.</summary>
    public void destroyParticle(spriteParticle particle)
    {
        particles.Remove(particle);
        particle.setActive(false);
        pool.Enqueue(particle);
    }

    spriteParticle newParticle()
    {
        var o = new SceneObject("particle", transform) { hidden = true };
        return o.AddComponent<spriteParticle>();
    }
}
