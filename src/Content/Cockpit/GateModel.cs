/*
 * Builds the sector gate from generated meshes and glows under one root object, keeping no state
 * between calls. Build places the parts by angle around the origin in the xy plane: the stones,
 * the hoop inside them, the lamps and a large glow in the centre. Radius sets the circle of stones
 * and lamps, and the hoop follows it 0.55 further in.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The gate between two sectors: a ring of chunky hexagon stones around a glowing hoop, with a
/// lamp on every stone, wide enough for the ship to pass through. It stands upright facing −z.
/// </summary>
public static class GateModel
{
    public const float Radius = 3.2f;
    const int Stones = 12;

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Sector Gate", parent);
        var stones = new List<(Mesh, Matrix4x4)>();
        for (var i = 0; i < Stones; i++)
        {
            var a = MathF.Tau * i / Stones;
            var at = new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0);
            var colour = i % 2 == 0 ? Palette.Panel : Color.Hex("#3A4190");
            // The matrices apply left to right: the quarter turn about x sends +y to −z, the turn
            // about z follows the stone's angle, and the move comes last so that it is not
            // rotated.
            stones.Add((MeshKit.Lathe([new(0.62f, 0), new(0.66f, 0.12f), new(0.6f, 0.5f), new(0.45f, 0.58f), new(0.001f, 0.6f)], colour, 6, 0.2f),
                Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateRotationZ(a + MathF.PI / 6) * Matrix4x4.CreateTranslation(at - new Vector3(0, 0, 0.3f))));
        }
        ModelKit.Solid("Stones", root.transform, stones, ModelKit.Soft("gate stones"));

        var hoop = new List<Vector3>();
        // Point 48 repeats point 0, which closes the circle.
        for (var i = 0; i <= 48; i++)
        {
            var a = MathF.Tau * i / 48;
            hoop.Add(new Vector3(MathF.Cos(a) * (Radius - 0.55f), MathF.Sin(a) * (Radius - 0.55f), 0));
        }
        ModelKit.Solid("Hoop", root.transform, [(MeshKit.Tube(hoop, 0.14f, Palette.Light, 8, roundEnds: false), Matrix4x4.Identity)],
            ModelKit.Glowing("gate hoop", Palette.Light, 0.9f), castsShadow: false);
        for (var i = 0; i < Stones; i++)
        {
            // The half step puts each lamp between two stones: lamp 0 sits at 15°, with stones at
            // 0° and 30°.
            var a = MathF.Tau * (i + 0.5f) / Stones;
            ModelKit.Glow("Lamp " + i, root.transform, new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, -0.45f),
                (i % 3 == 0 ? Palette.Confirm : Palette.Light).WithAlpha(0.8f), 0.7f, pulse: 0.2f);
        }
        ModelKit.Glow("Heart", root.transform, Vector3.Zero, Palette.Loudness.WithAlpha(0.35f), 5.5f, pulse: 0.1f);
        return root;
    }
}
