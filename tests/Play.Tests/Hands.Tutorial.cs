using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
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
    /// <summary>One move that the game itself shows: a bubble pressed away, or the hand followed.
    /// False when nothing is shown to do.</summary>
    public static bool FollowTheGuide(this Robot.Robot game)
    {
        // A bubble on its way in is read first.
        if (manager.instance?.getCurrentHint() is { setOpen: true, isOpen: false })
            return game.Frames(3) != null;
        if (manager.instance?.getCurrentHint() is { isOpen: true } hint && hint.btnCloseOnClick is { } close
            && UiQuery.Reachable(close.gameObject))
        {
            game.ClickAt(UiQuery.CentreOf(close.gameObject)).Frames(3);
            return true;
        }
        // "Click anywhere to open the tablet."
        if (cutsceneLabor.instance is { checkTabletClick: true })
        {
            game.ClickAt(new Vector2(900, 500)).Frames(3);
            return true;
        }
        // A message with one button only tells; its button goes on.
        if (manager.instance?.currentMessage is { isOpen: true } message
            && message.buttons.Where(b => b.gameObject.activeInHierarchy).ToList() is [var only]
            && only.gameObject.GetComponentInChildren<Button>() is { } press && UiQuery.Reachable(press.gameObject))
        {
            game.ClickAt(UiQuery.CentreOf(press.gameObject)).Frames(6);
            return true;
        }
        if (!tutorialBlend.showing || tutorialBlend.instance is not { } blend || manager.instance?.getCurrentHint() is { isOpen: true })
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
            var on = new Vector2(hand.transform.Position.X, hand.transform.Position.Y);
            game.MoveTo(on).Press();
            for (var i = 0; i < 90; i++)
                game.MoveTo(on + new Vector2(MathF.Sin(i * 0.9f) * 80, 0), frames: 1);
            game.Release().Frames(3);
            return true;
        }
        if (blend.targetTransform != null && blend.finger is { } finger)
        {
            // The finger's tip rests on the object; its body lies above the point.
            var at = finger.transform.Position;
            game.ClickAt(new Vector2(at.X, at.Y)).Frames(6);
            return true;
        }
        return false;
    }

    /// <summary>Follows the guide until the condition holds; where it shows nothing, the player's
    /// own move (what Pip's words ask for) may be tried.</summary>
    public static Robot.Robot Guided(this Robot.Robot game, Func<bool> until, string what, float seconds = 180, Func<bool>? move = null)
    {
        var frames = 0;
        var last = "";
        while (!until())
        {
            if (Trace != null && Where() is var now && now != last)
                Trace(game.Frame + ": " + (last = now));
            if (frames > seconds * 30)
                throw new Robot.RobotFailure("Following the guide for " + seconds + " s did not lead to " + what + "; " + Where());
            var before = game.Frame;
            if (!game.FollowTheGuide() && !(move?.Invoke() ?? false))
                game.Frames(3);
            frames += game.Frame - before;
        }
        return game;
    }

    /// <summary>Where the guide has led, each time it changes.</summary>
    public static Action<string>? Trace;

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

    /// <summary>Types a value into a row of the station window and sends it.</summary>
    public static Robot.Robot TypeIntoStation(this Robot.Robot game, int row, string value)
    {
        GuiControl Field() => GuiQuery.InWindow(BLEInterface.windowId).Where(c => c.kind == GuiControlKind.TextField).ElementAt(row);
        game.ClickAt(Field().centre);
        for (var i = Field().text.Length; i > 0; i--)
            game.Tap(Engine.Input.Key.Backspace);
        game.Type(value);
        return game.ClickAt(GuiQuery.Find(GuiControlKind.Button, "Go")[row].centre).Frames(6);
    }

    /// <summary>The values measured in order when Pip asks for them, each once the screen listens.</summary>
    static Robot.Robot MeasureWhenAsked(this Robot.Robot game, string what, params string[] values)
    {
        var sent = 0;
        return game.Guided(() => sent == values.Length, what, move: () =>
        {
            if (!Listening())
                return false;
            game.TypeIntoStation(sent, values[sent]);
            sent++;
            return game.Seconds(1) != null;
        });
    }

    /// <summary>A whole lab run as its guide tells it: from the hub's pointed-at "New creature"
    /// to the creature's landing. Light and temperature are measured, then the same again in the
    /// breeder; the balls go into the goal, the props to the egg, the egg up, three taps hatch it.</summary>
    public static Robot.Robot GuidedLabRun(this Robot.Robot game, string name, int side, string light = "800", string temperature = "24")
    {
        var lab = cutsceneLabor.instance!;
        game.Guided(() => scr_shaper.instance is { isOpen: true }, "the shaper");
        game.MeasureWhenAsked("the shape phase", light, temperature);
        game.Guided(() => game.CanClick(Say("scr_shaper_btn_door")), "the shaper's door");
        game.DragIntoGoal();
        // The lab's camera takes over from the shaper's once the props come out.
        game.Guided(() => Engine.Graphics.Camera.main != null && lab.sensorDragReady, "the props");
        game.ImprintAll(2).PullEggUp();
        game.Guided(() => scr_breeder.instance is { isOpen: true }, "the breeder");
        game.MeasureWhenAsked("the breed phase", light, temperature);
        game.Guided(() => lab.hatchingGame, "the hatching");
        for (var i = 0; i < 3; i++)
            game.Seconds(2.1f).ClickAt(OnTheEgg);
        game.Guided(() => game.CanClick(Say("scr_customization_btn_colours")), "the colours");
        game.Click(Say("scr_customization_btn_colours"));
        game.Guided(() => scr_customization.instance!.input is { } field && UiQuery.Reachable(field.gameObject), "the name field");
        game.Click(scr_customization.instance!.input!.gameObject).Type(name).Frames(2);
        game.Click(Say("scr_customization_btn_name"));
        game.Guided(() => island3d.instance!.capsuleThrower is { ready: true, thrown: false }, "the capsule");
        return game.Flick(side);
    }

    /// <summary>In the fruit room: each of the fruit's two sensors measured to the target its gauge shows.</summary>
    public static Robot.Robot MeasureTheTargets(this Robot.Robot game)
    {
        var generator = Engine.Scenes.Stage.FindFirst<scr_fruitgenerator>()!;
        var sent = 0;
        return game.Guided(() => sent == 2, "the fruit's two measurements", move: () =>
        {
            if (!Listening() || generator.neededSensors.Count < 2)
                return false;
            var type = generator.neededSensors[sent];
            var row = Array.FindIndex(BLEInterface.rows, r => r.type == type);
            var target = generator.generatedValues[sent];
            game.TypeIntoStation(row, target.ToString(System.Globalization.CultureInfo.InvariantCulture));
            sent++;
            return game.Seconds(1) != null;
        });
    }

    /// <summary>Through the new profile's story to the name Pip asks for, typed and confirmed.</summary>
    public static Robot.Robot GuidedToTheName(this Robot.Robot game, string name)
    {
        scr_input Naming() => (scr_input)manager.instance!.getScreen(screenNames.input)!;
        game.Guided(() => Naming() is { isOpen: true } && UiQuery.Reachable(Naming().textfield!.gameObject), "the name");
        game.Click(Naming().textfield!.gameObject).Type(name).Frames(2);
        return game.Click(Naming().nameConfirmButton!.gameObject);
    }
}
