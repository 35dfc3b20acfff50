using System.Collections;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.lab;

// From the egg's first crack to the hatched creature: the tap game that hatches it, and the music
// that steps aside for the hatching.
public partial class cutsceneLabor
{
    /// <summary>The breeder timer and the tap game, a step of the lab's frame.</summary>
    void breedingFrame()
    {
        BreederTimer();
        HatchTaps();
    }

    /// <summary>The middle of the screen, where the egg stands: taps elsewhere do not count.</summary>
    public static bool onTheEgg(System.Numerics.Vector2 _pointer) =>
        _pointer.X > 0.3f * Input.ScreenWidth && _pointer.X < 0.7f * Input.ScreenWidth
        && _pointer.Y > 0.2f * Input.ScreenHeight && _pointer.Y < 0.9f * Input.ScreenHeight;

    void HatchTaps()
    {
        // A click that closes the guide's bubble is no tap on the egg.
        if (!hatchingGame || !Input.GetPointerDown() || effects.pointerOverGameObject.isPointerOverUIObject())
            return;
        var now = GameTime.time;
        if (now <= lastHatchClick + hatchClickEvery || !onTheEgg(Input.pointerPosition))
            return;
        hatchClicks++;
        lastHatchClick = now;
        egg2Animator?.SetTrigger("Hatch");
        egg2Animator?.SetInteger("HatchState", hatchClicks + 1);
        if (hatchClicks == hatchClicksRequired)
        {
            hatchingGame = false;
            finalHatchingDirector?.Restart();
            soundManager.play(hatchSound);
            StopDucking();
            duckFrom = soundManager.musicVol;
            ducking = StartRoutine(duckMusic());
        }
        if (hatchClicksRequired == hatchClicks + 1)
            soundManager.play(bigCrackSound);
        else if (hatchClicks == 2)
            soundManager.play(crackThreeSound);
        else if (hatchClicks == 1)
            soundManager.play(crackTwoSound);
    }

    /// <summary>The music fades out half a second after the last tap, rests while the creature
    /// comes out, and is back 6.1 s after the tap.</summary>
    public IEnumerator duckMusic()
    {
        var initial = soundManager.musicVol;
        var volume = initial;
        var waited = 0f;
        while (waited < 0.5f)
        {
            yield return null;
            waited += GameTime.deltaTime;
        }
        while (volume > 0)
        {
            volume = Math.Clamp(volume - 0.5f * GameTime.deltaTime, 0, 1);
            soundManager.setMusicVolume(volume);
            yield return null;
            waited += GameTime.deltaTime;
        }
        while (waited < 6.1f)
        {
            yield return null;
            waited += GameTime.deltaTime;
        }
        while (volume < initial)
        {
            volume = Math.Clamp(volume + 1.5f * GameTime.deltaTime, 0, initial);
            soundManager.setMusicVolume(volume);
            if (volume < initial)
                yield return null;
        }
        ducking = null;
    }

    Routine? ducking;
    float duckFrom;

    /// <summary>A run that ends while the music is ducked gives the next run its music back.</summary>
    void StopDucking()
    {
        if (ducking == null)
            return;
        StopRoutine(ducking);
        ducking = null;
        soundManager.setMusicVolume(duckFrom);
    }

    public void startHatching()
    {
        // Each run counts its own taps; a count left from the last run would never meet the number
        // required again and keep the egg shut.
        hatchClicks = 0;
        egg2Animator?.SetTrigger("Hatch");
        egg2Animator?.SetInteger("HatchState", 1);
        soundManager.play(crackSound);
        dialogueStep(chainHatching, () =>
        {
            hatchingGame = true;
            if (pickedEgg >= 0 && pickedEgg < eggCreatures.Count)
                eggCreatures[pickedEgg]?.gameObject.SetActive(true);
        });
    }

    public void enableCreature()
    {
        // The model curled up in the egg gives way to the creature that hatches.
        if (pickedEgg >= 0 && pickedEgg < eggCreatures.Count)
            eggCreatures[pickedEgg]?.gameObject.SetActive(false);
        if (hatchingCreature == null)
            return;
        hatchingCreature.gameObject.SetActive(true);
        hatchingCreature.animator?.SetTrigger("Hatching");
    }

    public void monsterHatched()
    {
        if (Ui is { } m)
            StopTalkingOn(m, chainNamed);
        Ui?.startHintChain(chainHatched, () =>
        {
            customizationScreen ??= screens.scr_customization.instance;
            if (customizationScreen != null)
                customizationScreen.monster = hatchingCreature;
            Ui?.openScreen(screenNames.customization);
        });
    }
}
