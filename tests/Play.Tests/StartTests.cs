/*
 * Follows the game from its first start through splash and consent to the title and the credits.
 * Each test begins with a fresh robot and waits for the game scene, since the loading scene comes
 * first. The consent tests differ in whether the box is ticked before Continue: ticked leads to
 * the title and is remembered, unticked starts the game over.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

public sealed class StartTests
{
    const string Agree = "I have read this and I agree.";

    /// <summary>
    /// The tick must come first, because Continue without it sends the game back to the loading
    /// scene.
    /// </summary>
    static void Accept(Robot.Robot game) => game.Click(Agree).Click("Continue");

    [Fact]
    public void A_first_start_shows_the_splash_then_asks_for_consent_and_opens_the_title_once_it_is_given()
    {
        using var game = Robot.Robot.Start();
        game.Until(() => Stage.Active.Name == "Game", 20, "the game scene");

        // One second in, the splash still keeps the consent from being clicked.
        game.Seconds(1);
        Assert.False(game.CanClick("Continue"));
        game.WaitFor("Your privacy");
        Assert.Empty(game.Visible("Play"));

        Accept(game);

        game.WaitFor("Play");
        Assert.Empty(game.Visible("Your privacy"));
    }

    [Fact]
    public void Given_consent_is_remembered_so_a_restart_goes_straight_to_the_title()
    {
        using var game = Robot.Robot.Start();
        Accept(game.Until(() => Stage.Active.Name == "Game", 20));
        game.WaitFor("Play");

        game.Restart().Until(() => Stage.Active.Name == "Game", 20).WaitFor("Play");

        Assert.Empty(game.Visible("Your privacy"));
    }

    [Fact]
    public void Continuing_without_the_tick_forgets_consent_and_starts_over_without_the_splash()
    {
        using var game = Robot.Robot.Start();
        game.Until(() => Stage.Active.Name == "Game", 20).Click("Continue");

        // Checked without waiting: the click itself must already have led back to the loading
        // scene.
        Assert.Equal("Loading", Stage.Active.Name);
        game.Until(() => Stage.Active.Name == "Game", 20);
        game.Frames(3);
        // The splash object exists in the new scene but is inactive, so the consent has to appear
        // within two seconds.
        Assert.False(scr_splash.instance!.gameObject.activeSelf);
        game.WaitFor("Your privacy", timeoutSeconds: 2);
    }

    [Fact]
    public void The_splash_can_be_skipped()
    {
        using var game = Robot.Robot.Start();
        game.Until(() => Stage.Active.Name == "Game", 20).Seconds(0.5f);

        game.Click("Skip");

        // The splash alone runs longer than this.
        game.Until(() => game.CanClick("Continue"), timeoutSeconds: 1.5f, what: "the consent right after the skip");
    }

    [Fact]
    public void Credits_name_the_libraries_and_the_back_button_returns_to_the_title()
    {
        using var game = Robot.Robot.Start();
        Accept(game.Until(() => Stage.Active.Name == "Game", 20));

        game.Click("Credits");
        game.WaitFor("The letters are Open Sans.");
        Assert.Single(game.Visible("Raylib-cs · Svg.Skia · SkiaSharp · Aether.Physics2D · Tmds.DBus.Protocol · System.CommandLine · xunit"));

        // Single also requires that the credits hold exactly one active button, the way back.
        var back = Stage.FindObject("credits")!.GetComponentsInChildren<Button>().Single().gameObject;
        game.Click(back);
        game.WaitFor("Play");
    }
}
