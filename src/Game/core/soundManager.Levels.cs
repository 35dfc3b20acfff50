/*
 * Sets the master, music and sound levels and pushes them to the audio sources. Each setter clamps
 * to 0 to 1, keeps the result in a static field and on the current manager, then has the update
 * methods rewrite the affected volumes. Without a manager the request is dropped. The FromUI
 * methods forward to the static ones, which act on the current instance.
 */
namespace Wuzzletop.Game.core;

public sealed partial class soundManager
{
    public static void setMasterVolume(float _volume)
    {
        var manager = instance;
        if (manager == null)
            return;
        // Here -1 means no levels are taken yet. The manager's own go in first, so the nested call
        // finds masterVol set while applying the stored volume; the requested level then replaces
        // that.
        if (masterVol == -1)
        {
            masterVol = manager.masterVolume;
            musicVol = manager.musicVolume;
            soundVol = manager.soundVolume;
            setMasterVolume(ZarvoPlayerPrefs.GetFloat(DeviceVolumeKey, 1));
        }
        masterVol = Math.Clamp(_volume, 0, 1);
        manager.masterVolume = masterVol;
        updateMusicVolume();
        updateSoundVolume();
    }

    public static void setMusicVolume(float _volume)
    {
        var manager = instance;
        if (manager == null)
            return;
        musicVol = Math.Clamp(_volume, 0, 1);
        manager.musicVolume = musicVol;
        updateMusicVolume();
    }

    public static void setSoundVolume(float _volume)
    {
        var manager = instance;
        if (manager == null)
            return;
        soundVol = Math.Clamp(_volume, 0, 1);
        manager.soundVolume = soundVol;
        updateSoundVolume();
    }

    /// <summary>
    /// Master 0.5 and music 0.4 give 0.2.
    /// </summary>
    public static float getMusicVolume() => masterVol * musicVol;

    public static float getSoundVolume() => masterVol * soundVol;

    public static void updateMusicVolume()
    {
        var manager = instance;
        if (manager == null)
            return;
        // Both are set, since the loop may still be waiting for the intro to end.
        if (manager.musicIntro != null)
            manager.musicIntro.volume = MusicLevel;
        if (manager.musicLoop != null)
            manager.musicLoop.volume = MusicLevel;
    }

    public static void updateSoundVolume()
    {
        var manager = instance;
        if (manager == null)
            return;
        // Walks the list, not the name table, so entries that share a name are all reached.
        foreach (var data in manager.serializedSounds)
            if (Alive(data.source))
                data.source!.volume = FullLevel(data);
    }

    public void playFromUI(string name) => play(name);

    public void stopFromUI(string name) => stop(name);

    /// <summary>
    /// The 1 makes the volume move by 1 per second, so a full level of 0.5 is reached in half a
    /// second.
    /// </summary>
    public void fadeInFromUI(string name) => fadeIn(name, 1);

    public void fadeOutFromUI(string name) => fadeOut(name, 1);

    public void playMusicFromUI(string name) => playMusic(name);

    public void stopMusicFromUI() => stopMusic();

    public void fadeOutMusicFromUI(float _fadeTime) => fadeOutMusic(_fadeTime);

    /// <summary>Sliders hand over their value.</summary>
    public void setMasterVolumeFromUI(float value) => setMasterVolume(value);
}
