using Wuzzletop.Engine.Audio;

namespace Wuzzletop.Play.Tests;

public sealed class SilenceTests
{
    /// <summary>The loudest sample of the mix over the next frames.</summary>
    static float Loudest(Robot.Robot game, int frames)
    {
        var loudest = 0f;
        for (var i = 0; i < frames; i++)
        {
            game.Frames(1);
            foreach (var sample in Mixer.LastBlock)
                loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
        return loudest;
    }

    /// <summary>Music is composed on a worker when first asked for; the robot plays faster than
    /// real time, so it waits up to ten seconds of real time for the music to sound.</summary>
    static float SoundsWithin(Robot.Robot game)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var loudest = Loudest(game, 30);
        while (loudest <= 0.01f && clock.Elapsed.TotalSeconds < 10)
            loudest = Loudest(game, 10);
        return loudest;
    }

    [Fact]
    public void With_sounds_and_music_switched_off_the_title_is_exactly_silent_and_the_music_comes_back_when_switched_on()
    {
        using var game = Robot.Robot.Start().ToTitle();
        Assert.True(SoundsWithin(game) > 0.01f);

        game.Click("Options").Click("Sounds").Click("Music");
        // The last sounds die away within a block; from then on not one sample differs from zero,
        // the buttons' own clicks included.
        game.Frames(3);
        Assert.Equal(0f, Loudest(game, 60));
        game.Click("Music");
        Assert.True(SoundsWithin(game) > 0.01f);
    }
}
