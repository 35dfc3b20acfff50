using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// The game's sounds as scene objects: one object per sound name carrying its source, and the two
/// music sources with the tracks as intro and loop clips. Clips are composed once per process, on
/// workers, and shared by every scene that builds the bank. What the title needs is made while
/// the game loads; the long pieces of later scenes are made when the music before them starts:
/// the title's theme brings on the hub's tune and the story's opening, the hub's tune the island
/// layers, the minigame's tune and the story's close.
/// </summary>
public static class SoundBank
{
    /// <summary>Every sound and tune of the game is written in this key.</summary>
    public static readonly MusicKey Key = new("F");

    /// <summary>RMS of every effect's loudest tenth of a second.</summary>
    public const float EffectLevel = Effects.EffectLevel;

    public const string ThemeMaster = "theme-master";

    static readonly Lazy<Dictionary<string, EffectSound>> effects = new(Effects.RenderAll);
    static readonly Lazy<SoundClip> hub = new(HubMasterMusic.Render);
    static readonly Lazy<SoundClip> minigame = new(MinigameLoopMusic.Render);
    static readonly Lazy<(SoundClip intro, SoundClip loop)> theme = new(() =>
    {
        var (intro, loop) = ThemeMasterMusic.Render();
        loop.PrepareWith(hub.Value, Sounds["intro-" + Effects.Languages[0] + "-all-audio"].Clip);
        hub.Value.PrepareWith(minigame.Value, Sounds["outro-" + Effects.Languages[0] + "-all-audio"].Clip);
        return (intro, loop);
    });
    static readonly Lazy<IslandClips> island = new(IslandClips.Render);

    /// <summary>Every sound by name, with its loop flag and start and end pieces.</summary>
    public static IReadOnlyDictionary<string, EffectSound> Sounds => effects.Value;

    /// <summary>Effect clips by sound name.</summary>
    public static IReadOnlyDictionary<string, SoundClip> EffectClips => effectClips.Value;

    static readonly Lazy<Dictionary<string, SoundClip>> effectClips =
        new(() => effects.Value.ToDictionary(e => e.Key, e => e.Value.Clip));

    public static (SoundClip intro, SoundClip loop) Theme => theme.Value;

    /// <summary>The tracks, each with an intro or none; the loop clip names the track.</summary>
    public static IReadOnlyList<(SoundClip? intro, SoundClip loop)> Tracks =>
        [(Theme.intro, Theme.loop), (null, hub.Value), (null, minigame.Value)];

    public static IslandClips Island => island.Value;

    /// <summary>Every clip the bank holds, each once: for waiting on them and for listening.</summary>
    public static IEnumerable<SoundClip> AllClips()
    {
        var seen = new HashSet<SoundClip>();
        foreach (var sound in Sounds.Values)
            foreach (var clip in new[] { sound.Start, sound.Clip, sound.End })
                if (clip != null && seen.Add(clip))
                    yield return clip;
        foreach (var (intro, loop) in Tracks)
        {
            if (intro != null)
                yield return intro;
            yield return loop;
        }
        foreach (var clip in Island.All)
            yield return clip;
    }

    /// <summary>Blocks until every clip the game starts with is composed (those made later are
    /// not started); loading only, never a frame.</summary>
    public static void WaitUntilReady()
    {
        foreach (var clip in AllClips())
            if (clip.IsPrepared)
                clip.WaitUntilReady();
    }

    /// <summary>Composes every clip, also those made on demand, and waits for them: tools and tests.</summary>
    public static void MakeAll()
    {
        foreach (var clip in AllClips())
            clip.WaitUntilReady();
    }

    /// <summary>Makes the sound manager's object, with a child per sound, under the given parent.</summary>
    public static soundManager Build(Transform? parent = null)
    {
        var root = new SceneObject("soundManager", parent);
        var manager = root.AddComponent<soundManager>();
        manager.autoPlayMusic = false;
        foreach (var (name, sound) in Sounds)
            manager.serializedSounds.Add(Sound(root, name, sound));
        manager.musicIntro = new SceneObject("music-intro", root.transform).AddComponent<SoundSource>();
        manager.musicLoop = new SceneObject("music-loop", root.transform).AddComponent<SoundSource>();
        manager.musicLoop.loop = true;
        foreach (var (intro, loop) in Tracks)
            manager.serializedMusic.Add(new soundManager.musicData { intro = intro, loop = loop });
        return manager;
    }

    static soundManager.soundData Sound(SceneObject root, string name, EffectSound sound)
    {
        var item = new SceneObject(name, root.transform);
        var source = item.AddComponent<SoundSource>();
        source.clip = sound.Clip;
        source.loop = sound.Loop;
        return new soundManager.soundData
        {
            source = source,
            masterVolume = sound.Level,
            start = Piece(item, "start", sound.Start),
            end = Piece(item, "end", sound.End),
        };
    }

    /// <summary>A start or end piece lives on a child of the sound, so it never counts as one of the
    /// sound's own voices.</summary>
    static SoundSource? Piece(SceneObject item, string name, SoundClip? clip)
    {
        if (clip == null)
            return null;
        var source = new SceneObject(name, item.transform).AddComponent<SoundSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>Makes the island's music object: eight looping layer sources, four looping
    /// atmospheres and the clip lists the layers choose from.</summary>
    public static islandMusic BuildIslandMusic(Transform? parent = null)
    {
        var root = new SceneObject("islandMusic", parent);
        var music = root.AddComponent<islandMusic>();
        SoundSource Loop(string name, SoundClip? clip = null)
        {
            var source = new SceneObject(name, root.transform).AddComponent<SoundSource>();
            source.loop = true;
            source.clip = clip;
            source.volume = 0;
            return source;
        }
        music.leftBright = Loop("leftBright");
        music.leftTemperature = Loop("leftTemperature");
        music.leftVolume = Loop("leftVolume");
        music.leftAcceleration = Loop("leftAcceleration");
        music.rightBright = Loop("rightBright");
        music.rightTemperature = Loop("rightTemperature");
        music.rightVolume = Loop("rightVolume");
        music.rightAcceleration = Loop("rightAcceleration");
        var clips = Island;
        music.brightness = [.. clips.Brightness];
        music.temperature = [.. clips.Temperature];
        music.volume = [.. clips.Loudness];
        music.acceleration = [.. clips.Acceleration];
        music.atmoBase = Loop("atmoBase", clips.Base);
        music.atmoNight = Loop("atmoNight", clips.Night);
        music.atmoCold = Loop("atmoCold", clips.Cold);
        music.atmoUninhabited = Loop("atmoUninhabited", clips.Uninhabited);
        return music;
    }
}

/// <summary>The island's clips: five a trait from low to high, and the four atmospheres.</summary>
public sealed record IslandClips(
    IReadOnlyList<SoundClip> Brightness, IReadOnlyList<SoundClip> Temperature,
    IReadOnlyList<SoundClip> Loudness, IReadOnlyList<SoundClip> Acceleration,
    SoundClip Base, SoundClip Night, SoundClip Cold, SoundClip Uninhabited)
{
    public static IslandClips Render()
    {
        var (day, night, cold, empty) = IslandLayers.Atmospheres();
        return new(IslandLayers.Brightness(), IslandLayers.Temperature(), IslandLayers.Loudness(), IslandLayers.Acceleration(),
            day, night, cold, empty);
    }

    public IEnumerable<SoundClip> All =>
        Brightness.Concat(Temperature).Concat(Loudness).Concat(Acceleration).Concat([Base, Night, Cold, Uninhabited]);
}
