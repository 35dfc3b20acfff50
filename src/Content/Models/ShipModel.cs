using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// The research ship: a round cream hull on a coral bowl, a teal belt, a ring of warm portholes,
/// a glass dome, stubby legs, an antenna with a blinking tip and a little propeller at the back.
/// It is about 2.6 units across, stands on its legs at y = 0 and faces its own −x.
/// </summary>
public static class ShipModel
{
    public const float HullRadius = 1.25f;
    public const float HullHeight = 0.95f;
    public const float BowlDepth = 0.8f;
    public const int Portholes = 8;
    public const string AntennaName = "Antenna", AntennaGlowName = "Antenna Glow";

    static readonly Color Coral = Color.Hex("#FF8A6B");
    static readonly Color Glass = Color.Hex("#8FEDE4");
    static readonly Color WindowLight = Color.Hex("#FFD23F");
    static readonly Color Lamp = Color.Hex("#FFE9A8");

    /// <summary>Height of the hull's middle above the feet.</summary>
    public const float Waist = 1.25f;

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Ship", parent);
        var body = new List<(Mesh, Matrix4x4)>();
        var lights = new List<(Mesh, Matrix4x4)>();
        var up = new Vector3(0, Waist, 0);

        body.Add((Shell(HullRadius, HullHeight, Palette.Cream, 10), Matrix4x4.CreateTranslation(up)));
        body.Add((Shell(HullRadius, -BowlDepth, Coral, 8), Matrix4x4.CreateTranslation(up)));
        body.Add((MeshKit.Tube(ModelKit.Ring(HullRadius + 0.02f, 0, 32), 0.11f, Palette.Confirm, 8, roundEnds: false), Matrix4x4.CreateTranslation(up)));

        for (var i = 0; i < Portholes; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / Portholes;
            var (point, normal) = OnHull(angle, 0.42f);
            body.Add((MeshKit.Tube(ModelKit.Ring(0.17f, 0, 14), 0.045f, Palette.Confirm, 6, roundEnds: false), ModelKit.Facing(up + point, normal)));
            lights.Add((MeshKit.Lathe(Dome(0.15f, 0.05f, 3), WindowLight, 14, 0), ModelKit.Facing(up + point, normal)));
        }

