/*
 * Plays the creature album through the robot, from a prepared save to what the page shows and what
 * is stored or exported. Profile writes the save before the game starts, OpenAlbum goes through
 * the cockpit to the open page, and PageControls finds the buttons that have no caption to click
 * by. The tests then compare the page's fields with the prepared creatures, or reload the island
 * to see what a change left in the save.
 */
using System.Text.RegularExpressions;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class AlbumTests
{
    /// <summary>Pompom and Flitz share the island in view (sector 1, island 3); the third island
    /// of the sector holds only Blubb, on its right; every other slot is empty.</summary>
    static void ThreeCreatures(string userFolder) => Profile(userFolder, creatures: true);

    /// <summary>
    /// With creatures false the three creature strings are still built, but no island stores them;
    /// island 1002 is written with two empty slots instead.
    /// </summary>
    static void Profile(string userFolder, bool creatures)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            // The slot comes first because the values after it go to the active profile.
            saveGame.setSaveSlot(0);
            // Island ids start at 1000 for the first sector and count islands from zero, so 1002
            // is sector 0, island 2 in the album's own indices.
            saveGame.setInt(island3d.currentIslandKey, 1002);
            saveGame.setInt(scr_viewer.hasMonsterKey, creatures ? 1 : 0);
            saveGame.setInt("tut_end", 2);
            // A profile past the guided first play, whose pages have explained themselves once.
            foreach (var seen in Game.story.tutorialManager.stagesAndHelps)
                saveGame.setInt(seen, 2);
            saveGame.setInt("tut_viewer", 2);
            if (!creatures)
                saveGameManager.saveIsland("Island1002", "", "", -1, -1);
            var pompom = saveGameManager.saveCreature("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(5, 1)]);
            var flitz = saveGameManager.saveCreature("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3, "May 4, 2026", 0, 1.4f, 0, [new neededFruits(9, 1)]);
            var blubb = saveGameManager.saveCreature("Blubb", 0, 0.5f, 0.1f, 0.9f, 0.2f, 1, 0, "May 5, 2026", 0, 1.6f, 0, [new neededFruits(1, 1)]);
            if (creatures)
            {
                // The last two numbers belong to the left and right tree, in seconds until ripe:
                // Flitz's tree on the right has 120 left. An empty slot carries -1.
                saveGameManager.saveIsland("Island1002", pompom, flitz, 0, 120);
                saveGameManager.saveIsland("Island1004", "", blubb, -1, 30);
            }
        });
    }

    static scr_viewer OpenAlbum(Robot.Robot game)
    {
        game.IntoTheCockpit().Click("Album");
        game.Until(() => scr_viewer.instance is { isOpen: true }, 5, "the album").Seconds(0.5f);
        return scr_viewer.instance!;
    }

    /// <summary>
    /// The controls are found by their path below Frame, so renaming or moving one of these objects
    /// in the scene breaks the tests that click it.
    /// </summary>
    static PageControls Buttons(scr_viewer album) => new(album.transform.Find("Frame")!);

    sealed record PageControls(Transform frame)
    {
        public SceneObject Next => frame.Find("Stage/Next")!.gameObject;
        public SceneObject Previous => frame.Find("Stage/Previous")!.gameObject;
        public SceneObject Edit => frame.Find("Card/Name row/Edit")!.gameObject;
        public SceneObject Confirm => frame.Find("Card/Name editor/Confirm")!.gameObject;
        public SceneObject Field => frame.Find("Card/Name editor/Field")!.gameObject;
    }

    [Fact]
    public void Paging_shows_every_creature_in_slot_order_skips_empty_slots_and_wraps_round()
    {
        using var game = Robot.Robot.Start(ThreeCreatures);
        var album = OpenAlbum(game);
        var arrows = Buttons(album);

        game.WaitFor("Pompom").WaitFor("Trotter").WaitFor("1/15");
        // Pompom was made with all four sensors; acceleration shows two decimals, the rest whole numbers.
        var values = album.sensorValue.Select(t => t!.text).ToList();
        // Four used sensors match the four values given to Pompom; index 2 is the acceleration,
        // hence the pattern with two decimals.
        Assert.Equal(4, album.usedSensors);
        Assert.Matches(new Regex(@"^\d+\.\d\d g$"), values[2]);
        Assert.Matches(new Regex(@"^-?\d+ "), values[0]);

        game.Click(arrows.Next).WaitFor("Flitz").WaitFor("Glider");
        // Blubb was saved with race 0, and its label is looked up by that number instead of being
        // spelled out.
        game.Click(arrows.Next).WaitFor("Blubb").WaitFor(localization.getLocalizedString(scr_viewer.raceKey + 0));
        // From the last creature on, every slot is empty until the album comes round to the first.
        game.Click(arrows.Next).WaitFor("Pompom");
        game.Click(arrows.Previous).WaitFor("Blubb");
        game.Click(arrows.Previous).WaitFor("Flitz");
        // Flitz is the right-hand creature of the third island, which gives sector 0, island 2 and
        // left false.
        Assert.Equal((0, 2, false), (album.currentSector, album.currentIsland, album.currentLeft));
    }

    [Fact]
    public void Dragging_across_the_picture_turns_the_creature_a_degree_per_unit()
    {
        using var game = Robot.Robot.Start(ThreeCreatures);
        var album = OpenAlbum(game);
        var centre = UiQuery.CentreOf(album.creatureImage!.gameObject);

        // A drag of 90 units to the left should turn the creature by about 90 degrees, with 10
        // either way allowed.
        game.Drag(centre, centre - new System.Numerics.Vector2(90, 0)).Frames(2);

        var turned = album.turntable!.LocalEuler.Y;
        // The angle may come back negative; adding 360 and taking the remainder maps -270 to 90
        // and leaves 90 as it is.
        Assert.InRange((turned + 360) % 360, 80, 100);
        Assert.False(album.turning);
    }

    [Fact]
    public void A_profile_without_creatures_shows_an_empty_page()
    {
        using var game = Robot.Robot.Start(folder => Profile(folder, creatures: false));
        var album = OpenAlbum(game);

        Assert.Equal("", album.nameText!.text);
        // Assert.All passes on an empty list, so this check relies on the album having its sensor
        // rows.
        Assert.All(album.sensorBlock, row => Assert.False(row!.activeSelf));
        Assert.False(album.button3D!.activeInHierarchy);
        Assert.All(album.creatures, c => Assert.False(c!.gameObject.activeInHierarchy));
    }

    [Fact]
    public void A_new_name_keeps_only_the_letters_a_name_may_have_and_is_saved_with_the_island()
    {
        using var game = Robot.Robot.Start(ThreeCreatures);
        var album = OpenAlbum(game);
        var b = Buttons(album);

        game.Click(b.Edit).Click(b.Field);
        // Ten presses are more than the six letters of Pompom, so the field is surely empty before
        // typing.
        for (var i = 0; i < 10; i++)
            game.Tap(Engine.Input.Key.Backspace);
        game.Type("Zo").Frames(2);
        // Two letters are too few for a name, and the button stays disabled.
        Assert.False(b.Confirm.GetComponent<Button>()!.interactable);
        // The ë and the exclamation mark are dropped while the hyphen and digit stay, which makes
        // Zo-2 and enables the button.
        game.Type("ë-2!").Frames(2);
        Assert.Equal("Zo-2", album.nameInput!.text);
        Assert.True(b.Confirm.GetComponent<Button>()!.interactable);
        game.Type("abcdefghijklmnop").Frames(2);
        // Sixteen letters are typed after the four already there, but the field stops at 13, so
        // nine of them were taken.
        Assert.Equal(13, album.nameInput.text.Length);
        // Removing those nine brings the text back to Zo-2.
        for (var i = 0; i < 9; i++)
            game.Tap(Engine.Input.Key.Backspace);
        game.Click(b.Confirm);

        game.WaitFor("Zo-2");
        // The flag picks the left creature. Its string starts with name and race, so the 1 shows
        // that the race survived the renaming.
        Assert.StartsWith("Zo-2;1;", saveGameManager.loadCreature("Island1002", true));
        Assert.StartsWith("Flitz;", saveGameManager.loadCreature("Island1002", false));
        // The right tree was two minutes from ripe; renaming does not ripen it.
        saveGameManager.loadIsland("Island1002", out _, out _, out _, out var rightTree);
        // The tree was saved with 120 seconds and some play time has passed, so a value between 60
        // and 120 means the countdown was kept.
        Assert.InRange(rightTree, 60, 120);
        Assert.True(album.button3D!.activeInHierarchy);
    }

    [Fact]
    public void Printing_saves_the_creature_as_a_file_and_says_where()
    {
        using var game = Robot.Robot.Start(ThreeCreatures);
        OpenAlbum(game);

        game.Click("3D print").Click("Save file");

        var file = Path.Join(Runtime.Host.UserFolder, "Pompom.stl");
        Assert.True(File.Exists(file));
        // A binary STL file has an 84-byte head and 50 bytes per triangle, so the model must have
        // more than 1000 triangles.
        Assert.True(new FileInfo(file).Length > 84 + 50 * 1000);
        game.WaitFor("File saved").WaitFor(file);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_and_never_shown_as_saved()
    {
        using var game = Robot.Robot.Start(ThreeCreatures);
        OpenAlbum(game);
        // A folder where the file should go: nothing can be written there.
        Directory.CreateDirectory(Path.Join(Runtime.Host.UserFolder, "Pompom.stl"));

        game.Click("3D print").Click("Save file");

        game.WaitFor("Not saved");
        Assert.Empty(game.Visible("File saved"));
        // GetFiles does not list folders, so the blocking folder is not counted. The trailing star
        // also catches leftovers whose names continue after .stl.
        Assert.Empty(Directory.GetFiles(Runtime.Host.UserFolder, "*.stl*"));
    }
}
