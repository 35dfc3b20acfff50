using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The entry of one save slot on the profiles screen: name, last played date, progress and eggs of
/// the profile, or the new-profile marker on an empty slot. This is where a slot becomes the
/// active profile.
/// </summary>
public class saveSlot : Component
{
    public const string userNameKey = "UserName";
    public const string userNameDefault = "Ziravizav";
    public const string userDateKey = "UserDate";
    public const string gatesPassedKey = "gatesPassed";
    public const string tutNameKey = "tut_name";
    public const string currentIslandKey = "currentIsland";
    public const string currentSectorKey = "currentSector";
    public const string eggsKey = "eggs";
    public const string progressKey = "scr_profiles_txt_profileProgress";
    public const string eggsTextKey = "scr_profiles_txt_eggs";
    public const int sectorCount = 15;
    public const int firstIsland = 1002;
    public const string hubMusic = "hub-master";
    public const string selectSound = "9-select-profile";

    /// <summary>The rooms' atmospheres that run while the player is on the ship.</summary>
    public static readonly int[] namingChains = [47, 48];

    public static readonly string[] atmospheres =
        ["70-forming-room-atmo", "71-breeding-room-atmo", "75-cockpit-atmo", "76-juice-room-atmo"];

    public int slotIndex;
    public Button? btnDeleteSlot;
    public Text? txtSlotName;
    public Text? txtSlotDate;
    public Text? txtSlotProgress;
    public Slider? sliderSlotProgress;
    public Text? txtSlotEggs;
    public SceneObject? goProfileIcon;
    public SceneObject? goNewProfile;
    public SceneObject? goQuestionMark;
    public scr_profiles? parentScreen;

    public void setSlot(int _index, scr_profiles _parentScreen)
    {
        parentScreen = _parentScreen;
        slotIndex = _index;
        if (saveGame.saveSlotExists(slotIndex))
            showProfile();
        else
            showEmpty();
    }

    void showProfile()
    {
        saveGame.setSaveSlot(slotIndex);
        txtSlotName?.transform.parent?.gameObject.SetActive(true);
        goNewProfile?.SetActive(false);
        goProfileIcon?.SetActive(true);
        if (txtSlotName != null)
            txtSlotName.text = saveGame.getString(userNameKey, userNameDefault);
        if (txtSlotDate != null)
            txtSlotDate.text = DisplayDates.ShownDayAndTime(saveGame.getString(userDateKey, userDateKey));
        var reached = saveGame.getInt(gatesPassedKey, 0) + 1;
        if (txtSlotProgress != null)
            txtSlotProgress.text = localization.getLocalizedString(progressKey) + ": " + reached + " / " + sectorCount;
        if (sliderSlotProgress != null)
        {
            sliderSlotProgress.gameObject.SetActive(true);
            sliderSlotProgress.value = reached / (float)sectorCount;
        }
        if (txtSlotEggs != null)
            txtSlotEggs.text = localization.getLocalizedString(eggsTextKey) + ": " + saveGame.getInt(eggsKey, 0);
        if (btnDeleteSlot != null)
            btnDeleteSlot.interactable = true;
        goQuestionMark?.SetActive(false);
    }

    void showEmpty()
    {
        txtSlotName?.transform.parent?.gameObject.SetActive(false);
        goNewProfile?.SetActive(true);
        if (txtSlotDate != null)
            txtSlotDate.text = "";
        if (txtSlotProgress != null)
            txtSlotProgress.text = "";
        if (txtSlotEggs != null)
            txtSlotEggs.text = "";
        if (sliderSlotProgress != null)
        {
            sliderSlotProgress.value = 0;
            sliderSlotProgress.gameObject.SetActive(false);
        }
        goProfileIcon?.SetActive(false);
        if (btnDeleteSlot != null)
            btnDeleteSlot.interactable = false;
        goQuestionMark?.SetActive(true);
    }

