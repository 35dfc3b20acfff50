/*
 * Builds the opening as four step objects under one root, each with a Director that holds a
 * ten-second timeline. Build lets StoryKit.Stage make the root, the intro player on it and the
 * caption band, then fills player.steps in story order. Each step method places its scenery,
 * camera shot and clips in the step's own space and passes its timeline through Next, which adds a
 * closing event. Those events chain the story by calling methods on the root by name: playStep2,
 * playStep3, playStep4 and finally done.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.story;

namespace Wuzzletop.Content.Story;

/// <summary>
/// The opening, four steps of ten seconds under the opening score: the ship travels the night; it
/// finds floating islands that have lost their colour; Pip has an idea; and one island, touched by
/// new life, shines again.
/// </summary>
public static class IntroScene
{
    public const string ObjectName = "Intro";
    /// <summary>
    /// Also the length of the camera drifts and of the ship and Pip clips, so they end with their
    /// step. Captions, bursts and the island swap are written out in seconds and do not follow a
    /// change here.
    /// </summary>
    public const float StepSeconds = 10;

    /// <summary>Far from the ship and the island, so no shot of theirs ever reaches it.</summary>
    static readonly Vector3 Place = new(4000, 0, 0);

    /// <summary>
    /// Base turn of the shots, in degrees. Steps add to it axis by axis: Look + (8, 0, 0) in the
    /// last step gives (12, 0, 0).
    /// </summary>
    static readonly Vector3 Look = new(4, 0, 0);

    public static intro Build(Transform canvas, IEnumerable<SceneObject> hidden)
    {
        // The stage has to exist first, since the steps hang under its root and put their caption
        // lines into its band.
        var (root, player, band) = StoryKit.Stage<intro>(ObjectName, Place, canvas, hidden);
        player.steps.Add(Travelling(Step(root, 1), band, root));
        player.steps.Add(FadedIslands(Step(root, 2), band, root));
        player.steps.Add(PipsIdea(Step(root, 3), band, root));
        player.steps.Add(LifeReturns(Step(root, 4), band, root));
        return player;
    }

    static SceneObject Step(SceneObject root, int number)
    {
        // All four steps are built up front. The first stands at the root's origin and the others
        // wait at StoryPlayer.Aside; what they hold is placed and keyed relative to the step, so
        // moving the step moves it all.
        var step = new SceneObject("Intro Step " + number, root.transform);
        step.transform.LocalPosition = number == 1 ? Vector3.Zero : StoryPlayer.Aside;
        return step;
    }

    /// <summary>
    /// The event sits on the timeline's last moment, 10 s, and targets the root because Stage puts
    /// the player component there. Callers pass the name with nameof, so renaming a player method
    /// cannot leave a stale string behind.
    /// </summary>
    static Timeline Next(Timeline timeline, SceneObject root, string step) =>
        timeline.Track(new eventTrack(root).Call(StepSeconds, step));

    /// <summary>The ship crosses the night from the right, with grey islands far behind.</summary>
    static Director Travelling(SceneObject step, SceneObject band, SceneObject root)
    {
        var s = step.transform;
        var ship = StoryKit.Ship(s, new Vector3(8, 2.2f, 2), heading: -20);
        // A grey rock drifts close by in the corner, another halfway, and more far behind: the
        // night has depth, and the ship is small in it.
        StoryKit.Island(s, 13, new Vector3(-2.8f, -0.7f, -4), 0.8f, IslandColours.Lifeless, 0.9f);
        StoryKit.Island(s, 29, new Vector3(6.5f, -1.6f, 13), 1.6f, IslandColours.Lifeless, 0.6f);
        StoryKit.Island(s, 37, new Vector3(-12, 4, 38), 2.2f, IslandColours.Lifeless, 0.45f);
        // Depth comes from distance and cost is kept down by detail, which falls from 0.9 near the
        // camera to 0.45 here. At z 52 this island is about 65 units from the camera at z -13,
        // well inside the shot's far plane of 200.
        StoryKit.Island(s, 71, new Vector3(14, -3, 52), 2.8f, IslandColours.Lifeless, 0.45f);
        StoryKit.Sparkles(s, new Vector3(0, 1, 10), 9, Palette.Cream, 0.14f);
        StoryKit.Sparkles(s, new Vector3(0, 2, 24), 16, Color.Hex("#C9B8FF"), 0.3f);
        var (wide, drift) = StoryKit.Shot(s, "Wide", new Vector3(1, 1.4f, -13), new Vector3(-1, 1.1f, -11), Look, Look + new Vector3(0, -6, 0), StepSeconds);
        // The clip moves the holder, while the ship under it keeps its own bob. Its first keys
        // repeat the position and heading given to StoryKit.Ship, so change both together. The
        // ship covers 8.5 units of x in the first 6 s and only 2.5 in the last 4, so it slows as
        // it passes.
        var glide = new Clip("intro-ship-crossing", StepSeconds)
            .Keys("", Bindings.Position, (0f, new Vector3(8, 2.2f, 2)), (6f, new Vector3(-0.5f, 2.5f, 1)), (StepSeconds, new Vector3(-3, 2.7f, 1.5f)))
            .Keys("", Bindings.Rotation, (0f, new Vector3(0, -20, 0)), (StepSeconds, new Vector3(0, -40, 0)));
        // Both captions occupy the same spot in the band, so the first ends at 5 before the second
        // starts at 5.2. The second has faded out by 9.8, ahead of the closing event at 10.
        var t = Timeline.Cutscene(StepSeconds)
            .Camera(wide, 0, StepSeconds)
            .Animate(wide.gameObject, drift, 0)
            .Animate(ship, glide, 0)
            .Caption(band, "story_intro_1", 0.5f, 5)
            .Caption(band, "story_intro_2", 5.2f, 9.8f);
        return Director.Add(step, Next(t, root, nameof(intro.playStep2)));
    }

    /// <summary>Close among the islands: grey rock, grey bushes, not a sound.</summary>
    static Director FadedIslands(SceneObject step, SceneObject band, SceneObject root)
    {
        var s = step.transform;
        StoryKit.Island(s, 11, new Vector3(-4.5f, -1.2f, 3), 1.6f, IslandColours.Lifeless, 0.8f);
        StoryKit.Island(s, 23, new Vector3(4, -0.4f, 7), 1.9f, IslandColours.Lifeless, 0.8f);
        StoryKit.Island(s, 53, new Vector3(-1, 2.2f, 16), 2.2f, IslandColours.Lifeless, 0.6f);
        StoryKit.Island(s, 67, new Vector3(9, 3, 26), 2.4f, IslandColours.Lifeless, 0.5f);
        StoryKit.Island(s, 89, new Vector3(-11, 1, 30), 2.6f, IslandColours.Lifeless, 0.5f);
        var ship = StoryKit.Ship(s, new Vector3(-9, 1.5f, 12), heading: 160, scale: 0.8f);
        StoryKit.Sparkles(s, new Vector3(0, 1, 12), 12, Color.Hex("#C9B8FF"), 0.22f, rate: 4);
        // The camera slides right by 8 units while its turn about Y swings from 14 to -8 degrees,
        // 22 in all, so the view sweeps across the islands.
        var (pan, drift) = StoryKit.Shot(s, "Pan", new Vector3(-5, 2.2f, -10), new Vector3(3, 1.6f, -9), Look + new Vector3(4, 14, 0), Look + new Vector3(2, -8, 0), StepSeconds);
        var glide = new Clip("intro-ship-among-islands", StepSeconds)
            .Keys("", Bindings.Position, (0f, new Vector3(-9, 1.5f, 12)), (StepSeconds, new Vector3(1.5f, 2.4f, 11)))
            .Keys("", Bindings.Rotation, (0f, new Vector3(0, 160, 0)), (StepSeconds, new Vector3(0, 190, 0)));
        var t = Timeline.Cutscene(StepSeconds)
            .Camera(pan, 0, StepSeconds)
            .Animate(pan.gameObject, drift, 0)
            .Animate(ship, glide, 0)
            .Caption(band, "story_intro_3", 0.5f, 5)
            .Caption(band, "story_intro_4", 5.2f, 9.8f);
        return Director.Add(step, Next(t, root, nameof(intro.playStep3)));
    }

    /// <summary>Pip floats up to the camera in front of the ship, ears up: it knows what to do.</summary>
    static Director PipsIdea(SceneObject step, SceneObject band, SceneObject root)
    {
        var s = step.transform;
        StoryKit.Ship(s, new Vector3(-2.6f, 0.2f, 3), heading: -30);
        StoryKit.Island(s, 41, new Vector3(6, -2, 14), 2.2f, IslandColours.Lifeless, 0.6f);
        StoryKit.Island(s, 23, new Vector3(-9, 2.5f, 22), 2, IslandColours.Lifeless, 0.5f);
        var pipHolder = new SceneObject("Pip Holder", s);
        pipHolder.transform.LocalPosition = new Vector3(2.5f, -3, -4);
        var pip = PipModel.Build(pipHolder.transform);
        pip.transform.LocalScale = new Vector3(0.9f);
        StoryKit.Sparkles(s, new Vector3(0, 1, 8), 10, Palette.Light, 0.12f, rate: 4);
        // Fires 60 specks in place of the kit's default 140; the same number caps the emitter.
        var idea = StoryKit.Burst(s, new Vector3(2.5f, 1.9f, -4), Palette.Light, Palette.Cream, 60);
        // The idea lights over Pip's head, wherever its rise has brought it by then.
        var overPip = idea.gameObject.AddComponent<follower>();
        // The burst's own position matters little once it follows the holder. At 5.2 s the holder
        // is just above y 0, which puts the light near y 1.9.
        overPip.follow = pipHolder.transform;
        overPip.posOffset = new Vector3(0, 1.85f, 0);
        var (close, drift) = StoryKit.Shot(s, "Close", new Vector3(0.5f, 1, -12), new Vector3(1.3f, 0.9f, -10.5f), Look, Look + new Vector3(-1, 3, 0), StepSeconds);
        // Pip comes up from y -3 to 0 in the first 2.5 s and then barely drifts, so it is nearly
        // at rest when the idea strikes. The clip drives the holder, which leaves the 0.9 scale on
        // the model alone.
        var rise = new Clip("intro-pip-rises", StepSeconds)
            .Keys("", Bindings.Position, (0f, new Vector3(2.5f, -3, -4)), (2.5f, new Vector3(2.4f, 0, -4.2f)), (StepSeconds, new Vector3(2.2f, 0.2f, -4.4f)))
            .Keys("", Bindings.Rotation, (0f, new Vector3(0, 20, 0)), (3f, new Vector3(0, -12, 0)), (5f, new Vector3(0, 8, 0)), (StepSeconds, new Vector3(0, 0, 0)));
        // Light, sound and second caption share the moment 5.2 s; move them together. The burst
        // event targets the object that carries StoryBurst, not the root.
        var t = Timeline.Cutscene(StepSeconds)
            .Camera(close, 0, StepSeconds)
            .Animate(close.gameObject, drift, 0)
            .Animate(pipHolder, rise, 0)
            .Track(new eventTrack(idea.gameObject).Call(5.2f, nameof(StoryBurst.burst)))
            .Track(new soundTrack().Play(5.2f, "14-unlock-item"))
            .Caption(band, "story_intro_5", 0.5f, 5)
            .Caption(band, "story_intro_6", 5.2f, 9.8f);
        return Director.Add(step, Next(t, root, nameof(intro.playStep4)));
    }

    /// <summary>The grey island in the middle bursts into colour, and the camera draws near.</summary>
    static Director LifeReturns(SceneObject step, SceneObject band, SceneObject root)
    {
        var s = step.transform;
        // Seed, place, scale and detail must stay the same for this pair. The seed also sets the
        // turn (53 * 47 % 360 = 331 degrees) and the bob period (5 + 4 * 0.6 = 7.4 s), so only the
        // colours differ when one replaces the other.
        var grey = StoryKit.Island(s, 53, new Vector3(0, -0.4f, 4), 2.4f, IslandColours.Lifeless, 1);
        var alive = StoryKit.Island(s, 53, new Vector3(0, -0.4f, 4), 2.4f, IslandColours.Living, 1);
        StoryKit.Island(s, 67, new Vector3(-10, 2, 24), 2.2f, IslandColours.Lifeless, 0.5f);
        StoryKit.Island(s, 89, new Vector3(11, 3.5f, 30), 2.4f, IslandColours.Lifeless, 0.5f);
        StoryKit.Ship(s, new Vector3(-5.5f, 2.2f, 6), heading: -150, scale: 0.7f);
        var burst = StoryKit.Burst(s, new Vector3(0, 0.6f, 4), Palette.Acceleration, Palette.Light);
        StoryKit.Sparkles(s, new Vector3(0, 1.5f, 4), 4, Palette.Light, 0.16f, rate: 9);
        var (push, drift) = StoryKit.Shot(s, "Push", new Vector3(0, 3.2f, -11), new Vector3(0.6f, 2.6f, -8), Look + new Vector3(8, 0, 0), Look + new Vector3(10, -4, 0), StepSeconds);
        // The grey island goes and the living one appears at 4 s, 0.1 s after the burst and its
        // sound, so light already covers the change. The living island's span runs to 11 s, past
        // the timeline's end, so it is not switched off on the last frame.
        var t = Timeline.Cutscene(StepSeconds)
            .Camera(push, 0, StepSeconds)
            .Animate(push.gameObject, drift, 0)
            .Activate(grey, 0, 4)
            .Activate(alive, 4, StepSeconds + 1)
            .Track(new eventTrack(burst.gameObject).Call(3.9f, nameof(StoryBurst.burst)))
            .Track(new soundTrack().Play(3.9f, "14-unlock-item"))
            .Caption(band, "story_intro_7", 0.5f, 4.6f)
            .Caption(band, "story_intro_8", 4.8f, 9.8f);
        return Director.Add(step, Next(t, root, nameof(intro.done)));
    }
}
