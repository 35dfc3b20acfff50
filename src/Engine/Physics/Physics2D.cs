using nkast.Aether.Physics2D.Dynamics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;
using Vec = nkast.Aether.Physics2D.Common.Vector2;

namespace Wuzzletop.Engine.Physics;

/// <summary>
/// The 2D physics of the interface: bodies and colliders in canvas units, simulated in metres
/// (<see cref="UnitsPerMetre"/> units each) at the runtime's fixed steps. Transforms that moved
/// since the last step carry their bodies along; bodies write their poses back after it. Contact
/// and trigger calls reach the objects after the step, once per pair of colliders.
/// </summary>
public static partial class Physics2D
{
    /// <summary>Canvas units in a metre: a ball of 100 units is a ball of a metre to the solver.</summary>
    public const float UnitsPerMetre = 100;

    static World? world;
    static Vector2 gravityValue = new(0, -9.81f * UnitsPerMetre);
    internal static readonly List<Rigidbody2D> Bodies = [];
    internal static readonly List<Collider2D> Colliders = [];

    static Physics2D()
    {
        ProcessState.OnReset(Reset);
    }

    /// <summary>Canvas units per second squared; real gravity by default.</summary>
    public static Vector2 gravity
    {
        get => gravityValue;
        set
        {
            gravityValue = value;
            if (world != null)
                world.Gravity = ToMetres(value);
        }
    }

    /// <summary>Hooks the simulation into the runtime's fixed steps.</summary>
    public static void Install() => Runtime.AddSystem(FramePhase.Fixed, Step);

    internal static World World => world ??= NewWorld();

    static World NewWorld()
    {
        var w = new World(ToMetres(gravityValue));
        w.ContactManager.BeginContact = BeginContact;
        w.ContactManager.EndContact = EndContact;
        w.ContactManager.ContactFilter = ShouldCollide;
        return w;
    }

    /// <summary>One step of simulation: bring bodies to their transforms, solve, write back, report contacts.</summary>
    public static void Step(float dt)
    {
        if (dt <= 0)
            return;
        Sync(dt);
        World.Step(dt);
        foreach (var body in Bodies)
            body.AfterStep();
        Dispatch();
    }

    /// <summary>Applies every change of colliders and transforms to the solver.</summary>
    internal static void Sync(float dt = GameTime.FixedStep)
    {
        for (var i = 0; i < Colliders.Count; i++)
            Colliders[i].SyncShape();
        foreach (var body in Bodies)
            body.BeforeStep(dt);
        foreach (var collider in Colliders)
            collider.SyncOwnBody();
    }

    internal static void MarkCollidersDirty()
    {
        foreach (var c in Colliders)
            c.MarkDirty();
    }

    internal static Vec ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    internal static Vector2 ToUnits(Vec metres) => new(metres.X * UnitsPerMetre, metres.Y * UnitsPerMetre);

    static void Reset()
    {
        world = null;
        Bodies.Clear();
        Colliders.Clear();
        touching.Clear();
        pending.Clear();
        ignored.Clear();
        gravityValue = new Vector2(0, -9.81f * UnitsPerMetre);
    }
}
