/*
 * Checks the chirps that stand in for the guide's speech, from plan to finished clip to the game's
 * hints. Plan turns text into timed chirps with a start and an end pitch, Render makes a clip from
 * a line, and Install gives hints without a recording a voice path under their text key. The last
 * test then looks up those paths in each language through voiceover.
 */
using Wuzzletop.Content.Screens;
using Wuzzletop.Content.Sounds;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Audio.Synth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Audio;

public sealed class GuideVoiceTests
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// "Please take one." has six syllables with each final e spoken and three with it silent. In
    /// the line with R and 4, the words Press, for and val-ues give four chirps, so the letter and
    /// the digit add one each. Marks alone give none.
    /// </summary>
    [Theory]
    [InlineData("Hold the sensor still.", false, 5)]
    [InlineData("Pip is measuring!", false, 5)]
    [InlineData("Größe und Wärme.", false, 5)]
    [InlineData("Press \"R\" for 4 values.", false, 6)]
    [InlineData("Please take one.", false, 6)]
    [InlineData("Please take one.", true, 3)]
    [InlineData("... ?!", false, 0)]
    public void Every_syllable_is_one_chirp(string line, bool silentFinalE, int chirps) =>
        Assert.Equal(chirps, ChirpSpeech.Plan(line, silentFinalE).Count);

    [Fact]
    public void The_closing_mark_turns_the_tune_and_a_comma_leaves_a_rest()
    {
        var question = ChirpSpeech.Plan("Is the station ready?");
        var statement = ChirpSpeech.Plan("The station is ready.");
        var shout = ChirpSpeech.Plan("The station is ready!");
        var paused = ChirpSpeech.Plan("Ready, steady go.");

        Assert.True(question[^1].ToDegree > question[^1].FromDegree);
        Assert.True(question[^1].FromDegree >= question[^2].ToDegree);
        Assert.True(statement[^1].ToDegree < statement[^1].FromDegree);
        // A statement comes to rest on degree 0, whereas the question above ends higher than it
        // began.
        Assert.Equal(0, statement[^1].ToDegree);
        Assert.True(shout.Average(c => c.FromDegree) > statement.Average(c => c.FromDegree));
        // Chirps 0 and 1 are "Ready" and 2 and 3 are "steady", so the first gap holds the comma
        // and the second lies inside a word.
        Assert.True(paused[2].Start - (paused[1].Start + paused[1].Seconds) > 0.1f);
        Assert.True(paused[3].Start - (paused[2].Start + paused[2].Seconds) < 0.1f);
    }

    [Fact]
    public void A_line_sounds_the_same_every_time_at_the_effects_level_without_offset_or_clicks()
    {
        const string line = "Great! Every sensor gives the egg a new shape.";
        var clip = ChirpSpeech.Render("a", line, SoundBank.Key, GuideVoice.Level);
        var again = ChirpSpeech.Render("b", line, SoundBank.Key, GuideVoice.Level);
        var other = ChirpSpeech.Render("c", "Press the arrow at the top to go on.", SoundBank.Key, GuideVoice.Level);
        clip.WaitUntilReady();
        again.WaitUntilReady();
        other.WaitUntilReady();
        var samples = clip.ToArray();

        Assert.Equal(1, clip.Channels);
        // The two clips differ only in name, so equal samples show that neither the name nor
        // chance enters the sound.
        Assert.Equal(samples.ToArray(), again.ToArray());
        Assert.NotEqual(clip.Frames, other.Frames);
        Assert.Equal(GuideVoice.Level, Loudness.LoudestRms(samples, 1), 0.005f);
        Assert.InRange(Loudness.Peak(samples), 0.1f, 0.86f);
        // A mean near zero rules out a constant offset, and near-silent first and last samples
        // rule out a click at either end.
        Assert.InRange(samples.ToArray().Average(), -0.002f, 0.002f);
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f);
        Assert.InRange(clip.length, 1, 4);
    }

    [Fact]
    public void Every_hint_of_the_game_is_voiced_in_both_languages_under_its_text_key()
    {
        using var game = new TestGame();
        var ui = new SceneObject("UI").AddComponent<uiManager>();
        var chains = HintPresets.Chains();
        // The list index must equal the chain's key, so keys that are missing leave a null entry,
        // which is filtered out further down.
        ui.hintChain = [.. Enumerable.Range(0, chains.Keys.Max() + 1).Select(i => chains.GetValueOrDefault(i))];
        StationHints.Install(ui);
        // This hint already has a voice path, which Install must leave alone; the one beside it
        // has a text key without any text and must get no voice.
        var own = new uiManager.hintClass { inspectorName = "own", voicePath = "recorded/own" };
        ui.hintChain.Add(new uiManager.hintChainClass { hints = [own, new uiManager.hintClass { locakey = "no_such_text" }] });

        GuideVoice.Install(ui, Shipped);

        var hints = ui.hintChain.Where(c => c != null).SelectMany(c => c!.hints).ToList();
        Assert.Equal("hint_shaper_one_1", hints[0].voicePath);
        Assert.Equal("recorded/own", own.voicePath);
        foreach (var language in GuideVoice.Languages)
        {
            // The lookup follows the stored language, so the same path has to find a different
            // clip on each pass.
            ZarvoPlayerPrefs.SetString("language", language);
            foreach (var hint in hints.Where(h => h.voicePath.StartsWith("hint_", StringComparison.Ordinal)))
                Assert.Equal("voiceover/" + language + "/" + hint.voicePath, voiceover.find(hint.voicePath)?.name);
            Assert.Null(voiceover.find("no_such_text"));
        }
        // Guards the loop above, which would pass without checking anything if no hint had been
        // given a path.
        Assert.True(hints.Count(h => h.voicePath.StartsWith("hint_", StringComparison.Ordinal)) >= 20);
    }
}
