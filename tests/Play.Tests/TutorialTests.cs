using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;
using Xunit.Abstractions;

namespace Wuzzletop.Play.Tests;

public sealed class TutorialTests
{
    const string BubbleFirst = "Your two creatures live together now. Each one gets half of the island.";
    const string BubbleLast = "Click the friend to look after it.";

    static readonly string[] BubbleMiddle =
    [
        "The bubble above a creature shows which fruit it wants.",
        "This creature wants the fruit from its friend's tree.",
        "Every creature has a tree that grows its very own fruit.",
        "Here you can see how far the friend's fruit has grown.",
        "The fruit still needs a while to grow.",
        "But when you pet the creature, its fruit grows faster!",
    ];

    /// <summary>Both creatures hatched and landed, the caring stage begun and left: the game was
    /// quit while Pip explained the bubbles.</summary>
    static readonly Action<string> CaringLeftHalfWay = IslandSaves.TwoCreatures(
        ("tut_name", 2), ("tut_breeding1", 2), ("tut_breeding2", 2), ("tut_caring1", 1), ("tut_firstCreature", 0));

    static Vector2 OnScreen(Transform t)
    {
        var p = tutorialBlend.instance!.camIsland!.WorldToScreenPoint(t.Position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Caring_left_half_way_resumes_on_the_island_after_a_restart_and_leads_to_petting_the_second_creature()
    {
        using var game = Robot.Robot.Start(CaringLeftHalfWay);
        var island = game.OnTheIsland();
        var wanted = island.spawnedIslandCreatures[1]!.needs[0].fruitIndex;
        // The island screen asks for the tutorial each time it has opened.
        game.WaitFor(BubbleFirst);
        Assert.Equal(1, saveGame.getInt("tut_caring1"));

        game.Restart();
        island = game.OnTheIsland();
        game.ReadOn(BubbleFirst);
        foreach (var words in BubbleMiddle)
            game.ReadOn(words);
        game.WaitFor(BubbleLast);

        var first = island.spawnedIslandCreatures[0]!;
        var second = island.spawnedIslandCreatures[1]!;
        Assert.Equal(second.getFruitIndex(), first.needs[0].fruitIndex);
        // The wanted fruit was drawn the first time; a resumed stage keeps it, so nothing made for it is lost.
        Assert.Equal(wanted, second.needs[0].fruitIndex);
        // The island's camera may still be gliding in (how long the bodies took to shape decides
        // that); the finger follows it, and rests on the friend once the camera does.
        float Off() => Vector2.Distance(OnScreen(second.transform), new Vector2(tutorialBlend.instance!.finger!.transform.Position.X, tutorialBlend.instance.finger.transform.Position.Y));
        game.Until(() => Off() < 3, 5, "the finger on the friend");

        game.ReadOn(BubbleLast);
        Assert.True(second.tutorialCaring2);
        game.ClickAt(OnScreen(second.transform) + new Vector2(0, 20));
        game.WaitFor("Click the hand to pet your creature.");
        Assert.False(second.tutorialCaring2);
    }

    /// <summary>The bar's way back pressed while Pip explains the island: in the cockpit the words
    /// are gone and so is the hand on the friend, who stayed behind; the hand shows the way back,
    /// and there the lesson begins again.</summary>
    [Fact]
    public void Leaving_the_island_while_Pip_explains_it_ends_the_words_and_the_cockpit_points_back_to_it()
    {
        using var game = Robot.Robot.Start(CaringLeftHalfWay);
        game.ToTitle().Click("Play").Click("Profile 1").Until(() => scr_huboverlay.instance is { isOpen: true }, 20, "the cockpit");
        var toIsland = scr_huboverlay.instance!.btnGotoIsland!;
        game.Until(() => tutorialBlend.instance?.targetButton == toIsland, 5, "the hand on the way to the island");
        game.ClickAt(Engine.Ui.UiQuery.CentreOf(toIsland.gameObject));
        game.WaitFor(BubbleFirst, 30).Seconds(1);
        var back = SceneObject.Find("MainCanvas")!.transform.Find(Content.Screens.TopBar.ObjectName)!.Children
            .First(c => c.name == "Icon button icons/icon_back").gameObject;
        game.Click(back).Until(() => scr_huboverlay.instance is { isOpen: true }, 20, "the cockpit").Seconds(2);

        Assert.Null(manager.instance!.currentHint);
        Assert.Equal(0, game.Seen(BubbleMiddle[0]));
        Assert.True(tutorialBlend.showing);
        Assert.Same(toIsland, tutorialBlend.instance!.targetButton);
        Assert.Equal(1, saveGame.getInt("tut_caring1"));

        game.ClickAt(Engine.Ui.UiQuery.CentreOf(toIsland.gameObject));
        game.WaitFor(BubbleFirst, 30);
    }

    [Fact]
    public void Opening_the_hub_with_a_full_island_in_the_first_sector_never_restarts_the_first_stage()
    {
        using var game = Robot.Robot.Start(IslandSaves.TwoCreatures(("tut_breeding1", 1)));
        game.ToTitle().Click("Play").Click("Profile 1");
        saveGame.setInt("eggs", 7);

        tutorialManager.hubOpened();
        game.Seconds(2);
        Assert.Equal(7, saveGame.getInt("eggs"));
        Assert.Equal(0, game.Seen("Welcome aboard! I'm Pip, and this is the cockpit of our ship."));
    }

    [Fact]
    public void The_closing_words_come_once_and_the_tutorial_then_ends_at_the_next_egg_without_them()
    {
        const string finished = "Well done! Now you know everything a creature keeper needs.";
        using var game = Robot.Robot.Start(IslandSaves.TwoCreatures(("tut_collectEgg", 1), ("tut_end", 0), ("tut_firstCreature", 1)));
        game.ToTitle().Click("Play").Click("Profile 1");
        Assert.True(tutorialManager.isTutorialRunning());

        tutorialManager.fruitGenTutorial11();
        Assert.False(tutorialManager.isTutorialRunning());
        tutorialManager.hubOpened();
        game.ReadOn(finished).ReadOn("Bring every island back to life. Click the question mark whenever you need me!");
        Assert.Equal(2, saveGame.getInt("tut_end"));
        Assert.False(saveGame.hasKeyInt("tut_firstCreature"));

        // Every later egg marks the closing stage again; its words are used up, so it ends at once.
        tutorialManager.fruitGenTutorial11();
        Assert.Equal(1, saveGame.getInt("tut_end"));
        tutorialManager.hubOpened();
        game.Seconds(2);
        Assert.Equal(0, game.Seen(finished));
        Assert.Equal(2, saveGame.getInt("tut_end"));
    }

    [Fact]
    public void A_game_quit_between_the_second_landing_and_the_end_of_the_capsules_flight_goes_on_with_caring()
    {
        // Both creatures are written, but the second lab run's stage never moved on.
        using var game = Robot.Robot.Start(IslandSaves.TwoCreatures(
            ("tut_name", 2), ("tut_breeding1", 2), ("tut_breeding2", 1), ("tut_caring1", 0), ("tut_firstCreature", 1)));
        game.ToTitle().Click("Play").Click("Profile 1");

        tutorialManager.hubOpened();
        game.Seconds(2);
        Assert.Equal(0, game.Seen("Your first creature feels lonely. Let's hatch a friend for it!"));
        Assert.Equal(2, saveGame.getInt("tut_breeding2"));

        var island = game.OnTheIslandFromHere();
        game.WaitFor(BubbleFirst);
        Assert.Equal(1, saveGame.getInt("tut_caring1"));
        // The first time caring begins, the first creature (on the right) wants its friend's fruit.
        Assert.Equal(island.spawnedIslandCreatures[0]!.getFruitIndex(), island.spawnedIslandCreatures[1]!.needs[0].fruitIndex);
    }
}

/// <summary>A new player who does only what the game shows: presses Pip's bubbles away, presses
/// where the hand or the arrow points, types the values Pip asks for into the station window, and
/// makes the gestures Pip's words name (balls into the goal, props to the egg, the egg up, three
/// taps, a flick, a stroke where the hand is, a fruit dragged from where the arrow points).</summary>
public sealed class TutorialProofTests
{
    /// <summary>Pip says "Click Sector" and the player does just that, without pressing his words
    /// away first: the press closes them and opens the map, as the words promised.</summary>
    [Fact]
    public void A_press_on_what_the_last_words_point_at_closes_them_and_goes_on_to_it()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle().Click("Play").Click("Profile 1").Click("Yes");
        var pointAtSector = localization.getLocalizedString("hint_tut_cockpit_2");
        game.PlayTheFirstPlay(() => manager.instance?.currentHint is { isOpen: true } h && h.getLocaString() == pointAtSector, "the words that point at the sector tab");
        var hint = manager.instance!.currentHint!;
        game.Until(() => hint.txtHint!.GetComponent<Game.effects.textTyper>() is { done: true } && hint.btnCloseOnClick!.interactable, 10, "the words written out");
        var sector = scr_huboverlay.instance!.contentScreens.First(c => c.contentName == contentNames.map).btnToggleContent!;

        game.ClickAt(Engine.Ui.UiQuery.CentreOf(sector.gameObject)).Seconds(1.5f);

        Assert.True(manager.instance.getContent(contentNames.map) is { isOpen: true }, "the sector map opened");
        Assert.NotEqual(pointAtSector, manager.instance.currentHint?.getLocaString());
    }

    /// <summary>"Drag with the mouse to look around": on the first creature's island the camera
    /// turns with a drag while Pip says so.</summary>
    [Fact]
    public void The_first_island_turns_with_a_drag_while_Pip_invites_the_player_to_look_around()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle().Click("Play").Click("Profile 1").Click("Yes");
        var lookAround = localization.getLocalizedString("hint_tut_island_introduction_3");
        game.PlayTheFirstPlay(() => manager.instance?.currentHint is { isOpen: true } h && h.getLocaString() == lookAround, "the invitation to look around");
        var pivot = island3d.instance!.islandCamera!.transform.parent!;
        var before = pivot.Euler3.Y;

        game.Drag(new Vector2(500, 700), new Vector2(1300, 700), 20).Seconds(1);

        Assert.True(MathF.Abs(pivot.Euler3.Y - before) > 5, "the island turned by " + (pivot.Euler3.Y - before) + "°");
    }

