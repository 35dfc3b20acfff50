using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class LaboratoryTwoTests
{
    [Fact]
    public void A_creature_bred_hatched_named_and_thrown_lands_with_the_traits_that_were_measured()
    {
        using var game = Robot.Robot.Start(Hands.LabSave);
        game.InTheShip().ToTheBreeder().BredPerfectly().Hatch().ToTheColours().Name("Wobbel").ToTheCapsule();
        var catalogue = manager.instance!.sManager!;
        var light = catalogue.normalizeSensorValue(sensorTypes.light);
        var temperature = catalogue.normalizeSensorValue(sensorTypes.temperature);

        game.Flick(1).Until(() => saveGame.getBool(cutsceneLabor.hasMonsterKey), 20, "the landing");

        saveGameManager.loadIsland("Island1002", out var left, out var right, out _, out _);
        Assert.Equal("", left);
        var saved = new Wuzzletop.Engine.Scenes.SceneObject("saved").AddComponent<creature>();
        saved.loadSave(right);
        Assert.Equal("Wobbel", saved.creatureName);
        Assert.Equal(1, saved.eggType);
        Assert.Equal(light, saved.lightness, 2);
        Assert.Equal(temperature, saved.temp, 2);
        Assert.Equal(0.5f, saved.speed);
        Assert.Equal(0.5f, saved.noise);
    }
}
