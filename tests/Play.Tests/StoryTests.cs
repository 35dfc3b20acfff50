/*
 * Plays the intro and outro cutscenes through the robot and checks the words on screen, how a skip
 * ends them and how often their end callbacks run. The intro tests begin without a prepared save
 * and go through NewProfile, which hands back the playing intro. The outro test begins with two
 * creatures on record, so it can reach the hub directly and start the outro by hand from there.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class StoryTests
{
    static bool Aboard() => Game.screens.scr_huboverlay.instance is { isOpen: true };

    /// <summary>Aboard for the first time, Pip asks for the player's name before the hub opens.</summary>
    static bool AskedForTheName() => manager.instance?.currentHint is { isOpen: true, chainIndex: cutsceneLabor.chainAskName };

    /// <summary>
    /// Expects a robot whose Profile 1 is still unused: that is when "Yes" has a question to
    /// answer. It returns once the intro is playing, so callers can read its steps and callback
    /// straight away.
    /// </summary>
    static intro NewProfile(Robot.Robot game)
    {
        game.ToTitle().Click("Play").Click("Profile 1").Click("Yes");
        game.Until(() => intro.instance is { isPlaying: true }, 5, "the intro");
        return intro.instance!;
    }

    [Fact]
    public void A_new_profile_watches_the_four_steps_of_the_intro_with_their_words_and_then_goes_aboard()
    {
        using var game = Robot.Robot.Start();
        var opening = NewProfile(game);
        Assert.Equal(0, game.Seen("Play"));

        string[] secondLines =
        [
            "On board is Pip, a robot who loves to measure things.",
            "No plants grow, no creatures sing. The islands have lost their colour.",
            "\"If we hatch new creatures, they will bring the islands back to life!\"",
            "Let's go! The first island is waiting for you.",
        ];
        for (var step = 0; step < 4; step++)
        {
            game.Until(() => opening.currentStep == step, 15, "step " + (step + 1));
            var shown = opening.steps[step]!;
            // Being the current step is not enough, as the line looked for is the step's second
            // one; the step's own clock has to pass 7 first.
            game.Until(() => shown.time > 7, 12);
            Assert.Equal(1, game.Seen(secondLines[step]));
            // The other steps wait out of every shot, their scenery switched off.
            for (var other = 0; other < 4; other++)
                if (other != step)
                    Assert.All(opening.steps[other]!.transform.Children, c => Assert.False(c.gameObject.activeSelf));
        }

        game.Until(() => !opening.isPlaying, 15, "the end of the intro");
        game.Until(AskedForTheName, 10, "the name");
        // The name stage stands at 1 while Pip is still asking, and at 2 once it is finished.
        Assert.Equal(1, saveGame.getInt("tut_name"));
        Assert.False(opening.gameObject.activeSelf);
    }

    [Fact]
    public void One_skip_ends_the_whole_intro_and_its_end_still_comes_once()
    {
        using var game = Robot.Robot.Start();
        var opening = NewProfile(game);
        var ends = 0;
        var callback = opening.doneCallback!;
        // The wrapper counts and then calls the callback it replaces; without that call the game
        // would not go on to ask for the name, and the wait below would run out.
        opening.doneCallback = () => { ends++; callback(); };
        game.Seconds(2).Click("Skip");

        game.Until(() => !opening.isPlaying, 3, "the intro to be skipped");
        game.Until(AskedForTheName, 10, "the name");
        Assert.Equal(1, ends);
        Assert.Equal(0, game.Seen("Skip"));
    }

    [Fact]
    public void The_outro_plays_its_words_can_be_skipped_and_can_be_watched_again()
    {
        using var game = Robot.Robot.Start(IslandSaves.TwoCreatures).ToTitle();
        game.Click("Play").Click("Profile 1");
        var close = outro.instance!;
        var ends = 0;
        // Set beforehand so that the check after rewatchOutro shows the key really being cleared.
        saveGame.setBool(outro.playedOutroKey, true);

        // The map closes the hub before the close plays.
        game.Until(() => scr_huboverlay.instance is { isOpen: true }, 10, "the hub").Seconds(1);
        manager.instance!.closeScreen(screenNames.overlay);
        close.play(() => ends++);
        game.Seconds(8);
        Assert.Equal(1, game.Seen("Plants grow, fruits shine, and everywhere creatures are singing."));
        Assert.Equal(0, game.Seen("Play"));
        game.Click("Skip").Until(() => !close.isPlaying, 3, "the outro to be skipped");
        Assert.Equal(1, ends);
        Assert.False(close.gameObject.activeSelf);

        close.rewatchOutro();
        Assert.False(saveGame.getBool(outro.playedOutroKey));
        close.play(() => ends++);
        // This time nothing is skipped: 41 seconds must be enough for the outro to end by itself
        // and raise the count from 1 to 2.
        game.Seconds(41);
        Assert.False(close.isPlaying);
        Assert.Equal(2, ends);
        Assert.Equal(0, game.Seen("Look! Every island is full of colour again."));
    }
}
