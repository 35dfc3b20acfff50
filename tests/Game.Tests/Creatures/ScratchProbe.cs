/*
 * Exports one creature of each of the four races, with the same traits and scale, as STL files
 * under /tmp/shells; it asserts nothing, so it fails only if a step throws.
 */
using Wuzzletop.Content.Creatures;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Game.Tests.Creatures;

public sealed class ScratchProbe
{
    [Fact]
    public void Probe()
    {
        using var game = new TestGame();
        CreatureLook.buildAtOnce = true;
        for (var race = 0; race < 4; race++)
        {
            var look = CreatureModel.Build();
            look.transform.root.LocalScale = new System.Numerics.Vector3(1.5f);
            look.shape(race, 0.2f, 0.8f, 0.9f, 0.1f);
            game.Frame();
            scr_viewer.exportSTLFile(look.transform.root, "race" + race, "/tmp/shells");
        }
        CreatureLook.buildAtOnce = false;
    }
}
