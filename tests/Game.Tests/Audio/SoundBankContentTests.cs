/*
 * Checks the finished sound bank as data: which names it holds, how loud its clips are, and
 * whether loops join cleanly. The static constructor fills the bank before the first test runs, so
 * the tests share one set of clips and read from it. The level tests measure clips one by one,
 * while the limiter test adds many of them into a single stereo buffer with AddInto. The island
 * test ranks the layers with Crossings and Onsets, then uses Mix to compare two opposite
 * creatures.
 */
using Wuzzletop.Content.Sounds;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;

namespace Wuzzletop.Game.Tests.Audio;

public sealed class SoundBankContentTests
{
    /// <summary>The names the game plays by; a missing one would be reported as unknown.</summary>
    static readonly string[] Fixed =
    [
        "1-button-press", "2-sensor-read", "4.1-tablet-open", "4.2-tablet-close", "5.1-message-open", "5.1-message-close",
        "5.2-message-close", "6.1-sensor-register", "6.2-sensor-shut-off", "7.1-pause-open", "7.2-pause-close",
        "8-tablet-spawn", "9-select-profile", "10.1-switch-view-hexagons-disappear", "10.2-switch-view-hexagons-appear",
        "11-select-island", "12-traverse-gate", "13-unlock-gate", "14-unlock-item", "15-make-juice", "16-make-one-fruit",
        "16-make-two-fruits", "16-make-three-fruits", "17-newton-surprised", "17.1-value-appears", "17.2-value-disappears",
        "21-plus-one", "23-3d-print", "24-take-screenshot", "25-sensors-spawn", "26-robot-giggle", "27-pay-egg",
        "28-sensor-spawn", "29.1-sensor-roll-loop", "30.2-shredder-rotate-loop", "31-shredder-shred",
        "32-unlock-sensor-door", "33-open-sensor-door", "34.1-sensor-unfold", "34.2-sensor-fold",
        "34.3-sensor-fold-and-stay", "35.2-heat-sensor-loop", "35.5-speed-sensor-loop", "35.8-brightness-sensor-loop",
        "35.11-loudness-sensor-loop", "36-imprint-progress-up", "38-imprint-progress-complete", "40.2-suction-loop",
        "41-egg-sucked-in", "44-egg-spat-out", "45.1-egg-cracks-1", "45.2-egg-cracks-2", "45.3-egg-cracks-3",
        "46-big-crack", "47-monster-hatch", "48-monster-into-capsule", "49.1-wrong-value", "49.2-okay-value",
        "49.3-perfect-value", "50-jump", "51.1-collect-plus", "51.2-collect-minus", "52-minigame-goal",
        "54-monster-sees-fruit", "56-capsule-throw", "59.2-emit-energy-loop", "60-fruit-spawn", "61-fruit-harvest",
        "62-egg-spawn", "63-egg-collect", "64-feed-fruit", "66.1-monster-idle-jump", "66.2-monster-idle-roll",
        "70-forming-room-atmo", "71-breeding-room-atmo", "72-tablet-atmo", "74.1-approach-island", "74.2-leave-island",
        "75-cockpit-atmo", "76-juice-room-atmo", "77.1-next-monster", "77.2-previous-monster", "79-select-sector",
        "85-tutorial-arrow", "87-sensor-into-mount", "88.2-gate-swirl-loop", "druide_noises_5",
    ];

    /// <summary>
    /// Names that follow a numbering pattern, 37 in total. The footstep surfaces share the prefix
    /// 55 and are kept apart by offsets: i = 1 gives 55.1 for grass, 55.9 for snow and 55.23 for
    /// sand, and i = 7 gives 55.7, 55.15 and 55.29.
    /// </summary>
    static IEnumerable<string> Built() =>
        Enumerable.Range(1, 4).Select(i => "3-typing-" + i)
            .Concat(Enumerable.Range(1, 3).Select(n => $"29.{n}-sensor-roll-impact-{n}"))
            .Concat(Enumerable.Range(1, 5).Select(n => $"67.{n}-monster-happy-{n}"))
            .Concat(Enumerable.Range(1, 7).SelectMany(i => new[]
            {
                $"55.{i}-footstep-grass-{i}", $"55.{i + 8}-footstep-snow-{i}", $"55.{i + 22}-footstep-sand-{i}",
            }))
            .Concat(new[] { "intro", "outro" }.SelectMany(p => new[] { p + "-English-all-audio", p + "-German-all-audio" }));

