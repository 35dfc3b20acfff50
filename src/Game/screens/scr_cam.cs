using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The photo page: the interface steps aside, the island is saved as a picture in the game's
/// album under the focused creature's name, and the interface comes back with a shutter sound,
/// or with a message when the picture could not be saved.
/// </summary>
public class scr_cam : uiContent
{
    public const string album = "Wuzzletop";
    public const string shutterSound = "24-take-screenshot";

    public island3d? island;
    /// <summary>The interface, which is not drawn while the picture is taken.</summary>
    public Canvas? canvas;
    public int currentPose = -1;

    /// <summary>Where the last photo went, or null after a failure.</summary>
    public string? lastPhoto;

    bool waiting;

    island3d? Island => island ??= island3d.instance;

    public override void onOpen()
    {
        base.onOpen();
        if (Island?.islandCamera is { } camera)
            camera.blocked = false;
        Island?.highlightedMonster?.bubble?.gameObject.SetActive(false);
    }

    public override void onClose()
    {
        base.onClose();
        Island?.showBubbles();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        gallery.screenshotTaken += screenshotTaken;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        gallery.screenshotTaken -= screenshotTaken;
    }

    public void editorTakePicture()
    {
        if (waiting)
            return;
        waiting = true;
        if (canvas != null)
            canvas.enabled = false;
        var name = Island?.highlightedMonster?.creatureName ?? album;
        gallery.saveScreenshot(name, album, "jpg");
    }

    public void editorSetPose(int _pose) => currentPose = _pose;

    public void clickHelp() => story.tutorialManager.screenIslandScreenshotTutorial();

    public void screenshotTaken(string? _path)
    {
        if (!waiting)
            return;
        waiting = false;
        lastPhoto = _path;
        if (canvas != null)
            canvas.enabled = true;
        if (_path != null)
            soundManager.play(shutterSound);
        else
            manager.instance?.openMessage(messageNames.messagePhotoFailed, null);
    }
}
