/*
 * Builds the breeder room as one scene object at Centre, with the fixed fittings kept apart from
 * the props that move. Incubator, Mounts and Launcher add their shapes to one RoomParts, which
 * Build finishes under the root before it adds the egg, creature place, sensors and capsule as
 * separately named children. Nest and CapsulePlace anchor the fittings and the props alike, in the
 * room's own space. MountPlace is the shared source for each sensor's position, so the arms made
 * in Mounts meet the sensors made in Build.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The breeder room, right of the shaping room: a soft nest on a warm incubator below the rail,
/// where the sucker spits the egg out, four sensor mounts leaning over it, heat lamps, and the
/// capsule cradle by the launch hatch on the right. Moving props: "Breeder Egg" (one child per
/// look), "Creature Place" (where the hatched creature stands), "Breeder Sensor 0..3" (light,
/// temperature, acceleration, loudness) and "Capsule" (resting in its cradle).
/// </summary>
public static class BreederRoom
{
    public const string EggName = "Breeder Egg";
    public const string CreaturePlaceName = "Creature Place";
    public const string CapsuleName = "Capsule";
    public static string SensorName(int index) => "Breeder Sensor " + index;

    /// <summary>
    /// One room width to the right of the origin; the cockpit stands at minus one width and the
    /// fruit room at two, so the rooms line up without gaps.
    /// </summary>
    public static readonly Vector3 Centre = new(RoomShell.Width, 0, 0);

    /// <summary>The nest's middle, in the room's space; the egg rests on it.</summary>
    public static readonly Vector3 Nest = new(0, 0.95f, 0);
    /// <summary>
    /// Its height of 0.62 equals the flat top of the cradle in Launcher, which also takes its X and
    /// Z from here; change the height in both places.
    /// </summary>
    public static readonly Vector3 CapsulePlace = new(2.7f, 0.62f, -0.4f);

    public static readonly RoomColours Colours = new(Color.Hex("#6A58B8"), Color.Hex("#463A8E"), Color.Hex("#FF8A6B"),
        Color.Hex("#E9D8FF"), Color.Hex("#3A3080"), Color.Hex("#FFC98A"));

    /// <summary>
    /// The position in this array is the sensor's index everywhere: it picks the pose in
    /// MountPlace, the number in SensorName and the colour of the holder ring. Reordering it moves
    /// sensors to other arms and gives them other names.
    /// </summary>
    static readonly sensorTypes[] Mounted = [sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume];

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Breeder Room", parent);
        root.transform.LocalPosition = Centre;
        RoomCulling.Add(root);
        var parts = new RoomParts { warmGlow = Color.Hex("#FFB36B") };
        RoomShell.Shell(parts, Colours, [-3.2f, -1.1f, 1.1f, 3.2f], [-2.4f]);
        RoomShell.Porthole(parts, new Vector3(-1.9f, 2.35f, RoomShell.Back - 0.02f), 0.55f, Colours.rib, 3);
        RoomShell.Porthole(parts, new Vector3(1.5f, 2.6f, RoomShell.Back - 0.02f), 0.32f, Colours.rib, 4);
        Incubator(parts);
        Mounts(parts);
        Launcher(parts);
        // Finish comes after the last helper has added its shapes, since it turns what parts has
        // gathered into content under the root.
        parts.Finish(root.transform);

        var egg = new SceneObject(EggName, root.transform);
        // Half the egg's height lifts its middle above the nest, and the 0.02 taken off lets it
        // sink slightly into the cushion instead of touching at a point.
        egg.transform.LocalPosition = Nest + new Vector3(0, EggModel.Height / 2 - 0.02f, 0);
        // Every look is built at once under the same parent and only Speckled starts active, so
        // changing the look means switching children on and off, and the egg's own transform stays
        // put.
        foreach (var look in Enum.GetValues<EggLook>())
            EggModel.Build(look, egg.transform).SetActive(look == EggLook.Speckled);
        var creature = new SceneObject(CreaturePlaceName, root.transform);
        creature.transform.LocalPosition = Nest + new Vector3(0, 0.05f, -0.1f);

        for (var k = 0; k < Mounted.Length; k++)
        {
            // The pose comes from the same call that Mounts uses, so a sensor stays over its arm
            // when the layout changes.
            var (at, turn) = MountPlace(k);
            var sensor = SensorPropModel.Build(Mounted[k], root.transform);
            sensor.name = SensorName(k);
            sensor.transform.LocalPosition = at;
            sensor.transform.LocalEuler = turn;
            sensor.transform.LocalScale = new Vector3(1.4f);
        }

        var capsule = CapsuleModel.Build(root.transform);
        capsule.name = CapsuleName;
        capsule.transform.LocalPosition = CapsulePlace;
        capsule.transform.LocalEuler = new Vector3(0, -25, 0);
        return root;
    }

    /// <summary>A squat warm-lit drum with a cushion ring on top, and two heat lamps above.</summary>
    static void Incubator(RoomParts parts)
    {
        parts.Static((MeshKit.Lathe([new(0.9f, 0), new(0.95f, 0.08f), new(0.9f, 0.2f), new(0.7f, 0.7f), new(0.75f, 0.8f), new(0.001f, 0.8f)],
            Colours.rib, 28, 0.3f), Matrix4x4.Identity));
        // The cushion's tube is 0.17 thick in radius round a ring of 0.5, which leaves an opening
        // of 0.33 in the middle where the warm disc at height 0.8 shows through.
        parts.Static((MeshKit.Tube(ModelKit.Ring(0.5f, 0, 24), 0.17f, Color.Hex("#FFB3C7"), 10, roundEnds: false), Matrix4x4.CreateTranslation(0, 0.87f, 0)));
        parts.Warm((MeshKit.Tube(ModelKit.Ring(0.78f, 0, 32), 0.035f, Colours.lamp, 6, roundEnds: false), Matrix4x4.CreateTranslation(0, 0.74f, 0)));
        parts.Warm((MeshKit.Lathe([new(0.4f, 0), new(0.001f, 0.02f)], Color.Hex("#FFB36B"), 20, 0), Matrix4x4.CreateTranslation(0, 0.8f, 0)));
        parts.Glow(new Vector3(0, 0.95f, -0.6f), Color.Hex("#FFB36B").WithAlpha(0.4f), 1.8f, pulse: 0.15f);
        // The side factor of -1 or 1 mirrors every X offset, so both lamps come from one set of
        // numbers.
        foreach (var side in new[] { -1f, 1f })
        {
            var lamp = new Vector3(side * 1.3f, 2.5f, 0.6f);
            parts.Static((MeshKit.Tube([new Vector3(side * 1.6f, RoomShell.Height, 1.2f), new Vector3(side * 1.55f, 3.0f, 0.9f), lamp + new Vector3(side * 0.1f, 0.15f, 0)],
                0.04f, Palette.Lifeless, 8), Matrix4x4.Identity));
            parts.Static((MeshKit.Lathe([new(0.3f, 0), new(0.26f, 0.1f), new(0.12f, 0.22f), new(0.06f, 0.24f)], Colours.trim, 18, 0),
                ModelKit.Facing(lamp, new Vector3(side * 0.5f, 1, 0.3f))));
            // The bulb uses the same Facing arguments as the shade above; if one is tilted without
            // the other, the bulb leaves its shade.
            parts.Warm((MeshKit.Lathe([new(0.001f, -0.04f), new(0.18f, 0.02f), new(0.22f, 0.03f)], Colours.lamp, 14, 0),
                ModelKit.Facing(lamp, new Vector3(side * 0.5f, 1, 0.3f))));
            parts.Glow(lamp - new Vector3(side * 0.1f, 0.12f, 0.05f), Color.Hex("#FFB36B").WithAlpha(0.5f), 1.3f, pulse: 0.1f);
        }
    }

    /// <summary>Where breeder sensor k is held: round the nest, its tip towards the egg.</summary>
    static (Vector3 at, Vector3 turn) MountPlace(int k)
    {
        // Steps of 100 degrees from -150 give -150, -50, 50 and 150, two sensors on each side of
        // the nest. For k = 0 the cosine is -0.87 and the sine -0.5, so the sensor stands about
        // 0.91 to the left, at Z -0.18 and height 1.5; odd indices stand 0.15 higher.
        var angle = -150 + k * 100f;
        var (s, c) = MathF.SinCos(angle * MathF.PI / 180);
        var at = Nest + new Vector3(c * 1.05f, 0.55f + (k % 2) * 0.15f, s * 0.75f + 0.2f);
        var towards = Nest + new Vector3(0, 0.4f, 0) - at;
        // Atan2 takes X before Z because a yaw of zero looks along +Z. Sensor 0 gets about 79
        // degrees, nearly straight to the right. Only the yaw follows the target; the pitch is a
        // fixed 15 degrees.
        var yaw = MathF.Atan2(towards.X, towards.Z) * 180 / MathF.PI;
        return (at, new Vector3(15, yaw, 0));
    }

    /// <summary>A curved arm from the incubator to each sensor's holder ring.</summary>
    static void Mounts(RoomParts parts)
    {
        for (var k = 0; k < Mounted.Length; k++)
        {
            var (at, _) = MountPlace(k);
            // Scaling X and Z by 0.75 moves the foot towards the room's origin, which is the
            // incubator's axis only because Nest has zero X and Z. Moving the nest sideways would
            // need this sum changed too.
            var foot = new Vector3(at.X * 0.75f, 0.5f, at.Z * 0.75f);
            // The middle point lies 80 percent of the way out but only 0.3 up, so the arm swings
            // outwards first and then rises to end 0.22 below the sensor.
            parts.Static((MeshKit.Tube([foot, foot + new Vector3(at.X - foot.X, 0, at.Z - foot.Z) * 0.8f + new Vector3(0, 0.3f, 0), at - new Vector3(0, 0.22f, 0)],
                0.045f, Palette.Lifeless, 8), Matrix4x4.Identity));
            parts.Static((MeshKit.Tube(ModelKit.Ring(0.13f, 0, 16), 0.03f, SensorPropModel.ColourOf(Mounted[k]), 6, roundEnds: false),
                Matrix4x4.CreateTranslation(at - new Vector3(0, 0.2f, 0))));
        }
    }

    /// <summary>A cradle for the capsule and the round launch hatch in the wall behind it.</summary>
    static void Launcher(RoomParts parts)
    {
        var at = CapsulePlace;
        parts.Static((MeshKit.Lathe([new(0.55f, 0), new(0.58f, 0.08f), new(0.5f, 0.45f), new(0.38f, 0.62f), new(0.001f, 0.62f)], Colours.rib, 24, 0.3f),
            Matrix4x4.CreateTranslation(at.X, 0, at.Z)));
        parts.Warm((MeshKit.Tube(ModelKit.Ring(0.42f, 0, 28), 0.03f, Colours.lamp, 6, roundEnds: false), Matrix4x4.CreateTranslation(at.X, 0.6f, at.Z)));
        var hatch = new Vector3(3.0f, 2.2f, RoomShell.Back - 0.04f);
        var facing = ModelKit.Facing(hatch, -Vector3.UnitZ);
        parts.Static((MeshKit.Tube(ModelKit.Ring(0.6f, 0, 28), 0.13f, Palette.Warning, 10, roundEnds: false), facing));
        parts.Static((MeshKit.Lathe([new(0.6f, 0), new(0.001f, 0.04f)], Palette.Panel, 24, 0), facing));
        for (var i = 0; i < 3; i++)
        {
            // The three bars stand 120 degrees apart, all turned by 0.4 radians.
            var a = MathF.Tau * i / 3 + 0.4f;
            // Rotation comes before translation, so each bar turns about its own middle and is
            // then pushed 0.25 along its own direction. As that is half its length, its inner end
            // meets the hatch's centre.
            parts.Static((MeshKit.RoundedBox(new Vector3(0.5f, 0.08f, 0.05f), 0.025f, Palette.Cream, 1, 0),
                Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(hatch + new Vector3(MathF.Cos(a) * 0.25f, MathF.Sin(a) * 0.25f, -0.06f))));
        }
        parts.Glow(hatch - new Vector3(0, 0.75f, 0.1f), Palette.Warning.WithAlpha(0.5f), 0.35f, pulse: 0.4f);
    }
}
