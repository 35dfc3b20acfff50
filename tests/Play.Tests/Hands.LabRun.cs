using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

// The player's hand through a whole laboratory run, from the cockpit's button to the creature on
// its island: the pieces of both halves joined, the breeder's runner played by watching the nodes.
static partial class Hands
{
    /// <summary>The egg of that race chosen on the tablet (−1 the random egg).</summary>
    public static Robot.Robot ChooseEgg(this Robot.Robot game, int race)
    {
        var egg = scr_eggSelection.instance!.transform.Find("Tablet/Eggs/Egg " + race)!.gameObject;
        return game.Click(egg);
    }

    /// <summary>After the sucker: the egg rides into the breeder room, the guide has her say, and
    /// the breeder screen waits for values.</summary>
    public static Robot.Robot IntoTheBreederRoom(this Robot.Robot game) =>
        game.ReadGuideUntil(() => scr_breeder.instance is { isOpen: true } && manager.instance?.getCurrentHint() == null
            && !scr_breeder.instance.runHint && !scr_breeder.instance.runUIAnimation, "the breeder to listen");

    /// <summary>A value measured in the breeder room that lands on the shape value: the sensor is done.</summary>
    public static Robot.Robot BreedExactly(this Robot.Robot game, int row, string value, sensorTypes type) =>
        game.Measure(row, value).ReadGuideUntil(() => Bred(type), "the breeder done with " + type);

    /// <summary>A value near the shape value: the runner is played until its goal, measured anew
    /// after two misses.</summary>
    public static Robot.Robot BreedByRunning(this Robot.Robot game, int row, string value, sensorTypes type)
    {
        var breeder = scr_breeder.instance!;
        for (var attempt = 0; attempt < 3 && !breeder.sensorDone.Contains(type); attempt++)
        {
            game.Measure(row, value);
            game.ReadGuideUntil(() => breeder.ableToStart && breeder.jump?.type == type && manager.instance?.getCurrentNotification() == null
                && !breeder.runHint, "the runner ready for " + type);
            for (var run = 0; run < 2 && !breeder.sensorDone.Contains(type) && breeder.jump?.type == type; run++)
            {
                game.PlayTheRunner();
                game.ReadGuideUntil(() => breeder.sensorDone.Contains(type) || breeder.ableToStart && manager.instance?.getCurrentHint() == null
                    || breeder.jump?.type != type, "the runner's end");
            }
        }
        return game.ReadGuideUntil(() => Bred(type), "the breeder done with " + type);
    }

    /// <summary>Ready for the next value; after the last sensor the hatching follows at once.</summary>
    static bool Bred(sensorTypes type) => scr_breeder.instance!.sensorDone.Contains(type)
        && (scr_breeder.instance.sensorDone.Count == manager.instance!.sManager!.getNumberUsedSensors()
            || manager.instance.getCurrentHint() == null && manager.instance.getCurrentNotification() == null && !scr_breeder.instance.runHint);

    /// <summary>Seconds from a press to the top of the jump, where the upper node is caught and
    /// the lower one passes beneath.</summary>
    const float ToTheTop = 0.5f;

    /// <summary>One go of the runner: started with a press, then a jump for every pair that shows a
    /// plus above or a minus below, timed by the pair's speed, until the goal is touched or the
    /// attempt fails.</summary>
    public static Robot.Robot PlayTheRunner(this Robot.Robot game)
    {
        var breeder = scr_breeder.instance!;
        var runner = breeder.jump!;
        game.MoveTo(OnTheRunner).Press().Release();
        var last = new Dictionary<jumpPlusMinus, float>();
        var jumpedFor = new HashSet<jumpPlusMinus>();
        for (var frame = 0; frame < 30 * 60 && breeder.gameState is 1 or 2; frame++)
        {
            var x = runner.transform.Position.X;
            jumpPlusMinus? due = null;
            foreach (var pair in Stage.FindAll<jumpPlusMinus>())
            {
                var px = pair.transform.Position.X;
                if (last.TryGetValue(pair, out var before) && before > px && px > x && !jumpedFor.Contains(pair) && WantsAJump(pair))
                {
                    // The robot plays 30 frames a second: what the pair came closer by in one, times 30.
                    var arrival = (px - x) / ((before - px) * 30);
                    if (arrival <= ToTheTop)
                        due = pair;
                }
                last[pair] = px;
            }
            if (due != null && runner.jumpProgress == 0)
            {
                jumpedFor.Add(due);
                game.Press().Release();
            }
            else
                game.Frames(1);
        }
        return game;
    }

    static bool WantsAJump(jumpPlusMinus pair) =>
        pair.upperNode is { nodeType: jumpNode.type.good } up && up.gameObject.activeSelf
        || pair.lowerNode is { nodeType: jumpNode.type.bad } down && down.gameObject.activeSelf;

    /// <summary>Body and eye colour picked from the first pages.</summary>
    public static Robot.Robot PickColours(this Robot.Robot game, int body, int eyes)
    {
        var screen = scr_customization.instance!;
        WaitForBody(game, cutsceneLabor.instance!.hatchingCreature!);
        game.Click(screen.bodyButtons[body]!.gameObject);
        return game.Click(screen.eyeButtons[eyes]!.gameObject);
    }

    /// <summary>Bodies are shaped on a worker, in real time however fast the robot plays.</summary>
    public static void WaitForBody(Robot.Robot game, creature c) => game.Shaped(() => [c.look as Content.Creatures.CreatureLook]);

    /// <summary>The capsule flicked to one side, until its creature has landed and the island screen shows.</summary>
    public static Robot.Robot Land(this Robot.Robot game, int side)
    {
        game.Flick(side);
        return game.ReadGuideUntil(() => saveGame.getBool(cutsceneLabor.hasMonsterKey) && scr_island.instance is { isOpen: true }
            && cutsceneLabor.instance is { running: false }, "the landing and the island screen");
    }

    /// <summary>A creature record as the store keeps it, its fields read by the game's own codec.</summary>
    public sealed record Record(string Name, int Race, float Temp, float Speed, float Noise, float Light, int Body, int Eyes);

    /// <summary>The creature the island record keeps on that side (−1 left, +1 right).</summary>
    public static Record SavedCreature(int islandId, int side)
    {
        saveGameManager.loadIsland(island3d.islandKeyPrefix + islandId, out var left, out var right, out _, out _);
        saveGameManager.getCreature(side < 0 ? left : right, out var name, out var race, out var temp, out var speed, out var noise,
            out var light, out var body, out var eyes, out _, out _, out _, out _, out _);
        return new Record(name, race, temp, speed, noise, light, body, eyes);
    }

    /// <summary>The half of the island in view that belongs to that side.</summary>
    public static Content.Islands.IslandHalf IslandHalf(int side) =>
        island3d.instance!.islandBody!.GetComponent<Content.Islands.IslandLook>()!.halves.First(h => MathF.Sign(h.side) == side);
}
