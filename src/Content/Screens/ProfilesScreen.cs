/*
 * Lays out one card per save slot on a tablet, then hands the finished cards to scr_profiles and
 * to Selfies, which puts a picture texture on each. The cards can be collected only once the tree
 * is built.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The profiles: one card per save slot, side by side, and the way back to the title.</summary>
public static class ProfilesScreen
{
    public const int Slots = 3;

    public static void Build(Transform canvas)
    {
        scr_profiles? screen = null;
        var cards = new Node[Slots];
        for (var i = 0; i < Slots; i++)
            cards[i] = SlotCard.Of(i);
        var root = Tablet<scr_profiles>(screenNames.profiles,
                Headline("head_profiles"),
                Row(40, cards).Centred(new Vector2(0, -50)),
                BackButton(() => screen?.toggleScreen(screenNames.station)))
            .With<OwnWayBack>()
            .Build(canvas);
        screen = root.GetComponent<scr_profiles>()!;
        // The icons below are derived from this array and Selfies pairs texture i with card i, so
        // its order matters.
        screen.btnProfile = root.GetComponentsInChildren<saveSlot>(includeInactive: true);
        screen.goProfileIcons = [.. screen.btnProfile.Select(SlotCard.SelfieOf)];
        Selfies.Build(screen.btnProfile);

    }
}
