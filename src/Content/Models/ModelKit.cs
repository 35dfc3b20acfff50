using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// What every model builder shares: parts placed by position, turn and scale, joined into one
/// mesh per material under a child object, and the two materials of the soft look.
/// </summary>
public static class ModelKit
{
    public const string SoftShader = "soft";

    /// <summary>A part's placement: scale, then turn (Euler degrees), then move.</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(euler))
        * Matrix4x4.CreateTranslation(position);

    /// <summary>A placement that turns the part's up axis (+y) to the given direction.</summary>
    public static Matrix4x4 Facing(Vector3 position, Vector3 up, Vector3? scale = null)
    {
        up = Vector3.Normalize(up);
        var axis = Vector3.Cross(Vector3.UnitY, up);
        var turn = axis.LengthSquared() < 1e-10f
            ? (up.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(up.Y, -1, 1)));
        return Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>The lit, vertex-coloured surface that nearly everything uses.</summary>
    public static Material Soft(string name) => new(SoftShader) { name = name };

    /// <summary>A surface that shines by itself (windows, lamps, screens) on top of its lighting.</summary>
    public static Material Glowing(string name, Color glow, float strength = 1)
    {
        var m = Soft(name);
        m.SetColor("_Emission", glow.WithAlpha(strength));
        return m;
    }

    /// <summary>
    /// Joins parts that never move relative to each other into a child drawn with one material.
    /// The source parts are freed; the joined meshes belong to the child.
    /// </summary>
    public static SceneObject Solid(string name, Transform parent, List<(Mesh mesh, Matrix4x4 placement)> parts,
        Material material, bool castsShadow = true)
    {
        var holder = new SceneObject(name, parent);
        var merged = MeshKit.Merge(parts, name);
        foreach (var (mesh, _) in parts)
            mesh.Dispose();
        var owner = holder.AddComponent<MeshOwner>();
        for (var i = 0; i < merged.Count; i++)
        {
            var target = i == 0 ? holder : new SceneObject(name + " " + i, holder.transform);
            var renderer = target.AddComponent<MeshRenderer>();
            renderer.mesh = merged[i];
            renderer.material = material;
            renderer.castsShadow = castsShadow;
            owner.Own(merged[i]);
        }
        return holder;
    }

    /// <summary>A glow sprite at a point of a model, for lamps and emissive trim; with a
    /// <paramref name="softness"/> a halo fades out where it reaches into the model's surfaces.</summary>
    public static GlowSprite Glow(string name, Transform parent, Vector3 position, Color color, float size, float pulse = 0, float softness = 0)
    {
        var o = new SceneObject(name, parent);
        o.transform.LocalPosition = position;
        var glow = o.AddComponent<GlowSprite>();
        glow.color = color;
        glow.size = size;
        glow.pulse = pulse;
        glow.softness = softness;
        return glow;
    }

    /// <summary>Darkens a colour towards the cool shadow, for the underside of a part.</summary>
    public static Color Shade(Color c, float amount) =>
        Color.Lerp(c, new Color(c.r * 0.55f, c.g * 0.55f, c.b * 0.75f, c.a), amount);

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, easing in and out
    /// between: the soft edge every gradient of the look is drawn with.</summary>
    public static float Smooth(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Points round a circle in the x-z plane, closed (the last is the first).</summary>
    public static List<Vector3> Ring(float radius, float y, int points)
    {
        var list = new List<Vector3>(points + 1);
        for (var i = 0; i <= points; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / points);
            list.Add(new Vector3(radius * c, y, radius * s));
        }
        return list;
    }
}

/// <summary>Frees the meshes a model made for itself when the model goes away.</summary>
public sealed class MeshOwner : Component
{
    readonly List<Mesh> meshes = [];

    public IReadOnlyList<Mesh> Meshes => meshes;

    public void Own(Mesh mesh) => meshes.Add(mesh);

    protected override void OnDestroy()
    {
        foreach (var m in meshes)
            m.Dispose();
        meshes.Clear();
    }
}
