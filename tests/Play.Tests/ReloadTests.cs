using System.Runtime.CompilerServices;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>The game scene built again in the running process, as the way back to the main menu
/// does: the new scene is wired to itself, and the old one is let go whole.</summary>
public sealed class ReloadTests
{
    [Fact]
    public void Back_at_the_main_menu_the_new_scene_holds_nothing_of_the_old_one()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        var old = FromTheCockpitToTheMenu(game);

        var running = Stage.Active;
        Assert.Same(running, cutsceneLabor.instance!.customizationScreen!.gameObject.Scene);
        Assert.Same(running, scr_huboverlay.instance!.buttonAnimator!.gameObject.Scene);
        for (var i = 0; i < 3 && old.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(old.IsAlive, "the old scene's manager is still reachable after the reload");
    }

    /// <summary>Out of line, so that nothing the way back touched stays on the test's stack: the
    /// old scene's manager, held weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference FromTheCockpitToTheMenu(Robot.Robot game)
    {
        game.IntoTheCockpit();
        var old = new WeakReference(manager.instance!);
        game.Click(Hands.TopBarBack()).Click("Yes");
        game.Until(() => Robot.Robot.Controls("Play").Count > 0, 20, "the main menu").Frames(3);
        return old;
    }
}
