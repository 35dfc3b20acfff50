/*
 * Checks the sector map and the star map against the progress kept in the save game. Map() builds
 * a small map whose lock, next button and fuel bar can be read directly. The tests pick a save
 * slot, write progress under the keys of scr_map, and only then call setSector, onOpen or
 * editorClickSector, so that the screen works from those values. Roman numerals and the limits of
 * the sector counts are covered too.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.Tests.Ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Cockpit;

public class SectorMapTests
{
    /// <summary>
    /// 9, 40 and 4 need the subtractive forms IX, XL and IV; zero and negative numbers have no
    /// numeral and give an empty string.
    /// </summary>
    [Theory]
    [InlineData(14, "XIV")]
    [InlineData(9, "IX")]
    [InlineData(40, "XL")]
    [InlineData(15, "XV")]
    [InlineData(4, "IV")]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    public void Sectors_are_numbered_in_roman_numerals(int number, string numeral) =>
        Assert.Equal(numeral, scr_map.romanNumeral(number));

    /// <summary>A map of three sectors with two islands each, a lock, a next button and a fuel bar.</summary>
    static (UiStage stage, scr_map map) Map()
    {
        scr_map? map = null;
        var stage = UiStage.Start(s => map = s.Add<scr_map>("Map", m =>
        {
            m.contentName = ui.contentNames.map;
            m.islandGroups = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Group " + i, m.transform))];
            // Entry i here belongs to entry i of islandGroups, so both lists must keep the same
            // order and length.
            m.islandInSector = [.. m.islandGroups.Select(g => new scr_map.sectorIslands
            {
                islands = [.. Enumerable.Range(0, 2).Select(k => new SceneObject("Island " + k, g!.transform).AddComponent<island>())],
            })];
            m.lockButton = SceneObject.Ui("Lock", m.transform).AddComponent<Button>();
            m.rightGateButton = SceneObject.Ui("Next", m.transform).AddComponent<Button>();
            m.gateProgress = SceneObject.Ui("Fuel", m.transform);
            m.gateProgressBar = SceneObject.Ui("Bar", m.gateProgress.transform).uiTransform;
        }));
        return (stage, map!);
    }

    /// <summary>
    /// Makes an island count as done by saving a record with a left and a right half under the
    /// island's key, which is the prefix followed by its id.
    /// </summary>
    static void Pair(int sector, int index) =>
        saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(sector, index), "L;0", "R;0", -1, -1);

    [Fact]
    public void A_passed_gate_lets_the_ship_on_and_a_fuelled_one_unlocks_once_its_sector_is_complete()
    {
        var (stage, map) = Map();
        using var _ = stage;
        saveGame.setSaveSlot(0);
        // Two gates are fuelled but one is passed, so sector 0 lets the ship on while the gate of
        // sector 1 is paid for and still locked.
        saveGame.setInt(scr_map.gatesFueledKey, 2);
        saveGame.setInt(scr_map.gatesPassedKey, 1);

        map.setSector(0);
        Assert.False(map.lockButton!.gameObject.activeSelf);
        Assert.True(map.rightGateButton!.interactable);

        map.setSector(1);
        Assert.True(map.lockButton.gameObject.activeSelf);
        Assert.False(map.lockButton.interactable);
        Assert.False(map.rightGateButton.interactable);
        // An offset of 0 is a full bar, because this gate is already fuelled.
        Assert.Equal(0, map.gateProgressBar!.sizeDelta.X);

        Pair(1, 0);
        Pair(1, 1);
        // setSector runs again so that the lock takes in the two islands saved since the last
        // call.
        map.setSector(1);
        Assert.True(map.lockButton.interactable);
        Assert.Equal(2, map.getDoneIslandsInSector(1));
    }

    /// <summary>
    /// The offset is how far the bar falls short of full width: 5 paid of 10 gives -233 * (1 - 5 /
    /// 10) = -116.5.
    /// </summary>
    [Theory]
    [InlineData(0, -233f)]
    [InlineData(5, -116.5f)]
    [InlineData(10, 0f)]
    public void The_fuel_bar_of_a_gate_being_paid_shows_what_has_been_paid_of_its_cost(int paid, float offset)
    {
        var (stage, map) = Map();
        using var _ = stage;
        saveGame.setSaveSlot(0);
        saveGame.setInt(scr_map.gateCostPaidKey, paid);

        map.setSector(0);

        Assert.Equal(10, config.sectorCost(0));
        Assert.Equal(offset, map.gateProgressBar!.sizeDelta.X, 3);
        Assert.False(map.lockButton!.interactable);
    }

    /// <summary>
    /// Index 3 is one past the three sectors built. It answers 1 island and 0 done instead of
    /// throwing, so such a sector does not come out as complete.
    /// </summary>
    [Fact]
    public void A_sector_past_the_map_counts_one_island_and_none_complete()
    {
        var (stage, map) = Map();
        using var _ = stage;

        Assert.Equal(3, map.getSectorCount());
        Assert.Equal(2, map.getIslandsInSector(2));
        Assert.Equal(1, map.getIslandsInSector(3));
        Assert.Equal(0, map.getDoneIslandsInSector(3));
    }

    /// <summary>
    /// Without a saved value one sector is open; with 3 gates passed, sectors 0 to 3 are open,
    /// which makes four.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 4)]
    public void The_star_map_opens_the_sectors_behind_the_gates_passed(int? gatesPassed, int open)
    {
        scr_navmap? nav = null;
        using var stage = UiStage.Start(s => nav = s.Add<scr_navmap>("Nav", n =>
        {
            n.contentName = ui.contentNames.nav;
            n.btnSectors = [.. Enumerable.Range(0, 6).Select(i =>
            {
                var o = SceneObject.Ui("Sector " + i, n.transform);
                var button = o.AddComponent<Button>();
                var sector = o.AddComponent<sector>();
                sector.btnSector = button;
                return sector;
            })];
        }));
        saveGame.setSaveSlot(0);
        if (gatesPassed is { } passed)
            saveGame.setInt(scr_map.gatesPassedKey, passed);

        nav!.onOpen();

        Assert.Equal(open, nav.btnSectors.Count(b => b.btnSector!.interactable));
        Assert.True(nav.btnSectors[open - 1].btnSector!.interactable);
    }

    [Fact]
    public void Choosing_a_sector_on_the_star_map_puts_its_first_island_in_view()
    {
        scr_navmap? nav = null;
        using var stage = UiStage.Start(s => nav = s.Add<scr_navmap>("Nav", n => n.contentName = ui.contentNames.nav));
        saveGame.setSaveSlot(0);

        nav!.editorClickSector(3);

        Assert.Equal(3, saveGame.getInt(scr_map.currentSectorKey));
        // The sector index counts from 0, and the first island of sector 3 has the id 4000.
        Assert.Equal(4000, saveGame.getInt(scr_map.currentIslandKey));
    }
}
