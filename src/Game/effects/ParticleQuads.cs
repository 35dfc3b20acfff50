using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Draws the live particles of one system that share a texture and a material: one quad each,
/// placed by the particle's transform. A system keeps one of these for every texture in use,
/// so a hundred particles cost one graphic and no objects of their own on the canvas.
/// </summary>
public sealed class ParticleQuads : Graphic
{
    internal spriteParticleSystem system = null!;
    internal Texture texture = WhiteTexture;

    public override Texture mainTexture => texture;

    internal bool Draws(ParticleImage image) => image.texture == texture && image.material == material;

    protected override void OnPopulateMesh(UiMesh into, Rect r)
    {
        var toLocal = transform.WorldToLocal;
        foreach (var particle in system.particles)
        {
            var image = particle.sprite;
            if (!Draws(image))
                continue;
            var m = particle.transform.LocalToWorld * toLocal;
            var half = image.size / 2;
            var uvMin = image.sprite?.uvMin ?? Vector2.Zero;
            var uvMax = image.sprite?.uvMax ?? Vector2.One;
            var c = image.color.ToRgba32();
            var i = into.vertices.Count;
            into.Vertex(Corner(-half.X, -half.Y, m), uvMin, c);
            into.Vertex(Corner(-half.X, half.Y, m), new Vector2(uvMin.X, uvMax.Y), c);
            into.Vertex(Corner(half.X, half.Y, m), uvMax, c);
            into.Vertex(Corner(half.X, -half.Y, m), new Vector2(uvMax.X, uvMin.Y), c);
            into.Triangle(i, i + 1, i + 2);
            into.Triangle(i + 2, i + 3, i);
        }
    }

    static Vector2 Corner(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }
}

public partial class spriteParticleSystem
{
    readonly List<ParticleQuads> quads = [];
    int drawnCount;

    /// <summary>Asks for new quads while particles live, and once more when the last has gone.</summary>
    void refreshQuads()
    {
        if (particles.Count == 0 && drawnCount == 0)
            return;
        drawnCount = particles.Count;
        foreach (var particle in particles)
            quadsFor(particle.sprite);
        foreach (var q in quads)
            q.SetDirty();
    }

    ParticleQuads quadsFor(ParticleImage image)
    {
        foreach (var q in quads)
            if (q.Draws(image))
                return q;
        var o = SceneObject.Ui("particle quads", transform);
        o.hidden = true;
        var made = o.AddComponent<ParticleQuads>();
        made.system = this;
        made.texture = image.texture;
        made.material = image.material;
        made.raycastTarget = false;
        quads.Add(made);
        return made;
    }
}
