/*
 * Gives interface tests a running engine, helpers that place graphics at plain coordinates, and
 * pointer gestures played out frame by frame. The engine runtime and the input feed are static, so
 * only one UiWorld may live at a time; the collection declared at the end keeps its test classes
 * from running in parallel. A test creates the world, builds a canvas and boxes, feeds input, runs
 * frames and disposes the world.
 */
using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Tests.Ui;

/// <summary>A fresh engine with the interface installed, a data folder with the game's sprites and
/// fonts, and a pointer to drive.</summary>
public sealed class UiWorld : IDisposable
{
    /// <summary>
    /// Made on first use and shared by the worlds of this process, as linking and copying is needed
    /// only once.
    /// </summary>
    static readonly Lazy<string> data = new(MakeDataFolder);

    public readonly List<(LogLevel level, string line)> log = [];

    public UiWorld()
    {
        // Clears systems an earlier test may have left before the runtime begins; the interface is
        // installed last, on top of the new runtime.
        Runtime.RemoveSystems();
        Runtime.Begin(TestHost.Make(() => 0, (level, line) => log.Add((level, line)), data.Value));
        In.Feed.Reset();
        UiSystems.Install();
    }

    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var o = SceneObject.Ui(name);
        var c = o.AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    public static T Box<T>(string name, Transform parent, Vector2 centre, Vector2 size) where T : Graphic, new()
    {
        var o = SceneObject.Ui(name, parent);
        var t = o.uiTransform;
        // With both anchors on the parent's lower left corner, sizeDelta is the size itself and
        // the position counts from that corner: (100, 50) is the middle of a parent 200 by 100.
        t.anchorMin = t.anchorMax = Vector2.Zero;
        t.sizeDelta = size;
        t.anchoredPosition = centre;
        return o.AddComponent<T>();
    }

    public static Button Button(string name, Transform parent, Vector2 centre, Vector2 size, List<string>? clicks = null)
    {
        var image = Box<Image>(name, parent, centre, size);
        var b = image.AddComponent<Button>();
        b.targetGraphic = image;
        if (clicks != null)
            b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    public void Frame(float dt = 1 / 30f)
    {
        Runtime.Frame(dt);
        Runtime.EndFrame();
    }

    public void Hover(Vector2 at)
    {
        // Passes on the present button state, so a hover during a press does not release it.
        In.Feed.Pointer(at, true, In.GetPointer());
        Frame();
    }

    public void Click(Vector2 at)
    {
        // The first frame brings the pointer there with the button up, so the next one is seen as
        // a fresh press.
        In.Feed.Pointer(at, true, false);
        Frame();
        In.Feed.Pointer(at, true, true);
        Frame();
        In.Feed.Pointer(at, true, false);
        Frame();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        In.Feed.Pointer(from, true, false);
        Frame();
        In.Feed.Pointer(from, true, true);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            // The cast avoids integer division, which would hold the pointer at the start until
            // the last step.
            In.Feed.Pointer(Vector2.Lerp(from, to, i / (float)steps), true, true);
            Frame();
        }
        In.Feed.Pointer(to, true, false);
        Frame();
    }

    public void Dispose()
    {
        In.Feed.Reset();
        Runtime.RemoveSystems();
        ProcessState.Reset();
    }

    /// <summary>The repository's data/ui beside the fonts the content project links from its package.</summary>
    static string MakeDataFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs to the nearest folder that holds data/ui; at the root dir becomes null and no
        // link is made.
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "data", "ui")))
            dir = dir.Parent;
        var folder = Path.Combine(Path.GetTempPath(), "wuzzletop-ui-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(Path.Combine(folder, "fonts"));
        var ui = Path.Combine(folder, "ui");
        if (!Directory.Exists(ui) && dir != null)
        {
            // A link left by an earlier process of the same id may point at a checkout that is gone.
            if (new FileInfo(ui).LinkTarget != null)
                File.Delete(ui);
            Directory.CreateSymbolicLink(ui, Path.Combine(dir.FullName, "data", "ui"));
        }
        var packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        var fonts = Directory.Exists(Path.Combine(packages, "uno.fonts.opensans"))
            ? Directory.GetFiles(Path.Combine(packages, "uno.fonts.opensans"), "OpenSans-*.ttf", SearchOption.AllDirectories)
            : [];
        // Several package versions may hold the same file name; overwriting lets the copy go on,
        // also in a folder that already exists.
        foreach (var f in fonts)
            File.Copy(f, Path.Combine(folder, "fonts", Path.GetFileName(f)), true);
        return folder;
    }
}

[CollectionDefinition("Engine runtime", DisableParallelization = true)]
public sealed class EngineRuntimeCollection;
