/*
 * Builds small UI screens as node trees under a canvas and ties each to the game component that
 * runs it. Most builders here follow one path: lay out the children, choose the opening motion,
 * fill in the screen component's fields in a callback, then build. Where a child and the screen
 * component need each other, a local variable captured by both callbacks carries the reference.
 * The screen component gets its name and references from these callbacks, so a renamed or dropped
 * piece must be changed in the matching callback too.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The screens with little or nothing of their own: reward, window frames, the white flash
/// and the skip button.</summary>
public static class SmallScreens
{
    public const string RewardSound = "20-reward-chime";

    public static void BuildReward(Transform canvas)
    {
        // Both locals start null and are filled by callbacks further down the chain. The button's
        // lambda captures the variable, not its value, so it sees the screen assigned later; a
        // press before that does nothing because of the null check.
        scr_reward? screen = null;
        Image? icon = null;
        new Node(nameof(screenNames.reward)).Filling()
            .Add(
                Blocker(0.6f),
                Sliced("Frame", "panels/panel").Sized(900, 640).Centred().Add(
                    Headline("head_reward").Sized(820, 110),
                    new Node("Icon").Sized(260, 260).Centred(new Vector2(0, 20)).With<Image>(i =>
                    {
                        i.preserveAspect = true;
                        // The picture takes no pointer hits, so it can't catch a press meant for
                        // something else.
                        i.raycastTarget = false;
                        icon = i;
                    }),
                    ConfirmButton("btn_ok", () => screen?.editorCloseThis()).Sounding().Bottom(50)))
            .Opens(Motion.Pop)
            .Then<scr_reward>(s =>
            {
                s.screenName = screenNames.reward;
                s.isFullScreenUI = false;
                // Copies the reference as it stands now, so the Image callback that sets the local
                // must already have run.
                s.icon = icon;
                screen = s;
            })
            .Then<Chimes>(c => c.sound = RewardSound)
            .Build(canvas);
    }

    public static void BuildWindow(Transform canvas) =>
        Tablet<scr_window>(screenNames.window).Build(canvas);

    /// <summary>A frame whose dim background fades in and out by its animator's "On".</summary>
    public static void BuildDissolveWindow(Transform canvas)
    {
        // Carries the animator from the blocker, where it is created, to the screen component,
        // which is a different node's.
        Animator? background = null;
        new Node(nameof(screenNames.dissolveWindow)).Filling()
            .Add(
                Blocker(0.8f).With<CanvasGroup>().Then(o => background = Animator.Add(o, Dissolving())),
                Tablet("Window"))
            .Opens(Motion.Pop)
            .Then<scr_dissolveWindow>(s =>
            {
                s.screenName = screenNames.dissolveWindow;
                s.bgAnimator = background;
            })
            .Build(canvas);
    }

    /// <summary>
    /// Two states driven by one bool: true leads from "off" to "on" and plays the 0.4 s rise, false
    /// leads back and plays the 0.2 s fall. The parameter name comes from the screen class, so both
    /// sides stay in step.
    /// </summary>
    static AnimatorController Dissolving()
    {
        // The empty path targets the animator's own object, which therefore needs the CanvasGroup
        // added before it.
        var fadeIn = new Clip("dissolve in", 0.4f).Keys("", UiBindings.GroupAlpha, (0, 0f), (0.4f, 1f));
        var fadeOut = new Clip("dissolve out", 0.2f).Keys("", UiBindings.GroupAlpha, (0, 1f), (0.2f, 0f));
        return new AnimatorController("dissolve")
            .Bool(scr_dissolveWindow.onParameter)
            .State("off", fadeOut)
            .State("on", fadeIn)
            .Default("off")
            .When("off", "on", Condition.If(scr_dissolveWindow.onParameter))
            .When("on", "off", Condition.IfNot(scr_dissolveWindow.onParameter));
    }

    /// <summary>A headline bar over the 3D scene that folds up and down on "smooth".</summary>
    public static void BuildHeadline3D(Transform canvas)
    {
        // Filled while the bar is built, then handed to the screen component, which needs both the
        // text and the animator.
        Text? words = null;
        Animator? bar = null;
        new Node(nameof(screenNames.headline3D)).Filling()
            .Add(Sliced("Bar", "panels/panel").Sized(1100, 130).Top(170)
                .Add(ShownText("Headline", 56, Palette.Cream, keep: t => words = t).Filling(16))
                .With<CanvasGroup>()
                .Then(o => bar = Animator.Add(o, Motion.HeadlineFold("headline bar"))))
            .Opens(Motion.Fade)
            .Then<scr_headline3D>(s =>
            {
                s.screenName = screenNames.headline3D;
                s.isFullScreenUI = false;
                s.txt_headline = words;
                s.anim_headline = bar;
            })
            .Build(canvas);
    }

    /// <summary>A white flash over everything, arriving and leaving as a fade.</summary>
    public static void BuildBlendWhite(Transform canvas) =>
        new Node(nameof(screenNames.blendWhite)).Filling()
            .With<Image>(i =>
            {
                i.color = Color.white;
                // Covers the whole canvas, so with hits enabled it would catch presses meant for
                // what lies beneath.
                i.raycastTarget = false;
            })
            .Opens(Motion.Fade)
            .Then<scr_blendwhite>(s =>
            {
                s.screenName = screenNames.blendWhite;
                s.isFullScreenUI = false;
            })
            .Build(canvas);

    /// <summary>The skip button in the lower right, over a cutscene that may be skipped.</summary>
    public static void BuildSkip(Transform canvas)
    {
        scr_skip? screen = null;
        new Node(nameof(screenNames.skip)).Filling()
            .Add(NeutralButton("btn_skip", () => screen?.editorSkip()).Sounding().BottomRight(48))
            .Opens(Motion.SlideFromRight)
            .Then<scr_skip>(s =>
            {
                s.screenName = screenNames.skip;
                s.isFullScreenUI = false;
                screen = s;
            })
            .Build(canvas);
    }
}

/// <summary>Plays a sound when the element that carries it opens.</summary>
public sealed class Chimes : Component
{
    public string sound = "";

    /// <summary>
    /// Reads the field at opening time, so a name set after the component is added still counts.
    /// </summary>
    public void onOpen() => soundManager.play(sound);
}
