/*
 * Builds a sensor pennant in two passes: one overload lays out the node tree, the other takes the
 * finished scene object, looks its parts up by name and wires them to a display component and an
 * animator. The animator's "state" number picks one of four clips, which show or hide parts by
 * scaling them. Node names tie layout, lookup and clips together, so a rename has to be made in
 * all three.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.sensors;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

// The pennants down the left, one for each sensor: closed, its icon, unrolled with the value, ticked.
public static partial class BreederScreen
{
    /// <summary>
    /// The number goes into the node's name only; every pennant starts with the light sensor's
    /// icon. The inactive 1 by 1 nodes are still fetched by the second overload, so they have to
    /// stay in the tree.
    /// </summary>
    static Node Pennant(int k) =>
        new Node("Pennant " + k).Sized(420, 110).Add(
            Sliced("Wimpel Close", "panels/panel_cream").Sized(400, 96).Centred(new Vector2(20, 0)).With<Image>(i => i.color = Palette.Panel),
            Sliced("Wimpel Open", "panels/panel_cream").Sized(400, 96).Centred(new Vector2(20, 0)),
            Words("Title Open", 32, TextAnchor.UpperLeft, Palette.Night).Sized(270, 44).Centred(new Vector2(70, 20)),
            Words("Value Open", 36, TextAnchor.LowerLeft, Palette.Night).Sized(270, 48).Centred(new Vector2(70, -18)),
            Words("Title Close", 32, TextAnchor.UpperLeft).Sized(1, 1).Centred(new Vector2(70, 20)).With(n => n.SetActive(false)),
            Words("Value Close", 36, TextAnchor.LowerLeft).Sized(1, 1).Centred(new Vector2(70, -18)).With(n => n.SetActive(false)),
            Icon("lab/ring", 120).Centred(new Vector2(-150, 0)).With(n => n.name = "Ring"),
            Icon("icons/sensor_light", 1).Sized(1, 1).Centred(new Vector2(-150, 0)).With(n => n.name = "Icon Start").With(n => n.SetActive(false)),
            Icon("icons/sensor_light", 84).Centred(new Vector2(-150, 0)).With(n => n.name = "Icon End"),
            Icon("station/check", 56).Centred(new Vector2(160, 26)).With(n => n.name = "Check"));
    /// <summary>
    /// Adds a new display component and animator on each call, so call it once per pennant, after
    /// the node tree has become scene objects.
    /// </summary>
    static dispSensor Pennant(SceneObject p)
    {
        var t = p.transform;
        // A missing node throws here, but a node without the wanted component yields null, which
        // goes unnoticed into the field.
        T Part<T>(string path) where T : class => t.Find(path)!.gameObject.GetComponent<T>()!;
        var d = p.AddComponent<dispSensor>();
        d.imgStart = Part<Image>("Icon Start");
        d.imgEnd = Part<Image>("Icon End");
        d.imgWimpelOpen = Part<Image>("Wimpel Open");
        d.imgWimpelClose = Part<Image>("Wimpel Close");
        d.txtTitleOpen = Part<Text>("Title Open");
        d.txtValueOpen = Part<Text>("Value Open");
        d.txtTitleClose = Part<Text>("Title Close");
        d.txtValueClose = Part<Text>("Value Close");
        var check = t.Find("Check")!.gameObject;
        var wimpel = new[] { "Wimpel Open", "Title Open", "Value Open" };
        // State 2, for example, plays the clip with icon 1, pennant 1 and tick 0. The "change"
        // trigger leads from "wimpel" back to itself, which replays the unrolling.
        d.anim = Animator.Add(p, new AnimatorController("pennant").Trigger("change").Trigger("onClose").Int("state")
            .State("closed", PennantClip("pennant closed", iconScale: 0.001f, wimpel: 0, check: 0, wimpel))
            .State("icon", PennantClip("pennant icon", 1, 0, 0, wimpel))
            .State("wimpel", PennantClip("pennant wimpel", 1, 1, 0, wimpel))
            .State("check", PennantClip("pennant check", 1, 1, 1, wimpel))
            .When(AnimatorController.Any, "closed", Condition.Equal("state", 0), 0.1f)
            .When(AnimatorController.Any, "icon", Condition.Equal("state", 1), 0.1f)
            .When(AnimatorController.Any, "wimpel", Condition.Equal("state", 2), 0.1f)
            .When(AnimatorController.Any, "check", Condition.Equal("state", 3), 0.1f)
            .On("change", "wimpel", "wimpel").On("onClose", "wimpel", "closed"));
        // The tick's object stays active in all states; a scale of 0 is what hides it.
        check.SetActive(true);
        return d;
    }

    /// <summary>A pennant state: the icon pops to its size, the pennant unrolls, the tick shows.</summary>
    static Clip PennantClip(string name, float iconScale, float wimpel, float check, string[] wimpelParts)
    {
        // Each clip sets the scale of the same parts, so no state inherits a size from the one
        // before. The icon overshoots: at scale 1 it runs 0.8, 1.08, 1.
        var c = new Clip(name, 0.3f)
            .Keys("Icon End", Bindings.Scale, (0, new Vector3(iconScale * 0.8f)), (0.2f, new Vector3(iconScale * 1.08f)), (0.3f, new Vector3(iconScale)))
            .Keys("Ring", Bindings.Scale, (0.3f, new Vector3(MathF.Max(iconScale, 0.001f))))
            .Keys("Check", Bindings.Scale, (0, new Vector3(check * 0.5f)), (0.2f, new Vector3(check * 1.2f)), (0.3f, new Vector3(check)));
        // Only the width changes: 0.6 to 1 when unrolled, and 0.001 throughout when the value is
        // 0.
        foreach (var part in wimpelParts)
            c.Keys(part, Bindings.Scale, (0, new Vector3(MathF.Max(wimpel * 0.6f, 0.001f), 1, 1)), (0.3f, new Vector3(MathF.Max(wimpel, 0.001f), 1, 1)));
        // Despite its name, this part follows the same value as the open one, so it too shrinks to
        // 0.001 in the "closed" state.
        c.Keys("Wimpel Close", Bindings.Scale, (0.3f, new Vector3(MathF.Max(wimpel, 0.001f), 1, 1)));
        return c;
    }
}
