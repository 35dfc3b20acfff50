/*
 * Drives the sound manager through its static calls in a small scene and checks both the state of
 * its sources and the samples that reach the output. LoadScene registers and loads that scene, and
 * the host then advances time by frames or seconds. The test clips hold constant levels, so the
 * sum heard tells which of them were sounding. A fresh host and fresh clips are made for each test
 * and the host is disposed afterwards.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Tests.Audio;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.Audio;

/// <summary>
/// The manager, stage and mixer are reached through static members, and tests in one xunit
/// collection do not run in parallel with each other.
/// </summary>
[Collection("engine")]
public sealed class SoundManagerTests : IDisposable
{
    readonly AudioHost host = new();
    readonly SoundClip blip = AudioHost.Level("blip", 0.1f, 1);
    readonly SoundClip hum = AudioHost.Level("hum", 0.1f, 1);
    readonly SoundClip humEnd = AudioHost.Level("hum-end", 0.05f, 0.5f);
    readonly SoundClip intro = AudioHost.Level("intro", 0.1f, 3);
    readonly SoundClip loop = AudioHost.Level("tune", 0.2f, 4);

    public void Dispose() => host.Dispose();

    /// <summary>A scene whose manager knows a one-shot "blip", a loop "hum" with an end sound and the
    /// track "tune" with a 3 s intro.</summary>
    void LoadScene(bool autoPlay = false)
    {
        // The callback builds the scene when it is loaded, so a second Stage.Load(1) yields a new
        // manager with new sources but the same clips. The track is played as "tune", the name of
        // its loop clip.
        Stage.Register(1, "game", _ =>
        {
            var root = new SceneObject("sounds");
            var manager = root.AddComponent<soundManager>();
            manager.autoPlayMusic = autoPlay;
            manager.serializedSounds.Add(new soundManager.soundData { source = Child(root, blip) });
            var humSource = Child(root, hum);
            humSource.loop = true;
            manager.serializedSounds.Add(new soundManager.soundData { source = humSource, end = Child(root, humEnd) });
            manager.musicIntro = Child(root, null, "music-intro");
            manager.musicLoop = Child(root, null, "music-loop");
            manager.musicLoop.loop = true;
            manager.serializedMusic.Add(new soundManager.musicData { intro = intro, loop = loop });
            return [];
        });
        Stage.Load(1);
        host.Frames(1);
    }

    /// <summary>
    /// Without a name the object takes the clip's, so clip may be null only when a name is given,
    /// as for the two music sources.
    /// </summary>
    static SoundSource Child(SceneObject parent, SoundClip? clip, string? name = null)
    {
        var source = new SceneObject(name ?? clip!.name, parent.transform).AddComponent<SoundSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>
    /// Overlapping voices of a sound are separate sources on the same object, so counting its
    /// components counts the voices.
    /// </summary>
    static SoundSource[] Voices(string name) => SceneObject.Find(name)!.GetComponents<SoundSource>();

    [Fact]
    public void The_first_manager_of_the_process_starts_at_master_level_one_and_a_muted_music_level_silences_both_sources()
    {
        LoadScene();
        Assert.Equal(1, soundManager.masterVol);

        soundManager.setMusicVolume(0);
        soundManager.playMusic("tune");
        // Four seconds cover the 3 s intro and the first second of the loop, so the silence is
        // checked for both sources.
        host.Seconds(4);

        Assert.Equal(0, soundManager.getMusicVolume());
        Assert.Equal(0, soundManager.instance!.musicIntro!.volume);
        Assert.Equal(0, soundManager.instance.musicLoop!.volume);
        Assert.Equal(0, host.Heard.Max());
    }

    [Fact]
    public void A_one_shot_played_again_while_sounding_overlaps_up_to_five_voices_then_restarts_the_newest()
    {
        LoadScene();
        for (var i = 0; i < 3; i++)
            soundManager.play("blip");
        host.Frames(3);
        Assert.Equal(3, Voices("blip").Count(v => v.isPlaying));
        // Three voices at 0.1 add up to 0.3 in the latest frame. Heard is interleaved stereo, so
        // half its count is the number of frames.
        Assert.Equal(0.3f, host.Left(host.Heard.Count / 2 - 1), 4);

        soundManager.play("blip");
        soundManager.play("blip");
        host.Frames(3);
        var newest = soundManager.instance!.sounds["blip"].source!;
        var before = newest.time;
        // The sixth call finds five voices sounding. The count stays at five, and the newest voice
        // goes back to time 0 instead.
        soundManager.play("blip");
        Assert.Equal(5, Voices("blip").Length);
        Assert.Same(newest, soundManager.instance.sounds["blip"].source);
        Assert.True(before > 0);
        Assert.Equal(0, newest.time);

        // Longer than the 1 s blip, so the voices have ended and the extra ones are gone, leaving
        // one.
        host.Seconds(1.5f);
        Assert.Single(Voices("blip"));
    }

    [Fact]
    public void A_position_past_the_clip_starts_at_its_remainder_and_fades_in_at_one_per_tenth_of_a_second()
    {
        LoadScene();
        // A start at 1.5 s in a 1 s clip leaves a remainder of 0.5 s.
        soundManager.play("blip", 0, 1.5f);
        var source = soundManager.instance!.sounds["blip"].source!;
        Assert.Equal(0.5f, source.time, 4);

        Assert.InRange(source.volume, 0.01f, 0.5f);
        // The fade adds 0.5 in 0.05 s, so the first frame leaves the volume above a half and the
        // second brings it to exactly 1.
        host.Frames(1, 0.05f);
        Assert.InRange(source.volume, 0.5f, 0.99f);
        host.Frames(1, 0.05f);
        Assert.Equal(1, source.volume);
        Assert.InRange(source.time, 0.55f, 0.65f);
    }

    [Fact]
    public void Stopping_a_loop_plays_its_end_at_once_and_silences_the_loop_within_fifteen_hundredths()
    {
        LoadScene();
        soundManager.play("hum");
        host.Frames(5);
        var humSource = soundManager.instance!.sounds["hum"].source!;
        var end = soundManager.instance.sounds["hum"].end!;

        soundManager.stop("hum");
        Assert.True(end.isPlaying);
        Assert.True(humSource.isPlaying);

        // Four frames make 0.16 s and the fifth 0.2 s, by which time the loop has stopped. The end
        // sound lasts 0.5 s and so is still playing.
        host.Frames(4, 0.04f);
        Assert.True(humSource.volume < 1);
        host.Frames(1, 0.04f);
        Assert.False(humSource.isPlaying);
        Assert.True(end.isPlaying);
    }

    [Fact]
    public void The_loop_follows_a_three_second_intro_exactly_and_a_fade_during_the_intro_drops_the_loop()
    {
        LoadScene();
        var start = Mixer.Now;
        soundManager.playMusic("tune");
        host.Seconds(3.5f);

        // The frame at which the intro's three seconds are over. The frame before it must hold the
        // intro's 0.1 and this one the loop's 0.2, so a gap or overlap of a single frame fails.
        var joint = start + 3 * AudioHost.Rate;
        Assert.Equal(0.1f, host.Left(joint - 1), 5);
        Assert.Equal(0.2f, host.Left(joint), 5);

        soundManager.playMusic("tune");
        host.Frames(3);
        // The tune has just been restarted and is still in its intro. The loop must be off as soon
        // as the fade begins, while the intro goes on fading for a second.
        soundManager.fadeOutMusic(1);
        var music = soundManager.instance!;
        Assert.False(music.musicLoop!.isPlaying);
        host.Seconds(1.05f);
        Assert.False(music.musicIntro!.isPlaying);
        // Runs past the moment, 3 s after the restart, when the loop would have come in.
        host.Seconds(3);
        Assert.Equal(0, host.Left(host.Heard.Count / 2 - 1));
    }

    [Fact]
    public void A_scene_reload_keeps_the_levels_and_fades_the_old_music_out_over_two_seconds_while_the_new_starts()
    {
        LoadScene(autoPlay: true);
        soundManager.setSoundVolume(0.5f);
        var oldLoop = soundManager.instance!.musicLoop!;
        // Gets past the 3 s intro, so the loop is what is playing when the scene is replaced.
        host.Seconds(4);
        Assert.True(oldLoop.isPlaying);

        // With the music level at 1, the old loop should be near 0.5 halfway through its
        // two-second fade.
        soundManager.setMusicVolume(1);
        Stage.Load(1);
        host.Frames(1);
        var manager = soundManager.instance!;
        Assert.NotSame(oldLoop, manager.musicLoop);
        Assert.Equal(0.5f, manager.soundVolume);
        soundManager.play("blip");
        Assert.Equal(0.5f, manager.sounds["blip"].source!.volume);
        Assert.True(oldLoop.isPlaying);
        Assert.True(manager.musicIntro!.isPlaying);

        host.Seconds(1);
        Assert.InRange(oldLoop.volume, 0.4f, 0.6f);
        // Now 2.1 s after the new scene's first frame, so the fade is over and the old source's
        // object has been destroyed.
        host.Seconds(1.1f);
        Assert.True(oldLoop.gameObject.IsDestroyed);
    }

    [Fact]
    public void Playing_the_saved_track_again_resumes_its_loop_where_game_time_has_carried_it()
    {
        LoadScene();
        soundManager.playMusic("tune");
        host.Seconds(4);
        soundManager.saveMusicPos();
        Assert.Equal("tune", soundManager.trackName);
        var loopStartedAt = soundManager.trackStartTime;

        // The loop was about 1 s in when saved, so after another 2.5 s it should resume near 3.5
        // s. The remainder by 4, the loop's length, covers longer absences.
        host.Seconds(2.5f);
        soundManager.playMusic("tune");
        var music = soundManager.instance!;
        Assert.False(music.musicIntro!.isPlaying);
        Assert.Equal((GameTime.time - loopStartedAt) % 4, music.musicLoop!.time, 3);
        // Resuming uses up the saved position, so the name is empty again.
        Assert.Equal("", soundManager.trackName);
    }

    [Fact]
    public void Unknown_names_and_a_scene_without_a_manager_do_nothing_and_log_nothing()
    {
        // No scene is loaded yet in this test. The level set here must not carry over, which the
        // last assertion checks by expecting 1.
        soundManager.play("blip");
        soundManager.setMasterVolume(0.3f);
        LoadScene();
        soundManager.play("no-such-sound");
        soundManager.stop("no-such-sound");
        soundManager.fadeIn("no-such-sound", 1);
        soundManager.playMusic("no-such-track");
        host.Frames(2);

        Assert.Empty(host.Lines);
        Assert.Equal(1, soundManager.masterVol);
    }
}