    [Fact]
    public void A_new_player_led_only_by_the_bubbles_and_the_hand_comes_to_the_end_of_the_first_play()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle().Click("Play").Click("Profile 1").Click("Yes");
        game.PlayTheFirstPlay(() => saveGame.getInt("tut_end") == 2, "the end of the first play");

        Assert.All(tutorialManager.stagesAndHelps.Take(8), key => Assert.Equal(2, saveGame.getInt(key)));
        Assert.Equal("Mira", saveGame.getString("UserName"));
        saveGameManager.loadIsland("Island1002", out var left, out var right, out _, out _);
        Assert.StartsWith("Flitz;", left);
        Assert.StartsWith("Pompom;", right);
        // Two surprise eggs paid for, one collected from the nest.
        Assert.Equal(1, saveGame.getInt("eggs"));
        Assert.False(tutorialManager.isTutorialRunning());
        game.AssertNoRawKeys();
    }
}

/// <summary>However the first play is broken off, opening the profile again leads on to its end
/// with every creature and egg still there.</summary>
public sealed class TutorialResumeTests(ITestOutputHelper output)
{
    static string Say(string key) => localization.getLocalizedString(key);

    static void BackIntoTheProfile(Robot.Robot game) => game.ToTitle().Click("Play").Click("Profile 1");

