/*
 * Checks whether the pointer counts as being over the interface when a panel, an arrow tagged as
 * the tutorial arrow and empty space lie under it. Each probe feeds a pointer position and asks at
 * once.
 */
using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class PointerOverTests : IDisposable
{
    readonly WidgetWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_interface_counts_under_the_pointer_but_the_tutorial_arrow_on_top_does_not()
    {
        WidgetWorld.Box<Image>("Panel", world.Canvas.transform, new Vector2(500, 500), new Vector2(400, 400));
        var arrow = WidgetWorld.Box<Image>("Arrow", world.Canvas.transform, new Vector2(600, 600), new Vector2(100, 100));
        arrow.gameObject.tag = pointerOverGameObject.tutorialArrowTag;
        world.Frame();

        bool OverAt(float x, float y)
        {
            In.Feed.Pointer(new Vector2(x, y), true, false);
            return pointerOverGameObject.isPointerOverUIObject();
        }

        Assert.True(OverAt(400, 400));
        Assert.False(OverAt(1500, 900));
        // The panel reaches under this point too, but the arrow is hit first and its tag makes the
        // answer no.
        Assert.False(OverAt(600, 600));
        // Once the arrow takes no raycasts, the same point hits the panel and counts again.
        arrow.raycastTarget = false;
        Assert.True(OverAt(600, 600));
    }
}
