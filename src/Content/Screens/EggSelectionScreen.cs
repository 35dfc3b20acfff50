/*
 * Builds the egg tablet as a tree of named nodes under the given canvas, with a scr_eggSelection
 * on its root. The Then step fills that component's fields by looking the nodes up by name, so the
 * names given in the tree and the paths used there must agree. The buttons call back into the same
 * component through a local variable that the Then step sets.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The guide's tablet for choosing an egg, on the left so the room stays in view: the egg chosen
/// large with its name and price, the five eggs to choose from, the eggs owned, and confirm.
/// </summary>
public static class EggSelectionScreen
{
    /// <summary>
    /// A sprite's position is its egg index plus one: position 0, the random egg, goes with -1 and
    /// position 4 with 3. The buttons and the screen's eggSprites share this order, so a change
    /// here moves both.
    /// </summary>
    static readonly string[] Sprites = ["lab/egg_random", "lab/egg_0", "lab/egg_1", "lab/egg_2", "lab/egg_3"];

    public static void Build(Transform canvas)
    {
        // The click handlers are made before the component exists, so they capture this variable
        // and read it on each click; while it is null, ?. makes a click do nothing.
        scr_eggSelection? screen = null;
        var eggs = new Node[5];
        for (var i = 0; i < 5; i++)
        {
            // Declared inside the loop so that each handler keeps its own value; capturing i
            // itself would leave them all with 5 once the loop ends.
            var index = i - 1;
            // Egg 3 alone is a toggleButton, the type looked up for creatureFour below. Its
            // listener drops the toggle's new value, so a change either way reports index 3.
            eggs[i] = index == 3
                ? IconButton<toggleButton>(Sprites[i], t => t.onValueChanged.AddListener(_ => screen?.editorClickOnEgg(index))).With(n => n.name = "Egg " + index)
                : IconButton(Sprites[i], () => screen?.editorClickOnEgg(index)).With(n => n.name = "Egg " + index);
        }
        new Node(nameof(screenNames.eggSelection)).Filling().Add(
                Sliced("Tablet", "panels/tablet").Sized(860, 900).Pinned(new Vector2(1, 0.5f), new Vector2(-90, -50)).Add(
                    Label("scr_eggSelection_txt_title", 56, width: 760).Top(40),
                    Icon("lab/egg_random", 240).Top(150).With(n => n.name = "Chosen egg"),
                    Label("scr_eggSelection_btn_random", 44, Palette.Light, 760).Top(400).With(n => n.name = "Race name"),
                    Row(18, eggs).Top(490).With(n => n.name = "Eggs"),
                    Row(40,
                        Label("scr_eggSelection_txt_cost", 36, width: 190),
                        Price("Cost", "x 1"),
                        Label("scr_eggSelection_txt_owned", 36, width: 190),
                        Price("Owned", "x 0")).Top(640).With(n => n.name = "Prices"),
                    ConfirmButton("scr_eggSelection_btn_confirm", () => screen?.editorConfirm()).Bottom(40).Shifted(60, 0),
                    IconButton("icons/icon_back", () => screen?.editorCancelProgress()).BottomLeft(40).With(n => n.name = "Cancel"),
                    IconButton("icons/icon_help", () => screen?.editorClickHelp()).TopRight(30)))
            .Opens(Motion.SlideFromLeft)
            .Then<scr_eggSelection>(s =>
            {
                s.screenName = screenNames.eggSelection;
                s.isFullScreenUI = false;
                s.useBackground = backgroundNames.none;
                screen = s;
                var tablet = s.transform.Find("Tablet")!;
                s.eggImage = tablet.Find("Chosen egg")!.gameObject.GetComponent<Image>();
                s.racename = tablet.Find("Race name")!.gameObject.GetComponent<Text>();
                s.txtEggCost = tablet.Find("Prices/Cost/Value")!.gameObject.GetComponent<Text>();
                s.eggHas = tablet.Find("Prices/Owned/Value")!.gameObject.GetComponent<Text>();
                // Takes the panel behind the owned count; the count's text sits one level down, in
                // Value.
                s.imgPossession = tablet.Find("Prices/Owned")!.gameObject.GetComponent<Image>();
                s.normalColor = Palette.Panel;
                s.warningColor = Palette.Warning;
                s.confirmButton = tablet.Find("Confirm button")!.gameObject.GetComponent<Button>();
                s.creatureFour = tablet.Find("Eggs/Egg 3")!.gameObject.GetComponent<toggleButton>();
                s.eggSprites = [.. Sprites.Select(p => resources.sprite(p))];
            })
            .With<OwnWayBack>()
            .Build(canvas);
    }

    static Node Price(string name, string text) =>
        Sliced(name, "panels/panel").Sized(130, 64).Add(
            new Node("Value").Filling().With<Text>(t =>
            {
                t.font = Fonts.ExtraBold;
                t.fontSize = 40;
                t.color = Palette.Cream;
                t.alignment = TextAnchor.MiddleCenter;
                t.raycastTarget = false;
                t.text = text;
            }));
}
