/*
 * Checks how a camera's depth texture mode and its clear setting turn into a CameraPlan. The mode
 * is set through RendererValues and not on the camera, so a test sets it there, asks
 * CameraPlan.For and compares the answer. Dispose resets those values before it ends the scene, so
 * that no mode reaches the next test.
 */
using Wuzzletop.Desktop.Rendering;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Drawing;

[Collection("engine")]
public sealed class CameraPlanTests : IDisposable
{
    readonly SceneOnClock engine = new();

    public void Dispose()
    {
        RendererValues.Reset();
        engine.Dispose();
    }

    static Camera NewCamera(string name) => new SceneObject(name).AddComponent<Camera>();

    [Theory]
    [InlineData(DepthTextureMode.None, false)]
    [InlineData(DepthTextureMode.Depth, true)]
    [InlineData(DepthTextureMode.DepthNormals, true)]
    [InlineData(DepthTextureMode.MotionVectors, false)]
    [InlineData(DepthTextureMode.Depth | DepthTextureMode.MotionVectors, true)]
    public void Only_a_mode_with_depth_gives_its_camera_a_depth_pass(DepthTextureMode mode, bool depthPass)
    {
        var camera = NewCamera("Asks");
        // This camera is never given a mode: it shows that a mode set for one camera does not
        // spread to another.
        var other = NewCamera("Other");

        RendererValues.SetDepthTextureMode(camera, mode);

        Assert.Equal(depthPass, CameraPlan.For(camera).DepthPicture);
        Assert.False(CameraPlan.For(other).DepthPicture);
    }

    [Fact]
    public void A_camera_set_back_to_none_loses_the_pass_and_the_sky_follows_the_clear()
    {
        var camera = NewCamera("Main");
        Assert.Equal(new CameraPlan(Sky: true, DepthPicture: false), CameraPlan.For(camera));

        RendererValues.SetDepthTextureMode(camera, DepthTextureMode.Depth);
        camera.clearDepthOnly = true;
        Assert.Equal(new CameraPlan(Sky: false, DepthPicture: true), CameraPlan.For(camera));

        RendererValues.SetDepthTextureMode(camera, DepthTextureMode.None);
        Assert.False(CameraPlan.For(camera).DepthPicture);
    }
}
