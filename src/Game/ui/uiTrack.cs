using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.ui;

/// <summary>
/// A timeline track that opens and closes screens at fixed moments. Its clips are markers one
/// frame long; the mixer fires each once as the timeline's time passes its start.
/// </summary>
public static class uiTrack
{
    /// <summary>A track with the given markers: at a time, open or close a screen.</summary>
    public static CustomTrack Create(params (float at, uiTrackClip.actionType action, screenNames screen)[] markers)
    {
        var mixer = new uiTrackMixerBehaviour();
        var track = new CustomTrack(mixer);
        foreach (var (at, action, screen) in markers)
        {
            var clip = new uiTrackClip { action = action, screenName = screen, start = at };
            mixer.clips.Add(new uiTrackBehaviour { eventClip = clip });
            track.Add(clip, at, at + uiTrackClip.duration);
        }
        return track;
    }
}

/// <summary>One marker: which screen, and whether to open or close it.</summary>
public sealed class uiTrackClip : ClipBehaviour
{
    public enum actionType
    {
        open = 0,
        close = 1,
    }

    public const float duration = 1 / 60f;

    public actionType action;
    public screenNames screenName;
    public float start;

    /// <summary>The marker's action, through the game manager's usual queue and retries.</summary>
    public void Trigger(Transform? _transform)
    {
        if (manager.instance is not { } m)
            return;
        if (action == actionType.open)
            m.openScreen(screenName);
        else
            m.closeScreen(screenName);
    }
}

/// <summary>The playback state of one marker: the time seen at the previous frame.</summary>
public sealed class uiTrackBehaviour
{
    public uiTrackClip eventClip = null!;
    public double lastTime = -1;

    /// <summary>Fires when the time has reached or passed the start since the last frame, or was set
    /// back exactly onto it; a jump back before the start arms the marker again.</summary>
    public void Trigger(double _time, double _start, Transform? _transform)
    {
        if (_time >= _start && lastTime < _start || _time == _start && _time < lastTime)
            eventClip.Trigger(_transform);
        lastTime = _time;
    }
}

/// <summary>Hands every marker the timeline's time once a frame.</summary>
public sealed class uiTrackMixerBehaviour : TrackMixer
{
    public readonly List<uiTrackBehaviour> clips = [];

    public override void Mix(Director director, float time, IReadOnlyList<ClipBehaviour> _, IReadOnlyList<float> weights)
    {
        foreach (var clip in clips)
            clip.Trigger(time, clip.eventClip.start, director.transform);
    }
}
