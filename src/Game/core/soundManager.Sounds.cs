using System.Collections;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

public sealed partial class soundManager
{
    /// <summary>A start within the clip fades in this fast, so it does not click.</summary>
    const float PositionFadeSeconds = 0.1f;

    /// <summary>A stopped loop hands over to its end sound over this time.</summary>
    const float StopFadeSeconds = 0.15f;

    public static void play(string _name) => play(_name, 0, 0);

    public static void play(string _name, float _delaySeconds, float _position)
    {
        if (!TryGet(_name, out var manager, out var data, out var source) || source.clip == null)
            return;
        // A start piece and the loop it leads into are timed from one sample of the mix.
        using var together = Mixer.Hold();
        if (source.isPlaying && !source.loop && manager.maxPolyphony >= 2)
            source = manager.AddVoice(data, source);
        var level = FullLevel(data);
        if (!source.loop)
        {
            source.volume = level;
            source.time = source.clip!.length > 0 ? _position % source.clip.length : 0;
            if (_delaySeconds > 0)
                source.PlayDelayed(_delaySeconds);
            else if (_position != 0)
                fadeIn(_name, PositionFadeSeconds);
            else
                source.Play();
            return;
        }
        source.volume = level;
        if (data.start is { clip: not null } start)
        {
            start.volume = level;
            start.PlayDelayed(_delaySeconds);
            source.PlayDelayed(_delaySeconds + start.clip.length);
        }
        else
            source.PlayDelayed(_delaySeconds);
        if (data.end != null)
            data.end.volume = level;
    }

    /// <summary>Gives a one-shot that is still sounding a second voice on its object, while there
    /// is room; the busy voice goes once its clip has played out.</summary>
    SoundSource AddVoice(soundData data, SoundSource playing)
    {
        if (playing.gameObject.GetComponents<SoundSource>().Length >= maxPolyphony)
            return playing;
        StartRoutine(DestroyAfter(playing, playing.clip!.length - playing.time));
        var voice = playing.gameObject.AddComponent<SoundSource>();
        voice.clip = playing.clip;
        data.source = voice;
        return voice;
    }

    static IEnumerator DestroyAfter(SoundSource source, float seconds)
    {
        yield return new WaitSeconds(seconds);
        SceneObject.Destroy(source);
    }

    public static void stop(string _name)
    {
        if (!TryGet(_name, out var manager, out var data, out var source))
            return;
        manager.StopRoutine(data.fading);
        if (!source.loop)
        {
            if (data.end != null && source.isPlaying)
                data.end.Play();
            source.Stop();
            return;
        }
        if (!source.isPlaying)
            return;
        if (data.end != null)
        {
            data.end.Play();
            manager.StartRoutine(manager.fadeTo(data, data.end, true, StopFadeSeconds));
        }
        manager.StartRoutine(manager.fadeTo(data, source, false, StopFadeSeconds));
    }

    public static void fadeIn(string _name, float _duration)
    {
        if (!TryGet(_name, out var manager, out var data, out var source) || source.isPlaying)
            return;
        manager.StopRoutine(data.fading);
        source.volume = 0;
        source.Play();
        data.fading = manager.StartRoutine(manager.fadeTo(data, source, true, _duration));
    }

    public static void fadeOut(string _name, float _duration)
    {
        if (!TryGet(_name, out var manager, out var data, out var source) || !source.isPlaying)
            return;
        manager.StopRoutine(data.fading);
        data.fading = manager.StartRoutine(manager.fadeTo(data, source, false, _duration));
    }

    public static void setVolume(string _name, float _volume)
    {
        if (!TryGet(_name, out _, out var data, out var source))
            return;
        data.volume = Math.Clamp(_volume, 0, 1);
        source.volume = FullLevel(data);
    }

    public static void setPitch(string _name, float _pitch)
    {
        if (TryGet(_name, out _, out _, out var source))
            source.pitch = _pitch;
    }

    /// <summary>Moves a source's volume toward the entry's full level or silence at 1 per
    /// <paramref name="_time"/> seconds, a step every frame; a fade to silence stops the source.</summary>
    public IEnumerator fadeTo(soundData _data, SoundSource _source, bool _target, float _time)
    {
        var target = _target ? FullLevel(_data) : 0;
        while (Alive(_source))
        {
            if (_source.volume == target)
            {
                if (target == 0)
                    _source.Stop();
                yield break;
            }
            var step = _time > 0 ? GameTime.deltaTime / _time : float.PositiveInfinity;
            _source.volume = MoveTowards(_source.volume, target, step);
            yield return null;
        }
    }

    static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
}
