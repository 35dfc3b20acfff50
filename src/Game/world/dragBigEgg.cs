using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.world;

/// <summary>
/// The big egg of the shaping room, pulled up into the egg sucker: it follows the pointer upwards,
/// sinks back when let go low, and once past the threshold is sucked in, rises to the exit height
/// and tells the laboratory, once.
/// </summary>
public class dragBigEgg : Component
{
    public const string suckedInSound = "41-egg-sucked-in";

    public Camera? cam;
    public float bottomY = 1.5f;
    public float thresholdY = 2.5f;
    public float exitY = 6;
    public float doneSuckSpeed = 4;
    public bool canDrag;
    public bool fullyDone;
    public bool dragging;
    public bool done;

    /// <summary>Heights are read in this space (the room), so the egg works wherever the room stands.</summary>
    public Transform? heightSpace;

    public void reset()
    {
        canDrag = false;
        dragging = false;
        done = false;
        fullyDone = false;
        transform.LocalPosition = Vector3.Zero;
    }

    float height
    {
        get => local(transform.Position).Y;
        set
        {
            var p = local(transform.Position);
            transform.Position = world(p with { Y = value });
        }
    }

    Vector3 local(Vector3 w) => heightSpace != null ? Vector3.Transform(w, heightSpace.WorldToLocal) : w;

    Vector3 world(Vector3 l) => heightSpace != null ? Vector3.Transform(l, heightSpace.LocalToWorld) : l;

    protected override void Update()
    {
        watchPointer();
        var f = Math.Clamp(GameTime.deltaTime * doneSuckSpeed, 0, 1);
        if (done)
        {
            height += (exitY - height) * f;
            if (height > exitY - 0.1f && !fullyDone)
            {
                fullyDone = true;
                cutsceneLabor.instance?.bigEggDone();
            }
        }
        else if (dragging)
            followPointer();
        else if (canDrag)
            height += (bottomY - height) * Math.Clamp(GameTime.deltaTime * 5, 0, 1);
    }

    void followPointer()
    {
        var c = cam ?? Camera.main;
        if (c == null)
            return;
        var ray = c.ScreenPointToRay(In.pointerPosition);
        // The plane facing the camera along z through the egg.
        if (MathF.Abs(ray.direction.Z) < 1e-5f)
            return;
        var distance = (transform.Position.Z - ray.origin.Z) / ray.direction.Z;
        if (distance <= 0)
            return;
        height = MathF.Max(local(ray.GetPoint(distance)).Y, bottomY);
        if (height > thresholdY)
        {
            done = true;
            dragging = false;
            soundManager.play(suckedInSound);
        }
    }

    void watchPointer()
    {
        if (!In.GetPointer())
            dragging = false;
        if (!canDrag || done || !In.GetPointerDown())
            return;
        var c = cam ?? Camera.main;
        if (c == null || !Physics3D.Raycast(c.ScreenPointToRay(In.pointerPosition), out var hit))
            return;
        for (var t = hit.collider.transform; t != null; t = t.parent)
            if (t == transform)
                dragging = true;
    }
}
