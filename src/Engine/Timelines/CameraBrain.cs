using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Timelines;

/// <summary>
/// Sits on the real camera and puts it where the top virtual camera is, each frame after the late
/// step. When the top changes it blends position, turn, field of view and far clip from wherever
/// the camera is over <see cref="blendTime"/>; the first camera it follows it takes at once.
/// With no virtual camera enabled the camera is left alone.
/// </summary>
public sealed class CameraBrain : Component
{
    Camera? cam;
    VirtualCamera? live;
    bool blending;
    float elapsed;
    Vector3 fromPosition;
    Quaternion fromRotation;
    float fromFov, fromFar;

    public float blendTime = 1;

    public Ease blendEase = Ease.InOutSine;

    public VirtualCamera? ActiveCamera => live;

    public bool IsBlending => blending;

    bool cutNext;

    /// <summary>Takes the next camera to lead at once instead of blending to it: for a change of
    /// place that no flight between the two could show.</summary>
    public void CutToNext() => cutNext = true;

    public static CameraBrain Add(Camera camera, float blendTime = 1)
    {
        var brain = camera.gameObject.AddComponent<CameraBrain>();
        brain.blendTime = blendTime;
        return brain;
    }

    protected internal override void OnEnable() => TimelineSystem.Add(this);

    protected internal override void OnDisable() => TimelineSystem.Remove(this);

    internal void Follow(VirtualCamera? top, float deltaTime)
    {
        cam ??= GetComponent<Camera>();
        if (cam == null)
        {
            Log.UnknownName("camera of brain", gameObject.name);
            return;
        }
        if (top == null)
        {
            live = null;
            blending = false;
            return;
        }
        if (top != live)
        {
            blending = live != null && blendTime > 0 && !cutNext;
            cutNext = false;
            live = top;
            elapsed = 0;
            fromPosition = transform.Position;
            fromRotation = transform.Rotation;
            fromFov = cam.fieldOfView;
            fromFar = cam.farClipPlane;
        }
        var to = top.transform;
        var position = to.Position;
        var rotation = to.Rotation;
        var fov = top.fieldOfView;
        var far = top.farClipPlane;
        if (blending)
        {
            elapsed += deltaTime;
            var f = Easing.Evaluate(blendEase, elapsed / blendTime);
            position = Vector3.Lerp(fromPosition, position, f);
            rotation = Quaternion.Slerp(fromRotation, rotation, f);
            fov = fromFov + (fov - fromFov) * f;
            far = fromFar + (far - fromFar) * f;
            if (elapsed >= blendTime)
                blending = false;
        }
        if (transform.Position != position)
            transform.Position = position;
        if (transform.Rotation != rotation)
            transform.Rotation = rotation;
        cam.fieldOfView = fov;
        cam.farClipPlane = far;
    }
}
