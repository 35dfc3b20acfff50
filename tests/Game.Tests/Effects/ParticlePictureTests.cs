/*
 * Plays three reward effects and a moving trail together, saves a picture at three moments and
 * checks that the drawing is dense at first and thinner at the end. The pictures are for looking
 * at; the assertions cover just file size and the number of quads in UiFrame.Lists. The files land
 * in the test output folder and a later run writes to the same names.
 */
using System.Numerics;
using Reward = Wuzzletop.Content.Theme.Effects;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class ParticlePictureTests : IDisposable
{
    readonly WidgetWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The three reward effects and a trail at a few moments after they fire, drawn to PNGs beside the test binaries.</summary>
    [Fact]
    public void The_reward_effects_draw_into_pictures_as_they_play()
    {
        var root = world.Canvas.transform;
        var sparkles = Reward.HexagonSparkles(root, new Vector2(-560, 0));
        var stars = Reward.Stars(root, new Vector2(0, -100));
        var confetti = Reward.Confetti(root, new Vector2(420, 300), width: 700);
        var trail = WidgetWorld.Box<spriteTrail>("Trail", root, new Vector2(200, 150), new Vector2(10, 10));
        trail.color = Color.Hex("#9D7BFF");
        // The gradient runs from transparent white at 0 to opaque white at 1.
        trail.gradient = new ColorGradient((0, Color.white.WithAlpha(0)), (1, Color.white));
        trail.time = 0.6f;
        world.Frame();

        Reward.Fire(sparkles);
        Reward.Fire(stars);
        Reward.Fire(confetti);
        var drawn = new List<int>();
        // The frame counts add up, so the pictures show the state after 3, 12 and 30 frames.
        foreach (var (frames, name) in new[] { (3, "early"), (9, "middle"), (18, "late") })
        {
            for (var i = 0; i < frames; i++)
            {
                var t = trail.uiTransform;
                // Moves the trail 40 units right each frame along a wave, which gives it a path to
                // draw.
                t.anchoredPosition += new Vector2(40, 25 * MathF.Sin(t.anchoredPosition.X / 60));
                world.Frame();
            }
            var file = Path.Combine(AppContext.BaseDirectory, "particles-" + name + ".png");
            Engine.Tests.Ui.DrawListPicture.Save(UiFrame.Lists, file);
            // A quad takes six indices, so the sum over the draw lists divided by six is the
            // number of quads, trail included.
            drawn.Add(UiFrame.Lists.Sum(l => l.indices.Count) / 6);
            Assert.True(new FileInfo(file).Length > 10_000);
        }

        Assert.True(drawn[0] > 60, "quads early: " + drawn[0]);
        // Compares the first and last pictures; the middle one may hold more quads than either.
        Assert.True(drawn[2] < drawn[0], "the burst does not thin out: " + string.Join(", ", drawn));
    }
}
