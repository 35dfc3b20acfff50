using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>
/// The scene's one audio object. Sounds are scene objects addressed by name; music plays on two
/// sources of its own, an intro once and then its loop. The three levels last for the process,
/// and the music of the last scene fades out while the next scene's manager takes over.
/// </summary>
public sealed partial class soundManager : Component
{
    /// <summary>One sound: its source object's name is the sound's name.</summary>
    public sealed class soundData
    {
        public SoundSource? source;

        /// <summary>Played once before a looping sound.</summary>
        public SoundSource? start;

        /// <summary>Played when the sound is stopped.</summary>
        public SoundSource? end;

        public float masterVolume = 1;
        public float volume = 1;

        /// <summary>The fade started by fadeIn or fadeOut; it stays set once done.</summary>
        public Routine? fading;
    }

    /// <summary>One track: the loop clip's name is the track's name.</summary>
    public sealed class musicData
    {
        public SoundClip? intro;
        public SoundClip? loop;
    }

    public float masterVolume = 1;
    public float musicVolume = 1;
    public float soundVolume = 1;
    public bool autoPlayMusic = true;

    /// <summary>Most sources one sound's object may carry at once.</summary>
    public int maxPolyphony = 5;

    public SoundSource? musicIntro;
    public SoundSource? musicLoop;
    public List<musicData> serializedMusic = [];
    public List<soundData> serializedSounds = [];
    public readonly Dictionary<string, musicData> music = [];
    public readonly Dictionary<string, soundData> sounds = [];

    /// <summary>Master level; −1 until the first manager of the process has started.</summary>
    public static float masterVol = -1;
    public static float musicVol;
    public static float soundVol;
    public static string trackName = "";

    /// <summary>Game time at which the saved loop was at its start.</summary>
    public static float trackStartTime;

    static soundManager? m_Instance;
    static SoundSource? prevMusicIntro, prevMusicLoop;

    const string DeviceVolumeKey = "volume";

    static soundManager() => ProcessState.OnReset(ResetProcessState);

    static void ResetProcessState()
    {
        masterVol = -1;
        musicVol = soundVol = 0;
        trackName = "";
        trackStartTime = 0;
        m_Instance = null;
        prevMusicIntro = prevMusicLoop = null;
    }

    public static soundManager? instance
    {
        get
        {
            if (!Alive(m_Instance))
                m_Instance = Stage.FindFirst<soundManager>();
            return m_Instance;
        }
    }

    protected override void Awake()
    {
        m_Instance = this;
        HandOver(prevMusicIntro);
        HandOver(prevMusicLoop);
        prevMusicIntro = KeepForNextScene(musicIntro);
        prevMusicLoop = KeepForNextScene(musicLoop);
        TakeLevels();
        BuildTables();
        if (autoPlayMusic && serializedMusic.Count > 0 && serializedMusic[0].loop is { } first)
            playMusic(first.name);
    }

    static SoundSource? KeepForNextScene(SoundSource? source)
    {
        if (source == null)
            return null;
        source.gameObject.KeepAcrossScenes();
        return source;
    }

    void TakeLevels()
    {
        if (masterVol != -1)
        {
            masterVolume = masterVol;
            musicVolume = musicVol;
            soundVolume = soundVol;
            return;
        }
        masterVol = masterVolume;
        musicVol = musicVolume;
        soundVol = soundVolume;
        setMasterVolume(ZarvoPlayerPrefs.GetFloat(DeviceVolumeKey, 1));
    }

    void BuildTables()
    {
        sounds.Clear();
        foreach (var data in serializedSounds)
        {
            if (!Alive(data.source))
            {
                Log.Warning("[SoundManager] Sound was added, but source was deleted. Please check.");
                continue;
            }
            sounds[data.source!.name] = data;
        }
        music.Clear();
        foreach (var track in serializedMusic)
            if (track.loop != null)
                music[track.loop.name] = track;
    }

    static bool TryGet(string _name, out soundManager manager, out soundData data, out SoundSource source)
    {
        manager = instance!;
        data = null!;
        source = null!;
        if (manager == null || !manager.sounds.TryGetValue(_name, out data!) || !Alive(data.source))
            return false;
        source = data.source!;
        return true;
    }

    /// <summary>The level a sound's source plays at.</summary>
    static float FullLevel(soundData data) => masterVol * soundVol * data.masterVolume * data.volume;

    static float MusicLevel => masterVol * musicVol;
}
