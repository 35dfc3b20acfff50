using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The hardware check: the station off, searching and connected, and a way out. The guide talks
/// from the left, the station stands right of it and the buttons keep to the lower left, clear of
/// both the bubble and the station window in the lower right. A golden arrow points where the
/// guide's words send the player: at "Bluetooth on" while it is off, at the station window while
/// the station is looked for; each time it moves on it sounds once.
/// </summary>
public static class CheckScreen
{
    public static SceneObject Build(Transform canvas)
    {
        scr_check? screen = null;
        return Tablet<scr_check>(screenNames.check,
                Headline("scr_check_headline").Shifted(StationModel.HeadlineBesideTheGuide, 0),
                StationModel.Build(scr_check.stateParameter, Off(), Searching(), Connected())
                    .Add(Arrow())
                    .Centred(new Vector2(StationModel.BesideTheGuide, 20))
                    .With<scr_checkAnimationEvent>()
                    .With<arrowSoundEvents>(),
                Row(28,
                        ConfirmButton("scr_check_btn_bluetooth", () => screen?.enableBluetooth()),
                        NeutralButton("scr_check_btn_abort", () => screen?.abortCheck()))
                    .Bottom(50).Shifted(-380, 0))
            .Then(o =>
            {
                screen = o.GetComponent<scr_check>()!;
                screen.animator = o.transform.Find("Frame/Station")!.gameObject.GetComponent<Animator>();
            })
            // Its cancel leaves the screen that waited for the station, so the bar's arrow steps aside.
            .With<OwnWayBack>()
            .Build(canvas);
    }

    // In the station's space: above "Bluetooth on" in the lower left, and above the station
    // window's title in the lower right.
    static readonly Vector2 OverTheButton = new(-765, -190), OverTheWindow = new(362, 100);

    /// <summary>The arrow, turned to point down; hidden until a state shows it.</summary>
    static Node Arrow() =>
        new Node("Arrow").Sized(120, 150).Centred(OverTheButton).With(o =>
        {
            Picture(o, "tutorial/pointer_arrow", preserveAspect: false).color = Engine.Graphics.Color.white with { a = 0 };
            o.transform.LocalEuler = new Vector3(0, 0, 180);
        });

    /// <summary>The arrow fades in over its target, bobs toward it and sounds once for the target.</summary>
    static Clip Points(this Clip c, Vector2 at, int target)
    {
        var lift = new Vector2(0, 18);
        return c.Keys("Arrow", Engine.Ui.UiBindings.GraphicAlpha, (0, 1f))
            .Keys("Arrow", Engine.Ui.UiBindings.AnchoredPosition, (0, at + lift), (c.Length * 0.5f, at), (c.Length, at + lift))
            .Event(0.05f, nameof(arrowSoundEvents.arrowSound), target);
    }

    static Clip Off() =>
        StationModel.Rest("off", 1.6f).Keys("Badge", Engine.Ui.UiBindings.GraphicAlpha, (0, 0.45f)).Steady("Cross").Beats("Cross")
            .Points(OverTheButton, 0);

    static Clip Searching() =>
        StationModel.Rest("searching", 1.2f).Waves().Blink(Palette.Light).Points(OverTheWindow, 1);

    /// <summary>The connected station lights up, ticks and then ends the check.</summary>
    static Clip Connected() =>
        StationModel.Rest("connected", 2.4f, loop: false)
            .Steady("Signal")
            .LampOn(Palette.Confirm)
            .Pops("Check", 0.1f)
            .Keys("Arrow", Engine.Ui.UiBindings.GraphicAlpha, (0, 0f))
            .Keys("Body", Bindings.Scale, (0, Vector3.One), (0.2f, new Vector3(1.06f, 1.06f, 1)), (0.4f, Vector3.One))
            .Event(2.4f, nameof(scr_checkAnimationEvent.stationConnectDone));
}
