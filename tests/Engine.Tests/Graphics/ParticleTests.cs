/*
 * Checks how a ParticleEmitter3D makes, ages and draws its particles. Time passes either through
 * whole engine frames or by calling Step directly, and the result is read from particleCount or
 * from the billboards the emitter collects. An active emitter is also listed in Billboards.All.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Drawing;

[Collection("engine")]
public sealed class ParticleTests : IDisposable
{
    readonly SceneOnClock engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void An_emitter_keeps_its_rate_and_lets_particles_fade_out_at_the_end_of_their_life()
    {
        var o = new SceneObject("sparks");
        o.transform.Position = new Vector3(0, 2, 0);
        var sparks = o.AddComponent<ParticleEmitter3D>();
        sparks.rate = 30;
        sparks.lifetime = 10;
        sparks.gravity = Vector3.Zero;
        sparks.spreadDegrees = 0;
        sparks.speed = 1;
        sparks.speedJitter = 0;
        sparks.drag = 0;
        Assert.Contains(sparks, Billboards.All);

        // Thirty frames of 1/30 s make one second, so a rate of 30 should give about 30 particles.
        // The range leaves room for rounding at either end.
        engine.Frames(30);
        Assert.InRange(sparks.particleCount, 29, 31);
        var drawn = new List<Billboard>();
        sparks.CollectBillboards(drawn);
        // Straight up out of the emitter: the oldest has risen about a metre.
        Assert.All(drawn, b => Assert.True(b.position.Y >= 2 && MathF.Abs(b.position.X) < 1e-4f));
        Assert.InRange(drawn.Max(b => b.position.Y), 2.9f, 3.05f);

        sparks.emitting = false;
        // The shorter life holds only for particles made from now on. Those already flying keep
        // the 10 seconds they started with.
        sparks.lifetime = 0.5f;
        sparks.Emit(5);
        // Sixteen frames last about 0.53 s, just over the new life of 0.5 s.
        engine.Frames(16);
        // The five short-lived ones are gone again; the long-lived ones remain.
        Assert.Equal(drawn.Count, sparks.particleCount);
        sparks.Step(20);
        Assert.Equal(0, sparks.particleCount);

        // Asking for more than fits is no error: the emitter stops at maxParticles.
        sparks.Emit(5000);
        Assert.Equal(sparks.maxParticles, sparks.particleCount);
        o.SetActive(false);
        Assert.DoesNotContain(sparks, Billboards.All);
    }

    [Fact]
    public void Particles_shrink_and_fade_towards_their_end_colour()
    {
        var o = new SceneObject("glow");
        var glow = o.AddComponent<ParticleEmitter3D>();
        glow.emitting = false;
        glow.lifetime = 1;
        glow.startSize = 1;
        glow.endSize = 0;
        glow.startColor = Color.white;
        glow.endColor = Color.white.WithAlpha(0);
        glow.Emit(1);
        glow.Step(0.4f);
        var drawn = new List<Billboard>();
        glow.CollectBillboards(drawn);
        var b = Assert.Single(drawn);
        // After 0.4 of its life, an even change from 1 to 0 would stand at 0.6. The range allows
        // other curves near that.
        Assert.True(b.size < 0.7f && b.size > 0.4f, "size " + b.size);
        Assert.True(b.color.a < 0.7f && b.color.a > 0.4f, "alpha " + b.color.a);
    }
}
