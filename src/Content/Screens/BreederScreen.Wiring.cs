/*
 * Turns the finished object tree of the breeder screen into a working one and returns its
 * controller. Wire finds the parts by their path, adds the measurement, the runner and the
 * animators that need several parts at once, and links them to the controller. Things made during
 * play, such as node pairs, the goal, sparks and the flight, are handed over as functions that
 * take a parent. Wire must run after the tree is built, and its paths must match the node names
 * given there.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Content.Screens;

// The built screen handed to its controller: every part the rules move, and the runner's animations.
public static partial class BreederScreen
{
    static scr_breeder Wire(SceneObject o)
    {
        var s = o.GetComponent<scr_breeder>()!;
        var t = o.transform;
        // A wrong path fails here at once, but a missing component passes on as null, since the
        // exclamation mark checks nothing at run time.
        T Part<T>(string path) where T : class => t.Find(path)!.gameObject.GetComponent<T>()!;
        s.disp = [.. Enumerable.Range(0, 4).Select(k => Pennant(t.Find("Pennants/Pennant " + k)!.gameObject))];
        s.center = t.Find("Center")!.gameObject;
        // "open" leads from "shown" back to itself, so each trigger replays the pop: scale 0.7,
        // then 1.05 at 0.24 seconds, then 1.
        s.anmCenter = Animator.Add(s.center, new AnimatorController("breeder centre").Trigger("open")
            .State("shown", new Clip("centre in", 0.35f)
                .Keys("", Bindings.Scale, (0, new Vector3(0.7f, 0.7f, 1)), (0.24f, new Vector3(1.05f, 1.05f, 1)), (0.35f, Vector3.One)))
            .On("open", "shown", "shown"));
        s.imgCenter = Part<Image>("Center/Icon Center");
        s.imgIcon = Part<Image>("Center/Icon");
        s.imgIconBack = Part<Image>("Center/Icon Back");
        s.txtCenter = Part<Text>("Center/Shape Value");
        var m = s.center.AddComponent<breederMeasurement>();
        m.topText = Part<Text>("Center/Target");
        m.bottomText = Part<Text>("Center/Far End");
        m.centerText = Part<countupText>("Center/Value");
        m.centerText.text = Part<Text>("Center/Value");
        m.bar = [.. Enumerable.Range(0, 8).Select(i => Part<Image>("Center/Bars/Bar " + i))];
        m.sensorColors = SensorColours;
        s.measurement = m;

        s.startRamp = t.Find("Runner/Ramp") as UiTransform;
        s.ground = t.Find("Runner/Ground");
        s.groundImage = Part<RawImage>("Runner/Ground");
        var runner = t.Find("Runner/Jump Sensor")!.gameObject;
        var jump = runner.AddComponent<jumpSensor>();
        jump.radius = RunnerRadius;
        jump.rotateChild = runner.transform.Find("Roll");
        jump.img = [Part<Image>("Runner/Jump Sensor/Roll/Sensor Icon")];
        // "jump" also leads from the squash to itself, so a new jump restarts it; when the clip
        // ends, the runner returns to "roll".
        jump.animator = Animator.Add(runner, new AnimatorController("runner").Trigger("jump")
            .State("roll").State("jump", new Clip("runner squash", 0.3f)
                .Keys("Roll", Bindings.Scale, (0, new Vector3(1.2f, 0.8f, 1)), (0.12f, new Vector3(0.9f, 1.12f, 1)), (0.3f, Vector3.One)))
            .On("jump", "roll", "jump").On("jump", "jump", "jump").After("jump", "roll"));
        // The dust hangs on the runner and not under "Roll", so the squash does not scale it. A
        // rate of 14 without a burst gives a steady trail; the puff has rate 0 and a single burst
        // of 12.
        jump.rollEffect = Dust(runner.transform, "Roll Dust", new Vector3(0, -RunnerRadius, 0), rate: 14, burst: 0);
        jump.jumpEffect = Dust(runner.transform, "Jump Puff", new Vector3(0, -RunnerRadius, 0), rate: 0, burst: 12);
        jump.scrBreeder = s;
        s.jump = jump;
        s.jumpNode = parent => NodePair(parent);
        s.goal = Goal;
        s.collectGoodParticles = [.. SensorColours.Select(c => (Func<Transform, SceneObject>)(p => Sparks(p, c)))];
        s.collectBadParticles = p => Sparks(p, Palette.Warning);
        s.flyToTop = FlyToTop;
        s.startRoll = new animationCurve3(Curve.Linear(), new Curve(new Key(0, 0, 0, 0.2f), new Key(0.7f, 0.85f, 2, 2), new Key(1, 1, 0.3f, 0)), Curve.Linear());
        s.help = Game.story.tutorialManager.screenBreederTutorial;
        return s;
    }
}
