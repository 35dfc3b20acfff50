/*
 * Checks two small motions of the title screen: the glint crossing the logo and the dome peeking
 * out of a tapped ship. Each test finds the live object on the stage and polls its material or
 * animator within a time limit, so a motion that comes too late fails as well.
 */
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Play.Tests;

public sealed class TitleGlintTests
{
    [Fact]
    public void The_shared_glint_light_is_set_from_the_start_and_the_title_logo_sweeps_it_across_now_and_then()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle();

        Assert.NotEqual(default, RendererValues.GetGlobalVector("_GlintColor"));
        Assert.True(RendererValues.GetGlobalFloat("_GlintWidth") > 0);
        var logo = Stage.FindAll<spriteMaterialAnimation>()
            .First(a => a.gameObject.activeInHierarchy && a.transform.parent!.gameObject.name == nameof(screenNames.station));
        Assert.Equal(ShaderValues.GlintShader, logo.matInstance!.shader);

        // Seeing a position between 0 and 1 first, and only then one above 1, shows a sweep across
        // and not a value parked beyond the logo.
        game.Until(() => logo.matInstance.GetFloat(ShaderValues.GlintPosition) is > 0 and < 1, 8, "the glint over the logo");
        game.Until(() => logo.matInstance.GetFloat(ShaderValues.GlintPosition) > 1, 2, "the glint past the logo");
    }

    [Fact]
    public void A_tap_on_the_title_ship_makes_its_dome_peek()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle();
        var poke = Stage.FindAll<Content.Title.ShipPoke>().Single();
        var dome = poke.dome!.animator!;
        // Peeks of its own come 6 to 12 seconds apart; this one is asked for.
        var random = dome.gameObject.GetComponent<randomAnimPara>()!;
        random.min = random.max = 1000;
        // The range covers later draws; the peek already scheduled has to be pushed away
        // separately.
        random.next = Engine.Scenes.GameTime.time + 1000;
        game.Until(() => dome.CurrentState.name == "idle", 3, "the dome at rest");

        var p = poke.eye!.WorldToScreenPoint(poke.transform.Position);
        game.ClickAt(new System.Numerics.Vector2(p.X, p.Y));

        game.Until(() => dome.CurrentState.name == "peek", 1, "the peek");
    }
}
