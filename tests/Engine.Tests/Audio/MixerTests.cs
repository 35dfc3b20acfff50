using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Audio;

[Collection("engine")]
public sealed class MixerTests : IDisposable
{
    readonly AudioHost host = new();

    public void Dispose() => host.Dispose();

    static SoundSource Source(SoundClip clip)
    {
        var source = new SceneObject(clip.name).AddComponent<SoundSource>();
        source.clip = clip;
        return source;
    }

    [Fact]
    public void A_play_delayed_by_a_clips_length_follows_it_on_the_exact_sample_and_counts_as_playing_while_it_waits()
    {
        var first = Source(AudioHost.Level("first", 0.1f, 0.5f));
        var second = Source(AudioHost.Level("second", 0.2f, 0.5f));
        first.Play();
        second.PlayDelayed(first.clip!.length);
        Assert.True(second.isPlaying);

        host.Frames(10);
        Assert.True(second.isPlaying);
        host.Seconds(1);

        var boundary = first.clip.Frames;
        Assert.Equal(0.1f, host.Left(boundary - 1), 5);
        Assert.Equal(0.2f, host.Left(boundary), 5);
        Assert.Equal(0.2f, host.Left(2 * boundary - 1), 5);
        Assert.Equal(0f, host.Left(2 * boundary));
        Assert.False(first.isPlaying);
        Assert.False(second.isPlaying);
    }

    [Fact]
    public void A_changed_pitch_reads_between_samples()
    {
        var ramp = new float[1000];
        for (var i = 0; i < ramp.Length; i++)
            ramp[i] = i / 1000f;
        var source = Source(new SoundClip("ramp", ramp, 1));
        source.pitch = 0.5f;
        source.Play();

        host.Frames(1);

        Assert.Equal(0.0005f, host.Left(1), 6);
        Assert.Equal(0.1005f, host.Left(201), 6);
    }

    [Fact]
    public void A_loop_wraps_between_its_loop_points_and_its_position_can_be_set()
    {
        var samples = new float[100];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = i / 200f;
        var clip = new SoundClip("count", samples, 1) { LoopStart = 50, LoopEnd = 60 };
        var source = Source(clip);
        source.loop = true;
        source.time = 40f / AudioHost.Rate;
        source.Play();

        host.Frames(1);

        var heard = Enumerable.Range(0, 30).Select(i => (int)Math.Round(host.Left(i) * 200)).ToArray();
        Assert.Equal([40, 41, 58, 59, 50, 51, 52, 53], heard[..2].Concat(heard[18..24]).ToArray());
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_stop_fades_out_within_a_few_milliseconds_in_place_of_a_click()
    {
        var source = Source(AudioHost.Level("tone", 0.5f, 2));
        source.Play();
        host.Frames(1);
        var before = host.Heard.Count / 2;

        source.Stop();
        Assert.False(source.isPlaying);
        host.Frames(1);

        Assert.InRange(host.Left(before), 0.49f, 0.5f);
        Assert.InRange(host.Left(before + Mixer.RampFrames / 2), 0.2f, 0.3f);
        Assert.Equal(0f, host.Left(before + Mixer.RampFrames));
        for (var i = 1; i < Mixer.RampFrames; i++)
            Assert.True(host.Left(before + i) <= host.Left(before + i - 1));
    }

    [Theory]
    [InlineData(2, 0.2f)]
    [InlineData(30, 0.9f)]
    public void The_limiter_leaves_a_quiet_mix_untouched_and_keeps_the_busiest_below_full_scale(int voices, float expected)
    {
        var clip = AudioHost.Level("loud", 0.1f, 1);
        for (var i = 0; i < voices; i++)
            Source(clip).Play();

        host.Frames(10);

        Assert.All(host.Heard, s => Assert.True(Math.Abs(s) <= 0.9f + 1e-6f));
        Assert.Equal(expected, host.Left(host.Heard.Count / 2 - 1), 4);
    }

    [Fact]
    public void Playback_follows_game_time_so_a_paused_game_mixes_nothing_and_a_paused_source_resumes_in_place()
    {
        var source = Source(AudioHost.Level("tone", 0.3f, 5));
        source.Play();
        host.Frames(30);
        Assert.Equal(1f, source.time, 3);

        source.Pause();
        host.Frames(30);
        Assert.Equal(1f, source.time, 3);
        source.UnPause();

        GameTime.timeScale = 0;
        host.Frames(30);
        Assert.Equal(1f, source.time, 3);
        Assert.Equal(0, Mixer.LastBlock.Length);
        GameTime.timeScale = 1;
        host.Frames(15);
        Assert.Equal(1.5f, source.time, 3);
    }

    [Fact]
    public void A_clip_composed_on_a_worker_keeps_time_at_once_and_sounds_once_ready()
    {
        using var go = new ManualResetEventSlim();
        var clip = SoundClip.Render("slow", AudioHost.Rate, 1, samples =>
        {
            go.Wait();
            Array.Fill(samples, 0.25f);
        });
        var source = Source(clip);
        Assert.Equal(1f, clip.length);
        source.Play();
        host.Frames(3);
        Assert.Equal(0f, host.Heard.Max());

        go.Set();
        clip.WaitUntilReady();
        host.Frames(3);
        Assert.Equal(0.25f, host.Left(host.Heard.Count / 2 - 1), 5);
        Assert.Equal(0.2f, source.time, 3);
    }
}
