/*
 * Drives the options screen by pointer and keys and checks that a choice takes effect and outlasts
 * a restart. The tests compare three views of a setting: the stored preference, the running game's
 * value and what the screen shows. Others follow the way in and out of the options and the
 * sensors, where a screen must finish closing before it is used again. Two helpers find the icon
 * buttons that have no text to click.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void Fahrenheit_stays_chosen_after_a_restart()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Options").Click("Fahrenheit (°F)");
        Assert.False(BLEManager.metric);
        // The default passed is 1, so a key that was never stored would fail here; only a stored 0
        // passes.
        Assert.Equal(0, ZarvoPlayerPrefs.GetInt("metric", 1));

        game.Restart().ToTitle();
        Assert.False(BLEManager.metric);
        game.Click("Options");
        var options = Stage.FindFirst<scr_options>()!;
        Assert.True(options.unitImperial!.isOn);
        Assert.False(options.unitMetric!.isOn);
    }

    /// <summary>
    /// Looks only at the top bar's direct children, and First throws when no child has that icon's
    /// name.
    /// </summary>
    static SceneObject BarButton(string icon) =>
        SceneObject.Find("MainCanvas")!.transform.Find(Content.Screens.TopBar.ObjectName)!.Children
            .First(c => c.name == "Icon button " + icon).gameObject;

    /// <summary>
    /// Searches below the options screen only, since the top bar has a back button of the same
    /// name.
    /// </summary>
    static Engine.Ui.Button OptionsBack() =>
        Stage.FindFirst<scr_options>()!.gameObject.GetComponentsInChildren<Engine.Ui.Button>().First(b => b.gameObject.name == "Icon button icons/icon_back");

    /// <summary>One way back each: the options' own arrow, while the bar's steps aside. Opened over
    /// the cockpit they close back into it; opened from the title they lead back to the title.</summary>
    [Fact]
    public void The_options_lead_back_to_where_they_were_opened_with_one_back_arrow_in_view()
    {
        using var game = Robot.Robot.Start(LabSaves.Aboard);
        game.IntoTheCockpit();
        var back = BarButton("icons/icon_back");
        Assert.True(back.activeInHierarchy);
        // The pattern also fails on null, so the wait covers the frames before the screen exists
        // as well as its opening.
        game.Click(BarButton("icons/icon_options")).Until(() => Stage.FindFirst<scr_options>() is { isOpen: true }, 5, "the options");
        Assert.False(back.activeInHierarchy);

        var options = Stage.FindFirst<scr_options>()!;
        // The options count as closed once the manager's masterOrder no longer holds them; only
        // then is the screen beneath checked.
        game.Click(OptionsBack().gameObject).Until(() => !manager.instance!.masterOrder.Contains(options), 5, "the options to close");
        Assert.True(scr_huboverlay.instance is { isOpen: true }, "back in the cockpit");
        Assert.False(manager.instance!.getScreen(Game.ui.screenNames.station) is { setOpen: true }, "not at the title");
        game.Frames(2);
        Assert.True(back.activeInHierarchy);

        game.Restart().ToTitle().Click("Options");
        // No cockpit was entered after this restart, so the Play control showing up proves the way
        // led back to the title.
        game.Click(OptionsBack().gameObject).Until(() => Robot.Robot.Controls("Play").Count > 0, 5, "the title");
    }

    /// <summary>The sensors screen's back arrow pressed, then Enter while it slides away: the second
    /// press is refused and kept for later, but the screen is gone by then. Opened again from the
    /// options it stays open, and back in the options they answer the pointer.</summary>
    [Fact]
    public void A_back_pressed_twice_while_the_sensors_close_leaves_them_and_the_options_working()
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click(BarButton("icons/icon_options")).Click("Sensors");
        var sensors = Stage.FindFirst<scr_sensorregister>()!;
        var back = sensors.gameObject.GetComponentsInChildren<Engine.Ui.Button>().First(b => b.gameObject.name == "Icon button icons/icon_back");
        game.ClickAt(Engine.Ui.UiQuery.CentreOf(back.gameObject)).Tap(Engine.Input.Key.Enter);
        game.Until(() => !sensors.gameObject.activeSelf, 5, "the sensors to close").Frames(5);

        game.Click("Sensors").Frames(3);
        // setOpen is checked a few frames after the click, and isOpen is waited for separately
        // because it may turn true later.
        Assert.True(sensors.setOpen, "the sensors open again");
        game.Until(() => sensors.isOpen, 5, "the sensors to open");
        game.Click(back.gameObject).Until(() => !sensors.gameObject.activeSelf, 5, "the sensors to close");
        Assert.True(game.CanClick("Sensors"), "the options answer the pointer");
        // The refused second press must not leave a line about a screen that is not open in the
        // game's output.
        Assert.DoesNotContain(game.Lines, l => l.Contains("is not open", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Sounds", "soundMute")]
    [InlineData("Music", "musicMute")]
    public void A_switched_off_sound_stays_silent_after_a_restart(string row, string key)
    {
        using var game = Robot.Robot.Start().ToTitle();
        game.Click("Options");
        // Both rows start switched on, so "On" is seen twice; after one click one of them reads
        // "Off".
        Assert.Equal(2, game.Seen("On"));

        game.Click(row);
        Assert.Equal(1, ZarvoPlayerPrefs.GetInt(key));
        // With 1 as the default, this passes only if "mute" is stored as 0: switching off one row
        // must not mute everything.
        Assert.Equal(0, ZarvoPlayerPrefs.GetInt("mute", 1));
        Assert.Equal(1, game.Seen("Off"));

        game.Restart().ToTitle();
        var (sounds, music) = (soundManager.getSoundVolume(), soundManager.getMusicVolume());
        // Full volume is 1 for sounds and 0.5 for music, so "Sounds" off gives (0, 0.5) and
        // "Music" off gives (1, 0).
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

        // Choosing a language goes back to the first scene, so the title must be reached again,
        // this time by its German play button.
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
