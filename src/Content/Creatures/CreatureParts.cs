using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Creatures;

/// <summary>Unit shapes that every creature shares, scaled by their objects: never freed, made once.</summary>
public static class CreatureParts
{
    static readonly Lazy<Mesh> sphere = new(() => Named(MeshKit.Lathe(Arc(1, 0, 1, 8), Color.white, 16, 0), "creature sphere"));
    static readonly Lazy<Mesh> smallSphere = new(() => Named(MeshKit.Lathe(Arc(1, 0, 1, 6), Color.white, 10, 0), "creature small sphere"));
    static readonly Lazy<Mesh> dome = new(() => Named(MeshKit.Lathe(Dome(), Color.white, 16, 0), "creature lid"));
    static readonly Lazy<Mesh> bell = new(() => Named(MakeBell(), "creature trumpet bell"));

    /// <summary>A ball of radius 1 round the origin.</summary>
    public static Mesh Sphere => sphere.Value;

    /// <summary>A coarser ball for the small parts (catch lights, spots, the tongue), whose
    /// facets are too small to see.</summary>
    public static Mesh SmallSphere => smallSphere.Value;

    /// <summary>Half a ball of radius 1 above y = 0, closed by a flat base: an eyelid.</summary>
    public static Mesh Lid => dome.Value;

    /// <summary>
    /// The bell of a trumpet snout round the y axis, its lip of radius 1 at y = 0: white outside,
    /// so that it takes the body's colour, darkening down its shallow throat. Seen from
    /// the side it shows a rolled rim; only from the front does one look into the dark.
    /// </summary>
    public static Mesh Bell => bell.Value;

    static Mesh MakeBell()
    {
        List<Vector2> profile =
        [
            new(0.42f, -1.1f), new(0.52f, -0.62f), new(0.74f, -0.26f), new(0.94f, -0.05f), new(1.04f, 0.06f),
            new(1.05f, 0.13f), new(0.98f, 0.17f), new(0.88f, 0.12f), new(0.7f, 0f), new(0.45f, -0.15f),
            new(0.2f, -0.3f), new(0f, -0.35f),
        ];
        var mesh = MeshKit.Lathe(profile, Color.white, 18, 0);
        var throat = new Color(0.16f, 0.06f, 0.13f, 1);
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            // The outside flares upwards, so its faces look down and out; the inside's look up.
            if (mesh.normals[i].Y <= 0.05f)
                continue;
            var depth = Math.Clamp((0.15f - mesh.vertices[i].Y) / 0.25f, 0, 1);
            mesh.colors[i] = Color.Lerp(mesh.colors[i], throat, depth);
        }
        mesh.Apply();
        return mesh;
    }

    /// <summary>Makes the shared shapes now, so that the first creature put together in play does
    /// not pay for them in its frame.</summary>
    public static void Prepare()
    {
        _ = Sphere;
        _ = SmallSphere;
        _ = Lid;
        _ = Bell;
    }

    static Mesh Named(Mesh m, string name)
    {
        m.name = name;
        return m;
    }

    /// <summary>A half circle from the bottom pole to the top, centred on y = <paramref name="centre"/>.</summary>
    static List<Vector2> Arc(float radius, float centre, float scaleY, int steps)
    {
        var list = new List<Vector2>(steps + 1);
        for (var k = 0; k <= steps; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / steps;
            list.Add(new Vector2(MathF.Max(radius * MathF.Cos(a), 0), centre + radius * scaleY * MathF.Sin(a)));
        }
        list[0] = new Vector2(0, list[0].Y);
        list[^1] = new Vector2(0, list[^1].Y);
        return list;
    }

    static List<Vector2> Dome()
    {
        var list = new List<Vector2> { new(0, 0) };
        for (var k = 0; k <= 8; k++)
        {
            var a = MathF.PI / 2 * k / 8;
            list.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        list[^1] = new Vector2(0, 1);
        return list;
    }

    /// <summary>The turn that points local −x (a part's front) along a direction.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var from = -Vector3.UnitX;
        var to = Vector3.Normalize(direction);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
            return Quaternion.Identity;
        if (dot < -0.99999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
