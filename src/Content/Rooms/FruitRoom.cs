/*
 * Builds the fruit room's fixed scenery and places the fruit machine in it. Build gathers the
 * shell, portholes, crates and juice shelves in one RoomParts, finishes that under the root, then
 * adds the machine as a child of its own so that it can be animated. FruitRoomScene later finds
 * the machine by name and gives it its behaviour.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The fruit room, right of the breeder room: the fruit machine against the back wall, crates of
/// fruit and a row of juice jars on a shelf, under green-gold lamps. Its moving prop is the
/// "Fruit Machine" with its rotor, displays and three fruit slots.
/// </summary>
public static class FruitRoom
{
    public const string MachineName = "Fruit Machine";

    public static readonly Vector3 Centre = new(2 * RoomShell.Width, 0, 0);
    public static readonly Vector3 MachinePlace = new(0, 0, 1.5f);

    public static readonly RoomColours Colours = new(Color.Hex("#4D6FB8"), Color.Hex("#334C8E"), Palette.Light,
        Color.Hex("#CDEBD9"), Color.Hex("#2D3F7A"), Color.Hex("#FFE9A8"));

    /// <summary>
    /// Shared by the heaped fruit, which picks at random, and the juice jars, which pick by
    /// position, so a change of order or length recolours both.
    /// </summary>
    static readonly Color[] FruitColours = [Color.Hex("#FF6B57"), Color.Hex("#FFD23F"), Color.Hex("#3DDC97"), Color.Hex("#FF9F45"), Color.Hex("#FF5D8F")];

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Fruit Room", parent);
        root.transform.LocalPosition = Centre;
        RoomCulling.Add(root);
        var parts = new RoomParts();
        RoomShell.Shell(parts, Colours, [-3.2f, -1.4f, 1.4f, 3.2f], [-2.3f, 2.3f]);
        RoomShell.Porthole(parts, new Vector3(-2.3f, 2.4f, RoomShell.Back - 0.02f), 0.45f, Colours.rib, 5);
        RoomShell.Porthole(parts, new Vector3(2.3f, 2.4f, RoomShell.Back - 0.02f), 0.45f, Colours.rib, 6);
        Crates(parts, new Vector3(-2.6f, 0, 0.6f), 7);
        Crates(parts, new Vector3(2.7f, 0, 1.0f), 8);
        JuiceShelf(parts);
        parts.Finish(root.transform);

        // Nothing here renames the machine, so the name its model gives it has to equal
        // MachineName, which FruitRoomScene.Install looks up.
        var machine = FruitMachineModel.Build(root.transform);
        machine.transform.LocalPosition = MachinePlace;
        return root;
    }

    /// <summary>Two stacked wooden-looking crates heaped with round fruit.</summary>
    static void Crates(RoomParts parts, Vector3 at, int seed)
    {
        // A fixed seed gives the same heap on each build, while the seeds 7 and 8 make the two
        // stacks differ. Adding or reordering draws below changes every fruit after them.
        var random = new Random(seed);
        var crate = Color.Hex("#C98A5A");
        for (var k = 0; k < 2; k++)
        {
            // Half of the crate's 0.56 height puts the lower one on the floor; the upper one spans
            // 0.56 to 1.12, shifted by 0.25 and turned the other way.
            var c = at + new Vector3(k * 0.25f - 0.1f, 0.28f + k * 0.56f, -k * 0.1f);
            parts.Static((MeshKit.RoundedBox(new Vector3(0.9f, 0.56f, 0.7f), 0.08f, crate, 1, 0.3f), ModelKit.Place(c, new Vector3(0, k * 12 - 6, 0))));
            parts.Static((MeshKit.RoundedBox(new Vector3(0.94f, 0.08f, 0.74f), 0.03f, ModelKit.Shade(crate, 0.35f), 1, 0),
                ModelKit.Place(c + new Vector3(0, 0.05f, 0), new Vector3(0, k * 12 - 6, 0))));
        }
        // Matches the upper crate: X is 0.25 - 0.1, and 1.12 is its top face.
        var top = at + new Vector3(0.15f, 1.12f, -0.1f);
        for (var i = 0; i < 7; i++)
        {
            var p = top + new Vector3((float)random.NextDouble() * 0.6f - 0.3f, (float)random.NextDouble() * 0.08f, (float)random.NextDouble() * 0.4f - 0.2f);
            var colour = FruitColours[random.Next(FruitColours.Length)];
            parts.Static((MeshKit.Lathe(Fruit(0.12f), colour, 12, 0), Matrix4x4.CreateTranslation(p)));
        }
    }

    /// <summary>
    /// Returns nine radius and height pairs from bottom to top for the lathe. The sine term widens
    /// the upper half: with r = 0.12 the radius is about 0.091 at 45 degrees up but 0.079 at 45
    /// degrees down.
    /// </summary>
    static List<Vector2> Fruit(float r)
    {
        var profile = new List<Vector2>();
        for (var k = 0; k <= 8; k++)
        {
            var a = -MathF.PI / 2 + MathF.PI * k / 8;
            // The floor of 0.001 keeps the radius positive at both poles, where the cosine is
            // about zero and rounding could take it below.
            profile.Add(new Vector2(MathF.Max(r * MathF.Cos(a) * (1 + 0.1f * MathF.Sin(a)), 0.001f), r * 0.9f * MathF.Sin(a)));
        }
        return profile;
    }

    /// <summary>A shelf on the back wall with jars of glowing juice.</summary>
    static void JuiceShelf(RoomParts parts)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var shelf = new Vector3(side * 2.3f, 1.45f, RoomShell.Back - 0.25f);
            parts.Static((MeshKit.RoundedBox(new Vector3(1.4f, 0.08f, 0.4f), 0.03f, Colours.rib, 1, 0), Matrix4x4.CreateTranslation(shelf)));
            for (var i = 0; i < 3; i++)
            {
                // The 0.04 is half the shelf's thickness, so the jars stand on its upper face.
                var jar = shelf + new Vector3((i - 1) * 0.42f, 0.04f, 0);
                // The left shelf takes colours 0, 1 and 2 and the right one 2, 3 and 4, so all
                // five appear and one repeats; the remainder guards against a shorter colour list.
                var colour = FruitColours[(i + (side > 0 ? 2 : 0)) % FruitColours.Length];
                parts.Warm((MeshKit.Lathe([new(0.1f, 0), new(0.12f, 0.05f), new(0.12f, 0.25f), new(0.08f, 0.3f), new(0.001f, 0.3f)], colour, 14, 0),
                    Matrix4x4.CreateTranslation(jar)));
                // The lid starts at 0.3, the height of the jar's profile, so the two numbers must
                // change together.
                parts.Static((MeshKit.Lathe([new(0.085f, 0), new(0.09f, 0.06f), new(0.001f, 0.06f)], Palette.Cream, 12, 0),
                    Matrix4x4.CreateTranslation(jar + new Vector3(0, 0.3f, 0))));
            }
            parts.Glow(shelf + new Vector3(0, 0.2f, -0.1f), Palette.Light.WithAlpha(0.22f), 1.4f);
        }
    }
}
