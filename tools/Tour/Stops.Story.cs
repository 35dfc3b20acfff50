using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.story;
using Wuzzletop.Game.world;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    /// <summary>A new profile made on the first slot: the opening starts at once.</summary>
    static Robot.Robot InTheIntro(Robot.Robot robot) =>
        AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1").Click(Words("btn_yes"))
            .Until(() => intro.instance is { isPlaying: true }, 5, "the intro");

    /// <summary>Some seconds into a step of the opening, when its second line is read.</summary>
    static Robot.Robot IntroStep(Robot.Robot robot, int step) =>
        InTheIntro(robot).Until(() => intro.instance!.currentStep == step && intro.instance.steps[step]!.time >= 7.5f, 45,
            "step " + (step + 1) + " of the intro");

    static Stop[] Story =>
    [
        // The title's logo with its glint half-way across.
        new("station-glint", robot =>
        {
            AtTheTitle(robot);
            var logo = Engine.Scenes.Stage.FindAll<Game.effects.spriteMaterialAnimation>().First(a => a.gameObject.activeInHierarchy && a.transform.parent!.gameObject.name == nameof(Game.ui.screenNames.station));
            robot.Until(() => logo.floatValue1 is > 0.45f and < 0.8f, 12, "the glint over the logo");
            Engine.Scenes.GameTime.timeScale = 0;
        }),
        // The ship tapped, its dome come down again: the antenna at the first swing of its sway.
        new("station-ship-sway", robot =>
        {
            AtTheTitle(robot);
            var poke = Engine.Scenes.Stage.FindAll<Content.Title.ShipPoke>().Single(p => p.gameObject.activeInHierarchy);
            var sway = poke.dome!.transform.parent!.Find(Content.Models.ShipModel.AntennaName)!.gameObject.GetComponent<Engine.Animation.Animator>()!;
            var at = poke.eye!.WorldToScreenPoint(poke.transform.Position);
            robot.ClickAt(new Vector2(at.X, at.Y))
                .Until(() => sway.CurrentState is { name: "sway", normalizedTime: >= 0.1f }, 3, "the antenna's sway");
            Engine.Scenes.GameTime.timeScale = 0;
        }),
        new("intro-1", robot => IntroStep(robot, 0)),
        // Pip's idea bursts over its head as it rises before the ship.
        new("intro-idea", robot =>
        {
            InTheIntro(robot).Until(() => intro.instance!.currentStep == 2 && intro.instance.steps[2]!.time >= 5.5f, 45, "Pip's idea");
            Engine.Scenes.GameTime.timeScale = 0;
        }),
        new("intro-2", robot => IntroStep(robot, 1)),
        new("intro-3", robot => IntroStep(robot, 2)),
        new("intro-4", robot => IntroStep(robot, 3)),
        // The map plays the close once every sector is complete; the tour starts it as the map would.
        new("outro", robot =>
        {
            AtTheTitle(robot);
            Game.world.manager.instance?.closeAll();
            outro.instance!.play(null);
            robot.Seconds(17);
        }),
        // After the story, aboard for the first time: Pip asks the name, and it is being typed.
        new("tutorial-name", robot =>
        {
            InTheIntro(robot).Seconds(2).Click(Words("btn_skip"));
            var naming = (scr_input)Game.world.manager.instance!.getScreen(Game.ui.screenNames.input)!;
            FollowPip(robot, () => naming is { isOpen: true } && Engine.Ui.UiQuery.Reachable(naming.textfield!.gameObject));
            robot.Click(naming.textfield!.gameObject).Type("Mira").Seconds(1);
        }),
        // The first visit to the cockpit: the hand on the sector tab.
        new("tutorial-cockpit", robot => ReadPips(InTheCockpit(robot), tutorialManager.chains.cockpit, 2), WriteFirstCockpitSave),
        // Caring: the bubbles explained, the friend tapped, the hand on the pet toggle.
        new("tutorial-pet", robot =>
        {
            Settled(ReadPips(ToTheIsland(robot), tutorialManager.chains.bubbleExplain, 8));
            var last = Game.world.manager.instance!.currentHint!.getLocaString();
            robot.Click(last).Until(() => robot.Visible(last).Count == 0, 5);
            var friend = island3d.instance!.spawnedIslandCreatures[1]!;
            var camera = tutorialBlend.instance!.camIsland!;
            var at = camera.WorldToScreenPoint(friend.transform.Position);
            robot.ClickAt(new Vector2(at.X, at.Y + 20))
                .Until(() => Game.world.manager.instance?.currentHint is { isOpen: true, chainIndex: tutorialManager.chains.petSymbol }, 10, "the pet step")
                .Seconds(1.5f);
        }, WriteCaringSave),
        // Caring, a little later: the friend petted, its fruit picked, the hungry one's feeding page
        // open, and the arrow on the fruit to drag.
        new("tutorial-feed", robot =>
        {
            FollowPip(ToTheIsland(robot), () => Game.world.manager.instance?.currentHint is { isOpen: true, chainIndex: tutorialManager.chains.feedFruit });
            robot.Seconds(1.5f);
        }, WriteCaringSave),
        // The guided first visit to the fruit room: in the store, Pip's words on the wanted fruit.
        new("tutorial-fruit", robot =>
        {
            InTheFruitRoom(robot);
            foreach (var line in new[] { "hint_fruitroom_1", "hint_fruitroom_2" })
                robot.Click(Words(line));
            robot.Until(() => Game.world.manager.instance?.currentHint is { isOpen: true, chainIndex: tutorialManager.chains.generatorExplanation }, 15,
                "the store's words").Seconds(1.5f);
        }, WriteFirstFruitRoomSave),
        // The island's help from the island screen's question mark: Pip's second words, the hand on a creature.
        new("help", robot =>
        {
            Settled(ToTheIsland(robot));
            var help = IslandHelpButton();
            robot.Click(help).Until(() => Game.world.manager.instance?.currentHint is { isOpen: true }, 5, "the help").Seconds(1)
                .Click(Words("hint_tut_help_island_1")).Seconds(2);
        }, WriteIslandSave),
    ];

    /// <summary>From the first profile through the cockpit's "Visit island" to the island screen;
    /// with a lesson waiting there, the hand on the button shows the way and takes the press.</summary>
    static Robot.Robot ToTheIsland(Robot.Robot robot)
    {
        InTheCockpit(robot).Seconds(0.5f);
        if (tutorialBlend.showing && tutorialBlend.instance!.dummyButton is { } dummy && dummy.gameObject.activeInHierarchy)
            robot.ClickAt(Engine.Ui.UiQuery.CentreOf(dummy.gameObject));
        else
            robot.Click(Words("hub_btn_island"));
        return robot.Until(() => scr_island.instance is { isOpen: true }, 15, "the island screen");
    }

    static SceneObject IslandHelpButton() =>
        scr_island.instance!.gameObject.GetComponentsInChildren<Engine.Ui.Button>(includeInactive: false)
            .First(b => b.gameObject.name == "Icon button icons/icon_help").gameObject;

    /// <summary>Does what Pip and the hand ask until the condition holds: bubbles pressed away, the
    /// pointed-at control pressed, the creature stroked or tapped where the hand is.</summary>
    static Robot.Robot FollowPip(Robot.Robot robot, Func<bool> until)
    {
        for (var i = 0; i < 3000 && !until(); i++)
        {
            var hint = Game.world.manager.instance?.getCurrentHint();
            var blend = tutorialBlend.instance;
            if (hint is { isOpen: true, btnCloseOnClick: { } close } && Engine.Ui.UiQuery.Reachable(close.gameObject))
                robot.ClickAt(Engine.Ui.UiQuery.CentreOf(close.gameObject)).Frames(3);
            else if (hint is { setOpen: true } || !tutorialBlend.showing || blend == null)
                robot.Frames(3);
            else if (blend.dummyButton is { } dummy && dummy.gameObject.activeInHierarchy)
                robot.ClickAt(Engine.Ui.UiQuery.CentreOf(dummy.gameObject)).Frames(6);
            else if (blend.targetTransform != null && blend.finger is { } finger)
            {
                var at = new Vector2(finger.transform.Position.X, finger.transform.Position.Y);
                robot.MoveTo(at).Press();
                if (tutorialManager.instance is { fruitPetProgress: true })
                    for (var k = 0; k < 90; k++)
                        robot.MoveTo(at + new Vector2(MathF.Sin(k * 0.9f) * 80, 0), frames: 1);
                robot.Release().Frames(6);
            }
            else
                robot.Frames(3);
        }
        return robot.Until(until, 1, "Pip's step");
    }

    /// <summary>Waits for the chain and presses on through its first hints, leaving the given one shown.</summary>
    static Robot.Robot ReadPips(Robot.Robot robot, int chain, int upTo)
    {
        var ui = Game.world.manager.instance!;
        robot.Until(() => ui.currentHint is { isOpen: true } h && h.chainIndex == chain, 20, "chain " + chain);
        for (var h = 0; h < upTo - 1; h++)
        {
            var hint = ui.currentHint!;
            var words = hint.getLocaString();
            robot.WaitFor(words, 10).Click(words);
            robot.Until(() => ui.currentHint is not { } next || next.hintIndex != h || next.chainIndex != chain, 5);
        }
        return robot.Until(() => ui.currentHint is { isOpen: true } last && last.hintIndex == upTo - 1, 5).Seconds(1.5f);
    }

    /// <summary>A profile that has entered its name and has no creature yet.</summary>
    static void WriteFirstCockpitSave(string userFolder) => WriteStages(userFolder, false, ("tut_name", 2));

    /// <summary>Both creatures of the first island landed: caring begins at the next visit.</summary>
    static void WriteCaringSave(string userFolder) => WriteStages(userFolder, true,
        ("tut_name", 2), ("tut_breeding1", 2), ("tut_breeding2", 2), ("tut_caring1", 1), ("tut_firstCreature", 0));

    static void WriteStages(string userFolder, bool pair, params (string key, int value)[] stages)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            ZarvoPlayerPrefs.SetInt(scr_instructions.deviceTutorialKey, 2);
            saveGame.setSaveSlot(0);
            saveGame.setInt(island3d.currentIslandKey, island3d.islandId(0, 2));
            saveGame.setInt(island3d.currentSectorKey, 0);
            saveGame.setInt(island3d.eggsKey, 2);
            foreach (var (key, value) in stages)
                saveGame.setInt(key, value);
            if (pair)
            {
                saveGame.setInt("hasMonster", 1);
                var left = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(5, 1)]);
                var right = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(9, 1)]);
                saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(0, 2), left, right, 0, 120);
            }
        });
    }
}
