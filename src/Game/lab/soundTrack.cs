/*
 * Lets a timeline drive the sound manager at set instants. Play, Stop and FadeOut each build a
 * clip and pass it to Add, which files it under its start time. During a play of a director the
 * mixer makes one behaviour per clip, and the base class decides when that behaviour fires and so
 * reaches the clip's Trigger.
 */
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.lab;

/// <summary>Plays, stops or fades a named sound at one instant of a timeline.</summary>
public class soundTrackClip
{
    public enum playType
    {
        play = 0,
        stop = 1,
        fadeIn = 2,
        fadeOut = 3,
    }

    public string soundName = "";
    /// <summary>
    /// Defaults to play, the zero value, when a clip is built without an action.
    /// </summary>
    public playType action;
    /// <summary>
    /// Trigger reads this for the two fades only, and skipTime for play only; the other actions
    /// ignore them.
    /// </summary>
    public float fadeTime;
    public float skipTime;

    /// <summary>
    /// The length of the clip on the timeline, not of the sound: nothing is called at the clip's
    /// end, so a sound plays on past it.
    /// </summary>
    public float duration => soundTrack.clipDuration;

    /// <summary>Needs no binding; a sound the sound manager does not know is ignored there.</summary>
    public virtual void Trigger(object? _binding)
    {
        switch (action)
        {
            case playType.play:
                soundManager.play(soundName, 0, skipTime);
                break;
            case playType.stop:
                soundManager.stop(soundName);
                break;
            case playType.fadeIn:
                soundManager.fadeIn(soundName, fadeTime);
                break;
            case playType.fadeOut:
                soundManager.fadeOut(soundName, fadeTime);
                break;
        }
    }
}

public sealed class soundTrackBehaviour(soundTrackClip soundClip) : instantBehaviour
{
    public readonly soundTrackClip soundClip = soundClip;

    protected override void fire(object? _binding) => soundClip.Trigger(_binding);
}

public sealed class soundTrackMixerBehaviour(IReadOnlyList<(float start, soundTrackClip clip)> clips)
    : instantTrackMixer<soundTrackClip>(clips)
{
    /// <summary>
    /// Called once per clip for each play of a director, so the fire-once state is not shared
    /// between plays.
    /// </summary>
    protected override instantBehaviour createPlayable(soundTrackClip _clip) => new soundTrackBehaviour(_clip);
}

/// <summary>A row of sound instants; a bound object is passed on but not used.</summary>
public sealed class soundTrack : instantTrack<soundTrackClip>
{
    /// <summary>
    /// The base constructor calls this while the list is still empty. The mixer keeps that same
    /// list, so clips added later reach it.
    /// </summary>
    protected override instantTrackMixer<soundTrackClip> createTrackMixer(IReadOnlyList<(float start, soundTrackClip clip)> _clips) =>
        new soundTrackMixerBehaviour(_clips);

    /// <summary>
    /// For example, Play(2, name, 0.5f) fires when the time reaches 2 and hands 0.5 on as the skip
    /// time.
    /// </summary>
    public soundTrack Play(float at, string sound, float skip = 0) =>
        Add(at, new soundTrackClip { soundName = sound, action = soundTrackClip.playType.play, skipTime = skip });

    public soundTrack Stop(float at, string sound) =>
        Add(at, new soundTrackClip { soundName = sound, action = soundTrackClip.playType.stop });

    public soundTrack FadeOut(float at, string sound, float seconds) =>
        Add(at, new soundTrackClip { soundName = sound, action = soundTrackClip.playType.fadeOut, fadeTime = seconds });

    /// <summary>
    /// Also the way to a fade-in, which has no helper of its own: pass a clip with that action and
    /// a fadeTime. Returning the track allows chaining, and Stop(2, name).Play(2, name) stops the
    /// sound before starting it anew.
    /// </summary>
    public soundTrack Add(float at, soundTrackClip clip)
    {
        add(at, clip);
        return this;
    }
}
