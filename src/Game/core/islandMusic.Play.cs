using System.Collections;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

public sealed partial class islandMusic
{
    readonly List<Routine> fades = [];

    /// <summary>Starts the island's music for the creatures on its two sides; either may be absent.</summary>
    public static void play(traits? _left, traits? _right)
    {
        var music = Live;
        if (music == null)
            return;
        music.StopFades();
        // A sound card mixes on its own thread: the layers start and take their shared place
        // between two of its blocks, all on one sample.
        using var together = Mixer.Hold();
        var shared = music.SharedTime();
        if (_left is { } left)
        {
            music.PlaySide(music.Left, left);
            leftVolumeSetting = SharedSide;
        }
        else
            Stop(music.Left);
        if (_right is { } right)
        {
            music.PlaySide(music.Right, right);
            rightVolumeSetting = SharedSide;
        }
        else
            Stop(music.Right);
        if (shared > 0)
            foreach (var layer in music.Layers)
                if (Alive(layer))
                    layer!.time = shared;
        music.PlayAtmospheres(_left, _right);
    }

    /// <summary>Switches one layer to a clip, keeping its place, and fades it in.</summary>
    public static void play(SoundSource? _source, SoundClip? _clip)
    {
        var music = Live;
        if (music == null || !Alive(_source) || _clip == null)
            return;
        var at = _source!.time;
        _source.clip = _clip;
        _source.volume = 0;
        _source.Play();
        _source.time = at;
        music.Fade(_source, musicVolume, volumeSetting, SwitchFadeTime);
    }

    /// <summary>Both sides back to the shared level.</summary>
    public static void unfocus()
    {
        var music = Live;
        if (music == null)
            return;
        music.StopFades();
        foreach (var layer in music.Layers)
            music.Fade(layer, musicVolume, volumeSetting, FocusFadeTime);
        leftVolumeSetting = rightVolumeSetting = SharedSide;
    }

    /// <summary>One side up to the focus level, the other silent.</summary>
    public static void focusSide(bool _left)
    {
        var music = Live;
        if (music == null)
            return;
        music.StopFades();
        var (chosen, other) = _left ? (music.Left, music.Right) : (music.Right, music.Left);
        foreach (var layer in chosen)
            music.Fade(layer, musicVolume, volumeSettingFocus, FocusFadeTime);
        foreach (var layer in other)
            music.Fade(layer, musicVolume, 0, FocusFadeTime);
        leftVolumeSetting = _left ? 1 : 0;
        rightVolumeSetting = _left ? 0 : 1;
    }

    /// <summary>Everything to silence at 1 per <paramref name="_time"/> seconds.</summary>
    public static void fadeOut(float _time)
    {
        var music = Live;
        if (music == null)
            return;
        music.StopFades();
        foreach (var source in music.Layers.Concat(music.Atmospheres))
            music.Fade(source, 0, 0, _time);
        leftVolumeSetting = rightVolumeSetting = atmoVolumeSetting = 0;
    }

    /// <summary>Moves a source toward <paramref name="_target"/> × <paramref name="_volume"/> at 1
    /// per <paramref name="_time"/> seconds, a step a frame; it is never stopped, even at 0.</summary>
    public IEnumerator fadeTo(SoundSource _source, float _volume, float _target, float _time)
    {
        fading++;
        var level = _target * _volume;
        while (Alive(_source))
        {
            var step = _time > 0 ? GameTime.deltaTime / _time : float.PositiveInfinity;
            if (Math.Abs(_source.volume - level) <= step)
                break;
            _source.volume += Math.Sign(level - _source.volume) * step;
            yield return null;
        }
        if (Alive(_source))
            _source.volume = level;
        fading--;
    }

    void Fade(SoundSource? source, float level, float target, float time)
    {
        if (Alive(source))
            fades.Add(StartRoutine(fadeTo(source!, level, target, time)));
    }

    void StopFades()
    {
        foreach (var fade in fades)
            StopRoutine(fade);
        fades.Clear();
        fading = 0;
    }

    /// <summary>A side that joins one already playing starts where that one is.</summary>
    float SharedTime()
    {
        var left = Alive(leftBright) && leftBright!.isPlaying;
        var right = Alive(rightBright) && rightBright!.isPlaying;
        if (left && !right)
            return leftBright!.time;
        if (right && !left)
            return rightBright!.time;
        return 0;
    }

    /// <summary>Starts making the clips that <see cref="play(traits?, traits?)"/> would play for
    /// these creatures, so they sound at once when the island does. Only this pair's are made:
    /// all of the island's layers together take seconds of the workers, and a layer nobody
    /// plays is let go again before long.</summary>
    public static void prepare(traits? _left, traits? _right)
    {
        var music = Live;
        if (music == null)
            return;
        foreach (var creature in new[] { _left, _right })
            if (creature is { } c)
                foreach (var clip in music.ClipsFor(c))
                    clip?.Prepare();
        foreach (var atmosphere in music.Atmospheres)
            if (Alive(atmosphere))
                atmosphere!.clip?.Prepare();
    }

    /// <summary>A creature's four layers, in the order of a side's sources.</summary>
    SoundClip?[] ClipsFor(traits creature) =>
        [Pick(brightness, creature.lightness), Pick(temperature, creature.temp), Pick(volume, creature.noise), Pick(acceleration, creature.speed)];

    void PlaySide(SoundSource?[] side, traits creature)
    {
        var clips = ClipsFor(creature);
        for (var i = 0; i < side.Length; i++)
            play(side[i], clips[i]);
    }

    /// <summary>The clip a trait points at: halves round to the even index.</summary>
    public static SoundClip? Pick(List<SoundClip> clips, float trait)
    {
        if (clips.Count == 0)
            return null;
        var index = (int)Math.Round(trait * (clips.Count - 1), MidpointRounding.ToEven);
        return clips[Math.Clamp(index, 0, clips.Count - 1)];
    }

    static void Stop(SoundSource?[] side)
    {
        foreach (var layer in side)
            if (Alive(layer))
                layer!.Stop();
    }

    void PlayAtmospheres(traits? left, traits? right)
    {
        SetLevel(Atmospheres, 0);
        atmoVolumeSetting = PlayingAtmosphere;
        var level = soundVolume * PlayingAtmosphere;
        if (left != null && right != null)
        {
            Restart(atmoBase, level);
            Fade(atmoUninhabited, 0, 0, SwitchFadeTime);
        }
        else if (left == null && right == null)
        {
            Restart(atmoUninhabited, level);
            Fade(atmoBase, 0, 0, SwitchFadeTime);
        }
        var present = new[] { left, right }.Where(c => c != null).Select(c => c!.Value).ToList();
        if (present.Any(c => c.lightness <= LowTrait))
            Restart(atmoNight, level * NightShare);
        else
            Fade(atmoNight, 0, 0, SwitchFadeTime);
        if (present.Any(c => c.temp <= LowTrait))
            Restart(atmoCold, level * ColdShare);
        else
            Fade(atmoCold, 0, 0, SwitchFadeTime);
    }

    /// <summary>Plays an atmosphere from its start and fades it to a level.</summary>
    void Restart(SoundSource? source, float level)
    {
        if (!Alive(source))
            return;
        source!.Play();
        Fade(source, level, 1, SwitchFadeTime);
    }
}
