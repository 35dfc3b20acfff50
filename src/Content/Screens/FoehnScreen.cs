/*
 * Builds the imprint bar under the given canvas and hands its parts to a scr_foehn, found by their
 * node names. The coloured bar lies inside a mask placed exactly over the empty track, and the
 * screen receives both along with the full width. The glow gets an animator driven by a parameter,
 * not by the clock.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The imprint bar along the bottom: the sensor's icon and a bar in its colour that fills
/// while its prop is held to the egg, and glows while it rises.</summary>
public static class FoehnScreen
{
    /// <summary>
    /// Shared by the track, the mask, the full bar and the screen's barWidth, which have to agree
    /// for the fill to line up.
    /// </summary>
    const float BarWidth = 600;

    public static void Build(Transform canvas)
    {
        // The mask's x is measured from the plate's left edge: half the plate (410) plus the
        // track's offset (70) less half the bar (300) gives 180, the track's left end. A new plate
        // width or track offset must be carried into that sum.
        new Node(nameof(screenNames.foehn)).Filling().Add(
                Sliced("Plate", "panels/panel").Sized(820, 150).Bottom(60).Add(
                    Sliced("Glow", "panels/panel_cream").Sized(640, 64).Centred(new Vector2(70, 0)),
                    Icon("icons/sensor_light", 96).Centred(new Vector2(-330, 0)).With(n => n.name = "Icon"),
                    Sliced("Empty", "panels/slider_track").Sized(BarWidth, 44).Centred(new Vector2(70, 0)),
                    new Node("Mask").Sized(BarWidth, 44).Pinned(new Vector2(0, 0.5f), new Vector2(410 + 70 - BarWidth / 2, 0))
                        .With<RectMask>().Add(Sliced("Full", "panels/slider_track").Sized(BarWidth, 44).Pinned(new Vector2(0, 0.5f)))))
            .Opens(Motion.SlideFromBottom)
            .Then<scr_foehn>(s =>
            {
                s.screenName = screenNames.foehn;
                s.isFullScreenUI = false;
                s.useBackground = backgroundNames.none;
                s.barWidth = BarWidth;
                var plate = s.transform.Find("Plate")!;
                s.icon = plate.Find("Icon")!.gameObject.GetComponent<Image>();
                s.barEmpty = plate.Find("Empty")!.gameObject.GetComponent<Image>();
                s.barEmpty!.color = Engine.Graphics.Color.white with { a = 0.3f };
                s.barFull = plate.Find("Mask/Full")!.gameObject.GetComponent<Image>();
                s.barMask = plate.Find("Mask") as UiTransform;
                var glow = plate.Find("Glow")!.gameObject;
                // With speed 0 the clip does not run by itself; Breeding picks the moment shown,
                // from the small scale at 0 to the large one at 1.
                s.progressbar = Animator.Add(glow, new AnimatorController("imprint glow").Float("Breeding")
                    .State("glow", new Clip("imprint glow", 1).Keys("", Bindings.Scale, (0f, new Vector3(0.95f, 0.8f, 1)), (1f, new Vector3(1.08f, 1.5f, 1))),
                        speed: 0, timeFrom: "Breeding"));
            })
            .Build(canvas);
    }
}
