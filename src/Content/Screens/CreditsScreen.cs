/*
 * Builds the credits tablet: a headline, a column of labels and a back button that leads to the
 * station screen.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>Who and what made the game: its name, the libraries it is built on and its font.</summary>
public static class CreditsScreen
{
    public static void Build(Transform canvas)
    {
        // The back button is described before the screen component can be fetched, so its handler
        // captures this variable and reads it only when pressed. The step after the build fills
        // it; until then it is null.
        uiScreen? screen = null;
        Tablet<uiScreen>(screenNames.credits,
                Headline("head_credits"),
                Column(14,
                    Label("credits_game", 44, Palette.Light, 1400),
                    Label("credits_made_with", TextSize, Palette.Cream, 1400),
                    Label("credits_libraries", TextSize, Palette.Cream, 1300).Sized(1300, 120).With(o => o.GetComponent<Engine.Ui.Text>()!.font = Engine.Assets.Fonts.SemiBold),
                    Label("credits_font", TextSize, Palette.Cream, 1400),
                    Label("credits_thanks", 44, Palette.Confirm, 1400).Shifted(0, -20))
                    .Centred(new Vector2(0, -20)),
                BackButton(() => Go.From(screen!, screenNames.station)).Sounding())
            .Then(o => screen = o.GetComponent<uiScreen>())
            .With<OwnWayBack>()
            .Build(canvas);
    }
}
