using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// The capsule a new creature travels to its island in: a round cream pod on three little fins,
/// with a porthole and a teal lid that swings open about its back hinge. It stands on y = 0 and
/// is about 0.7 tall. "Lid" opens round its local x axis; "Inside" is where the creature sits.
/// </summary>
public static class CapsuleModel
{
    public const string LidName = "Lid";
    public const string InsideName = "Inside";
    public const float Height = 0.72f;
    const float Radius = 0.3f;
    const float Seam = 0.42f;

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Capsule", parent);
        var body = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.Lathe(Pod(0, Seam), Palette.Cream, 28, 0.35f), Matrix4x4.Identity),
            (MeshKit.Tube(ModelKit.Ring(Radius + 0.01f, 0, 32), 0.03f, Palette.Warning, 8, roundEnds: false), Matrix4x4.CreateTranslation(0, Seam - 0.03f, 0)),
        };
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3 + MathF.PI / 2;
            var (s, c) = MathF.SinCos(a);
            body.Add((MeshKit.Tube([new Vector3(c * 0.2f, 0.22f, s * 0.2f), new Vector3(c * 0.34f, 0.05f, s * 0.34f)], 0.05f, Palette.Warning, 8,
                t => 1 - 0.4f * t), Matrix4x4.Identity));
        }
        ModelKit.Solid("Shell", root.transform, body, ModelKit.Soft("capsule"));
        ModelKit.Solid("Window", root.transform,
            [(MeshKit.Lathe([new(0.08f, 0), new(0.001f, 0.02f)], Color.Hex("#FFE9A8"), 16, 0), ModelKit.Facing(new Vector3(0, 0.24f, -Radius + 0.01f), -Vector3.UnitZ))],
            ModelKit.Glowing("capsule window", Palette.Light, 0.6f), castsShadow: false);

        // The lid turns about a hinge at the back of the seam.
        var lid = new SceneObject(LidName, root.transform);
        lid.transform.LocalPosition = new Vector3(0, Seam, Radius * 0.95f);
        ModelKit.Solid("Dome", lid.transform,
            [
                (MeshKit.Lathe(Pod(Seam, Height), Palette.Confirm, 28, 0), Matrix4x4.CreateTranslation(0, -Seam, -Radius * 0.95f)),
                (MeshKit.Lathe([new(0.05f, 0), new(0.045f, 0.04f), new(0.001f, 0.05f)], Palette.Cream, 10, 0),
                    Matrix4x4.CreateTranslation(0, Height - Seam - 0.005f, -Radius * 0.95f)),
            ],
            ModelKit.Soft("capsule lid"), castsShadow: false);
        var inside = new SceneObject(InsideName, root.transform);
        inside.transform.LocalPosition = new Vector3(0, 0.12f, 0);
        return root;
    }

    /// <summary>The pod's outline between two heights: round at both ends, widest just above the middle.</summary>
    static List<Vector2> Pod(float from, float to)
    {
        var profile = new List<Vector2>();
        const int steps = 14;
        for (var k = 0; k <= steps; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / steps;
            var y = (MathF.Sin(a) + 1) / 2 * Height;
            if (y < from - 1e-4f || y > to + 1e-4f)
                continue;
            profile.Add(new Vector2(MathF.Max(Radius * MathF.Cos(a), 0.001f), y));
        }
        if (profile[0].Y > from + 1e-3f)
            profile.Insert(0, new Vector2(RadiusAt(from), from));
        if (profile[^1].Y < to - 1e-3f)
            profile.Add(new Vector2(RadiusAt(to), to));
        return profile;
    }

    static float RadiusAt(float y)
    {
        var s = Math.Clamp(y / Height * 2 - 1, -1, 1);
        return MathF.Max(Radius * MathF.Sqrt(1 - s * s), 0.001f);
    }
}
