/*
 * Builds the islands of one sector for the map page, with their toggles and animations. Group
 * takes the places from SectorLayouts and makes an IslandButton for each, which in turn makes two
 * FruitDisplays. Callbacks gather the pictures into locals and SideParts as the children are
 * built, and the last step on each island copies them into its island component and adds it to the
 * sector's list. Group then joins the listed toggles, so this order from the children outward must
 * hold.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Cockpit;

// The sector's islands on the map: each a toggle with its two creatures, their fruits ripening in
// rings, and an egg when one waits.
public static partial class SectorMapScreen
{
    static Node Group(int sector, SceneObject?[] groups, List<island>[] islands)
    {
        // The list must exist before the buttons are made, as each one keeps a reference to it and
        // adds its island there later.
        islands[sector] = [];
        // Places come sorted from left to right, so k is 0 for the leftmost island.
        var places = SectorLayouts.Places(sector);
        return new Node("Sector " + sector).Filling()
            .Add([.. places.Select((p, k) => IslandButton(k, islands[sector]).Centred(p))])
            .With<ToggleGroup>()
            .Then(o =>
            {
                // Runs after the children's own steps, when the list holds all five islands and
                // their btn_island is set. The shared group ties the sector's toggles together,
                // apart from those of other sectors.
                groups[sector] = o;
                var group = o.GetComponent<ToggleGroup>();
                foreach (var i in islands[sector])
                    i.btn_island!.group = group;
            });
    }

    static Node IslandButton(int index, List<island> into)
    {
        Image? ring = null, left = null, right = null, egg = null;
        // One holder for each side, filled by FruitDisplay and read in the island step below.
        SideParts l = new(), r = new();
        return new Node("Island " + index).Sized(200, 170)
            .With(o => Picture(o, "island/island_inactive_both").raycastTarget = true)
            .Add(
                new Node("Ring").Sized(250, 250).Centred(new Vector2(0, -6)).With(o =>
                {
                    ring = Picture(o, "panels/hexagon_outline");
                    ring.color = Palette.Light;
                }),
                new Node("Left creature").Sized(62, 62).Centred(new Vector2(-44, 52)).With(o => left = Picture(o, "creatureIcons/placeholder_map_monster1")),
                new Node("Right creature").Sized(62, 62).Centred(new Vector2(44, 52)).With(o => right = Picture(o, "creatureIcons/placeholder_map_monster1")),
                FruitDisplay("Left fruit", new Vector2(-62, -72), l),
                FruitDisplay("Right fruit", new Vector2(62, -72), r),
                new Node("Egg").Sized(56, 56).Centred(new Vector2(0, 8)).With(o => egg = Picture(o, "icons/icon_egg")))
            .Then<toggleButton>(t =>
            {
                t.transition = Transition.None;
                t.graphic = ring;
                t.sound = false;
                // Set before the listener is added further down, so starting switched off cannot
                // count as a click.
                t.isOn = false;
            })
            .Then(o => Animator.Add(o, IslandIdle()))
            .Then<island>(i =>
            {
                // Needs the toggleButton attached by the earlier step; Group and the listener
                // below depend on this field.
                i.btn_island = i.GetComponent<toggleButton>();
                i.monsterL = left;
                i.monsterR = right;
                i.eggReady = egg;
                (i.fruitLeftGO, i.fruitLeft, i.radialFillLeft, i.radialUnfilledLeft, i.radialFillBorderLeft, i.aniFruitL) = (l.root, l.fruit, l.fill, l.unfilled, l.border, l.animator);
                (i.fruitRightGO, i.fruitRight, i.radialFillRight, i.radialUnfilledRight, i.radialFillBorderRight, i.aniFruitR) = (r.root, r.fruit, r.fill, r.unfilled, r.border, r.animator);
                // Only switching on counts as a click. The toggle that goes off when another
                // island is picked stays silent.
                i.btn_island!.onValueChanged.AddListener(on =>
                {
                    if (on)
                        i.editorClickIsland();
                });
                into.Add(i);
            });
    }

    /// <summary>
    /// Carries the parts of one fruit display out of the callbacks that create them. A class is
    /// needed here, because the callbacks and IslandButton must see the same instance.
    /// </summary>
    sealed class SideParts
    {
        /// <summary>
        /// The border is a holder with the tip at its top edge, so turning it carries the tip
        /// around the ring.
        /// </summary>
        public SceneObject? root, border;
        public Image? fruit, fill, unfilled;
        public Animator? animator;
    }

    /// <summary>The fruit a tree grows, inside a ring that fills as it ripens.</summary>
    static Node FruitDisplay(string name, Vector2 at, SideParts parts) =>
        new Node(name).Sized(70, 70).Centred(at).With(o => parts.root = o)
            .Add(
                new Node("Disc").Sized(70, 70).Centred().With(o => Picture(o, "panels/hexagon").color = Palette.Night.WithAlpha(0.85f)),
                new Node("Unfilled").Sized(66, 66).Centred().With(o => parts.unfilled = Picture(o, "panels/ring")),
                new Node("Fill").Sized(66, 66).Centred().With(o =>
                {
                    var i = Picture(o, "panels/ring");
                    i.type = ImageType.Filled;
                    i.fillMethod = FillMethod.Radial360;
                    // Starts empty; the filled image type lets this one number, from 0 to 1, draw
                    // the ring as an arc.
                    i.fillAmount = 0;
                    parts.fill = i;
                }),
                new Node("Border").Sized(66, 66).Centred().With(o => parts.border = o)
                    .Add(new Node("Tip").Sized(14, 14).Pinned(new Vector2(0.5f, 1), new Vector2(0, 2)).With(t => Picture(t, "panels/hexagon").color = Palette.Cream)),
                new Node("Fruit").Sized(46, 46).Centred().With(o => parts.fruit = Picture(o, "fruitIcons/storage_fruit_00")))
            .Then(o => parts.animator = Animator.Add(o, FruitStates()));

    static AnimatorController IslandIdle()
    {
        // The empty path aims the keys at the animated object itself, here the whole island with
        // its creatures and fruits.
        var rest = new Clip("island rest", 0.01f).Keys("", Bindings.Scale, (0, Vector3.One), (0.01f, Vector3.One));
        // Squashes wide, stretches tall and ends at the resting scale, so the return to rest shows
        // no jump. A trigger starts it only from rest.
        var bounce = new Clip("island bounce", 0.6f).Keys("", Bindings.Scale,
            (0, Vector3.One), (0.18f, new Vector3(1.06f, 0.95f, 1)), (0.4f, new Vector3(0.97f, 1.04f, 1)), (0.6f, Vector3.One));
        return new AnimatorController("map island")
            .Trigger(island.islandIdleTrigger)
            .State("rest", rest)
            .State("bounce", bounce)
            .Default("rest")
            .On(island.islandIdleTrigger, "rest", "bounce")
            .After("bounce", "rest");
    }

    static AnimatorController FruitStates()
    {
        // The path is the name of the child node, so renaming "Fruit" in FruitDisplay would cut
        // off these three clips. A growing fruit shows at 0.7 of its size, about 32 of 46.
        var still = new Clip("fruit still", 0.01f).Keys("Fruit", Bindings.Scale, (0, new Vector3(0.7f)), (0.01f, new Vector3(0.7f)));
        var ripe = new Clip("fruit ripe", 0.01f).Keys("Fruit", Bindings.Scale, (0, Vector3.One), (0.01f, Vector3.One));
        var wobble = new Clip("fruit wobble", 0.5f).Keys("Fruit", Bindings.Rotation,
            (0, Vector3.Zero), (0.12f, new Vector3(0, 0, 14)), (0.25f, new Vector3(0, 0, -10)), (0.38f, new Vector3(0, 0, 5)), (0.5f, Vector3.Zero));
        // Only the value 2 counts as ripe: going from 1 to 2 shows the fruit at full size, and any
        // other value shrinks it again. Wobble starts only from ripe and has no exit but its own
        // end, so a change of value during it takes effect once ripe is reached again.
        return new AnimatorController("map fruit")
            .Int(island.fruitStateParameter)
            .Trigger(island.wobbleTrigger)
            .State("growing", still)
            .State("ripe", ripe)
            .State("wobble", wobble)
            .Default("growing")
            .When("growing", "ripe", Condition.Equal(island.fruitStateParameter, 2))
            .When("ripe", "growing", Condition.NotEqual(island.fruitStateParameter, 2))
            .On(island.wobbleTrigger, "ripe", "wobble")
            .After("wobble", "ripe");
    }
}
