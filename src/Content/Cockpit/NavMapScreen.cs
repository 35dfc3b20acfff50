/*
 * Builds the star map page as one tree of nodes and takes every position on it from Place, so
 * hexagons, dots and marker stay aligned. While the tree is built, callbacks put the sector
 * components and the marker into locals of Build. The page's setup then hands these to scr_navmap,
 * which relies on the page's content being built before setup runs. Clicks go the other way, from
 * a hexagon's button to its own sector component.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The star map page: the fifteen sectors along a winding route of dots, three rows of five, each
/// a hexagon with its number and how many of its islands hold a pair. A ring marks the sector in view.
/// </summary>
public static class NavMapScreen
{
    /// <summary>
    /// Distances between neighbouring centres, across and down. Centres span -500 to 500 across and
    /// -190 to 140 down, which keeps the hexagons inside the 1480 × 700 page frame.
    /// </summary>
    const float Step = 250, Row = 165;

    public static Vector2 Place(int sector)
    {
        var row = sector / 5;
        var column = sector % 5;
        // Odd rows run from right to left, so the route steps straight down at a row's end. Sector
        // 4 lies at (500, 140); sector 5 has row 1 and column 0, which becomes 4, and lands right
        // below it at (500, -25).
        if (row % 2 == 1)
            column = 4 - column;
        return new Vector2((column - 2) * Step, 180 - row * Row - 40);
    }

    public static void Build(Transform canvas)
    {
        scr_navmap? page = null;
        var sectors = new sector?[SectorLayouts.Sectors];
        UiTransform? marker = null;
        Pages.Page<scr_navmap>(contentNames.nav,
                n =>
            {
                // This makes a new array, so each slot must be filled by now; a sector stored
                // later would not reach the page.
                n.btnSectors = [.. sectors.Select(s => s!)];
                n.goCurrentSector = marker;
                page = n;
            },
                Label("nav_title", 56, Palette.Cream, 900).Top(30),
                new Node("Route").Filling().Add([.. Dots()]),
                new Node("Sectors").Filling().Add([.. Enumerable.Range(0, SectorLayouts.Sectors).Select(i => Sector(i, sectors, () => page))]),
                new Node("Current sector").Sized(190, 205).Centred(Place(0)).With(o =>
                {
                    var ring = Picture(o, "panels/hexagon_outline");
                    ring.color = Palette.Light;
                    marker = o.uiTransform;
                }))
            .Build(canvas);
    }

    static IEnumerable<Node> Dots()
    {
        // Stops one short of the last sector, because each leg needs a sector after it: fifteen
        // sectors give fourteen legs.
        for (var s = 0; s + 1 < SectorLayouts.Sectors; s++)
        {
            var a = Place(s);
            var b = Place(s + 1);
            // Both ends are left out because hexagons sit there. The four dots of a leg are 50
            // apart along a row and 33 apart where the route steps down.
            for (var k = 1; k < 5; k++)
            {
                var p = Vector2.Lerp(a, b, k / 5f);
                yield return new Node("Dot").Sized(18, 18).Centred(p).With(o => Picture(o, "panels/hexagon").color = Palette.Loudness.WithAlpha(0.7f));
            }
        }
    }

    static Node Sector(int index, sector?[] into, Func<scr_navmap?> page)
    {
        Text? number = null, progress = null;
        UiTransform? line = null;
        // The slot is read at click time, since the sector component is attached only after this
        // button has been set up.
        return Pages.HexButton("Sector " + index, 150, b => b.onClick.AddListener(() => into[index]?.editorClickSector()))
            .Centred(Place(index))
            .Add(new Node("Face").Filling().Add(
                Pages.Words("Number", 46, new Vector2(140, 60), t =>
                {
                    t.text = scr_map.romanNumeral(index + 1);
                    t.color = Palette.Night;
                    number = t;
                }).Centred(new Vector2(0, 18)),
                Pages.Words("Progress", 30, new Vector2(140, 44), t =>
                {
                    // Words sets ExtraBold before it runs this callback, so the font chosen here
                    // wins.
                    t.font = Engine.Assets.Fonts.Bold;
                    t.color = Palette.Night;
                    progress = t;
                }).Centred(new Vector2(0, -30)),
                new Node("Line frame").Sized(14, 110).Centred(new Vector2(88, 0)).With(o => Picture(o, "panels/input_field", preserveAspect: false).color = Palette.Night.WithAlpha(0.6f))
                    .Add(new Node("Line").Sized(10, 106).Pinned(new Vector2(0.5f, 0), new Vector2(0, 2)).With(o =>
                    {
                        Picture(o, "panels/input_field", preserveAspect: false).color = Palette.Acceleration;
                        line = o.uiTransform;
                    }))))
            .Then<sector>(s =>
            {
                s.btnSector = s.GetComponent<Button>();
                s.txtSectorNumber = number;
                s.txtSectorProgress = progress;
                s.imgSectorLine = line;
                s.sectorIndex = index;
                into[index] = s;
            });
    }

}
