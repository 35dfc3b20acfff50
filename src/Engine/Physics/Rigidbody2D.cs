using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Wuzzletop.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Wuzzletop.Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or its transform; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}

/// <summary>
/// Makes an object and the colliders below it one body of the 2D physics. Velocities are in
/// canvas units per second, angular velocity in degrees per second (counter-clockwise).
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D typeValue = RigidbodyType2D.Dynamic;
    float massValue = 1, dragValue, angularDragValue = 0.05f;
    bool bulletValue;
    Vector2 velocityValue;
    float angularVelocityValue;
    Vector2? moveTarget;
    Vector2 velocityBeforeMove;
    int syncedVersion = -1;

    internal Body? Body { get; private set; }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float gravityScale = 1;

    public RigidbodyType2D bodyType
    {
        get => typeValue;
        set
        {
            typeValue = value;
            if (Body != null)
            {
                Body.BodyType = ToSolver(value);
                ApplyMass();
                Body.Awake = true;
            }
        }
    }

    public bool isKinematic
    {
        get => typeValue == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Kilograms, spread over the colliders by their areas.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = Math.Max(0.0001f, value);
            ApplyMass();
        }
    }

    /// <summary>Slows the body down in proportion to its speed.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = value; if (Body != null) Body.LinearDamping = value; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = value; if (Body != null) Body.AngularDamping = value; }
    }

    /// <summary>Continuous collision against other moving bodies too, for fast small things; against
    /// walls and floors every dynamic body has it.</summary>
    public bool isBullet
    {
        get => bulletValue;
        set { bulletValue = value; if (Body != null) Body.IsBullet = value; }
    }

    public Vector2 velocity
    {
        get => Body == null ? velocityValue : Physics2D.ToUnits(Body.LinearVelocity);
        set
        {
            velocityValue = value;
            if (Body != null)
            {
                Body.LinearVelocity = Physics2D.ToMetres(value);
                if (value != Vector2.Zero)
                    Body.Awake = true;
            }
        }
    }

    public float angularVelocity
    {
        get => Body == null ? angularVelocityValue : Body.AngularVelocity * 180 / MathF.PI;
        set
        {
            angularVelocityValue = value;
            if (Body != null)
            {
                Body.AngularVelocity = value * MathF.PI / 180;
                if (value != 0)
                    Body.Awake = true;
            }
        }
    }

    /// <summary>Where the body is, in canvas units.</summary>
    public Vector2 position => Body == null ? new Vector2(transform.Position.X, transform.Position.Y) : Physics2D.ToUnits(Body.Position);

    public void WakeUp()
    {
        if (Body != null)
            Body.Awake = true;
    }

    /// <summary>A change of momentum at once, in kilogram canvas units per second.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        Body?.ApplyLinearImpulse(Physics2D.ToMetres(impulse));
    }

    /// <summary>Moves the body to a point within the next step, pushing what lies in the way, and
    /// gives it back its velocity afterwards.</summary>
    public void MovePosition(Vector2 target) => moveTarget = target;

    protected internal override void OnEnable()
    {
        var p = transform.Position;
        var body = Physics2D.World.CreateBody(Physics2D.ToMetres(new Vector2(p.X, p.Y)), Angle(transform), ToSolver(typeValue));
        body.Tag = this;
        body.LinearDamping = dragValue;
        body.AngularDamping = angularDragValue;
        body.IsBullet = bulletValue;
        body.LinearVelocity = Physics2D.ToMetres(velocityValue);
        body.AngularVelocity = angularVelocityValue * MathF.PI / 180;
        Body = body;
        syncedVersion = transform.Version;
        Physics2D.Bodies.Add(this);
        Physics2D.MarkCollidersDirty();
    }

    protected internal override void OnDisable()
    {
        if (Body != null)
        {
            velocityValue = velocity;
            angularVelocityValue = angularVelocity;
            if (Body.World != null)
                Physics2D.World.Remove(Body);
        }
        Body = null;
        Physics2D.Bodies.Remove(this);
        Physics2D.MarkCollidersDirty();
    }

    /// <summary>Spreads the mass over the colliders by their areas, keeping the inertia consistent.</summary>
    internal void ApplyMass()
    {
        if (Body == null || typeValue != RigidbodyType2D.Dynamic || Body.FixtureList.Count == 0)
            return;
        Body.ResetMassData();
        var current = Body.Mass;
        if (current <= 0)
            return;
        var factor = massValue / current;
        foreach (var f in Body.FixtureList)
            f.Shape.Density *= factor;
        Body.ResetMassData();
    }

    internal void BeforeStep(float dt)
    {
        if (Body == null)
            return;
        if (transform.Version != syncedVersion)
        {
            // Something else moved the object (a parent sliding in, a reset): the body follows.
            var p = transform.Position;
            Body.SetTransform(Physics2D.ToMetres(new Vector2(p.X, p.Y)), Angle(transform));
            Body.Awake = true;
            syncedVersion = transform.Version;
        }
        if (moveTarget is { } target)
        {
            velocityBeforeMove = velocity;
            Body.LinearVelocity = Physics2D.ToMetres((target - position) / dt);
            Body.Awake = true;
        }
        if (typeValue == RigidbodyType2D.Dynamic)
        {
            Body.IgnoreGravity = gravityScale == 0;
            // The solver applies gravity once; other scales add the difference, and only to a
            // body that is awake, since a push would wake a sleeping one.
            if (gravityScale != 0 && gravityScale != 1 && Body.Awake)
                Body.ApplyForce(Physics2D.ToMetres(Physics2D.gravity * (gravityScale - 1) * Body.Mass));
        }
    }

    internal void AfterStep()
    {
        if (Body == null)
            return;
        if (moveTarget != null)
        {
            moveTarget = null;
            Body.LinearVelocity = Physics2D.ToMetres(velocityBeforeMove);
        }
        if (typeValue == RigidbodyType2D.Static)
            return;
        var p = Physics2D.ToUnits(Body.Position);
        var now = transform.Position;
        if (p.X != now.X || p.Y != now.Y)
            transform.Position = new Vector3(p, now.Z);
        if (MathF.Abs(MathF.IEEERemainder(Body.Rotation - Angle(transform), 2 * MathF.PI)) > 1e-5f)
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Body.Rotation);
        syncedVersion = transform.Version;
    }

    /// <summary>The turn about the view axis in radians, counter-clockwise.</summary>
    internal static float Angle(Transform t)
    {
        var right = Vector3.Transform(Vector3.UnitX, t.Rotation);
        return MathF.Atan2(right.Y, right.X);
    }

    static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
