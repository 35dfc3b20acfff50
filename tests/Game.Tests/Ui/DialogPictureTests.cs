/*
 * Builds a real scene with the themed dialogs, hints and notifications, shows them one after
 * another and saves a picture of each. Build makes the manager and hands it to the test, which
 * opens an element, runs frames until it stands still, saves it and closes it before the next.
 * Save also collects texts that don't fit, and the test fails on them only at the end. LinkAssets
 * must come first, because the test's data folder starts without pictures, texts and fonts.
 */
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Ui;

/// <summary>Every dialog layout, hint bubble and notification card drawn to PNGs beside the test
/// binaries, in both languages, to look at; each text must fit its box.</summary>
public sealed class DialogPictureTests
{
    const int SceneIndex = 41;

    /// <summary>
    /// The path is used only where the opened message is a msg_fileSaved; the empty ones are never
    /// passed on.
    /// </summary>
    static readonly (messageNames name, string path)[] Shown =
    [
        (messageNames.questionDeleteSave, ""), (messageNames.popupFuelAmount, ""), (messageNames.messageReward, ""),
        (messageNames.messagePrintExp, ""), (messageNames.messageFilesSaved, "Pictures/Wuzzletop/creature_0.stl"),
        (messageNames.messageAbortTut, ""), (messageNames.messagePrintSelect, ""), (messageNames.messageIslandFull, ""),
    ];

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void Every_layout_draws_with_its_texts_inside_their_boxes(string language)
    {
        using var game = new TestGame(language);
        LinkAssets(game.DataFolder);
        UiSystems.Install();
        // Set from inside Build, an iterator whose body runs only when the stage steps through it.
        // Nothing may use m before the scene has loaded.
        manager m = null!;
        Stage.Register(SceneIndex, "Dialogs", _ => Build(s => m = s));
        Stage.Load(SceneIndex);
        void Run(float seconds)
        {
            // Time passes in steps of 0.02 s, so 0.8 s takes about 40 frames and animations and
            // typing advance as in play, not in one jump.
            for (var t = 0f; t < seconds; t += 0.02f)
                game.Frame(0.02f);
        }
        Run(0.1f);
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "dialogs")).FullName;
        var clipped = new List<string>();

        foreach (var (name, path) in Shown)
        {
            (m.getMessagePrefab(messageTypes.fuel) as msg_baseFuel)?.setup(5, Game.core.resources.sprite("panels/hexagon"));
            m.openMessage(name, null);
            (m.getCurrentMessage() as msg_fileSaved)?.setPath(path);
            // Long enough for the dialog to finish opening, so the picture doesn't catch it half
            // way in.
            Run(0.8f);
            Save(folder, language + "-message-" + name, clipped, m.getCurrentMessage()!);
            m.getCurrentMessage()!.clickButton(btnMessage.buttonTypes.okay);
            // Lets the closing end before the next message is opened, so that no two dialogs share
            // a picture.
            Run(0.6f);
        }
        var chains = HintPresets.Chains();
        foreach (var type in Enum.GetValues<hintTypes>())
        {
            // Takes real wording from the presets: chain 7 for bottom2D, chain 6 for the other
            // types. The remainder picks hint 0 or 1, so a type of value 3 gets hint 1. Both
            // chains therefore need at least two hints.
            var text = chains[type == hintTypes.bottom2D ? 7 : 6].hints[(int)type % 2].inspectorName;
            // The manager's chains are replaced by a single one, so index 0 below is the hint just
            // built.
            m.hintChain = [new uiManager.hintChainClass { hints = [new() { type = type, inspectorName = text }], showExitButton = type == hintTypes.intro }];
            m.startHintChain(0);
            Run(0.8f);
            // The words written out whatever their length; a press could close a short line instead.
            m.getCurrentHint()!.txtHint!.GetComponent<Game.effects.textTyper>()!.skip();
            Run(0.1f);
            Save(folder, language + "-hint-" + type, clipped, m.getCurrentHint()!);
            m.cancelHintChain();
            Run(0.6f);
        }
        m.notifications = NotificationPresets.All();
        m.openNotification(1);
        Run(0.8f);
        Save(folder, language + "-notification", clipped, m.getCurrentNotification()!);

        // Checked after the loops, so one clipped text doesn't keep the later pictures from being
        // written, and the failure lists them all.
        Assert.Empty(clipped);
        Assert.DoesNotContain(game.Lines, l => l.level >= Engine.Platform.LogLevel.Error);
    }

    static IEnumerable<float> Build(Action<manager> found)
    {
        var root = new SceneObject("Manager");
        var m = root.AddComponent<manager>();
        m.language = [new uiManager.languageClass { languageName = "English" }, new uiManager.languageClass { languageName = "German" }];
        // The messages are in place before the manager is handed out and before the dialogs are
        // built.
        m.messages = MessagePresets.All();
        found(m);
        var canvas = Wuzzletop.Content.Theme.Ui.Canvas("Dialogs");
        Dialogs.Messages(canvas.transform);
        Dialogs.Hints(canvas.transform);
        Dialogs.Notifications(canvas.transform);
        yield return 1;
    }

    /// <summary>Saves the picture and notes every text whose lines need more room than its box has.</summary>
    static void Save(string folder, string name, List<string> clipped, uiBase shown)
    {
        // Brings the layout up to date first; the heights compared below would otherwise be those
        // of an earlier state.
        Canvas.ForceUpdateCanvases();
        // A text inside a ScrollRect may be longer than its box, so it is left out. One unit of
        // height is allowed for rounding: in a box 60 high, 61 passes and 61.5 is noted. A text
        // that fits only because its font went below 30 is noted as well.
        foreach (var text in shown.GetComponentsInChildren<Text>())
            if (text.text.Length > 0 && text.GetComponentInParent<ScrollRect>() == null
                && (text.preferredHeight > text.uiTransform.rect.height + 1 || text.fontSizeUsed < 30))
                clipped.Add(name + ": " + text.name + " \"" + text.text + "\"");
        Engine.Tests.Ui.DrawListPicture.Save(UiFrame.Lists, Path.Combine(folder, name + ".png"));
    }

    static void LinkAssets(string data)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the first folder that holds data/ui. If none does, dir
        // ends as null and the next use of it throws.
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "data", "ui")))
            dir = dir.Parent;
        // The pictures are linked, not copied. The link's own path must not exist yet, which holds
        // because TestGame makes only the lang folder inside data.
        Directory.CreateSymbolicLink(Path.Combine(data, "ui"), Path.Combine(dir!.FullName, "data", "ui"));
        foreach (var lang in Directory.GetFiles(Path.Combine(dir.FullName, "data", "lang")))
            File.Copy(lang, Path.Combine(data, "lang", Path.GetFileName(lang)), true);
        var fonts = Directory.CreateDirectory(Path.Combine(data, "fonts")).FullName;
        // The environment variable wins over the default package folder in the user's profile. The
        // font package must already be restored there, or GetFiles throws.
        var packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        foreach (var f in Directory.GetFiles(Path.Combine(packages, "uno.fonts.opensans"), "OpenSans-*.ttf", SearchOption.AllDirectories))
            File.Copy(f, Path.Combine(fonts, Path.GetFileName(f)), true);
    }
}
