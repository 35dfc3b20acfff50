/*
 * Drives the UI manager through hubs with tabbed pages, slaves attached to screens, backgrounds
 * and camera clipping, and checks the state it settles into. Each test builds its own stage, asks
 * the manager or hub for a change, lets stage time pass with Frame or Seconds, and then reads
 * flags and lists. The waiting matters because opens and closes are queued and animated: setOpen
 * follows the accepted request, while isOpen and the active flag follow the end of the animation.
 * In masterOrder the first entry is the lowest, so a page stands before its hub.
 */
using System.Reflection;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Ui;

public class HubSlaveBackgroundTests
{
    /// <summary>
    /// Builds a hub with two tabs, map at index 0 and storage at index 1; autoOpen is an index into
    /// that list. The pages are added after the hub because they need its parent: they become its
    /// siblings, not its children, and the hub finds them by contentName.
    /// </summary>
    static UiStage HubStage(int autoOpen, bool allowSwitchOff = false, bool autoClose = false) => UiStage.Start(s =>
    {
        var hub = s.Add<uiScreenHub>("Hub", h =>
        {
            h.screenName = screenNames.overlay;
            h.autoOpenContentScreen = autoOpen;
            h.allowSwitchOff = allowSwitchOff;
            h.autoCloseContentScreens = autoClose;
            h.contentScreens =
            [
                new uiScreenHub.content { contentName = contentNames.map },
                new uiScreenHub.content { contentName = contentNames.storage },
            ];
        });
        s.Add<uiContent>("Map", c => c.contentName = contentNames.map, hub.transform.parent);
        s.Add<uiContent>("Storage", c => c.contentName = contentNames.storage, hub.transform.parent);
    });

    [Fact]
    public void A_hub_shows_its_content_directly_below_itself_and_both_take_the_pointer()
    {
        using var ui = HubStage(autoOpen: 0);
        var m = ui.Manager;
        var hub = (uiScreenHub)m.getScreen(screenNames.overlay)!;
        var map = m.getContent(contentNames.map)!;
        m.openScreen(screenNames.overlay);
        ui.Seconds(1.2f);

        // A page and its hub are two separate masters. The page comes first, so it is drawn below
        // the hub, and neither takes the pointer from the other.
        Assert.Equal<uiMaster>([map, hub], m.masterOrder);
        Assert.True(map.isOpen);
        Assert.True(hub.intCanvasGroup!.blocksRaycasts);
        Assert.True(map.intCanvasGroup!.blocksRaycasts);

        hub.toggleContent(1);
        ui.Frame();
        // One frame after the switch the old page has already been told to close, though its
        // animation is still running. Storage takes its place in the order once that close is
        // over.
        Assert.False(map.setOpen);
        ui.Seconds(1.2f);
        var storage = m.getContent(contentNames.storage)!;
        Assert.Equal<uiMaster>([storage, hub], m.masterOrder);
        Assert.True(storage.isOpen);
        Assert.False(map.gameObject.activeSelf);
    }

    /// <summary>A tab pressed while the hub is already on its way out: its page does not open
    /// behind the hub's back, to stay there alone once the hub has gone.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_tab_chosen_while_the_hub_closes_opens_no_page_without_it(int framesLater)
    {
        using var ui = HubStage(autoOpen: 0);
        var m = ui.Manager;
        var hub = (uiScreenHub)m.getScreen(screenNames.overlay)!;
        m.openScreen(screenNames.overlay);
        ui.Seconds(1.2f);

        m.closeScreen(screenNames.overlay);
        // The delays put the tab press at different points of the closing animation: 0 presses it
        // right after the close request, 5 when the animation is under way.
        ui.Frame(framesLater);
        hub.toggleContent(1);
        ui.Seconds(2);

        Assert.False(hub.setOpen);
        Assert.False(m.getContent(contentNames.storage)!.setOpen);
        // Checking setOpen alone would miss a page that was queued and later placed in the order,
        // so the order is checked too.
        Assert.DoesNotContain(m.getContent(contentNames.storage)!, m.masterOrder);
    }

    /// <summary>A hub that takes its pages with it: whether the page is shown, still queued behind
    /// the close of the last one, or only chosen, none of them stays once the hub has gone.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_closing_hub_takes_its_page_with_it_however_far_the_page_has_come(int framesAfterSwitch)
    {
        using var ui = HubStage(autoOpen: 0, autoClose: true);
        var m = ui.Manager;
        var hub = (uiScreenHub)m.getScreen(screenNames.overlay)!;
        m.openScreen(screenNames.overlay);
        ui.Seconds(1.2f);

        // A value of -1 skips the switch, so the hub closes with map fully shown. With 0, 1 or 3
        // the hub closes while map is still giving way to storage.
        if (framesAfterSwitch >= 0)
        {
            hub.toggleContent(1);
            ui.Frame(framesAfterSwitch);
        }
        m.closeScreen(screenNames.overlay);
        ui.Seconds(2);

        Assert.Empty(m.masterOrder);
        // The queue must be empty as well: a page left waiting here would open later, with no hub
        // above it.
        Assert.Empty(m.mastersToOpen);
        Assert.False(m.getContent(contentNames.map)!.setOpen);
        Assert.False(m.getContent(contentNames.storage)!.setOpen);
        Assert.False(m.getContent(contentNames.storage)!.gameObject.activeSelf);

        // Opening the hub again starts from its automatic tab 0, so map returns even where storage
        // was the last choice. This also shows that the withdrawn page left nothing behind that
        // blocks a new open.
        m.openScreen(screenNames.overlay);
        ui.Seconds(2);
        Assert.Equal<uiMaster>([m.getContent(contentNames.map)!, hub], m.masterOrder);
    }

