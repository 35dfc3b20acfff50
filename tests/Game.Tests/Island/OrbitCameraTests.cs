/*
 * Drives the zoom component on a camera below a pivot, with pointer and wheel input fed in and
 * time advanced by game.Frame. Dragging turns the pivot, the wheel moves the camera between its
 * near and far anchors, and setFocus and resetCamera move the pivot away and back. Input has to be
 * fed before the frame that should see it.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.Tests.Island;

public sealed class OrbitCameraTests : IDisposable
{
    readonly TestGame game = new();
    readonly zoom orbit;
    readonly Transform pivot;

    public OrbitCameraTests()
    {
        pivot = new SceneObject("Pivot").transform;
        Transform Anchor(float z) => new SceneObject("Anchor", pivot) { transform = { LocalPosition = new Vector3(0, 1, z) } }.transform;
        var camera = new SceneObject("Camera", pivot);
        orbit = camera.AddComponent<zoom>();
        (orbit.zoomedIn, orbit.zoomedOut) = (Anchor(-3), Anchor(-9));
        (orbit.focusZoomedIn, orbit.focusZoomedOut) = (Anchor(-1), Anchor(-4));
        // The delegate is static and one test replaces it, so it is set again for each test; xUnit
        // builds a new instance of the class every time.
        zoom.pointerOverInterface = () => false;
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    /// <summary>Presses at one point, drags to the other over a frame, and lets go.</summary>
    void Drag(Vector2 from, Vector2 to)
    {
        In.Feed.Pointer(from, true, true);
        game.Frame();
        In.Feed.Pointer(to, true, true);
        game.Frame();
        In.Feed.Pointer(to, true, false);
    }

    [Fact]
    public void Pitch_stays_within_its_limits_however_fast_the_drag()
    {
        foreach (var dy in new[] { 900f, -900f })
        {
            Drag(new Vector2(960, 540), new Vector2(960, 540 + dy));
            // The limits are checked on 30 further frames because the orbit keeps turning after
            // the release. The extra 0.01 degrees allows for float error.
            for (var i = 0; i < 30; i++)
            {
                game.Frame();
                Assert.InRange(Wrap(pivot.Euler3.X), -20.01f, 30.01f);
            }
        }
    }

    /// <summary>
    /// Turns an angle from 0 to 360 into a signed one, so a pitch of 350 reads as -10 and can be
    /// compared with the lower limit.
    /// </summary>
    static float Wrap(float a) => a > 180 ? a - 360 : a;

    [Fact]
    public void After_a_release_the_orbit_carries_on_and_slows_down()
    {
        Drag(new Vector2(900, 540), new Vector2(1000, 540));
        game.Frame();
        var speed = orbit.currentTurnSpeed;
        var yaw = pivot.Euler3.Y;

        game.Frame();

        Assert.True(speed > 0);
        // One frame keeps 1 - 7/30 of the speed, about 77 percent, so 100 would drop to 76.7.
        Assert.Equal(speed * (1 - 7 / 30f), orbit.currentTurnSpeed, 2);
        Assert.NotEqual(yaw, pivot.Euler3.Y);
    }

    [Fact]
    public void A_drag_that_starts_over_the_interface_does_not_orbit()
    {
        zoom.pointerOverInterface = () => true;

        Drag(new Vector2(900, 540), new Vector2(1300, 700));

        Assert.Equal(0, orbit.currentTurnSpeed);
        // The press itself was ignored, so no starting point was recorded for the later movement.
        Assert.Equal(Vector2.Zero, orbit.lastMousePos);
    }

    [Fact]
    public void The_wheel_zooms_in_and_a_blocked_camera_ignores_it()
    {
        In.Feed.Scroll(3);
        game.Frame();
        var zoomed = orbit.currentPos;
        orbit.blocked = true;
        In.Feed.Scroll(3);
        game.Frame();
        In.Feed.Scroll(0);

        // Position 1 is fully zoomed out and 0 fully in. A scroll of 3 gives 1 - 6/30 = 0.8, which
        // puts the camera at -3 - 6 * 0.8 = -7.8 between the anchors at -3 and -9.
        Assert.Equal(1 - 3 * 2 / 30f, zoomed, 3);
        Assert.Equal(zoomed, orbit.currentPos);
        Assert.Equal(-3 - 6 * zoomed, orbit.transform.LocalPosition.Z, 2);
    }

    [Fact]
    public void A_focus_moves_the_pivot_there_and_closes_in_then_a_smooth_reset_returns_with_its_first_callback()
    {
        orbit.setFocus(new Vector3(2, 0, 1), 0.5f);
        for (var i = 0; i < 20; i++)
            game.Frame();
        Assert.Equal(new Vector3(2, 0, 1), pivot.LocalPosition);
        Assert.Equal(orbit.focusZoom, orbit.currentPos, 3);

        var calls = new List<string>();
        orbit.resetCamera(() => calls.Add("first"));
        // A reset is already running, so this second request neither restarts it nor adds its
        // callback.
        orbit.resetCamera(() => calls.Add("second"));
        orbit.blocked = true;
        // The reset must finish even though the camera is blocked. The cap of 120 frames lets a
        // stuck reset fail the assertions instead of looping forever.
        for (var i = 0; i < 120 && orbit.resetting; i++)
            game.Frame();

        Assert.Equal(["first"], calls);
        Assert.Equal(Vector3.Zero, pivot.LocalPosition);
        Assert.Equal(orbit.startPos, orbit.currentPos);
    }
}
