/*
 * Checks how a swipe becomes a capsule throw. The constructor sets up a camera, a capsule model
 * and a landing place on either side, then resets the capsule and marks it ready to accept a
 * swipe. A swipe goes through the pointer input; throwCapsule decides from its height whether to
 * throw and from its sideways part where to, and frames then carry out the flight.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.Tests.Effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>The capsule on its own: a camera, two landing places and a swipe of the pointer.</summary>
public sealed class CapsuleThrowTests : IDisposable
{
    readonly WidgetWorld world = new();
    readonly throwCapsule capsule;

    public CapsuleThrowTests()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.Position = new Vector3(0, 1, -5);
        var o = new SceneObject("thrower");
        var model = new SceneObject("capsule", o.transform);
        o.transform.Position = new Vector3(0, 0.5f, -2);
        capsule = o.AddComponent<throwCapsule>();
        capsule.capsule = model.transform;
        capsule.cam = camera;
        capsule.leftPlaceholder = new SceneObject("left").transform;
        capsule.leftPlaceholder.Position = new Vector3(-2, 0, 2);
        capsule.rightPlaceholder = new SceneObject("right").transform;
        capsule.rightPlaceholder.Position = new Vector3(2, 0, 2);
        world.Frame();
        capsule.resetCapsule();
        capsule.ready = true;
    }

    public void Dispose() => world.Dispose();

    void Swipe(Vector2 from, Vector2 by) => world.Drag(from, from + by);

    /// <summary>
    /// The share is of a screen 1080 high: 0.2 is 216 pixels and falls just short, 0.21 is about
    /// 227 and throws. The sign of the sideways part picks the side, 1 for right and -1 for left. A
    /// downward swipe does not throw, however long.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 40, 0)]
    [InlineData(0.21f, 40, 1)]
    [InlineData(0.3f, -40, -1)]
    [InlineData(-0.4f, 40, 0)]
    public void Only_an_upward_swipe_longer_than_a_fifth_of_the_screen_throws_to_its_side(float share, float sideways, int thrownTo)
    {
        var rest = capsule.capsule!.Position;
        Swipe(new Vector2(960, 300), new Vector2(sideways, share * 1080));

        Assert.Equal(thrownTo != 0, capsule.thrown);
        if (thrownTo != 0)
            Assert.Equal(thrownTo, capsule.dir);
        else
            Assert.Equal(rest, capsule.capsule.Position);
    }

    [Fact]
    public void A_throw_toward_the_taken_place_lands_on_the_free_one()
    {
        // Marks the right place as taken, so the swipe to the right is turned to -1, the left.
        capsule.reservedPos = 1;
        Swipe(new Vector2(960, 300), new Vector2(200, 500));

        Assert.Equal(-1, capsule.dir);
        world.Frames(40);
        Assert.True(Vector3.Distance(capsule.capsule!.Position, capsule.leftPlaceholder!.Position) < 0.01f);
    }

    [Fact]
    public void A_release_without_a_press_does_nothing()
    {
        world.Pointer(new Vector2(960, 900), false);
        world.Frames(3);

        Assert.False(capsule.thrown);
        // A start point is recorded by a press, so it is still zero after a lone release.
        Assert.Equal(Vector2.Zero, capsule.startPos);
    }
}
