using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

// A new player's hand in the guided first play: Pip's bubbles pressed away, presses only where
// the tutorial's hand points, values typed into the station window when Pip asks for a measurement.
static partial class Hands
{
    static int guideWaits, pressedWords;
    static string? lastWords;

    static readonly string[] InstructionSteps = ["1", "2", "3", "4", "5", "6", "7", "8", "units_C", "units_F", "9", "10", "11", "12"];

    /// <summary>One move that the game itself shows: a bubble pressed away, the station's
    /// explanations stepped through, a telling message confirmed, or the hand followed.
    /// With <paramref name="followTheHand"/> false only the guide's words are read (its bubbles
    /// pressed away, the tablet opened when asked), so that what the guide points at, a message
    /// or the station's explanations stay for the test to press. False when nothing is shown to do.</summary>
    public static bool FollowTheGuide(this Robot.Robot game, bool followTheHand = true)
    {
        var ui = manager.instance;
        // A bubble on its way in is read first.
        if (ui?.getCurrentHint() is { setOpen: true, isOpen: false })
            return game.Frames(3) != null;
        var hint = ui?.getCurrentHint() is { isOpen: true } current && current.btnCloseOnClick is { } own && UiQuery.Reachable(own.gameObject) ? current
            : Engine.Scenes.Stage.FindAll<uiHint>().FirstOrDefault(h => h.setOpen && h.btnCloseOnClick is { } b && b.IsInteractable() && UiQuery.Reachable(b.gameObject));
        // Words that stay however often they are pressed wait for the player to do what they say.
        var words = hint?.txtHint?.text;
        if (hint != null && (words != lastWords || pressedWords < 6))
        {
            pressedWords = words == lastWords ? pressedWords + 1 : 1;
            lastWords = words;
            game.ClickAt(UiQuery.CentreOf(hint.btnCloseOnClick!.gameObject)).Frames(3);
            guideWaits = 0;
            return true;
        }
        // "Click anywhere to open the tablet."
        if (cutsceneLabor.instance is { checkTabletClick: true })
        {
            game.ClickAt(new Vector2(900, 500)).Frames(3);
            return true;
        }
        if (!followTheHand)
            return false;
        // A message with one button only tells; its button goes on.
        if (ui?.currentMessage is { isOpen: true } message
            && message.buttons.Where(b => b.gameObject.activeInHierarchy).ToList() is [var only]
            && only.gameObject.GetComponentInChildren<Button>() is { } press && UiQuery.Reachable(press.gameObject))
        {
            game.ClickAt(UiQuery.CentreOf(press.gameObject)).Frames(6);
            return true;
        }
        // The station's explanations, one step after the other.
        if (scr_instructions.instance is { isOpen: true }
            && InstructionSteps.Select(k => Words("hint_instructions_" + k)).FirstOrDefault(w => Robot.Robot.Controls(w).Count > 0) is { } step)
        {
            game.Click(step).Frames(3);
            return true;
        }
        // Words still going: they are waited for a while before the player acts.
        if (hint == null && ui?.getCurrentHint() != null && !tutorialBlend.showing && guideWaits++ < 100)
        {
            game.Frames(3);
            return true;
        }
        guideWaits = 0;
        if (!tutorialBlend.showing || tutorialBlend.instance is not { } blend || ui?.getCurrentHint() is { isOpen: true })
            return false;
        if (blend.dummyButton is { } dummy && dummy.gameObject.activeInHierarchy)
        {
            game.ClickAt(UiQuery.CentreOf(dummy.gameObject)).Frames(6);
            return true;
        }
        if (blend.activePointer == blend.arrow && blend.target?.gameObject.GetComponent<storageElement>() is { } slot
            && Engine.Scenes.Stage.FindFirst<scr_feed>() is { dropTarget: { } mouth } && slot.drag_fruitslot != null)
        {
            // "Drag the fruit to your creature's mouth": from where the arrow points.
            game.Drag(UiQuery.CentreOf(slot.gameObject), UiQuery.CentreOf(mouth.gameObject), 20).Seconds(1);
            return true;
        }
        if (blend.targetTransform != null && blend.finger is { } hand && tutorialManager.instance is { fruitPetProgress: true })
        {
            // "Hold the mouse button down and stroke your creature": where the hand is.
            game.Stroke(new Vector2(hand.transform.Position.X, hand.transform.Position.Y), rubs: 90).Frames(3);
            return true;
        }
        if (blend.targetTransform is { } thing)
        {
            // The finger's tip rests on the object; its body lies above the point.
            var at = blend.finger is { } finger ? finger.transform.Position : blend.getPosition(thing);
            game.ClickAt(new Vector2(at.X, at.Y)).Frames(6);
            return true;
        }
        return false;
    }

    /// <summary>Follows the guide until the condition holds; where it shows nothing, the player's
    /// own move (what Pip's words ask for) may be tried.</summary>
    public static Robot.Robot Guided(this Robot.Robot game, Func<bool> until, string what, float seconds = 180, Func<bool>? move = null,
        bool followTheHand = true)
    {
        var frames = 0;
        while (!until())
        {
            if (frames > seconds * 30)
                throw new Robot.RobotFailure("Following the guide for " + seconds + " s did not lead to " + what + "; " + Where());
            var before = game.Frame;
            if (!game.FollowTheGuide(followTheHand) && !(move?.Invoke() ?? false))
                game.Frames(3);
            frames += game.Frame - before;
        }
        return game;
    }