    /// <summary>
    /// These names also stand in Fixed, so a missing machine is reported by the list of missing
    /// names before the lookup by key is reached.
    /// </summary>
    static readonly string[] Machines =
    [
        "40.2-suction-loop", "30.2-shredder-rotate-loop", "59.2-emit-energy-loop", "29.1-sensor-roll-loop",
        "35.2-heat-sensor-loop", "35.5-speed-sensor-loop", "35.8-brightness-sensor-loop", "35.11-loudness-sensor-loop",
        "88.2-gate-swirl-loop",
    ];

    /// <summary>
    /// An explicit static constructor runs once, before the first instance is created. The tests
    /// below depend on it, because they read the bank's clips without waiting for them.
    /// </summary>
    static SoundBankContentTests() => SoundBank.MakeAll();

    [Fact]
    public void Every_name_the_game_plays_is_in_the_bank_and_machines_loop_with_a_start_and_an_end()
    {
        // Collecting the missing names first makes a failure show the full list instead of
        // stopping at the first gap.
        var missing = Fixed.Concat(Built()).Where(n => !SoundBank.Sounds.ContainsKey(n)).ToList();
        Assert.Empty(missing);
        Assert.All(Machines, m => Assert.True(SoundBank.Sounds[m] is { Loop: true, Start: not null, End: not null }, m));
        Assert.All(Fixed.Where(n => n.EndsWith("-atmo", StringComparison.Ordinal)), a => Assert.True(SoundBank.Sounds[a].Loop, a));
        // The comparison is by position, so reordering the tracks fails here as well as renaming
        // one.
        Assert.Equal(["theme-master", "hub-master", "minigame-loop-master"], SoundBank.Tracks.Select(t => t.loop.name));
    }

    [Fact]
    public void No_clip_is_silent_clipped_or_offset_and_every_loop_meets_itself_at_the_seam()
    {
        // Loops come from three places: sounds flagged as loops, the loop half of the music
        // tracks, and the island layers. A clip outside this set skips the seam check, since its
        // end is not followed by its own start.
        var loops = SoundBank.Sounds.Values.Where(s => s.Loop).Select(s => s.Clip)
            .Concat(SoundBank.Tracks.Select(t => t.loop)).Concat(SoundBank.Island.All).ToHashSet();
        foreach (var clip in SoundBank.AllClips())
        {
            var samples = clip.ToArray();
            Assert.InRange(Loudness.Peak(samples), 0.05f, 0.95f);
            // The mean of a wave that swings evenly around zero is close to zero, so a larger mean
            // shows a constant offset.
            Assert.InRange(samples.Average(), -0.001, 0.001);
            if (!loops.Contains(clip))
                continue;
            // A click is a step well beyond what the sound does from one sample to the next anyway.
            var step = Enumerable.Range(clip.Channels, samples.Length - clip.Channels)
                .Average(i => MathF.Abs(samples[i] - samples[i - clip.Channels]));
            // Samples are interleaved, so the last frame is compared with the first channel by
            // channel: in stereo, samples[^2] with samples[0] and samples[^1] with samples[1].
            // With an average step of 0.01 the jump may reach 0.043. The added 0.003 leaves some
            // room for very quiet loops, whose average step is almost nothing.
            for (var c = 0; c < clip.Channels; c++)
                Assert.True(MathF.Abs(samples[^(clip.Channels - c)] - samples[c]) < 4 * step + 0.003f, clip.name);
        }
    }

