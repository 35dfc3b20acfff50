using Wuzzletop.Game.core;

namespace Wuzzletop.Game.story;

// The help of each screen: Pip explains what is on it, pointing at each part in turn. Three helps
// come by themselves the first time their screen opens; every help comes again from its button.
public partial class tutorialManager
{
    public const string tutStorage = "tut_storage";
    public const string tutNavmap = "tut_navmap";
    public const string tutViewer = "tut_viewer";
    public const string tutGate = "tut_gate";
    public const string tutFinishedGame = "tut_finishedGame";

    static void help(tutorialElement? e) => startTutorial(e, null, hideArrow);

    /// <summary>Shown only while its key is 0; the key is set at once, not at the chain's end.</summary>
    static void helpOnce(string key, tutorialElement? e)
    {
        if (saveGame.getInt(key, 0) != 0)
            return;
        help(e);
        saveGame.setInt(key, done);
    }

    public static void screenStorageTutorial() => helpOnce(tutStorage, self?.help_gate);

    public static void screenNavMapTutorial() => helpOnce(tutNavmap, self?.help_navmap);

    public static void screenViewerTutorial() => helpOnce(tutViewer, self?.help_monsterviewer);

    public static void screenGateTutorial() => helpOnce(tutGate, self?.tut_gate_unlockable);

    public static void screenEndTutorial()
    {
        if (saveGame.getInt(tutFinishedGame, 0) != running)
            return;
        help(self?.tut_end);
        saveGame.setInt(tutFinishedGame, done);
    }

    public static void screenEggTutorial() => help(self?.help_egg_select);

    public static void screenShaperTutorial() => help(self?.help_shaper);

    public static void screenBreederTutorial() => help(self?.help_breeder);

    public static void screenMapTutorial() => help(self?.help_sectormap);

    public static void screenFruitGenStorageTutorial() => help(self?.help_fruitGenStorage);

    public static void screenFruitGeneratorTutorial() => help(self?.help_fruitGen);

    public static void screenIslandTutorial() => help(self?.help_island);

    public static void screenIslandSelectTutorial() => help(self?.help_island_monster);

    public static void screenIslandFeedTutorial() => help(self?.help_island_feed);

    public static void screenIslandPetTutorial() => help(self?.help_island_pet);

    public static void screenIslandStatsTutorial() => help(self?.help_island_stats);

    public static void screenIslandScreenshotTutorial() => help(self?.help_island_screenshot);

    /// <summary>The hub's help for a page that shows its help only once: the key is cleared first,
    /// so the help comes again.</summary>
    public static void hubHelp(string key, Action show)
    {
        saveGame.setInt(key, notStarted);
        show();
    }
}
