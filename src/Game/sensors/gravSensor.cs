/*
 * Ties a physics body to pointer, sound and shaper. OnPointerDown takes the body out of gravity,
 * FixedUpdate then moves it after the pointer through dragStep, and OnPointerUp throws it with the
 * smoothed direction gathered on the way. Collision events keep a contact count that decides, with
 * the spin, whether the rolling loop plays, and trigger areas are passed on to scrShaper. The
 * object switches itself off in Start, and OnDisable resets it for its next use.
 */
using System.Numerics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// A measured sensor as a ball in the shaper's box: it rolls and bounces under the box's gravity,
/// can be grabbed, dragged and thrown, and tells the shaper when it reaches the shredder, the start
/// of the goal run or the goal.
/// </summary>
public class gravSensor : Component, IPointerDownReceiver, IPointerUpReceiver, ICollisionReceiver2D, ITriggerReceiver2D
{
    public const string rollSound = "29.1-sensor-roll-loop";

    public sensorTypes type = sensorTypes.unknown;
    public Image?[] img = [];
    public CircleCollider2D? cld;
    public Rigidbody2D? rgd;
    public spriteParticleSystem? shredderEffect;
    public UiTransform? rctTransform;
    public Vector3 startPosition;
    public scr_shaper? scrShaper;
    public bool dragging;
    public float gravityScale = 1;
    public Vector3 dragDir;
    public float lastImpactSound;
    public bool rollingSound;
    public int collisions;

    /// <summary>
    /// Shared by the balls as a buffer for linecast results; its content matters only within one
    /// dragStep.
    /// </summary>
    static readonly List<Collider2D> hits = [];

    protected override void Awake()
    {
        rctTransform ??= transform as UiTransform;
        rgd ??= GetComponent<Rigidbody2D>();
        cld ??= GetComponent<CircleCollider2D>();
        if (cld != null && rctTransform != null)
            cld.radius = 0.74f * rctTransform.rect.width;
        // Remembered because a drag sets the body's own scale to 0, and the end of a drag needs
        // the old value back.
        if (rgd != null)
            gravityScale = rgd.gravityScale;
    }

    protected override void Start()
    {
        // The position must be stored before the object is switched off, because OnDisable moves
        // the ball back to startPosition.
        startPosition = transform.LocalPosition;
        gameObject.SetActive(false);
    }

    public void setType(scr_shaper _screen, sensorTypes _type)
    {
        scrShaper = _screen;
        type = _type;
        var c = manager.instance?.sManager;
        if (c?.getSensorSprite(_type, sensorManager.sensorStyles.gravitation) is { } sprites)
            for (var i = 0; i < sprites.Length && i < img.Length; i++)
                if (img[i] != null)
                    img[i]!.sprite = resources.sprite(sprites[i]);
        if (img.Length > 1 && img[1] != null && c != null)
            img[1]!.color = c.getSensorColor(_type, sensorManager.colorPreset.gravSensor);
        // The random shift keeps balls from starting at exactly the same point. It adds up if this
        // is called again before OnDisable restores the position.
        transform.Position += new Vector3(10 * Rng.value, 10 * Rng.value, 0);
    }

    /// <summary>
    /// A ball dragged into the shredder loses its dragging flag there, so OnPointerUp returns early
    /// and its gravity is still 0; this puts it back.
    /// </summary>
    public void trashDone()
    {
        if (rgd != null)
            rgd.gravityScale = gravityScale;
    }

    static bool notificationShown => manager.instance?.getCurrentNotification() != null;

    static bool hintShown => manager.instance?.getCurrentHint() != null;

    public void OnPointerDown(PointerEvent e)
    {
        // A hint is not tested here, but dragStep ends the drag at its next step while one is
        // shown.
        if (scrShaper is { finished: true } || notificationShown || rgd == null)
            return;
        rgd.gravityScale = 0;
        rgd.velocity = Vector2.Zero;
        rgd.angularVelocity = 0;
        dragDir = Vector3.Zero;
        dragging = true;
        scrShaper?.startDrag(transform);
    }

    public void OnPointerUp(PointerEvent e)
    {
        // The flag is already false if dragStep or the shredder ended the drag, and then there is
        // no throw.
        if (!dragging || rgd == null)
            return;
        rgd.gravityScale = gravityScale;
        // A direction of (4, 2) becomes a velocity of (200, 100).
        rgd.velocity = new Vector2(dragDir.X, dragDir.Y) * 50;
        dragging = false;
        scrShaper?.stopDrag();
    }

