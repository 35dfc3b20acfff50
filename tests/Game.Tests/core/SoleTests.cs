/*
 * Checks the one-per-type place that Sole keeps for a component. Two small components claim it on
 * Awake in different ways and release it on OnDestroy, so making and destroying scene objects
 * drives every change.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.core;

public class SoleTests
{
    /// <summary>
    /// Claim takes the place even from a live holder, so the latest copy wins.
    /// </summary>
    sealed class Newest : Component
    {
        protected override void Awake() => Sole<Newest>.Claim(this);

        protected override void OnDestroy() => Sole<Newest>.Release(this);
    }

    /// <summary>
    /// ClaimIfFree leaves a live holder alone, so later copies don't get the place.
    /// </summary>
    sealed class First : Component
    {
        protected override void Awake() => Sole<First>.ClaimIfFree(this);

        protected override void OnDestroy() => Sole<First>.Release(this);
    }

    [Fact]
    public void An_old_copy_destroyed_late_leaves_the_place_to_the_one_that_replaced_it()
    {
        using var game = new TestGame();
        var old = new SceneObject("old").AddComponent<Newest>();
        var replacement = new SceneObject("new").AddComponent<Newest>();
        Assert.Same(replacement, Sole<Newest>.Current);

        SceneObject.Destroy(old.gameObject);
        // The frame lets the destruction run. The old copy's Release must not empty a place that
        // now belongs to another.
        game.Frame();
        Assert.Same(replacement, Sole<Newest>.Current);

        SceneObject.Destroy(replacement.gameObject);
        game.Frame();
        Assert.Null(Sole<Newest>.Current);
    }

    [Fact]
    public void The_first_live_copy_keeps_the_place_until_it_is_gone()
    {
        using var game = new TestGame();
        var first = new SceneObject("first").AddComponent<First>();
        new SceneObject("second").AddComponent<First>();
        Assert.Same(first, Sole<First>.Current);

        SceneObject.Destroy(first.gameObject);
        game.Frame();
        // The second copy lost its only chance on Awake, so the freed place goes to the third.
        var third = new SceneObject("third").AddComponent<First>();
        Assert.Same(third, Sole<First>.Current);
    }

    [Fact]
    public void A_restart_empties_every_place()
    {
        using var game = new TestGame();
        new SceneObject("one").AddComponent<Newest>();
        // Kept hands back the current holder when there is one.
        Assert.Same(Sole<Newest>.Kept("kept"), Sole<Newest>.Current);

        game.Restart();

        Assert.Null(Sole<Newest>.Current);
    }
}
