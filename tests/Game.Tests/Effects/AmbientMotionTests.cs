/*
 * Plays the idle motion of the title ship and the console lights over many frames and checks how
 * it looks from outside. The motion is partly random or brief, so the tests sample after each
 * frame and judge the peaks or the order of what they saw, not the state at a fixed moment.
 */
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Content.Title;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.Tests.Effects;

public sealed class AmbientMotionTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_title_ship_dome_peeks_out_within_twelve_seconds_with_its_lamp_brighter_and_settles_again()
    {
        var ship = ShipModel.Build();
        ShipIdle.Add(ship);
        var dome = ship.transform.Find("Dome")!;
        var lamp = ship.transform.Find("Antenna/Antenna Glow")!.GetComponent<GlowSprite>()!;
        var rest = (dome.LocalPosition.Y, lamp.size);

        var highest = rest.Y;
        var brightest = rest.size;
        // Fourteen seconds at thirty frames a second leave two seconds for a peek that begins as
        // late as the twelfth.
        for (var frame = 0; frame < 30 * 14; frame++)
        {
            game.Frame();
            highest = MathF.Max(highest, dome.LocalPosition.Y);
            brightest = MathF.Max(brightest, lamp.size);
        }
        Assert.True(highest > rest.Y + 0.1f);
        Assert.True(brightest > rest.size);

        // However the last peek lies, two seconds on from its start the dome and lamp are back.
        var random = dome.GetComponent<Game.effects.randomAnimPara>()!;
        random.next = float.MaxValue;
        for (var frame = 0; frame < 60; frame++)
            game.Frame();
        Assert.Equal(rest.Y, dome.LocalPosition.Y, 0.01f);
        Assert.Equal(rest.size, lamp.size);
    }

    [Fact]
    public void The_console_lights_come_on_one_after_another_and_go_out_together()
    {
        var room = new SceneObject("room");
        var sequence = ConsoleLights.Add(room.transform);
        var lamps = Enumerable.Range(0, 9).Select(i => sequence.transform.Find("Console Light " + i)!.gameObject).ToList();
        Assert.All(lamps, l => Assert.False(l.activeSelf));

        var lit = new List<int>();
        for (var frame = 0; frame < 30 * 4; frame++)
        {
            game.Frame();
            lit.Add(lamps.Count(l => l.activeSelf));
        }
        // Distinct keeps the order of first sight, so a jump from two lamps to four would show as
        // a missing 3.
        Assert.Equal(Enumerable.Range(1, 9), lit.Distinct().Where(n => n > 0).Take(9));
        // Skipping the first second leaves out the dark start, so a zero here means the lamps went
        // out again.
        Assert.Contains(0, lit.Skip(30));
    }
}
