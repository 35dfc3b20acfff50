using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

// Steps that the station's timelines call by name through their event tracks.
public partial class cutsceneGeneral
{
    public void openHub() => manager.instance?.openScreen(screenNames.overlay);

    public void finishUnlockSektor() => finishUnlockSectorOnHub?.Invoke();

    public void showRewardScreen()
    {
        var sprite = config.getRewardSprite(newSector);
        if (sprite == null)
            return;
        showRewardMessage?.Invoke(sprite);
        soundManager.play(unlockItemSound);
    }

    public void hideMainCanvas() => mainCanvas?.SetActive(false);

    public void showMainCanvas()
    {
        mainCanvas?.SetActive(true);
        hubOverlay?.SetTrigger(uiBase.instantTrigger);
        showRewardScreen();
    }

    /// <summary>Shares its name with the lab controller's step; an event clip sent to an object
    /// carrying both runs both, and this one has nothing to do.</summary>
    public void pauseHubTutorial() { }
}
