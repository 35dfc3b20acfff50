namespace Wuzzletop.Game.story;

// The stage keys of the first-play tutorial and the hint chains of its steps.
public partial class tutorialManager
{
    public const int notStarted = 0, running = 1, done = 2;

    public const string tutName = "tut_name";
    public const string tutBreeding1 = "tut_breeding1";
    public const string tutBreeding2 = "tut_breeding2";
    public const string tutCaring1 = "tut_caring1";
    public const string tutFruitgen = "tut_fruitgen";
    public const string tutFruitgen2 = "tut_fruitgen2";
    public const string tutCollectEgg = "tut_collectEgg";
    public const string tutEnd = "tut_end";
    public const string tutFirstCreature = "tut_firstCreature";
    public const string preselectFruitKey = "preselectFruit";
    public const string eggsKey = "eggs";
    public const string currentIslandKey = "currentIsland";
    public const string currentSectorKey = "currentSector";

    /// <summary>Every stage but the closing one, which does not count as running.</summary>
    static readonly string[] runningStages = [tutName, tutBreeding1, tutBreeding2, tutCaring1, tutFruitgen, tutFruitgen2, tutCollectEgg];

    static readonly string[] allStages = [.. runningStages, tutEnd];

    /// <summary>Every stage and the helps that come by themselves once: all 2 in a profile that has
    /// been through the guided first play and seen every page.</summary>
    public static readonly string[] stagesAndHelps = [.. allStages, "tut_storage", "tut_navmap", "tut_viewer", "tut_gate"];

    /// <summary>The chains of the main tutorial, in playing order.</summary>
    public static class chains
    {
        public const int eggSelect = 3;
        public const int islandIntroduction = 26;
        public const int cockpit = 49, cockpitIslandView = 50, cockpitIslands = 51;
        public const int secondCreature = 52;
        public const int backToIsland = 53;
        public const int tutorialFinished = 54;
        public const int bubbleExplain = 56, petSymbol = 57, petIt = 58, petDone = 59, gatherFruit = 60, clickCreature = 61,
            feedSymbol = 62, feedFruit = 63, feedDone = 64, feedNext = 65;
        public const int clickAgain = 66, feedAgain = 67, fedSecond = 68, egg = 69;
        public const int generatorExplanation = 71, generatorMeasure = 72, generatorGather = 76, generatorExit = 77;

        /// <summary>Pip's welcome back in the cockpit after the closing story.</summary>
        public const int afterOutro = 82;

        // The helps: free numbers from 78 up, round those the map, the runner and the station use.
        public const int gameFinished = 78, gateStorage = 79, gateUnlockable = 80, navigationMap = 81, viewer = 83, sectorMap = 84,
            island = 85, islandCreature = 86, islandFeed = 87, islandPet = 88, islandStats = 89, islandPhoto = 92,
            fruitStorage = 93, fruitGenerator = 94, eggSelectHelp = 95, shaper = 114, breeder = 115;
    }

    /// <summary>Reset when the second creature is asked for.</summary>
    static readonly int[] secondCreatureChains =
    [
        19, 37, 38, 35, 29, 30, 31, 45, 14, 39, 40, 36, 41, 34, 42,
        .. Enumerable.Range(51, 24), 76, 77,
    ];

    /// <summary>Reset when caring for the creatures begins.</summary>
    static readonly int[] caringChains = [53, 54, .. Enumerable.Range(56, 19), 76, 77];

    /// <summary>Reset after the first feeding, and by the sector map on the way to the fruit room.</summary>
    public static readonly int[] fruitRoomChains = [53, 54, .. Enumerable.Range(64, 11), 76, 77];

    static readonly int[] backToIslandChains = [53, 54, 66, 67, 68, 69];

    static readonly int[] eggChains = [54, 69];
}
