/*
 * Moves the island camera by three routes that share `currentPos`, the pivot `parent` and the
 * focus fields. In each frame `Update` first runs a smooth reset, then a focus transition, then
 * reads input and orbits; only when no transition is running does it place the camera from
 * `currentPos` directly. `FocusStep` and `SmoothReset` place the camera themselves, through
 * `Pose`. The focus methods set up the values these steps consume, and `TakeRestPose` must have
 * recorded the pivot's rest pose before any of them changes it.
 */
using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.world;

/// <summary>
/// The island's orbit camera. It hangs below a pivot: turning and pitching the pivot orbits it
/// round the island, and a zoom value 0..1 places it between two anchor poses (two others while a
/// creature has the focus). Drag and wheel drive it with inertia; other screens may block input.
/// </summary>
public partial class zoom : Component
{
    public delegate void resetCallbacks();

    public Transform? zoomedIn, zoomedOut, focusZoomedIn, focusZoomedOut;
    public float zoomSpeed = 2;
    public float zoomSpeedMobile = 20;
    public float startPos = 1;
    public float focusZoom = 0.3f;
    public float turnSpeed = 20, turnBreak = 7;
    public float pitchSpeed = 10, pitchBreak = 10;
    public float minPitch = -20, maxPitch = 30;
    public bool blocked;
    /// <summary>
    /// In degrees. Starting a focus sets it to 0, so a caller who wants the pivot turned must set
    /// it after `setFocus`; `FocusStep` reads it anew in each frame.
    /// </summary>
    public float focusAngleOffset;
    public float currentPos;
    /// <summary>
    /// Last pointer position as a share of the screen. Zero means that no drag is under way.
    /// </summary>
    public Vector2 lastMousePos;
    public float currentTurnSpeed, currentPitchSpeed;
    /// <summary>
    /// All three are in the space of the pivot's own parent, not in world space.
    /// </summary>
    public Vector3 focusPos, focusStartPos, defaultFocusPos;
    public Quaternion focusStartRot = Quaternion.Identity, startParentRot = Quaternion.Identity;
    public float focusStartZoom, focusTime, focusProgress;
    public bool inited, resettingFocus, resetting;
    public resetCallbacks? resetCallback;
    public Transform? parent;

    /// <summary>Whether the pointer lies over an interface element; a drag that starts there is no orbit.</summary>
    public static Func<bool> pointerOverInterface = OverInterface;

    static bool OverInterface() => pointerOverGameObject.isPointerOverUIObject();

    /// <summary>
    /// The test is a replaceable static, so a process reset has to put the default back.
    /// </summary>
    static zoom() => ProcessState.OnReset(static () => pointerOverInterface = OverInterface);

    const float VectorEquality = 0.00001f;

    bool focused => Vector3.Distance(focusPos, defaultFocusPos) > VectorEquality;

    protected override void Start()
    {
        currentPos = startPos;
        parent = transform.parent;
        PlaceAt(currentPos, focused);
        TakeRestPose();
    }

