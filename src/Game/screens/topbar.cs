using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The bar along the top with the way back to the main menu. While the guided tutorial runs it
/// refuses the pointer, so that the player cannot leave a lesson half done. It looks only when it
/// is switched on, not while it stays in view.
/// </summary>
public sealed partial class topbar : Component
{
    public bool blockDuringTutorial = true;
    public CanvasGroup? canGroup;

    protected override void OnEnable()
    {
        if (!blockDuringTutorial)
            return;
        canGroup ??= GetComponent<CanvasGroup>();
        if (canGroup != null)
            canGroup.blocksRaycasts = !story.tutorialManager.isTutorialRunning() || atTheTitle;
    }

    /// <summary>No lesson runs at the title, even for a remembered profile that is half way
    /// through one: the options and the way out stay in reach there.</summary>
    static bool atTheTitle => world.manager.instance?.getScreen(ui.screenNames.station) is { setOpen: true };

    /// <summary>Bound to the bar's button: asks before leaving for the main menu.</summary>
    public void returnToMain() => askReturnToMain();

    partial void askReturnToMain();
}
