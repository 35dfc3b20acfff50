using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.core;

/// <summary>The global mute toggle: it shows the stored state when its screen opens and stores
/// what the player chooses.</summary>
public sealed class muteButton : Component
{
    public const string muteKey = "mute";

    public toggleButton? toggle;

    /// <summary>Sent by the interface when the element that holds the toggle opens.</summary>
    public void onOpen()
    {
        toggle = GetComponent<toggleButton>();
        if (toggle != null && ZarvoPlayerPrefs.GetInt(muteKey) == 1)
            toggle.isOn = true;
    }

    /// <summary>Bound to the toggle's value change.</summary>
    public void editorSetMute()
    {
        toggle ??= GetComponent<toggleButton>();
        var muted = toggle != null && toggle.isOn;
        soundManager.setMasterVolume(muted ? 0 : 1);
        ZarvoPlayerPrefs.SetInt(muteKey, muted ? 1 : 0);
    }
}

/// <summary>The click of a button; a pause button also sounds its opening and closing in turn.</summary>
public sealed class buttonSound : Component
{
    public const string pressSound = "1-button-press";
    public const string pauseOpenSound = "7.1-pause-open";
    public const string pauseCloseSound = "7.2-pause-close";

    public bool pauseButton;
    public bool paused;

    protected override void Start()
    {
        GetComponent<Button>()?.onClick.AddListener(onClick);
        GetComponent<effects.buttonDown>()?.onDown.AddListener(onClick);
    }

    void onClick()
    {
        if (pauseButton)
        {
            soundManager.play(paused ? pauseCloseSound : pauseOpenSound);
            paused = !paused;
        }
        soundManager.play(pressSound);
    }
}

/// <summary>The tutorial arrow's sound, sent by its animation: each new id sounds once.</summary>
public sealed class arrowSoundEvents : Component
{
    public const string arrowSoundName = "85-tutorial-arrow";

    public int lastSound = -1;

    public void arrowSound(int _id)
    {
        if (_id == lastSound)
            return;
        lastSound = _id;
        soundManager.play(arrowSoundName);
    }
}

/// <summary>Takes the open and close events of animations on objects that are no interface
/// element, so that they find a receiver.</summary>
public sealed class ae_dummy : Component
{
    public void aeOpenFinished()
    {
    }

    public void aeCloseFinished()
    {
    }
}