    static void Quit(Robot.Robot game)
    {
        game.Restart();
        BackIntoTheProfile(game);
    }

    static bool Stage(string key, int value) => saveGame.getInt(key) == value;

    static int CreaturesOnRecord()
    {
        if (!saveGame.hasKeyString("Island1002"))
            return 0;
        saveGameManager.loadIsland("Island1002", out var left, out var right, out _, out _);
        return (left.Length > 0 ? 1 : 0) + (right.Length > 0 ? 1 : 0);
    }

    /// <summary>When the play is broken off, and how.</summary>
    static readonly Dictionary<string, (Func<bool> when, Action<Robot.Robot> breakOff)> Cases = new()
    {
        ["quit while Pip asks the name"] = (() => manager.instance?.currentHint is { isOpen: true, chainIndex: cutsceneLabor.chainAskName }, Quit),
        // The creature is on record before the capsule's timeline ends and its stage moves on.
        ["quit as the first creature lands"] = (() => CreaturesOnRecord() == 1 && Stage("tut_breeding1", 1), Quit),
        ["quit while the second creature's egg is shaped"] = (() => Stage("tut_breeding2", 1) && scr_shaper.instance is { isOpen: true }, Quit),
        ["quit once caring has begun"] = (() => Stage("tut_caring1", 1), Quit),
        ["quit once the fruit is wanted from the generator"] = (() => Stage("tut_fruitgen", 1) && Stage("tut_caring1", 2), Quit),
        ["quit with the made fruit in the store"] = (() => Stage("tut_fruitgen2", 1) && scr_huboverlay.instance is { isOpen: true }, Quit),
        ["quit with the egg in the nest"] = (() => Stage("tut_collectEgg", 1), Quit),
        ["quit before the closing words"] = (() => Stage("tut_end", 1), Quit),
        ["the first lab run given up at the shaper"] = (() => scr_shaper.instance is { isOpen: true } && Hands.Listening(),
            game => game.CancelFrom(scr_shaper.instance!.transform.Find("Cancel")!.gameObject)),
        ["giving up at the station check"] = (() => scr_check.instance is { isOpen: true } && manager.instance?.getCurrentHint() == null
            && Robot.Robot.Controls(Say("scr_check_btn_abort")).Count > 0, game => game.Click(Say("scr_check_btn_abort"))),
        ["leaving by the bubble's exit button"] = (() => Stage("tut_caring1", 1) && manager.instance?.currentHint is { isOpen: true, btnExit: { } exit }
            && exit.gameObject.activeInHierarchy, game =>
            {
                game.Click(manager.instance!.currentHint!.btnExit!.gameObject).Click(Say("btn_yes"));
                BackIntoTheProfile(game);
            }
        ),
    };

