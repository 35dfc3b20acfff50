using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Play.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void Fahrenheit_stays_chosen_after_a_restart()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Options").Click("Fahrenheit (°F)");
        Assert.False(BLEManager.metric);
        Assert.Equal(0, ZarvoPlayerPrefs.GetInt("metric", 1));

        game.Restart().ToTitle();
        Assert.False(BLEManager.metric);
        game.Click("Options");
        var options = Stage.FindFirst<scr_options>()!;
        Assert.True(options.unitImperial!.isOn);
        Assert.False(options.unitMetric!.isOn);
    }

    [Theory]
    [InlineData("Sounds", "soundMute")]
    [InlineData("Music", "musicMute")]
    public void A_switched_off_sound_stays_silent_after_a_restart(string row, string key)
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Options");
        Assert.Equal(2, game.Seen("On"));

        game.Click(row);
        Assert.Equal(1, ZarvoPlayerPrefs.GetInt(key));
        Assert.Equal(0, ZarvoPlayerPrefs.GetInt("mute", 1));
        Assert.Equal(1, game.Seen("Off"));

        game.Restart().ToTitle();
        var (sounds, music) = (soundManager.getSoundVolume(), soundManager.getMusicVolume());
        Assert.Equal(row == "Sounds" ? (0f, 0.5f) : (1f, 0f), (sounds, music));
        game.Click("Options");
        Assert.Equal(1, game.Seen("Off"));

        game.Click(row);
        Assert.Equal((1f, 0.5f), (soundManager.getSoundVolume(), soundManager.getMusicVolume()));
    }

    [Fact]
    public void German_restarts_the_game_in_German_and_stays()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Options").Click("Deutsch");

        game.Until(() => Stage.Active.Name == "Loading", timeoutSeconds: 2, what: "the first scene");
        game.ToTitle(play: "Spielen");
        Assert.Equal("German", localization.getCurrentLanguage());

        game.Restart().ToTitle(play: "Spielen").Click("Optionen");
        Assert.Equal(1, game.Seen("Sprache"));
        Assert.True(Stage.FindFirst<scr_options>()!.langDe!.isOn);
    }

    [Fact]
    public void The_privacy_button_shows_the_consent_text()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Options").Click("Privacy");

        Assert.Equal(1, game.Seen("Your privacy"));
    }
}
