/*
 * Turns the solver's contacts into enter and exit calls on components of both colliders' objects.
 * The solver calls BeginContact and EndContact, which count contacts per pair in touching and
 * queue a Touch in pending only when a pair's first contact starts or its last one ends. Step runs
 * Dispatch after the bodies have written their poses back; Trigger or Collide then gathers the
 * receivers of each side and calls them.
 */
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Wuzzletop.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Wuzzletop.Engine.Physics;

/// <summary>Called on the objects of a trigger and of whatever enters or leaves it.</summary>
public interface ITriggerReceiver2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other);
}

/// <summary>Called on the objects of two solid colliders that begin or stop touching.</summary>
public interface ICollisionReceiver2D
{
    void OnCollisionEnter2D(Collision2D collision);

    void OnCollisionExit2D(Collision2D collision);
}

/// <summary>A touch as one side sees it: the other collider, and this side's velocity relative to the
/// other's as they met, in canvas units per second.</summary>
public readonly record struct Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity);

public static partial class Physics2D
{
    readonly record struct Touch(Collider2D a, Collider2D b, bool begins, Vector2 relativeVelocity);

    /// <summary>Contacts per pair of colliders: a chain or several shapes touch in several places at once.</summary>
    static readonly Dictionary<(Collider2D, Collider2D), int> touching = [];
    static readonly List<Touch> pending = [];
    /// <summary>
    /// Holds the batch being reported, so a touch queued by a receiver's own actions lands in
    /// pending and waits for the next Dispatch instead of changing the list under enumeration.
    /// </summary>
    static readonly List<Touch> dispatching = [];
    static readonly List<ITriggerReceiver2D> triggerReceivers = [];
    static readonly List<ICollisionReceiver2D> collisionReceivers = [];

    static bool BeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b)
        {
            var key = Key(a, b);
            // A missing pair leaves n at 0. With two contacts the count goes 0, 1, 2 and back, and
            // only the first begin and the last end are queued.
            touching.TryGetValue(key, out var n);
            touching[key] = n + 1;
            if (n == 0)
            {
                // Velocities are read now because Dispatch runs after the solver has had its
                // chance to change them.
                var va = ToUnits(contact.FixtureA.Body.LinearVelocity);
                var vb = ToUnits(contact.FixtureB.Body.LinearVelocity);
                pending.Add(new Touch(a, b, true, vb - va));
            }
        }
        return true;
    }

    static void EndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return;
        var key = Key(a, b);
        if (!touching.TryGetValue(key, out var n))
            return;
        if (n > 1)
        {
            touching[key] = n - 1;
            return;
        }
        touching.Remove(key);
        pending.Add(new Touch(a, b, false, Vector2.Zero));
    }

    /// <summary>
    /// Orders the pair by Id, so ids 7 and 3 give the same key whichever fixture comes first; the
    /// ignored set relies on this too.
    /// </summary>
    static (Collider2D, Collider2D) Key(Collider2D a, Collider2D b) => a.Id < b.Id ? (a, b) : (b, a);

    static void Dispatch()
    {
        if (pending.Count == 0)
            return;
        dispatching.Clear();
        dispatching.AddRange(pending);
        pending.Clear();
        foreach (var t in dispatching)
        {
            // One trigger is enough to make the whole touch a trigger touch.
            if (t.a.isTrigger || t.b.isTrigger)
            {
                Trigger(t.a, t.b, t.begins);
                Trigger(t.b, t.a, t.begins);
            }
            else
            {
                // The stored velocity is b's minus a's. If a moves right at 300 into a resting b,
                // it is -300, so a is told 300 and b is told -300.
                Collide(new Collision2D(t.b, t.a, -t.relativeVelocity), t.begins);
                Collide(new Collision2D(t.a, t.b, t.relativeVelocity), t.begins);
            }
        }
        dispatching.Clear();
    }

    static void Trigger(Collider2D self, Collider2D other, bool enters)
    {
        Gather(self, triggerReceivers);
        foreach (var r in triggerReceivers)
        {
            if (enters)
                r.OnTriggerEnter2D(other);
            else
                r.OnTriggerExit2D(other);
        }
    }

    static void Collide(Collision2D seenBySelf, bool begins)
    {
        // The receiving side travels as otherCollider; collider is the one it met.
        Gather(seenBySelf.otherCollider, collisionReceivers);
        foreach (var r in collisionReceivers)
        {
            if (begins)
                r.OnCollisionEnter2D(seenBySelf);
            else
                r.OnCollisionExit2D(seenBySelf);
        }
    }

    /// <summary>Receivers on the collider's object and, when the body sits elsewhere, on the body's.</summary>
    static void Gather<T>(Collider2D self, List<T> into) where T : class
    {
        into.Clear();
        // A destroyed collider gets no calls itself, but the other side still hears of the touch.
        if (self.IsDestroyed)
            return;
        Add(self.gameObject, into);
        var body = self.attachedRigidbody;
        if (body != null && body.gameObject != self.gameObject)
            Add(body.gameObject, into);
    }

    static void Add<T>(SceneObject o, List<T> into) where T : class
    {
        if (!o.activeInHierarchy)
            return;
        foreach (var c in o.components)
            if (c is T receiver && c.enabled && !c.IsDestroyed)
                into.Add(receiver);
    }
}
