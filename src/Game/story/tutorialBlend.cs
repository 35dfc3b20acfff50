/*
 * Shows one pointer over the screen and decides where input goes while it is up. The static show
 * methods pass to the pointAt overloads of the sole instance and do nothing without one. These
 * store the target and its callback, choose arrow or finger, and switch the object on; Update then
 * keeps the pointer on the target, and the dummy button passes presses to the callback or the
 * target. UI targets live in target and 3D ones in targetTransform, and Update looks at target
 * first, so switching kinds must clear the other field.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

/// <summary>
/// The pointer overlay of the tutorials: a layer over the whole screen that points at one thing.
/// An arrow points at a part of a screen and lets input through; a finger points at a button,
/// toggle or 3D object and swallows every press but the one on its target, which it hands on.
/// </summary>
public partial class tutorialBlend : Component
{
    public delegate void buttonClickEvent(Button _button);

    public delegate void toggleClickEvent(Toggle _toggle);

    public const string arrowSound = "85-tutorial-arrow";
    public const string activeParameter = "active";
    const float soundDelay = 0.6f;

    public UiTransform? dummyButton;
    public Animator? arrow;
    public Animator? finger;
    public Image? blocker;
    /// <summary>
    /// pointAt fills at most one of targetButton and targetToggle and clears the other, so a press
    /// cannot reach an earlier target.
    /// </summary>
    public Button? targetButton;
    public Toggle? targetToggle;
    /// <summary>
    /// When set, a press on the dummy calls this instead of sending the button a pointer click.
    /// </summary>
    public buttonClickEvent? buttonClickedEvent;
    public toggleClickEvent? toggleClickedEvent;
    public UiTransform? target;
    public Transform? targetTransform;
    public Vector3 offset;
    public Animator? activePointer;
    public CanvasGroup? canvGroup;
    public Camera? camUI;
    /// <summary>
    /// Looked up by the first getPosition of a 3D target and then kept; while it is not active,
    /// Camera.main is used in its place.
    /// </summary>
    public Camera? camIsland;

    public static tutorialBlend? instance => Sole<tutorialBlend>.Current;

    protected override void Awake()
    {
        canvGroup = GetComponent<CanvasGroup>();
        if (canvGroup == null)
            Log.Warning("There was no canvas group found on tutorial blend");
        // Only the overlay that claims the sole place goes on to hide itself until the first show.
        if (!Sole<tutorialBlend>.ClaimIfFree(this))
            return;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy() => Sole<tutorialBlend>.Release(this);

    /// <summary>Whether the overlay shows a pointer now.</summary>
    public static bool showing => instance is { } b && b.gameObject.activeSelf;

    public static void show(UiTransform _target, float _arrowAngle) => instance?.pointAt(_target, _arrowAngle);

    public static void show(Button? _button, float _arrowAngle) => show(_button, _arrowAngle, null);

    public static void show(Button? _button, float _arrowAngle, buttonClickEvent? _clickEvent) =>
        instance?.pointAt(_button, _arrowAngle, _clickEvent);

    public static void show(Toggle? _toggle, float _arrowAngle) => show(_toggle, _arrowAngle, null);

    public static void show(Toggle? _toggle, float _arrowAngle, toggleClickEvent? _clickEvent) =>
        instance?.pointAt(_toggle, _arrowAngle, _clickEvent);

    public static void show(Transform _target, float _arrowAngle, Vector3 _offset) => instance?.pointAt(_target, _arrowAngle, _offset);

    /// <summary>
    /// Targets and callbacks stay stored, so showing the same button again straight afterwards
    /// plays no sound.
    /// </summary>
    public static void hide()
    {
        if (instance is { } b && b.gameObject.activeSelf)
            b.gameObject.SetActive(false);
    }

    /// <summary>Hints switch the overlay's raycasts off while they show, so it never takes their taps.</summary>
    public static void blockRaycasts(bool _block)
    {
        if (instance?.canvGroup is { } group && group.blocksRaycasts != _block)
            group.blocksRaycasts = _block;
    }

    /// <summary>
    /// Whatever is not the arrow brings up the finger, null included when an arrow is set.
    /// activePointer is the one Update moves.
    /// </summary>
    public static void setActivePointer(Animator? _pointer)
    {
        if (instance is not { } b)
            return;
        b.arrow?.gameObject.SetActive(_pointer == b.arrow);
        b.finger?.gameObject.SetActive(_pointer != b.arrow);
        b.activePointer = _pointer;
    }

    void pointAt(Button? button, float angle, buttonClickEvent? clickEvent)
    {
        // Compared before targetButton is overwritten below; repeated calls for the same button
        // stay silent.
        if (button != null && button != targetButton)
            soundManager.play(arrowSound, soundDelay, 0);
        setBlocking(true);
        targetButton = button;
        targetToggle = null;
        buttonClickedEvent = clickEvent;
        toggleClickedEvent = null;
        // With no button, target keeps its old value. The overload for a plain rect relies on
        // this: it calls here with null and then compares its rect with the previous target.
        if (button != null)
        {
            target = button.transform as UiTransform;
            setActivePointer(finger);
        }
        pointAtSelectable(angle, button != null);
    }

    void pointAt(Toggle? toggle, float angle, toggleClickEvent? clickEvent)
    {
        if (toggle != null && toggle != targetToggle)
            soundManager.play(arrowSound, soundDelay, 0);
        setBlocking(true);
        targetToggle = toggle;
        targetButton = null;
        toggleClickedEvent = clickEvent;
        buttonClickedEvent = null;
        target = toggle?.transform as UiTransform;
        setActivePointer(finger);
        pointAtSelectable(angle, toggle != null);
    }

    void pointAtSelectable(float angle, bool hasTarget)
    {
        targetTransform = null;
        switchOn();
        // Without a target the dummy goes off, so no press is handed on, while the overlay itself
        // stays switched on.
        if (!hasTarget || target == null)
        {
            dummyButton?.gameObject.SetActive(false);
            return;
        }
        // The order matters: place turns the pointer to its angle, and followTarget reads that
        // angle to find the border point, 0 degrees giving the middle of the lower edge and 90 the
        // middle of the right one. The dummy must be active first too, as followTarget sizes only
        // an active one.
        place(activePointer, getPosition(target, edge: false), angle);
        dummyButton?.gameObject.SetActive(true);
        followTarget();
    }

    void pointAt(UiTransform rect, float angle)
    {
        // Clears button, toggle, callbacks and 3D target, and switches the overlay on and the
        // dummy off. It also turns blocking on, so setBlocking(false) has to come after it.
        pointAt((Button?)null, angle, null);
        if (rect != target)
            soundManager.play(arrowSound, soundDelay, 0);
        setBlocking(false);
        target = rect;
        setActivePointer(arrow);
        place(arrow, getPosition(rect, edge: true), angle);
    }

    void pointAt(Transform world, float angle, Vector3 worldOffset)
    {
        pointAt((Button?)null, angle, null);
        if (world != targetTransform)
            soundManager.play(arrowSound, soundDelay, 0);
        // Set before getPosition below, which adds it to the object's position.
        offset = worldOffset;
        // Update would go on following a rect left here and ignore the 3D object.
        target = null;
        targetTransform = world;
        setActivePointer(finger);
        place(finger, getPosition(world), angle);
    }

    void switchOn()
    {
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        if (transform.LocalPosition != Vector3.Zero)
            transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Acts on the blocker image alone; blockRaycasts switches the whole canvas group,
    /// independently of this.
    /// </summary>
    void setBlocking(bool on)
    {
        if (blocker != null)
            blocker.raycastTarget = on;
    }

    /// <summary>
    /// Expects the angle in degrees around Z, which getPosition converts to radians.
    /// </summary>
    static void place(Animator? pointer, Vector3 at, float angle)
    {
        if (pointer == null)
            return;
        pointer.transform.Position = at;
        pointer.transform.LocalEuler = new Vector3(0, 0, angle);
        pointer.SetBool(activeParameter, true);
    }
}