    protected override void FixedUpdate()
    {
        if (rgd == null)
            return;
        if (dragging)
            dragStep();
        // A ball spinning in the air has no contacts and stays silent.
        var rolling = !dragging && MathF.Abs(rgd.angularVelocity) > 0.5f && collisions > 0;
        if (rolling)
        {
            // The flag lets the loop start once, not at every physics step; only the pitch follows
            // the spin from then on.
            if (!rollingSound)
            {
                rollingSound = true;
                soundManager.fadeIn(rollSound, 0.1f);
            }
            // A spin of 75 gives pitch 0.5; 300 would give 2 and is held at 1.5.
            soundManager.setPitch(rollSound, Math.Clamp(MathF.Abs(rgd.angularVelocity) / 150, 0.1f, 1.5f));
        }
        else
            stopRolling();
    }

    void dragStep()
    {
        // Drops the ball without a throw: gravity returns and a small spin is set, but dragDir is
        // not turned into velocity.
        if (scrShaper is { finished: true } || notificationShown || hintShown)
        {
            rgd!.gravityScale = gravityScale;
            rgd.isKinematic = false;
            rgd.angularVelocity = -20;
            dragging = false;
            scrShaper?.stopDrag();
            return;
        }
        var pointer = new Vector3(In.pointerPosition, 0);
        var here = transform.Position with { Z = 0 };
        // Moves a part of the way to the present offset at each step, so the throw depends on the
        // last stretch of the drag and not on one sample. With a step of 0.02 s the factor is 0.1,
        // and an offset of (30, 0) takes a zero direction to (3, 0).
        dragDir = Vector3.Lerp(dragDir, pointer - here, Math.Clamp(GameTime.FixedStep * 5, 0, 1));
        var toPointer = pointer - here;
        var length = toPointer.Length();
        // Skips tiny distances, where dividing by the length would be unstable or a division by
        // zero.
        if (length > 0.01f)
        {
            // The radius is added so that the line reaches the ball's front edge and not just its
            // centre.
            var reach = MathF.Min(length, MaxTranslation) + (cld?.radius ?? 0);
            var end = here + toPointer / length * reach;
            Physics2D.Linecast(new Vector2(here.X, here.Y), new Vector2(end.X, end.Y), hits);
            foreach (var hit in hits)
            {
                // The ball's own collider, pairs set to ignore each other and other balls do not
                // count as obstacles. Anything else on the line clears dragDir, so that letting go
                // there does not throw the ball at it.
                if (hit == cld || cld != null && Physics2D.GetIgnoreCollision(hit, cld) || hit.GetComponent<gravSensor>() != null)
                    continue;
                dragDir = Vector3.Zero;
                break;
            }
        }
        rgd!.MovePosition(new Vector2(pointer.X, pointer.Y));
    }

    /// <summary>The solver's largest move in one step, in canvas units.</summary>
    const float MaxTranslation = 2 * Physics2D.UnitsPerMetre;

    void stopRolling()
    {
        if (!rollingSound)
            return;
        rollingSound = false;
        soundManager.stop(rollSound);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Counted before the early return, so that quiet contacts also match their later exit.
        collisions++;
        // Compares squared speed, so the limit is about 38.7 units per second; impacts within 0.2
        // s of the last sound are silent.
        if (collision.relativeVelocity.LengthSquared() <= 1500 || GameTime.time - lastImpactSound <= 0.2f)
            return;
        var n = Rng.Range(1, 4);
        soundManager.play("29." + n + "-sensor-roll-impact-" + n);
        lastImpactSound = GameTime.time;
    }

    /// <summary>
    /// Held at zero because OnDisable clears the count, and an exit for an earlier contact could
    /// otherwise make it negative.
    /// </summary>
    public void OnCollisionExit2D(Collision2D collision) => collisions = Math.Max(0, collisions - 1);

    public void OnTriggerEnter2D(Collider2D other)
    {
        var area = other.GetComponent<gravTriggerAreas>();
        if (area == null || scrShaper == null)
            return;
        switch (area.areaType)
        {
            case gravTriggerAreas.type.trash:
                if (scrShaper.finished)
                    return;
                // The body is made kinematic so that forces and gravity no longer move it, and
                // dragging is cleared so that neither dragStep nor OnPointerUp acts on it
                // afterwards.
                if (rgd != null)
                    rgd.isKinematic = true;
                dragging = false;
                scrShaper.trash(type);
                break;
            case gravTriggerAreas.type.startTilt:
                scrShaper.startGoal();
                break;
            case gravTriggerAreas.type.goal:
                scrShaper.goal(type);
                break;
        }
    }

    public void OnTriggerExit2D(Collider2D other) { }

    protected override void OnDisable()
    {
        type = sensorTypes.unknown;
        transform.LocalPosition = startPosition;
        // FixedUpdate does not run while the object is off, so the loop has to be stopped here or
        // it would play on.
        stopRolling();
        collisions = 0;
    }
}