    [Fact]
    public void Effects_sit_within_a_few_decibels_of_each_other_and_above_the_music_at_its_usual_level()
    {
        // Atmospheres and the spoken-length story scores are left out, because they are background
        // and are not brought to the effect level.
        var effects = SoundBank.Sounds.Where(s => !s.Key.EndsWith("-atmo", StringComparison.Ordinal) && !s.Key.EndsWith("-all-audio", StringComparison.Ordinal))
            .ToDictionary(s => s.Key, s => Loudness.Decibels(Loudness.LoudestRms(s.Value.Clip.ToArray(), 2)));
        var target = Loudness.Decibels(SoundBank.EffectLevel);
        // The band runs from 5 dB below the target to 0.5 dB above it, roughly 0.56 to 1.06 times
        // EffectLevel.
        Assert.All(effects, e => Assert.InRange(e.Value, target - 5, target + 0.5f));

        // Even at full music level every tune and story score stays under the effects (at the
        // usual half level 6 dB further).
        var music = SoundBank.Tracks.SelectMany(t => new[] { t.intro, t.loop }).OfType<SoundClip>()
            .Concat(SoundBank.Sounds.Where(s => s.Key.EndsWith("-all-audio", StringComparison.Ordinal)).Select(s => s.Value.Clip));
        // A track without an intro adds nothing here, because OfType drops null. The margin of 4
        // dB means the loudest stretch stays below about 0.63 times EffectLevel.
        foreach (var clip in music)
            Assert.True(Loudness.Decibels(Loudness.LoudestRms(clip.ToArray(), clip.Channels)) < target - 4, clip.name);
    }

    [Fact]
    public void The_busiest_island_with_the_loudest_effect_and_the_guide_on_top_stays_under_the_limiter()
    {
        var island = SoundBank.Island;
        var frames = island.Brightness[0].Frames;
        // Interleaved stereo, two floats a frame. The first brightness layer sets the length, and
        // AddInto drops whatever would run past it.
        var mix = new float[2 * frames];
        // Both sides at their fade target at full music level, their loudest clips.
        foreach (var list in new[] { island.Brightness, island.Temperature, island.Loudness, island.Acceleration })
        {
            // The last clip and the one with the highest RMS stand for the two sides, each at 0.6.
            // Where they are the same clip it goes in twice, at 1.2 together.
            AddInto(mix, list[^1], 0.8f * 0.75f);
            AddInto(mix, list.MaxBy(c => Loudness.Rms(c.ToArray()))!, 0.8f * 0.75f);
        }
        foreach (var atmosphere in new[] { island.Base, island.Night, island.Cold, island.Uninhabited })
            AddInto(mix, atmosphere, 0.3f);
        var loudest = SoundBank.EffectClips.Values.MaxBy(c => Loudness.Peak(c.ToArray()))!;
        // Starts the effect with the highest peak at each ninth of the island's length, as long as
        // the whole effect still fits before the end.
        for (var at = 0; at + loudest.Frames < frames; at += frames / 9)
            AddInto(mix, loudest, 1, at);
        var voice = GuideVoice.Clip("English", "hint_test", "Wonderful! Now measure the light, please.");
        voice.WaitUntilReady();
        // A third of the way in is also where the fourth effect start falls, to within a few
        // frames, so voice and effect coincide if the effect was placed there.
        AddInto(mix, voice, 1, frames / 3);

        // The mixer's limiter starts at 0.9 of full scale.
        Assert.InRange(Loudness.Peak(mix), 0.3f, 0.9f);
    }

    /// <summary>
    /// Adds a clip to the interleaved stereo mix in place, starting at frame at. A mono clip goes
    /// equally to both sides, and frames beyond the end of the mix are dropped. Nothing is clamped,
    /// so the sum may exceed full scale and the caller can measure its true peak.
    /// </summary>
    static void AddInto(float[] mix, SoundClip clip, float gain, int at = 0)
    {
        var data = clip.ToArray();
        var frames = mix.Length / 2;
        for (var f = 0; f < clip.Frames && at + f < frames; f++)
            for (var c = 0; c < 2; c++)
                mix[2 * (at + f) + c] += gain * data[clip.Channels == 2 ? 2 * f + c : f];
    }

