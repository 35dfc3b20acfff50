using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

/// <summary>
/// Every guided step of the game: a hint chain of Pip's and, for each hint, what the pointer shows
/// or lets the player press. The first-play tutorial moves through its stages by the entry points
/// that screens call when they open or when the player acts; the stage keys live in the profile,
/// so a tutorial left half-way resumes on the screen where it stopped.
/// </summary>
public partial class tutorialManager : Component
{
    public sealed class tutorialArrow
    {
        public Button? clickButton;
        public Toggle? clickToggleButton;
        public UiTransform? pointAtRect;
        public Transform? clickTR;
        public bool bubbleTop;
        public float arrowAngle;
        public float offset;
    }

    public sealed class tutorialElement
    {
        /// <summary>The hint chain shown, or negative for a step that only points.</summary>
        public int hintIndex = -1;

        /// <summary>Entry h belongs to hint h of the chain; a step without hint uses entry 0.</summary>
        public List<tutorialArrow> arrow = [];

        public tutorialArrow firstArrow => at(0);

        /// <summary>The arrow of the chain's last hint, also while the arrows of earlier hints are all
        /// that have been set.</summary>
        public tutorialArrow lastArrow => at(Math.Max(0, Math.Max(arrow.Count, chainLength) - 1));

        int chainLength => hintIndex >= 0 && world.manager.instance?.hintChain is { } chains && hintIndex < chains.Count
            && chains[hintIndex] is { } chain ? chain.hints.Length : 0;

        /// <summary>The entry, made when the scene left it out, so run-time targets always have a place.</summary>
        public tutorialArrow at(int h)
        {
            while (arrow.Count <= h)
                arrow.Add(new tutorialArrow());
            return arrow[h];
        }
    }

    /// <summary>The island screen as the tutorial sees it; the screen registers itself here.</summary>
    public interface islandScreen
    {
        bool tutorialCaring7 { get; set; }
        bool tutorialFruitGen { get; set; }
        bool tutorialFruitGen10 { get; set; }
        UiTransform? borderLeft { get; }
        UiTransform? borderRight { get; }

        /// <summary>The canvas group that decides whether the screen takes input while a step
        /// points at 3D objects.</summary>
        CanvasGroup? inputGroup { get; }
    }

    public static islandScreen? island;

    /// <summary>Islands of a sector that hold two creatures; the sector map answers it once it is in
    /// the scene, and until then the island records are read directly.</summary>
    public static Func<int, int> doneIslandsInSector = countDoneIslands;

    public static tutorialManager? instance => Sole<tutorialManager>.Current;

    static tutorialManager() => ProcessState.OnReset(static () =>
    {
        island = null;
        doneIslandsInSector = countDoneIslands;
    });

    public bool fruitPetProgress;
    public bool fruitCollectable;
    public fruit3d? petFruit;

    protected override void Awake()
    {
        Sole<tutorialManager>.Claim(this);
        listen();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        Sole<tutorialManager>.Release(this);
        creature.tutorialStepReached = null;
    }

    static uiManager? ui => manager.instance;

    static int stage(string key) => saveGame.getInt(key, 0);

    static void setStage(string key, int value) => saveGame.setInt(key, value);

    /// <summary>True while any stage but the closing one runs.</summary>
    public static bool isTutorialRunning()
    {
        foreach (var key in runningStages)
            if (stage(key) == running)
                return true;
        return false;
    }

    /// <summary>Runs an element: its chain, and the pointer for each hint as it opens.</summary>
    public static void startTutorial(tutorialElement? btn, Action? action, uiManager.chainCallback? callback)
    {
        if (btn == null)
            return;
        if (btn.hintIndex < 0)
        {
            pointWithoutHint(btn, action);
            return;
        }
        var m = ui;
        if (m == null || m.chainAt(btn.hintIndex) == null)
        {
            callback?.Invoke();
            return;
        }
        var run = new pointerRun(btn, action);
        var h = 0;
        foreach (var c in m.withAlternatives(btn.hintIndex))
        {
            h = 0;
            foreach (var hint in m.hintChain[c]!.hints)
            {
                var index = h++;
                hint.callbackOpen = _ => run.hintOpened(index);
                hint.callbackClose = _ => stopTalking();
            }
        }
        m.startHintChain(btn.hintIndex, callback);
    }

    /// <summary>Makes the guide in the lab stop talking when a hint of a tutorial closes; the
    /// laboratory sets it once its guide is in the scene.</summary>
    public static Action? guideStopTalking;

    static void stopTalking() => guideStopTalking?.Invoke();

    /// <summary>One run of an element: which pointer each hint brings up.</summary>
    sealed class pointerRun(tutorialElement element, Action? action)
    {
        bool pointerArrow;

        public void hintOpened(int h)
        {
            if (h >= element.arrow.Count)
                return;
            var e = element.arrow[h];
            if (e.clickButton != null)
                tutorialBlend.show(e.clickButton, e.arrowAngle, b => { action?.Invoke(); tutorialBlend.pressThrough(b, full: true); });
            else if (e.clickToggleButton != null)
                tutorialBlend.show(e.clickToggleButton, e.arrowAngle, t => { action?.Invoke(); tutorialBlend.pressDown(t); });
            else if (e.pointAtRect != null)
            {
                pointerArrow = true;
                tutorialBlend.show(e.pointAtRect, e.arrowAngle);
            }
            else if (e.clickTR != null)
                tutorialBlend.show(e.clickTR, 180, System.Numerics.Vector3.UnitY * e.offset);
            else
            {
                if (pointerArrow)
                    tutorialBlend.hide();
                pointerArrow = false;
            }
        }
    }

    static void pointWithoutHint(tutorialElement btn, Action? action)
    {
        var e = btn.firstArrow;
        if (e.clickButton != null)
            tutorialBlend.show(e.clickButton, e.arrowAngle, b => { action?.Invoke(); tutorialBlend.pressThrough(b, full: false); });
        else if (e.clickToggleButton != null)
            tutorialBlend.show(e.clickToggleButton, e.arrowAngle, t => { action?.Invoke(); tutorialBlend.pressDown(t); });
        else if (e.pointAtRect != null)
            tutorialBlend.show(e.pointAtRect, e.arrowAngle);
        else if (e.clickTR != null)
            tutorialBlend.show(e.clickTR, 180, System.Numerics.Vector3.UnitY * e.offset);
    }

    /// <summary>The island screen takes input again.</summary>
    public static void activateScreen() => islandInput(true);

    /// <summary>The island screen lets taps through to the creatures and fruits below.</summary>
    public static void deactivateScreen() => islandInput(false);

    static void islandInput(bool on)
    {
        if (island?.inputGroup is { } group && group.blocksRaycasts != on)
            group.blocksRaycasts = on;
    }

    public static void hideArrow() => tutorialBlend.hide();

    static int countDoneIslands(int sector)
    {
        var done = 0;
        for (var i = 0; i < fruitManager.getIslandsInSector(sector); i++)
        {
            var key = island3d.islandKeyPrefix + island3d.islandId(sector, i);
            if (!saveGame.hasKeyString(key))
                continue;
            saveGameManager.loadIsland(key, out var left, out var right, out _, out _);
            if (left.Length > 0 && right.Length > 0)
                done++;
        }
        return done;
    }
}
