using System.Collections;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

public sealed partial class soundManager
{
    /// <summary>Share of this manager's music level by which the last scene's music drops a
    /// second: from the music level itself it is gone in 2 s.</summary>
    const float HandOverRate = 0.5f;

    public static void playMusic(string _name)
    {
        var manager = instance;
        if (manager == null || !manager.music.TryGetValue(_name, out var track) || track.loop == null)
            return;
        var intro = manager.musicIntro;
        var loop = manager.musicLoop;
        if (loop == null)
            return;
        var level = MusicLevel;
        // The loop is timed from the intro's start: both are set between two blocks of the mix.
        using var together = Mixer.Hold();
        if (track.intro != null && intro != null)
        {
            intro.clip = track.intro;
            intro.volume = level;
            intro.Play();
            loop.clip = track.loop;
            loop.volume = level;
            loop.PlayDelayed(track.intro.length);
        }
        else
        {
            loop.clip = track.loop;
            loop.volume = level;
            loop.Play();
            intro?.Stop();
        }
        if (trackName.Length > 0 && trackName == _name)
        {
            if (intro != null && intro.isPlaying)
                intro.Stop();
            loop.time = Modulo(GameTime.time - trackStartTime, track.loop.length);
            loop.Play();
        }
        trackName = "";
    }

    public static void stopMusic()
    {
        var manager = instance;
        if (manager == null)
            return;
        manager.musicIntro?.Stop();
        manager.musicLoop?.Stop();
    }

    /// <summary>Fades the music out at 1 per <paramref name="_fadeTime"/> seconds; the volume is
    /// left where the fade ends, for the next track to set again.</summary>
    public static void fadeOutMusic(float _fadeTime)
    {
        var manager = instance;
        var loop = manager?.musicLoop;
        if (manager == null || loop == null || !loop.isPlaying)
            return;
        var intro = manager.musicIntro;
        if (intro != null && intro.isPlaying)
        {
            loop.Stop();
            manager.StartRoutine(FadeMusicDown(intro, _fadeTime));
        }
        else
            manager.StartRoutine(FadeMusicDown(loop, _fadeTime));
    }

    static IEnumerator FadeMusicDown(SoundSource source, float seconds)
    {
        while (Alive(source))
        {
            source.volume = seconds > 0 ? Math.Max(0, source.volume - GameTime.deltaTime / seconds) : 0;
            if (source.volume <= 0)
            {
                source.Stop();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Remembers where the loop is, so that playing the same track again resumes it.</summary>
    public static void saveMusicPos()
    {
        var loop = instance?.musicLoop;
        if (loop == null || !loop.isPlaying || loop.clip == null)
            return;
        trackName = loop.clip.name;
        trackStartTime = GameTime.time - loop.time;
    }

    /// <summary>The last scene's music fades out under this manager, then its object goes.</summary>
    void HandOver(SoundSource? previous)
    {
        if (Alive(previous))
            StartRoutine(FadeOutPrevious(previous!));
    }

    IEnumerator FadeOutPrevious(SoundSource source)
    {
        while (Alive(source))
        {
            if (source.volume <= 0)
            {
                SceneObject.Destroy(source.gameObject);
                yield break;
            }
            source.volume -= GameTime.deltaTime * HandOverRate * musicVolume * masterVolume;
            yield return null;
        }
    }

    static float Modulo(float value, float length) =>
        length <= 0 ? 0 : ((value % length) + length) % length;
}
