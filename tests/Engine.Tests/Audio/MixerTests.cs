/*
 * Checks the mixer sample by sample. Normally a frame mixes a block for the game time it covers,
 * and AudioHost appends it to Heard as interleaved stereo, which Left reads by sample frame. With
 * Mixer.DevicePulls set, frames mix nothing and the tests call Mixer.Pull themselves, as a sound
 * card would. Clips of one constant level make the mix easy to read, since sounding voices simply
 * add up. DevicePulls is shared by the process, so the tests that set it clear it again in a
 * finally block.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Audio;

[Collection("engine")]
public sealed class MixerTests : IDisposable
{
    readonly AudioHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives the source a scene object of its own, so several sources can play one clip at the same
    /// time.
    /// </summary>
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

        // A third of a second has passed, so the second source is still waiting for its start at
        // 0.5 s and must already count as playing.
        host.Frames(10);
        Assert.True(second.isPlaying);
        host.Seconds(1);

        // The last sample of the first clip is at boundary - 1 and the first of the second at
        // boundary. A gap would read 0 there and an overlap 0.3.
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
        // At half speed output sample n reads position n / 2, so sample 1 falls at 0.5 and gives
        // 0.0005, and sample 201 falls at 100.5 and gives 0.1005.
        source.pitch = 0.5f;
        source.Play();

        host.Frames(1);

        // Clips keep 16 bits, so a sample is exact to a few millionths.
        Assert.Equal(0.0005f, host.Left(1), 5);
        Assert.Equal(0.1005f, host.Left(201), 5);
    }

    [Fact]
    public void A_loop_wraps_between_its_loop_points_and_its_position_can_be_set()
    {
        // Each sample holds its own index divided by 200, so multiplying what is heard by 200
        // tells which sample was read.
        var samples = new float[100];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = i / 200f;
        var clip = new SoundClip("count", samples, 1) { LoopStart = 50, LoopEnd = 60 };
        var source = Source(clip);
        source.loop = true;
        source.time = 40f / AudioHost.Rate;
        source.Play();

        host.Frames(1);

        // Starting at 40, samples 40 to 59 fill the first 20 places. LoopEnd itself is not played,
        // so place 20 holds 50 again.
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
        // Heard holds two values per frame, so this is the index of the first frame mixed after
        // the stop.
        var before = host.Heard.Count / 2;

        // The source stops counting as playing at once, though its sound still dies away over
        // RampFrames: about 0.5 at first, near 0.25 halfway, 0 at the end and never rising in
        // between.
        source.Stop();
        Assert.False(source.isPlaying);
        host.Frames(1);

        Assert.InRange(host.Left(before), 0.49f, 0.5f);
        Assert.InRange(host.Left(before + Mixer.RampFrames / 2), 0.2f, 0.3f);
        Assert.Equal(0f, host.Left(before + Mixer.RampFrames));
        for (var i = 1; i < Mixer.RampFrames; i++)
            Assert.True(host.Left(before + i) <= host.Left(before + i - 1));
    }

    /// <summary>
    /// Two voices of 0.1 add up to 0.2 and pass unchanged. Thirty would reach 3.0 and are held at
    /// 0.9, from the first sample on.
    /// </summary>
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
        // The source is released before the game is paused, so from here only the time scale can
        // be holding it at 1 s.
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
    public void A_clip_still_being_made_holds_a_one_shot_until_ready_while_a_loop_keeps_time()
    {
        using var go = new ManualResetEventSlim();
        var clip = SoundClip.Compose("slow", AudioHost.Rate, 1, samples =>
        {
            // Keeps the clip unfinished for as long as the test wants. Play returns while this
            // waits, so the samples must be made on another thread.
            go.Wait();
            Array.Fill(samples, 0.25f);
        });
        var shot = Source(clip);
        var loop = Source(clip);
        loop.loop = true;
        // The length is known from the frame count before a single sample exists, and asking for
        // it does not start the work; Play does.
        Assert.Equal(1f, clip.length);
        Assert.False(clip.IsPrepared);
        shot.Play();
        loop.Play();
        Assert.True(clip.IsPrepared);
        host.Frames(3);
        Assert.Equal(0f, host.Heard.Max());
        Assert.True(shot.isPlaying);

        go.Set();
        clip.WaitUntilReady();
        // Six frames have passed since Play, three of them with samples. The one-shot stands at
        // 0.1 s because it waited, the loop at 0.2 s because it did not, and the two levels of
        // 0.25 add up to 0.5.
        host.Frames(3);
        // Both now sound: the one-shot from its start, the loop where the time has got to.
        Assert.Equal(0.5f, host.Left(host.Heard.Count / 2 - 1), 4);
        Assert.Equal(0.1f, shot.time, 3);
        Assert.Equal(0.2f, loop.time, 3);
    }

    [Fact]
    public void A_sound_card_pulling_on_its_own_hears_on_through_frames_that_do_not_come_and_a_paused_game_is_silent()
    {
        var source = Source(AudioHost.Level("tone", 0.3f, 2));
        source.Play();
        Mixer.DevicePulls = true;
        try
        {
            host.Frames(3);
            Assert.Equal(0, Mixer.LastBlock.Length);
            Assert.Equal(0f, source.time);

            // Half a second with no frame at all, pulled from another thread as a card would.
            var heard = new float[2 * AudioHost.Rate / 2];
            var card = new Thread(() =>
            {
                // A step of 2048 floats is 1024 stereo frames; the last one may be shorter.
                for (var at = 0; at < heard.Length; at += 2048)
                    Mixer.Pull(heard.AsSpan(at, Math.Min(2048, heard.Length - at)));
            });
            card.Start();
            card.Join();
            Assert.All(heard, s => Assert.Equal(0.3f, s, 4));
            Assert.Equal(0.5f, source.time, 3);

            GameTime.timeScale = 0;
            host.Frames(1);
            // The buffer still holds 0.3 from the earlier pull, so zeros show that a paused mixer
            // writes silence rather than leaving the buffer as it was.
            Mixer.Pull(heard);
            Assert.All(heard, s => Assert.Equal(0f, s));
            Assert.Equal(0.5f, source.time, 3);
        }
        finally
        {
            GameTime.timeScale = 1;
            Mixer.DevicePulls = false;
        }
    }

    [Fact]
    public void Sources_started_under_one_hold_begin_on_one_sample_while_a_card_pulls_meanwhile()
    {
        var first = Source(AudioHost.Level("first", 0.1f, 1));
        var second = Source(AudioHost.Level("second", 0.2f, 1));
        Mixer.DevicePulls = true;
        try
        {
            var heard = new float[2 * 1024];
            Thread card;
            using (Mixer.Hold())
            {
                first.Play();
                card = new Thread(() => Mixer.Pull(heard));
                card.Start();
                // The card wants its block now, but waits for the hold to end.
                Assert.False(card.Join(100));
                second.Play();
            }
            card.Join();
            // The sum of 0.1 and 0.2 on the very first sample shows that neither source began
            // before the other.
            Assert.Equal(0.3f, heard[0], 4);
            Assert.Equal(0.3f, heard[^1], 4);
        }
        finally
        {
            Mixer.DevicePulls = false;
        }
    }
    [Fact]
    public void Mixing_for_a_card_allocates_nothing_so_its_thread_never_sets_off_a_collection()
    {
        var loop = Source(AudioHost.Level("loop", 0.1f, 0.05f));
        loop.loop = true;
        var shot = Source(AudioHost.Level("shot", 0.2f, 0.02f));
        var held = Source(AudioHost.Level("held", 0.3f, 1));
        Mixer.DevicePulls = true;
        try
        {
            var block = new float[2 * 512];
            loop.Play();
            // One pull ahead of the count lets anything that is set up only once be allocated
            // outside it.
            Mixer.Pull(block);
            long allocated = 0;
            // Block sizes as a card asks for them, with one-shots ending, loops wrapping and
            // stopped sounds dying away between and within blocks.
            for (var i = 0; i < 200; i++)
            {
                if (i % 7 == 0)
                    shot.Play();
                if (i % 11 == 0)
                    held.Play();
                if (i % 11 == 5)
                    held.Stop();
                // The remainder is taken after the multiplication, so sizes run from 64 to 64 +
                // 448 = 512 frames, which is just what block holds.
                var frames = 64 + 67 * i % 449;
                // Only the pull is measured. Play and Stop run on the game's side and may
                // allocate.
                var before = GC.GetAllocatedBytesForCurrentThread();
                Mixer.Pull(block.AsSpan(0, 2 * frames));
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.Equal(0, allocated);
            Assert.True(loop.isPlaying);
        }
        finally
        {
            Mixer.DevicePulls = false;
        }
    }
}
