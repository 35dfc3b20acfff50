using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.ui;

/// <summary>
/// The guide's recorded lines, found by path under "voiceover/" + language + "/". The content adds
/// the clips it ships; a line without a recording stays silent, which is no fault.
/// </summary>
public static class voiceover
{
    public const string folder = "voiceover/";

    static readonly Dictionary<string, SoundClip> clips = [];

    static voiceover() => ProcessState.OnReset(clips.Clear);

    /// <summary>_fullPath is the whole resource path, language folder included.</summary>
    public static void add(string _fullPath, SoundClip _clip) => clips[_fullPath] = _clip;

    public static SoundClip? find(string _voicePath) =>
        clips.GetValueOrDefault(folder + localization.getCurrentLanguage() + "/" + _voicePath);

    /// <summary>Plays the line through the game manager when it has a recording in the current language.</summary>
    public static void play(string _voicePath)
    {
        if (_voicePath.Length > 0 && find(_voicePath) is { } clip)
            manager.instance?.playVoiceover(clip);
    }
}
