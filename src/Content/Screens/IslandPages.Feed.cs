/*
 * Builds the feeding page: a panel with two pages of draggable fruit slots, arrows to turn them,
 * and a drop area that follows the focused creature. BuildFeed lays out the nodes, and its setup
 * step keeps the page for the arrows before WireFeed finds the nodes by name and fills the fields
 * of scr_feed. WireFeed also supplies two functions the page works with: one that shows a page of
 * slots and one that makes the fruit to be eaten.
 */
using System.Numerics;
using Wuzzletop.Content.Islands;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;
using static Wuzzletop.Content.Screens.Children;

namespace Wuzzletop.Content.Screens;

// The feeding page: the fruits the creature wants, two pages of them, dragged onto it to be eaten.
public static partial class IslandPages
{
    /// <summary>
    /// Sets how many grids are built and how many groups WireFeed looks up, so the two stay in
    /// step.
    /// </summary>
    const int Pages = 2;

    public static void BuildFeed(Transform canvas)
    {
        // Filled by the setup step below. The arrows read it when they are clicked, not when they
        // are built, and do nothing while it is null.
        scr_feed? page = null;
        var grids = new Node[Pages];
        // Slot numbers run on across the pages: with n slots to a page, the first holds 0 to n-1
        // and the second n to 2n-1.
        for (var p = 0; p < Pages; p++)
            grids[p] = Grid(2, new Vector2(FruitSlot.Size, FruitSlot.Size), 28,
                    [.. Enumerable.Range(p * scr_feed.slotsPerPage, scr_feed.slotsPerPage).Select(i => FruitSlot.Of(i, draggable: true))])
                .With<CanvasGroup>().Centred(new Vector2(0, -10));
        // Each grid is wrapped in a node named from one, "Page 1" and "Page 2". It is this outer
        // node's CanvasGroup that WireFeed collects, not the one on the grid.
        for (var p = 0; p < Pages; p++)
            grids[p] = new Node("Page " + (p + 1)).Sized(420, 600).Centred(new Vector2(0, -20)).Add(grids[p].Centred()).With<CanvasGroup>();
        var panel = Sliced("Panel", "panels/panel").Sized(520, 860).Pinned(new Vector2(1, 0.5f), PanelAt).Add(
            Label("scr_feed_txt_title", 44, Palette.Light, 460).Top(26),
            Label("scr_feed_txt_drag", 30, Palette.Cream, 470).Sized(470, 116).Top(80),
            new Node("Slots").Sized(420, 600).Centred(new Vector2(0, -70)).Add(grids),
            IconButton("island/arrow_left", () => page?.editorTurnPage(-1)).Sounding().Pinned(new Vector2(0, 0), new Vector2(40, 28)),
            IconButton("island/arrow_right", () => page?.editorTurnPage(1)).Sounding().Pinned(new Vector2(1, 0), new Vector2(-40, 28)),
            Words("Page number", 34, Palette.Cream, 160, Fonts.ExtraBold).Bottom(56));
        var target = new Node("Creature").Sized(460, 460).Centred()
            .With(o => Picture(o, "island/drop", preserveAspect: false).raycastTarget = true)
            .Then<singleDragTarget>(d =>
            {
                // The tint is what shows the drop area's state: faint white at rest, light when
                // highlighted, and nothing at all when disabled.
                d.transition = Transition.ColorTint;
                d.colors = ColorBlock.Default with
                {
                    normalColor = Color.white.WithAlpha(0.35f),
                    highlightedColor = Palette.Light,
                    disabledColor = Color.clear,
                    fadeDuration = 0.1f,
                };
            })
            .Then<FollowsFocusedCreature>();
        Content<scr_feed>(contentNames.feed, Motion.SlideFromRight, f =>
            {
                page = f;
                WireFeed(f);
            }, target, panel)
            .Build(canvas);
    }

    static void WireFeed(scr_feed f)
    {
        var panel = f.transform.Find("Panel")!;
        // Inactive slots are included, so a slot that is switched off at this moment is still
        // wired.
        f.elements = f.GetComponentsInChildren<storageElement>(includeInactive: true);
        var slots = panel.Find("Slots")!;
        f.pageGroups = [.. Enumerable.Range(0, Pages).Select(p => slots.Find("Page " + (p + 1))!.gameObject.GetComponent<CanvasGroup>()!)];
        // The node's name contains the icon's path, so another picture for an arrow needs the new
        // path here too.
        f.pageLeft = Named(panel, "Icon button island/arrow_left").gameObject;
        f.pageRight = Named(panel, "Icon button island/arrow_right").gameObject;
        f.txtPages = panel.Find("Page number")!.gameObject.GetComponent<Text>();
        f.dropTarget = f.transform.Find("Creature")!.gameObject.GetComponent<singleDragTarget>();
        // Runs after dropTarget is set, since each slot is given that same target; slots without a
        // drag part are passed over.
        foreach (var slot in f.elements)
            if (slot.drag_fruitslot != null)
                slot.drag_fruitslot.targetSlot = f.dropTarget;
        // A method rather than a finished object: each call builds a new fruit under the place it
        // is given.
        f.fruitPrefab = FoodFruit;
        var groups = f.pageGroups;
        // Only the page in front shows; the others wait behind it, see-through.
        f.pageShown = current =>
        {
            // With current 1 the alphas become 0 and 1. An index outside the array matches no page
            // and leaves them all see-through.
            for (var p = 0; p < groups.Length; p++)
                groups[p].alpha = p == current ? 1 : 0;
        };
    }

    /// <summary>The fruit a creature holds up and eats: the tree fruit's look at food size.</summary>
    static fruit3d FoodFruit(Transform place)
    {
        // The fruit sits one level down, in a holder under place, and the caller gets the fruit3d
        // component, whose parent is the holder and not place itself.
        var holder = new SceneObject("Food Fruit", place);
        var o = new SceneObject("fruit3d", holder.transform);
        var fruit = o.AddComponent<fruit3d>();
        o.AddComponent<TreeFruitLook>();
        return fruit;
    }
}
