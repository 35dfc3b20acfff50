/*
 * Checks the event, control and sound tracks by playing short timelines frame by frame. Play puts
 * a timeline on a new director and starts it, and Frames moves the game on in steps of 0.1 s, so
 * ten frames are one second. Event clips name methods on the lab object, where Steps and
 * OtherSteps write what they are called for into a list. Control clips act on a second director,
 * and sound clips on a sound manager built inside its test.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using static Wuzzletop.Engine.Timelines.Timeline;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>Notes the steps it is called for, as the lab's step methods would run.</summary>
public sealed class Steps : Component
{
    public readonly List<string> heard = [];

    public void openHub() => heard.Add(name + ".openHub");

    public void eggArrives() => heard.Add(name + ".eggArrives");

    public void eggCracks() => heard.Add(name + ".eggCracks");
}

/// <summary>
/// Has one step name in common with Steps. Given the same list, it shows the order in which two
/// components on one object are called; without a list it records nothing.
/// </summary>
public sealed class OtherSteps : Component
{
    public List<string>? heard;

    public void openHub() => heard?.Add("other.openHub");
}

public sealed class TimelineTrackTests : IDisposable
{
    const float Frame = 0.1f;
    readonly TestGame game = new();
    readonly SceneObject lab = new("lab");
    readonly Steps steps;

    public TimelineTrackTests() => steps = lab.AddComponent<Steps>();

    public void Dispose() => game.Dispose();

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            game.Frame(Frame);
    }

    Director Play(Timeline timeline)
    {
        var director = Director.Add(new SceneObject("director"), timeline);
        director.Play();
        return director;
    }

    [Fact]
    public void Event_clips_fire_once_in_track_order_and_every_component_with_the_step_runs_it()
    {
        lab.AddComponent<OtherSteps>().heard = steps.heard;
        // The two clips at 0.5 s are heard in the order they were added. openHub is heard twice
        // because both components have it, while the other steps exist on Steps alone.
        var track = new eventTrack(lab)
            .Call(at: 0, nameof(Steps.openHub))
            .Call(at: 0.5f, nameof(Steps.eggCracks))
            .Call(at: 0.5f, nameof(Steps.eggArrives));
        Play(Cutscene(seconds: 2).Track(track));

        Frames(1);
        Assert.Equal(["lab.openHub", "other.openHub"], steps.heard);
        Frames(10);
        Assert.Equal(["lab.openHub", "other.openHub", "lab.eggCracks", "lab.eggArrives"], steps.heard);
    }

    [Fact]
    public void Scrubbing_back_onto_a_start_fires_again_just_before_it_does_not_and_playing_over_it_does()
    {
        var director = Play(Cutscene(seconds: 3).Track(new eventTrack(lab).Call(at: 1, nameof(Steps.eggCracks))));
        Frames(15);
        Assert.Single(steps.heard);

        // The frame after a jump plays the set time itself, and a clip starting exactly there
        // fires.
        director.time = 1;
        Frames(1);
        Assert.Equal(2, steps.heard.Count);

        // The first frame stays at 0.95, short of the clip at 1, and the second moves to about
        // 1.05 and crosses it.
        director.time = 0.95f;
        Frames(1);
        Assert.Equal(2, steps.heard.Count);
        Frames(1);
        Assert.Equal(3, steps.heard.Count);
    }

    [Fact]
    public void A_jump_to_the_end_fires_what_it_passes_and_a_restart_fires_everything_anew()
    {
        var director = Play(Cutscene(seconds: 5).Track(new eventTrack(lab)
            .Call(at: 1, nameof(Steps.eggArrives))
            .Call(at: 4, nameof(Steps.eggCracks))));
        Frames(1);
        director.time = director.duration;
        Frames(1);
        Assert.Equal(["lab.eggArrives", "lab.eggCracks"], steps.heard);

        director.Restart();
        // 1.2 s after the restart passes the clip at 1 but not the one at 4, so just the first is
        // heard again.
        Frames(12);
        Assert.Equal(["lab.eggArrives", "lab.eggCracks", "lab.eggArrives"], steps.heard);
    }

    [Fact]
    public void Clips_bound_to_nothing_or_to_the_wrong_kind_do_nothing()
    {
        var target = Director.Add(new SceneObject("target"), Cutscene(seconds: 1));
        // This track has no target, and the control track below is bound to a transform where it
        // needs a director. Both clips are due at 0, so three frames give them ample time to act.
        var events = new eventTrack().Call(at: 0, nameof(Steps.openHub));
        var control = new timelineControlTrack().At(0, timelineControlTrackClip.type.play);
        control.binding = target.transform;
        Play(Cutscene(seconds: 1).Track(events).Track(control));
        Frames(3);
        Assert.Empty(steps.heard);
        Assert.False(target.playing);
    }

    [Fact]
    public void A_pause_then_a_resume_holds_the_other_director_at_one_time_in_between()
    {
        var target = Director.Add(new SceneObject("target"), Cutscene(seconds: 10));
        target.Play();
        Play(Cutscene(seconds: 3).Track(new timelineControlTrack(target)
            .At(1, timelineControlTrackClip.type.pause)
            .At(2, timelineControlTrackClip.type.resume)));

        Frames(12);
        var held = target.time;
        // A paused director still counts as playing, so it is the unchanged time that shows the
        // pause.
        Assert.True(target.playing);
        // Seven more frames end at 1.9 s, just before the resume at 2 s; the next five reach 2.4
        // s.
        Frames(7);
        Assert.Equal(held, target.time);
        Frames(5);
        Assert.True(target.time > held);
    }

    [Theory]
    [InlineData(timelineControlTrackClip.type.play, true)]
    [InlineData(timelineControlTrackClip.type.stop, false)]
    public void Play_and_stop_reach_the_bound_director(timelineControlTrackClip.type action, bool playing)
    {
        var target = Director.Add(new SceneObject("target"), Cutscene(seconds: 10));
        // The target starts in the opposite state, so the final one must come from the clip. Its
        // ten seconds are too long for it to end by itself.
        if (!playing)
            target.Play();
        Play(Cutscene(seconds: 1).Track(new timelineControlTrack(target).At(0.3f, action)));
        Frames(5);
        Assert.Equal(playing, target.playing);
    }

    [Fact]
    public void Sound_clips_play_from_their_skip_time_and_stop_by_name_and_unknown_names_pass_quietly()
    {
        var holder = new SceneObject("sounds");
        // Kept inactive until the source is in serializedSounds, so that the manager does not come
        // alive with an empty list.
        holder.SetActive(false);
        var sounds = holder.AddComponent<soundManager>();
        var source = new SceneObject("12-traverse-gate", holder.transform).AddComponent<SoundSource>();
        // Four seconds of one channel. Started at 0.2 s with 1.5 s skipped, the sound would be
        // near 2.4 s when checked at 1.1 s, so it is the stop clip that ends it and not the end of
        // the sound.
        source.clip = new SoundClip("12-traverse-gate", new float[SoundClip.SampleRate * 4], 1);
        sounds.serializedSounds.Add(new soundManager.soundData { source = source });
        holder.SetActive(true);

        Play(Cutscene(seconds: 2).Track(new soundTrack()
            .Play(at: 0.2f, "12-traverse-gate", skip: 1.5f)
            .Play(at: 0.2f, "no-such-sound")
            .Stop(at: 1, "12-traverse-gate")));
        Frames(3);
        Assert.True(source.isPlaying);
        Assert.True(source.time >= 1.5f);
        Frames(8);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(game.Lines, l => l.level >= Engine.Platform.LogLevel.Error);
    }
}
