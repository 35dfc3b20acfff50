/*
 * Follows a SoundClip's samples from being made, on demand or ahead of time, through storage at
 * sixteen bits to being let go when idle and made again. Samples can be made in the background, so
 * the tests call WaitUntilReady before reading them. AudioHost supplies the mixer, whose count of
 * samples decides when a clip has been idle. The last tests cover SoundCanvas, whose drawing
 * buffers are reused between clips and must not carry sound from one to another.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Audio;

[Collection("engine")]
public sealed class SoundClipTests : IDisposable
{
    readonly AudioHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Samples_keep_sixteen_bits_of_the_clips_own_peak_so_a_quiet_clip_loses_nothing_a_loud_one_keeps()
    {
        foreach (var peak in new[] { 0.9f, 0.01f })
        {
            var samples = Enumerable.Range(0, 1000).Select(i => peak * MathF.Sin(i * 0.37f)).ToArray();
            var clip = new SoundClip("tone", samples, 2);

            Assert.Equal(2 * samples.Length, clip.SampleBytes);
            // One step is the clip's own peak over 32767, and rounding to the nearest may be off
            // by half of it, with a little room for float error. Steps of a fixed size would cost
            // the 0.01 clip most of its detail.
            var step = peak / short.MaxValue;
            Assert.All(Enumerable.Range(0, samples.Length), i => Assert.True(MathF.Abs(clip[i] - samples[i]) <= 0.51f * step, i.ToString()));
        }
        // The peak is 0 here, so scaling by it must still give zeros and not NaN.
        Assert.All(new SoundClip("silence", new float[64], 1).ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_clip_made_on_demand_waits_until_the_one_before_it_plays_and_brings_on_only_the_next_step()
    {
        static SoundClip Later(string name) => SoundClip.Compose(name, 100, 1, samples => Array.Fill(samples, 0.5f));
        var theme = Later("theme");
        var hub = Later("hub");
        var island = Later("island");
        theme.PrepareWith(hub);
        hub.PrepareWith(island);
        Assert.False(theme.IsPrepared || hub.IsPrepared || island.IsPrepared);

        var music = new SceneObject("music").AddComponent<SoundSource>();
        music.clip = theme;
        music.Play();

        // Playing theme prepares it and hub, the clip linked to it, but not island, which is
        // linked to hub. Otherwise starting one piece would make the whole chain at once.
        Assert.True(theme.IsPrepared);
        hub.WaitUntilReady();
        Assert.Equal(0.5f, hub[99], 4);
        Assert.False(island.IsPrepared);
    }

    [Fact]
    public void A_long_clip_that_nothing_plays_or_leads_to_lets_its_samples_go_and_sounds_the_same_when_played_again()
    {
        // A second of stereo: long enough to be let go; the short one stays whatever happens.
        var frames = (int)(SoundClip.ForgettableBytes / 4) + 1;
        static void Ramp(float[] s)
        {
            for (var i = 0; i < s.Length; i++)
                s[i] = 0.5f * MathF.Sin(i * 0.01f);
        }
        var tune = SoundClip.Render("tune", frames, 2, Ramp);
        var looped = SoundClip.Render("looped", frames, 2, Ramp);
        var blip = SoundClip.Render("blip", 200, 1, Ramp);
        // Made ahead to follow the looped one, which plays all along: it must still be there.
        var next = SoundClip.Compose("next", frames, 2, Ramp);
        looped.PrepareWith(next);
        foreach (var clip in new[] { tune, looped, blip })
            clip.WaitUntilReady();
        var first = tune.ToArray();
        var music = new SceneObject("music").AddComponent<SoundSource>();
        music.clip = looped;
        music.loop = true;
        music.Play();
        next.WaitUntilReady();

        // Idle counts samples, so dividing by the rate gives seconds; three more are added as a
        // margin, at 30 frames each.
        host.Frames((int)(SoundClip.Idle / AudioHost.Rate + 3) * 30);

        // Only tune is both long and unused: looped is playing, next follows it, and blip is too
        // short to be let go.
        Assert.False(tune.IsReady);
        Assert.True(looped.IsReady && blip.IsReady && next.IsReady);
        var again = new SceneObject("again").AddComponent<SoundSource>();
        again.clip = tune;
        again.Play();
        tune.WaitUntilReady();
        // The samples are made anew by calling Ramp again, so a clip's function must give the same
        // result each time it runs.
        Assert.Equal(first, tune.ToArray());
    }

    [Fact]
    public void A_clip_played_late_in_one_game_is_let_go_in_the_next_once_it_has_been_idle_there()
    {
        // Stereo at sixteen bits takes 4 bytes a frame, so this is just over the size from which a
        // clip can be let go.
        var frames = (int)(SoundClip.ForgettableBytes / 4) + 1;
        var tune = SoundClip.Render("tune", frames, 2, s => Array.Fill(s, 0.25f));
        tune.WaitUntilReady();
        var music = new SceneObject("music").AddComponent<SoundSource>();
        music.clip = tune;
        music.loop = true;
        music.Play();
        var idle = (int)(SoundClip.Idle / AudioHost.Rate + 3) * 30;
        host.Frames(idle);
        Assert.True(tune.IsReady);

        // A new game in the same process: the mixer counts from 0 again.
        Platform.ProcessState.Reset();
        // The tune was last used near the end of the first count, and this run is equally long.
        // Comparing the new count with the old one would give an idle time of about zero and keep
        // the clip for too long.
        host.Frames(idle);

        Assert.False(tune.IsReady);
    }

    [Fact]
    public void Clips_drawn_at_once_on_pages_and_notes_of_every_size_leave_no_trace_in_each_other()
    {
        static void Tune(SoundCanvas c, int seed)
        {
            for (var i = 0; i < 6; i++)
                c.Add(Instruments.Pad(220 * (1 + (i + seed) % 3), 0.8f, new Adsr(0.05f, 0.1f, 0.7f, 0.2f)), 0.3f * i, 0.2f);
            c.AddReverb(0.2f);
        }
        // Drawn with nothing else going on, this is the reference that the same tune drawn in the
        // crowd must match sample for sample.
        var alone = SoundCanvas.Render("alone", 3, c => Tune(c, 0));
        alone.WaitUntilReady();

        // Long and short pieces at once, so pages and notes of every size are taken and freed together.
        var crowd = Enumerable.Range(0, 12)
            .Select(i => SoundCanvas.RenderMono("crowd" + i, i % 2 == 0 ? 3 : 5, c => Tune(c, i % 3), onDemand: true)).ToList();
        // The clips are on demand, so none starts before this and their drawing overlaps, also
        // with again.
        crowd.ForEach(c => c.Prepare());
        var again = SoundCanvas.Render("again", 3, c => Tune(c, 0));
        crowd.ForEach(c => c.WaitUntilReady());
        again.WaitUntilReady();

        Assert.Equal(alone.ToArray(), again.ToArray());
        // Numbers 0 and 6 are both 3 long with seed 0, so they must be equal although they were
        // drawn at the same time.
        Assert.Equal(crowd[0].ToArray(), crowd[6].ToArray());
    }

    [Fact]
    public void What_a_clip_was_drawn_with_is_freed_once_it_holds_its_samples_and_a_note_kept_past_it_reads_empty()
    {
        // Set from inside the drawing, and read only after the clip is ready, when their buffers
        // have been given back.
        SampleBuffer? kept = null, notAdded = null;
        var clip = SoundCanvas.Render("kept", 1, c =>
        {
            kept = Instruments.Bell(440, 0.8f);
            c.Add(kept, 0);
            // Given back once added, a note cannot sound twice by mistake.
            Assert.Throws<InvalidOperationException>(() => c.Add(kept, 0.5f));
            notAdded = Instruments.Pad(220, 0.5f, new Adsr(0.05f, 0.1f, 0.7f, 0.2f));
            c.Add(Instruments.Marimba(660, 0.01f), 0.5f);
        });
        clip.WaitUntilReady();

        // The clip still sounds although its notes are gone, so it holds samples of its own.
        Assert.True(clip.Rms(0, clip.SampleCount) > 0);
        Assert.All(new[] { kept!, notAdded! }, note => Assert.True(note.Length == 0 && note.Span.IsEmpty));
        // A note made outside any clip is the caller's own and stays.
        var loose = Instruments.Bell(440, 0.8f);
        Assert.Equal((int)(0.8f * SoundClip.SampleRate), loose.Length);
        Assert.NotEqual(0f, loose[100]);
    }
}