    [Fact]
    public void Island_layers_share_one_length_and_a_dark_cold_quiet_slow_creature_sounds_plainly_unlike_its_opposite()
    {
        var island = SoundBank.Island;
        var layers = island.Brightness.Concat(island.Temperature).Concat(island.Loudness).Concat(island.Acceleration).ToList();
        Assert.Equal(20, layers.Count);
        Assert.All(layers, l => Assert.Equal(layers[0].Frames, l.Frames));

        var brightness = island.Brightness.Select(Crossings).ToList();
        // A list equals its sorted copy when no value is lower than the one before, so equal
        // neighbours pass. The loudness and pace checks work the same way.
        Assert.Equal(brightness.Order(), brightness);
        var loudness = island.Loudness.Select(c => Loudness.Rms(c.ToArray())).ToList();
        Assert.Equal(loudness.Order(), loudness);
        var pace = island.Acceleration.Select(Onsets).ToList();
        Assert.Equal(pace.Order(), pace);

        var low = Mix(island.Brightness[0], island.Temperature[0], island.Loudness[0], island.Acceleration[0]);
        var high = Mix(island.Brightness[^1], island.Temperature[^1], island.Loudness[^1], island.Acceleration[^1]);
        Assert.True(loudness[^1] > 2 * loudness[0], "a loud creature's drums are at least 6 dB above a quiet one's");
        // Unlike means barely correlated: their difference is as strong as either of them.
        var difference = high.Zip(low, (h, l) => h - l).ToArray();
        // For two mixes of equal RMS, identical ones would give a difference of 0 and unrelated
        // ones about 1.41 times either, so 0.9 demands that little is shared.
        Assert.True(Loudness.Rms(difference) > 0.9f * MathF.Max(Loudness.Rms(high), Loudness.Rms(low)));
    }

    /// <summary>Sign changes a second: higher for a brighter sound.</summary>
    static float Crossings(SoundClip clip) => Crossings(clip.ToArray());

    /// <summary>
    /// Zero counts as positive, so -0.1, 0, 0.2 is one change, not two. Dividing by the length in
    /// seconds gives the rate: a pure 440 Hz tone comes out near 880.
    /// </summary>
    static float Crossings(float[] s)
    {
        var count = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 != s[i] < 0)
                count++;
        return count / (s.Length / (float)SoundClip.SampleRate);
    }

    /// <summary>Rises of a tenth-second envelope by half again: roughly the notes struck.</summary>
    static int Onsets(SoundClip clip) => Onsets(clip.ToArray());

    static int Onsets(float[] s)
    {
        // A fortieth of a second, 25 ms, for each envelope level. Samples left over after the last
        // full window are ignored.
        const int window = SoundClip.SampleRate / 40;
        var levels = Enumerable.Range(0, s.Length / window).Select(w => Loudness.Rms(s.AsSpan(w * window, window))).ToList();
        var count = 0;
        // After a level of 0.01 the next must exceed 0.017 to count. The added 0.002 keeps tiny
        // movements near silence from counting as notes, and a rise spread over several windows
        // can count more than once.
        for (var i = 1; i < levels.Count; i++)
            if (levels[i] > 1.5f * levels[i - 1] + 0.002f)
                count++;
        return count;
    }

    /// <summary>
    /// Plain sum with no scaling. The first clip sets the length, so callers pass clips of equal
    /// length, which the island test asserts before it mixes.
    /// </summary>
    static float[] Mix(params SoundClip[] clips)
    {
        var sum = new float[clips[0].Frames];
        foreach (var clip in clips)
            for (var i = 0; i < sum.Length; i++)
                sum[i] += clip[i];
        return sum;
    }
}
