using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Wuzzletop.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;
using Vec = nkast.Aether.Physics2D.Common.Vector2;

namespace Wuzzletop.Engine.Physics;

/// <summary>
/// A shape of the 2D physics in its object's own units. It belongs to the nearest enabled
/// <see cref="Rigidbody2D"/> on or above its object; without one it is a fixed wall of its own.
/// A trigger only reports what enters and leaves it.
/// </summary>
public abstract class Collider2D : Component
{
    static int ids;
    internal readonly int Id = ++ids;

    readonly List<Fixture> fixtures = [];
    readonly List<Shape> shapes = [];
    Body? ownBody;
    Rigidbody2D? attached;
    int ownVersion = -1;
    bool dirty = true;
    bool triggerValue;
    float frictionValue = 0.4f, bouncinessValue;
    Vector2 offsetValue;

    public bool isTrigger
    {
        get => triggerValue;
        set { triggerValue = value; MarkDirty(); }
    }

    public float friction
    {
        get => frictionValue;
        set { frictionValue = value; MarkDirty(); }
    }

    /// <summary>0 stops dead, 1 bounces back as fast as it came.</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set { bouncinessValue = value; MarkDirty(); }
    }

    /// <summary>Where the shape sits in the object's own units.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; MarkDirty(); }
    }

    /// <summary>The body it belongs to, or null for a fixed collider.</summary>
    public Rigidbody2D? attachedRigidbody => attached ?? FindBody();

    /// <summary>Builds the shape anew at the next step, after its size or scale changed.</summary>
    public void MarkDirty() => dirty = true;

    /// <summary>The shapes in the frame of the body: points through this transform, then into the body's.</summary>
    internal abstract void MakeShapes(List<Shape> into, Func<Vector2, Vec> toBody, float scale);

    protected internal override void OnEnable()
    {
        dirty = true;
        Physics2D.Colliders.Add(this);
    }

    protected internal override void OnDisable()
    {
        Physics2D.Colliders.Remove(this);
        Detach();
        RemoveOwnBody();
    }

    Rigidbody2D? FindBody()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.isActiveAndEnabled)
                return rb;
        }
        return null;
    }

    internal void SyncShape()
    {
        if (!dirty)
            return;
        dirty = false;
        Rebuild();
    }

    // Apart from the check above: the shape helper's captured state would otherwise be allocated on
    // every step, rebuilt or not.
    void Rebuild()
    {
        Detach();
        attached = FindBody();
        Body body;
        Transform frame;
        if (attached?.Body is { } b)
        {
            RemoveOwnBody();
            body = b;
            frame = attached.transform;
        }
        else
        {
            attached = null;
            if (ownBody == null)
            {
                var p = transform.Position;
                ownBody = Physics2D.World.CreateBody(Physics2D.ToMetres(new Vector2(p.X, p.Y)), Rigidbody2D.Angle(transform), BodyType.Static);
                ownBody.Tag = this;
            }
            ownVersion = transform.Version;
            body = ownBody;
            frame = transform;
        }
        var local = transform.LocalToWorld;
        var framePosition = frame.Position;
        var frameTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Rigidbody2D.Angle(frame));
        Vec ToBody(Vector2 p)
        {
            var world = Vector3.Transform(new Vector3(p + offsetValue, 0), local);
            var inFrame = Vector3.Transform(world - framePosition, frameTurn);
            return Physics2D.ToMetres(new Vector2(inFrame.X, inFrame.Y));
        }
        var s = transform.LossyScale;
        shapes.Clear();
        MakeShapes(shapes, ToBody, MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        foreach (var shape in shapes)
        {
            var f = body.CreateFixture(shape);
            f.Tag = this;
            f.IsSensor = triggerValue;
            f.Friction = frictionValue;
            f.Restitution = bouncinessValue;
            fixtures.Add(f);
        }
        attached?.ApplyMass();
    }

    /// <summary>A fixed collider follows its transform when something moves it.</summary>
    internal void SyncOwnBody()
    {
        if (ownBody == null || transform.Version == ownVersion)
            return;
        var p = transform.Position;
        ownBody.SetTransform(Physics2D.ToMetres(new Vector2(p.X, p.Y)), Rigidbody2D.Angle(transform));
        ownVersion = transform.Version;
    }

    void Detach()
    {
        foreach (var f in fixtures)
            if (f.Body is { World: not null } body)
                body.Remove(f);
        fixtures.Clear();
        attached = null;
    }

    void RemoveOwnBody()
    {
        if (ownBody?.World != null)
            Physics2D.World.Remove(ownBody);
        ownBody = null;
    }
}
