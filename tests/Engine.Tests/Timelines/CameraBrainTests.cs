/*
 * Checks which virtual camera the brain follows and how it blends between them, first by priority
 * alone and then under a director's camera shots. The constructor sets a one-second linear blend,
 * so the expected values are plain proportions of the elapsed time. The AnimationHost advances a
 * tenth of a second per frame by default.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Tests.Animation;
using Wuzzletop.Engine.Timelines;
using static Wuzzletop.Engine.Timelines.Timeline;

namespace Wuzzletop.Engine.Tests.Timelines;

[Collection("animation")]
public sealed class CameraBrainTests : IDisposable
{
    /// <summary>
    /// Must stay above the camera: field initialisers run in order, and the scene object needs a
    /// running engine.
    /// </summary>
    readonly AnimationHost host = new();
    readonly Camera camera = new SceneObject("camera").AddComponent<Camera>();
    readonly CameraBrain brain;

    public CameraBrainTests()
    {
        brain = CameraBrain.Add(camera, blendTime: 1);
        brain.blendEase = Ease.Linear;
    }

    public void Dispose() => host.Dispose();

    static VirtualCamera Shot(string name, Vector3 at, int priority, float fov)
    {
        var shot = VirtualCamera.Add(new SceneObject(name), priority, fov);
        shot.transform.Position = at;
        return shot;
    }

    [Fact]
    public void The_brain_cuts_to_the_first_camera_and_blends_when_a_higher_priority_takes_over()
    {
        var shaper = Shot("shaper", new Vector3(0, 0, 0), 10, 40);
        var sucker = Shot("sucker", new Vector3(10, 0, 0), 5, 80);
        host.Frames(1);
        Assert.Equal(Vector3.Zero, camera.transform.Position);
        // The first camera is taken over at once, without a blend, so its exact values are there
        // after one frame.
        Assert.Equal(40, camera.fieldOfView);

        sucker.priority = 20;
        host.Frames(5);
        Assert.True(brain.IsBlending);
        // Five frames are half of the blend: X is halfway from 0 to 10, and the field of view
        // halfway from 40 to 80.
        Assert.Equal(5, camera.transform.Position.X, 3);
        Assert.Equal(60, camera.fieldOfView, 3);

        host.Frames(5);
        Assert.False(brain.IsBlending);
        Assert.Equal(sucker, brain.ActiveCamera);
        Assert.Equal(10, camera.transform.Position.X, 3);

        sucker.enabled = false;
        host.Frames(10);
        Assert.Equal(shaper, brain.ActiveCamera);
        Assert.Equal(0, camera.transform.Position.X, 3);
    }

    [Fact]
    public void Camera_shots_lift_their_cameras_while_they_run_and_let_go_when_the_director_stops()
    {
        // The lab's priority of 100 beats both shots, so they can win only through the lift the
        // running director gives them.
        var lab = Shot("lab", new Vector3(0, 5, 0), 100, 60);
        var shaper = Shot("shaper", new Vector3(1, 0, 0), 1, 60);
        var sucker = Shot("sucker", new Vector3(2, 0, 0), 1, 60);
        var director = Director.Add(new SceneObject("cutscene"), Cutscene(seconds: 2.5f).Camera(shaper, sucker, from: 0, to: 1.5f));
        director.Play();

        host.Frames(5);
        Assert.Equal(shaper, brain.ActiveCamera);
        host.Frames(15);
        Assert.Equal(sucker, brain.ActiveCamera);
        // Runs to about 4 s, well past the 2.5 s cutscene, to show that a director holding its end
        // still keeps its last shot live.
        host.Frames(20);
        Assert.Equal(sucker, brain.ActiveCamera);

        director.Stop();
        host.Frames(1);
        Assert.Equal(lab, brain.ActiveCamera);
    }
}