    /// <summary>Bound to the entry's main button: an empty slot asks to create, a profile loads.</summary>
    public void editorClickSave()
    {
        if (!saveGame.saveSlotExists(slotIndex))
        {
            askCreate();
            return;
        }
        saveGame.setSaveSlot(slotIndex);
        saveGameManager.saveLastPlayed();
        var director = cutsceneGeneral.openProfile;
        if (saveGame.getInt(tutNameKey, 0) == 1)
        {
            resetNamingHints();
            director = cutsceneGeneral.openProfileFirstTime;
        }
        // The fruit clock runs for the profile opened, from the times on its island records.
        world.fruitManager.init();
        var played = playDirector(director);
        if (parentScreen?.txtEggAmount is { } eggs)
            eggs.text = "x " + saveGame.getInt(eggsKey, 0);
        leave(played);
        soundManager.playMusic(hubMusic);
        soundManager.play(selectSound);
        foreach (var atmosphere in atmospheres)
            soundManager.play(atmosphere);
    }

    /// <summary>After "yes" to the question: the slot starts as a new profile with its starting values.</summary>
    void createProfile()
    {
        saveGame.setSaveSlot(slotIndex);
        saveGame.setInt(currentIslandKey, firstIsland);
        saveGame.setInt(currentSectorKey, 0);
        saveGame.setInt(tutNameKey, 1);
        world.fruitManager.init();
        saveGame.setInt(eggsKey, config.instance.eggs);
        saveGame.save();
        saveGameManager.saveLastPlayed();
        soundManager.fadeOutMusic(0.5f);
        soundManager.play(selectSound);
        if (intro.instance is { } opening)
        {
            parentScreen?.editorCloseThis();
            opening.play(introDone);
            soundManager.play(introSound());
            return;
        }
        leave(playDirector(cutsceneGeneral.openProfileFirstTime));
    }

    static string introSound() => "intro-" + localization.getCurrentLanguage() + "-all-audio";

    /// <summary>The intro's done callback: on into the timeline that leads to the player's name,
    /// or, in a scene without it, back to the station screen with the new profile active.</summary>
    public void introDone()
    {
        soundManager.stop(introSound());
        soundManager.playMusic(hubMusic);
        foreach (var atmosphere in atmospheres)
            soundManager.play(atmosphere);
        if (!playDirector(cutsceneGeneral.openProfileFirstTime))
            manager.instance?.openScreen(screenNames.station);
    }

    void deleteProfile()
    {
        saveGame.deleteSaveSlot(slotIndex);
        if (parentScreen != null)
            setSlot(slotIndex, parentScreen);
    }

    /// <summary>The profiles screen gives way to the timeline that was started or, when the scene has
    /// none to play, to the station screen, where the chosen profile stays active.</summary>
    void leave(bool timelinePlays)
    {
        if (parentScreen == null)
            return;
        if (timelinePlays)
            parentScreen.editorCloseThis();
        else
            parentScreen.toggleScreen(screenNames.station);
    }

    static bool playDirector(int index)
    {
        var general = cutsceneGeneral.instance;
        if (general == null || index >= general.allDirectors.Count || !Alive(general.allDirectors[index]))
            return false;
        general.playDirector(index);
        return true;
    }

    /// <summary>Bound to the entry's delete button.</summary>
    public void editorDeleteSave() => manager.instance?.openMessage(messageNames.questionDeleteSave, callbackDeleteSave);

    public void callbackNewSave(btnMessage.buttonTypes _btnType)
    {
        if (_btnType == btnMessage.buttonTypes.yes)
            createProfile();
    }

    public void callbackDeleteSave(btnMessage.buttonTypes _btnType)
    {
        if (_btnType == btnMessage.buttonTypes.yes)
            deleteProfile();
    }

    void askCreate() => manager.instance?.openMessage(messageNames.questionCreateNewSave, callbackNewSave);

    /// <summary>A profile left before its name was entered meets the naming hints anew. The chains
    /// come with the laboratory; a scene without them has nothing to reset.</summary>
    static void resetNamingHints()
    {
        var m = manager.instance;
        if (m == null)
            return;
        foreach (var chain in namingChains)
            if (chain < m.hintChain.Count && m.hintChain[chain] != null)
                m.resetChainTurns(chain, true);
    }
}
