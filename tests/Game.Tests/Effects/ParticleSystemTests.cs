/*
 * Checks the particle system through its public state: the live particles, the pool, the burst
 * clock and the indices it adds to the frame's draw lists. System() builds an effect on the test
 * canvas, then a test moves time on by frames or emits by hand and reads the result. A default
 * frame lasts 1/30 s, and the frame counts, lifetimes and rates here are chosen around that, so
 * changing one means working out the others again.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class ParticleSystemTests : IDisposable
{
    readonly WidgetWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Automatic emission is turned off before setUp runs, so a test gets just the particles it
    /// asks for unless setUp sets a rate or bursts. The settings are in place before the first
    /// frame.
    /// </summary>
    spriteParticleSystem System(Vector2 at, Action<spriteParticleSystem>? setUp = null, Transform? parent = null)
    {
        var s = WidgetWorld.Box<spriteParticleSystem>("Effect", parent ?? world.Canvas.transform, at, Vector2.Zero);
        s.emissionRate = 0;
        setUp?.Invoke(s);
        return s;
    }

    [Fact]
    public void A_particle_without_modules_keeps_its_start_and_goes_back_to_the_pool_to_be_reused()
    {
        var s = System(new Vector2(500, 500), s =>
        {
            s.lifetimeMin = s.lifetimeMax = 1;
            s.startColor = Color.Hex("#FFD23F");
            s.startSizeMin = s.startSizeMax = 2;
        });
        world.Frame();
        s.emit();
        var p = s.particles[0];
        var at = p.transform.Position;

        // Half of the one-second life: with no module enabled, position, colour and scale must
        // still be those of the start.
        world.Frames(15);
        Assert.Equal(at, p.transform.Position);
        Assert.Equal(Vector3.Zero, p.velocity);
        Assert.Equal(Color.Hex("#FFD23F"), p.sprite.color);
        Assert.Equal(new Vector3(2), p.transform.LocalScale);
        // The start point is random, so the check allows anything within 100 units of the centre.
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(500, 500)), 0, 100.001f);

        // 35 frames in all, about 1.17 s, is past the end of the particle's life.
        world.Frames(20);
        Assert.Empty(s.particles);
        // A finished particle is kept for reuse: it is moved to the infinity position and
        // disabled, not destroyed.
        Assert.Equal(spriteParticle.infinity, p.transform.Position);
        Assert.False(p.enabled);

        s.emit();
        // The next emit takes the same object back out of the pool, which leaves the pool empty.
        Assert.Same(p, s.particles[0]);
        Assert.Empty(s.pool);
        Assert.Equal(2, s.transform.childCount); // the particle and its quads, nothing more
    }

    [Fact]
    public void Rate_emission_catches_up_by_whole_particles_and_never_past_the_limit()
    {
        var s = System(new Vector2(500, 500), s =>
        {
            s.emissionRate = 10;
            s.maxParticles = 12;
        });
        world.Frame();
        world.Frames(15);
        // 16 frames at 10 particles a second make 5.33, and just the whole particles appear.
        Assert.Equal(5, s.particles.Count);

        world.Frames(30);
        // 46 frames would make 15 particles, so the limit of 12 is what stops the count.
        Assert.Equal(12, s.particles.Count);
    }

    [Fact]
    public void Outside_its_canvas_a_system_emits_nothing_and_catches_up_only_to_the_free_room()
    {
        // The centre lies 500 units left of the canvas edge and the radius is 50, so no start
        // point can fall inside the canvas.
        var s = System(new Vector2(-500, 500), s =>
        {
            s.emissionRate = 10;
            s.maxParticles = 4;
            s.emissionRadius = 50;
        });
        world.Frames(30);
        Assert.Empty(s.particles);

        s.GetComponent<UiTransform>()!.anchoredPosition = new Vector2(500, 500);
        world.Frame();
        // A second outside would owe 10 particles at this rate, but the first frame inside makes
        // 4, the free room under maxParticles.
        Assert.Equal(4, s.particles.Count);
    }

    [Fact]
    public void Bursts_fire_once_a_cycle_the_first_of_two_due_together_wins_and_a_hidden_system_starts_over()
    {
        var s = System(new Vector2(500, 500), s =>
        {
            // A life of 0.2 s clears the particles of the first burst before the next is due, so
            // each count belongs to one burst.
            s.lifetimeMin = s.lifetimeMax = 0.2f;
            s.duration = 1;
            // Each burst has a time and an equal lower and upper count, which makes its size
            // fixed. The last two are 0.01 s apart, less than a frame, so both fall due in the
            // same one.
            s.bursts = [new(0, 3, 3), new(0.5f, 2, 2), new(0.51f, 7, 7)];
        });
        var group = world.Canvas.AddComponent<CanvasGroup>();
        world.Frame();
        Assert.Equal(3, s.particles.Count);

        world.Frames(15);
        // The three from time 0 have died; two live particles mean the burst of seven was dropped,
        // not added or delayed.
        Assert.Equal(2, s.particles.Count);

        // Hiding through the canvas group clears the live particles and puts the burst clock back
        // to 0, so the burst at time 0 fires again in the first visible frame.
        group.alpha = 0;
        world.Frames(20);
        Assert.Empty(s.particles);
        Assert.Equal(0, s.currentDuration);

        group.alpha = 1;
        world.Frame();
        Assert.Equal(3, s.particles.Count);
    }

    [Fact]
    public void Emit_ignores_the_switch_and_a_burst_is_capped_at_the_free_room()
    {
        var s = System(new Vector2(500, 500), s =>
        {
            s.emissionEnabled = false;
            s.maxParticles = 5;
            s.bursts = [new(0, 8, 8)];
        });
        world.Frame();
        s.emit();
        // The argument is an index into bursts. Index 3 does not exist here, and the call must do
        // nothing rather than throw.
        s.emitBurst(3);
        Assert.Single(s.particles);

        // The burst asks for 8, but one particle is already alive and the limit is 5, so 4 are
        // added.
        s.emitBurst(0);
        Assert.Equal(5, s.particles.Count);
    }

    /// <summary>
    /// Space 0 is world space: the system moves by 300 and the particle stays at x 500. Space 1 is
    /// self space: the particle moves along to 800.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0)]
    [InlineData(1, 300, 300)]
    public void Live_particles_stay_behind_in_world_space_and_follow_in_self_space(int space, float moved, float expected)
    {
        var s = System(new Vector2(500, 500), s =>
        {
            s.simulationSpace = space;
            // A radius of zero puts the particle exactly on the centre, so its x can be predicted.
            s.emissionRadius = 0;
        });
        world.Frame();
        s.emit();
        var p = s.particles[0];
        world.Frame();

        s.GetComponent<UiTransform>()!.anchoredPosition += new Vector2(moved, 0);
        world.Frame();

        Assert.Equal(500 + expected, p.transform.Position.X, 3);
    }

    [Theory]
    [InlineData(spriteParticleSystem.emissionShapes.circle)]
    [InlineData(spriteParticleSystem.emissionShapes.quad)]
    public void A_shell_emits_on_the_outline_only(spriteParticleSystem.emissionShapes shape)
    {
        var s = System(new Vector2(500, 500), s =>
        {
            s.emissionShape = shape;
            s.emissionShell = true;
            s.emissionRadius = 80;
            s.emissionQuadSize = new Vector2(200, 100);
            // Leaves room for the 100 emits below, so the limit does not cut the sample short.
            s.maxParticles = 200;
        });
        world.Frame();
        for (var i = 0; i < 100; i++)
            s.emit();

        foreach (var p in s.particles)
        {
            var d = p.transform.Position - new Vector3(500, 500, 0);
            if (shape == spriteParticleSystem.emissionShapes.circle)
                Assert.Equal(80, d.Length(), 3);
            else
                Assert.True(MathF.Abs(MathF.Abs(d.X) - 100) < 1e-3f || MathF.Abs(MathF.Abs(d.Y) - 50) < 1e-3f, "inside at " + d);
        }
    }

    [Fact]
    public void Move_to_point_brings_every_particle_back_to_the_centre_at_the_end_of_its_life()
    {
        var s = System(new Vector2(500, 500), s =>
        {
            s.lifetimeMin = s.lifetimeMax = 1;
            s.moveToPoint.enabled = true;
        });
        world.Frame();
        for (var i = 0; i < 5; i++)
            s.emit();
        // Copied, because the system's own list drops particles as they die and the check needs
        // all five.
        var particles = s.particles.ToArray();

        // 29 of the 30 frames in a one-second life: the particles are almost at the centre but not
        // yet sent back to the pool.
        world.Frames(29);

        foreach (var p in particles)
            Assert.InRange(Vector3.Distance(p.transform.Position, new Vector3(500, 500, 0)), 0, 4);
    }

    [Fact]
    public void A_velocity_limit_of_zero_holds_a_particle_still_for_that_part_of_its_life()
    {
        var s = System(new Vector2(500, 500), s =>
        {
            s.lifetimeMin = s.lifetimeMax = 2;
            s.force.enabled = true;
            s.force.gravityFactor = 1;
            s.limitVelocityOverLifetime.enabled = true;
            // The curve runs over the share of life from 0 to 1. The keys at 0.5 and 0.5001 make a
            // near step, so the limit is 0 for the first second of the two-second life and 1 after
            // it.
            s.limitVelocityOverLifetime.limit = new Curve(new Key(0, 0), new Key(0.5f, 0), new Key(0.5001f, 1), new Key(1, 1));
        });
        world.Frame();
        s.emit();
        var p = s.particles[0];
        var start = p.transform.Position;
        // 25 frames are 0.83 s, still under the zero limit. Ten more reach 1.17 s, where gravity
        // may pull the particle down.
        world.Frames(25);
        Assert.Equal(start, p.transform.Position);
        world.Frames(10);
        Assert.True(p.transform.Position.Y < start.Y - 10);
    }

    [Fact]
    public void A_sprite_sheet_of_four_shows_each_sprite_twice_with_two_cycles_and_an_empty_one_keeps_the_system_sprite()
    {
        var sheet = Enumerable.Range(0, 4).Select(i => new Sprite(Graphic.WhiteTexture, "frame " + i, new Vector2(10 + i, 10))).ToArray();
        var own = new Sprite(Graphic.WhiteTexture, "own", new Vector2(30, 30));
        var s = System(new Vector2(500, 500), s =>
        {
            s.sprite = own;
            // Eight frames take 0.2667 s of a 0.2677 s life, so the particle is still alive at the
            // eighth. Four sprites in two cycles give eight steps, one a frame.
            s.lifetimeMin = s.lifetimeMax = 8 / 30f + 0.001f;
            s.spriteSheet.enabled = true;
            s.spriteSheet.sprites = sheet;
            s.spriteSheet.cycles = 2;
        });
        world.Frame();
        s.emit();
        var p = s.particles[0];
        // The first sprite is set by emit itself, before any frame has passed.
        Assert.Equal(sheet[0], p.sprite.sprite);
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            world.Frame();
            if (s.particles.Contains(p))
                seen.Add(p.sprite.sprite!.name);
        }
        Assert.Equal(["frame 0", "frame 1", "frame 2", "frame 3", "frame 0", "frame 1", "frame 2", "frame 3"], seen);

        // With the module still enabled but no sprites in it, a new particle falls back to the
        // system's own sprite.
        s.spriteSheet.sprites = [];
        s.emit();
        Assert.Equal(own, s.particles[^1].sprite.sprite);
    }

    [Fact]
    public void Live_particles_are_drawn_as_one_quad_each_and_nothing_once_they_are_gone()
    {
        var s = System(new Vector2(500, 500), s => s.lifetimeMin = s.lifetimeMax = 0.5f);
        world.Frame();
        for (var i = 0; i < 7; i++)
            s.emit();
        world.Frame();
        // Six indices for each of the seven particles; nothing else on the canvas may draw, or the
        // sum would be higher.
        Assert.Equal(7 * 6, UiFrame.Lists.Sum(l => l.indices.Count));

        world.Frames(20);
        Assert.Equal(0, UiFrame.Lists.Sum(l => l.indices.Count));
    }

    [Fact]
    public void A_system_outside_any_canvas_says_so_and_stays_idle()
    {
        // Built without the helper, so the emission rate keeps its default and it is the missing
        // canvas that keeps the list empty.
        var o = SceneObject.Ui("Loose");
        var s = o.AddComponent<spriteParticleSystem>();
        world.Frames(30);

        Assert.Contains(world.Lines, l => l.level == LogLevel.Error && l.line == spriteParticleSystem.noCanvasError);
        Assert.Empty(s.particles);
    }
}
