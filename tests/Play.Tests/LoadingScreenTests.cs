/*
 * Starts the game through the robot and checks the loading scene: one test follows it until the
 * game scene takes over, the other compares the logo's sprite name for two languages.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Play.Tests;

public sealed class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_stays_until_its_bar_has_caught_up_and_then_hands_over_to_the_game()
    {
        using var game = Robot.Robot.Start();

        game.Frames(3);
        Assert.Equal("Loading", Stage.Active.Name);
        // Fetched while the loading scene is active, so its last progress can still be read after
        // the change.
        var loader = Stage.FindFirst<loadingscreen>()!;

        game.Until(() => Stage.Active.Name == "Game", timeoutSeconds: 20, what: "the game scene");

        Assert.True(loader.lastProgress > 0.85f, "shown progress at hand-over: " + loader.lastProgress);
        // Frames count as thirtieths of a second, so 3.9 s needs a count of at least 117.
        Assert.True(game.Frame / 30f >= 3.9f, "the loading screen showed for " + game.Frame / 30f + " s");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void The_logo_is_the_one_drawn_for_the_players_language(string language)
    {
        using var game = Robot.Robot.Start(options: new Robot.RobotOptions { Language = language });

        game.Frames(2);

        var logo = SceneObject.Find("Logo")!.GetComponent<Image>()!;
        Assert.Equal("other/Wuzzletop_logo_" + language, logo.sprite?.name);
    }
}
