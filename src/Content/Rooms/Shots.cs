using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;

namespace Wuzzletop.Content.Rooms;

/// <summary>A place for the camera in the ship's own space: where it stands, how it is turned (Euler
/// degrees) and how wide it sees.</summary>
public readonly record struct Shot(string name, Vector3 position, Vector3 euler, float fieldOfView);

/// <summary>
/// The camera's places in the ship, in the ship's own space (the ship may stand anywhere): each room's main view and the close views the
/// cutscenes cut or blend to. <see cref="Build"/> makes a virtual camera for each at priority 0,
/// so none takes the camera until a cutscene raises it or gives it a higher priority.
/// </summary>
public static class Shots
{
    public static readonly Shot Cockpit = new("Cockpit Shot", new(-8, 1.95f, -4.3f), new(3, 0, 0), 44);
    public static readonly Shot CockpitWindow = new("Cockpit Window Shot", new(-8, 2.0f, -0.6f), new(-2, 0, 0), 52);

    public static readonly Shot ShapingRoom = new("Shaping Room Shot", new(0, 1.95f, -4.3f), new(4, 0, 0), 42);
    public static readonly Shot EggSelection = new("Egg Selection Shot", new(-1.5f, 1.55f, -1.9f), new(14, -42, 0), 40);
    public static readonly Shot Shaper = new("Shaper Shot", new(0, 1.62f, -2.3f), new(2, 0, 0), 38);
    public static readonly Shot Sucker = new("Sucker Shot", new(0, 1.7f, -3.1f), new(-14, 0, 0), 46);

    public static readonly Shot BreederRoom = new("Breeder Room Shot", new(8, 1.95f, -4.3f), new(4, 0, 0), 42);
    public static readonly Shot Breeder = new("Breeder Shot", new(8, 2.3f, -2.9f), new(16, 0, 0), 42);
    public static readonly Shot Hatching = new("Hatching Shot", new(8, 1.45f, -1.6f), new(3, 0, 0), 38);
    public static readonly Shot Capsule = new("Capsule Shot", new(9.7f, 1.35f, -2.2f), new(10, 32, 0), 38);

    public static readonly Shot FruitRoom = new("Fruit Room Shot", new(16, 1.95f, -4.3f), new(4, 0, 0), 42);
    public static readonly Shot FruitMachine = new("Fruit Machine Shot", new(16, 1.45f, -1.5f), new(8, 0, 0), 44);

    public static readonly Shot[] All =
        [Cockpit, CockpitWindow, ShapingRoom, EggSelection, Shaper, Sucker, BreederRoom, Breeder, Hatching, Capsule, FruitRoom, FruitMachine];

    /// <summary>The main view of each room, from left to right along the ship.</summary>
    public static readonly Shot[] Rooms = [Cockpit, ShapingRoom, BreederRoom, FruitRoom];

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Shots", parent);
        foreach (var shot in All)
            Add(shot, root.transform);
        return root;
    }

    public static VirtualCamera Add(Shot shot, Transform parent)
    {
        var o = new SceneObject(shot.name, parent);
        o.transform.LocalPosition = shot.position;
        o.transform.LocalEuler = shot.euler;
        var camera = VirtualCamera.Add(o, priority: 0, fieldOfView: shot.fieldOfView);
        camera.farClipPlane = 200;
        return camera;
    }

    /// <summary>The virtual camera of a shot under the root that <see cref="Build"/> made.</summary>
    public static VirtualCamera? Find(SceneObject root, Shot shot) =>
        root.transform.Find(shot.name)?.GetComponent<VirtualCamera>();
}
