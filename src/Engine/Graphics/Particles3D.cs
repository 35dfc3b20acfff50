using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Graphics;

/// <summary>One camera-facing square of a 3D effect, in world space.</summary>
public struct Billboard
{
    public Vector3 position;
    public float size;
    public float rotation;
    public Color color;
}

/// <summary>
/// Something that draws camera-facing sprites in the 3D scene: the renderer asks every enabled
/// source for its billboards after the opaque meshes, sorted with the other transparent things.
/// </summary>
public interface IBillboardSource
{
    /// <summary>Null draws the renderer's own soft round glow.</summary>
    Texture? billboardTexture { get; }

    BlendMode billboardBlend { get; }

    int billboardLayer { get; }

    /// <summary>How far in front of a solid surface, in world units, its sprites fade in from
    /// nothing where the camera keeps its depth; 0 lets them end on the surface as they meet it.</summary>
    float billboardSoftness => 0;

    void CollectBillboards(List<Billboard> into);
}

/// <summary>The billboard sources that are enabled now.</summary>
public static class Billboards
{
    static readonly List<IBillboardSource> sources = [];

    public static IReadOnlyList<IBillboardSource> All => sources;

    public static void Add(IBillboardSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    public static void Remove(IBillboardSource source) => sources.Remove(source);
}

/// <summary>A single glow sprite at its object, for lamps and emissive trim.</summary>
public class GlowSprite : Component, IBillboardSource
{
    public Color color = Color.Hex("#FFD23F");
    public float size = 0.5f;
    public Texture? texture;
    public BlendMode blend = BlendMode.Additive;

    /// <summary>Gentle breathing of the size: this fraction up and down, once every two seconds.</summary>
    public float pulse;

    /// <summary>See <see cref="IBillboardSource.billboardSoftness"/>: for a halo that reaches into
    /// the surface it shines from; a lamp set on a surface keeps 0.</summary>
    public float softness;

    public Texture? billboardTexture => texture;
    public BlendMode billboardBlend => blend;
    public int billboardLayer => gameObject.layer;
    public float billboardSoftness => softness;

    protected internal override void OnEnable() => Billboards.Add(this);

    protected internal override void OnDisable() => Billboards.Remove(this);

    public void CollectBillboards(List<Billboard> into)
    {
        var scale = transform.LossyScale;
        var s = size * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * (1 + pulse * MathF.Sin(GameTime.time * MathF.PI));
        into.Add(new Billboard { position = transform.Position, size = s, color = color });
    }
}
