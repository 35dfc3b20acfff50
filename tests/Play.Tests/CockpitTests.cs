/*
 * Plays the cockpit from prepared saves: making creatures, travelling by the maps, paying for and
 * passing a gate, the album tab and the way back to the menu. The robot goes aboard and clicks as
 * a player would, then the tests read the open pages from the manager and the progress from
 * saveGame. Two tests sample the camera step by step, because what matters there is the movement
 * and not the final state.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class CockpitTests
{
    /// <summary>
    /// Looked up anew on each use, so it follows the manager of the game now running; it can be
    /// used only after a game has started.
    /// </summary>
    static manager Ui => manager.instance!;

    /// <summary>
    /// A page the manager does not return counts as not shown, because the pattern fails on null.
    /// </summary>
    static bool Shows(contentNames page) => Ui.getContent(page) is { isOpen: true };

    [Fact]
    public void Opening_a_profile_leads_aboard_into_the_cockpit_where_a_full_island_takes_no_new_creature()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit();

        Assert.True(scr_huboverlay.instance!.isOpen);
        Assert.True(Ui.getBackground(backgroundNames.window)!.isOpen);
        Assert.Equal(1, game.Seen("x 3"));

        game.Click("New creature");

        Assert.Equal(1, game.Seen("The island is full"));
    }

    [Fact]
    public void Without_an_egg_no_new_creature_can_be_made()
    {
        using var game = Robot.Robot.Start(CockpitSaves.NoEggs);
        game.IntoTheCockpit().Click("New creature");

        Assert.Equal(1, game.Seen("No eggs left"));
        Assert.True(scr_huboverlay.instance!.setOpen);
    }

    [Fact]
    public void The_star_map_leads_to_a_sector_and_the_sector_map_to_an_island_the_ship_then_flies_to()
    {
        using var game = Robot.Robot.Start(CockpitSaves.FullSector(fueled: false));
        game.IntoTheCockpit().Click("Star map").Click("I");

        Assert.True(Shows(contentNames.map));
        Assert.Equal(1, game.Seen("I - Dawn Drift"));
        // Entering the sector already selects its first island, 1000, before any island is
        // clicked.
        Assert.Equal(1000, saveGame.getInt(island3d.currentIslandKey));

        // Index 3 is the fourth island of the first sector, so the click must store 1003.
        game.Click(scr_map.instance!.islandInSector[0].islands[3].gameObject);

        Assert.Equal(1003, saveGame.getInt(island3d.currentIslandKey));

        game.Click("Visit island").Until(() => island3d.instance!.isActive, 10, "the island");

        Assert.False(scr_huboverlay.instance!.isOpen);
        Assert.False(Ui.getContent(contentNames.map)!.setOpen);
        // Being closed is not enough: the page must also have left the manager's order of open
        // elements.
        Assert.DoesNotContain(Ui.getContent(contentNames.map)!, Ui.masterOrder);
        // The left creature's name starts with L3 here, which shows that the island with index 3
        // was loaded and not the first one.
        Assert.StartsWith("L3;", island3d.instance!.creatureL);
    }

    [Fact]
    public void A_page_left_open_goes_with_the_hub_and_the_lab_run_begins_unhindered()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Fruits);
        game.IntoTheCockpit().Click("Star map").Click("I");
        Assert.True(Shows(contentNames.map));

        // The sector map is deliberately left open, so reaching the egg choice proves that it does
        // not block the way into the lab.
        game.Click("New creature").Until(() => Game.screens.scr_eggSelection.instance is { isOpen: true }, 30, "the egg choice");

        Assert.False(Ui.getContent(contentNames.map)!.setOpen);
    }

    [Fact]
    public void A_fruit_dragged_onto_the_gate_pays_it_and_a_gate_paid_in_full_takes_no_further_drop()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Fruits);
        game.IntoTheCockpit().Click("Gate");
        var storage = (scr_storage)Ui.getContent(contentNames.storage)!;
        var gate = UiQuery.CentreOf(storage.dragTarget!.gameObject);
        // First throws if the storage has no element for that fruit, so a wrong save fails here
        // and not in the drag.
        SceneObject Fruit(int kind) => storage.elements.First(e => e.fruitIndex == kind).drag_fruitslot!.gameObject;

        // Refusing the question must leave the gate's paid amount at zero.
        game.Drag(UiQuery.CentreOf(Fruit(9)), gate).Release().Seconds(1);
        game.Click("No");

        Assert.Equal(0, saveGame.getInt(scr_map.gateCostPaidKey));

        // Accepting fruit 5 pays the whole price: the count of fueled gates rises to 1 and the
        // paid amount starts again from zero for the next gate.
        game.Drag(UiQuery.CentreOf(Fruit(5)), gate).Release().Seconds(1);
        game.Click("Yes");

        Assert.Equal(1, saveGame.getInt(scr_map.gatesFueledKey));
        Assert.Equal(0, saveGame.getInt(scr_map.gateCostPaidKey));
        Assert.Equal(20, saveGameManager.getInventoryItem(5));

        // The wait is short so that the check comes soon after the drop. No payment question may
        // open, and the four pieces of fruit 0 must remain.
        game.Drag(UiQuery.CentreOf(Fruit(0)), gate).Release().Seconds(0.3f);

        Assert.IsNotType<msg_baseFuel>(Ui.getOpenMasterElement());
        Assert.Equal(1, saveGame.getInt(scr_map.gatesFueledKey));
        Assert.Equal(4, saveGameManager.getInventoryItem(0));

        game.Until(() => Shows(contentNames.map), 5, "the sector map");
        Assert.True(scr_map.instance!.lockButton!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_gate_of_a_full_sector_opens_the_ship_flies_through_and_a_new_colour_is_the_reward()
    {
        using var game = Robot.Robot.Start(CockpitSaves.FullSector(fueled: true));
        game.IntoTheCockpit().Click("Sector");
        var map = scr_map.instance!;

        Assert.True(map.lockButton!.interactable);

        // The flight lies between this click and the reward, hence the long limit of 15 seconds.
        game.Click(map.lockButton.gameObject).Until(() => Ui.getOpenMasterElement() is msg_reward, 15, "the reward");

        Assert.Equal(1, saveGame.getInt(scr_map.gatesPassedKey));
        // The reward's picture is chosen by the number of gates passed, here 1.
        Assert.Equal(config.getRewardSprite(1), ((msg_reward)Ui.getOpenMasterElement()!).icon!.sprite);

        game.Click("OK").Until(() => Shows(contentNames.map), 5, "the sector map");

        Assert.Equal(1, game.Seen("II - Mossy Reach"));
        // Past the gate the first island of the second sector is selected, 2000 by the same
        // numbering as 1000.
        Assert.Equal(2000, saveGame.getInt(island3d.currentIslandKey));
        // The hub must take clicks again after the flight, or the player would be stuck aboard.
        Assert.True(scr_huboverlay.instance!.intCanvasGroup!.blocksRaycasts);
    }

    [Fact]
    public void Going_aboard_from_the_title_the_camera_cuts_to_the_cockpit_instead_of_crossing_the_empty_night()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.ToTitle().Click("Play");
        var eye = Engine.Graphics.Camera.main!.transform;
        var title = eye.Position;
        var seen = new List<System.Numerics.Vector3>();
        game.Until(() => Robot.Robot.Controls("Profile 1").Count > 0, 15, "the profiles");
        game.ClickAt(UiQuery.CentreOf(Robot.Robot.Controls("Profile 1")[0].gameObject));
        // Single frames are stepped so that no camera position between title and cockpit goes
        // unrecorded. The limit of 300 ends the loop if the hub never opens.
        for (var i = 0; i < 300 && scr_huboverlay.instance is not { isOpen: true }; i++)
        {
            game.Frames(1);
            seen.Add(eye.Position);
        }
        var cockpit = eye.Position;

        // The two places must lie far apart for the next check to mean anything: at 30 units, the
        // two circles of radius 5 leave at least 20 units uncovered.
        Assert.True(System.Numerics.Vector3.Distance(title, cockpit) > 30, title + " to " + cockpit + " in " + seen.Count);
        Assert.All(seen, p => Assert.True(System.Numerics.Vector3.Distance(p, title) < 5 || System.Numerics.Vector3.Distance(p, cockpit) < 5,
            "the camera passed " + p + " between the title and the cockpit"));
    }

    [Fact]
    public void Flying_through_the_opened_gate_the_gate_grows_in_the_window_and_sweeps_past()
    {
        using var game = Robot.Robot.Start(CockpitSaves.FullSector(fueled: true));
        game.IntoTheCockpit().Click("Sector");
        game.Click(scr_map.instance!.lockButton!.gameObject);

        // The gate's middle, seen from the flight's camera: in the picture, ahead, and ever nearer.
        var sightings = new List<float>();
        // At most 90 steps of 0.05 seconds, about 4.5 seconds of flight, ending early when the
        // reward appears.
        for (var i = 0; i < 90 && Ui.getOpenMasterElement() is not msg_reward; i++)
        {
            game.Seconds(0.05f);
            if (SceneObject.Find("Sector Gate") is not { activeInHierarchy: true } gate || Engine.Graphics.Camera.main is not { } eye)
                continue;
            var p = eye.WorldToScreenPoint(gate.transform.Position);
            // Z is the distance ahead of the camera, negative behind it. Only points ahead and
            // inside the 1920 by 1080 picture count as sightings.
            if (p.Z > 0 && p.X is > 0 and < 1920 && p.Y is > 0 and < 1080)
                sightings.Add(p.Z);
        }
        // This comes before the comparison because indexing an empty list would throw instead of
        // giving this message.
        Assert.True(sightings.Count > 10, "the gate was in sight " + sightings.Count + " times");
        // The last distance must be under a third of the first, for example below 30 after
        // starting at 90.
        Assert.True(sightings[^1] < sightings[0] / 3);
    }

    [Fact]
    public void With_the_album_open_the_big_buttons_make_way_and_its_tab_pressed_again_closes_it()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit().Click("Album");

        Assert.True(Shows(contentNames.viewer));
        Assert.False(game.CanClick("Fruit room"));

        // The same tab closes the page it opened, and the big buttons can be clicked again
        // afterwards.
        game.Click("Album").Until(() => !Shows(contentNames.viewer), 5, "the album to close");
        Assert.True(game.CanClick("Fruit room"));

        game.Click("Star map");
        Assert.True(Shows(contentNames.nav));
    }

    [Fact]
    public void The_top_bar_leads_from_the_cockpit_back_to_the_main_menu()
    {
        using var game = Robot.Robot.Start(CockpitSaves.Islands);
        game.IntoTheCockpit();

        game.Click(Hands.TopBarBack()).Click("Yes");

        game.Until(() => Robot.Robot.Controls("Play").Count > 0, 20, "the main menu");
    }
}
