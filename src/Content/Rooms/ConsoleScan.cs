using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// The shaper console runs its self-test while the shaping room is in sight: the lamp over each
/// sensor knob lights in turn, a bright line sweeps down the screen (the queue waits for the
/// sweep's own end), all four lamps flash together and go dark, and after a rest it begins again.
/// </summary>
public sealed class ConsoleScan : Component
{
    public const string QueueName = "shaper console";

    const float Beat = 0.3f, AfterSweep = 0.25f, Flash = 0.45f, Rest = 2.2f, SweepSeconds = 0.9f;
    const float LampOff = 0.12f, LampOn = 0.9f;

    static readonly Color[] SensorColours = [Palette.Light, Palette.Temperature, Palette.Acceleration, Palette.Loudness];

    readonly GlowSprite[] lamps = new GlowSprite[4];
    ClipPlayer? sweep;
    animationQueue? queue;

    /// <summary>The console whose lamps the queue now lights; an older one going away leaves it running.</summary>
    static ConsoleScan? owner;

    static ConsoleScan() => ProcessState.OnReset(static () => owner = null);

    /// <summary>The lamps over the knobs at <paramref name="knob"/>(k) and the sweep across the screen
    /// from <paramref name="screenTop"/> to <paramref name="screenBottom"/>, in the room's space.</summary>
    public static ConsoleScan Add(Transform room, Func<int, Vector3> knob, Vector3 screenTop, Vector3 screenBottom)
    {
        var holder = new SceneObject("Console Scan", room);
        holder.SetActive(false);
        var scan = holder.AddComponent<ConsoleScan>();
        for (var k = 0; k < scan.lamps.Length; k++)
            scan.lamps[k] = ModelKit.Glow("Knob Lamp " + k, holder.transform, knob(k) + new Vector3(0, 0.1f, 0), SensorColours[k].WithAlpha(LampOff), 0.22f);

        var line = ModelKit.Glow("Sweep", holder.transform, screenTop, Palette.Confirm.WithAlpha(0), 0.5f);
        line.gameObject.AddComponent<animationQueueAE>().queueName = QueueName;
        var alpha = Binding.Float<GlowSprite>("sweep alpha", g => g.color.a, (g, a) => g.color = g.color.WithAlpha(a));
        scan.sweep = ClipPlayer.Add(line.gameObject, new Clip("console sweep", SweepSeconds)
            .Keys("", Bindings.Position, (0, screenTop), (SweepSeconds, screenBottom))
            .Keys("", alpha, (0, 0f), (0.15f, 0.8f), (SweepSeconds - 0.15f, 0.8f), (SweepSeconds, 0f))
            .Event(SweepSeconds, nameof(animationQueueAE.animationQueueFinished)));

        scan.queue = Build(scan);
        holder.SetActive(true);
        return scan;
    }

    static animationQueue Build(ConsoleScan scan)
    {
        owner = scan;
        // A rebuilt scene takes over the queue of the one before it.
        var queue = animationQueue.getQueue(QueueName);
        if (queue != null)
        {
            queue.stop();
            queue.steps.Clear();
        }
        queue ??= animationQueue.newQueue(QueueName);
        for (var k = 0; k < scan.lamps.Length; k++)
        {
            var lamp = k;
            queue.add(_ => scan.Light(lamp, LampOn), Beat);
        }
        queue.addWait(_ => scan.sweep?.Play(), AfterSweep)
            .add(_ => scan.LightAll(1), Flash)
            .add(_ => scan.LightAll(LampOff), Rest)
            .add(q => q.gotoStep(0), 0);
        return queue;
    }

    void Light(int k, float strength) => lamps[k].color = lamps[k].color.WithAlpha(strength);

    void LightAll(float strength)
    {
        for (var k = 0; k < lamps.Length; k++)
            Light(k, strength);
    }

    protected override void OnEnable()
    {
        LightAll(LampOff);
        queue?.start();
    }

    protected override void OnDisable()
    {
        if (owner == this)
            queue?.stop();
    }
}