    /// <summary>What the game shows now, for a failure's message.</summary>
    public static string Where()
    {
        var ui = manager.instance;
        var hint = ui?.getCurrentHint();
        var screens = ui == null ? "" : string.Join(",", Enum.GetValues<screenNames>().Where(n => n >= 0 && ui.getScreen(n) is { isOpen: true }));
        var blend = tutorialBlend.instance;
        var pointer = !tutorialBlend.showing || blend == null ? "none"
            : blend.targetButton?.gameObject.name ?? blend.targetToggle?.gameObject.name ?? blend.target?.gameObject.name ?? blend.targetTransform?.gameObject.name ?? "?";
        var stages = string.Join(" ", tutorialManager.stagesAndHelps.Take(8).Select(k => saveGame.getInt(k)));
        return "hint " + (hint is { isOpen: false } ? "(closed " + hint.chainIndex + "." + hint.hintIndex + (hint.setOpen ? " opening" : "") + ") " : "") + (hint is { isOpen: true } ? hint.chainIndex + "." + hint.hintIndex + " \"" + hint.getLocaString() + "\"" : "none")
            + ", screens " + screens + ", pointer " + pointer + ", stages " + stages + (Game.sensors.BLEManager.waiting ? ", waiting" : "") + (tutorialBlend.showing ? ", blend" : "") + ", sensors " + manager.instance?.sManager?.getNumberUsedSensors() + (Game.sensors.BLEManager.isPaused ? " paused" : "") + ", camera " + (Engine.Graphics.Camera.main?.gameObject.name ?? "none");
    }

    /// <summary>A screen waits for a measurement, and nothing else asks for the player's attention.</summary>
    public static bool Listening() =>
        BLEManager.waiting && !BLEManager.isPaused && manager.instance?.getCurrentHint() == null
        && scr_check.instance is not { setOpen: true } && scr_instructions.instance is not { setOpen: true };

    static sensorManager Catalogue => manager.instance!.sManager!;

    /// <summary>Values sent to the breeder since it opened; each of the two is close to its first.</summary>
    static int bred;

    /// <summary>The next value Pip asks for in the lab: light, then temperature, in the shape phase,
    /// and each once more in the breeder, until it passes.</summary>
    static bool MeasureInTheLab(this Robot.Robot game, int measured)
    {
        if (measured >= 2)
            return false;
        game.TypeIntoStation(measured, measured == 0 ? "800" : "24").Frames(6);
        return game.Seconds(1) != null;
    }

    /// <summary>Whatever the first play asks of the player at this moment, as Pip's words say it;
    /// false when it asks nothing.</summary>
    public static bool FirstPlayMove(this Robot.Robot game)
    {
        var ui = manager.instance!;
        var lab = cutsceneLabor.instance!;
        if (ui.getScreen(screenNames.input) is scr_input { isOpen: true, textfield: { } field } naming && UiQuery.Reachable(field.gameObject))
        {
            game.Click(field.gameObject).Type("Mira").Frames(2);
            game.Click(naming.nameConfirmButton!.gameObject);
            return true;
        }
        if (scr_shaper.instance is { isOpen: true } && Listening() && game.MeasureInTheLab(Catalogue.getNumberUsedSensors()))
            return true;
        if (scr_shaper.instance is { isOpen: true } && Catalogue.getNumberUsedSensors() >= 2
            && ui.getCurrentHint() == null && game.CanClick(Say("scr_shaper_btn_door")))
        {
            game.DragIntoGoal();
            return true;
        }
        var imprinting = ui.getScreen(screenNames.foehn) is { isOpen: true } && Engine.Graphics.Camera.main != null;
        if (imprinting && lab.sensorDragReady && lab.foehnSensors.Take(lab.sensors).Any(p => p is { done: false }))
        {
            game.ImprintAll(lab.sensors);
            return true;
        }
        if (lab.bigEgg is { canDrag: true, fullyDone: false } && Engine.Graphics.Camera.main != null && ui.getCurrentHint() == null)
        {
            game.PullEggUp();
            return true;
        }
        if (scr_breeder.instance is not { isOpen: true })
            bred = 0;
        else if (Listening() && game.MeasureInTheLab(bred))
        {
            bred++;
            return true;
        }
        if (lab.hatchingGame)
        {
            for (var i = 0; i < 3 && lab.hatchingGame; i++)
                game.Seconds(2.1f).ClickAt(OnTheEgg);
            return true;
        }
        if (game.CanClick(Say("scr_customization_btn_colours")))
        {
            game.Click(Say("scr_customization_btn_colours"));
            return true;
        }
        if (scr_customization.instance?.input is { text.Length: 0 } creatureName && UiQuery.Reachable(creatureName.gameObject))
        {
            game.Click(creatureName.gameObject).Type(island3d.instance!.spawnedIslandCreatures.Any(c => c != null) ? "Flitz" : "Pompom").Frames(2);
            game.Click(Say("scr_customization_btn_name"));
            return true;
        }
        if (island3d.instance!.capsuleThrower is { ready: true, thrown: false })
        {
            game.Flick(1).Seconds(1);
            return true;
        }
        if (Engine.Scenes.Stage.FindFirst<scr_fruitgenerator>() is { isOpen: true } generator && Listening()
            && generator.neededSensors.Count >= 2 && Array.IndexOf(generator.valueStates, fruitSensor.valueState.none) is var next and >= 0)
        {
            var type = generator.neededSensors[next];
            var row = Array.FindIndex(BLEInterface.rows, r => r.type == type);
            game.TypeIntoStation(row, generator.generatedValues[next].ToString(System.Globalization.CultureInfo.InvariantCulture)).Frames(6);
            return game.Seconds(1) != null;
        }
        return false;
    }

    /// <summary>The first play followed, as a new player does, until the condition holds.</summary>
    public static Robot.Robot PlayTheFirstPlay(this Robot.Robot game, Func<bool> until, string what) =>
        game.Guided(until, what, 900, move: game.FirstPlayMove);
}
