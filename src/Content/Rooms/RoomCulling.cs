using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// Draws a room only while the main camera can see some of it: the renderer draws everything it
/// is given, and the four rooms together are more than a frame's share of triangles. It runs after
/// the cameras have been placed, so a cut to another room shows that room in the same frame.
/// </summary>
public sealed class RoomCulling : Component
{
    static readonly List<RoomCulling> all = [];
    static bool hooked;

    MeshRenderer[] renderers = [];
    bool shown = true;

    /// <summary>The room's box in its own space, a little larger than its shell.</summary>
    public Vector3 min = new(-RoomShell.Width / 2, -0.5f, RoomShell.Front - 0.5f);
    public Vector3 max = new(RoomShell.Width / 2, RoomShell.Height + 0.5f, RoomShell.Back + 0.5f);

    /// <summary>A room is hidden behind its bulkheads from anywhere but its own length of the ship
    /// (and a little either side, for the travel through a hatch).</summary>
    public bool seenFromInsideOnly;

    const float HatchReach = 1.5f;

    public bool Shown => shown;

    public static RoomCulling Add(SceneObject room)
    {
        Hook();
        var c = room.AddComponent<RoomCulling>();
        c.seenFromInsideOnly = true;
        return c;
    }

    /// <summary>Draws anything else only while some of the given box, in its own space, is in view.</summary>
    public static RoomCulling AddBox(SceneObject o, Vector3 min, Vector3 max)
    {
        Hook();
        var c = o.AddComponent<RoomCulling>();
        c.min = min;
        c.max = max;
        return c;
    }

    static void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        ProcessState.OnReset(() => { hooked = false; all.Clear(); });
        Runtime.AddSystem(FramePhase.Prepare, static _ =>
        {
            var camera = Camera.main;
            foreach (var room in all)
                room.Show(camera == null || room.Visible(camera));
        }, 100);
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable()
    {
        all.Remove(this);
        Show(true);
    }

    void Show(bool on)
    {
        if (renderers.Length == 0)
            renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (on == shown)
            return;
        shown = on;
        foreach (var r in renderers)
            if (!r.IsDestroyed)
                r.enabled = on;
    }

    /// <summary>False only when every corner of the box lies beyond the same side of the view, the far side included.</summary>
    public bool Visible(Camera camera)
    {
        var tanV = MathF.Tan(camera.fieldOfView * MathF.PI / 360);
        var tanH = tanV * camera.aspect;
        if (seenFromInsideOnly)
        {
            var x = Vector3.Transform(camera.transform.Position, transform.WorldToLocal).X;
            if (x < min.X - HatchReach || x > max.X + HatchReach)
                return false;
        }
        var toView = transform.LocalToWorld * camera.ViewMatrix;
        Span<int> outside = stackalloc int[6];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = Vector3.Transform(corner, toView);
            if (p.Z < camera.nearClipPlane)
                outside[0]++;
            if (p.X > p.Z * tanH)
                outside[1]++;
            if (p.X < -p.Z * tanH)
                outside[2]++;
            if (p.Y > p.Z * tanV)
                outside[3]++;
            if (p.Y < -p.Z * tanV)
                outside[4]++;
            if (p.Z > camera.farClipPlane)
                outside[5]++;
        }
        foreach (var n in outside)
            if (n == 8)
                return false;
        return true;
    }
}
