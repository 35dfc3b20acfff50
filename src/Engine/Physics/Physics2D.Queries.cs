using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Wuzzletop.Engine.Physics;

// Pairs of colliders kept apart on purpose, and rays through the world.
public static partial class Physics2D
{
    static readonly HashSet<(Collider2D, Collider2D)> ignored = [];

    /// <summary>Lets two colliders pass through each other, or collide again. Takes effect at the next step.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        var changed = ignore ? ignored.Add(Key(a, b)) : ignored.Remove(Key(a, b));
        if (!changed)
            return;
        // New fixtures meet the filter afresh, so a contact already made is dropped or found again.
        a.MarkDirty();
        b.MarkDirty();
    }

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => ignored.Contains(Key(a, b));

    static bool ShouldCollide(Fixture a, Fixture b) =>
        a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || !ignored.Contains(Key(ca, cb));

    /// <summary>Solid colliders along the segment, nearest first (triggers are not hit).</summary>
    public static int Linecast(Vector2 from, Vector2 to, List<Collider2D> hits)
    {
        hits.Clear();
        if (Vector2.DistanceSquared(from, to) < 1e-6f)
            return 0;
        var found = new List<(float fraction, Collider2D collider)>();
        World.RayCast((fixture, _, _, fraction) =>
        {
            if (!fixture.IsSensor && fixture.Tag is Collider2D c)
                found.Add((fraction, c));
            return 1;
        }, ToMetres(from), ToMetres(to));
        found.Sort((x, y) => x.fraction.CompareTo(y.fraction));
        foreach (var (_, c) in found)
            if (!hits.Contains(c))
                hits.Add(c);
        return hits.Count;
    }
}
