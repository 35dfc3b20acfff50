using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The device-wide settings: language, units and whether sounds and music play. Each change is
/// stored at once; a new language starts the game over from its first scene so that every text is
/// read anew.
/// </summary>
public class scr_options : uiScreen
{
    public const string languageKey = "language";
    public const string metricKey = "metric";
    public const string muteKey = "mute";
    public const string soundMuteKey = "soundMute";
    public const string musicMuteKey = "musicMute";
    public const string labelKey = "scr_options_btn_";
    public const string german = "German";
    public const string english = "English";
    public const float musicLevel = 0.5f;

    /// <summary>The loading screen: the game starts over from there.</summary>
    public const int firstScene = 0;

    public Toggle? langDe;
    public Toggle? langEn;
    public Toggle? unitMetric;
    public Toggle? unitImperial;
    public Toggle? muteSound;
    public Toggle? muteMusic;
    public Text? muteSoundText;
    public Text? muteMusicText;

    /// <summary>The levels the laboratory applies when the scene starts.</summary>
    static void applyLevels(bool sounds, bool music)
    {
        soundManager.setMasterVolume(1);
        soundManager.setSoundVolume(sounds ? 1 : 0);
        soundManager.setMusicVolume(music ? musicLevel : 0);
    }

    public override void onOpen()
    {
        base.onOpen();
        // Shown without notice, so that showing the stored state changes nothing.
        var current = localization.getCurrentLanguage();
        if (current == german)
            langDe?.SetIsOnWithoutNotify(true);
        else if (current == english)
            langEn?.SetIsOnWithoutNotify(true);
        var metric = ZarvoPlayerPrefs.GetInt(metricKey, 1) == 1;
        (metric ? unitMetric : unitImperial)?.SetIsOnWithoutNotify(true);
        muteSound?.SetIsOnWithoutNotify(ZarvoPlayerPrefs.GetInt(soundMuteKey, 0) != 1);
        muteMusic?.SetIsOnWithoutNotify(ZarvoPlayerPrefs.GetInt(musicMuteKey, 0) != 1);
        setLabels();
    }

    public void editorSetLanguage()
    {
        if (!setOpen)
            return;
        var chosen = langDe is { isOn: true } ? german : langEn is { isOn: true } ? english : null;
        if (chosen != null)
        {
            ZarvoPlayerPrefs.SetString(languageKey, chosen);
            localization.loadLanguage(chosen);
        }
        Engine.Scenes.Stage.Load(firstScene);
    }

    public void editorSetUnit()
    {
        if (!setOpen)
            return;
        BLEManager.metric = unitMetric is { isOn: true };
        ZarvoPlayerPrefs.SetInt(metricKey, BLEManager.metric ? 1 : 0);
        uiManager.sManager?.setTemperatureMetric();
    }

    public void editorUpdateMute()
    {
        if (!setOpen)
            return;
        var sounds = muteSound is { isOn: true };
        var music = muteMusic is { isOn: true };
        ZarvoPlayerPrefs.SetInt(muteKey, 0);
        ZarvoPlayerPrefs.SetInt(soundMuteKey, sounds ? 0 : 1);
        ZarvoPlayerPrefs.SetInt(musicMuteKey, music ? 0 : 1);
        setLabels();
        applyLevels(sounds, music);
    }

    /// <summary>The consent text, shown over the options; closing it comes back here.</summary>
    public void editorOpenConsent() => uiManager.openScreen(screenNames.gdpr);

    /// <summary>The manual is the sensor registration screen.</summary>
    public void editorOpenManual() => uiManager.openScreen(screenNames.sensorregister);

    void setLabels()
    {
        if (muteSoundText != null)
            muteSoundText.text = label(muteSound);
        if (muteMusicText != null)
            muteMusicText.text = label(muteMusic);
    }

    static string label(Toggle? toggle) => localization.getLocalizedString(labelKey + (toggle is { isOn: true } ? "on" : "off"));
}
