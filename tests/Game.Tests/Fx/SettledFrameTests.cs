/*
 * Guards against garbage in the frame loop: it runs many effects together, lets them settle, and
 * then measures the bytes allocated while they keep working. The inputs change throughout, so the
 * effects take their writing paths and not just their idle ones.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Fx;

[Collection("engine")]
public sealed class SettledFrameTests : IDisposable
{
    readonly TestGame game = new();

    /// <summary>
    /// The fog effect writes to the static RenderSettings, which would otherwise carry over into
    /// later tests.
    /// </summary>
    public void Dispose()
    {
        RenderSettings.Reset();
        game.Dispose();
    }

    [Fact]
    public void Busy_effects_allocate_nothing_once_settled()
    {
        var mover = new SceneObject("mover").transform;
        var renderer = new SceneObject("blob").AddComponent<MeshRenderer>();
        renderer.material = new Material("blob");
        var lag = renderer.AddComponent<posToShader>();
        lag.target = mover;
        lag.varName = "_Lag";
        var step = renderer.AddComponent<shaderTimestep>();
        var spin = renderer.AddComponent<rotater>();
        spin.direction = new Vector3(0, 0, 45);
        spin.sinusDirection = Vector3.One;
        spin.signDirectionChangeX = true;
        var follow = new SceneObject("f").AddComponent<follower>();
        follow.follow = mover;
        follow.followRotation = true;
        var face = follow.AddComponent<lookAt>();
        face.target = mover;
        var image = SceneObject.Ui("glow").AddComponent<Image>();
        image.material = new Material("ui");
        var anim = image.AddComponent<spriteMaterialAnimation>();
        anim.name1 = "_Glow";
        var fog = new SceneObject("fog").AddComponent<fogAnimate>();
        var fly = new SceneObject("star").AddComponent<flyFromUItoUI>();
        // So far away that the flight is still going after all the frames; the last assertion
        // confirms it was part of the measurement.
        fly.target = new Vector3(1e6f, 0, 0);
        fly.startMovement(null);
        for (var i = 0; i < 40; i++)
        {
            mover.Position = new Vector3(MathF.Sin(i), i, 0);
            // Negative during the warm-up, so the values in the measured windows are new.
            anim.floatValue1 = -i;
            game.Frame();
        }

        // The first window of a process can pay for the runtime's own warming up; a real
        // per-frame allocation shows in every window.
        var least = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                mover.Position = new Vector3(MathF.Sin(i), i, 0);
                // Windows run 0 to 59, 100 to 159 and 200 to 259, so the glow changes on each
                // frame, also from one window to the next.
                anim.floatValue1 = i + window * 100;
                fog.startDistance = i;
                game.Frame();
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.True(fly.restDist > 0);
    }
}
