/*
 * Covers fetching the consent text and the screen that holds the player back until it is accepted.
 * A loopback server gives a chosen status, body and version header, or stays silent, and
 * gdprDownloader passes its result to scr_gdpr. The tests start at the title with version 1
 * accepted, and step frames while the download runs in real time.
 */
using System.Diagnostics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Play.Tests;

public sealed class ConsentTests
{
    const string Agree = "I have read this and I agree.";

    /// <summary>A game on the title screen, consent to the local text (version 1) given.</summary>
    static Robot.Robot AtTheTitle()
    {
        var game = Robot.Robot.Start();
        game.Until(() => Stage.Active.Name == "Game", 20).Click(Agree).Click("Continue").WaitFor("Play");
        return game;
    }

    /// <summary>Plays while the download runs; it answers in real time, not in game time.</summary>
    static void UntilDownloaded(Robot.Robot game)
    {
        // The limit uses a real clock because game time says nothing about how long the network
        // takes.
        var clock = Stopwatch.StartNew();
        while (gdprDownloader.instance != null)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the download never finished");
            game.Frames(1);
            // The short sleep gives the download real time to proceed; frames alone could run
            // through faster than an answer arrives.
            Thread.Sleep(2);
        }
        game.Frames(1);
    }

    /// <summary>
    /// A missing or unreadable version header gives version 0 but keeps the text. An error status
    /// discards both body and header, even a valid 9, and is tried twice before it is reported.
    /// </summary>
    [Theory]
    [InlineData(200, "4", 4, "Our words, version four.", 1)]
    [InlineData(200, null, 0, "Our words, version four.", 1)]
    [InlineData(200, "four", 0, "Our words, version four.", 1)]
    [InlineData(404, null, 0, "Error: 404", 2)]
    [InlineData(503, "9", 0, "Error: 503", 2)]
    public void The_download_hands_over_the_version_and_text_or_the_error_after_a_second_try(
        int status, string? header, int version, string text, int requests)
    {
        using var server = new LoopbackServer(status, "Our words, version four.", header);
        using var game = AtTheTitle();

        gdprDownloader.start(server.Url);
        UntilDownloaded(game);

        var screen = scr_gdpr.instance!;
        Assert.Equal((version, text), (screen.gdprVersion, screen.gdprText));
        Assert.Equal(requests, server.Requests);
        Assert.Null(Stage.FindObject(gdprDownloader.objectName));
    }

    [Fact]
    public void A_server_that_never_answers_times_out_twice_and_reads_as_status_zero()
    {
        using var server = new LoopbackServer(silent: true);
        using var game = AtTheTitle();
        // The timeout is static and outlives this game, so it is put back in the finally block
        // even when a check fails.
        var before = gdprDownloader.timeout;
        gdprDownloader.timeout = TimeSpan.FromMilliseconds(300);
        try
        {
            gdprDownloader.start(server.Url);
            // A start during a running download is ignored: both requests counted below went to
            // the first server.
            gdprDownloader.start("http://127.0.0.1:1/other");
            UntilDownloaded(game);
        }
        finally
        {
            gdprDownloader.timeout = before;
        }

        Assert.Equal((0, "Error: 0"), (scr_gdpr.instance!.gdprVersion, scr_gdpr.instance.gdprText));
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void An_empty_address_asks_nobody()
    {
        using var game = AtTheTitle();

        gdprDownloader.start("");
        UntilDownloaded(game);

        Assert.Equal((0, "Error: No URL"), (scr_gdpr.instance!.gdprVersion, scr_gdpr.instance.gdprText));
    }

    [Fact]
    public void The_gate_waits_for_a_newer_text_then_forces_the_screen_until_the_player_agrees()
    {
        using var server = new LoopbackServer(200, "New words.", "4");
        using var game = AtTheTitle();
        var screen = scr_gdpr.instance!;
        // With -1 the version is not known yet, so the gate can neither pass nor show the screen
        // until the download reports.
        screen.gdprVersion = -1;
        var done = 0;

        scr_gdpr.open(() => done++);
        game.Frames(5);
        Assert.Equal(0, done);
        Assert.Empty(game.Visible("Your privacy"));

        gdprDownloader.start(server.Url);
        UntilDownloaded(game);
        game.WaitFor("New words.");
        // The earlier consent does not carry over: the box starts unticked and there is no close
        // button to get round it.
        Assert.False(screen.accept!.isOn);
        Assert.False(screen.closeButton!.activeSelf);
        Assert.Equal(0, done);

        game.Click(Agree).Click("Continue").Seconds(1);

        Assert.Equal(1, done);
        // The accepted version number is stored, not just a yes, so a later text can ask again.
        Assert.Equal(4, ZarvoPlayerPrefs.GetInt(scr_gdpr.acceptedKey));
    }

    [Fact]
    public void The_gate_passes_at_once_when_this_version_was_accepted()
    {
        using var game = AtTheTitle();
        var done = 0;

        scr_gdpr.open(() => done++);

        // The callback has already run inside open, before any frame is played.
        Assert.Equal(1, done);
        game.Frames(10);
        Assert.Empty(game.Visible("Your privacy"));
    }
}
