using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Wuzzletop.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Wuzzletop.Engine.Physics;

// The body in the solver: made and removed with the component, kept in step with the transform
// on either side of each physics step.
public sealed partial class Rigidbody2D
{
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
