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

        game.Until(() => logo.matInstance.GetFloat(ShaderValues.GlintPosition) is > 0 and < 1, 8, "the glint over the logo");
        game.Until(() => logo.matInstance.GetFloat(ShaderValues.GlintPosition) > 1, 2, "the glint past the logo");
    }
}