    /// <summary>
    /// Records the rest pose only once. A focus may be requested before `Start`, and taking the
    /// pose again then would store the moved pivot as the place to return to.
    /// </summary>
    void TakeRestPose()
    {
        parent ??= transform.parent;
        if (inited || parent == null)
            return;
        defaultFocusPos = focusPos = parent.LocalPosition;
        startParentRot = parent.LocalRotation;
        inited = true;
    }

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        if (blocked)
        {
            // Forgetting the drag keeps the view from jumping by the distance the pointer
            // travelled while input was blocked.
            lastMousePos = Vector2.Zero;
            if (!resettingFocus && !resetting)
                return;
        }
        if (resetting && parent != null)
        {
            SmoothReset(dt);
            if (blocked)
                return;
        }
        if (focusTime > 0 && focusProgress < 1 && parent != null)
            FocusStep(dt);
        if (blocked)
            return;
        ReadInput(dt);
        Orbit(dt);
        // During a transition `FocusStep` has already blended the pose, and placing the camera
        // here would undo that blend.
        if (focusTime <= 0 || focusProgress >= 1)
            PlaceAt(currentPos, focused);
    }

    void SmoothReset(float dt)
    {
        currentPos = Mathfx.Lerp(currentPos, startPos, dt * 5);
        // Easing by a share of the rest only creeps toward its goal, so small remainders are
        // snapped. The test below needs the zoom to match exactly, the pivot to be within 0.1
        // units and its rotation within 0.5 degrees.
        if (MathF.Abs(currentPos - startPos) < 0.01f)
            currentPos = startPos;
        PlaceAt(currentPos, false);
        // `Vector3.Lerp` does not limit its factor, so without the clamp a frame longer than 0.2 s
        // would overshoot the rest point.
        parent!.LocalPosition = Vector3.Lerp(parent.LocalPosition, defaultFocusPos, Math.Clamp(dt * 5, 0, 1));
        parent.LocalRotation = Quaternion.Slerp(parent.LocalRotation, startParentRot, Math.Clamp(dt * 5, 0, 1));
        if (currentPos != startPos || Vector3.Distance(parent.LocalPosition, defaultFocusPos) > 0.1f
            || Angle(parent.LocalRotation, startParentRot) > 0.5f)
            return;
        parent.LocalPosition = defaultFocusPos;
        parent.LocalRotation = startParentRot;
        resetting = false;
        focusPos = defaultFocusPos;
        // The field is emptied and `resetting` cleared before the call, so the callback can itself
        // start a new reset without losing the callback it passes.
        var callback = resetCallback;
        resetCallback = null;
        callback?.Invoke();
    }

    void FocusStep(float dt)
    {
        focusProgress += dt / focusTime;
        var t = Math.Clamp(focusProgress, 0, 1);
        var isFocused = focused;
        parent!.LocalPosition = Mathfx.Hermite(focusStartPos, focusPos, t);
        // The offset turns the rest rotation about the vertical axis; with 0 the pivot simply
        // returns to its rest rotation.
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, focusAngleOffset * MathF.PI / 180) * startParentRot;
        parent.LocalRotation = Quaternion.Slerp(focusStartRot, target, t);
        currentPos = Mathfx.Lerp(focusStartZoom, isFocused ? focusZoom : startPos, t);
        var (restPos, restRot) = Pose(currentPos, false);
        var (focusPose, focusRot) = Pose(currentPos, true);
        if (isFocused)
        {
            // A repeated focus starts from the focus anchors, so the camera doesn't swing out to
            // the rest anchors and back.
            var (fromPos, fromRot) = resettingFocus ? (focusPose, focusRot) : (restPos, restRot);
            transform.LocalPosition = Vector3.Lerp(fromPos, focusPose, t);
            transform.LocalRotation = Quaternion.Slerp(fromRot, focusRot, t);
        }
        else
        {
            transform.LocalPosition = Vector3.Lerp(focusPose, restPos, t);
            transform.LocalRotation = Quaternion.Slerp(focusRot, restRot, t);
        }
        if (focusProgress >= 1)
            resettingFocus = false;
    }

    void ReadInput(float dt)
    {
        currentPos = Math.Clamp(currentPos - In.scroll * zoomSpeed * dt, 0, 1);
        var pointer = Normalised(In.pointerPosition);
        if (In.GetPointerDown() && !pointerOverInterface())
            lastMousePos = pointer;
        if (In.GetPointer() && lastMousePos != Vector2.Zero)
        {
            // The speed follows the movement since the last frame: 1% of the width at `turnSpeed`
            // 20 gives 20 * 0.01 * 500 = 100 degrees per second. Holding the pointer still gives 0
            // and stops the turn, while letting go in motion leaves the speed to run out in
            // `Orbit`.
            currentTurnSpeed = turnSpeed * (pointer.X - lastMousePos.X) * 500;
            currentPitchSpeed = pitchSpeed * (pointer.Y - lastMousePos.Y) * 500;
            lastMousePos = pointer;
        }
        else
            lastMousePos = Vector2.Zero;
    }

    void Orbit(float dt)
    {
        if (parent == null)
            return;
        var angles = parent.Euler3;
        // Wrapping comes before the limits: an angle read as 350 becomes -10 and stays, where
        // unwrapped it would be clamped to 30.
        var pitch = Math.Clamp(Wrap(angles.X - currentPitchSpeed * dt), minPitch, maxPitch);
        parent.Euler3 = new Vector3(pitch, angles.Y + currentTurnSpeed * dt, 0);
        currentTurnSpeed = Mathfx.Lerp(currentTurnSpeed, 0, turnBreak * dt);
        currentPitchSpeed = Mathfx.Lerp(currentPitchSpeed, 0, pitchBreak * dt);
    }

    static Vector2 Normalised(Vector2 p) => new(p.X / In.ScreenWidth, p.Y / In.ScreenHeight);

    static float Wrap(float degrees)
    {
        degrees %= 360;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }

    static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // at 1 keeps rounding from pushing `Acos` out of its domain, which would give NaN.
        var dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2 * MathF.Acos(dot) * 180 / MathF.PI;
    }

    /// <summary>The anchor pose at a zoom value, between the rest or the focus anchors.</summary>
    (Vector3 position, Quaternion rotation) Pose(float z, bool focus)
    {
        // Each missing focus anchor falls back to its rest counterpart. If an end is still
        // missing, the current pose is returned and placing the camera changes nothing. A `z` of 0
        // is the near anchor, 1 the far one.
        var near = focus ? focusZoomedIn ?? zoomedIn : zoomedIn;
        var far = focus ? focusZoomedOut ?? zoomedOut : zoomedOut;
        if (near == null || far == null)
            return (transform.LocalPosition, transform.LocalRotation);
        return (Vector3.Lerp(near.LocalPosition, far.LocalPosition, z),
            Quaternion.Slerp(near.LocalRotation, far.LocalRotation, z));
    }

    void PlaceAt(float z, bool focus)
    {
        var (position, rotation) = Pose(z, focus);
        transform.LocalPosition = position;
        transform.LocalRotation = rotation;
    }
}
