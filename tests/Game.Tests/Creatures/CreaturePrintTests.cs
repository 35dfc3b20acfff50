/*
 * Checks the solid figure made from a creature for 3D printing, and the STL files written from it.
 * Figure() builds and poses a creature and turns it into an StlSolid, whose edges, volume, bounds
 * and connected shells are then examined. Other tests go through exportSTLFile into the test
 * game's user folder, to check the file name, a failed write and, where admesh is installed, that
 * tool's report. The last one reads the binary and text forms back from memory.
 */
using System.Diagnostics;
using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Game.Tests.Creatures;

public sealed class CreaturePrintTests
{
    public static TheoryData<int, float, float, float, float> Extremes()
    {
        var data = new TheoryData<int, float, float, float, float>();
        for (var race = 0; race < 4; race++)
        {
            data.Add(race, 0, 0, 0, 0);
            data.Add(race, 1, 1, 1, 1);
            data.Add(race, 1, 0, 1, 0);
            data.Add(race, 0, 1, 0, 1);
        }
        return data;
    }

    static StlSolid Figure(TestGame game, int race, float temp, float speed, float noise, float light, float size = 1.5f)
    {
        // The flag is static and must be set before shape() builds the body; finally clears it
        // even if the build throws.
        CreatureLook.buildAtOnce = true;
        try
        {
            var look = CreatureModel.Build();
            look.transform.root.LocalScale = new Vector3(size);
            look.shape(race, temp, speed, noise, light);
            // One frame has to run between shaping and taking the figure, so that the figure is
            // made from a posed creature.
            game.Frame();
            return scr_viewer.figureOf(look.transform.root);
        }
        finally
        {
            CreatureLook.buildAtOnce = false;
        }
    }

