using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>
/// The music of an island, made from the two creatures on it: each side plays four layers whose
/// clips follow the creature's brightness, temperature, loudness and speed, so every pair sounds
/// its own. Four atmospheres add the base, night, cold and uninhabited ambience.
/// </summary>
public sealed partial class islandMusic : Component
{
    /// <summary>What a layer follows of a creature, each 0..1.</summary>
    public readonly record struct traits(float lightness, float temp, float noise, float speed);

    public SoundSource? leftBright, leftTemperature, leftVolume, leftAcceleration;
    public SoundSource? rightBright, rightTemperature, rightVolume, rightAcceleration;

    /// <summary>Clips from dark to bright.</summary>
    public List<SoundClip> brightness = [];

    /// <summary>Clips from cold to warm.</summary>
    public List<SoundClip> temperature = [];

    /// <summary>Clips from quiet to loud.</summary>
    public List<SoundClip> volume = [];

    /// <summary>Clips from slow to fast.</summary>
    public List<SoundClip> acceleration = [];

    public SoundSource? atmoBase, atmoNight, atmoCold, atmoUninhabited;

    public static islandMusic? instance => Sole<islandMusic>.Current;

    /// <summary>Base level of the layers: three quarters of the music level once followed.</summary>
    public static float musicVolume = 1;

    /// <summary>Base level of the atmospheres: the sound level.</summary>
    public static float soundVolume = 1;

    /// <summary>Level factor of each side: 0.5 shared, 1 focused, 0 silent.</summary>
    public static float leftVolumeSetting, rightVolumeSetting;

    /// <summary>Level factor of the atmospheres: 0.3 while an island plays.</summary>
    public static float atmoVolumeSetting;

    /// <summary>Island fades running now.</summary>
    public static int fading;

    /// <summary>Fade target factor of both sides when neither is focused.</summary>
    public static float volumeSetting = 0.8f;

    /// <summary>Fade target factor of the focused side.</summary>
    public static float volumeSettingFocus = 1;

    const float SharedSide = 0.5f;
    const float PlayingAtmosphere = 0.3f;
    const float NightShare = 0.5f;
    const float ColdShare = 1;

    /// <summary>A trait at or below this makes a creature dark or cold.</summary>
    const float LowTrait = 0.25f;

    /// <summary>The layers follow this share of the sound manager's music level.</summary>
    const float MusicShare = 0.75f;

    const float SwitchFadeTime = 2;
    const float FocusFadeTime = 1;

    static islandMusic() => ProcessState.OnReset(ResetProcessState);

    static void ResetProcessState()
    {
        musicVolume = soundVolume = 1;
        leftVolumeSetting = rightVolumeSetting = atmoVolumeSetting = 0;
        fading = 0;
        volumeSetting = 0.8f;
        volumeSettingFocus = 1;
    }

    protected override void Awake() => Sole<islandMusic>.Claim(this);

    protected override void Update() => updateVolume(soundManager.getMusicVolume(), soundManager.getSoundVolume());

    protected override void OnDestroy() => Sole<islandMusic>.Release(this);

    /// <summary>The live object, or null when the scene has none.</summary>
    static islandMusic? Live => Alive(instance) ? instance : null;

    SoundSource?[]? left, right, layers, atmospheres;

    // Gathered on first use, once the scene has filled the fields, so no frame allocates them.
    SoundSource?[] Left => left ??= [leftBright, leftTemperature, leftVolume, leftAcceleration];

    SoundSource?[] Right => right ??= [rightBright, rightTemperature, rightVolume, rightAcceleration];

    SoundSource?[] Layers => layers ??= [.. Left, .. Right];

    SoundSource?[] Atmospheres => atmospheres ??= [atmoBase, atmoNight, atmoCold, atmoUninhabited];

    /// <summary>Follows the sound manager's levels, unless an island fade is running.</summary>
    public static void updateVolume(float _musicVolume, float _soundVolume)
    {
        var music = Live;
        if (music == null || fading > 0)
            return;
        if (musicVolume != _musicVolume)
        {
            // Storing the share means this runs again next frame, unless the music is off.
            musicVolume = MusicShare * _musicVolume;
            SetLevel(music.Left, leftVolumeSetting * musicVolume);
            SetLevel(music.Right, rightVolumeSetting * musicVolume);
        }
        if (soundVolume != _soundVolume)
        {
            soundVolume = _soundVolume;
            SetLevel(music.Atmospheres, atmoVolumeSetting * soundVolume);
        }
    }

    static void SetLevel(SoundSource?[] sources, float level)
    {
        foreach (var source in sources)
            if (Alive(source))
                source!.volume = level;
    }
}
