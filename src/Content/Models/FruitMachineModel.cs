/*
 * Builds the machine as a tree of scene objects in a single Build call. Fixed parts are gathered
 * in one list, each mesh paired with the matrix that places it in machine space, and become one
 * solid. Parts that move or mark a place get a child object whose origin is their pivot, with
 * their meshes laid out round that origin. Build returns only the root, so the name constants and
 * name methods are what tell the parts apart. SlotX places both the cups and the empty slots,
 * while Outline and Dome supply the curves for the trim and the glass.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Models;

/// <summary>
/// The fruit machine: a round-shouldered cabinet with a glass dome on top where the fruit is
/// mixed, two round sensor displays, a turning rotor of paddles in the dome, and a tray in front
/// with three cups where the made fruits appear. It stands on y = 0, about 2.4 tall and 2.2 wide,
/// facing −z. Moving parts: "Rotor", "Sensor Display 1" and "Sensor Display 2" (each with a
/// "Screen" whose colour shows a sensor), "Lever", and the empty places "Fruit Slot 0..2".
/// </summary>
public static class FruitMachineModel
{
    public const string RotorName = "Rotor";
    public const string LeverName = "Lever";
    /// <summary>
    /// SlotX centres the row on index 1, which suits exactly three. A fourth slot would sit at x =
    /// 1.1, past the tray's edge at 0.85, so change the two together.
    /// </summary>
    public const int Slots = 3;

    public static string SlotName(int index) => "Fruit Slot " + index;

    /// <summary>
    /// Displays count from 1 and slots from 0. The index is not checked, so DisplayName(0) matches
    /// nothing that Build makes.
    /// </summary>
    public static string DisplayName(int index) => "Sensor Display " + index;

    public const string ScreenName = "Screen";

    static readonly Color Body = Color.Hex("#FF8A6B");
    static readonly Color Glass = Color.Hex("#8FEDE4");

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Fruit Machine", parent);
        var shell = new List<(Mesh, Matrix4x4)>
        {
            (MeshKit.RoundedBox(new Vector3(1.9f, 1.5f, 1.2f), 0.32f, Body, 3, 0.35f), Matrix4x4.CreateTranslation(0, 0.85f, 0)),
            (MeshKit.RoundedBox(new Vector3(2.1f, 0.16f, 1.35f), 0.07f, Palette.Panel, 1, 0), Matrix4x4.CreateTranslation(0, 0.08f, 0)),
            // A cream face plate with a teal trim round it.
            (MeshKit.RoundedBox(new Vector3(1.5f, 0.9f, 0.08f), 0.04f, Palette.Cream, 2, 0), Matrix4x4.CreateTranslation(0, 1.0f, -0.6f)),
            (MeshKit.Tube(Outline(0.8f, 0.5f), 0.03f, Palette.Confirm, 6, roundEnds: false), Matrix4x4.CreateTranslation(0, 1.0f, -0.65f)),
            // The dome's collar and the tray below the chute.
            (MeshKit.Lathe([new(0.62f, 0), new(0.66f, 0.06f), new(0.6f, 0.14f), new(0.5f, 0.16f)], Palette.Confirm, 28, 0), Matrix4x4.CreateTranslation(0, 1.58f, 0)),
            (MeshKit.RoundedBox(new Vector3(1.7f, 0.12f, 0.55f), 0.05f, Palette.Cream, 1, 0), Matrix4x4.CreateTranslation(0, 0.46f, -0.78f)),
            (MeshKit.Lathe([new(0.2f, 0), new(0.24f, 0.06f), new(0.16f, 0.16f)], Palette.Confirm, 16, 0), Matrix4x4.CreateTranslation(0, 0.52f, -0.62f)),
        };
        // The cups stand on the tray's top: its middle is at 0.46 and half its height is 0.06,
        // giving 0.52.
        for (var k = 0; k < Slots; k++)
            shell.Add((MeshKit.Lathe([new(0.1f, 0), new(0.17f, 0.03f), new(0.19f, 0.09f), new(0.15f, 0.1f), new(0.08f, 0.05f)], Palette.Confirm, 18, 0),
                Matrix4x4.CreateTranslation(SlotX(k), 0.52f, -0.82f)));
        // Feet and a pipe into the wall behind.
        foreach (var x in new[] { -0.75f, 0.75f })
            shell.Add((MeshKit.Lathe([new(0.14f, 0), new(0.12f, 0.1f), new(0.08f, 0.14f)], Palette.Panel, 12, 0), Matrix4x4.CreateTranslation(x, -0.02f, -0.35f)));
        // The pipe starts at z = 0.5, inside the cabinet whose back is at 0.6, so it comes out
        // through the wall without a gap.
        shell.Add((MeshKit.Tube([new Vector3(0.7f, 1.3f, 0.5f), new Vector3(0.7f, 1.9f, 0.9f), new Vector3(0.7f, 2.2f, 1.6f)], 0.1f, Palette.Cream, 10), Matrix4x4.Identity));
        ModelKit.Solid("Cabinet", root.transform, shell, ModelKit.Soft("fruit machine"));

        // The glass starts at y = 1.72 with radius 0.55, where the collar is still 0.6 wide, so
        // the collar hides its open lower edge.
        ModelKit.Solid("Dome", root.transform,
            [(MeshKit.Lathe(Dome(0.55f, 0.6f), Glass, 28, 0), Matrix4x4.CreateTranslation(0, 1.72f, 0))],
            ModelKit.Glowing("fruit machine dome", Glass, 0.3f), castsShadow: false);
        ModelKit.Glow("Dome Glow", root.transform, new Vector3(0, 2.0f, 0), Glass.WithAlpha(0.35f), 1.6f, pulse: 0.1f);

        var rotor = new SceneObject(RotorName, root.transform);
        rotor.transform.LocalPosition = new Vector3(0, 1.76f, 0);
        var paddles = new List<(Mesh, Matrix4x4)> { (MeshKit.Tube([Vector3.Zero, new Vector3(0, 0.4f, 0)], 0.05f, Palette.Cream, 8), Matrix4x4.Identity) };
        // Each paddle is first moved 0.2 out from the shaft and then turned about it, to 0, 120
        // and 240 degrees. With the two matrices swapped, all three would turn in place and share
        // one spot.
        for (var i = 0; i < 3; i++)
            paddles.Add((MeshKit.RoundedBox(new Vector3(0.36f, 0.12f, 0.05f), 0.025f, Palette.Light, 1, 0),
                Matrix4x4.CreateTranslation(0.2f, 0.14f, 0) * Matrix4x4.CreateRotationY(MathF.Tau * i / 3)));
        ModelKit.Solid("Paddles", rotor.transform, paddles, ModelKit.Soft("fruit machine rotor"), castsShadow: false);

        for (var d = 1; d <= 2; d++)
        {
            // Both displays hold a child with the same ScreenName, so a screen has to be looked up
            // under its own display, not from the root.
            var display = new SceneObject(DisplayName(d), root.transform);
            display.transform.LocalPosition = new Vector3(d == 1 ? -0.38f : 0.38f, 1.08f, -0.66f);
            ModelKit.Solid("Bezel", display.transform,
                [(MeshKit.Tube(ModelKit.Ring(0.24f, 0, 24), 0.045f, Palette.Panel, 8, roundEnds: false), ModelKit.Facing(Vector3.Zero, -Vector3.UnitZ))],
                ModelKit.Soft("fruit display bezel"), castsShadow: false);
            // The screen's edge at 0.23 ends under the bezel tube, which covers 0.195 to 0.285, so
            // no gap shows between them.
            ModelKit.Solid(ScreenName, display.transform,
                [(MeshKit.Lathe([new(0.23f, 0), new(0.001f, 0.025f)], Color.Hex("#1B2150"), 24, 0), ModelKit.Facing(Vector3.Zero, -Vector3.UnitZ))],
                ModelKit.Glowing("fruit display screen", Palette.Confirm, 0.25f), castsShadow: false);
        }

        for (var k = 0; k < Slots; k++)
        {
            var slot = new SceneObject(SlotName(k), root.transform);
            // The slot's origin is just above its cup, whose lip reaches 0.62.
            slot.transform.LocalPosition = new Vector3(SlotX(k), 0.66f, -0.82f);
        }

        var lever = new SceneObject(LeverName, root.transform);
        // The origin is the hub's centre, just outside the cabinet's side at 0.95. The hub faces
        // along x, so turning the lever about its local x swings the arm and knob round it.
        lever.transform.LocalPosition = new Vector3(1.0f, 1.0f, -0.1f);
        ModelKit.Solid("Arm", lever.transform,
            [
                (MeshKit.Lathe([new(0.12f, -0.06f), new(0.12f, 0.06f)], Palette.Panel, 14, 0), ModelKit.Facing(Vector3.Zero, Vector3.UnitX)),
                (MeshKit.Tube([new Vector3(0.08f, 0, 0), new Vector3(0.1f, 0.45f, -0.1f)], 0.035f, Palette.Cream, 8), Matrix4x4.Identity),
                (MeshKit.Lathe([new(0.001f, -0.08f), new(0.08f, -0.04f), new(0.08f, 0.04f), new(0.001f, 0.08f)], Palette.Warning, 12, 0),
                    Matrix4x4.CreateTranslation(0.1f, 0.5f, -0.11f)),
            ],
            ModelKit.Soft("fruit machine lever"), castsShadow: false);
        return root;
    }

    static float SlotX(int k) => (k - 1) * 0.55f;

    /// <summary>
    /// Returns a closed loop: 37 points for 36 steps, the last falling on the first, so the tube
    /// needs no round ends. The power of 0.35 pushes points towards the corners: at 45 degrees
    /// 0.707 becomes 0.886.
    /// </summary>
    static List<Vector3> Outline(float halfWidth, float halfHeight)
    {
        var list = new List<Vector3>();
        for (var i = 0; i <= 36; i++)
        {
            var a = MathF.Tau * i / 36;
            // The power is taken of the absolute value, because a negative base with a fractional
            // exponent gives NaN; the sign is put back afterwards.
            var (s, c) = MathF.SinCos(a);
            // A squircle, so the trim follows the plate's rounded corners.
            list.Add(new Vector3(MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.35f) * halfWidth, MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.35f) * halfHeight, 0));
        }
        return list;
    }

    /// <summary>
    /// Walks a quarter ellipse from the widest point at height 0 up to the top. Halfway, the 0.55
    /// by 0.6 dome gives radius 0.389 at height 0.424.
    /// </summary>
    static List<Vector2> Dome(float radius, float height)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= 10; k++)
        {
            // At the last step the cosine is about zero and may come out slightly negative, so the
            // radius is held at 0.001 or more.
            var a = MathF.PI / 2 * k / 10;
            profile.Add(new Vector2(MathF.Max(radius * MathF.Cos(a), 0.001f), height * MathF.Sin(a)));
        }
        return profile;
    }
}
