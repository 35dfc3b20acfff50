/*
 * Builds the closing as a single forty-second step, so unlike the intro it needs no hand-over
 * between steps. Build gets the root, the outro player and the caption band from StoryKit.Stage,
 * and Alive fills the step and returns its Director. One timeline runs three camera shots in turn,
 * with the ship, Pip, the bursts and the captions timed against them. Its last event calls done on
 * the root, where the player sits.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.story;

namespace Wuzzletop.Content.Story;

/// <summary>
/// The close, forty seconds under the closing score: the ship glides among islands that are all
/// alive again, the sky lights up over them, Pip thanks the player, and the camera draws back
/// until the whole archipelago glows in the night.
/// </summary>
public static class OutroScene
{
    public const string ObjectName = "Outro";
    /// <summary>
    /// Sets the timeline, the ship's glide and the final event. The shot lengths 14 + 14 + 12 are
    /// written out and must still add up to it.
    /// </summary>
    public const float Seconds = 40;

    /// <summary>
    /// Lies 600 units along Z from the intro's stage, three times the cameras' far plane of 200.
    /// </summary>
    static readonly Vector3 Place = new(4000, 0, 600);
    static readonly Vector3 Look = new(4, 0, 0);

    /// <summary>
    /// Listed from near to far: scale grows with z so distant islands still read, while detail
    /// drops from 0.8 to 0.45.
    /// </summary>
    static readonly (int seed, Vector3 at, float scale, float detail)[] Islands =
    [
        (11, new(-5, -1.5f, 4), 1.7f, 0.8f),
        (23, new(5, -0.8f, 8), 1.9f, 0.8f),
        (37, new(-2, 2.5f, 18), 2.2f, 0.6f),
        (41, new(10, 3.5f, 28), 2.4f, 0.5f),
        (67, new(-12, 1, 30), 2.6f, 0.5f),
        (89, new(2, -4, 36), 2.8f, 0.45f),
    ];

    static readonly IslandColours[] Colours =
    [
        IslandColours.Living,
        new(Color.Hex("#FFE08A"), Color.Hex("#C98E5C"), Color.Hex("#A36B44"), Color.Hex("#F2A541"), Color.Hex("#E2C29B")),
        new(Color.Hex("#EAF6FF"), Color.Hex("#8FA3C8"), Color.Hex("#6F80A8"), Color.Hex("#9FD8FF"), Color.Hex("#C8D4EA")),
        new(Color.Hex("#C49BFF"), Color.Hex("#8A6AB8"), Color.Hex("#6C4E99"), Color.Hex("#FF8FC8"), Color.Hex("#B9A5D9")),
    ];

    public static outro Build(Transform canvas, IEnumerable<SceneObject> hidden)
    {
        var (root, player, band) = StoryKit.Stage<outro>(ObjectName, Place, canvas, hidden);
        // Left at the root's origin, since there is no earlier step it would have to wait for.
        var step = new SceneObject("Outro Step", root.transform);
        player.steps.Add(Alive(step, band, root));
        return player;
    }

    static Director Alive(SceneObject step, SceneObject band, SceneObject root)
    {
        var s = step.transform;
        for (var i = 0; i < Islands.Length; i++)
        {
            var (seed, at, scale, detail) = Islands[i];
            // The four colour sets repeat over the six islands: index 4 takes set 0 again and
            // index 5 takes set 1, so seeds 11 and 67 both use Living.
            StoryKit.Island(s, seed, at, scale, Colours[i % Colours.Length], detail);
        }
        var ship = StoryKit.Ship(s, new Vector3(9, 0.8f, 0), heading: -20);
        var pipHolder = new SceneObject("Pip Holder", s);
        // Same as the first two position keys of Pip's clip, so Pip waits down here until its shot
        // begins.
        pipHolder.transform.LocalPosition = new Vector3(3, -4, -5);
        PipModel.Build(pipHolder.transform).transform.LocalScale = new Vector3(0.8f);
        StoryKit.Sparkles(s, new Vector3(0, 1, 8), 10, Palette.Light, 0.14f, rate: 8);
        StoryKit.Sparkles(s, new Vector3(0, 3, 22), 16, Palette.Acceleration, 0.28f, rate: 5);
        StoryKit.Sparkles(s, new Vector3(0, 4, 30), 20, Palette.Loudness, 0.35f, rate: 5);
        // The event tracks below pick these by index, so their order decides which one fires when.
        var bursts = new[]
        {
            StoryKit.Burst(s, new Vector3(-2, 6, 18), Palette.Light, Palette.Temperature),
            StoryKit.Burst(s, new Vector3(6, 7, 24), Palette.Acceleration, Palette.Light),
            StoryKit.Burst(s, new Vector3(-8, 8, 28), Palette.Loudness, Palette.Cream),
        };
        var (wide, wideDrift) = StoryKit.Shot(s, "Wide", new Vector3(-2, 2, -13), new Vector3(1, 1.5f, -12), Look + new Vector3(0, 8, 0), Look, 14);
        var (close, closeDrift) = StoryKit.Shot(s, "Close", new Vector3(1.5f, 0.8f, -11), new Vector3(2.2f, 0.7f, -10.4f), Look, Look + new Vector3(-1, -3, 0), 14);
        // Pulls back from z -12 to -26 and climbs 5 units, tilting from 10 to 14 degrees as it
        // goes. The farthest island, at z 36, ends up about 62 units away in depth.
        var (back, backDrift) = StoryKit.Shot(s, "Far", new Vector3(0, 3, -12), new Vector3(0, 8, -26), Look + new Vector3(6, 0, 0), Look + new Vector3(10, 0, 0), 12);
        // Starts from the pose given to StoryKit.Ship. The ship crosses 9 units in 12 s, lingers
        // with only 2.5 more by 26 s, then sails off into the distance.
        var glide = new Clip("outro-ship-glide", Seconds)
            .Keys("", Bindings.Position, (0f, new Vector3(9, 0.8f, 0)), (12f, new Vector3(0, 1.2f, 2)), (26f, new Vector3(-2.5f, 0.6f, 3)),
                (Seconds, new Vector3(-8, 3, 10)))
            .Keys("", Bindings.Rotation, (0f, new Vector3(0, -20, 0)), (26f, new Vector3(0, -30, 0)), (Seconds, new Vector3(0, -60, 0)));
        // Pip holds still until 14 s, when the close shot opens, is up by 16.5 and leaves upwards
        // by 26, two seconds before that shot ends.
        var pip = new Clip("outro-pip", 26)
            .Keys("", Bindings.Position, (0f, new Vector3(3, -4, -5)), (14f, new Vector3(3, -4, -5)), (16.5f, new Vector3(2.4f, 0, -4.6f)),
                (24f, new Vector3(2.3f, 0.2f, -4.6f)), (26f, new Vector3(2.8f, 5, -3)))
            .Keys("", Bindings.Rotation, (14f, new Vector3(0, 18, 0)), (18f, new Vector3(0, -10, 0)), (22f, new Vector3(0, 6, 0)), (26f, Vector3.Zero));
        // Each drift starts with its shot, at 0, 14 and 28, and the captions fall in pairs within
        // the shots. The bursts fire at 6, 9 and 11.5 s in the wide shot and again at 31, 33 and
        // 35 in the far one, leaving Pip's close shot free of them. Specks live 1.8 s, so an
        // emitter is empty again long before its second firing.
        var t = Timeline.Cutscene(Seconds)
            .Track(new CameraShotTrack().Add(wide, 0, 14).Add(close, 14, 28).Add(back, 28, Seconds))
            .Animate(wide.gameObject, wideDrift, 0)
            .Animate(close.gameObject, closeDrift, 14)
            .Animate(back.gameObject, backDrift, 28)
            .Animate(ship, glide, 0)
            .Animate(pipHolder, pip, 0)
            .Track(new eventTrack(bursts[0].gameObject).Call(6, nameof(StoryBurst.burst)).Call(31, nameof(StoryBurst.burst)))
            .Track(new eventTrack(bursts[1].gameObject).Call(9, nameof(StoryBurst.burst)).Call(33, nameof(StoryBurst.burst)))
            .Track(new eventTrack(bursts[2].gameObject).Call(11.5f, nameof(StoryBurst.burst)).Call(35, nameof(StoryBurst.burst)))
            .Caption(band, "story_outro_1", 0.5f, 6.8f)
            .Caption(band, "story_outro_2", 7, 13.8f)
            .Caption(band, "story_outro_3", 14.2f, 20.8f)
            .Caption(band, "story_outro_4", 21, 27.8f)
            .Caption(band, "story_outro_5", 28.2f, 34.6f)
            .Caption(band, "story_outro_6", 34.8f, 39.8f)
            .Track(new eventTrack(root).Call(Seconds, nameof(outro.done)));
        return Director.Add(step, t);
    }
}