    public static TheoryData<string> Breaks => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Broken_off_the_first_play_can_still_be_finished_with_nothing_lost(string breakOff)
    {
        var (when, interrupt) = Cases[breakOff];
        using var game = Robot.Robot.Start();
        game.ToTitle().Click("Play").Click("Profile 1").Click("Yes");
        game.PlayTheFirstPlay(when, breakOff);
        output.WriteLine("broken off at " + Hands.Where());
        interrupt(game);
        game.PlayTheFirstPlay(() => saveGame.getInt("tut_end") == 2, "the end of the first play after: " + breakOff);

        Assert.All(tutorialManager.stagesAndHelps.Take(8), key => Assert.Equal(2, saveGame.getInt(key)));
        saveGameManager.loadIsland("Island1002", out var left, out var right, out _, out _);
        Assert.NotEqual("", left);
        Assert.NotEqual("", right);
        Assert.NotEqual(left.Split(';')[0], right.Split(';')[0]);
        Assert.Equal(1, saveGame.getInt("eggs"));
    }
}

public sealed class TutorialTopBarTests
{
    /// <summary>The bar refuses the pointer while a lesson runs; at the title, with the name still
    /// to be given, the options and the way back must stay in reach.</summary>
    [Fact]
    public void A_profile_quit_before_its_name_leaves_the_top_bar_usable_at_the_title_and_after_the_name()
    {
        using var game = Robot.Robot.Start();
        game.ToTitle().Click("Play").Click("Profile 1").Click("Yes");
        game.PlayTheFirstPlay(() => manager.instance?.currentHint is { isOpen: true, chainIndex: cutsceneLabor.chainAskName }, "the name");
        game.Restart().ToTitle();
        var bar = Hands.TopBarBack().transform.parent!.gameObject.GetComponent<Engine.Ui.CanvasGroup>()!;
        Assert.True(bar.blocksRaycasts);
        game.Click("Options").Until(() => manager.instance!.getScreen(screenNames.options) is { isOpen: true }, 5, "the options");
    }
}
