/*
 * Takes the tablet from its first tap to the dropped egg. showTablet arms checkTabletClick,
 * watchTabletTap polls for the press from Update, and openTabletUI brings up the egg selection.
 * dropEgg then settles pickedEgg and starts the egg's timeline, after which openTabletUI2 and
 * openTabletUIShaper lead to the shaper screen.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.lab;

// The tablet of the shaping room: it opens at a tap, offers the eggs and drops the one chosen.
public partial class cutsceneLabor
{
    public const string tabletSpawnSound = "8-tablet-spawn";
    public const string tabletOpenSound = "4.1-tablet-open";
    public const string tabletCloseSound = "4.2-tablet-close";
    public const string tabletAtmoSound = "72-tablet-atmo";

    /// <summary>Puts the chosen egg's look on the eggs of the rooms; the scene knows its models.</summary>
    public Action<int>? showEggLook;

    public int pickedEgg;
    /// <summary>
    /// Armed by showTablet's follow-up action and cleared by the press that opens the tablet, so
    /// one arming gives one opening.
    /// </summary>
    public bool checkTabletClick;

    public void showTablet() => dialogueStep(chainTablet, () => checkTabletClick = true);

    /// <summary>While the tablet waits, the first press anywhere opens it.</summary>
    void watchTabletTap()
    {
        if (!checkTabletClick || !In.GetPointerDown())
            return;
        restart(openTabletDirector);
        checkTabletClick = false;
        openTabletSound();
    }

    public void openTabletUI()
    {
        gameManager?.sManager?.delSensorValue(sensorTypes.unknown);
        gameManager?.openScreen(screenNames.eggSelection);
    }

    /// <summary>
    /// An index of -1 asks for a random egg; any other value is taken as the race itself.
    /// </summary>
    public void dropEgg(int _index)
    {
        bigEgg?.reset();
        restart(spawnEggDirector);
        closeTabletSound();
        pickedEgg = _index != -1 ? _index : randomEgg();
        // With this key at 1, a random egg is drawn again while its race already lives on the
        // island: if a creature there has race 0, a drawn 0 is rejected and a drawn 1 may stand. A
        // chosen egg is not checked.
        if (saveGame.getInt(tutBreeding2Key, 0) == 1 && _index == -1)
            while (islandHasRace(pickedEgg))
                pickedEgg = randomEgg();
        // For a random egg the callback gets -1 and not the race drawn, which is found only in
        // pickedEgg.
        showEggLook?.Invoke(_index == -1 ? -1 : pickedEgg);
    }

    /// <summary>Race 3 needs the acceleration sensor.</summary>
    static int randomEgg() => Rng.Range(0, saveGameManager.isSensorRegistered(sensorTypes.acceleration) ? 4 : 3);

    bool islandHasRace(int race)
    {
        var island = island3DScript ?? island3d.instance;
        // Without an island no race counts as taken, so the first draw stands.
        if (island == null)
            return false;
        foreach (var c in island.spawnedIslandCreatures)
            if (c != null && c.eggType == race)
                return true;
        return false;
    }

    public void openTabletUI2() => dialogueStep(chainEggChosen, () =>
    {
        restart(spawnEggDirector2);
        // The timeline starts at once and the opening sound follows after a delay of 1.
        CallLater(nameof(openTabletSound), 1);
    });

    public void openTabletUIShaper() => gameManager?.openScreen(screenNames.shaper);

    public void spawnTablet() => tablet?.SetInteger("animationState", 1);

    public void openTabletSound()
    {
        soundManager.play(tabletOpenSound);
        // The atmosphere sound is left playing here; closeTabletSound is what stops it.
        soundManager.play(tabletAtmoSound, 2, 0);
    }

    public void closeTabletSound()
    {
        soundManager.play(tabletCloseSound);
        soundManager.stop(tabletAtmoSound);
    }
}
