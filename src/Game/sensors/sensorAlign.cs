/*
 * Takes a prop through flight, drag, imprint and return, one step per Update. A running flight
 * advances first, then the laboratory's sensorDragReady decides whether a drag may exist, the
 * pointer is read, and position and turn follow from the result. While the prop is held, turn
 * calls prepareSensoring until the unfold countdown reaches 1, and doSensoring from then on. Once
 * done is set and doneTarget holds a place, the flight home starts as soon as the prop is no
 * longer dragged.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// A measured sensor as a 3D prop of the imprinting: it flies out to its place beside the big egg,
/// is dragged to the egg and held there (it unfolds after a moment, then the laboratory fills its
/// progress), and flies home once its sensor is imprinted.
/// </summary>
public class sensorAlign : Component
{
    public const string unfoldSound = "34.1-sensor-unfold";
    public const string foldSound = "34.2-sensor-fold";
    public const string foldStaySound = "34.3-sensor-fold-and-stay";
    public const string progressUpSound = "36-imprint-progress-up";
    /// <summary>
    /// The order matters: loopOf picks the loops by index, and the first entry plays along with
    /// whichever loop is chosen.
    /// </summary>
    static readonly string[] imprintSounds =
        [progressUpSound, "35.8-brightness-sensor-loop", "35.2-heat-sensor-loop", "35.5-speed-sensor-loop", "35.11-loudness-sensor-loop"];

    public float rotationSpeed = 4;
    public float unfoldTime = 1.1f;
    public Animator? animator;
    public MeshRenderer? outline;
    public Transform? target;
    public Camera? cam;
    public sensorTypes sensorType;
    public bool done;
    /// <summary>
    /// Zero means no flight home is pending; Update resets it on departure so that the flight
    /// starts once.
    /// </summary>
    public Vector3 doneTarget;
    public animationCurve3? returnCurve;
    public bool dragging;
    public float moveProgress;
    public Vector3 startPos, targetPos;
    public animationCurve3? curve;
    public normalizedFloat unfoldCountdown = new(1.1f);
    public bool progressSound;

    /// <summary>
    /// Shared by all props, so the idle ones can react while another is held.
    /// </summary>
    public static bool anyDragging;

    static sensorAlign() => ProcessState.OnReset(static () => anyDragging = false);

    static readonly Quaternion restTurn = Euler.ToQuaternion(0, -90, 0);

    static cutsceneLabor? lab => cutsceneLabor.instance;

    protected override void Start() => showOutline(false);

    /// <summary>
    /// Starts from the current position, so it can replace a flight still running. It does not set
    /// enabled, so after putAway the prop must be enabled again before the flight advances.
    /// </summary>
    public void moveTo(Vector3 _target, animationCurve3 _curve)
    {
        curve = _curve;
        moveProgress = 0;
        startPos = transform.Position;
        targetPos = _target;
    }

    public void setOutlineColour(Color _colour)
    {
        if (outline?.material is { } m)
            m.color = _colour;
    }

    /// <summary>Back at the spawn place, hidden and idle, as before any run.</summary>
    public void putAway(Vector3 _home)
    {
        dragging = false;
        done = false;
        sensorType = sensorTypes.unknown;
        showOutline(false);
        doneTarget = Vector3.Zero;
        // Full progress cancels a running flight, and with start and target both at home nothing
        // is left to ease towards.
        moveProgress = 1;
        startPos = targetPos = _home;
        transform.Position = _home;
        unfoldCountdown.Stop();
        stopImprintSounds();
        anyDragging = false;
        enabled = false;
    }

    protected override void Update()
    {
        if (moveProgress < 1)
        {
            // Progress grows by plain seconds, so a flight lasts one second whatever its distance.
            moveProgress += GameTime.deltaTime;
            if (moveProgress >= 1)
            {
                moveProgress = 1;
                showOutline(true);
            }
            transform.Position = (curve ?? defaultCurve).lerp(startPos, targetPos, moveProgress);
        }
        if (lab is not { sensorDragReady: true })
        {
            dragging = false;
            anyDragging = false;
        }
        watchPointer();
        if (dragging)
            followPointer();
        else if (done && doneTarget != Vector3.Zero)
        {
            moveTo(doneTarget, returnCurve ?? defaultCurve);
            doneTarget = Vector3.Zero;
            lab?.sensorDoneFly();
        }
        else
        {
            // Unfinished idle props shift 0.6 along Z while another is held, and ease back
            // afterwards.
            var goal = anyDragging && !done ? targetPos + new Vector3(0, 0, 0.6f) : targetPos;
            // Covers a share of the remaining way, about a twelfth per frame at 60 frames a
            // second; the clamp prevents overshoot in frames longer than 0.2 seconds. During a
            // flight the curve replaces this step in the next frame.
            transform.Position = Vector3.Lerp(transform.Position, goal, Math.Clamp(GameTime.deltaTime * 5, 0, 1));
        }
        turn();
        if (done && progressSound)
            stopImprintSounds();
    }

    static readonly animationCurve3 defaultCurve = new();

    void turn()
    {
        var t = Math.Clamp(GameTime.deltaTime * rotationSpeed, 0, 1);
        if (!dragging || done)
        {
            transform.Rotation = Quaternion.Slerp(transform.Rotation, restTurn, t);
            animator?.SetBool("Active", false);
            return;
        }
        if (target != null)
            transform.Rotation = Quaternion.Slerp(transform.Rotation, Euler.LookRotation(target.Position - transform.Position, Vector3.UnitY), t);
        animator?.SetBool("Active", true);
        if (unfoldCountdown < 1)
        {
            lab?.prepareSensoring(this);
            return;
        }
        lab?.doSensoring(this);
        // done was false at the top of this method, so reading it again catches a sensor finished
        // by doSensoring. progressSound keeps the sounds from being started again every frame.
        if (!progressSound && !done)
        {
            progressSound = true;
            soundManager.play(progressUpSound);
            soundManager.play(loopOf(sensorType));
        }
    }

    static string loopOf(sensorTypes type) => type switch
    {
        sensorTypes.light => imprintSounds[1],
        sensorTypes.temperature => imprintSounds[2],
        sensorTypes.acceleration => imprintSounds[3],
        _ => imprintSounds[4],
    };

    /// <summary>
    /// Drags within the plane through targetPos that is perpendicular to the line from camera to
    /// egg, so the prop keeps its depth along that line.
    /// </summary>
    void followPointer()
    {
        var c = cam ?? Camera.main;
        if (c == null || target == null)
            return;
        // Keeps a margin of 5 percent: on a screen 1000 wide, X stays within 50 to 950.
        var p = new Vector2(Math.Clamp(In.pointerPosition.X, 0.05f * In.ScreenWidth, 0.95f * In.ScreenWidth),
            Math.Clamp(In.pointerPosition.Y, 0.05f * In.ScreenHeight, 0.95f * In.ScreenHeight));
        var ray = c.ScreenPointToRay(p);
        var normal = Vector3.Normalize(target.Position - c.transform.Position);
        var denominator = Vector3.Dot(ray.direction, normal);
        // A ray almost parallel to the plane has no usable crossing, so the prop stays where it
        // is.
        if (MathF.Abs(denominator) < 1e-5f)
            return;
        // Distance along the ray to the plane: with ray and normal both along Z and targetPos 5
        // ahead of the ray's origin, 5 / 1 gives 5. Zero or less would put the prop at or behind
        // the origin and is ignored.
        var distance = Vector3.Dot(targetPos - ray.origin, normal) / denominator;
        if (distance > 0)
            transform.Position = ray.GetPoint(distance);
    }

    /// <summary>A press on the prop's collider grabs it; the release of that press lets it go.</summary>
    void watchPointer()
    {
        if (In.GetPointerDown() && !done && lab is { sensorDragReady: true } && pressedOnMe())
        {
            dragging = true;
            anyDragging = true;
            unfoldCountdown.Start(unfoldTime);
            showOutline(false);
            soundManager.play(unfoldSound);
        }
        else if (dragging && !In.GetPointer())
            release();
    }

    bool pressedOnMe()
    {
        var c = cam ?? Camera.main;
        if (c == null || !Physics3D.Raycast(c.ScreenPointToRay(In.pointerPosition), out var hit))
            return false;
        // The collider hit may sit on a child, so the search climbs the parents until it meets
        // this prop.
        for (var t = hit.collider.transform; t != null; t = t.parent)
            if (t == transform)
                return true;
        return false;
    }

    public void release()
    {
        if (dragging)
            showOutline(true);
        dragging = false;
        anyDragging = false;
        lab?.stopFoehn();
        stopImprintSounds();
        // A started countdown shows that a grab came before, so a call without one plays no fold
        // sound.
        if (unfoldCountdown.started)
        {
            unfoldCountdown.Stop();
            soundManager.play(done ? foldSound : foldStaySound);
        }
    }

    /// <summary>
    /// Stops the whole list instead of looking up the one loop, since putAway has already reset
    /// sensorType when it calls this.
    /// </summary>
    void stopImprintSounds()
    {
        if (!progressSound)
            return;
        progressSound = false;
        foreach (var s in imprintSounds)
            soundManager.stop(s);
    }

    void showOutline(bool on)
    {
        if (outline != null)
            outline.enabled = on;
    }
}
