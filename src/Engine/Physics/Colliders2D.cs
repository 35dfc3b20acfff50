using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using Vec = nkast.Aether.Physics2D.Common.Vector2;

namespace Wuzzletop.Engine.Physics;

/// <summary>A round shape; a ball rolls on it without catching on corners.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 50;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; MarkDirty(); }
    }

    internal override void MakeShapes(List<Shape> into, Func<Vector2, Vec> toBody, float scale) =>
        into.Add(new CircleShape(radiusValue * scale / Physics2D.UnitsPerMetre, 1) { Position = toBody(Vector2.Zero) });
}

/// <summary>A rectangle centred on the object (plus the offset).</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeValue = new(100, 100);

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; MarkDirty(); }
    }

    internal override void MakeShapes(List<Shape> into, Func<Vector2, Vec> toBody, float scale)
    {
        var h = sizeValue / 2;
        var v = new Vertices(4) { toBody(new(-h.X, -h.Y)), toBody(new(h.X, -h.Y)), toBody(new(h.X, h.Y)), toBody(new(-h.X, h.Y)) };
        v.ForceCounterClockWise();
        into.Add(new PolygonShape(v, 1));
    }
}

/// <summary>A line through points, open or closed: floors, slopes and walls a ball rolls along
/// smoothly across the joints.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] pointsValue = [new(-50, 0), new(50, 0)];
    bool loopValue;

    public Vector2[] points
    {
        get => pointsValue;
        set { pointsValue = value; MarkDirty(); }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop
    {
        get => loopValue;
        set { loopValue = value; MarkDirty(); }
    }

    internal override void MakeShapes(List<Shape> into, Func<Vector2, Vec> toBody, float scale)
    {
        if (pointsValue.Length < 2)
            return;
        if (pointsValue.Length == 2 && !loopValue)
        {
            into.Add(new EdgeShape(toBody(pointsValue[0]), toBody(pointsValue[1])));
            return;
        }
        var v = new Vertices(pointsValue.Length);
        foreach (var p in pointsValue)
            v.Add(toBody(p));
        into.Add(new ChainShape(v, loopValue));
    }
}
