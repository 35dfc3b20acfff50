using nkast.Aether.Physics2D.Dynamics;
using Wuzzletop.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Wuzzletop.Engine.Physics;

/// <summary>
/// Makes an object and the colliders below it one body of the 2D physics. Velocities are in
/// canvas units per second, angular velocity in degrees per second (counter-clockwise).
/// </summary>
public sealed partial class Rigidbody2D : Component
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
}
