using System.Numerics;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.Tests.Effects;

/// <summary>
/// A headless game on a manual clock with the interface running, a canvas, the game's fonts and
/// sprites, and a sound manager that notes the name of every sound it is asked to play.
/// </summary>
public sealed class WidgetWorld : IDisposable
{
    readonly TestGame game = new();
    readonly List<SoundSource> sources = [];

    /// <summary>Sounds heard, one entry per sound and frame, in frame order.</summary>
    public readonly List<string> Played = [];

    public readonly Canvas Canvas;

    public WidgetWorld(params string[] sounds)
    {
        LinkAssets(game.DataFolder);
        In.Feed.Reset();
        UiSystems.Install();
        Runtime.AddSystem(FramePhase.Prepare, _ => NoteSounds(), order: 200);

        var holder = new SceneObject("sounds");
        holder.SetActive(false);
        var manager = holder.AddComponent<soundManager>();
        manager.maxPolyphony = 1;
        foreach (var name in sounds)
        {
            var source = new SceneObject(name, holder.transform).AddComponent<SoundSource>();
            source.clip = new SoundClip(name, new float[SoundClip.SampleRate], 1);
            manager.serializedSounds.Add(new soundManager.soundData { source = source });
            sources.Add(source);
        }
        holder.SetActive(true);

        var root = SceneObject.Ui("Canvas");
        Canvas = root.AddComponent<Canvas>();
    }

    public List<(LogLevel level, string line)> Lines => game.Lines;

    public float Time => GameTime.unscaledTime;

    /// <summary>The last frame's sounds; with no mixer a started source stays started, so each is
    /// noted and stopped.</summary>
    void NoteSounds()
    {
        foreach (var s in sources)
            if (s.isPlaying)
            {
                Played.Add(s.name);
                s.Stop();
            }
    }

    public static T Box<T>(string name, Transform parent, Vector2 centre, Vector2 size) where T : Component, new()
    {
        var o = SceneObject.Ui(name, parent);
        var t = o.uiTransform;
        t.anchorMin = t.anchorMax = Vector2.Zero;
        t.sizeDelta = size;
        t.anchoredPosition = centre;
        return o.AddComponent<T>();
    }

    /// <summary>An image with a control of type T on it.</summary>
    public T Control<T>(string name, Vector2 centre, Transform? parent = null, float size = 120) where T : Selectable, new()
    {
        var image = Box<Image>(name, parent ?? Canvas.transform, centre, new Vector2(size, size));
        var control = image.AddComponent<T>();
        control.targetGraphic = image;
        control.colors.fadeDuration = 0;
        return control;
    }

    /// <summary>A frame in which the pointer stays as it is: no new press or release.</summary>
    public void Frame(float dt = 1 / 30f)
    {
        In.Feed.Pointer(In.pointerPosition, In.pointerPresent, In.GetPointer());
        game.Frame(dt);
    }

    public void Frames(int count, float dt = 1 / 30f)
    {
        for (var i = 0; i < count; i++)
            Frame(dt);
    }

    /// <summary>Moves the pointer and holds or releases it for one frame.</summary>
    public void Pointer(Vector2 at, bool down, float dt = 1 / 30f)
    {
        In.Feed.Pointer(at, true, down);
        game.Frame(dt);
    }

    public void Click(Vector2 at)
    {
        Pointer(at, false);
        Pointer(at, true);
        Pointer(at, false);
    }

    /// <summary>Presses at one point, moves to another in steps and, if asked, lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, bool release = true, int steps = 5)
    {
        Pointer(from, false);
        Pointer(from, true);
        for (var i = 1; i <= steps; i++)
            Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        if (release)
            Pointer(to, false);
    }

    public void Dispose()
    {
        In.Feed.Reset();
        Runtime.RemoveSystems();
        game.Dispose();
    }

    /// <summary>The repository's interface sprites and the fonts of the font package.</summary>
    static void LinkAssets(string data)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "data", "ui")))
            dir = dir.Parent;
        if (dir != null)
            Directory.CreateSymbolicLink(Path.Combine(data, "ui"), Path.Combine(dir.FullName, "data", "ui"));
        var fonts = Directory.CreateDirectory(Path.Combine(data, "fonts")).FullName;
        var packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        var package = Path.Combine(packages, "uno.fonts.opensans");
        if (Directory.Exists(package))
            foreach (var f in Directory.GetFiles(package, "OpenSans-*.ttf", SearchOption.AllDirectories))
                File.Copy(f, Path.Combine(fonts, Path.GetFileName(f)), true);
    }
}
