/*
 * Checks how an island's music follows its creatures: four trait layers for the left one, four for
 * the right, and atmospheres beneath them. The constructor builds a stage with constant, named
 * clips, so a clip's name tells which one was picked and its volume can be compared with exact
 * numbers. Tests call the static operations of islandMusic and let the host run, since volumes
 * move only as frames pass. A fade first has to end before the shared or muted level applies.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Tests.Audio;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.Audio;

[Collection("engine")]
public sealed class IslandMusicTests : IDisposable
{
    readonly AudioHost host = new();
    islandMusic music = null!;

    /// <summary>
    /// The values are brightness, temperature, volume and acceleration, in the order of the layers
    /// in Left and Right.
    /// </summary>
    static readonly islandMusic.traits Plain = new(0.5f, 0.5f, 0.5f, 0.5f);
    static readonly islandMusic.traits DarkAndCold = new(0.2f, 0.2f, 0.5f, 0.5f);

    public IslandMusicTests()
    {
        // These settings are static and outlast a test, so each test starts by putting them back
        // to known values.
        soundManager.masterVol = 1;
        soundManager.musicVol = 0.8f;
        soundManager.soundVol = 1;
        Stage.Register(1, "island", _ =>
        {
            var root = new SceneObject("islandMusic");
            var m = root.AddComponent<islandMusic>();
            // The trait layers get no clip here, because play chooses it; the atmospheres bring
            // theirs along.
            SoundSource Loop(string name, SoundClip? clip = null)
            {
                var source = new SceneObject(name, root.transform).AddComponent<SoundSource>();
                source.loop = true;
                source.clip = clip;
                return source;
            }
            // Five clips to a trait, named by trait and index: "b0" to "b4" for brightness.
            List<SoundClip> Clips(string trait) =>
                [.. Enumerable.Range(0, 5).Select(i => AudioHost.Level(trait + i, 0.01f * (i + 1), 8))];
            (m.brightness, m.temperature, m.volume, m.acceleration) = (Clips("b"), Clips("t"), Clips("v"), Clips("a"));
            (m.leftBright, m.leftTemperature, m.leftVolume, m.leftAcceleration) = (Loop("lb"), Loop("lt"), Loop("lv"), Loop("la"));
            (m.rightBright, m.rightTemperature, m.rightVolume, m.rightAcceleration) = (Loop("rb"), Loop("rt"), Loop("rv"), Loop("ra"));
            m.atmoBase = Loop("base", AudioHost.Level("base", 0.01f, 4));
            m.atmoNight = Loop("night", AudioHost.Level("night", 0.01f, 4));
            m.atmoCold = Loop("cold", AudioHost.Level("cold", 0.01f, 4));
            m.atmoUninhabited = Loop("empty", AudioHost.Level("empty", 0.01f, 4));
            return [];
        });
        // Loading runs the builder above, and the instance is read only after two frames have let
        // the new objects start.
        Stage.Load(1);
        host.Frames(2);
        music = islandMusic.instance!;
    }

    public void Dispose() => host.Dispose();

    SoundSource[] Left => [music.leftBright!, music.leftTemperature!, music.leftVolume!, music.leftAcceleration!];

    SoundSource[] Right => [music.rightBright!, music.rightTemperature!, music.rightVolume!, music.rightAcceleration!];

    /// <summary>
    /// Five clips make four steps, so the index is the trait times 4, rounded: 0.375 gives 1.5 and
    /// 0.625 gives 2.5, and both become 2, while 0.125 gives 0.5 and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0.125f, 0)]
    [InlineData(0.375f, 2)]
    [InlineData(0.625f, 2)]
    [InlineData(0.9f, 4)]
    [InlineData(0f, 0)]
    public void A_trait_picks_its_clip_rounding_halves_to_even(float trait, int index)
    {
        Assert.Same(music.brightness[index], islandMusic.Pick(music.brightness, trait));
    }

    [Fact]
    public void A_lone_left_creature_fades_its_layers_in_stops_the_right_and_leaves_both_island_ambiences_silent()
    {
        islandMusic.play(new islandMusic.traits(0, 0.375f, 0.625f, 1), null);
        Assert.Equal(["b0", "t2", "v2", "a4"], Left.Select(l => l.clip!.name));
        Assert.All(Right, r => Assert.False(r.isPlaying));

        host.Seconds(0.5f);
        // Half a second in, the layers are audible but still on their way, which shows a fade and
        // not a jump.
        Assert.All(Left, l => Assert.InRange(l.volume, 0.2f, 0.35f));
        host.Seconds(1);

        // Faded to 0.8 of the layers' level, then held at the shared half of it.
        Assert.All(Left, l => Assert.Equal(0.5f * islandMusic.musicVolume, l.volume, 4));
        // One creature is too few for the base atmosphere and one too many for the uninhabited
        // one, so both stay silent.
        Assert.Equal(0, music.atmoBase!.volume);
        Assert.Equal(0, music.atmoUninhabited!.volume);
        Assert.Equal(0, islandMusic.fading);
    }

    [Fact]
    public void A_right_creature_that_joins_starts_where_the_left_one_is()
    {
        islandMusic.play(Plain, null);
        host.Seconds(1.7f);
        // Read just before the second call with no frame between, so the left layers must keep
        // their place and the right ones must start exactly there.
        var at = music.leftBright!.time;

        islandMusic.play(Plain, Plain);

        Assert.All(Right, r => Assert.True(r.isPlaying));
        Assert.All(Right.Concat(Left), l => Assert.Equal(at, l.time, 3));
        // Without this, a restart of all eight layers at zero could pass as being in step.
        Assert.True(at > 1.6f);
    }

    /// <summary>
    /// The full atmosphere level is 0.3 times the sound volume: at 0.8 that is 0.24 for cold and
    /// base, and half of it, 0.12, for night.
    /// </summary>
    [Fact]
    public void Two_dark_cold_creatures_bring_night_at_half_and_cold_at_full_atmosphere_level_and_base_over_uninhabited()
    {
        soundManager.soundVol = 0.8f;
        host.Frames(1);
        islandMusic.play(DarkAndCold, DarkAndCold);
        host.Seconds(1);

        Assert.Equal(0.15f * 0.8f, music.atmoNight!.volume, 4);
        Assert.Equal(0.3f * 0.8f, music.atmoCold!.volume, 4);
        Assert.Equal(0.3f * 0.8f, music.atmoBase!.volume, 4);
        Assert.Equal(0, music.atmoUninhabited!.volume);

        // With no creature on either side the uninhabited atmosphere takes over at the full level,
        // and the night fades out.
        islandMusic.play((islandMusic.traits?)null, null);
        host.Seconds(1);
        Assert.Equal(0.3f * 0.8f, music.atmoUninhabited.volume, 4);
        Assert.Equal(0, music.atmoNight.volume);
        Assert.True(music.atmoNight.isPlaying, "atmospheres are faded, never stopped");
    }

    [Fact]
    public void Focus_silences_the_other_side_and_unfocus_brings_it_back_within_a_second_per_unit_of_level()
    {
        islandMusic.play(Plain, Plain);
        host.Seconds(2);
        var level = islandMusic.musicVolume;

        islandMusic.focusSide(true);
        host.Seconds(1);
        Assert.All(Left, l => Assert.Equal(level, l.volume, 4));
        Assert.All(Right, r => Assert.Equal(0, r.volume));
        // The silenced side keeps running, so it is still in step when it returns.
        Assert.All(Right, r => Assert.True(r.isPlaying));

        // 0.8 of a level of 0.6 at 1 a second: 0.48 s, reached in the fourteenth frame.
        islandMusic.unfocus();
        host.Frames(13);
        Assert.All(Right, r => Assert.True(r.volume < 0.8f * level));
        host.Frames(1);
        Assert.All(Right, r => Assert.Equal(0.8f * level, r.volume, 4));
        // One frame after the fade has ended, the shared level takes over and the volume goes from
        // 0.48 to 0.3.
        host.Frames(1);
        Assert.All(Right, r => Assert.Equal(0.5f * islandMusic.musicVolume, r.volume, 4));
    }

    /// <summary>
    /// Both volumes are set to zero because the layers follow the music volume and the atmospheres
    /// the sound volume. A fade in progress keeps its old target, so silence comes only after it
    /// has ended.
    /// </summary>
    [Fact]
    public void Muting_the_music_while_an_island_plays_silences_every_layer_once_the_fades_end()
    {
        islandMusic.play(Plain, Plain);
        host.Frames(2);
        soundManager.musicVol = 0;
        soundManager.soundVol = 0;
        host.Frames(3);
        Assert.All(Left.Concat(Right), l => Assert.True(l.volume > 0, "the fades still run"));

        host.Seconds(2);
        // Remembers how much was heard so far, so that only the last three frames are checked for
        // silence.
        var heard = host.Heard.Count;
        host.Frames(3);

        Assert.All(Left.Concat(Right), l => Assert.Equal(0, l.volume));
        Assert.All(host.Heard.Skip(heard), s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_fade_out_brings_layers_and_atmospheres_to_silence_without_stopping_them_and_a_new_operation_cancels_it()
    {
        islandMusic.play(Plain, Plain);
        host.Seconds(2);

        islandMusic.fadeOut(1);
        host.Frames(2);
        Assert.True(islandMusic.fading > 0);
        islandMusic.focusSide(false);
        // Eight fades are the four layers of each side. None is left over from the fade-out, whose
        // atmosphere fades would raise the count.
        Assert.Equal(8, islandMusic.fading);
        islandMusic.fadeOut(0.5f);
        host.Seconds(0.5f);

        Assert.Equal(0, islandMusic.fading);
        Assert.All(Left.Concat(Right).Append(music.atmoBase!), s => Assert.Equal(0, s.volume));
        // Silent layers go on playing, so a fade-out must not be taken for a stop.
        Assert.All(Left.Concat(Right), s => Assert.True(s.isPlaying));
        Assert.Equal(0, islandMusic.atmoVolumeSetting);
    }

    [Fact]
    public void Preparing_an_island_makes_only_the_layers_its_creatures_will_play()
    {
        // Clips drawn on demand, as the game's layers are.
        List<SoundClip> OnDemand(string trait) =>
            [.. Enumerable.Range(0, 5).Select(i => SoundClip.Compose(trait + i, 800, 1, samples => Array.Fill(samples, 0.01f)))];
        (music.brightness, music.temperature, music.volume, music.acceleration) = (OnDemand("b"), OnDemand("t"), OnDemand("v"), OnDemand("a"));

        // The right side has no creature and so asks for nothing; the left one needs a single clip
        // from each list of five.
        islandMusic.prepare(new islandMusic.traits(0, 0.375f, 0.625f, 1), null);

        var prepared = music.brightness.Concat(music.temperature).Concat(music.volume).Concat(music.acceleration)
            .Where(c => c.IsPrepared).Select(c => c.name);
        Assert.Equal(["b0", "t2", "v2", "a4"], prepared);
        // Playing must pick the same four clips, or the preparation would have been spent on the
        // wrong ones.
        islandMusic.play(new islandMusic.traits(0, 0.375f, 0.625f, 1), null);
        Assert.Equal(["b0", "t2", "v2", "a4"], Left.Select(l => l.clip!.name));
    }

    [Fact]
    public void Without_an_island_music_object_every_operation_does_nothing()
    {
        // The frame after Destroy lets the removal take effect before the operations are called.
        SceneObject.Destroy(music.gameObject);
        host.Frames(1);

        islandMusic.prepare(Plain, Plain);
        islandMusic.play(Plain, Plain);
        islandMusic.focusSide(true);
        islandMusic.unfocus();
        islandMusic.fadeOut(1);
        host.Frames(1);

        // The calls must neither throw nor write a log line, and no fade may be left waiting.
        Assert.Empty(host.Lines);
        Assert.Equal(0, islandMusic.fading);
    }
}