    /// <summary>A close asked of a master whose open is still queued withdraws the open.</summary>
    [Fact]
    public void Closing_a_master_whose_open_is_queued_keeps_it_shut()
    {
        using var ui = UiStage.Start(s =>
        {
            s.Screen(screenNames.shaper);
            s.Screen(screenNames.breeder);
        });
        var m = ui.Manager;
        m.openScreen(screenNames.shaper);
        ui.Seconds(1.2f);

        m.closeScreen(screenNames.shaper);
        // The breeder has to wait for the shaper's close, so this open is still queued when the
        // next line takes it back.
        m.openScreen(screenNames.breeder);
        m.closeScreen(screenNames.breeder);
        ui.Seconds(2);

        Assert.Empty(m.masterOrder);
        Assert.False(m.getScreen(screenNames.breeder)!.setOpen);
        // The counter of opens has to return to zero along with the lists; a withdrawn open must
        // not stay counted.
        Assert.Equal(0, m.numOpens);
    }

    [Fact]
    public void A_hub_whose_automatic_tab_is_past_its_tabs_opens_no_content()
    {
        // The two tabs have the indexes 0 and 1, so 2 is the first value past the end. The hub
        // itself still opens and is the single master in the order.
        using var ui = HubStage(autoOpen: 2);
        ui.Manager.openScreen(screenNames.overlay);
        ui.Seconds(1.2f);
        Assert.Single(ui.Manager.masterOrder);
    }

    /// <summary>
    /// The two flags are opposites: with switching off allowed, pressing tab 0 again closes map;
    /// without it the press leaves map open.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Choosing_the_current_tab_again_switches_it_off_only_when_allowed(bool allowSwitchOff, bool stillShown)
    {
        using var ui = HubStage(autoOpen: 0, allowSwitchOff);
        var hub = (uiScreenHub)ui.Manager.getScreen(screenNames.overlay)!;
        ui.Manager.openScreen(screenNames.overlay);
        ui.Seconds(1.2f);

        hub.toggleContent(0);
        ui.Seconds(1.2f);

        Assert.Equal(stillShown, ui.Manager.getContent(contentNames.map)!.isOpen);
    }

    [Fact]
    public void A_shared_slave_stays_open_through_a_toggle_and_goes_with_the_new_master()
    {
        using var ui = UiStage.Start(s =>
        {
            // Both screens name the same slave, so the manager has to hand one element from one
            // master to the other.
            s.Screen(screenNames.shaper, e => e.useSlaves = [slaveNames.headline]);
            s.Screen(screenNames.breeder, e => e.useSlaves = [slaveNames.headline]);
            s.Add<slv_headlineTablet>("Headline", e => e.slaveName = slaveNames.headline);
        });
        var m = ui.Manager;
        var shaper = m.getScreen(screenNames.shaper)!;
        var breeder = m.getScreen(screenNames.breeder)!;
        var headline = m.getSlave(slaveNames.headline, 0)!;
        m.openScreen(screenNames.shaper);
        ui.Seconds(1.2f);
        Assert.True(headline.isOpen);
        Assert.Same(shaper, headline.currentMaster);

        m.toggleScreen(screenNames.shaper, screenNames.breeder);
        ui.Seconds(1.2f);
        Assert.Same(breeder, headline.currentMaster);
        Assert.True(headline.isOpen);
        // The handover must not close and reopen the slave. End states could not show that, so the
        // log of events is searched for a close.
        Assert.DoesNotContain("Headline.onClose", ui.Heard);

        // Going back returns to the shaper and makes it the slave's master again. When the shaper
        // then closes with no successor, the slave closes too and its master is cleared.
        m.toggleBack();
        ui.Seconds(1.2f);
        Assert.Equal([shaper], m.masterOrder);
        Assert.Same(shaper, headline.currentMaster);

        m.closeScreen(screenNames.shaper);
        ui.Seconds(1.2f);
        Assert.False(headline.gameObject.activeSelf);
        Assert.Null(headline.currentMaster);
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(1, 1)]
    public void A_slave_is_drawn_directly_below_or_above_its_master(int orderIndex, int offset)
    {
        using var ui = UiStage.Start(s =>
        {
            // The slave is created before the screens, and map is opened after the shaper. The
            // slave therefore has to be moved next to its own master; a place at the bottom or top
            // of the canvas would not do.
            s.Add<uiSlave>("Blend", e =>
            {
                e.slaveName = slaveNames.blend;
                e.orderIndex = orderIndex;
            });
            s.Screen(screenNames.map);
            s.Screen(screenNames.shaper, e => e.useSlaves = [slaveNames.blend]);
            s.Screen(screenNames.breeder);
        });
        var m = ui.Manager;
        m.openScreen(screenNames.shaper);
        m.openScreen(screenNames.map);
        ui.Seconds(1.2f);

        var shaper = m.getScreen(screenNames.shaper)!.transform.GetSiblingIndex();
        // The offset is counted in sibling indexes, where a higher index is drawn later and so on
        // top: -1 is right below the shaper, 1 right above it.
        Assert.Equal(shaper + offset, m.getSlave(slaveNames.blend, 0)!.transform.GetSiblingIndex());
    }

