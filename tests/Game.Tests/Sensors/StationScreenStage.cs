/*
 * Builds a loadable scene that holds the manager, a sensor catalogue and the station screens, for
 * tests that need the real assets. The constructor creates the game, brings the repository's data
 * into its folder, installs the UI, then registers and loads the scene and runs it briefly. Build
 * fills the Manager field while the scene loads, so callers use it only after construction. Run
 * then advances time, and Dispose clears the stage before the game goes.
 */
using Wuzzletop.Content.Screens;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Sensors;

/// <summary>
/// A game scene with the manager, its message presets, the guide's station chains, the sensor
/// catalogue, the dialogs and the station screens, on the game's own sprites, fonts and words.
/// </summary>
public sealed class StationScreenStage : IDisposable
{
    const int SceneIndex = 43;

    public readonly TestGame Game;
    public manager Manager = null!;

    public StationScreenStage(string language = "English")
    {
        Game = new TestGame(language);
        // Must come before the scene is loaded, because the screens are to find their sprites,
        // words and fonts in the game's data folder.
        LinkData(Game.DataFolder);
        UiSystems.Install();
        Stage.Register(SceneIndex, "Station screens", _ => Build(language));
        Stage.Load(SceneIndex);
        Run(0.1f);
    }

    /// <summary>
    /// As an iterator, this runs none of its body until the stage enumerates it; calling it alone
    /// creates nothing.
    /// </summary>
    IEnumerable<float> Build(string language)
    {
        var root = new SceneObject("Manager");
        // The root stays inactive while components are added and wired, so the manager wakes only
        // with its languages, messages and catalogue in place.
        root.SetActive(false);
        Manager = root.AddComponent<manager>();
        Manager.language = [new Game.ui.uiManager.languageClass { languageName = "English" }, new Game.ui.uiManager.languageClass { languageName = "German" }];
        Manager.messages = MessagePresets.All();
        StationHints.Install(Manager);
        var catalogue = root.AddComponent<sensorManager>();
        catalogue.useStandardRows();
        Manager.sManager = catalogue;
        root.SetActive(true);
        var canvas = Wuzzletop.Content.Theme.Ui.Canvas("Main");
        MeasureScreen.Build(canvas.transform);
        RegisterScreen.Build(canvas.transform);
        CheckScreen.Build(canvas.transform);
        InstructionsScreen.Build(canvas.transform);
        var dialogs = Wuzzletop.Content.Theme.Ui.Canvas("Dialogs", 10);
        Dialogs.Messages(dialogs.transform);
        Dialogs.Hints(dialogs.transform);
        _ = language;
        yield return 1;
    }

    /// <summary>
    /// Advances in steps of 0.02 s, so 0.1 s is about five frames. Zero or a negative time runs
    /// none.
    /// </summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            Game.Frame(0.02f);
    }

    static void LinkData(string data)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries towards the drive root until a folder contains data/ui. If
        // none does, the method returns quietly and the stage runs without these assets.
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "data", "ui")))
            dir = dir.Parent;
        if (dir == null)
            return;
        // Sprites are linked, so a write below this folder would change the repository's files.
        // Language files are copied instead, replacing those of the same name.
        Directory.CreateSymbolicLink(Path.Combine(data, "ui"), Path.Combine(dir.FullName, "data", "ui"));
        foreach (var lang in Directory.GetFiles(Path.Combine(dir.FullName, "data", "lang")))
            File.Copy(lang, Path.Combine(data, "lang", Path.GetFileName(lang)), true);
        var fonts = Directory.CreateDirectory(Path.Combine(data, "fonts")).FullName;
        var packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        var package = Path.Combine(packages, "uno.fonts.opensans");
        // Without the package the fonts folder stays empty. Where several font files share a name,
        // the one copied last remains.
        if (Directory.Exists(package))
            foreach (var f in Directory.GetFiles(package, "OpenSans-*.ttf", SearchOption.AllDirectories))
                File.Copy(f, Path.Combine(fonts, Path.GetFileName(f)), true);
    }

    public void Dispose()
    {
        Stage.Clear();
        Game.Dispose();
    }
}
