using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

public sealed class ParticleSizeTests
{
    /// <summary>A particle's size scales its sprite's own size: a spark sized in canvas units
    /// by mistake covers the screen.</summary>
    [Fact]
    public void Every_particle_of_the_game_stays_smaller_than_a_third_of_the_screen()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle();
        var breeder = Stage.FindAll<scr_breeder>(includeInactive: true).Single();
        // The runner's sparks are made when a node is caught.
        var made = breeder.collectGoodParticles.Append(breeder.collectBadParticles)
            .Select(make => make!(breeder.transform).GetComponent<spriteParticleSystem>()!);
        var systems = Stage.FindAll<spriteParticleSystem>(includeInactive: true).Concat(made).ToList();

        Assert.NotEmpty(systems);
        foreach (var p in systems)
        {
            var largest = (p.sprite?.size ?? ParticleImage.PlainSize) * p.startSizeMax;
            Assert.True(largest.X <= 360 && largest.Y <= 360, p.gameObject.name + " under " + p.transform.parent?.gameObject.name + " grows to " + largest);
        }
    }
}
