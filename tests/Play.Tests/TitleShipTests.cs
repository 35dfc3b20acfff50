/*
 * Follows one tap on the title ship through its whole reaction: the dome peeks while the antenna's
 * lamp grows, then the dome rests and the antenna sways and settles. The dome's random peeks are
 * put off first, so the tap is what starts it, and the waits then follow the order of the motions.
 */
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Title;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Play.Tests;

public sealed class TitleShipTests
{
    [Fact]
    public void A_tapped_ship_lights_its_lamp_while_the_dome_is_up_and_its_antenna_sways_once_the_dome_has_come_down()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle();
        var poke = Stage.FindAll<ShipPoke>().Single(p => p.gameObject.activeInHierarchy);
        var dome = poke.dome!.animator!;
        var random = dome.gameObject.GetComponent<randomAnimPara>()!;
        random.min = random.max = 1000;
        random.next = GameTime.time + 1000;
        game.Until(() => dome.CurrentState.name == "idle", 3, "the dome at rest");
        var antenna = dome.transform.parent!.Find(ShipModel.AntennaName)!;
        var sway = antenna.gameObject.GetComponent<Animator>()!;
        var lamp = antenna.Find(ShipModel.AntennaGlowName)!.gameObject.GetComponent<GlowSprite>()!;
        var lampState = lamp.gameObject.GetComponent<Animator>()!;
        // Taken before the tap, as the measure for both the brightening and the return to rest.
        var usual = lamp.size;
        Assert.Equal("still", sway.CurrentState.name);

        var p = poke.eye!.WorldToScreenPoint(poke.transform.Position);
        game.ClickAt(new System.Numerics.Vector2(p.X, p.Y));

        // The flag only asks for brightness; the size shows that the glow has really grown.
        game.Until(() => lampState.GetBool(ShipIdle.BrightBool) && lamp.size > usual * 1.5f, 1, "the lamp to brighten as the dome rises");
        Assert.Equal("peek", dome.CurrentState.name);
        Assert.Equal("still", sway.CurrentState.name);
        game.Until(() => sway.CurrentState.name == "sway", 1.5f, "the antenna to sway");
        Assert.Equal("idle", dome.CurrentState.name);
        Assert.False(lampState.GetBool(ShipIdle.BrightBool));
        // The angle is made signed before Abs, so a swing to either side counts: 350 degrees reads
        // as -10, which passes the 5.
        game.Until(() => MathF.Abs(Game.core.Mathfx.ClampAngle180(antenna.LocalEuler.Z)) > 5, 0.5f, "a swing to be seen");
        game.Until(() => sway.CurrentState.name == "still", 1.5f, "the antenna to come to rest");
        Assert.Equal(0, Game.core.Mathfx.ClampAngle180(antenna.LocalEuler.Z), 0.01f);
        Assert.Equal(usual, lamp.size);
    }
}
