/*
 * Handles the hub's three travel buttons and the help of its headline bar. A press sets an
 * animator flag through hold; the click then checks mayTravel and calls travel, which requests a
 * cut scene, closes this screen and clears the flag. Making a monster also needs a free place on
 * the current island and an egg. Help toggles the bar and starts the tutorial of the content that
 * is open.
 */
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// The three big buttons and the headline bar's help, all bound in the scene.
public partial class scr_huboverlay
{
    /// <summary>
    /// Guards the clicks only. hold tests backgroundChanging alone, so a button can still animate
    /// as pressed when its click would be refused.
    /// </summary>
    bool mayTravel => isOpen && setOpen && !backgroundChanging;

    public void editorGenerateMonsterDown(bool _pressed) => hold(monsterGenParameter, _pressed);

    public void editorGotoIslandDown(bool _pressed) => hold(approachParameter, _pressed);

    public void editorGotoFruitroomDown(bool _pressed) => hold(fruitGenParameter, _pressed);

    void hold(string _parameter, bool _pressed)
    {
        if (!backgroundChanging)
            buttonAnimator?.SetBool(_parameter, _pressed);
    }

    public void editorGenerateMonster()
    {
        if (!mayTravel)
            return;
        // The island counts as full only when both left and right are non-empty; one empty side
        // lets the player go on. This test comes before the egg test, so a full island with no
        // eggs reports the full island.
        saveGameManager.loadIsland(island3d.islandKeyPrefix + saveGame.getInt(currentIslandKey), out var left, out var right, out _, out _);
        if (left.Length > 0 && right.Length > 0)
        {
            uiManager.openMessage(messageNames.messageIslandFull, null);
            return;
        }
        // Only checks that the count is not zero; no egg is deducted here.
        if (saveGame.getInt(eggsKey, 0) == 0)
        {
            uiManager.openMessage(messageNames.messageNotEnoughEggs, null);
            return;
        }
        travel(bg_window.cutScenes.goToBreeder, monsterGenParameter);
    }

    public void editorGotoIsland()
    {
        if (mayTravel)
            travel(bg_window.cutScenes.goToIsland, approachParameter);
    }

    public void editorGotoFruitroom()
    {
        if (mayTravel)
            travel(bg_window.cutScenes.goToFruitRoom, fruitGenParameter);
    }

    void travel(bg_window.cutScenes _cutScene, string _parameter)
    {
        openTransition(_cutScene);
        editorCloseThis();
        // Set directly instead of through hold, which ignores releases while the background
        // changes and could leave the button shown as pressed.
        buttonAnimator?.SetBool(_parameter, false);
    }

    /// <summary>Queued on the window background while it shows; otherwise at once.</summary>
    public void openTransition(bg_window.cutScenes _cutScene)
    {
        if (myBackground is bg_window window && window.setOpen)
            window.setCutSceneIndex(_cutScene);
        else
            bg_window.run(_cutScene);
    }

    public void editorToggleBar()
    {
        if (!backgroundChanging)
            anim_headline?.SetTrigger(smoothTrigger);
    }

    /// <summary>The open page's help runs again, even when it was shown before.</summary>
    public void editorClickHelp()
    {
        // Runs before the page is looked up, so the bar toggles even when none of the four
        // contents is open.
        editorToggleBar();
        if (contentOpen(contentNames.map))
        {
            tutorialManager.screenMapTutorial();
        }
        else if (contentOpen(contentNames.nav))
        {
            // The flag is reset before the call so that an earlier showing does not hold the
            // tutorial back; the map branch has no such flag to reset.
            saveGame.setInt(navmapTutorialKey, 0);
            tutorialManager.screenNavMapTutorial();
        }
        else if (contentOpen(contentNames.viewer))
        {
            saveGame.setInt(viewerTutorialKey, 0);
            tutorialManager.screenViewerTutorial();
        }
        else if (contentOpen(contentNames.storage))
        {
            saveGame.setInt(storageTutorialKey, 0);
            tutorialManager.screenStorageTutorial();
        }
    }

    /// <summary>
    /// A content that is missing counts as closed, because the pattern does not match null.
    /// </summary>
    bool contentOpen(contentNames _name) => uiManager.getContent(_name) is { isOpen: true };

    /// <summary>Looks at the neighbouring island while the island screen is up.</summary>
    public void editorSwitchIsland(int _direction)
    {
        if (backgroundChanging)
            return;
        // scr_island.instance?.editorSwitchIsland(_direction);
    }

    public void editorSwitchContent() { }

    public void editorToggleTabletview() { }

    public void editorTabletToCutscene() { }
}
