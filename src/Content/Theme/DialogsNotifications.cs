/*
 * Builds two cards at one place on the canvas, one for a line about the station and one for a
 * measured value. Standard and Measure each get a framed card from Card, hang icon and labels in
 * it, and return the component with its fields pointing at them. The words and the sensor's colour
 * are left unset here, to be filled when a card is shown.
 */
using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Theme;

// Small cards that slide in at the top right, above everything else.
public static partial class Dialogs
{
    static readonly Vector2 TopRight = new(1, 1);
    static readonly Vector2 CardSize = new(600, 160);
    /// <summary>
    /// Taken as the card's centre, this leaves a margin of 30 to the right of the 600 wide card
    /// (330 - 300) and 40 above it (120 - 80).
    /// </summary>
    static readonly Vector2 CardAt = new(-330, -120);
    /// <summary>
    /// More than the 630 from the right edge to the card's left side, so a card moved by it is
    /// wholly out of view.
    /// </summary>
    static readonly Vector2 CardSlide = new(700, 0);

    public static uiNotification[] Notifications(Transform canvas) => [Standard(canvas), Measure(canvas)];

    static T Card<T>(string name, Transform canvas, out SceneObject card) where T : uiNotification, new()
    {
        var n = Element<T>(name, canvas, CardSlide);
        card = Panel("Card", BodyOf(n), TopRight, CardAt, CardSize);
        return n;
    }

    static Image CardIcon(Transform card, string sprite)
    {
        var o = Ui.Placed("Icon", card, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(110, 110));
        return Ui.Picture(o, sprite);
    }

    /// <summary>A line about the station, with its icon.</summary>
    public static uiNotification Standard(Transform canvas)
    {
        var n = Card<uiNotification>("Notification standard", canvas, out var card);
        n.notificationType = notificationTypes.standard;
        CardIcon(card.transform, "ui/panels/hexagon").color = Palette.Confirm;
        n.txtNotification = Label("Words", card.transform, new Vector2(60, 0), new Vector2(CardSize.X - 200, 130), 32, Fonts.Bold,
            TextAnchor.MiddleLeft);
        return n;
    }

    /// <summary>The value just measured: the sensor's icon on its colour, its name and the value.</summary>
    public static not_measure Measure(Transform canvas)
    {
        var n = Card<not_measure>("Notification measure", canvas, out var card);
        n.notificationType = notificationTypes.measurePopup;
        // Made before the icon and at the same spot, so the icon lies on it with a rim of 10
        // showing: 130 against 110.
        var left = Ui.Placed("Colour left", card.transform, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(130, 130));
        n.imgBackgroundL = Ui.Picture(left, "ui/panels/hexagon");
        var right = Ui.Placed("Colour right", card.transform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(28, 110));
        n.imgBackgroundR = Sliced(right, "panels/button_neutral");
        n.imgIcon = CardIcon(card.transform, "ui/panels/hexagon_outline");
        // Both labels run from 170 to 550 across the card, between the hexagon, which ends at 155,
        // and the strip, which starts at 562.
        n.txtUnit = Label("Name", card.transform, new Vector2(60, 32), new Vector2(CardSize.X - 220, 50), 30, Fonts.Bold, TextAnchor.MiddleLeft, Palette.Light);
        n.txtValue = Label("Value", card.transform, new Vector2(60, -24), new Vector2(CardSize.X - 220, 70), 48, Fonts.ExtraBold, TextAnchor.MiddleLeft);
        return n;
    }
}
