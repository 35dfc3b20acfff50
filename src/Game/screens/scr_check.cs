using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The hardware check: shows whether Bluetooth is off (0), the station is missing (1) or
/// connected (2) as an animation, explains each state with the guide until the first time it
/// closes with a profile loaded, and closes itself after the connected animation.
/// </summary>
public class scr_check : uiScreen
{
    public const string stateParameter = "checkstate";
    public const string seenKey = "bluetoothTutorial";
    public const string arrowSoundName = "85-tutorial-arrow";
    public const string breedingTutorialKey = "tut_breeding1";

    public Animator? animator;
    public int currentState = -1;
    public int nextState = -1;
    public bool talking;
    public bool doClose;

    public static scr_check? instance => Sole<scr_check>.Current;

    protected override void Awake()
    {
        Sole<scr_check>.Claim(this);
        base.Awake();
        uiManager.setCheckScreenState = setCurrentState;
    }

    protected override void OnDestroy() => Sole<scr_check>.Release(this);

    /// <summary>The explanation of each state, the first times.</summary>
    public static int chainOf(int _state) => _state switch
    {
        0 => 96,
        1 => 97,
        2 => 98,
        _ => -1,
    };

    public void setCurrentState(int _state)
    {
        nextState = _state;
        if (doClose)
        {
            close();
            return;
        }
        if (_state == currentState)
            return;
        if (talking)
        {
            // The chain's end shows the newest state.
            uiManager.cancelHintChain();
            return;
        }
        if (!gameObject.activeInHierarchy)
            return;
        currentState = nextState;
        var chain = saveGame.getBool(seenKey) ? -1 : chainOf(currentState);
        animator?.SetInteger(stateParameter, currentState);
        if (chain < 0)
            return;
        talking = true;
        uiManager.startHintChain(chain, explained);
    }

    void explained()
    {
        talking = false;
        setCurrentState(nextState);
    }

    static bool profileLoaded => saveGame.saveSlotExists(saveGame.activeSaveSlot);

    public void close()
    {
        if (talking)
        {
            doClose = true;
            return;
        }
        doClose = false;
        if (profileLoaded)
            saveGame.setBool(seenKey, true);
        uiManager.closeScreen(screenNames.check);
        if (shouldInstruct())
            uiManager.openScreen(screenNames.instructions);
    }

    bool shouldInstruct()
    {
        var m = uiManager;
        if (m.getScreen(screenNames.sensorregister) is { setOpen: true })
            return false;
        if (m.getScreen(screenNames.instructions) is { setOpen: true })
            return false;
        var measuring = m.getScreen(screenNames.measure) is { setOpen: true };
        return measuring
            ? ZarvoPlayerPrefs.GetInt(scr_instructions.deviceTutorialKey, 0) <= 1
            : saveGame.getInt(breedingTutorialKey) <= 1 && saveGame.getInt(scr_instructions.profileTutorialKey) <= 1;
    }

    public override void onOpen()
    {
        base.onOpen();
        setCurrentState(nextState);
    }

    public override void onClose()
    {
        base.onClose();
        currentState = nextState = -1;
    }

    public void enableBluetooth() => BLEManager.activateBluetooth(true);

    public void abortCheck() => (uiManager as manager)?.abortBLE();

    public void arrowSound() => soundManager.play(arrowSoundName);
}

/// <summary>Sits on the check's animated station; its animation calls this at the end of "connected".</summary>
public class scr_checkAnimationEvent : Component
{
    public void stationConnectDone() => scr_check.instance?.close();
}
