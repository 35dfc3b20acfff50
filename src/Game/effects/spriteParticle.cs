using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>
/// What a particle shows: a sprite (or a plain quad), its colour, material and size in canvas
/// units. The system's quads draw it; the particle's transform places, turns and scales it.
/// </summary>
public sealed class ParticleImage
{
    public static readonly Vector2 PlainSize = new(100, 100);

    public Sprite? sprite;
    public Color color = Color.white;
    public Material? material;
    public Vector2 size = PlainSize;

    public Texture texture => sprite?.texture ?? Engine.Ui.Graphic.WhiteTexture;

    public void SetNativeSize()
    {
        if (sprite != null)
            size = sprite.size;
    }
}

/// <summary>One particle of a <see cref="spriteParticleSystem"/>, a hidden child of it, reused through its pool.</summary>
public sealed class spriteParticle : Component
{
    /// <summary>Where pooled particles wait, far outside any view.</summary>
    public static readonly Vector3 infinity = new(1000000, 1000000, 1000000);

    ParticleImage? image;

    public Vector3 velocity;
    public float randomValue;
    public Vector3 startPos;
    public float lifetime;
    public float restLifetime;
    public Vector3 prevPos;
    public spriteParticleSystem m_System = null!;

    /// <summary>Its picture, made at the first use.</summary>
    public ParticleImage sprite => image ??= new ParticleImage();

    public void init(spriteParticleSystem system)
    {
        m_System = system;
        lifetime = restLifetime = Rng.Range(system.lifetimeMin, system.lifetimeMax);
        randomValue = Rng.Range(0f, 1f);
        startPos = prevPos = transform.Position;
        velocity = Vector3.Zero;

        var picture = sprite;
        if (picture.sprite != system.sprite)
        {
            picture.sprite = system.sprite;
            picture.SetNativeSize();
        }
        picture.material = system.material;
        picture.color = system.startColor;

        transform.LocalScale = Vector3.One * Rng.Range(system.startSizeMin, system.startSizeMax);
        foreach (var module in system.activeModules)
            module.init(this);
    }

    public void setActive(bool _set)
    {
        transform.Position = _set ? Vector3.Zero : infinity;
        enabled = _set;
    }

    protected override void Update() => doUpdate(GameTime.deltaTime);

    public void doUpdate(float _deltaTime)
    {
        restLifetime -= _deltaTime;
        if (restLifetime <= 0)
        {
            m_System.destroyParticle(this);
            return;
        }
        var t = 1 - restLifetime / lifetime;
        foreach (var module in m_System.activeModules)
            module.update(this, _deltaTime, t);

        var k = m_System.CanvasUnit;
        if (m_System.simulationSpace == 1)
            transform.Position += velocity * _deltaTime * k;
        else
        {
            transform.Position = prevPos + velocity * _deltaTime * k;
            prevPos = transform.Position;
        }
    }
}