        // Three short legs splayed under the bowl.
        for (var i = 0; i < 3; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / 3 + 0.5f);
            var hip = up + new Vector3(c * 0.7f, -0.45f, s * 0.7f);
            var foot = new Vector3(c * 1.05f, 0.12f, s * 1.05f);
            body.Add((MeshKit.Tube([hip, (hip + foot) / 2 + new Vector3(c, 0, s) * 0.06f, foot], 0.12f, Palette.Cream, 8,
                t => 1 - 0.3f * t), Matrix4x4.Identity));
            body.Add((MeshKit.Lathe(Dome(0.17f, 0.12f, 5), Palette.Confirm, 16, 0), Matrix4x4.CreateTranslation(foot - new Vector3(0, 0.1f, 0))));
        }

        // Thruster under the bowl.
        var nozzle = up - new Vector3(0, BowlDepth + 0.05f, 0);
        body.Add((MeshKit.Lathe([new(0.16f, -0.16f), new(0.24f, -0.12f), new(0.2f, 0.05f), new(0.1f, 0.12f)], Palette.Panel, 16, 0),
            Matrix4x4.CreateTranslation(nozzle)));
        lights.Add((MeshKit.Lathe(Dome(0.15f, 0.04f, 3), Lamp, 16, 0), ModelKit.Facing(nozzle - new Vector3(0, 0.15f, 0), -Vector3.UnitY)));

        var (basePoint, _) = OnHull(0, 0.78f);
        var antennaBase = up + basePoint;

        // A glass dome on the roof, sitting in a cream collar.
        var domeBase = up + new Vector3(0, HullHeight * 0.82f, 0);
        var collar = HullRadius * MathF.Sqrt(1 - 0.82f * 0.82f);
        body.Add((MeshKit.Tube(ModelKit.Ring(collar * 0.93f, 0, 24), 0.07f, Palette.Cream, 6, roundEnds: false), Matrix4x4.CreateTranslation(domeBase)));

        // It flies, so it casts no spot on a ground below.
        var hull = ModelKit.Soft("ship body");
        var glowing = ModelKit.Glowing("ship lights", WindowLight, 0.65f);
        ModelKit.Solid("Body", root.transform, body, hull, castsShadow: false);
        ModelKit.Solid("Lights", root.transform, lights, glowing, castsShadow: false);
        ModelKit.Solid("Dome", root.transform,
            [(MeshKit.Lathe(Dome(collar * 0.9f, collar * 0.85f, 8), Glass, 28, 0), Matrix4x4.CreateTranslation(domeBase))],
            ModelKit.Glowing("ship dome", Glass, 0.25f), castsShadow: false);

        AddPropeller(root.transform, up + new Vector3(HullRadius + 0.1f, 0.05f, 0));

        for (var i = 0; i < Portholes; i++)
        {
            var (point, normal) = OnHull(MathF.Tau * (i + 0.5f) / Portholes, 0.42f);
            ModelKit.Glow("Porthole Glow", root.transform, up + point + normal * 0.12f, WindowLight.WithAlpha(0.45f), 0.75f, softness: 0.15f);
        }
        AddAntenna(root.transform, antennaBase, hull, glowing);
        ModelKit.Glow("Thruster Glow", root.transform, nozzle - new Vector3(0, 0.25f, 0), Lamp.WithAlpha(0.8f), 1.1f, pulse: 0.15f, softness: 0.4f);
        AddExhaust(root.transform, nozzle - new Vector3(0, 0.2f, 0));
        return root;
    }

    /// <summary>A point of the upper hull at an angle round the axis (0 is the back, +x) and a
    /// height as a fraction of the hull's, with the hull's outward normal there.</summary>
    public static (Vector3 point, Vector3 normal) OnHull(float angle, float height01)
    {
        var a = MathF.Asin(Math.Clamp(height01, 0, 1));
        var (sa, ca) = MathF.SinCos(a);
        var (s, c) = MathF.SinCos(angle);
        var r = HullRadius * ca;
        var point = new Vector3(r * c, HullHeight * sa, r * s);
        var n2 = Vector2.Normalize(new Vector2(ca / HullRadius, sa / HullHeight));
        return (point, Vector3.Normalize(new Vector3(n2.X * c, n2.Y, n2.X * s)));
    }

    /// <summary>Half an ellipsoid from the rim at y = 0 to the pole at <paramref name="height"/>
    /// (below when negative), as a lathe profile from bottom to top.</summary>
    static Mesh Shell(float radius, float height, Color color, int steps)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= steps; k++)
        {
            var a = MathF.PI / 2 * k / steps;
            profile.Add(new Vector2(radius * MathF.Cos(a), height * MathF.Sin(a)));
        }
        if (height < 0)
            profile.Reverse();
        return MeshKit.Lathe(profile, color, 36, 0);
    }

    /// <summary>A lens: a flat rim of the given radius rising to a rounded top.</summary>
    static List<Vector2> Dome(float radius, float height, int steps)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= steps; k++)
        {
            var a = MathF.PI / 2 * k / steps;
            profile.Add(new Vector2(radius * MathF.Cos(a), height * MathF.Sin(a)));
        }
        return profile;
    }

    static List<Vector2> Ball(float radius)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= 8; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / 8;
            profile.Add(new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a)));
        }
        return profile;
    }

    static readonly Clip Spin = new Clip("ship-propeller-spin", 0.5f, loop: true)
        .Curves("", Bindings.Rotation, Curve.Linear(0, 0, 0.5f, 360), null, null);

    /// <summary>Three rounded blades on a hub, turning round the ship's long axis.</summary>
    static void AddPropeller(Transform parent, Vector3 at)
    {
        var propeller = new SceneObject("Propeller", parent);
        propeller.transform.LocalPosition = at;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.Tube([Vector3.Zero, new Vector3(0.22f, 0, 0)], 0.07f, Palette.Panel, 10), Matrix4x4.Identity),
        };
        for (var i = 0; i < 3; i++)
        {
            var turn = Matrix4x4.CreateRotationX(MathF.Tau * i / 3);
            parts.Add((MeshKit.RoundedBox(new Vector3(0.07f, 0.36f, 0.15f), 0.035f, Palette.Light, 1, 0),
                Matrix4x4.CreateTranslation(0.16f, 0.2f, 0) * turn));
        }
        ModelKit.Solid("Blades", propeller.transform, parts, ModelKit.Soft("ship propeller"), castsShadow: false);
        ClipPlayer.Add(propeller, Spin, playOnEnable: true);
    }

    /// <summary>The antenna at the back of the roof, leaning away from the direction of travel, with
    /// its blinking lamp. It is a part of its own, turning round its foot, so it can sway.</summary>
    static void AddAntenna(Transform parent, Vector3 foot, Material hull, Material glowing)
    {
        var antenna = new SceneObject(AntennaName, parent);
        antenna.transform.LocalPosition = foot;
        var tip = new Vector3(0.35f, 0.75f, 0);
        ModelKit.Solid("Mast", antenna.transform,
            [(MeshKit.Tube([Vector3.Zero, new Vector3(0.05f, 0.35f, 0), tip], 0.04f, Palette.Panel, 8), Matrix4x4.Identity)], hull, castsShadow: false);
        ModelKit.Solid("Tip", antenna.transform,
            [(MeshKit.Lathe(Ball(0.1f), Palette.Warning, 12, 0), Matrix4x4.CreateTranslation(tip))], glowing, castsShadow: false);
        ModelKit.Glow(AntennaGlowName, antenna.transform, tip, Palette.Warning.WithAlpha(0.8f), 0.7f, pulse: 0.35f);
    }

    /// <summary>A thin stream of warm sparks from the thruster, left behind as the ship drifts.</summary>
    static void AddExhaust(Transform parent, Vector3 at)
    {
        var o = new SceneObject("Exhaust", parent);
        o.transform.LocalPosition = at;
        o.transform.LocalEuler = new Vector3(180, 0, 0);
        var e = o.AddComponent<ParticleEmitter3D>();
        e.rate = 9;
        e.maxParticles = 40;
        e.lifetime = 1.6f;
        e.speed = 0.7f;
        e.spreadDegrees = 18;
        e.gravity = new Vector3(0, 0.15f, 0);
        e.drag = 0.9f;
        e.startSize = 0.28f;
        e.softness = 0.2f;
        e.endSize = 0.04f;
        e.startColor = Lamp.WithAlpha(0.9f);
        e.endColor = Palette.Temperature.WithAlpha(0);
    }
}