    [Theory]
    [MemberData(nameof(Extremes))]
    public void Every_shell_of_a_printed_creature_is_closed_faces_outward_and_the_figure_stands_on_the_plate(int race, float temp, float speed, float noise, float light)
    {
        using var game = new TestGame();
        var solid = Figure(game, race, temp, speed, noise, light);

        var edges = new Dictionary<(int, int), int>();
        var volume = 0f;
        var f = solid.Facets;
        for (var i = 0; i < f.Count; i += 3)
        {
            for (var k = 0; k < 3; k++)
                edges[(f[i + k], f[i + (k + 1) % 3])] = edges.GetValueOrDefault((f[i + k], f[i + (k + 1) % 3])) + 1;
            var (a, b, c) = (solid.Corners[f[i]], solid.Corners[f[i + 1]], solid.Corners[f[i + 2]]);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        // An edge is bad if it occurs twice in the same direction or if its reverse does not occur
        // exactly once.
        var open = edges.Where(e => e.Value != 1 || edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != 1).ToList();
        Assert.True(open.Count == 0, $"{open.Count} edges without exactly one partner running the other way");
        Assert.True(volume > 0, "the faces point inward");

        var (min, max) = solid.Bounds();
        // Z points up in the printed figure: its lowest point lies on the plate at 0, its height
        // is 50 to 80 units, and it is centred in X.
        Assert.Equal(0, min.Z, 3);
        Assert.InRange(max.Z - min.Z, 50, 80);
        Assert.InRange((min.X + max.X) / 2, -1, 1);
        Assert.True(ShellsTouch(solid), "a part floats apart from the rest of the figure");
    }

    /// <summary>The shells, found as corners joined by facets, make one figure: each one's box
    /// meets another's, all linked together.</summary>
    static bool ShellsTouch(StlSolid solid)
    {
        var parent = Enumerable.Range(0, solid.Corners.Count).ToArray();
        // Finds the root corner of a shell and points the corners passed on the way straight at
        // it, which keeps later searches short.
        int Find(int x) => parent[x] == x ? x : parent[x] = Find(parent[x]);
        for (var i = 0; i < solid.Facets.Count; i += 3)
        {
            // Joining the second and third corner to the first is enough: a facet 4, 7, 9 puts all
            // three under the root of 4, and facets that share a corner end up in one set.
            parent[Find(solid.Facets[i + 1])] = Find(solid.Facets[i]);
            parent[Find(solid.Facets[i + 2])] = Find(solid.Facets[i]);
        }
        var boxes = new Dictionary<int, (Vector3 min, Vector3 max)>();
        for (var v = 0; v < solid.Corners.Count; v++)
        {
            var p = solid.Corners[v];
            var r = Find(v);
            boxes[r] = boxes.TryGetValue(r, out var b) ? (Vector3.Min(b.min, p), Vector3.Max(b.max, p)) : (p, p);
        }
        var shells = boxes.Values.ToList();
        var linked = new bool[shells.Count];
        // Linking spreads out from the first shell, so the solid must have at least one corner.
        linked[0] = true;
        // Passes repeat until one links nothing, since a shell linked late may touch one of a
        // higher index than the pass can still reach through it. If 0 touches 2, 2 touches 1 and 1
        // touches 3, the first pass links 2 and 1, and the second links 3.
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = 0; i < shells.Count; i++)
                for (var j = 0; j < shells.Count; j++)
                    if (linked[i] && !linked[j] && Vector3.Max(shells[i].min, shells[j].min) is var lo
                        && Vector3.Min(shells[i].max, shells[j].max) is var hi && lo.X <= hi.X && lo.Y <= hi.Y && lo.Z <= hi.Z)
                        linked[j] = changed = true;
        }
        return linked.All(l => l);
    }

    /// <summary>
    /// Gives the first admesh found in the folders of PATH, or null if there is none or PATH is not
    /// set.
    /// </summary>
    static string? Admesh() =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Select(p => Path.Combine(p, "admesh")).FirstOrDefault(File.Exists);

    [Theory]
    [MemberData(nameof(Extremes))]
    public void A_mesh_checker_finds_no_disconnected_facet_and_no_backwards_edge_in_the_file(int race, float temp, float speed, float noise, float light)
    {
        // On a machine without admesh the test ends here and passes without checking the file.
        if (Admesh() is not { } admesh)
            return;
        using var game = new TestGame();
        CreatureLook.buildAtOnce = true;
        string path;
        try
        {
            var look = CreatureModel.Build();
            look.shape(race, temp, speed, noise, light);
            game.Frame();
            path = scr_viewer.exportSTLFile(look.transform.root, "Printed", game.UserFolder);
        }
        finally
        {
            CreatureLook.buildAtOnce = false;
        }
        Assert.Equal(Path.Combine(game.UserFolder, "Printed.stl"), path);

        var run = Process.Start(new ProcessStartInfo(admesh, ["--exact", path]) { RedirectStandardOutput = true })!;
        // The output is read to its end before waiting, because a full pipe would block the tool
        // and the wait would not return.
        var report = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        // Takes the first word after the colon on the first line that starts with the label, so
        // "Backwards edges : 0" gives 0. A label missing from the report throws instead of
        // counting as zero.
        int Count(string label) => int.Parse(report.Split('\n').First(l => l.TrimStart().StartsWith(label, StringComparison.Ordinal)).Split(':')[1].Trim().Split(' ')[0]);
        Assert.Equal(0, Count("Facets with 1 disconnected edge"));
        Assert.Equal(0, Count("Facets with 2 disconnected edges"));
        Assert.Equal(0, Count("Facets with 3 disconnected edges"));
        Assert.Equal(0, Count("Backwards edges"));
        Assert.Equal(0, Count("Degenerate facets"));
    }

    [Theory]
    [InlineData("Pompom", "Pompom.stl")]
    [InlineData("../../.config/evil", "configevil.stl")]
    [InlineData("/etc/passwd", "etcpasswd.stl")]
    [InlineData("C:\\Windows\\x", "CWindowsx.stl")]
    [InlineData("  Zoë  Lou ", "Zo Lou.stl")]
    [InlineData("..", "Wuzzletop.stl")]
    [InlineData("", "Wuzzletop.stl")]
    public void A_creature_s_name_cannot_steer_where_its_file_goes(string name, string file)
    {
        // Slashes, backslashes, colons, dots and the letter ë are dropped, and runs of spaces
        // shrink to one with none at the ends. When nothing is left, the name falls back to
        // Wuzzletop.
        Assert.Equal(file, scr_viewer.stlFileName(name));

        using var game = new TestGame();
        var look = CreatureModel.Build();
        CreatureLook.buildAtOnce = true;
        look.shape(0, 0.5f, 0.5f, 0.5f, 0.5f);
        CreatureLook.buildAtOnce = false;
        game.Frame();
        var path = scr_viewer.exportSTLFile(look.transform.root, name, game.UserFolder);
        Assert.Equal(Path.Combine(game.UserFolder, file), path);
        // The export must leave exactly this one file in the user folder.
        Assert.Equal([path], Directory.GetFiles(game.UserFolder));
    }

    [Fact]
    public void A_write_that_fails_gives_no_path_and_leaves_no_half_file()
    {
        using var game = new TestGame();
        var look = CreatureModel.Build();
        CreatureLook.buildAtOnce = true;
        look.shape(1, 0.5f, 0.5f, 0.5f, 0.5f);
        CreatureLook.buildAtOnce = false;
        game.Frame();
        // A plain file stands where the export expects a folder, which makes the write fail.
        var notAFolder = Path.Combine(game.UserFolder, "taken");
        File.WriteAllText(notAFolder, "a file where the folder should be");

        Assert.Equal("", scr_viewer.exportSTLFile(look.transform.root, "Pompom", notAFolder));
        Assert.Equal([notAFolder], Directory.GetFiles(game.UserFolder));
        Assert.Contains(game.Lines, l => l.line.Contains("could not be saved for printing"));
    }

    [Fact]
    public void The_binary_file_holds_its_facet_count_and_never_starts_like_the_text_form()
    {
        using var game = new TestGame();
        var solid = Figure(game, 2, 0.5f, 0.5f, 0.5f, 0.5f);
        var stream = new MemoryStream();
        // The header asked for starts with "solid" on purpose, since that word opens the text form
        // and readers may use it to tell the two apart.
        solid.WriteBinary(stream, "solid looking header");
        var bytes = stream.ToArray();

        Assert.NotEqual("solid", System.Text.Encoding.ASCII.GetString(bytes, 0, 5));
        Assert.Equal((uint)solid.FacetCount, BitConverter.ToUInt32(bytes, 80));
        // Binary STL has an 80-byte header, a 4-byte count, and 50 bytes per facet: twelve floats
        // and a 2-byte attribute. Two facets would make 184 bytes.
        Assert.Equal(84 + 50 * solid.FacetCount, bytes.Length);

        var text = new StringWriter();
        solid.WriteAscii(text, "Pompom");
        var lines = text.ToString().Split('\n');
        Assert.Equal("solid Pompom", lines[0]);
        Assert.Equal(solid.FacetCount * 3, lines.Count(l => l.TrimStart().StartsWith("vertex ", StringComparison.Ordinal)));
    }
}
