/*
 * Lays a node each time the object has moved far enough and strings a ribbon of vertex pairs
 * through the nodes. Update adds and expires nodes and calls updateMesh only when the list has
 * changed; a mere move just marks the graphic dirty, because OnPopulateMesh writes the stored
 * ribbon relative to the object's present position. Start creates the ribbon, and until then the
 * other steps return early.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A fading ribbon behind an interface object as it moves: nodes are laid where it has been and
/// expire after <see cref="time"/> seconds, oldest first. The ribbon stays where it was laid while
/// the object moves on.
/// </summary>
public sealed class spriteTrail : Graphic
{
    public struct node
    {
        /// <summary>World position divided by the object's world scale: the canvas's own units.</summary>
        public Vector3 position;
        public float timedOutAt;
    }

    /// <summary>The ribbon as laid: positions in the canvas's own units, texture coordinates and triangles.</summary>
    public sealed class ribbon
    {
        public readonly List<Vector3> vertices = [];
        public readonly List<Vector2> uv = [];
        public readonly List<int> triangles = [];

        public void Clear()
        {
            vertices.Clear();
            uv.Clear();
            triangles.Clear();
        }
    }

    Sprite? spriteValue;

    public float minVertexDistance = 10;
    public float time = 5;
    public ColorGradient gradient = new();
    public Curve width = Curve.Constant(25);
    public Vector3 lastPos;
    public Vector3 lastMovePos;
    /// <summary>
    /// Squared once in Start, so a later change of minVertexDistance does not reach it; the default
    /// 10 gives 100.
    /// </summary>
    public float vertexDistSqr;
    public readonly List<node> nodes = [];
    public ribbon? mesh;

    public Sprite? sprite
    {
        get => spriteValue;
        set { if (spriteValue != value) { spriteValue = value; SetDirty(); } }
    }

    public override Texture mainTexture => spriteValue?.texture ?? WhiteTexture;

    protected override void Start()
    {
        mesh = new ribbon();
        lastPos = lastMovePos = transform.Position;
        vertexDistSqr = minVertexDistance * minVertexDistance;
    }

    protected override void Update()
    {
        if (mesh == null)
            return;
        var position = transform.Position;
        var now = GameTime.time;
        var changed = false;
        if (Vector3.DistanceSquared(lastPos, position) > vertexDistSqr)
        {
            lastPos = position;
            nodes.Add(new node { position = position / transform.LossyScale, timedOutAt = now + time });
            changed = true;
        }
        // Nodes are appended in time order, so with an unchanged lifetime the expired ones sit at
        // the front and the loop can stop at the first live one.
        while (nodes.Count > 0 && nodes[0].timedOutAt < now)
        {
            nodes.RemoveAt(0);
            changed = true;
            if (nodes.Count == 0)
            {
                updateMesh();
                lastMovePos = position;
                return;
            }
        }
        if (changed)
            updateMesh();
        else if (lastMovePos != position)
            SetDirty();
        lastMovePos = position;
    }

    /// <summary>Lays the ribbon anew through the nodes and asks for new vertices.</summary>
    public void updateMesh()
    {
        if (mesh == null)
            return;
        mesh.Clear();
        var n = nodes.Count;
        // One node gives no direction, so the ribbon stays empty; SetDirty still runs, which makes
        // the old one disappear.
        if (n >= 2)
        {
            for (var i = 0; i < n; i++)
            {
                var p = nodes[i].position;
                Vector3 d;
                if (i == 0)
                    d = nodes[1].position - p;
                else if (i == n - 1)
                    d = p - nodes[n - 2].position;
                else
                    d = (p - nodes[i - 1].position) + (nodes[i + 1].position - p);
                // When the two neighbours of a node coincide there is no direction; normalising
                // zero would give NaN, so the ribbon pinches to a point instead.
                d = d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
                // Runs from 0 at the oldest node to (n - 1) / n at the newest: four nodes give 0,
                // 0.25, 0.5 and 0.75.
                var u = i / (float)n;
                // The direction turned by a quarter in the plane; it is applied to both sides, so
                // a curve value of 25 makes the ribbon 50 wide.
                var side = new Vector3(-d.Y, d.X, 0) * width.Evaluate(u);
                mesh.vertices.Add(p - side);
                mesh.vertices.Add(p + side);
                mesh.uv.Add(new Vector2(u, 0));
                mesh.uv.Add(new Vector2(u, 1));
                if (i == 0)
                    continue;
                var t = mesh.triangles;
                // Two triangles join this pair to the previous one: for i = 1 they are 0, 1, 3 and
                // 3, 2, 0.
                t.Add(2 * i - 2);
                t.Add(2 * i - 1);
                t.Add(2 * i + 1);
                t.Add(2 * i + 1);
                t.Add(2 * i);
                t.Add(2 * i - 2);
            }
        }
        SetDirty();
    }

    protected override void OnPopulateMesh(UiMesh into, Rect r)
    {
        if (mesh == null)
            return;
        var origin = transform.Position / transform.LossyScale;
        var count = mesh.vertices.Count;
        var pairs = count / 2;
        for (var i = 0; i < count; i++)
        {
            var p = mesh.vertices[i] - origin;
            // Integer division gives both vertices of a pair one colour: of 8 vertices, number 5
            // belongs to pair 2 and takes the gradient at 2 / 4 = 0.5.
            var c = color * gradient.Evaluate(pairs == 0 ? 0 : i / 2 / (float)pairs);
            into.Vertex(new Vector2(p.X, p.Y), mesh.uv[i], c.ToRgba32());
        }
        foreach (var t in mesh.triangles)
            into.indices.Add(t);
    }
}
