using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Fruits;

// The pieces the forms share: stem, leaf, spike, and the paths and profiles they are turned from.
public static partial class FruitModel
{
    static (Mesh, Matrix4x4) Stem(float length, float lean = 0) =>
        (MeshKit.Tube([Vector3.Zero, new Vector3(lean * 0.5f, -length * 0.5f, 0), new Vector3(lean, -length, 0)],
            0.035f, FruitColours.Stem, 8, t => 1 - 0.3f * t), Matrix4x4.Identity);

    static (Mesh, Matrix4x4) Leaf(Vector3 at, float turn, float size)
    {
        List<Vector2> outline = [];
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            outline.Add(new Vector2(MathF.Cos(a) * size, MathF.Sin(a) * size * 0.45f * (1 - 0.3f * MathF.Cos(a))));
        }
        return (MeshKit.Extrude(outline, 0.02f, 0.008f, FruitColours.Leaf), ModelKit.Place(at + new Vector3(size * 0.8f, 0, 0), new Vector3(90, turn, -25)));
    }

    static Mesh Spike(float radius, float height, Color color) =>
        MeshKit.Lathe([new(radius, 0), new(radius * 0.6f, height * 0.5f), new(radius * 0.15f, height), new(0, height * 1.05f)], color, 10, 0);

    /// <summary>Points along an arc of the sphere of the given radius round (0, centreY, 0), in the x-y plane.</summary>
    static List<Vector3> ArcPath(float radius, float centreY, float from, float to)
    {
        var list = new List<Vector3>();
        for (var i = 0; i <= 10; i++)
        {
            var a = from + (to - from) * i / 10;
            list.Add(new Vector3(MathF.Sin(a) * radius * 0.1f, centreY + MathF.Cos(a) * radius, -MathF.Sin(a) * radius));
        }
        return list;
    }

    /// <summary>A ball's profile for the lathe: radius r round (0, y), in so many steps from pole to pole.</summary>
    static List<Vector2> Circle(float r, float y, int steps = 8)
    {
        var list = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * i / steps;
            list.Add(new Vector2(MathF.Sin(a) * r, y - MathF.Cos(a) * r));
        }
        list[0] = new Vector2(0, list[0].Y);
        list[^1] = new Vector2(0, list[^1].Y);
        return list;
    }
}
