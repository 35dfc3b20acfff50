using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// A picture for the interface: a rectangle of a texture, its nine-slice border and its size in
/// canvas units. UVs have their origin at the lower left.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string name, Vector2 size, Vector4 border = default, float pixelsPerUnit = 1)
    {
        this.texture = texture;
        this.name = name;
        this.size = size;
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
        uvMin = Vector2.Zero;
        uvMax = Vector2.One;
    }

    public Texture texture { get; }

    public string name { get; }

    /// <summary>Natural size in canvas units.</summary>
    public Vector2 size { get; }

    /// <summary>Nine-slice border in canvas units: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Texture pixels per canvas unit (sprites are rasterised above 1 to stay sharp).</summary>
    public float pixelsPerUnit { get; }

    /// <summary>Where in the texture the picture lies (0..1, lower left origin).</summary>
    public Vector2 uvMin { get; init; }

    public Vector2 uvMax { get; init; }

    public override string ToString() => name;
}
