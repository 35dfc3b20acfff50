/*
 * Plays the island through a robot that moves the pointer and lets frames pass, then checks the
 * game's objects, its saved values and the files it writes. Most tests start from a save built by
 * Hands.IslandSave, fly to the island and focus a creature by a tap, which opens the way to
 * stroking, feeding, the card and photos. Waits after each press let animations end before the
 * next step. The photo tests put a fake grabber into the shared gallery and take it out again in a
 * finally block, so that it does not reach later tests.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>The island screen played with the pointer: focusing, stroking, feeding, the card, the egg and photos.</summary>
public sealed class IslandScreenTests
{
    /// <summary>
    /// Taps the creature on the given side, 0 for left and 1 for right, and proves that it became
    /// the highlighted one. Call it only while that creature is not in focus, since a second tap
    /// lets it go. The place on that side must hold a creature.
    /// </summary>
    static creature Focus(Robot.Robot game, island3d island, int side)
    {
        var c = island.spawnedIslandCreatures[side]!;
        game.ClickAt(Hands.OnScreen(c)).Seconds(1.2f);
        Assert.Same(c, island.highlightedMonster);
        return c;
    }

    [Fact]
    public void Stroking_a_creature_ripens_its_fruit_which_the_player_then_picks()
    {
        // The right fruit still has time to run, so there is growth left for the stroke to add.
        using var game = Robot.Robot.Start(Hands.IslandSave(rightTime: 60));
        var island = game.FlyToTheIsland();
        var right = Focus(game, island, 1);
        var tree = island.islandFruits[1]!;
        var before = tree.getProgress();

        game.Click("Stroke").Seconds(0.8f);
        var at = Hands.OnScreen(right);
        game.MoveTo(at).Press();
        // Each frame moves the hand to a new offset along a sine 80 pixels wide to either side: 0,
        // about 63, 78, 34, then -35. The loop stops once the fruit is ripe, or after 150 frames,
        // so that a stroke without effect ends in the assertion below and not in an endless loop.
        for (var i = 0; i < 150 && tree.getProgress() < 1; i++)
            game.MoveTo(at + new Vector2(MathF.Sin(i * 0.9f) * 80, 0), frames: 1);
        game.Release().Seconds(0.5f);

        Assert.True(tree.getProgress() >= 1, "stroking grows the fruit; it got from " + before + " to " + tree.getProgress());

        // Closing the page ends the focus; the fruit is tapped only after that.
        game.Click(CloseButton());
        Assert.Null(island.highlightedMonster);
        // Read just before the tap, so the difference of one belongs to this pick alone.
        var stock = saveGameManager.getInventoryItem(tree.fruitIndex);
        game.ClickAt(Hands.OnScreen(tree.transform, -0.05f)).Seconds(2);

        Assert.Equal(stock + 1, saveGameManager.getInventoryItem(tree.fruitIndex));
    }

    [Fact]
    public void The_sparks_of_a_stroke_ride_the_top_of_the_creature_and_rest_when_the_stroke_ends()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave(rightTime: 60));
        var island = game.FlyToTheIsland();
        var right = Focus(game, island, 1);
        // The sparks are not under the creature itself but under an object two levels above it, so
        // the search starts there.
        var sparkle = right.transform.parent!.parent!.gameObject.GetComponentInChildren<Content.Islands.CreatureSparkle>()!;
        var shell = sparkle.look!.Shell!;
        Assert.False(sparkle.onTheHead!.enabled);

        game.Click("Stroke").Seconds(0.8f);
        var at = Hands.OnScreen(right);
        game.MoveTo(at).Press();
        var heights = new List<float>();
        (float low, float high) before = (0, 0);
        // A spark height is checked only when an earlier frame has already recorded one. By then
        // the range of the frame before has been measured too, so the starting (0, 0) never enters
        // a check.
        for (var i = 0; i < 40; i++)
        {
            game.MoveTo(at + new Vector2(MathF.Sin(i * 0.9f) * 80, 0), frames: 1);
            // The body's height comes from the posed vertices moved into world space, so it
            // follows the squash and stretch of this very frame.
            var posed = shell.PosedMesh!.vertices.Select(v => Vector3.Transform(v, shell.transform.LocalToWorld).Y).ToList();
            (float low, float high) now = (posed.Min(), posed.Max());
            if (sparkle.onTheHead.enabled && heights.Count > 0)
            {
                // The body squashes and stretches under the hand, and the sparks were placed on it
                // as it stood this frame or the last: within its top half, not at a fixed height.
                var y = sparkle.transform.Position.Y;
                var top = MathF.Max(now.high, before.high);
                // Takes the lower of the two middles, as the line above takes the higher of the
                // two tops. With a body from 0 to 1 now and from 0 to 0.8 before, the sparks may
                // sit between 0.4 and 1.1.
                var middle = MathF.Min((now.low + now.high) / 2, (before.low + before.high) / 2);
                Assert.InRange(y, middle, top + 0.1f);
            }
            if (sparkle.onTheHead.enabled)
                heights.Add(sparkle.transform.Position.Y);
            before = now;
        }
        // Without enough recorded frames the range checks in the loop could pass by never running.
        Assert.True(heights.Count > 10, "the sparks rode the body for " + heights.Count + " frames of the stroke");
        // A spread of more than 0.1 shows that the sparks follow the body; a fixed height could
        // still lie within every frame's range.
        Assert.True(heights.Max() - heights.Min() > 0.1f, "the sparks stood still while the body moved under the hand");

        game.Release().Seconds(2);
        Assert.False(sparkle.onTheHead.enabled);
    }

    /// <summary>
    /// Looks only below "Pages", and Single makes the test fail at once if no close button or more
    /// than one is found there.
    /// </summary>
    static SceneObject CloseButton() =>
        scr_island.instance!.transform.Find("Pages")!.gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Icon button icons/icon_close").gameObject;

    [Fact]
    public void A_light_touch_does_not_grow_the_fruit()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave(rightTime: 60));
        var island = game.FlyToTheIsland();
        var right = Focus(game, island, 1);
        game.Click("Stroke").Seconds(0.8f);
        // This is the time the right fruit still needs, looked up by the current island's key; it
        // falls as the fruit grows.
        var left = fruitManager.getFruitTime(saveGame.getInt(island3d.currentIslandKey)).right;

        var at = Hands.OnScreen(right);
        game.MoveTo(at).Press();
        // The hand goes back and forth by a single pixel, 0, 1, 0, 1, for 60 frames: it is pressed
        // and moving, but far less than in a stroke.
        for (var i = 0; i < 60; i++)
            game.MoveTo(at + new Vector2(i % 2, 0), frames: 1);
        game.Release();

        var now = fruitManager.getFruitTime(saveGame.getInt(island3d.currentIslandKey)).right;
        // Time passes for the fruit during the touch as well, so a small drop is allowed. If 60
        // was left, 56 to 60 passes; a rise or a larger drop fails.
        Assert.InRange(left - now, 0, 4);
    }

    [Fact]
    public void A_fruit_dragged_onto_the_creature_is_eaten_and_the_island_remembers()
    {
        // The position in the array is the fruit's index: the player owns one fruit of index 5 and
        // nothing else, so the feed page offers it in its first slot.
        var inventory = new int[24];
        inventory[5] = 1;
        using var game = Robot.Robot.Start(Hands.IslandSave(inventory: inventory));
        var island = game.FlyToTheIsland();
        var left = Focus(game, island, 0);
        game.Click("Feed").Seconds(0.8f);
        var page = (scr_feed)manager.instance!.getContent(contentNames.feed)!;
        var slot = page.elements[0];
        Assert.Equal(5, slot.fruitIndex);
        Assert.Equal("1", slot.txt_fruitCount!.text);

        // The drag is spread over 12 frames, and the five seconds after it leave time for the
        // eating to finish before the state is read.
        game.Drag(UiQuery.CentreOf(slot.img_fruitIcon!.gameObject), UiQuery.CentreOf(page.dropTarget!.gameObject), frames: 12).Seconds(5);

        Assert.Equal(0, saveGameManager.getInventoryItem(5));
        // The creature in the scene and the stored one must agree: one need for one fruit of index
        // 5, which the save writes as "5~1".
        var need = Assert.Single(left.needs);
        Assert.Equal((5, 1), (need.fruitIndex, need.fruitAmount));
        Assert.Contains("5~1", Hands.StoredCreature(left: true));
        // Focusing must be free again once the meal is over, and the slot can't be dragged any
        // more because its only fruit is gone.
        Assert.False(scr_island.blockFocus);
        Assert.False(slot.drag_fruitslot!.interactable);
    }

    [Fact]
    public void The_card_shows_the_creature_and_what_it_was_made_of()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave());
        var island = game.FlyToTheIsland();
        Focus(game, island, 0);

        game.Click("Card");

        Assert.True(game.Seen("Pompom") > 0);
        Assert.True(game.Seen("Trotter") > 0);
        Assert.True(game.Seen("May 4, 2026") > 0);
        var card = ((scr_stats)manager.instance!.getContent(contentNames.stats)!).childScreen!;
        Assert.EndsWith("°C", card.sensorValues[1]!.text);
        // The pattern wants digits, a point and exactly two decimals: "1.50 g" passes, while "1.5
        // g" and "1,50 g" do not.
        Assert.Matches(@"^\d+\.\d\d g$", card.sensorValues[2]!.text);
    }

    [Fact]
    public void Content_creatures_lay_an_egg_that_a_tap_collects()
    {
        // Both creatures are saved with an empty list of needs, which is what makes them content
        // and lets the egg appear.
        var content1 = Wuzzletop.Game.core.saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, []);
        var content2 = Wuzzletop.Game.core.saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, []);
        using var game = Robot.Robot.Start(Hands.IslandSave(content1, content2));
        var island = game.FlyToTheIsland();
        var egg = island.islandEgg;
        Assert.NotNull(egg);
        // The count is read before the tap, so that exactly one more egg must be stored after it.
        var eggs = saveGame.getInt(island3d.eggsKey);

        game.ClickAt(Hands.OnScreen(egg!.transform, 0)).Seconds(2);

        Assert.Equal(eggs + 1, saveGame.getInt(island3d.eggsKey));
        // Collecting the egg ends the contentment: both creatures now need something again.
        Assert.All(island.spawnedIslandCreatures, c => Assert.NotEmpty(c!.needs));
    }

    /// <summary>Pictures of the next frame: a small striped one, as a window would hand over.</summary>
    sealed class Screen : IScreenGrabber
    {
        /// <summary>
        /// Answers within the call itself instead of waiting for a frame, so whoever asks must be
        /// ready for the callback before asking.
        /// </summary>
        public void grabNextFrame(Action<int, int, byte[]?> _done)
        {
            // Four bytes for each pixel of a 64 by 36 picture, 9216 in all.
            var pixels = new byte[64 * 36 * 4];
            for (var i = 0; i < pixels.Length; i += 4)
            {
                // The first byte rises with the column, from 0 to 252, and starts again on each
                // row. At i = 280 the pixel is 70, its column 6 and the value 24.
                pixels[i] = (byte)(i / 4 % 64 * 4);
                pixels[i + 1] = 120;
                pixels[i + 2] = 200;
                pixels[i + 3] = 255;
            }
            _done(64, 36, pixels);
        }
    }

    /// <summary>
    /// Takes one photo and returns when the gallery reports it. The photo page must be open. The
    /// handler is added before the click, because the fake grabber answers at once and the event
    /// could otherwise be missed.
    /// </summary>
    static void TakePhoto(Robot.Robot game)
    {
        var taken = false;
        gallery.screenshotTaken += _ => taken = true;
        game.Click("Take a photo");
        game.Until(() => taken, 10, "the photo");
    }

    [Fact]
    public void A_photo_is_a_jpeg_named_after_the_creature_and_a_second_one_does_not_replace_it()
    {
        // The name holds path steps and characters that some file systems refuse; only "Sly" may
        // be left of it in the file's name.
        var sly = Wuzzletop.Game.core.saveGameManager.saveCreature("../../Sly:*", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(9, 1)]);
        using var game = Robot.Robot.Start(Hands.IslandSave(right: sly));
        gallery.grabber = new Screen();
        try
        {
            var island = game.FlyToTheIsland();
            Focus(game, island, 1);
            game.Click("Photo");

            TakePhoto(game);
            game.Seconds(1);
            TakePhoto(game);

            var album = Path.Combine(game.UserFolder, "Pictures", "Wuzzletop");
            // The folder gives no fixed order, so the names are sorted by character code. The
            // point comes before the underscore, which puts Sly.jpg first.
            var files = Directory.GetFiles(album).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(["Sly.jpg", "Sly_2.jpg"], files);
            var bytes = File.ReadAllBytes(Path.Combine(album, files[0]!));
            // These three bytes open a JPEG file, so the content is checked and not just the
            // ending of the name.
            Assert.Equal([0xFF, 0xD8, 0xFF], bytes[..3]);
            // The name's path steps lead nowhere outside the album.
            Assert.Empty(Directory.GetFiles(game.UserFolder, "*.jpg"));
            Assert.Empty(Directory.GetFiles(Path.Combine(game.UserFolder, "Pictures"), "*.jpg"));
            Assert.True(game.CanClick("Take a photo"), "the interface is back");
        }
        finally
        {
            gallery.grabber = null;
        }
    }

    [Fact]
    public void The_shutter_goes_off_as_the_finger_goes_down_and_is_ready_again_after()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave());
        gallery.grabber = new Screen();
        try
        {
            var island = game.FlyToTheIsland();
            Focus(game, island, 0);
            game.Click("Photo");
            var taken = 0;
            gallery.screenshotTaken += _ => taken++;

            // Pressed without a release, so the wait that follows can only end if the photo is
            // taken on the way down.
            game.MoveTo(UiQuery.CentreOf(Robot.Robot.Controls("Take a photo")[0].gameObject)).Press();
            game.Until(() => taken == 1, 10, "the photo while the finger is still down");
            game.Release().Seconds(1);
            TakePhoto(game);

            // One photo from the held press and one from TakePhoto: letting go of the button did
            // not take another.
            Assert.Equal(2, taken);
        }
        finally
        {
            gallery.grabber = null;
        }
    }

    [Fact]
    public void A_photo_that_cannot_be_saved_is_told_and_the_interface_comes_back()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave());
        gallery.grabber = new Screen();
        try
        {
            // Where the album would go there is a file, so no folder can be made there.
            Directory.CreateDirectory(Path.Combine(game.UserFolder, "Pictures"));
            File.WriteAllText(Path.Combine(game.UserFolder, "Pictures", "Wuzzletop"), "");
            var island = game.FlyToTheIsland();
            Focus(game, island, 0);
            game.Click("Photo");

            TakePhoto(game);

            game.WaitFor("The photo could not be saved. Please try again.");
            // The message is closed first; only then is the photo button expected to be within
            // reach again.
            game.Click("OK");
            Assert.True(game.CanClick("Take a photo"));
        }
        finally
        {
            gallery.grabber = null;
        }
    }
}

/// <summary>
/// Checks the profile list's pictures: which profiles show one, and that the work on them comes to
/// an end.
/// </summary>
public sealed class SelfieTests
{
    [Fact]
    public void A_profile_with_a_creature_shows_its_picture_and_one_without_does_not()
    {
        // The order of the two writes matters. The island save goes into the folder first; the
        // second write then selects slot 0, loads a creature from island 1002 and stores it as the
        // last creature, which the profile's picture is made from.
        using var game = Robot.Robot.Start(folder =>
        {
            Hands.IslandSave()(folder);
            Robot.PreparedSave.Write(folder, () =>
            {
                saveGame.setSaveSlot(0);
                saveGame.setString(island3d.lastCreatureKey, saveGameManager.loadCreature(island3d.islandKeyPrefix + 1002, true));
            });
        });
        game.ToTitle().Click("Play").Seconds(2);

        var profiles = (scr_profiles)manager.instance!.getScreen(screenNames.profiles)!;
        Assert.True(profiles.goProfileIcons[0]!.activeInHierarchy);
        Assert.False(profiles.goProfileIcons[1]!.activeInHierarchy);
        Assert.NotNull(profiles.goProfileIcons[0]!.GetComponent<RawImage>()!.texture);
        // The picture is taken once the body, shaped on a worker in real time, stands.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Frames must keep running for the picture to be finished, but the limit of 30 seconds is
        // real time, as the worker does not follow the game's clock. A currentSelfie of -1 means
        // that none is in work.
        while (creatureSelfies.instance!.currentSelfie != -1 && clock.Elapsed.TotalSeconds < 30)
            game.Frames(1);
        Assert.Equal(-1, creatureSelfies.instance.currentSelfie);
    }
}

/// <summary>
/// Checks moving between the sector's islands, whose keys run from 1000 to 1004. The save starts on
/// 1002, so two steps right and four steps left reach both ends.
/// </summary>
public sealed class IslandSwitchTests
{
    [Fact]
    public void The_arrows_slide_to_the_next_island_and_stop_at_the_ends_of_the_sector()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave());
        var island = game.FlyToTheIsland();
        var screen = scr_island.instance!;
        // The same island object serves each stop, so after a slide it must be back exactly where
        // it stood.
        var rest = island.transform.Position;

        game.Click(screen.switchRight!.gameObject);
        game.Until(() => !screen.islandMoving, 10, "the slide to end");
        game.Click(screen.switchRight!.gameObject);
        game.Until(() => !screen.islandMoving, 10, "the slide to end");

        // Two steps from 1002 end at 1004, which the player sees as "Island 5". No creatures live
        // there in this save, so both places are empty.
        Assert.Equal(1004, saveGame.getInt(island3d.currentIslandKey));
        Assert.True(game.Seen("Island 5") > 0);
        Assert.Equal(rest, island.transform.Position);
        Assert.All(island.spawnedIslandCreatures, Assert.Null);
        Assert.False(screen.switchRight!.gameObject.activeSelf);

        // The right arrow is hidden by now, so the switch is called directly: the end of the
        // sector must hold without the button as well.
        screen.editorSwitchIsland(1);
        Assert.False(screen.islandMoving);
        Assert.Equal(1004, saveGame.getInt(island3d.currentIslandKey));

        for (var i = 0; i < 4; i++)
        {
            game.Click(screen.switchLeft!.gameObject);
            game.Until(() => !screen.islandMoving, 10, "the slide to end");
        }
        Assert.Equal(1000, saveGame.getInt(island3d.currentIslandKey));
        Assert.False(screen.switchLeft!.gameObject.activeSelf);
        Assert.True(screen.switchRight!.gameObject.activeSelf);
    }
}

/// <summary>Wind on the island: the crowns' leaves ripple by a running clock, a ripe fruit swings
/// behind its stalk as the crown sways, and sliding to another island never shows as a swing.</summary>
public sealed class IslandWindTests
{
    /// <summary>
    /// Reads the lag that was handed to the fruit's renderer and returns its length; a renderer
    /// without a property block counts as not swinging.
    /// </summary>
    static float Swing(Game.effects.posToShader wobble) =>
        Engine.Graphics.RendererValues.GetPropertyBlock(wobble.render!)?.GetVector(Content.Islands.TreeFruitLook.LagName).Length() ?? 0;

    [Fact]
    public void The_crowns_ripple_the_ripe_fruit_swings_and_a_slide_to_the_next_island_lays_the_swing_still()
    {
        // With no time left, the left fruit is ripe from the start.
        using var game = Robot.Robot.Start(Hands.IslandSave(leftTime: 0));
        var island = game.FlyToTheIsland();
        var look = island.islandBody!.GetComponent<Content.Islands.IslandLook>()!;
        var clocks = look.halves.Select(h => h.leafClock).ToList();
        var before = clocks.Select(c => c.currentTime).ToList();
        var wobbles = island.islandFruits[0]!.GetComponentsInChildren<Game.effects.posToShader>();
        Assert.NotEmpty(wobbles);

        // The turn of the island as the camera arrives sets the fruit swinging; the wind alone from here.
        game.Seconds(3);
        var swayed = 0f;
        // Keeps the largest swing of 90 frames, since a single frame could catch the fruit as it
        // passes through rest.
        for (var i = 0; i < 90; i++)
        {
            game.Frames(1);
            swayed = MathF.Max(swayed, wobbles.Max(Swing));
        }

        for (var i = 0; i < clocks.Count; i++)
        {
            // The clock must have moved on, and the crown's material must hold the same value, or
            // the leaves would stand still although the clock runs.
            Assert.True(clocks[i].currentTime > before[i]);
            var leaves = look.halves[i].crownMaterial;
            Assert.Equal(clocks[i].currentTime, leaves.GetFloat(clocks[i].variableName));
            Assert.True(leaves.GetFloat("_Wind") > 0);
        }
        Assert.True(swayed > 0.001f, "the fruit hung still while its crown swayed");

        var screen = scr_island.instance!;
        game.ClickAt(UiQuery.CentreOf(screen.switchRight!.gameObject));
        // The largest swing during the slide is held against twice the wind's own, but at least
        // 0.05. A sway of 0.01 allows 0.05, one of 0.04 allows 0.08.
        var sliding = 0f;
        var frames = 0;
        // Measuring also stops when a fruit is destroyed or hidden, as its renderer could not be
        // read after that.
        while (screen.islandMoving && wobbles.All(w => w.gameObject != null && w.gameObject.activeInHierarchy))
        {
            game.Frames(1);
            sliding = MathF.Max(sliding, wobbles.Max(Swing));
            frames++;
        }
        // Had the loop ended at once, the swing would be 0 and the check below would prove
        // nothing.
        Assert.True(frames > 5);
        // The slide covers 40 units a second; had the followers trailed it, the gap would be
        // many times the crown's own sway.
        Assert.True(sliding < MathF.Max(swayed * 2, 0.05f), $"the slide swung the fruit by {sliding}");
    }
}

/// <summary>A focused creature is in clear view: what stands in the way fades, and comes back after.</summary>
public sealed class ClearViewTests
{
    [Fact]
    public void Plants_in_front_of_a_focused_creature_fade_and_return_solid_when_the_focus_ends()
    {
        using var game = Robot.Robot.Start(Hands.IslandSave(rightTime: 60));
        var island = game.FlyToTheIsland();
        var look = island.islandBody!.GetComponent<Content.Islands.IslandLook>()!;
        var props = look.halves.SelectMany(h => h.props).ToList();
        Assert.All(props, p => Assert.True(p.gameObject.activeSelf));

        var c = island.spawnedIslandCreatures[1]!;
        game.ClickAt(Hands.OnScreen(c)).Seconds(1.2f);
        Assert.Same(c, island.highlightedMonster);
        var eye = island.islandCamera!.transform.Position;
        var target = c.transform.Position + new Vector3(0, 0.35f, 0);
        // Asks the game's own rule which props stand between the camera and a point 0.35 above the
        // creature's origin, once the camera has arrived.
        var inTheWay = props.Where(p => Content.Islands.ClearView.Blocks(p.Position, eye, target)).ToList();
        // Needed because a check over an empty list passes.
        Assert.NotEmpty(inTheWay);
        Assert.All(inTheWay, p => Assert.False(p.gameObject.activeSelf, p.name + " still stands in the way"));
        // Hidden props must already be back at full size, so that they return at the right scale.
        Assert.All(inTheWay, p => Assert.Equal(Vector3.One, p.LocalScale));
        // At least one prop out of the way stays visible, so hiding the whole island would fail.
        Assert.Contains(props.Except(inTheWay), p => p.gameObject.activeSelf);

        // A tap on the creature again lets it go, and the island grows back as it was.
        game.ClickAt(Hands.OnScreen(c)).Seconds(1.2f);
        Assert.Null(island.highlightedMonster);
        // Being active is not enough: size and material must be restored too, and renderers on
        // inactive children are checked as well.
        Assert.All(props, p =>
        {
            Assert.True(p.gameObject.activeSelf, p.name + " did not come back");
            Assert.Equal(Vector3.One, p.LocalScale);
            Assert.All(p.gameObject.GetComponentsInChildren<Engine.Graphics.MeshRenderer>(includeInactive: true),
                r => Assert.Equal(Engine.Graphics.BlendMode.Opaque, r.material!.blend));
        });
    }
}
