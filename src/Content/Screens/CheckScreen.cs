using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The hardware check: the station off, searching and connected, and a way out. The guide talks
/// from the left, the station stands right of it and the buttons keep to the lower left, clear of
/// both the bubble and the station window in the lower right.
/// </summary>
public static class CheckScreen
{
    public static SceneObject Build(Transform canvas)
    {
        scr_check? screen = null;
        return Tablet<scr_check>(screenNames.check,
                Headline("scr_check_headline").Shifted(StationModel.HeadlineBesideTheGuide, 0),
                StationModel.Build(scr_check.stateParameter, Off(), Searching(), Connected())
                    .Centred(new Vector2(StationModel.BesideTheGuide, 20))
                    .With<scr_checkAnimationEvent>(),
                Row(28,
                        ConfirmButton("scr_check_btn_bluetooth", () => screen?.enableBluetooth()),
                        NeutralButton("scr_check_btn_abort", () => screen?.abortCheck()))
                    .Bottom(50).Shifted(-380, 0))
            .Then(o =>
            {
                screen = o.GetComponent<scr_check>()!;
                screen.animator = o.transform.Find("Frame/Station")!.gameObject.GetComponent<Animator>();
            })
            .Build(canvas);
    }

    static Clip Off() =>
        StationModel.Rest("off", 1.6f).Keys("Badge", Engine.Ui.UiBindings.GraphicAlpha, (0, 0.45f)).Steady("Cross").Beats("Cross");

    static Clip Searching() =>
        StationModel.Rest("searching", 1.2f).Waves().Blink(Palette.Light);

    /// <summary>The connected station lights up, ticks and then ends the check.</summary>
    static Clip Connected() =>
        StationModel.Rest("connected", 2.4f, loop: false)
            .Steady("Signal")
            .LampOn(Palette.Confirm)
            .Pops("Check", 0.1f)
            .Keys("Body", Bindings.Scale, (0, Vector3.One), (0.2f, new Vector3(1.06f, 1.06f, 1)), (0.4f, Vector3.One))
            .Event(2.4f, nameof(scr_checkAnimationEvent.stationConnectDone));
}