    [Fact]
    public void The_standard_background_shows_behind_screens_and_gives_way_to_a_full_screen_one()
    {
        using var ui = UiStage.Start(
            s =>
            {
                // The station leaves room for the standard background because it is not full
                // screen. The measure screen keeps the stage's setting and is expected to cover
                // everything, so the backdrop closes for it.
                s.Screen(screenNames.station, e => e.isFullScreenUI = false);
                s.Screen(screenNames.measure);
                s.Add<uiBackground>("Backdrop");
            },
            m => m.standardBackground = backgroundNames.background);
        var m = ui.Manager;
        var backdrop = m.getBackground(backgroundNames.background)!;
        m.openScreen(screenNames.station);
        ui.Seconds(1.2f);
        Assert.True(backdrop.isOpen);
        Assert.True(m.backgroundOpen);
        Assert.Equal(0, backdrop.transform.GetSiblingIndex());
        Assert.True(m.getScreen(screenNames.station)!.isOpen);

        m.openScreen(screenNames.measure);
        ui.Seconds(1.2f);
        Assert.False(backdrop.gameObject.activeSelf);
        Assert.Null(m.curBackground);

        m.closeScreen(screenNames.measure);
        // Read before any frame has run: the backdrop is asked for during the close call itself,
        // so it does not wait until the covering screen has gone.
        Assert.True(backdrop.setOpen);
        ui.Seconds(1.2f);
        Assert.True(backdrop.isOpen);
    }

    [Fact]
    public void Camera_far_clips_are_cut_while_covered_and_left_alone_while_the_cover_stays()
    {
        Camera? camera = null;
        using var ui = UiStage.Start(
            s => s.Screen(screenNames.measure),
            m =>
            {
                camera = new SceneObject("Camera").AddComponent<Camera>();
                camera.farClipPlane = 500;
                // The empty entry checks that the manager passes over missing cameras in its list.
                m.cameras = [camera, null];
            });
        var m = ui.Manager;
        m.openScreen(screenNames.measure);
        ui.Seconds(1.2f);
        // While covered, the camera keeps a slice only 0.1 deep beyond its near plane, compared to
        // four decimals because of float rounding.
        Assert.Equal(camera!.nearClipPlane + 0.1f, camera.farClipPlane, 4);

        // A value set by hand survives the next frames, which shows that the clip is written when
        // the cover changes and not in each frame.
        camera.farClipPlane = 42;
        ui.Frame(3);
        Assert.Equal(42, camera.farClipPlane);

        m.closeScreen(screenNames.measure);
        ui.Frame(2);
        // The value that comes back is the 500 held before the cover, not the 42 set meanwhile.
        Assert.Equal(500, camera.farClipPlane);
    }

    [Fact]
    public void The_localization_reads_the_nested_text_switch_of_the_manager()
    {
        using var ui = UiStage.Start(_ => { }, m => m.useNestedLocalization = false);
        Assert.False(localization.nestedSwitchSource());
        // The switch is changed after the start, so the localization must ask the manager on each
        // call; a value copied at startup would still be false.
        ui.Manager.useNestedLocalization = true;
        Assert.True(localization.nestedSwitchSource());
    }

    [Fact]
    public void Settled_frames_of_the_manager_and_its_elements_allocate_nothing()
    {
        using var ui = HubStage(autoOpen: 0);
        ui.Manager.openScreen(screenNames.overlay);
        ui.Seconds(1.2f);
        var steps = new List<Action>();
        foreach (var component in new Component[] { ui.Manager, ui.Manager.getScreen(screenNames.overlay)!, ui.Manager.getContent(contentNames.map)! })
        {
            // Update is not public, so it is looked up on the runtime type of each component.
            // Binding it to a delegate once keeps the cost of reflection out of the measured loop.
            var update = component.GetType().GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!;
            steps.Add((Action)Delegate.CreateDelegate(typeof(Action), component, update));
        }
        // One unmeasured round lets first-call work, such as filling caches, happen before the
        // counter is read.
        foreach (var step in steps)
            step();

        // The counter covers this thread alone. The loops add nothing to it, since enumerating a
        // List uses a struct and the delegates already exist.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            foreach (var step in steps)
                step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
