/*
 * Gives the physics tests an engine whose time moves only when they ask, plus helpers that build a
 * ball, a box or an edge line in the current scene. The host field is initialised before the
 * constructor body, so the engine is running when the physics is installed. The helpers are static
 * and return the body or collider, which a test then adjusts or extends with a ContactCounter.
 */
using System.Numerics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Physics2D;

/// <summary>An engine on a manual clock with the 2D physics stepping, and a few ready pieces.</summary>
public sealed class PhysicsWorld : IDisposable
{
    readonly TestHost host = new();

    public PhysicsWorld(Vector2? gravity = null)
    {
        Physics.Physics2D.Install();
        if (gravity != null)
            Physics.Physics2D.gravity = gravity.Value;
    }

    public void Seconds(float seconds)
    {
        // Time passes in whole frames of 1/30 s: 0.1 s gives 3 frames, while 0.01 s rounds to none
        // and steps nothing.
        var frames = (int)MathF.Round(seconds * 30);
        host.Frames(frames);
    }

    public static Rigidbody2D Ball(Vector2 at, float radius = 20, bool bullet = false)
    {
        var o = new SceneObject("ball");
        o.transform.Position = new Vector3(at, 0);
        var body = o.AddComponent<Rigidbody2D>();
        body.isBullet = bullet;
        o.AddComponent<CircleCollider2D>().radius = radius;
        return body;
    }

    /// <summary>
    /// Gets no Rigidbody2D and so stays fixed; a caller that wants a moving plate adds one to the
    /// returned collider.
    /// </summary>
    public static BoxCollider2D Wall(Vector2 centre, Vector2 size)
    {
        var o = new SceneObject("wall");
        o.transform.Position = new Vector3(centre, 0);
        var box = o.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// The points are relative to the given position, and loop joins the last one back to the
    /// first.
    /// </summary>
    public static EdgeCollider2D Edge(Vector2 at, Vector2[] points, bool loop = false)
    {
        var o = new SceneObject("edge");
        o.transform.Position = new Vector3(at, 0);
        var edge = o.AddComponent<EdgeCollider2D>();
        edge.points = points;
        edge.loop = loop;
        return edge;
    }

    public void Dispose()
    {
        host.Dispose();
        Platform.ProcessState.Reset();
    }
}

/// <summary>Counts the calls that reach its object.</summary>
public sealed class ContactCounter : Component, ITriggerReceiver2D, ICollisionReceiver2D
{
    public int entered, exited, hit, parted;
    public Vector2 impact;

    public void OnTriggerEnter2D(Collider2D other) => entered++;

    public void OnTriggerExit2D(Collider2D other) => exited++;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        hit++;
        // Holds the latest hit only, as each new one overwrites it.
        impact = collision.relativeVelocity;
    }

    public void OnCollisionExit2D(Collision2D collision) => parted++;
}
