using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The privacy consent: the text on a cream card, the tick with its words (pressing the words
/// ticks it too) and the button that answers. The text comes from the server only when the
/// language file names one; otherwise it is the local one, which says that nothing leaves this
/// computer.
/// </summary>
public static class ConsentScreen
{
    const string UrlKey = "scr_gdpr_url";

    public static void Build(Transform canvas)
    {
        scr_gdpr? screen = null;
        Text? words = null;
        Toggle? tick = null;
        SceneObject? close = null;
        Tablet(nameof(screenNames.gdpr),
                Headline("head_gdpr"),
                Card(1400, 440,
                    new Node("Consent text").Filling(48).With<Text>(t =>
                    {
                        t.font = Fonts.SemiBold;
                        t.fontSize = TextSize;
                        t.lineSpacing = 1.15f;
                        t.color = Palette.Panel;
                        t.alignment = TextAnchor.MiddleLeft;
                        t.raycastTarget = false;
                        words = t;
                    }))
                    .Centred(new Vector2(0, 50)),
                AcceptTick(t => tick = t).Pinned(new Vector2(0, 0), new Vector2(120, 60)),
                ConfirmButton("btn_gdpr_continue", () => screen?.editorAccept()).Sounding().BottomRight(60),
                IconButton("icons/icon_close", () => screen?.editorClose()).Sounding().TopRight(30)
                    .Then(o => close = o))
            .Opens(Motion.Pop)
            .Then<scr_gdpr>(s =>
            {
                s.screenName = screenNames.gdpr;
                s.useServer = localization.getLocalizedString(UrlKey, "").Length > 0;
                s.text = words;
                s.accept = tick;
                s.closeButton = close;
                screen = s;
            })
            .Build(canvas);
    }

    /// <summary>The switch with its words to its right, all one control of at least 88 units.</summary>
    static Node AcceptTick(Action<Toggle> keep)
    {
        var words = Label("scr_gdpr_accept", TextSize, Palette.Cream, 820)
            .Pinned(new Vector2(1, 0.5f), new Vector2(850, 0))
            .With(o =>
            {
                var t = o.GetComponent<Text>()!;
                t.alignment = TextAnchor.MiddleLeft;
                // The words take the pointer for the switch, which is their parent.
                t.raycastTarget = true;
            });
        return Toggle<Toggle>(false, keep).Add(words);
    }
}
