/*
 * Builds the shaping room's moving props and gives them the animators the laboratory drives them
 * by. LabScene calls the builders of LabProps once the ship's rooms stand, and stores the returned
 * components and animators on the lab controller, which from then on works through parameters such
 * as "Shaping" or "Talk". The clips are shared static data, and their keys name a target by its
 * path below the animated object, an empty path being that object itself. The sensor prop is built
 * on demand through a callback, and its SensorPropLook then watches the sensor type and switches
 * the models to match.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// The moving things of the shaping room as the laboratory drives them: the big egg that is
/// dragged into the sucker, the guide's moods, the sucker, the tablet and the sensor props.
/// </summary>
public static class LabProps
{
    /// <summary>The big egg: the room's holder keeps its place, a draggable child carries the looks.</summary>
    public static (dragBigEgg egg, Animator animator) BigEgg(Transform holder, Camera camera)
    {
        // Cutscenes move the holder while the clips and the dragging move this child, so neither
        // overwrites the other's position.
        var drag = new SceneObject("Draggable Egg", holder);
        // Copied to an array first, because SetParent changes the child list being walked. The new
        // child is already in that list and must be skipped. Keeping local poses leaves the shells
        // where they stood relative to the holder, and LabScene's ShowLook finds them by name as
        // direct children of this object.
        foreach (var look in holder.Children.ToArray())
            if (look != drag.transform)
                look.SetParent(drag.transform, worldPositionStays: false);
        var collider = drag.AddComponent<SphereCollider>();
        collider.radius = 0.42f;
        var egg = drag.AddComponent<dragBigEgg>();
        egg.cam = camera;
        // "happy" can interrupt any state and has no condition for leaving, only exitTime 1, so it
        // plays through once and returns to "idle". If "Shaping" is still set then, "idle" leads
        // straight on to "shaping". The numeric parameters and "NestIdle" take part in no
        // transition here.
        var animator = Animator.Add(drag, new AnimatorController("big egg")
            .Int("SpawnState", 1).Int("SensorType").Bool("NestIdle").Bool("Shaping")
            .Float("Brightness", 0.5f).Float("Temperature", 0.5f).Float("Volume", 0.5f).Float("Speed", 0.5f)
            .State("idle", EggIdle).State("shaping", EggShaping).State("happy", EggHappy)
            .Default("idle")
            .When("idle", "shaping", Condition.If("Shaping"), fade: 0.2f)
            .When("shaping", "idle", Condition.IfNot("Shaping"), fade: 0.3f)
            .On("Happy", AnimatorController.Any, "happy", fade: 0.1f)
            .When("happy", "idle", [], fade: 0.2f, exitTime: 1));
        return (egg, animator);
    }

    /// <summary>
    /// The first and last keys are equal so that the loop has no visible seam; the other looping
    /// clips keep the same rule.
    /// </summary>
    static readonly Clip EggIdle = new Clip("big egg idle", 3, loop: true)
        .Keys("", Bindings.Scale, (0f, Vector3.One), (1.5f, new Vector3(1.02f, 0.98f, 1.02f)), (3f, Vector3.One));

    /// <summary>
    /// The egg is widest at the -3 degree end of the swing and tallest at the +3 degree end. The
    /// clip begins away from the rest pose, so the fades into and out of this state hide the jump.
    /// </summary>
    static readonly Clip EggShaping = new Clip("big egg shaping", 0.5f, loop: true)
        .Keys("", Bindings.Rotation, (0f, new Vector3(0, 0, -3)), (0.25f, new Vector3(0, 0, 3)), (0.5f, new Vector3(0, 0, -3)))
        .Keys("", Bindings.Scale, (0f, new Vector3(1.04f, 0.97f, 1.04f)), (0.25f, new Vector3(0.97f, 1.04f, 0.97f)), (0.5f, new Vector3(1.04f, 0.97f, 1.04f)));

    /// <summary>
    /// Positions are relative to the holder: the egg hops 0.18 up at 0.4 s, stretched at the top,
    /// and ends at zero and full size, where "idle" takes over.
    /// </summary>
    static readonly Clip EggHappy = new Clip("big egg happy", 0.8f)
        .Keys("", Bindings.Scale, (0f, Vector3.One), (0.15f, new Vector3(1.15f, 0.85f, 1.15f)), (0.4f, new Vector3(0.9f, 1.15f, 0.9f)), (0.8f, Vector3.One))
        .Keys("", Bindings.Position, (0f, Vector3.Zero), (0.4f, new Vector3(0, 0.18f, 0)), (0.8f, Vector3.Zero));

    /// <summary>
    /// Paths run from the guide's root. The last part is a plain literal here, so it has to match
    /// the name of the model's node or the keys find no target.
    /// </summary>
    const string EyesPath = PipModel.HoverName + "/" + PipModel.FaceName + "/Eyes";
    const string MouthPath = PipModel.HoverName + "/" + PipModel.FaceName + "/Mouth";

    /// <summary>The guide's face and body moods: its eyes blink and its mouth moves while it talks.</summary>
    public static dreidreidrei Guide(SceneObject guide)
    {
        // "Sceptical" and "Saddy" share the "sad" state. Blinking starts only from "idle", so it
        // cannot cut off talking or another mood. Talk and laugh last as long as their bools are
        // set, while surprised, sad and blink play once and fall back to "idle", from where a bool
        // that is still set takes over again.
        var animator = Animator.Add(guide, new AnimatorController("guide")
            .Trigger("Blink").Trigger("Sceptical").Trigger("Surprised").Trigger("Saddy")
            .Bool("Talk").Bool("Inactive").Bool("Laugh")
            .State("idle").State("talk", GuideTalk).State("laugh", GuideLaugh).State("surprised", GuideSurprised)
            .State("sad", GuideSad).State("blink", GuideBlink)
            .Default("idle")
            .When("idle", "talk", Condition.If("Talk"), fade: 0.1f)
            .When("talk", "idle", Condition.IfNot("Talk"), fade: 0.2f)
            .When(AnimatorController.Any, "laugh", Condition.If("Laugh"), fade: 0.1f)
            .When("laugh", "idle", Condition.IfNot("Laugh"), fade: 0.2f)
            .On("Surprised", AnimatorController.Any, "surprised", fade: 0.1f)
            .On("Sceptical", AnimatorController.Any, "sad", fade: 0.1f)
            .On("Saddy", AnimatorController.Any, "sad", fade: 0.1f)
            .On("Blink", "idle", "blink")
            .When("surprised", "idle", [], fade: 0.2f, exitTime: 1)
            .When("sad", "idle", [], fade: 0.2f, exitTime: 1)
            .When("blink", "idle", [], exitTime: 1));
        var d = guide.AddComponent<dreidreidrei>();
        d.animator = animator;
        return d;
    }

    /// <summary>
    /// Scale keys replace the object's scale instead of multiplying it, so the body's keys are
    /// written as multiples of this base. The surprised peak, for example, is 0.55 * 1.15 = 0.6325;
    /// a plain 1 would make the guide jump to nearly twice its size.
    /// </summary>
    static readonly Vector3 GuideScale = new(0.55f);

    /// <summary>
    /// The mouth opens twice, at 0.15 s and 0.45 s, for each sway of the body. The 15 degree yaw is
    /// repeated in every rotation key of the guide's clips, since leaving it out would turn the
    /// guide away from its usual pose.
    /// </summary>
    static readonly Clip GuideTalk = new Clip("guide talk", 0.6f, loop: true)
        .Keys("", Bindings.Scale, (0f, GuideScale), (0.3f, GuideScale * new Vector3(1.03f, 0.97f, 1.03f)), (0.6f, GuideScale))
        .Keys(MouthPath, Bindings.Scale, (0f, Vector3.One), (0.15f, new Vector3(0.8f, 3.2f, 1)), (0.3f, new Vector3(1, 1.4f, 1)),
            (0.45f, new Vector3(0.7f, 2.6f, 1)), (0.6f, Vector3.One))
        .Keys("", Bindings.Rotation, (0f, new Vector3(0, 15, -3)), (0.3f, new Vector3(0, 15, 3)), (0.6f, new Vector3(0, 15, -3)));

    /// <summary>
    /// Two equal keys hold the eyes narrowed for the whole loop, and the mouth only varies between
    /// two open sizes.
    /// </summary>
    static readonly Clip GuideLaugh = new Clip("guide laugh", 0.3f, loop: true)
        .Keys("", Bindings.Rotation, (0f, new Vector3(-6, 15, 0)), (0.15f, new Vector3(6, 15, 0)), (0.3f, new Vector3(-6, 15, 0)))
        .Keys(EyesPath, Bindings.Scale, (0f, new Vector3(1, 0.35f, 1)), (0.3f, new Vector3(1, 0.35f, 1)))
        .Keys(MouthPath, Bindings.Scale, (0f, new Vector3(1.3f, 3.5f, 1)), (0.15f, new Vector3(1.2f, 2.5f, 1)), (0.3f, new Vector3(1.3f, 3.5f, 1)));

    static readonly Clip GuideSurprised = new Clip("guide surprised", 0.7f)
        .Keys("", Bindings.Scale, (0f, GuideScale), (0.15f, GuideScale * 1.15f), (0.7f, GuideScale))
        .Keys(EyesPath, Bindings.Scale, (0f, Vector3.One), (0.15f, new Vector3(1.35f, 1.35f, 1)), (0.7f, Vector3.One))
        .Keys(MouthPath, Bindings.Scale, (0f, Vector3.One), (0.15f, new Vector3(0.5f, 3, 1)), (0.7f, Vector3.One));

    /// <summary>
    /// Pitches by 14 degrees in 0.3 s and takes the remaining 0.7 s to come back, with the eyes
    /// narrowed along the way.
    /// </summary>
    static readonly Clip GuideSad = new Clip("guide sad", 1f)
        .Keys("", Bindings.Rotation, (0f, new Vector3(0, 15, 0)), (0.3f, new Vector3(14, 15, 0)), (1f, new Vector3(0, 15, 0)))
        .Keys(EyesPath, Bindings.Scale, (0f, Vector3.One), (0.3f, new Vector3(1, 0.55f, 1)), (1f, Vector3.One));

    /// <summary>
    /// Touches only the eyes, closing them in 0.08 s and opening them in 0.1 s.
    /// </summary>
    static readonly Clip GuideBlink = new Clip("guide blink", 0.18f)
        .Keys(EyesPath, Bindings.Scale, (0f, Vector3.One), (0.08f, new Vector3(1.1f, 0.08f, 1)), (0.18f, Vector3.One));

    /// <summary>The sucker's breathing chamber while it sucks, and a jolt when it spits.</summary>
    public static Animator Sucker(SceneObject sucker)
    {
        // The animator sits on the chamber and not on the sucker, because cutscenes move the
        // sucker itself along its rail. The chamber has to exist under this name, or the build
        // fails here.
        var chamber = sucker.transform.Find(EggSuckerModel.ChamberName)!.gameObject;
        // A spit can interrupt sucking. It returns to "rest" after one pass, and sucking resumes
        // from there if its bool is still set.
        return Animator.Add(chamber, new AnimatorController("sucker")
            .Bool("Sucking").Trigger("Spit_out")
            .State("rest").State("sucking", SuckerBreath).State("spit", SuckerSpit)
            .Default("rest")
            .When("rest", "sucking", Condition.If("Sucking"), fade: 0.2f)
            .When("sucking", "rest", Condition.IfNot("Sucking"), fade: 0.3f)
            .On("Spit_out", AnimatorController.Any, "spit")
            .When("spit", "rest", [], fade: 0.2f, exitTime: 1));
    }

    /// <summary>
    /// The chamber's hanging place below the sucker's origin. Position keys are absolute, so the
    /// spit clip has to start and end here; keys around zero would pull the chamber up by the whole
    /// drop.
    /// </summary>
    static readonly Vector3 ChamberAt = new(0, -EggSuckerModel.ChamberDrop, 0);

    static readonly Clip SuckerBreath = new Clip("sucker breath", 0.5f, loop: true)
        .Keys("", Bindings.Scale, (0f, Vector3.One), (0.25f, new Vector3(1.12f, 0.94f, 1.12f)), (0.5f, Vector3.One));

    /// <summary>
    /// The chamber goes narrow and long and dips 0.06 within 0.1 s, then eases back to rest.
    /// </summary>
    static readonly Clip SuckerSpit = new Clip("sucker spit", 0.5f)
        .Keys("", Bindings.Scale, (0f, Vector3.One), (0.1f, new Vector3(0.85f, 1.2f, 0.85f)), (0.5f, Vector3.One))
        .Keys("", Bindings.Position, (0f, ChamberAt), (0.1f, ChamberAt + new Vector3(0, -0.06f, 0)), (0.5f, ChamberAt));

    /// <summary>The guide's tablet: a rounded slab with a glowing screen that pops up beside it.</summary>
    public static Animator Tablet(Transform parent, Vector3 at)
    {
        var o = new SceneObject("Tablet", parent);
        // Local to the parent, unlike the place given to SensorProp, which is in world space.
        o.transform.LocalPosition = at;
        o.transform.LocalEuler = new Vector3(-20, 10, 0);
        ModelKit.Solid("Body", o.transform, [(MeshKit.RoundedBox(new Vector3(0.42f, 0.3f, 0.035f), 0.04f, Palette.Cream, 2, 0), Matrix4x4.Identity)],
            ModelKit.Soft("tablet body"));
        // The body's front face lies at z = -0.0175 and the screen spans -0.015 to -0.025, so it
        // sits slightly sunk in the slab yet stands 0.0075 proud of it.
        ModelKit.Solid("Screen", o.transform, [(MeshKit.RoundedBox(new Vector3(0.36f, 0.24f, 0.01f), 0.02f, Color.Hex("#1B2150"), 1, 0),
            Matrix4x4.CreateTranslation(0, 0, -0.02f))], ModelKit.Glowing("tablet screen", Palette.Confirm, 0.5f), castsShadow: false);
        var shown = new Vector3(1);
        // The tablet is hidden by a scale of zero, not by being switched off, so its animator
        // keeps running and can react to "animationState". Value 1 pops it up, overshooting to 1.1
        // at 0.28 s before settling at 1, and 0 hides it; other values leave the state as it is.
        return Animator.Add(o, new AnimatorController("tablet")
            .Int("animationState")
            .State("hidden", new Clip("tablet hidden", 0.1f).Keys("", Bindings.Scale, (0f, Vector3.Zero), (0.1f, Vector3.Zero)))
            .State("shown", new Clip("tablet shown", 0.4f).Keys("", Bindings.Scale, (0f, Vector3.Zero), (0.28f, shown * 1.1f), (0.4f, shown)))
            .Default("hidden")
            .When("hidden", "shown", Condition.Equal("animationState", 1))
            .When("shown", "hidden", Condition.Equal("animationState", 0)));
    }

    /// <summary>A sensor prop: the four sensor models, of which the one measured shows, a glowing ring
    /// while it rests at its place, and a collider to grab it by.</summary>
    public static sensorAlign SensorProp(Transform parent, Vector3 at)
    {
        var o = new SceneObject("Sensor Prop", parent);
        // A world position: the ship stands at z = 400, so a place in the room's own space would
        // land far from the room.
        o.transform.Position = at;
        foreach (var type in new[] { sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume })
        {
            var model = SensorPropModel.Build(type, o.transform);
            // SensorPropLook parses this name back into the enum to pick the model, so it must
            // stay exactly the enum value's name.
            model.name = type.ToString();
            // Hidden until SensorPropLook sees a known sensor type.
            model.SetActive(false);
        }
        // The ring lies flat as made, and the quarter turn about x stands it upright. Its name
        // must not be that of a sensorTypes value, or SensorPropLook would switch it along with
        // the models.
        var ring = ModelKit.Solid("Outline", o.transform, [(MeshKit.Tube(ModelKit.Ring(0.2f, 0, 28), 0.012f, Palette.Cream, 5, roundEnds: false),
            Matrix4x4.CreateRotationX(MathF.PI / 2))], ModelKit.Glowing("sensor outline", Palette.Cream, 0.9f), castsShadow: false);
        var collider = o.AddComponent<SphereCollider>();
        // Just covers the ring, whose outer edge is at 0.2 + 0.012 = 0.212.
        collider.radius = 0.22f;
        var align = o.AddComponent<sensorAlign>();
        align.outline = ring.GetComponent<MeshRenderer>();
        // Only the renderer is off, so the ring's object stays active and enabling the renderer is
        // enough to show it.
        align.outline!.enabled = false;
        align.animator = Animator.Add(o, new AnimatorController("sensor prop")
            .Bool("Active").Int("SensorType").Float("Brightness").Float("Temperature").Float("Volume").Float("Speed")
            .State("folded", PropFolded).State("unfolded", PropUnfolded).Default("folded")
            .When("folded", "unfolded", Condition.If("Active"), fade: 0.2f)
            .When("unfolded", "folded", Condition.IfNot("Active"), fade: 0.2f));
        o.AddComponent<SensorPropLook>().align = align;
        return align;
    }

    static readonly Clip PropFolded = new Clip("prop folded", 2, loop: true)
        .Keys("", Bindings.Scale, (0f, new Vector3(1)), (1f, new Vector3(1.04f)), (2f, new Vector3(1)));

    /// <summary>
    /// Pulses around 1.25 while active, so an unfolded prop is about a quarter larger than a folded
    /// one; the 0.2 s fades bridge the step in size.
    /// </summary>
    static readonly Clip PropUnfolded = new Clip("prop unfolded", 0.4f, loop: true)
        .Keys("", Bindings.Scale, (0f, new Vector3(1.25f)), (0.2f, new Vector3(1.3f, 1.2f, 1.3f)), (0.4f, new Vector3(1.25f)));
}

/// <summary>Shows the model of the prop's sensor, and lays the outline's colour on it.</summary>
public sealed class SensorPropLook : Component
{
    public sensorAlign? align;
    /// <summary>
    /// Starts at unknown to match the models, which are built hidden: nothing is switched until a
    /// sensor type is set.
    /// </summary>
    sensorTypes shown = sensorTypes.unknown;

    protected override void Update()
    {
        // Children are walked only when the type changes, so most frames end here.
        if (align == null || align.sensorType == shown)
            return;
        shown = align.sensorType;
        // With temperature set, the model named "temperature" goes on and the other three go off.
        // Going back to unknown hides all four, and children whose names are no sensor type are
        // left alone.
        foreach (var child in transform.Children)
            if (Enum.TryParse<sensorTypes>(child.gameObject.name, out var t))
                child.gameObject.SetActive(t == shown);
    }
}
