/*
 * Checks that the developer tools draw their panel around a cutsceneLabor in the scene and that
 * clicking a button runs the shortcut it is named after. WidgetWorld supplies the frames and
 * clicks, and GuiQuery shows the controls drawn.
 */
using Wuzzletop.Content.Scenes;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.Tests.Effects;

namespace Wuzzletop.Game.Tests.Dev;

public sealed class DeveloperPanelTests : IDisposable
{
    readonly WidgetWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_tools_show_the_readout_the_debug_lines_and_a_button_that_runs_each_shortcut()
    {
        new SceneObject("lab").AddComponent<cutsceneLabor>();
        DeveloperTools.Install();
        // The panel is drawn in immediate mode, so its controls can be queried only after frames
        // have run.
        world.Frames(2);

        Assert.Equal(6, GuiQuery.Controls.Count(c => c.kind == GuiControlKind.Button));
        Assert.Contains(GuiQuery.Controls, c => c.kind == GuiControlKind.Label && c.text == "scene: " + Stage.Active.Name);
        // The buttons keep to the left edge, clear of the screens' own.
        var buttons = GuiQuery.Controls.Where(c => c.kind == GuiControlKind.Button).ToList();
        Assert.All(buttons, b => Assert.True(b.rect.x < 400));

        world.Click(GuiQuery.Find(GuiControlKind.Button, nameof(cutsceneLabor.getEggs)).Single().centre);
        world.Frames(2);
        // The saved egg count proves that the click reached getEggs.
        Assert.Equal(100, saveGame.getInt("eggs"));
    }
}
