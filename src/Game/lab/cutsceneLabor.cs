using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

/// <summary>
/// The laboratory controller of the game scene. At creation it applies the settings the whole game
/// runs with; at start-up it takes over from the splash, passes the consent gate and opens the
/// station screen.
/// </summary>
[ExecutionOrder(-900)]
public partial class cutsceneLabor : Component
{
    public const int frameRate = 30;
    public const string metricKey = "metric";
    public const string muteKey = "mute";
    public const string soundMuteKey = "soundMute";
    public const string musicMuteKey = "musicMute";
    const float musicLevel = 0.5f;

    public manager? ui;

    public static cutsceneLabor? instance => Sole<cutsceneLabor>.Current;

    /// <summary>Runs after the game manager's creation step, which the settings rely on.</summary>
    protected override void Awake()
    {
        Sole<cutsceneLabor>.Claim(this);
        ui ??= manager.instance;
        GameTime.targetFrameRate = frameRate;
        BLEManager.metric = ZarvoPlayerPrefs.GetInt(metricKey, 1) == 1;
        ui?.sManager?.setTemperatureMetric();
        if (ui != null)
            ui.abortLabRun = abortRun;
        soundManager.setMasterVolume(ZarvoPlayerPrefs.GetInt(muteKey, 0) == 1 ? 0 : 1);
        soundManager.setSoundVolume(ZarvoPlayerPrefs.GetInt(soundMuteKey, 0) == 1 ? 0 : 1);
        soundManager.setMusicVolume(ZarvoPlayerPrefs.GetInt(musicMuteKey, 0) == 1 ? 0 : musicLevel);
    }

    protected override void OnDestroy() => Sole<cutsceneLabor>.Release(this);

    /// <summary>The end of the splash, or its place on a later start: on to the consent gate.</summary>
    public void splashDone()
    {
        scr_splash.hide();
        scr_gdpr.open(gdprDone);
    }

    /// <summary>Consent is settled: the title screen opens.</summary>
    public void gdprDone() => (ui ?? manager.instance)?.openScreen(screenNames.station);
}
