using Wuzzletop.Engine.Animation;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// Walks through the station step by step: each step shows its part of the animated station and
/// runs its explanation, whose end starts the next step. Opened from the measuring screen the
/// walk runs in full; in the game it stops after the units.
/// </summary>
public class scr_instructions : uiScreen
{
    public const string stateParameter = "tutorialstate";
    public const string deviceTutorialKey = "hardwareTutorial";
    public const string profileTutorialKey = "hardwareTutorialIngame";

    public Animator? animator;

    public static scr_instructions? instance => Sole<scr_instructions>.Current;

    /// <summary>True while the measuring screen is open: then the walk runs in full.</summary>
    public static bool measureScreen;

    static scr_instructions() => Engine.Platform.ProcessState.OnReset(static () =>
    {
        measureScreen = false;
    });

    protected override void Awake()
    {
        Sole<scr_instructions>.Claim(this);
        base.Awake();
    }

    protected override void OnDestroy() => Sole<scr_instructions>.Release(this);

    public override void onOpen()
    {
        base.onOpen();
        step1();
    }

    static bool profileLoaded => saveGame.saveSlotExists(saveGame.activeSaveSlot);

    void show(int state, int chain, uiManager.chainCallback next)
    {
        if (state >= 0)
            animator?.SetInteger(stateParameter, state);
        uiManager.startHintChain(chain, next);
    }

    public void step1()
    {
        if (measureScreen)
            ZarvoPlayerPrefs.SetInt(deviceTutorialKey, 1);
        if (profileLoaded)
            saveGame.setInt(profileTutorialKey, 1);
        show(0, 99, step2);
    }

    public void step2() => show(1, 100, step3);

    public void step3() => show(2, 101, step4);

    public void step4() => show(3, 102, step5);

    public void step5() => show(4, 103, step6);

    public void step6() => show(5, 107, step7);

    public void step7() => show(6, 108, step8);

    public void step8() => show(7, 109, step9);

    /// <summary>The units, in the ones the player has chosen.</summary>
    public void step9() => show(-1, BLEManager.metric ? 110 : 111, step9Type);

    public void step9Type()
    {
        if (!measureScreen)
        {
            if (profileLoaded)
                saveGame.setInt(profileTutorialKey, 2);
            editorCloseThis();
            return;
        }
        show(8, 104, step10);
    }

    public void step10() => show(9, 105, step11);

    public void step11() => show(10, 112, step12);

    public void step12() => show(11, 113, finished);

    void finished()
    {
        ZarvoPlayerPrefs.SetInt(deviceTutorialKey, 2);
        ZarvoPlayerPrefs.Save();
        editorCloseThis();
    }
}
