using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Sounds;

/// <summary>
/// The game's sounds as scene objects: one object per sound name carrying its source, and the two
/// music sources with the tracks as intro and loop clips. Clips are composed once per process, on
/// workers, and shared by every scene that builds the bank.
/// </summary>
public static class SoundBank
{
    /// <summary>Every sound and tune of the game is written in this key.</summary>
    public static readonly MusicKey Key = new("F");

    public const string ThemeMaster = "theme-master";

    static readonly Lazy<Dictionary<string, SoundClip>> effects = new(Effects.RenderAll);
    static readonly Lazy<(SoundClip intro, SoundClip loop)> theme = new(ThemeMasterMusic.Render);

    /// <summary>Effect clips by sound name.</summary>
    public static IReadOnlyDictionary<string, SoundClip> EffectClips => effects.Value;

    public static (SoundClip intro, SoundClip loop) Theme => theme.Value;

    /// <summary>Makes the sound manager's object, with a child per sound, under the given parent.</summary>
    public static soundManager Build(Transform? parent = null)
    {
        var root = new SceneObject("soundManager", parent);
        var manager = root.AddComponent<soundManager>();
        manager.autoPlayMusic = false;
        foreach (var (name, clip) in EffectClips)
        {
            var source = new SceneObject(name, root.transform).AddComponent<SoundSource>();
            source.clip = clip;
            manager.serializedSounds.Add(new soundManager.soundData { source = source });
        }
        manager.musicIntro = new SceneObject("music-intro", root.transform).AddComponent<SoundSource>();
        manager.musicLoop = new SceneObject("music-loop", root.transform).AddComponent<SoundSource>();
        manager.musicLoop.loop = true;
        var (intro, loop) = Theme;
        manager.serializedMusic.Add(new soundManager.musicData { intro = intro, loop = loop });
        return manager;
    }
}
