using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// How an interface element arrives and leaves: it arrives with a slight overshoot and leaves
/// quickly, and each clip ends with the animation event that ends the element's wait.
/// </summary>
public sealed record Motion(string Name, Func<Vector2, Clip> Open, Func<Vector2, Clip> Close)
{
    public const string OpenFinished = nameof(uiBase.aeOpenFinished);
    public const string CloseFinished = nameof(uiBase.aeCloseFinished);
    const float Arrive = 0.4f, Leave = 0.18f;
    static readonly Vector3 Small = new(0.6f, 0.6f, 1), Over = new(1.06f, 1.06f, 1), Whole = Vector3.One;

    /// <summary>Grows from the middle with a little bounce.</summary>
    public static readonly Motion Pop = new("pop",
        _ => new Clip("pop open", Arrive)
            .Keys("", Bindings.Scale, (0, Small), (Arrive * 0.65f, Over), (Arrive, Whole))
            .Keys("", UiBindings.GroupAlpha, (0, 0f), (Arrive * 0.4f, 1f))
            .Event(Arrive, OpenFinished),
        _ => new Clip("pop close", Leave)
            .Keys("", Bindings.Scale, (0, Whole), (Leave, new Vector3(0.85f, 0.85f, 1)))
            .Keys("", UiBindings.GroupAlpha, (0, 1f), (Leave, 0f))
            .Event(Leave, CloseFinished));

    public static readonly Motion Fade = new("fade",
        _ => new Clip("fade open", Arrive * 0.75f)
            .Keys("", UiBindings.GroupAlpha, (0, 0f), (Arrive * 0.75f, 1f))
            .Event(Arrive * 0.75f, OpenFinished),
        _ => new Clip("fade close", Leave)
            .Keys("", UiBindings.GroupAlpha, (0, 1f), (Leave, 0f))
            .Event(Leave, CloseFinished));

    /// <summary>Comes in from a side (−1 or +1 along x or y), past its place and back, and
    /// leaves the way it came.</summary>
    public static Motion SlideFrom(Vector2 side, float distance = 1200) => new("slide",
        home => new Clip("slide open", Arrive)
            .Keys("", UiBindings.AnchoredPosition, (0, home + side * distance), (Arrive * 0.7f, home - side * 24), (Arrive, home))
            .Keys("", UiBindings.GroupAlpha, (0, 0f), (Arrive * 0.3f, 1f))
            .Event(Arrive, OpenFinished),
        home => new Clip("slide close", Leave)
            .Keys("", UiBindings.AnchoredPosition, (0, home), (Leave, home + side * distance))
            .Keys("", UiBindings.GroupAlpha, (0, 1f), (Leave, 0f))
            .Event(Leave, CloseFinished));

    public static Motion SlideFromLeft => SlideFrom(new Vector2(-1, 0));

    public static Motion SlideFromRight => SlideFrom(new Vector2(1, 0));

    public static Motion SlideFromTop => SlideFrom(new Vector2(0, 1), 400);

    public static Motion SlideFromBottom => SlideFrom(new Vector2(0, -1), 400);

    /// <summary>
    /// A canvas group and an animator whose "smooth" trigger plays the open or the close clip,
    /// whichever way the element is going, and whose "instant" trigger jumps to the end pose.
    /// The element starts closed.
    /// </summary>
    public Animator Equip(SceneObject o)
    {
        if (o.GetComponent<CanvasGroup>() == null)
            o.AddComponent<CanvasGroup>();
        var home = o.uiTransform.anchoredPosition;
        var open = Open(home);
        var close = Close(home);
        var controller = new AnimatorController(o.name + " " + Name)
            .State("closed", Held(close, "closed"))
            .State("opening", open)
            .State("shown", Held(open, "shown"))
            .State("closing", close)
            .Trigger(uiBase.smoothTrigger)
            .Trigger(uiBase.instantTrigger);
        foreach (var shut in new[] { "closed", "closing" })
        {
            controller.On(uiBase.smoothTrigger, shut, "opening");
            controller.On(uiBase.instantTrigger, shut, "shown");
        }
        foreach (var open1 in new[] { "opening", "shown" })
        {
            controller.On(uiBase.smoothTrigger, open1, "closing");
            controller.On(uiBase.instantTrigger, open1, "closed");
        }
        return Animator.Add(o, controller);
    }

    /// <summary>A headline bar that folds flat on the "smooth" trigger and unfolds with a little
    /// stretch on the next one, so its words can change while it is flat.</summary>
    public static AnimatorController HeadlineFold(string name)
    {
        var fold = new Clip("fold", 0.25f).Keys("", Bindings.Scale, (0, Vector3.One), (0.25f, new Vector3(1, 0, 1)));
        var unfold = new Clip("unfold", 0.35f).Keys("", Bindings.Scale, (0, new Vector3(1, 0, 1)), (0.25f, new Vector3(1, 1.08f, 1)), (0.35f, Vector3.One));
        var open = new Clip("unfolded", 0.01f).Keys("", Bindings.Scale, (0, Vector3.One), (0.01f, Vector3.One));
        return new AnimatorController(name)
            .Trigger(uiBase.smoothTrigger)
            .State("unfolded", open)
            .State("folding", fold)
            .State("unfolding", unfold)
            .Default("unfolded")
            .On(uiBase.smoothTrigger, "unfolded", "folding")
            .On(uiBase.smoothTrigger, "unfolding", "folding")
            .On(uiBase.smoothTrigger, "folding", "unfolding");
    }

    /// <summary>The end pose of a clip, held, without its event.</summary>
    static Clip Held(Clip clip, string name)
    {
        var held = new Clip(name, 0.01f);
        foreach (var t in clip.Tracks)
            held.Float(t.Path, t.Binding, Curve.Constant(t.Curve.Evaluate(clip.Length)), t.Component);
        return held;
    }
}

public static partial class Ui
{
    /// <summary>Equips the node as an interface element that opens and closes with the motion.</summary>
    public static Node Opens(this Node node, Motion motion) => node.Then(o => motion.Equip(o));
}
